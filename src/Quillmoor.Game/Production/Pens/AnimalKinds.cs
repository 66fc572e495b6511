/*
 * Supplies what differs between the kinds of farm animal that ResourceGeneratorEntity.Create picks
 * from: the gait, which SetParentAndIndex hands to a new PenWalker, and the achievement that
 * Collect reports to.
 */
namespace Quillmoor.Production;

public sealed class Chicken : ResourceGeneratorEntity
{
    protected override Gait Gait => new(Speed: 5, ShortestPause: 5, LongestPause: 7);

    protected override AchievementType Achievement => AchievementType.RecollectEggs;

    /// <summary>
    /// Runs from Collect once the yield has been taken in, so a refused collection counts neither
    /// towards the achievement nor as eggs.
    /// </summary>
    protected override void RegisterAchievementCollect()
    {
        base.RegisterAchievementCollect();
        GameControl.control.AddStatistic(StrTutorialStats.STATS_TYPE.EGGS_COLLECTED);
    }
}

public sealed class Cow : ResourceGeneratorEntity
{
    protected override Gait Gait => new(Speed: 1, ShortestPause: 4, LongestPause: 6);

    protected override AchievementType Achievement => AchievementType.RecollectMilk;
}

public sealed class Pig : ResourceGeneratorEntity
{
    protected override Gait Gait => new(Speed: 3, ShortestPause: 4, LongestPause: 6);

    protected override AchievementType Achievement => AchievementType.RecollectBacon;
}

public sealed class Sheep : ResourceGeneratorEntity
{
    protected override Gait Gait => new(Speed: 3, ShortestPause: 4, LongestPause: 6);

    protected override AchievementType Achievement => AchievementType.RecollectWool;
}

public sealed class Goat : ResourceGeneratorEntity
{
    protected override Gait Gait => new(Speed: 3, ShortestPause: 4, LongestPause: 6);

    /// <summary>
    /// Shares the sheep's achievement, so both kinds add to the same one.
    /// </summary>
    protected override AchievementType Achievement => AchievementType.RecollectWool;
}
