/*
 * Runs the real program on scratch disks mounted for the test: one made read-only, the other
 * filled and later freed. For the second, a windowless twin plays ahead and gives each button's
 * pixel and picture, and the real window is clicked only once its capture matches. Both tests
 * judge from outside, by exit code, error lines or game.log.
 */
namespace Quillmoor.Game.Tests;

// The program on a disk that fails it as a player's may.
public sealed partial class ProgramTests
{
    [MountFact]
    public void A_folder_on_a_read_only_disk_is_told_as_one_that_cannot_be_written_though_an_old_lock_lies_in_it()
    {
        using var disk = new ScratchDisk(megabytes: 1);
        // The lock must be written before the disk turns read-only, as no file can be made on it
        // afterwards.
        File.WriteAllText(Path.Combine(disk.Path, "game.lock"), "");
        disk.MakeReadOnly();

        using var game = new ChildProcess(RealGame.Program, display: null, "--data-dir", disk.Path);

        Assert.Equal(1, game.WaitForExit());
        Assert.Contains("Cannot write to the data folder", Assert.Single(game.Errors));
    }

    [MountFact]
    public void A_disk_that_was_full_for_a_while_costs_the_log_those_lines_only()
    {
        var (consent, play) = (FirstButton, "preLoad_Play");
        // The twin's size must equal the --size given below, since pictures are compared pixel by
        // pixel.
        var seen = TwinButtons(960, 540, consent, play);
        using var disk = new ScratchDisk(megabytes: 64);
        var log = Path.Combine(disk.Path, "game.log");
        disk.Fill();
        using var desktop = new VirtualDesktop();
        using var game = new RealGame(desktop, "--data-dir", disk.Path, "--size", "960x540");
        VirtualDesktop.WaitUntil(() => DifferenceAround(seen[consent].Point, seen[consent].Picture, game.Capture()) < 2, "the first screen");
        // An existing but empty log proves that the disk was full while the game started.
        Assert.Equal(0, new FileInfo(log).Length);

        disk.Free();
        game.Click(seen[consent].Point);
        VirtualDesktop.WaitUntil(() => DifferenceAround(seen[play].Point, seen[play].Picture, game.Capture()) < 2, "the Play button");
        game.Click(seen[play].Point);

        VirtualDesktop.WaitUntil(() => File.ReadAllText(log).Contains(Desktop.GameLoop.Showed(SceneNames.Farm)), "the farm to be logged");
        // Without the multiline option ^ matches only at the start of the text, so the warning
        // must be the log's first line.
        Assert.Matches(@"^\S+ \S+ Warning \d+ lines of this log were lost", File.ReadAllText(log));
    }

    /// <summary>Where a windowless twin shows each button in turn, tapping each, and how it looks there.</summary>
    private static Dictionary<string, (Vector2 Point, Bitmap Picture)> TwinButtons(int width, int height, params string[] buttons)
    {
        using var twin = new TestGame(new TestSetup { WindowPixels = new Vector2(width, height) });
        var seen = new Dictionary<string, (Vector2, Bitmap)>();
        foreach (var button in buttons)
        {
            twin.PlayUntil(() => twin.Shows(button));
            twin.Play(seconds: 1);
            var onCanvas = twin.PointOf(button);
            // Canvas heights count from the bottom and window pixels from the top: a point 100
            // units below the top has y = Height - 100 and becomes 100 * PixelsPerUnit. The
            // picture is taken before the tap, which may change the screen.
            seen[button] = (new Vector2(onCanvas.X, Display.Height - onCanvas.Y) * Display.PixelsPerUnit, Screenshots.Take(twin.Runtime));
            twin.Tap(button);
        }
        return seen;
    }
}
