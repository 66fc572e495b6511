/*
 * Breaks the files of a level-5 farm and checks what the next start makes of them. A test makes
 * the farm, relaunches it, changes files through Rewrite, Break or plain file calls, and then
 * boots. The change has to come before Boot, and an error that the start will log has to be
 * announced with ExpectError before it happens. Results are read both from the running player and
 * from the files, since a farm can look right on screen while its copies are lost.
 */
using System.Reflection;

namespace Quillmoor.Game.Tests.Boot;

/// <summary>Starts over a data folder with one thing broken in it, the way a player's machine breaks it.</summary>
public class DamagedSaveTests
{
    private const string Save = "OfflineData.dat";
    private const string Backup = "OfflineData.bck";

    [Theory]
    [InlineData("deleted")]
    [InlineData("""{"DeviceId": "26""")]
    [InlineData("""{"DefaultBinary":5}""")]
    [InlineData("""{"DefaultBinary":"someoneElse"}""")]
    [InlineData("account")]
    public void Without_the_name_of_the_save_the_farm_is_still_found_and_never_written_over(string preferences)
    {
        using var game = TestGame.AtLevel(5, player => player.Coins = 4321);
        game.Relaunch(killed: true, whileDown: folder =>
        {
            string file = Path.Combine(folder, Preferences.FileName);
            // The file goes in every row; a row with text of its own then writes that text in its
            // place.
            File.Delete(file);
            if (preferences == "account")
            {
                // Signed in once: the account's save is the newest, and the plain offline copy is gone.
                File.Move(Path.Combine(folder, Save), Path.Combine(folder, "account7.dat"));
                File.Move(Path.Combine(folder, Backup), Path.Combine(folder, "account7.bck"));
            }
            else if (preferences != "deleted")
            {
                File.WriteAllText(file, preferences);
            }
        });

        game.Boot().Play(2);

        Assert.Equal((5, 4321), (game.Player.Level, game.Player.Coins));
        game.Restart(killed: true);
        Assert.Equal((5, 4321), (game.Player.Level, game.Player.Coins));
        // The pattern takes in account7.bck as well as the plain backup, so a new level-1 farm
        // written over either of them fails here.
        Assert.All(Directory.GetFiles(game.DataFolder, "*.bck"), backup => Assert.Equal(5, Read(backup).Level));
    }

    [Theory]
    [InlineData("an unknown building")]
    [InlineData("no farm")]
    [InlineData("no progress")]
    public void A_save_that_reads_but_cannot_be_set_up_gives_way_to_its_untouched_backup(string damage)
    {
        using var game = TestGame.AtLevel(5, player => player.Coins = 4321);
        game.Relaunch(killed: true);
        // Only the save is changed. The backup still holds level 5 and 4321 coins, which is what
        // the start has to end with.
        Rewrite(PathIn(game, Save), player => Break(player, damage));
        game.ExpectError("cannot be set up");
        game.ExpectError("ErrorNotification Player");

        game.Boot().Play(3);

        Assert.Equal((5, 4321), (game.Player.Level, game.Player.Coins));
        Assert.Contains(SaveNotices.Told, text => text.Contains("backup") && text.Contains(Save + ".unreadable1"));
        // The backup has to come through its own loading: a broken farm saved over it would leave
        // no good copy.
        Assert.Equal(5, Read(PathIn(game, Backup)).Level);
        Assert.Equal(4321, game.Restart(killed: true).Player.Coins);
    }

    public static TheoryData<string> SavedRecords()
    {
        // Takes the fields that can be null and are saved: a value type cannot hold null, and a
        // field marked as not serialized would not reach the file. A reference field added to
        // either class becomes a row by itself.
        static IEnumerable<string> Named(Type type, string prefix) => type.GetFields(BindingFlags.Public | BindingFlags.Instance)
            .Where(field => !field.FieldType.IsValueType && !field.IsDefined(typeof(NonSerializedAttribute), false))
            .Select(field => prefix + field.Name);
        return [.. Named(typeof(PlayerData), "").Concat(Named(typeof(GRID_ELE), "GRID_ELE."))];
    }

    /// <summary>Whichever step a missing record breaks, between the read and the farm's first frame, the bar never hangs.</summary>
    [Theory]
    [MemberData(nameof(SavedRecords))]
    public void A_save_missing_any_one_record_is_repaired_or_gives_way_to_its_backup(string record)
    {
        using var game = TestGame.AtLevel(5, player => player.Coins = 4321);
        game.Relaunch(killed: true);
        Rewrite(PathIn(game, Save), player =>
        {
            // With the prefix, the field belongs to the farm record; without it, to the player.
            // The last part of the split is the field's name either way, and the row "GRID_ELE"
            // itself clears the whole farm.
            object owner = record.StartsWith("GRID_ELE.") ? player.GRID_ELE : player;
            owner.GetType().GetField(record.Split('.')[^1])!.SetValue(owner, null);
        });
        // A record that the repair cannot make up sets the save aside, and its backup is loaded; any other error fails the row.
        game.ExpectError("cannot be set up");

        game.Boot().Play(3);
        Assert.Equal((5, 4321), (game.Player.Level, game.Player.Coins));
        game.Restart(killed: true);
        Assert.Equal((5, 4321), (game.Player.Level, game.Player.Coins));
    }

    /// <summary>What the repair leaves to its finally blocks, such as closing what it opened, is done before the file is moved.</summary>
    [Fact]
    public void A_save_found_damaged_is_set_aside_only_once_the_repair_has_unwound()
    {
        // The seam is provided when the game is made but does nothing until it has a path, so the
        // start that makes the farm passes through it unharmed.
        var seam = new DamageInRepair();
        using var game = TestGame.AtLevel(5, player => player.Coins = 4321, new TestSetup { Prepare = runtime => runtime.Provide<StartSeam>(seam) });
        game.Relaunch(killed: true);
        seam.Save = PathIn(game, Save);
        game.ExpectError("cannot be set up");

        game.Boot().Play(2);

        // One entry means one failure, and true means that the file was still in its place when
        // the inner finally block ran. An exception filter runs before inner finally blocks, so
        // moving the file from a filter would record false.
        Assert.Equal([true], seam.InPlaceWhileUnwinding);
        Assert.Equal((5, 4321), (game.Player.Level, game.Player.Coins));
        Assert.True(File.Exists(PathIn(game, Save + ".unreadable1")));
    }

    [Fact]
    public void When_neither_copy_can_be_set_up_a_new_farm_begins_and_the_player_is_told_where_the_old_one_is()
    {
        using var game = TestGame.AtLevel(5);
        game.Relaunch(killed: true);
        // The two copies are broken in different ways, and both still decode, which lets their
        // levels be read further down.
        Rewrite(PathIn(game, Save), player => Break(player, "an unknown building"));
        Rewrite(PathIn(game, Backup), player => Break(player, "no farm"));
        foreach (string error in new[] { "cannot be set up", "ErrorNotification Player", "DefaultBinary does not exist" })
        {
            game.ExpectError(error);
        }

        // Play stops at the notice, so its text and its button are tried before Boot goes on to
        // the new farm.
        game.PlayUntil(() => SaveNotices.Shown is not null);
        Assert.True(game.ShowsText(Save + ".unreadable1, " + Backup + ".unreadable1"));
        game.Tap("saveNotice_Ok");
        game.Boot().Play(2);

        Assert.Equal(1, game.Player.Level);
        // The new farm is at level 1, so finding level 5 in both files shows that the old copies
        // were moved aside and not written over.
        Assert.Equal([5, 5], new[] { Save, Backup }.Select(file => Read(PathIn(game, file + ".unreadable1")).Level));

        // A player who closed the game at once is told again at the next start, and then no more.
        game.Restart();
        Assert.Contains(SaveNotices.Told, text => text.Contains(Save + ".unreadable1, " + Backup + ".unreadable1"));
        game.Restart();
        Assert.Empty(SaveNotices.Told);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("../evil")]
    public void A_save_whose_own_name_is_damaged_goes_on_being_saved(string? name)
    {
        using var game = TestGame.AtLevel(5);
        game.Relaunch(killed: true);
        // The name is null, empty, or one that would lead out of the data folder if it were joined
        // to a path. In each case the farm has to go on under the usual name.
        Rewrite(PathIn(game, Save), player => player.BinaryName = name!);
        game.Boot().Earn(new(coins: 77));
        // Read after the earning, so both files have to hold the 77 coins as well.
        long coins = game.Player.Coins;
        game.Play(1.2f);

        Assert.Equal(("OfflineData", coins, coins), (game.Player.BinaryName, Read(PathIn(game, Save)).Coins, Read(PathIn(game, Backup)).Coins));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-1)]
    [InlineData(51)]
    [InlineData(int.MaxValue)]
    public void Values_that_no_play_reaches_are_brought_into_reach_and_logged(int level)
    {
        using var game = TestGame.AtLevel(5, player =>
        {
            (player.Level, player.Coins, player.Diamonds) = (level, -5, -1);
            player.INV[0] = player.INV[0] with { Balance = -3 };
        });

        // The level is the one that the experience has earned.
        Assert.Equal((5, 0, 0, 0), (game.Player.Level, game.Player.Coins, game.Player.Diamonds, game.Player.INV[0].Balance));
        Assert.True(game.Logged($"Level was {level} and is now 5"));
        Assert.True(game.Logged("Coins was -5 and is now 0"));
    }

    [Fact]
    public void A_save_file_that_cannot_be_written_leaves_the_backup_written_and_the_player_told_once()
    {
        using var game = TestGame.AtLevel(5);
        game.ExpectError("cannot be written");
        // A directory in the save's place: nothing can be renamed over it.
        File.Delete(PathIn(game, Save));
        // The inner directory keeps the outer one from being empty, so a plain delete of it fails
        // too.
        Directory.CreateDirectory(Path.Combine(PathIn(game, Save), "in the way"));

        game.Earn(new(coins: 77));
        long coins = game.Player.Coins;
        // Other tests here give a save 1.2 seconds. Five leave time for further tries, and still
        // one notice and one log entry are allowed.
        game.Play(5);

        Assert.Equal(coins, Read(PathIn(game, Backup)).Coins);
        Assert.Equal([LanguageManager.Text("saveNotice_PartlySaved", Save, Backup)], SaveNotices.Told);
        Assert.Single(game.Log, entry => entry.Message.StartsWith(Save + " cannot be written"));

        game.Relaunch();
        Assert.True(game.Logged($"Not saved before closing: {Save} cannot be written"));
        Assert.False(game.Logged("Saved before closing"));
        // A directory still stands in the save's place, so these coins can only have come from the
        // backup.
        Assert.Equal(coins, game.Boot().Player.Coins);
    }

    /// <summary>Finds the first save it is shown damaged, and looks at the file from a finally block on the way out.</summary>
    private sealed class DamageInRepair : StartSeam
    {
        public string? Save { get; set; }

        public List<bool> InPlaceWhileUnwinding { get; } = [];

        public override void Repaired(PlayerData player)
        {
            // Without a path the seam is idle, and after one failure it lets later calls pass;
            // otherwise the backup would be refused in the same way as the save.
            if (Save is null || InPlaceWhileUnwinding.Count > 0)
                return;
            try
            {
                throw new InvalidDataException("A record that the check finds wrong.");
            }
            finally
            {
                // Runs while the exception is on its way out, before any catch block further up
                // has begun.
                InPlaceWhileUnwinding.Add(File.Exists(Save));
            }
        }
    }

    /// <summary>
    /// Each kind of damage leaves a save that can be written and read again, so the trouble shows
    /// only when the farm is set up.
    /// </summary>
    private static void Break(PlayerData player, string damage)
    {
        switch (damage)
        {
            case "an unknown building":
                // A cast to an enum is not checked, so a number without a member is stored like
                // any other.
                player.GRID_ELE.GridEleObstacles[0].GridEle_Def = (GridElement)9999;
                break;
            case "no farm":
                player.GRID_ELE = null!;
                break;
            // Serves "no progress", and also any text that matches neither case above, so a
            // misspelt row would test this damage.
            default:
                player.PlayerSTATS = null!;
                break;
        }
    }

    private static string PathIn(TestGame game, string file) => Path.Combine(game.DataFolder, file);

    private static PlayerData Read(string path) => SaveFormat.Read<PlayerData>(File.ReadAllBytes(path));

    /// <summary>
    /// Decodes, changes and encodes again, so the file stays well formed and only its content is
    /// wrong.
    /// </summary>
    private static void Rewrite(string path, Action<PlayerData> change)
    {
        var player = Read(path);
        change(player);
        File.WriteAllBytes(path, SaveFormat.Write(player));
    }
}
