/*
 * Runs the game from launch to a deployed farm under good and bad conditions: a first start,
 * missing or broken remote settings, damaged saves, sudden ends, and a forced return to the title.
 * Most tests take a farm from TestGame.AtLevel, end that run, change files or cloud settings while
 * nothing is playing, and boot again. The level, coins or settings of the new run then show which
 * source it used.
 */
namespace Quillmoor.Game.Tests.Boot;

public class StartUpTests
{
    [Fact]
    public void A_new_player_presses_play_once_and_then_goes_straight_in()
    {
        using var game = new TestGame();
        game.PlayUntil(() => game.Shows("consent_Title"));
        game.Play(0.3f);
        game.Tap("consent_Allow");
        game.Tap("preLoad_Privacy");
        Assert.True(game.Shows("page_PrivacyText"));
        game.Tap("Close");
        // Ten seconds pass without a tap, and the Play button must still be there to be pressed: a
        // new player is not taken in automatically.
        game.Play(10, frameSeconds: 0.1f);

        game.Tap("preLoad_Play");
        game.PlayUntil(() => game.Shows("preLoad_Loaded"));
        Assert.Equal(1, game.Widget<LoadingBar>().Fill);
        game.PlayUntil(game.Shows<CloudCover>);
        // The world is hidden while it is being placed. Once placed it is uncovered behind the
        // clouds, which stay until the deployment is done, so the cover and the hiding end at
        // different moments.
        Assert.True(WorldCover.HidesWorld);
        game.PlayUntil(() => game.Scene.IsPlaced);
        game.Play(1);
        Assert.True(game.Shows<CloudCover>());
        Assert.False(WorldCover.HidesWorld);
        game.PlayUntil(() => game.Scene.IsDeployed);
        Assert.False(game.Shows<CloudCover>());
        long installed = game.Player.installDate;

        game.Relaunch(away: TimeSpan.FromDays(2));
        // Nothing is tapped after the relaunch, so reaching a deployed farm proves that a
        // returning player needs neither the Play button nor the consent form.
        game.PlayUntil(() => MainSceneLogic.instance is { IsDeployed: true });
        Assert.Equal((installed, 2), (game.Player.installDate, game.Player.DaysFromInstall_last));
        Assert.False(game.Shows("consent_Title"));
    }

    [Theory]
    [InlineData("unreachable")]
    [InlineData("empty")]
    [InlineData("malformed")]
    public void The_game_starts_on_the_last_settings_received_when_the_cloud_is(string trouble)
    {
        using var game = TestGame.AtLevel(5);
        game.Cloud.Config["gameSettings"] = """{ "version": 7, "mikeGems": 33 }""";
        game.Restart();
        // The settings received in this run must be on disk before the cloud loses them, as the
        // next start has only the stored ones to fall back on.
        GameControl.control.SaveGame(true, false);

        // Clearing is the whole of the "empty" case. The other two go further, by dropping the
        // connection or by sending text that cannot be read as settings.
        game.Cloud.Config.Clear();
        if (trouble == "unreachable")
        {
            game.Link.Drop();
        }
        else if (trouble == "malformed")
        {
            (game.Cloud.Config["TestUsers"], game.Cloud.Config["gameSettings"]) = ("[]", "{ no json");
        }
        game.Restart();

        // 33 can come only from the settings of the earlier run. The flash rewards were never
        // configured, so they show the built-in values.
        Assert.Equal(33, GameControl.control.diamondsAmountReceivedFromMike);
        Assert.Equal([2, 3, 4, 5, 4, 3, 2], GameControl.control.strFlashConfig.GemsReward);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_corrupt_or_missing_save_is_replaced_by_its_backup(bool missing)
    {
        using var game = TestGame.AtLevel(5);
        game.Relaunch(killed: true);
        string save = Path.Combine(game.DataFolder, "OfflineData.dat");
        // The file is spoiled in both cases and then deleted in one, so neither case can pass by
        // reading the good save.
        File.WriteAllText(save, "not a farm");
        if (missing)
        {
            File.Delete(save);
        }

        Assert.Equal(5, game.Boot().Player.Level);
    }

    [Fact]
    public void With_no_readable_save_a_new_farm_starts_and_the_old_files_are_kept()
    {
        using var game = TestGame.AtLevel(5);
        game.Relaunch(killed: true);
        File.WriteAllText(Path.Combine(game.DataFolder, "OfflineData.dat"), "save");
        File.WriteAllText(Path.Combine(game.DataFolder, "OfflineData.bck"), "backup");
        game.ExpectError("DefaultBinary does not exist");

        Assert.Equal(1, game.Boot().Player.Level);
        // The old contents are searched for under any name that begins with OfflineData, because
        // the files may be renamed when the new farm is saved. A superset allows for the new
        // farm's own files.
        Assert.Superset(new HashSet<string> { "backup", "save" },
            Directory.GetFiles(game.DataFolder, "OfflineData*").Select(File.ReadAllText).ToHashSet());
    }

    [Fact]
    public void An_old_or_damaged_save_is_repaired()
    {
        using var game = TestGame.AtLevel(5, player =>
        {
            // The save is damaged in five ways. The repair restores a missing Wheat row with 4 and
            // a missing Bread row with 0, cuts the production list of Bread, None, Bread to one
            // entry, and rebuilds the mystery box, both upgrade elements and a record for each
            // achievement.
            player.INV!.RemoveAll(row => row.Resource_Def is Resource.Wheat or Resource.Bread);
            long soon = GameControl.ServerTime;
            player.GRID_ELE.GridEleProdBuild[0].ResInProd = [new(Resource.Bread, soon), new(Resource.None, 0), new(Resource.Bread, soon)];
            (player.GRID_ELE.GridEleMysteryBox, player.GRID_ELE.GridEleUpgrProd, player.achAggregate) = (null!, [], null!);
        });

        Assert.Equal((4, 0), (game.Stock(Resource.Wheat), game.Stock(Resource.Bread)));
        Assert.Single(game.Player.GRID_ELE.GridEleProdBuild[0].ResInProd);
        Assert.StartsWith("geMystBox_", game.Player.GRID_ELE.GridEleMysteryBox.id);
        Assert.Equal(2, game.Player.GRID_ELE.GridEleUpgrProd.Count);
        Assert.Equal(Data_Manager.instance.Achievements_Data.Count, game.Player.achAggregate.Count);
    }

    /// <summary>
    /// An ordinary close must save by itself, even with no time passed since the coins were earned.
    /// A kill gives no such chance, so the change has to reach the disk within two seconds of play.
    /// </summary>
    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 2)]
    public void Closing_the_window_or_a_kill_two_seconds_later_loses_nothing(bool killed, float secondsLater)
    {
        using var game = TestGame.AtLevel(5);
        game.Earn(new(coins: 77));
        long coins = game.Player.Coins;
        game.Play(secondsLater);

        Assert.Equal(coins, game.Restart(killed).Player.Coins);
    }

    [Fact]
    public void A_pop_up_that_ends_play_leads_back_to_a_fresh_game()
    {
        using var game = TestGame.AtLevel(5);
        var first = GameControl.control;
        UI_PopUp.instance.OpenGenericPopUp(UI_PopUp.PopUpType.MultipleLogin, "popUpMultipleDevice_tittle", "popUpMultipleDevice_desc");
        game.Play(0.3f);
        Assert.Null(MainSceneLogic.instance);

        game.Tap("popUpRetry");
        game.Boot();

        // Assert.Single returns the one GameControl it finds, so this line shows both that the old
        // one is gone and that a different one took its place.
        Assert.NotSame(first, Assert.Single(Node.FindAll<GameControl>()));
        Assert.Single(Node.FindAll<ConnectionManager>());
        Assert.Equal(5, game.Player.Level);
    }
}
