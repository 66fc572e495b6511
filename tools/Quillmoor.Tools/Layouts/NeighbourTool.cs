/*
 * Offers the "neighbour" command with two ways through a save file: import turns the farm in it
 * into a data file, and export writes a copy that holds the neighbour's farm. NPCFarmImporter does
 * the converting, while the reading and writing of files happens here.
 */
using System.CommandLine;

namespace Quillmoor.Tools;

public sealed class NeighbourTool : ITool
{
    public Command Describe()
    {
        var save = new Argument<FileInfo>("save") { Description = "A save, such as OfflineData.dat in a game's data folder." };
        // The save is read and converted before this file is opened for writing, so a failure
        // there leaves it as it was.
        var data = new Argument<FileInfo>("data") { Description = "The file to write, such as content/data/neighbour.yaml." };
        var copy = new Argument<FileInfo>("copy") { Description = "The save to write." };
        return new Command("neighbour", "Designs the neighbour's farm by playing it.")
        {
            new Command("import", "Turns a played farm into the neighbour's.") { save, data }.Doing(call =>
                File.WriteAllLines(call.GetRequiredValue(data).FullName, NPCFarmImporter.ImportFarm(SaveFile.Read(call.GetRequiredValue(save)).GRID_ELE))),
            new Command("export", "Copies a save, with the neighbour's farm in place of its own.") { save, copy }.Doing(call =>
            {
                var player = SaveFile.Read(call.GetRequiredValue(save));
                // Changes only the player in memory. The save that was read stays untouched unless
                // the copy is given the same path.
                NPCFarmImporter.ExportFarm(player);
                SaveFile.Write(call.GetRequiredValue(copy), player);
            }),
        };
    }
}
