/*
 * Reads and writes saves on the local disk, turning an undecodable or farmless one into a
 * ToolException that names the file.
 */
using System.Runtime.Serialization;

namespace Quillmoor.Tools;

/// <summary>A save that a tool was pointed at.</summary>
public static class SaveFile
{
    /// <summary>Refuses what the game could not deploy.</summary>
    public static PlayerData Read(FileInfo file) =>
        Parse(file) is { GRID_ELE: { GridEleOrderBoard: not null, GridEleMarket: not null } } save
            ? save
            : throw new ToolException($"{file.Name} holds no farm.");

    /// <summary>
    /// May give null, which the pattern in Read then refuses along with a save that lacks its order
    /// board or market.
    /// </summary>
    private static PlayerData? Parse(FileInfo file)
    {
        try
        {
            return SaveFormat.Read<PlayerData>(File.ReadAllBytes(file.FullName));
        }
        catch (SerializationException failure)
        {
            throw new ToolException($"{file.Name} is no save of this game ({failure.Message}).");
        }
    }

    /// <summary>
    /// Encoded in full before the disk is touched, then written atomically, so that no half-written
    /// save is left behind.
    /// </summary>
    public static void Write(FileInfo file, PlayerData save) => Disk.Current.WriteAtomically(file.FullName, SaveFormat.Write(save));
}
