/*
 * Offers the make-farm command, which checks the level and folder, has PreparedFarms write the
 * farm, and turns the outcome into an exit code: 0 once the save is on disk, 1 otherwise. Both
 * refusals come before anything is written.
 */
using System.CommandLine;

namespace Quillmoor.Tools;

public sealed class MakeFarmTool : ITool
{
    public Command Describe()
    {
        var level = new Option<int>("--level") { Description = "The farm's level.", Required = true };
        var folder =
            new Option<string>("--data-dir") { Description = "The data folder to start the game with afterwards.", Required = true };
        var command = new Command("make-farm", "Writes a grown farm of a given level, past the tutorial.") { level, folder };
        command.SetAction(line => Make(line.GetRequiredValue(level), line.GetRequiredValue(folder)));
        return command;
    }

    private static int Make(int level, string folder)
    {
        var top = new Data_Manager().LevelProgression_Data.LevelsProgresion.Length;
        if (level < 1 || level > top)
        {
            Console.Error.WriteLine($"Levels run from 1 to {top}.");
            return 1;
        }
        // EnumerateFiles throws on a missing folder, so existence is asked first. An existing
        // folder passes if no .dat file lies directly in it.
        if (Directory.Exists(folder) && Directory.EnumerateFiles(folder, "*.dat").Any())
        {
            Console.Error.WriteLine($"{folder} holds a farm already. Name another folder.");
            return 1;
        }

        PreparedFarms.AtLevel(level, folder, TimeProvider.System);
        // Success is judged by the save file itself, looked up under the offline name and not the
        // backup's.
        if (!File.Exists(Path.Combine(folder, SaveFiles.FileName(GameControl.OfflineBinaryName, backup: false))))
        {
            Console.Error.WriteLine($"The farm could not be written to {folder}.");
            return 1;
        }
        Console.WriteLine($"A farm of level {level} is in {folder}. Play it with --data-dir {folder}");
        return 0;
    }
}
