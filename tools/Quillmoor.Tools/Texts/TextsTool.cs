/*
 * Declares the "texts" command and ties its three subcommands to CSVLanguageGenerator. Each action
 * fetches its arguments only when it runs, inside Doing, which supplies the runtime and turns a
 * ToolException into a message and exit code 1. Export and characters get their table through
 * Texts and so share the --from option, while import needs only its two paths.
 */
using System.CommandLine;

namespace Quillmoor.Tools;

public sealed class TextsTool : ITool
{
    public Command Describe()
    {
        var spreadsheet = new Argument<string>("spreadsheet") { Description = "UTF-16 text with \"|\" between the columns." };
        var table = new Argument<string>("table") { Description = "The XML file to write. It can stand in content/text in place of the others." };
        var list = new Argument<string>("list") { Description = "The file to write." };
        var from = new Option<DirectoryInfo>("--from") { Description = "A folder of texts, instead of the game's." }.AcceptExistingOnly();
        return new Command("texts", "Takes the translations to a spreadsheet and back.")
        {
            new Command("export", "Writes every text to a spreadsheet.") { spreadsheet, from }
                .Doing(call => CSVLanguageGenerator.ExportToCSV(Texts(call), call.GetRequiredValue(spreadsheet))),
            new Command("import", "Turns a spreadsheet into a table that the game reads.") { spreadsheet, table }
                .Doing(call => CSVLanguageGenerator.ImportToCSV(call.GetRequiredValue(spreadsheet), call.GetRequiredValue(table))),
            new Command("characters", "Lists the characters that the translations use, for choosing fonts.") { list, from }
                .Doing(call => CSVLanguageGenerator.GenerateCharList(Texts(call), call.GetRequiredValue(list))),
        };

        // Without --from this is the built-in table. A folder that does not exist is refused while
        // the command line is parsed, before this runs.
        TranslationTable Texts(ParseResult call) =>
            call.GetValue(from) is { } folder ? TranslationTable.Load(folder.FullName) : TranslationTable.BuiltIn;
    }
}
