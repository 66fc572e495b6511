namespace Quillmoor.Workbench;

/// <summary>Writes real files without waiting for the drive. On virtual time the game saves hundreds of times a second.</summary>
internal sealed class UnsyncedDisk : Disk
{
    protected override void Flush(FileStream file) => file.Flush();

    /// <summary>Some file systems wait for the drive when one file is renamed over another.</summary>
    protected override void Replace(string temporary, string path)
    {
        File.Delete(path);
        File.Move(temporary, path);
    }
}
