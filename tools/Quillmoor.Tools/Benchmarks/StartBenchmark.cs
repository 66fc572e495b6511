/*
 * Runs as both the measurer and one of the measured programs: the plain command prepares a data
 * folder, then launches an empty window and the game in turn, while a hidden option makes a child
 * process open that window and print a timestamp. Each start is measured as the gap between the
 * clock just before the launch and a time printed by the child or logged by the game. Launches of
 * one pair stay together in one tuple, from which the medians and ratios are taken.
 */
using System.CommandLine;
using System.Globalization;
using Quillmoor.Desktop;
using Quillmoor.Workbench;

namespace Quillmoor.Tools;

/// <summary>
/// How long the real program takes to show its loading screen and the full farm, as multiples of the time that a program of
/// the same kind takes to open an empty window. Launches of both take turns, so that other work on the machine weighs on both.
/// </summary>
public sealed class StartBenchmark : IBenchmark
{
    private const int UsualLaunches = 7;
    private const string Size = "1280x720";
    /// <summary>
    /// Shared by the child's output and the parser, which cuts exactly this many characters (23)
    /// from the front of a line. Milliseconds are the finest step it can carry.
    /// </summary>
    private const string Stamp = "yyyy-MM-dd HH:mm:ss.fff";

    public Command Describe()
    {
        var empty = new Option<bool>("--empty-window") { Description = "Opens an empty window, says when it shows, and ends.", Hidden = true };
        var launches = new Option<int>("--launches") { Description = "How many starts of each the figures are the medians of.", DefaultValueFactory = _ => UsualLaunches };
        var command = new Command("start", "Times the real program's start to the loading screen and to the full farm. Linux only.") { empty, launches };
        command.SetAction(call =>
        {
            // The measuring process starts this same command again with the hidden option, so this
            // branch must not measure, or each child would launch children of its own.
            if (call.GetValue(empty))
            {
                ShowEmptyWindow(call);
            }
            else
            {
                // At least one launch is needed for a median, so 0 or -3 counts as 1.
                Run(call, Math.Max(1, call.GetValue(launches)));
            }
        });
        return command;
    }

    private static void Run(ParseResult call, int count)
    {
        var folder = Directory.CreateTempSubdirectory("quillmoor-start-");
        try
        {
            var setup = new TestSetup { DataFolder = folder.FullName, Clock = new VirtualClock { Now = DateTimeOffset.UtcNow } };
            TestGame.AtLevel(PreparedFarms.FullLevel, PreparedFarms.BuildOnEveryPlot, setup).Dispose();
            using var desktop = new VirtualDesktop();
            List<(double Window, double Loading, double Farm)> launches = [];
            for (var launch = 0; launch < count; launch++)
            {
                var window = LaunchEmptyWindow(desktop);
                var (loading, farm) = LaunchGame(desktop, folder);
                // The loading figure leaves out the pause, while the farm figure keeps all the
                // time since the launch.
                launches.Add((window, loading - FirstLoading.Pause, farm));
            }
            BenchTool.Report(call, "empty_window_ms", Median(launches.Select(launch => launch.Window)) * 1000);
            BenchTool.Report(call, "loading_screen_ms", Median(launches.Select(launch => launch.Loading)) * 1000);
            BenchTool.Report(call, "farm_ms", Median(launches.Select(launch => launch.Farm)) * 1000);
            // Divides within each pair before taking the median, so a slow moment that hits both
            // halves mostly cancels out. For window and loading pairs (0.1, 0.5), (0.2, 0.2) and
            // (0.3, 0.6) the ratios are 5, 1 and 2, so 2 is reported; dividing the medians would
            // give 2.5.
            BenchTool.Report(call, "first_frame_ratio", Median(launches.Select(launch => launch.Loading / launch.Window)));
            BenchTool.Report(call, "farm_ratio", Median(launches.Select(launch => launch.Farm / launch.Window)));
        }
        finally
        {
            // Runs after a failed launch too, and after the desktop has been disposed, since that
            // is declared inside the try block.
            folder.Delete(recursive: true);
        }
    }

    /// <returns>Seconds from the launch to the picture.</returns>
    private static double LaunchEmptyWindow(VirtualDesktop desktop)
    {
        // Read before the process is created, so the cost of creating it is part of the figure.
        var launched = DateTime.Now;
        using var child = new ChildProcess(Path.Combine(AppContext.BaseDirectory, "Quillmoor.Tools"), desktop.Name, "bench", "start", "--empty-window");
        child.WaitForExit();
        return child.Output is [var shown, ..] ? SecondsSince(launched, shown) : throw new InvalidOperationException(string.Join('\n', child.Errors));
    }

    /// <returns>Seconds from the launch to the loading screen's first picture, and to the farm's standing.</returns>
    private static (double Loading, double Farm) LaunchGame(VirtualDesktop desktop, DirectoryInfo folder)
    {
        var log = Path.Combine(folder.FullName, StartFault.LogFileName);
        // All launches share the folder, so the previous log would already hold the line awaited
        // below and end the wait at once.
        File.Delete(log);
        var launched = DateTime.Now;
        using var game = new RealGame(desktop, "--data-dir", folder.FullName, "--size", Size);
        string[] lines = [];
        // Each poll replaces the lines, and the last read is kept for the figures. These use the
        // times written in the log, so the polling interval does not add to them. An exit also
        // ends the wait, and a missing line is then reported with the game's errors.
        VirtualDesktop.WaitUntil(() => game.HasExited || (lines = Read(log)).Any(line => line.EndsWith(MainSceneLogic.Placed)), "the farm");
        game.Terminate();
        game.WaitForExit();
        return (Seconds(GameLoop.Showed(SceneNames.Preload)), Seconds(MainSceneLogic.Placed));

        double Seconds(string news) => lines.FirstOrDefault(line => line.EndsWith(news)) is { } line
            ? SecondsSince(launched, line)
            : throw new InvalidOperationException($"The game's log never said \"{news}\". {string.Join('\n', game.Errors)}");
    }

    /// <summary>A log that the game is still writing.</summary>
    private static string[] Read(string path)
    {
        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
            return new StreamReader(stream).ReadToEnd().Split('\n');
        }
        catch (FileNotFoundException)
        {
            // The game may not have created its log yet; no lines means that the wait goes on.
            return [];
        }
    }

    /// <param name="line">Begins with the time, as the game's log lines do.</param>
    private static double SecondsSince(DateTime launched, string line) =>
        (DateTime.ParseExact(line[..Stamp.Length], Stamp, CultureInfo.InvariantCulture) - launched).TotalSeconds;

    private static void ShowEmptyWindow(ParseResult call)
    {
        using var window = new GameWindow((1280, 720), hidden: false);
        window.Gl.ClearColor(0, 0, 0, 1);
        window.Gl.Clear(Silk.NET.OpenGL.ClearBufferMask.ColorBufferBit);
        window.Present();
        // Blocks until the graphics commands are complete, so the time printed next includes them.
        window.Gl.Finish();
        call.InvocationConfiguration.Output.WriteLine(DateTime.Now.ToString(Stamp, CultureInfo.InvariantCulture));
    }

    private static double Median(IEnumerable<double> samples) => BenchTool.Percentile([.. samples], 0.5);
}
