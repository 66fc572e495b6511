namespace Quillmoor.Core;

/// <summary>
/// Where the farm in memory was read from, and whether it has shown that it works. A farm made in this run is sound from the
/// start; one read from a file is only written back, to its save and to the backup, once it has stood on screen.
/// </summary>
public sealed class FarmOrigin
{
    /// <summary>The save it was read from; null for a farm made in this run.</summary>
    public string? File { get; private set; }

    public bool Proven { get; private set; } = true;

    /// <summary>The repair changed a value that the file held.</summary>
    public bool IsMended { get; private set; }

    private bool fromBackup;

    // The repair put a decoration that stood off the grid into storage, which the notice of the mend tells.
    private bool storedOffGrid;

    public void Read(string file, bool backup) => (File, Proven, IsMended, fromBackup, storedOffGrid) = (file, false, false, backup, false);

    public void Mended() => IsMended = true;

    public void StoredOffGrid() => (IsMended, storedOffGrid) = (true, true);

    /// <summary>
    /// The farm stands: from now on it is saved. A backup that stands is the moment to say that it was used; a mended farm is the
    /// moment to keep its files as they were, since the next save writes over both.
    /// </summary>
    public void Deployed()
    {
        if (!Proven && IsMended && File is { } file)
        {
            if (SaveFiles.KeepAsTheyWere(file) is not { } kept)
                return;
            SaveNotices.Mended(kept, storedOffGrid);
        }
        if (!Proven && fromBackup)
            SaveNotices.FromBackup(SaveFiles.KeptAside);
        Proven = true;
    }
}
