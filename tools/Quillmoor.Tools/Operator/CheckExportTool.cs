/*
 * Describes the check-export command, whose action reads the whole export into memory as text and
 * gives it to a new Admin, with the details option deciding whether single damages are named.
 */
using System.CommandLine;

namespace Quillmoor.Tools;

public sealed class CheckExportTool : ITool
{
    public Command Describe()
    {
        var file = new Argument<FileInfo>("file") { Description = "The whole database as JSON, as \"cloud export\" writes it." };
        var details = new Option<bool>("--details") { Description = "Name each damaged queue and mission." };
        return new Command("check-export", "Counts the damage in the profiles of the older account layout.") { file, details }
            .Doing(call => new Admin(call.GetValue(details)).ReadDatabase(File.ReadAllText(call.GetRequiredValue(file).FullName)));
    }
}
