using System.CommandLine;
using System.Globalization;

namespace Quillmoor.Tools;

/// <summary>One subcommand of <c>bench</c>. It ends by itself and prints its results with <see cref="BenchTool.Report"/>.</summary>
public interface IBenchmark
{
    Command Describe();
}

public sealed class BenchTool : ITool
{
    /// <summary>Prints a <c>key value</c> line.</summary>
    public static void Report(ParseResult call, string key, double value) =>
        call.InvocationConfiguration.Output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{key} {value:0.##}"));

    /// <summary>The sample that <paramref name="share"/> of all samples do not exceed.</summary>
    public static double Percentile(IReadOnlyCollection<double> samples, double share) =>
        samples.Order().ElementAtOrDefault((int)Math.Ceiling(samples.Count * share) - 1);

    public Command Describe()
    {
        var bench = new Command("bench", "Measures one part of the game.");
        foreach (var command in Program.All<IBenchmark>().Select(benchmark => benchmark.Describe()).OrderBy(command => command.Name))
        {
            bench.Subcommands.Add(command);
        }
        return bench;
    }
}
