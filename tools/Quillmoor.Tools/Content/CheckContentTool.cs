/*
 * Command that prints each content fault to the error stream and a one-line verdict to standard
 * output, leaving the checking itself to ContentCheck.
 */
using System.CommandLine;

namespace Quillmoor.Tools;

public sealed class CheckContentTool : ITool
{
    public Command Describe()
    {
        var folder = new Option<string>("--content")
        {
            Description = "The content folder to check; by default the copy beside this program.",
            DefaultValueFactory = _ => ContentFiles.Root,
        };
        var command = new Command("check-content", "Checks the data, texts and art against what the game's rules assume.") { folder };
        command.SetAction(line => Check(line.GetRequiredValue(folder)));
        return command;
    }

    private static int Check(string folder)
    {
        var faults = ContentCheck.Everything(folder);
        foreach (var fault in faults)
        {
            Console.Error.WriteLine(fault);
        }
        Console.WriteLine(faults.Count == 0 ? "The content is sound." : $"Faults: {faults.Count}");
        // The exit code lets a script or build stop on faults: 0 for none, 1 for any number of
        // them.
        return faults.Count == 0 ? 0 : 1;
    }
}
