/*
 * Follows LoadSaveService through saves and loads, before and after LoadSaveInitializer.Init wires
 * it up, with a player who is online and one who is signed out. Coins serve as the marker: each
 * save carries a different amount, so the amount read back tells which save it came from.
 */
namespace Quillmoor.Game.Tests.Boot;

public sealed class SaveServiceTests
{
    [Fact]
    public void Once_wired_it_saves_seldom_unless_the_player_has_left_and_loads_the_cloud_copy()
    {
        using var game = TestGame.AtLevel(5).GoOnline();
        long before = SavedInTheCloud().Coins;
        // Before Init a call to Save has no effect on the cloud, so the old amount comes back.
        Assert.Equal(before, SaveWith(coins: 1));

        LoadSaveInitializer.Init();
        Assert.Equal(2, SaveWith(coins: 2));
        Assert.Equal(2, SaveFiles.Read(game.UserId, backup: true).Coins);
        Assert.Equal(SavedInTheCloud().lastSave, SavedInTheCloud().lastSaveBackup);
        // This save follows too soon after the last one and leaves the cloud at 2. Once the window
        // has lost focus the next save goes through at once, so 4 arrives.
        Assert.Equal(2, SaveWith(coins: 3));
        game.Runtime.SetFocus(false);
        Assert.Equal(4, SaveWith(coins: 4));

        game.Player.Coins = 5;
        // Only the local file receives 5. The load must then bring back 4, which can come only
        // from the cloud copy.
        GameControl.control.SaveGame(backUpSave: false, cloudSave: false);
        LoadSaveService.Load();
        game.PlayUntil(() => game.Player.Coins == 4);

        PlayerData SavedInTheCloud() => SaveFormat.Read<PlayerData>(game.Cloud.Download(CloudPaths.SaveFile(game.UserId))!);

        long SaveWith(int coins)
        {
            game.Player.Coins = coins;
            LoadSaveService.Save();
            game.Play(0.1f);
            return SavedInTheCloud().Coins;
        }
    }

    [Fact]
    public void Signed_out_it_loads_the_file_and_a_missing_one_changes_nothing()
    {
        using var game = TestGame.AtLevel(5);
        LoadSaveInitializer.Init();
        long saved = game.Player.Coins;
        game.Player.Coins = 1;

        LoadSaveService.Load();
        Assert.Equal(saved, game.Player.Coins);

        game.ExpectError("Save data not found.");
        // The preference now names a file that does not exist, so the load logs an error and
        // leaves the player in memory untouched.
        Preferences.Set(PreferenceKeys.DefaultBinary, "nobody");
        LoadSaveService.Load();
        Assert.True(game.Logged("Save data not found."));
        Assert.Equal(saved, game.Player.Coins);
    }
}
