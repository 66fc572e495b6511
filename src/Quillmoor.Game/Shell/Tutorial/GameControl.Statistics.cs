/*
 * Turns a player's action into tutorial progress. AddStatistic raises the matching counter in the
 * player's stats through Count, marks the save as changed, and hands the tutorial whatever step
 * MilestoneOf finds for the new count, or null when that count means nothing. The count must go up
 * before the lookup, since the milestones are matched against the new value.
 */
using static Quillmoor.Core.StrTutorialStats.STATS_TYPE;

namespace Quillmoor.Core;

public sealed partial class GameControl
{
    /// <summary>Counts one of the player's first actions, until the farm has its name, and tells the tutorial.</summary>
    public void AddStatistic(StrTutorialStats.STATS_TYPE statsType)
    {
        if (playerData.PlayerSTATS.TutSteps >= (int)TutStep.NeighbourTalk || IsVisitor)
        {
            return;
        }
        // Zero comes back only for a type that Count has no arm for; it then neither marks a
        // change nor matches a milestone. The |= keeps a change that was flagged earlier.
        var count = Count(ref playerData.PlayerSTATS.TutStats, statsType);
        // A count may be all that changed, as when a hen lays by herself, and the lesson reads it again after a restart.
        AutoSaveManager.ChangesMade |= count > 0;
        if (statsType == RESOURCES_PICKED && count == 1)
        {
            AnalyticsService.TrackFTUE(FTUEStep.HAVERST_1_PARCEL_4);
        }
        UI_Manager.instance.tutorial.OnCounted(MilestoneOf(statsType, count));
    }

    private static int Count(ref StrTutorialStats stats, StrTutorialStats.STATS_TYPE statsType) => statsType switch
    {
        RESOURCES_PICKED => ++stats.ResourcesPicked,
        RESOURCES_PLANTED => ++stats.ResourcesPlanted,
        ENTITIES_BOUGHT => ++stats.EntitiesBought,
        ENTITIES_FED => ++stats.EntitiesFed,
        ENTITIES_PROD_FINISH => ++stats.EntitiesProdFinish,
        EGGS_COLLECTED => ++stats.EggsCollected,
        BAKERIES_BOUGHT => ++stats.BakeriesBought,
        BAKERIES_BUILT => ++stats.BakeriesBuilt,
        BREAD_PROD_START => ++stats.BreadsProdStarted,
        BREAD_PROD_FINISH => ++stats.BreadsProdFinished,
        FEEDMILLS_BOUGHT => ++stats.FeedMillsBought,
        _ => 0,
    };

    /// <summary>
    /// Exact matches report a milestone once, as the count passes it. The two ranges rely on
    /// consecutive TutStep numbers: BuyChicken1 is 13, so the first hen gives 14, BuyChicken2, and
    /// the third gives 16, ChickensBought. Steps inserted or reordered there would break the sum.
    /// </summary>
    private static TutStep? MilestoneOf(StrTutorialStats.STATS_TYPE statsType, int count) => (statsType, count) switch
    {
        (RESOURCES_PICKED, 6) => TutStep.SowingPage,
        (RESOURCES_PLANTED, 6) => TutStep.SeedTalk,
        (ENTITIES_BOUGHT, <= 3) => TutStep.BuyChicken1 + count,
        (ENTITIES_FED, 3) => TutStep.Fed,
        (ENTITIES_PROD_FINISH, <= 3) => TutStep.HurryEgg1 + count,
        (EGGS_COLLECTED, 3) => TutStep.AwaitSecondLevel,
        (BAKERIES_BOUGHT, 1) => TutStep.BuildBakery,
        (BAKERIES_BUILT, 1) => TutStep.BakeryBuilt,
        (BREAD_PROD_START, 1) => TutStep.HurryBread,
        (BREAD_PROD_FINISH, 1) => TutStep.BreadBaked,
        (FEEDMILLS_BOUGHT, 1) => TutStep.FeedMillBought,
        _ => null,
    };
}
