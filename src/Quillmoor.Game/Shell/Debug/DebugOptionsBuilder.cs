/*
 * Fills the debug panel with buttons that grant rewards, try out ads, clear live event data and
 * open the booster screen. BuildOptions registers them once, and their actions run only on a
 * press, reading the game's state at that moment. Rewards go through Grant, while clearing the
 * competitions database runs as a task of GameControl because it has to wait for a reply.
 */
namespace Quillmoor.Shell;

/// <summary>What the debug panel offers to testers and in the development environment.</summary>
public static class DebugOptionsBuilder
{
    private const int DensityStep = 20;
    private const string Cheats = "Cheats";
    private const string VideoRewards = "Video Rewards";
    private const string LiveOps = "Live Ops";

    /// <summary>Sets the panel up and fills it. It lasts through a restart, so a second call does nothing.</summary>
    public static void BuildOptions(Data_Manager dataManager)
    {
        if (DebugPanel.Existing is not null)
        {
            return;
        }

        // Asked through a delegate because the panel outlives the screens: it is offered only
        // while a UI_Manager exists.
        var panel = DebugPanel.Create(isOffered: () => UI_Manager.Existing is not null);
        panel.AddOption("-- DPI", "A Debugger Fix", () => panel.Density -= DensityStep);
        panel.AddOption("DPI ++", "A Debugger Fix", () => panel.Density += DensityStep);
        // The missing experience is worked out at the press, so repeated presses each use the
        // level of that moment.
        panel.AddOption("Level Up", Cheats, () => Grant(new(xp: (int)HelperGameControl.GetXPToNextLevel())));
        panel.AddOption("+50 Stars", Cheats, () => Grant(new(xp: 50)));
        panel.AddOption("+100 Stars", Cheats, () => Grant(new(xp: 100)));
        panel.AddOption("+1000 Coins", Cheats, () => Grant(new(coins: 1000)));
        panel.AddOption("+1000 Diamonds", Cheats, () => Grant(new(diamonds: 1000)));
        panel.AddOption("+1 Ticket", Cheats, () => Grant(new(good: new(Resource.Ticket0, ResCategory.Ticket, 1))));
        panel.AddOption("Test Interstitial", VideoRewards, new TestInterstitials().ButtonClick);
        panel.AddOption("Clear LiveOps Data", LiveOps, ClearLiveOpsData);
        panel.AddOption("Clear Test Competitions Database", LiveOps, () => GameControl.control.StartTask(ClearCompetitionsDB()));
        panel.AddOption("Local Ads Test Suite", VideoRewards, OpenTestSuite);
        // Each pass has its own good, so every button grants the one it is named after.
        foreach (var good in dataManager.Resources_Data)
        {
            panel.AddOption($"+5 {good.Name}", $"Resources {good.ResCat}", () => Grant(new(good: new(good.Resource_Def, good.ResCat, 5))));
        }

        panel.AddOption("Boosters", "Prototypes", () =>
        {
            panel.Close();
            UI_Manager.instance.uI_Booster.Show();
        });
    }

    private static void Grant(StrRewardEarned reward) => RewardManager.Instance.EarnCheat(reward, Display.Center);

    private static void OpenTestSuite()
    {
        // With the service not started and outside the development environment, the press does
        // nothing.
        if (GameControl.control.IronSourceInitialized)
        {
            AdsTestSuite.Open();
        }
        else if (LaunchOptions.Current.Dev)
        {
            // The development environment never starts the service by itself.
            IAdsService.Current.Initialize(onReady: AdsTestSuite.Open);
        }
    }

    private static void ClearLiveOpsData()
    {
        var control = GameControl.control;
        // A list that was never created is skipped.
        control.playerData.CurrentCompetitions?.Clear();
        control.playerData.CurrentRoadmaps?.Clear();
        AutoSaveManager.ChangesMade = false;
        // Saves directly, with both the backup and the cloud save turned off for this call.
        control.SaveGame(backUpSave: false, cloudSave: false);
    }

    private static IEnumerator<Wait> ClearCompetitionsDB()
    {
        var removal = FirebaseHandler.Instance.RTDB.RemoveChildrenAsync("LiveOps/test");
        // A null removal ends the wait at once, as there is nothing to wait for, and is reported
        // below as nobody being signed in.
        yield return Wait.Until(() => removal is null or { IsCompleted: true });
        // Completed is not yet succeeded: a failed or cancelled removal lands here as well as a
        // null one.
        if (removal is not { IsCompletedSuccessfully: true })
        {
            Journal.Warn("[Debugger] Cannot delete competitions test database.");
            Journal.Warn(removal?.FailureText ?? "Nobody is signed in.");
        }
    }
}
