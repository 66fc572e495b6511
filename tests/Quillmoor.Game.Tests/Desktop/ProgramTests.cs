/*
 * Starts the program as a process of its own and checks how it refuses to run, guards its data
 * folder, sleeps and ends. xUnit makes a new instance for each test case, so each has its own
 * temporary folder, which Dispose deletes with all that the game left in it. Games are declared
 * after their desktop and so are disposed before it.
 */
namespace Quillmoor.Game.Tests;

/// <summary>The real program, started as a player would start it.</summary>
public sealed partial class ProgramTests : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("quillmoor-program-");

    private string[] Arguments => ["--data-dir", folder.FullName, "--size", "960x540"];

    public void Dispose() => folder.Delete(recursive: true);

    /// <summary>
    /// The last case has nothing wrong in its arguments: it fails because the process is given no
    /// display.
    /// </summary>
    [LinuxTheory]
    [InlineData("--bogus", "--bogus")]
    [InlineData("--size 640x480", "960x540")]
    [InlineData("--size huge", "--size")]
    [InlineData("--cloud ftp://example.org", "--cloud")]
    [InlineData("--time-server clock.example.org:ninety", "--time-server")]
    [InlineData("--data-dir /dev/null/farm", "Cannot write")]
    [InlineData("--data-dir FOLDER --data-dir", "--data-dir is given more than once")]
    [InlineData("--dev --data-dir FOLDER --dev", "--dev is given more than once")]
    [InlineData("--data-dir FOLDER", "no display")]
    public void What_keeps_it_from_running_is_told_in_one_line(string line, string told)
    {
        // FOLDER is replaced after the split, so a temporary path with a space in it still makes
        // one argument.
        using var game = new ChildProcess(RealGame.Program, display: null, [.. line.Split(' ').Select(word => word.Replace("FOLDER", folder.FullName))]);

        Assert.Equal(1, game.WaitForExit());
        Assert.Contains(told, Assert.Single(game.Errors));
    }

    [LinuxFact]
    public void A_data_folder_serves_one_game_at_a_time_until_it_is_told_to_end()
    {
        using var desktop = new VirtualDesktop();
        using var first = new RealGame(desktop, Arguments);
        // Read only for its effect: the first game must be up and hold the folder before the
        // second starts, or the two would race for it.
        _ = first.Window;

        using var second = new RealGame(desktop, Arguments);
        Assert.Equal(1, second.WaitForExit());
        Assert.Contains("already using", Assert.Single(second.Errors));

        first.Terminate();
        Assert.Equal(0, first.WaitForExit());
        Assert.True(File.Exists(Path.Combine(folder.FullName, Desktop.DataFolder.StartProfile)), "The next start would compile all as it goes.");
    }

    [LinuxFact]
    public void Told_to_end_while_its_window_opens_it_ends_as_if_closed()
    {
        using var desktop = new VirtualDesktop();
        using var game = new RealGame(desktop, Arguments);
        // The log is waited for rather than the window, so that the request to end falls while the
        // game is still starting.
        VirtualDesktop.WaitUntil(() => File.Exists(Path.Combine(folder.FullName, "game.log")), "the game to claim its folder");

        game.Terminate();
        Assert.Equal(0, game.WaitForExit());
    }

    [LinuxFact]
    public void Minimised_it_sleeps_and_restored_it_plays_on_until_closed()
    {
        // Asleep means under 20 ms of work in 600 ms, about 3 percent; awake means over 60 ms, 10
        // percent. The gap keeps one borderline reading from counting as both.
        var (moment, nextToNothing) = (TimeSpan.FromMilliseconds(600), TimeSpan.FromMilliseconds(20));
        using var desktop = new VirtualDesktop();
        using var game = new RealGame(desktop, Arguments);

        game.Minimise();
        VirtualDesktop.WaitUntil(() => game.WorkDuring(moment) < nextToNothing, "the game to sleep");
        game.Restore();
        VirtualDesktop.WaitUntil(() => game.WorkDuring(moment) > nextToNothing * 3, "the game to wake");
        game.Close();

        Assert.Equal(0, game.WaitForExit());
        Assert.DoesNotContain(" Error ", File.ReadAllText(Path.Combine(folder.FullName, "game.log")));
    }
}
