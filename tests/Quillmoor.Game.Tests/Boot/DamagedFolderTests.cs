/*
 * Crosses each of the three files of a data folder with each kind of damage, and plays a farm
 * through two killed restarts. The level-30 folder is prepared once and copied for each row, so
 * damage never reaches another row. A disk that can refuse writes stands between the game and the
 * folder until the test lifts the refusal.
 */
namespace Quillmoor.Game.Tests.Boot;

/// <summary>Each file of a level-30 data folder, broken in each way a machine breaks it, one at a time.</summary>
public class DamagedFolderTests
{
    private const int Level = 30;
    private const long Coins = 15_980;

    /// <summary>
    /// Made on first use and then only read: the rows work on copies.
    /// </summary>
    private static readonly Lazy<string> Prepared = new(() =>
    {
        string folder = Directory.CreateTempSubdirectory("quillmoor-level30-").FullName;
        PreparedFarms.AtLevel(Level, folder, new VirtualClock(), player => player.Coins = Coins);
        return folder;
    });

    public static TheoryData<string, Damage> Cases()
    {
        var cases = new TheoryData<string, Damage>();
        foreach (string file in new[] { "OfflineData.dat", "OfflineData.bck", Preferences.FileName })
        {
            foreach (var damage in Enum.GetValues<Damage>())
            {
                cases.Add(file, damage);
            }
        }
        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_farm_is_never_lost_and_no_later_start_loses_more_than_a_second(string file, Damage damage)
    {
        string folder = Directory.CreateTempSubdirectory("quillmoor-damaged-").FullName;
        foreach (string prepared in Directory.GetFiles(Prepared.Value))
        {
            File.Copy(prepared, Path.Combine(folder, Path.GetFileName(prepared)));
        }
        // The seed follows from the row alone, so a failing row breaks its file the same way
        // again. The name of either save has 15 letters, which gives 465 plus the number of the
        // damage.
        FolderDamage.Apply(Path.Combine(folder, file), damage, new Random(file.Length * 31 + (int)damage));
        var disk = new RefusingDisk { Refusing = damage.RefusesWrites() ? damage : null, ReadOnlyFile = file };
        var setup = new TestSetup
        {
            DataFolder = folder,
            Prepare = runtime => runtime.Provide<Disk>(disk),
            ExpectedErrors = ["cannot be written", "DefaultBinary does not exist"],
        };
        try
        {
            using var game = new TestGame(setup).Boot();
            game.Play(2);
            Assert.Equal((Level, Coins), (game.Player.Level, game.Player.Coins));
            // A read-only preferences file is left out here: no notice is asked for when only that
            // file refuses writes.
            if (damage == Damage.DiskFull || (damage == Damage.ReadOnly && file != Preferences.FileName))
            {
                Assert.Contains(SaveNotices.Told, text => text.Contains(damage == Damage.DiskFull ? "disk is full" : "cannot be written"));
            }

            // From here on writes succeed, so what is earned next has to last.
            disk.Refusing = null;
            game.Earn(new(coins: 77));
            game.Play(1.2f);
            game.Restart(killed: true).Play(2);
            Assert.Equal((Level, Coins + 77), (game.Player.Level, game.Player.Coins));
            // The second restart shows that the first one left a good save behind, and did not
            // merely load one.
            game.Restart(killed: true);
            Assert.Equal((Level, Coins + 77), (game.Player.Level, game.Player.Coins));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
