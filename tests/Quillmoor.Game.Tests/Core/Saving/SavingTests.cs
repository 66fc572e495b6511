/*
 * Runs saving, loading, autosaving and preferences against real files in the farm's data folder.
 * GameControl.SaveGame writes the player to .dat files and, on request, a .bck; tests read them
 * back through farm.Stored or list them through Saves. Time passes through the game's clock and
 * Play rather than by waiting. WatchedDisk takes the place of the Disk service to fail or hold a
 * save at a chosen step, so it has to be provided before the save it watches.
 */
using System.Runtime.Serialization;

namespace Quillmoor.Game.Tests.Core;

public sealed class SavingTests : IDisposable
{
    private readonly BareFarm farm = new();

    /// <summary>
    /// Lists the folder anew on each use. The ordinal order puts capitals first, so OfflineData
    /// comes before account in the expected lists.
    /// </summary>
    private IEnumerable<string> Saves => Directory.GetFiles(farm.Game.DataFolder).Select(path => Path.GetFileName(path))
        .Where(name => name != Preferences.FileName).Order(StringComparer.Ordinal);

    public void Dispose() => farm.Dispose();

    [Fact]
    public void A_new_farm_is_saved_and_read_back_equal()
    {
        farm.Control.SaveGame(backUpSave: true, cloudSave: true);
        var saved = farm.Player;

        Assert.True(farm.Control.LoadGame("OfflineData", backup: false));

        var grid = farm.Player.GRID_ELE;
        // Loading replaces the player object, so the old one is kept above for comparing; equality
        // is judged on the written bytes.
        Assert.NotSame(saved, farm.Player);
        Assert.Equal(SaveFormat.Write(saved), SaveFormat.Write(farm.Stored()));
        Assert.Equal((350, 30, "3", "5"), (farm.Player.Coins, farm.Player.Diamonds, grid.GridEleOrderBoard.id, grid.GridEleMarket.id));
        Assert.Equal(Enumerable.Repeat(new StrResource(Resource.Wheat, 0), 6), grid.GridEleHarvGrnd.Select(field => field.ResInProd));
        Assert.Equal(0, farm.Player.lastSaveCloud);
        Assert.Equal(["OfflineData.bck", "OfflineData.dat"], Saves);
    }

    [Fact]
    public void Every_name_of_the_session_and_the_offline_copy_are_kept_fresh()
    {
        // Finds no file and returns false, yet the name joins the session: the next save also
        // writes earlier.dat.
        Assert.False(farm.Control.LoadGame("earlier", backup: true));
        farm.Player.BinaryName = "account";

        farm.Control.SaveGame(backUpSave: true, cloudSave: false);

        // Only the current name gets a .bck; the earlier name and the offline copy get their .dat
        // alone.
        Assert.Equal(["OfflineData.dat", "account.bck", "account.dat", "earlier.dat"], Saves);
    }

    /// <summary>
    /// Both kinds of slash are refused, whichever one the platform uses as its separator.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("../escaped")]
    [InlineData("a/b")]
    [InlineData("..\\escaped")]
    public void A_name_that_is_no_plain_segment_saves_and_loads_nothing(string name)
    {
        farm.Game.ExpectError("cannot be the name of a save");
        farm.Player.BinaryName = name;

        farm.Control.SaveGame(backUpSave: true, cloudSave: false);

        Assert.False(farm.Control.LoadGame(name, backup: false));
        Assert.Empty(Saves);
        // A refused save must not leave a time stamp, or the player would look saved.
        Assert.Equal(0, farm.Player.lastSave);
    }

    [Fact]
    public void The_time_check_waits_for_a_full_minute_unless_forced()
    {
        farm.Control.SaveGame_TimeCheck(forceSave: true);
        long first = farm.Player.lastSave;

        farm.Game.Clock.Now += TimeSpan.FromSeconds(60);
        farm.Control.SaveGame_TimeCheck(forceSave: false);
        // Exactly 60 seconds is not yet enough; the extra millisecond below tips it.
        Assert.Equal(first, farm.Stored().lastSave);

        farm.Game.Clock.Now += TimeSpan.FromMilliseconds(1);
        farm.Control.SaveGame_TimeCheck(forceSave: false);
        // Stamps are in milliseconds, so the second is 60,001 later. The backup still holds the
        // first save, as the timed one did not refresh it.
        Assert.Equal((first + 60_001, first), (farm.Stored().lastSave, farm.Stored("OfflineData.bck").lastSave));
    }

    [Fact]
    public void Changes_are_saved_once_within_a_second_and_at_once_on_closing()
    {
        farm.Game.Play(3);
        Assert.Empty(Saves);

        AutoSaveManager.ChangesMade = true;
        farm.Game.Play(3);
        // Exactly one entry in the whole log shows that the save cleared the flag and was not
        // repeated during the remaining play.
        Assert.Single(farm.Game.Log, entry => entry.Message == "Autosaved");

        farm.Player.Coins = 7;
        AutoSaveManager.ChangesMade = true;
        // No Play comes between the change and Quit, so closing itself must save. The backup keeps
        // the 350 coins from before.
        farm.Game.Runtime.Quit();
        Assert.Equal((7, 350), (farm.Stored().Coins, farm.Stored("OfflineData.bck").Coins));
    }

    [Fact]
    public void An_unreadable_save_is_set_aside_and_leaves_the_player_alone()
    {
        var before = farm.Player;
        File.WriteAllText(farm.PathOf("OfflineData.dat"), "damaged");

        Assert.Throws<SerializationException>(() => farm.Control.LoadGame("OfflineData", backup: false));
        // This save needs the same file name, so the damaged file has to be moved aside rather
        // than overwritten.
        farm.Control.SaveGame(backUpSave: false, cloudSave: false);

        // The same object is still in place, so a load must finish reading before it replaces the
        // player.
        Assert.Same(before, farm.Player);
        Assert.Equal("damaged", File.ReadAllText(farm.PathOf("OfflineData.dat.unreadable1")));
    }

    [Fact]
    public void A_failure_at_any_file_operation_leaves_the_old_or_the_new_farm_and_the_change_pending()
    {
        // Three files, each with the four steps that WatchedDisk reports: create, write, flush and
        // replace. A new step or file changes this count.
        const int OperationsOfASave = 3 * 4;
        farm.Game.ExpectError(nameof(IOException));
        farm.Player.BinaryName = "account";
        // Gives all three files an intact old version before the first failure.
        farm.Control.SaveGame(backUpSave: true, cloudSave: false);

        for (int failing = 0; failing < OperationsOfASave; failing++)
        {
            // A fresh variable for each round, because the callback counts it down.
            int left = failing;
            // Throws on the step where left is 0: with failing at 2, two steps pass and the third
            // fails. After that left is negative, so later steps pass and the retry can succeed.
            farm.Game.Runtime.Provide<Disk>(new WatchedDisk(() => _ = left-- != 0 ? 0 : throw new IOException("The disk is full.")));
            long coins = ++farm.Player.Coins;

            farm.Control.SaveGame(backUpSave: true, cloudSave: false);
            // Proves that the chosen step was reached; a save with fewer steps would otherwise
            // pass without any failure.
            Assert.True(left < 0);
            // The exact list also shows that no temporary file is left behind.
            Assert.Equal(["OfflineData.dat", "account.bck", "account.dat"], Saves);
            // Each file must be whole and hold the old or the new amount, but the files may differ
            // from one another.
            Assert.All(Saves, file => Assert.InRange(farm.Stored(file).Coins, coins - 1, coins));

            // ChangesMade is not set in this test, so the save that brings all three files up to
            // date comes from the change still pending after the failure.
            farm.Game.Play(1.2f);
            Assert.Equal([coins, coins, coins], Saves.Select(file => farm.Stored(file).Coins));
        }
    }

    [Fact]
    public void A_change_made_during_a_running_save_reaches_the_disk_through_the_same_writer()
    {
        using var entered = new ManualResetEventSlim();
        using var released = new ManualResetEventSlim();
        int writers = 0;
        // Declared after the two events, so it is disposed before them, while a writer could still
        // be using them.
        using var runtime = new Runtime(new RuntimeOptions(farm.Game.DataFolder, farm.Game.Clock, Seed: 1)
        {
            RunInBackground = work =>
            {
                writers++;
                // LongRunning asks for a thread outside the pool, as the writer is held for a
                // while.
                return Task.Factory.StartNew(work, TaskCreationOptions.LongRunning);
            },
        });
        runtime.Provide<Disk>(new WatchedDisk(() =>
        {
            // Reports that the writer has reached the disk, then holds it until released. The
            // event stays set, so later steps pass at once; the time limit keeps a failed test
            // from hanging.
            entered.Set();
            released.Wait(TimeSpan.FromSeconds(30));
        }));
        var control = new Node("GameControl").Add<GameControl>();
        control.playerData.BinaryName = "OfflineData";

        control.SaveGame(backUpSave: false, cloudSave: false);
        Assert.True(entered.Wait(TimeSpan.FromSeconds(30)));
        control.playerData.Coins = 99;
        // Asked for while the first save is held on disk, so it has to be queued; the 100 set next
        // comes after this request and must not be written.
        control.SaveGame(backUpSave: true, cloudSave: false);
        control.playerData.Coins = 100;
        Assert.True(control.saveThreadFlag);
        // Must come before Quit, because the files are read right after it and the writer is held
        // until this point.
        released.Set();
        runtime.Quit();

        // 99 in both files shows that the second save took its data when requested, and the count
        // of 1 shows that the running writer handled it too.
        Assert.Equal((99, 99, 1), (farm.Stored().Coins, farm.Stored("OfflineData.bck").Coins, writers));
    }

    [Fact]
    public void Preferences_outlast_a_launch_and_a_damaged_file_is_set_aside()
    {
        string device = Device.Current.Id;
        Preferences.Set("volume", 1f);
        Preferences.Set("quality", 3);
        farm.Game.Relaunch(killed: true);
        Assert.Equal((1f, 3, device), (Preferences.GetFloat("volume"), Preferences.GetInt("quality"), Device.Current.Id));

        // JSON cut off in the middle of a value: the next launch must answer with the fallback and
        // keep the file under another name.
        File.WriteAllText(farm.PathOf(Preferences.FileName), "{\"quality\":");
        farm.Game.Relaunch(killed: true);
        Assert.Equal(2, Preferences.GetInt("quality", fallback: 2));
        Assert.True(File.Exists(farm.PathOf(Preferences.FileName + ".unreadable1")));
    }

    /// <summary>Calls back before each step; a write is half done by then.</summary>
    private sealed class WatchedDisk(Action step) : Disk
    {
        protected override FileStream Create(string path)
        {
            step();
            return base.Create(path);
        }

        protected override void Write(FileStream file, byte[] bytes)
        {
            // Writes the first half before the callback, so a throw leaves a partial file: of 7
            // bytes, 3 are written and 4 are not.
            base.Write(file, bytes[..(bytes.Length / 2)]);
            step();
            base.Write(file, bytes[(bytes.Length / 2)..]);
        }

        /// <summary>
        /// Only reports the step and leaves out the base flush.
        /// </summary>
        protected override void Flush(FileStream file) => step();

        protected override void Replace(string temporary, string path)
        {
            // Comes before the move, so a throw here leaves the temporary file complete and the
            // old save in place.
            step();
            base.Replace(temporary, path);
        }
    }
}
