namespace Quillmoor.Tools;

/// <summary>
/// Breaks a file of a level-30 data folder at random before each start, or changes one value of a save, plays a little, then
/// closes or kills the game. The farm must come back every time, with all but the last second of play, and its saves must stay
/// small. The errors that the game logs are counted, not failed.
/// </summary>
public sealed class FileSoak : ISoak
{
    private const int SideBySide = 4;
    private const int Level = 30;
    private const int Earned = 7;

    /// <summary>The autosave looks once a second; what was earned before that must survive any start.</summary>
    private const float SavedWithin = 1.2f;

    /// <summary>A level-30 save is about 60 kB; one number must not make it many times that.</summary>
    private const long MostSaveBytes = 2_000_000;

    private static readonly string[] Files = ["OfflineData.dat", "OfflineData.bck", Preferences.FileName];
    private static readonly string[] Saves = ["OfflineData.dat", "OfflineData.bck"];

    public string Name => "files";
    public string Description => "Damages a file of the data folder before each of that many starts.";
    public int FullSize => 400;

    public void Run(int size, int seed, SoakReport report) => Parallel.For(0, Math.Min(size, SideBySide), lane =>
    {
        var (folder, dice) = (Directory.CreateTempSubdirectory("quillmoor-files-").FullName, new Random(seed * SideBySide + lane));
        var disk = new RefusingDisk();
        var setup = new TestSetup
        {
            DataFolder = folder,
            Seed = seed + lane,
            Prepare = runtime => runtime.Provide<Disk>(disk),
            // Random bytes may leave a save that reads but holds values that the game complains of. What counts is the farm.
            ExpectedErrors = [""],
        };
        string round = "preparing";
        try
        {
            using var game = TestGame.AtLevel(Level, setup: setup);
            long kept = game.Player.Coins;
            for (var start = lane; start < size; start += SideBySide)
            {
                var (file, damage, killed) = (Files[dice.Next(Files.Length)], Enum.GetValues<Damage>()[dice.Next(7)], dice.Next(2) == 0);
                bool edits = dice.Next(2) == 0;
                round = $"start {start}: {file} {damage}, {(killed ? "killed" : "closed")} before";
                int logged = game.Log.Count;
                game.Relaunch(killed, whileDown: _ =>
                {
                    if (edits)
                    {
                        file = dice.Pick(Saves);
                        var edit = ValueEdit.Apply(Path.Combine(folder, file), dice);
                        report.Count("ids_and_lists_edited", edit is { Reference: true } ? 1 : 0);
                        round = $"start {start}: {file} {edit?.What ?? "unreadable, left"}, {(killed ? "killed" : "closed")} before";
                    }
                    else
                    {
                        FolderDamage.Apply(Path.Combine(folder, file), damage, dice);
                    }
                });
                (disk.Refusing, disk.ReadOnlyFile) = (!edits && damage.RefusesWrites() ? damage : null, file);
                game.Boot().Play(SavedWithin);
                report.Count(edits ? "values_edited" : "files_damaged");
                report.Count("starts");
                report.Count("told", SaveNotices.Told.Count);
                report.Count("errors_logged", game.Log.Skip(logged).Count(entry => entry.Severity == Severity.Error));
                if ((game.Player.Level, game.Player.Coins) != (Level, kept))
                {
                    report.Fail($"The farm came back at level {game.Player.Level} with {game.Player.Coins} coins of {kept}.", round);
                }
                if (Saves.Select(save => new FileInfo(Path.Combine(folder, save))).FirstOrDefault(save => save.Exists && save.Length > MostSaveBytes) is { } large)
                {
                    report.Fail($"{large.Name} grew to {large.Length} bytes.", round);
                }

                disk.Refusing = null;
                game.Earn(new(coins: Earned));
                game.Play(SavedWithin + (float)dice.NextDouble() * 2);
                kept = game.Player.Coins;
            }
        }
        catch (PlayException failure)
        {
            report.Fail(failure.Message, round);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    });
}
