/*
 * Turns the entering of a step into analytics events. Perform calls Report after the step's
 * chapter has run, and does so again when a load enters the saved step once more. Nothing here
 * remembers what was sent.
 */
using static Corvane.Analytics.FTUEStep;

namespace Quillmoor.Shell;

/// <summary>What analytics hears when a step is entered.</summary>
internal static class TutorialLandmarks
{
    public static void Report(TutStep step)
    {
        if (step == TutStep.Welcome)
        {
            AnalyticsService.TrackEvent(new EV_TutorialBegin());
        }
        // Most steps send one landmark or none; AwaitSecondLevel sends two, in the order listed.
        foreach (var landmark in Of(step))
        {
            AnalyticsService.TrackFTUE(landmark);
        }
    }

    /// <summary>
    /// Many landmarks tell what the player finished to get here, not what the step asks: entering
    /// BuyChicken2 reports COOK_1_BOUGHT_13. A step put in between two others may therefore have to
    /// take over the landmark of the one after it.
    /// </summary>
    private static FTUEStep[] Of(TutStep step) => step switch
    {
        TutStep.Welcome => [HENRY_WELCOME_1],
        TutStep.ToFields => [CLICK_ON_HENRY_2],
        TutStep.Reap => [HARVEST_OK_3],
        TutStep.SowingPage => [HARVEST_6_PARCEKS_5],
        TutStep.Sow => [SOW_OK_6],
        TutStep.SeedTalk => [SOW_6_PARCELS_7],
        TutStep.SeedPage => [SEEDS_EXPL_8],
        TutStep.ToCoop => [DOUBLE_HARVEST_EXPL_9],
        TutStep.UnwrapCoop => [COOKS_TALK_10],
        TutStep.CoopUnwrapped => [COOKS_COVER_11],
        TutStep.BuyChicken1 => [COOKS_BUY_EXPL_12],
        TutStep.BuyChicken2 => [COOK_1_BOUGHT_13],
        TutStep.BuyChicken3 => [COOK_2_BOUGHT_14],
        TutStep.ChickensBought => [COOK_3_BOUGHT_15],
        TutStep.Feed => [COOK_FEED_EXPL_16],
        TutStep.Fed => [COOKS_FEEDED_17],
        TutStep.HurryEgg2 => [COOK_1_SPEED_UP_18],
        TutStep.HurryEgg3 => [COOK_2_SPEED_UP_19],
        TutStep.CollectingPage => [COOK_3_SPEED_UP_20],
        TutStep.CollectEggs => [EGGS_PICK_UP_EXPL_21],
        TutStep.AwaitSecondLevel => [EGGS_TAKEN_22, LEVEL_2_23],
        TutStep.BuyBakery => [MAKE_BREAD_TALK_24],
        TutStep.BuildBakery => [BAKERY_BUILT_25],
        TutStep.FeedMillBought => [GRINDER_BUILT_26],
        TutStep.CustomerServed => [END_MIKE_DEAL_28],
        TutStep.OrderSent => [SEND_ORDER_32],
        TutStep.PayCollected => [CLICK_TRUCK_33],
        TutStep.NeighbourGreets => [CLICK_MIKE_ICON_36],
        TutStep.NeighbourSeesOff => [CLICK_MIKE_MARKET_37],
        TutStep.ToMailbox => [CLICK_MARKET_43],
        TutStep.OpenMailbox => [CLICK_MAIL_44],
        _ => [],
    };
}
