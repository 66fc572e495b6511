/*
 * Times SaveFormat against CompatibilityFormatter on the same prepared farm, and reports size,
 * times and their ratio. The write ratio alone decides the exit code, so the command can serve as
 * a check; the read time is only reported. MedianMilliseconds does all the timing, each call with
 * its own warm-up.
 */
using System.CommandLine;
using System.Diagnostics;

namespace Quillmoor.Tools;

/// <summary>What a save costs the main thread on a late farm, beside what the platform's old formatter would.</summary>
public sealed class SaveBenchmark : IBenchmark
{
    private const int Level = 50;
    private const int Rounds = 1000;
    private const double AllowedShare = 1 / 3.0;

    /// <summary>Long enough for the runtime to have optimised what it runs.</summary>
    private static readonly TimeSpan WarmUp = TimeSpan.FromSeconds(2);

    public Command Describe()
    {
        var command = new Command("save", "The time to write and to read a late farm. Fails above a third of the old formatter's time.");
        command.SetAction(call =>
        {
            // The folder is needed only while the farm is prepared, and is gone before any timing
            // starts.
            var folder = Directory.CreateTempSubdirectory("quillmoor-bench");
            var farm = PreparedFarms.AtLevel(Level, folder.FullName, TimeProvider.System);
            folder.Delete(recursive: true);

            // Written once outside the timing, to give the size and the input for the reading
            // test.
            byte[] bytes = SaveFormat.Write(farm);
            double ours = MedianMilliseconds(() => SaveFormat.Write(farm));
            double peer = MedianMilliseconds(() => CompatibilityFormatter.Write(farm));
            BenchTool.Report(call, "save_bytes", bytes.Length);
            BenchTool.Report(call, "write_ms", ours);
            BenchTool.Report(call, "compatibility_write_ms", peer);
            BenchTool.Report(call, "write_share", ours / peer);
            BenchTool.Report(call, "read_ms", MedianMilliseconds(() => SaveFormat.Read<PlayerData>(bytes)));
            // With 2 ms against 8 ms the share is 0.25 and the command succeeds; with 3 ms against
            // 8 ms it is 0.375 and it fails.
            return ours / peer <= AllowedShare ? 0 : 1;
        });
        return command;
    }

    private static double MedianMilliseconds(Action work)
    {
        // Runs the work untimed until the warm-up is over, so the samples leave out the first,
        // slower runs.
        for (var warming = Stopwatch.StartNew(); warming.Elapsed < WarmUp;)
            work();

        var samples = new double[Rounds];
        for (int round = 0; round < Rounds; round++)
        {
            long start = Stopwatch.GetTimestamp();
            work();
            samples[round] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        // The median keeps a few rounds stretched by a collection or by other processes from
        // shifting the result.
        return BenchTool.Percentile(samples, 0.5);
    }
}
