using System.Diagnostics;

namespace Quillmoor.Tools;

/// <summary>Starts the shipped program on one farm again and again, and kills it as it writes a save. Linux only.</summary>
public sealed class KillSoak : ISoak
{
    private const int SideBySide = 3;
    private const int Level = 30;

    /// <summary>A save is two files. A start after a kill may save only once, when the deploy has placed the farm.</summary>
    private const int WritesOfAStart = 2;

    /// <summary>The last lines of the game's own log, which tell how far a start that did not save got.</summary>
    private const int LogLinesShown = 40;

    private static readonly TimeSpan LongestWrite = TimeSpan.FromMilliseconds(1);
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);

    public string Name => "kills";
    public string Description => "Kills the real program that many times while it saves.";
    public int FullSize => 200;

    public void Run(int size, int seed, SoakReport report) => Parallel.For(0, Math.Min(size, SideBySide), lane =>
    {
        var (folder, dice) = (Directory.CreateTempSubdirectory("quillmoor-kills-"), new Random(seed + lane));
        var setup = new TestSetup { DataFolder = folder.FullName, Clock = new VirtualClock { Now = DateTimeOffset.UtcNow } };
        try
        {
            TestGame.AtLevel(Level, setup: setup).Dispose();
            using var desktop = new VirtualDesktop();
            for (var kill = lane; kill < size; kill += SideBySide)
            {
                KillWhileSaving(desktop, folder, dice);
                report.Count("made");
                report.Count("in_mid_write", folder.GetFiles("*.tmp").Any(file => SaveWrites.IsSave(file.Name)) ? 1 : 0);
                Faults(folder).ToList().ForEach(fault => report.Fail(fault, $"kill {kill}"));
            }
            using var last = TestGame.New(setup);
            if (last.Player.Level != Level)
            {
                report.Fail("The farm did not survive the last kill.");
            }
        }
        catch (Exception failure) when (failure is PlayException or TimeoutException)
        {
            report.Fail(failure.Message);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    });

    private static void KillWhileSaving(VirtualDesktop desktop, DirectoryInfo folder, Random dice)
    {
        var (writesLeft, delay) = (dice.Next(WritesOfAStart) + 1, LongestWrite * dice.NextDouble());
        using var killed = new ManualResetEventSlim();
        // The program takes seconds to come as far as a save, far longer than the watcher to begin.
        using var game = new RealGame(desktop, "--data-dir", folder.FullName, "--size", "960x540");
        using var writes = new SaveWrites(folder, () =>
        {
            if (--writesLeft == 0)
            {
                for (var waited = Stopwatch.StartNew(); waited.Elapsed < delay;)
                {
                    Thread.SpinWait(10);
                }
                game.Kill();
                killed.Set();
            }
        });
        if (!killed.Wait(Patience))
        {
            var end = game.HasExited ? "It had ended." : $"It was still running, {writesLeft} of its writes to go.";
            var logFile = Path.Combine(folder.FullName, StartFault.LogFileName);
            var log = File.Exists(logFile) ? File.ReadLines(logFile).TakeLast(LogLinesShown) : ["It has written no log."];
            throw new TimeoutException($"The program did not get as far as saving. {end}\n{string.Join('\n', [.. game.Errors, .. log])}");
        }
    }

    /// <summary>The log tells how this start found the farm that the kill before had left; the files, what the next start will find.</summary>
    private static IEnumerable<string> Faults(DirectoryInfo folder)
    {
        var log = File.ReadAllLines(Path.Combine(folder.FullName, StartFault.LogFileName));
        foreach (var line in log.Where(line => line.Contains(" Error ") || line.Contains("cannot be read") || line.Contains("Loading backup")))
        {
            yield return line;
        }
        foreach (var backup in (bool[])[false, true])
        {
            var file = SaveFiles.FileName(GameControl.OfflineBinaryName, backup);
            if (!HoldsTheFarm(Path.Combine(folder.FullName, file)))
            {
                yield return $"{file} no longer holds the farm.";
            }
        }
    }

    private static bool HoldsTheFarm(string path)
    {
        try
        {
            return SaveFormat.Read<PlayerData>(File.ReadAllBytes(path)) is { Level: Level, DisplayName: PreparedFarms.FarmName };
        }
        catch (Exception failure) when (failure is IOException or System.Runtime.Serialization.SerializationException)
        {
            return false;
        }
    }
}
