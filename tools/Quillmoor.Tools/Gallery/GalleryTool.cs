using System.CommandLine;

namespace Quillmoor.Tools;

/// <summary>One part of the gallery. Every class that implements this is written by <c>gallery</c>.</summary>
public interface IGallerySheet
{
    string Name { get; }

    void Write(string directory);
}

/// <summary>Writes everything that is seen and heard into a folder, to be judged by eye and ear.</summary>
public sealed class GalleryTool : ITool
{
    public Command Describe()
    {
        var directory = new Argument<string>("directory") { Description = "Where the pictures and sounds go." };
        var only = new Option<string>("--only") { Description = "Write only the sheets whose name contains this text." };
        var command = new Command("gallery", "Draws all the art as labelled sheets and writes the sounds as WAV files.") { directory, only };
        command.SetAction(line => Write(line.GetRequiredValue(directory), line.GetValue(only) ?? ""));
        return command;
    }

    private static int Write(string directory, string filter)
    {
        var sheets = Program.All<IGallerySheet>()
            .Where(sheet => sheet.Name.Contains(filter, StringComparison.OrdinalIgnoreCase))
            .OrderBy(sheet => sheet.Name)
            .ToList();
        if (sheets.Count == 0)
        {
            Console.Error.WriteLine($"No sheet has \"{filter}\" in its name.");
            return 1;
        }

        Directory.CreateDirectory(directory);
        foreach (var sheet in sheets)
        {
            Console.WriteLine(sheet.Name);
            sheet.Write(directory);
        }
        return 0;
    }
}
