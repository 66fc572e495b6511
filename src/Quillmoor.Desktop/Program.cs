/*
 * Starts the desktop game through the command line and turns a StartupException thrown on the way
 * into one line on the error stream and exit code 1.
 */
using System.Globalization;
using Quillmoor.Boot;
using Quillmoor.Platform;

namespace Quillmoor.Desktop;

internal static class Program
{
    private const int CannotRun = 1;

    private static int Main(string[] args)
    {
        try
        {
            return CommandLine.Run(args, Play);
        }
        catch (StartupException problem)
        {
            Console.Error.WriteLine($"Quillmoor: {problem.Message}");
            return CannotRun;
        }
    }

    private static void Play(Arguments arguments)
    {
        using var end = new EndRequest();
        // Using declarations are disposed in reverse order, so the folder outlives the loop, the
        // runtime that logs to it and the window, and gives up its lock after them.
        using var folder = DataFolder.Open(arguments.DataFolder);
        folder.SpeedUpStarts();
        AppDomain.CurrentDomain.UnhandledException += (_, crash) => folder.Log(new LogEntry(Severity.Error, $"{crash.ExceptionObject}"));
        using var window = new GameWindow(arguments.Size, hidden: false);
        using var runtime = new Runtime(new RuntimeOptions(folder.Path, TimeProvider.System, Random.Shared.Next()) { Log = folder.Log });
        using var loop = new GameLoop(runtime, window, end);
        Device.Current.Culture = CultureInfo.CurrentUICulture;
        runtime.Provide<ISystemNotifier>(new SystemNotifier());
        QuillmoorGame.Start(runtime, arguments.Launch);
        loop.Run();
    }
}
