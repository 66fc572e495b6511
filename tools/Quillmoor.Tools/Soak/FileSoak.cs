namespace Quillmoor.Tools;

/// <summary>
/// Breaks a file of a level-30 data folder at random before each start, plays a little, then closes or kills the game. The farm
/// must come back every time, with all but the last second of play.
/// </summary>
public sealed class FileSoak : ISoak
{
    private const int SideBySide = 4;
    private const int Level = 30;
    private const int Earned = 7;

    /// <summary>The autosave looks once a second; what was earned before that must survive any start.</summary>
    private const float SavedWithin = 1.2f;

    private static readonly string[] Files = ["OfflineData.dat", "OfflineData.bck", Preferences.FileName];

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
            ExpectedErrors = ["cannot be written", "cannot be set up", "DefaultBinary does not exist"],
        };
        string round = "preparing";
        try
        {
            using var game = TestGame.AtLevel(Level, setup: setup);
            long kept = game.Player.Coins;
            for (var start = lane; start < size; start += SideBySide)
            {
                var (file, damage, killed) = (Files[dice.Next(Files.Length)], Enum.GetValues<Damage>()[dice.Next(7)], dice.Next(2) == 0);
                round = $"start {start}: {file} {damage}, {(killed ? "killed" : "closed")} before";
                game.Relaunch(killed, whileDown: _ => FolderDamage.Apply(Path.Combine(folder, file), damage, dice));
                (disk.Refusing, disk.ReadOnlyFile) = (damage.RefusesWrites() ? damage : null, file);
                game.Boot().Play(SavedWithin);
                report.Count("starts");
                report.Count("told", SaveNotices.Told.Count);
                if ((game.Player.Level, game.Player.Coins) != (Level, kept))
                {
                    report.Fail($"The farm came back at level {game.Player.Level} with {game.Player.Coins} coins of {kept}.", round);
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
