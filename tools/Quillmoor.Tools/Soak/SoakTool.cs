/*
 * Offers the soaks as the subcommands of one `soak` command, and alone that command runs them all
 * at full size. Describe builds the commands, and both kinds hand over to Run, which gives each
 * soak a report of its own. Run then prints the report's figures under the soak's name and turns
 * its failures into the exit code.
 */
using System.CommandLine;

namespace Quillmoor.Tools;

/// <summary>One way of trying to break the game.</summary>
public interface ISoak
{
    /// <summary>Its subcommand, and the first word of its figures.</summary>
    string Name { get; }

    string Description { get; }

    /// <summary>The size of a full run, in the unit that the description names.</summary>
    int FullSize { get; }

    void Run(int size, int seed, SoakReport report);
}

public sealed class SoakTool : ITool
{
    private readonly Option<int> seed = new("--seed") { Description = "Starts the dice.", DefaultValueFactory = _ => 1, Recursive = true };

    public Command Describe()
    {
        var all = Program.All<ISoak>().OrderBy(soak => soak.Name).ToList();
        var command = new Command("soak", "Tries to break the game: in every way at full size, or in one.") { seed };
        // Max visits each soak, so failures reported by one do not keep the next from running, and
        // results of 0, 1 and 0 give an exit code of 1.
        command.SetAction(call => all.Max(soak => Run(soak, soak.FullSize, call)));
        foreach (var soak in all)
        {
            var size = new Argument<int>("count") { DefaultValueFactory = _ => soak.FullSize };
            var part = new Command(soak.Name, soak.Description) { size };
            part.SetAction(call => Run(soak, call.GetValue(size), call));
            command.Subcommands.Add(part);
        }
        return command;
    }

    private int Run(ISoak soak, int size, ParseResult call)
    {
        var report = new SoakReport(call.InvocationConfiguration.Error);
        soak.Run(size, call.GetValue(seed), report);
        foreach (var (key, value) in report.Figures)
        {
            BenchTool.Report(call, $"{soak.Name}_{key}", value);
        }
        BenchTool.Report(call, $"{soak.Name}_failures", report.Failures);
        return report.Failures == 0 ? 0 : 1;
    }
}
