using System.CommandLine;
using System.Diagnostics;

namespace Quillmoor.Tools;

/// <summary>What a save costs the main thread on the full farm, beside what the platform's old formatter would.</summary>
public sealed class SaveBenchmark : IBenchmark
{
    private const int Rounds = 1000;

    /// <summary>Long enough for the runtime to have optimised what it runs.</summary>
    private static readonly TimeSpan WarmUp = TimeSpan.FromSeconds(2);

    public Command Describe()
    {
        var command = new Command("save", "The time to write and to read the full farm, and the write's over the old formatter's.");
        command.SetAction(call =>
        {
            var folder = Directory.CreateTempSubdirectory("quillmoor-bench");
            var farm = PreparedFarms.AtLevel(PreparedFarms.FullLevel, folder.FullName, TimeProvider.System, PreparedFarms.BuildOnEveryPlot);
            folder.Delete(recursive: true);

            byte[] bytes = SaveFormat.Write(farm);
            Action ours = () => SaveFormat.Write(farm), peer = () => CompatibilityFormatter.Write(farm);
            WarmUpOn(ours, peer);
            // Each round times both, so that other work on the machine weighs on both.
            var rounds = Enumerable.Range(0, Rounds).Select(_ => (Ours: Milliseconds(ours), Peer: Milliseconds(peer))).ToList();
            BenchTool.Report(call, "save_bytes", bytes.Length);
            BenchTool.Report(call, "write_ms", Median(rounds.Select(round => round.Ours)));
            BenchTool.Report(call, "compatibility_write_ms", Median(rounds.Select(round => round.Peer)));
            BenchTool.Report(call, "write_ratio", Median(rounds.Select(round => round.Ours / round.Peer)));
            WarmUpOn(() => SaveFormat.Read<PlayerData>(bytes));
            BenchTool.Report(call, "read_ms", Median(Enumerable.Range(0, Rounds).Select(_ => Milliseconds(() => SaveFormat.Read<PlayerData>(bytes)))));
        });
        return command;
    }

    private static void WarmUpOn(params Action[] works)
    {
        for (var warming = Stopwatch.StartNew(); warming.Elapsed < WarmUp;)
        {
            Array.ForEach(works, work => work());
        }
    }

    private static double Milliseconds(Action work)
    {
        long start = Stopwatch.GetTimestamp();
        work();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    private static double Median(IEnumerable<double> samples) => BenchTool.Percentile([.. samples], 0.5);
}
