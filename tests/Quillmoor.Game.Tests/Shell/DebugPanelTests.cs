/*
 * Drives the debug panel inside a whole test game, from how a player gains access to it to what
 * its options do to the player, the save, the cloud and the adverts. Most tests start from
 * InDevelopment, pick an option by its category and label with RunDebugOption, and then read the
 * effect from the game. Options that take time to show something are followed by Play before the
 * check.
 */
namespace Quillmoor.Game.Tests.Shell;

public sealed class DebugPanelTests
{
    private static TestGame InDevelopment() => TestGame.AtLevel(10, setup: new() { Options = new() { Dev = true, TimeServer = null } });

    [Fact]
    public void A_player_becomes_a_tester_by_the_id_that_three_quick_presses_copy()
    {
        using var game = TestGame.AtLevel(10);
        Assert.False(game.Shows("DebugOptions"));
        game.Tap("Settings");

        game.TapTwice(nameof(CopyDeviceId));
        // The pause breaks the run of presses, so four taps in two pairs copy nothing. The single
        // tap further down follows the second pair at once and makes the third quick press.
        game.Skip(TimeSpan.FromSeconds(3));
        game.TapTwice(nameof(CopyDeviceId));
        Assert.Equal("", game.Runtime.Clipboard.Text);
        game.Tap(nameof(CopyDeviceId));

        // The copied id goes into the cloud's settings as a JSON array of one, and the panel is
        // looked for in the restarted game.
        game.Cloud.Config["TestUsers"] = $"[\"{game.Runtime.Clipboard.Text}\"]";
        Assert.True(game.Restart().Shows("DebugOptions"));
    }

    [Fact]
    public void Each_cheat_grants_what_it_says()
    {
        using var game = InDevelopment();
        (string Category, string Label, Func<long> Amount, int Gain)[] cheats =
        [
            ("Cheats", "+50 Stars", () => game.Player.Xp, 50),
            ("Cheats", "+100 Stars", () => game.Player.Xp, 100),
            ("Cheats", "+1000 Coins", () => game.Player.Coins, 1000),
            ("Cheats", "+1000 Diamonds", () => game.Player.Diamonds, 1000),
            ("Cheats", "+1 Ticket", () => game.Stock(Resource.Ticket0), 1),
            ("Resources RegularResources", "+5 good_Bread", () => game.Stock(Resource.Bread), 5),
            ("A Debugger Fix", "-- DPI", () => DebugPanel.Existing!.Density, -20),
            ("A Debugger Fix", "DPI ++", () => DebugPanel.Existing!.Density, 20),
            ("Cheats", "Level Up", () => game.Player.Level, 1),
        ];

        // The cheats share one game and their gains pile up, so each is measured from the value
        // just before it.
        foreach (var (category, label, amount, gain) in cheats)
        {
            long before = amount();
            game.RunDebugOption(category, label);
            // The label stands in both tuples only so that a failure names the cheat.
            Assert.Equal((label, before + gain), (label, amount()));
        }
    }

    [Fact]
    public void Live_event_data_is_cleared_here_and_once_connected_in_the_cloud()
    {
        using var game = InDevelopment();
        game.Cloud.Set("LiveOps/test/a/b/start_date", 1);
        game.Player.CurrentRoadmaps = new() { [typeof(FairRoadmap)] = null! };

        game.RunDebugOption("Live Ops", "Clear LiveOps Data");
        game.RunDebugOption("Live Ops", "Clear Test Competitions Database");
        // Read back from the save file, so clearing the data in memory alone would not pass.
        Assert.Empty(SaveFiles.Read(game.Player.BinaryName, backup: false).CurrentRoadmaps!);
        Assert.True(game.Logged("[Debugger] Cannot delete"));

        // The same option was refused and logged while offline; only the connection differs now.
        game.GoOnline().RunDebugOption("Live Ops", "Clear Test Competitions Database");
        Assert.False(game.Cloud.Get("LiveOps/test/a/b").Exists);
    }

    [Fact]
    public void An_interstitial_is_loaded_first_and_then_shown_as_often_as_asked()
    {
        using var game = InDevelopment();

        // The first request finds no advert ready and only loads one. The second shows it, and the
        // third shows another after the first card has been left.
        foreach (bool shows in new[] { false, true, true })
        {
            game.RunDebugOption("Video Rewards", "Test Interstitial");
            game.Play(0.5f);
            Assert.Equal(shows, game.Shows<AdCard>());
            if (shows)
            {
                game.Tap("ads_Leave");
                game.Play(0.2f);
            }
        }
    }

    [Fact]
    public void The_advert_test_reports_a_watched_video()
    {
        using var game = InDevelopment();
        game.RunDebugOption("Video Rewards", "Local Ads Test Suite");

        game.Tap("adsTest_Video");
        game.WatchVideo();

        // The text gives the events in their order, so a missing or late reward fails.
        Assert.True(game.ShowsText("Opened, Rewarded, Closed"));
    }

    [Fact]
    public void The_booster_panel_shows_one_stored_card()
    {
        using var game = InDevelopment();

        game.RunDebugOption("Prototypes", "Boosters");
        game.Play(0.3f);

        Assert.True(game.ShowsText("Inventory: 3/3"));
        Assert.Single(game.Widgets<UI_BoosterCard>());
    }
}
