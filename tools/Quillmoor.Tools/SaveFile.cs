namespace Quillmoor.Tools;

/// <summary>A save that a tool was pointed at.</summary>
public static class SaveFile
{
    /// <summary>Refuses what the game could not deploy.</summary>
    public static PlayerData Read(FileInfo file) =>
        SaveFormat.Read<PlayerData>(File.ReadAllBytes(file.FullName)) is { GRID_ELE: { GridEleOrderBoard: not null, GridEleMarket: not null } } save
            ? save
            : throw new ToolException($"{file.Name} holds no farm.");

    public static void Write(FileInfo file, PlayerData save) => Disk.Current.WriteAtomically(file.FullName, SaveFormat.Write(save));
}
