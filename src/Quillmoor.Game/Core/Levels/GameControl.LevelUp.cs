namespace Quillmoor.Core;

public sealed partial class GameControl
{
    /// <summary>Reports a new level. Its goods come later, from the farm scene, when the experience star has landed.</summary>
    public void LevelUPAddINVItems(int level)
    {
        // Its screen is owed from now on, should the game close before the player has read it.
        Preferences.Set(PreferenceKeys.LevelCardOwed, level);
        playerData.OwedRewards.AddRange(LevelUnlocks.Of(level).Select(unlock => unlock.Reward).OfType<StrRewardEarned>());
        AnalyticsService.TrackEvent(new EV_LevelUp(level));
        CheckTutorialLevel(level);
        PublishLevel(level);
    }

    /// <summary>The first levels are landmarks of the first hours, and the last of them ends the tutorial.</summary>
    public void CheckTutorialLevel(int level)
    {
        FTUEStep? landmark = level switch
        {
            3 => FTUEStep.LEVEL_3_29,
            4 => FTUEStep.LEVEL_4_30,
            5 => FTUEStep.LEVEL_5_39,
            6 => FTUEStep.LEVEL_6_41,
            7 => FTUEStep.LEVEL_7_42,
            8 => FTUEStep.LEVEL_8_45,
            _ => null,
        };
        if (landmark is { } reached)
            AnalyticsService.TrackFTUE(reached);
        if (landmark == FTUEStep.LEVEL_8_45)
            AnalyticsService.TrackEvent(new EV_TutorialComplete());
    }
}
