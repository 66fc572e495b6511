/*
 * Checks on a bare farm how scores add up to achievement tiers, and how a player's list of records
 * is completed.
 */
using Quillmoor.Game.Tests.Core;

namespace Quillmoor.Game.Tests.Shell;

public class AchievementProgressTests
{
    [Fact]
    public void Each_reached_tier_is_announced_once_and_nothing_counts_away_from_home()
    {
        using var farm = new BareFarm();
        var harvest = farm.Player.achAggregate.Single(record => record.achievementType == AchievementType.Harvest);
        harvest.totalScore = [10, 50, 100];
        int banners = 0;
        AchievementManager.instance.newAchUnlocked += _ => banners++;

        // The score runs 9, 60, 61 against tiers of 10, 50 and 100, so the second event passes two
        // tiers at once.
        Array.ForEach([9, 51, 1], score => AchievementManager.instance.RegisterEvent(AchievementType.Harvest, score));
        farm.Control.IsVisitor = true;
        // If counted, this would make 161 and pass the third tier.
        AchievementManager.instance.RegisterEvent(AchievementType.Harvest, 100);

        Assert.Equal((61, 2, 2), (harvest.currentScore, harvest.achievementsUnlocked, banners));
    }

    [Fact]
    public void An_older_save_gets_the_achievements_that_it_lacks_at_the_end()
    {
        using var farm = new BareFarm();
        var records = farm.Player.achAggregate;
        var kinds = records.ConvertAll(record => record.achievementType);
        records.RemoveAt(0);

        AchievementManager.instance.CreateAchievementAggregated2(AchievementManager.instance.GetNewAchievementTransient());

        // The removed first kind comes back last, and the others keep their order.
        Assert.Equal([.. kinds[1..], kinds[0]], records.Select(record => record.achievementType));
    }
}
