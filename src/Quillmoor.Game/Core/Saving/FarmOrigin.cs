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

    // What the repair did with elements that stood off the grid, which the notice of the mend tells.
    private OffGrid offGrid;

    public void Read(string file, bool backup) => (File, Proven, IsMended, fromBackup, offGrid) = (file, false, false, backup, OffGrid.None);

    public void Mended() => IsMended = true;

    /// <param name="stored">Into storage; otherwise to a free place of the farm.</param>
    public void PutBackOnTheFarm(bool stored) => (IsMended, offGrid) = (true, offGrid | (stored ? OffGrid.Stored : OffGrid.Moved));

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
            SaveNotices.Mended(kept, offGrid.HasFlag(OffGrid.Stored), offGrid.HasFlag(OffGrid.Moved));
        }
        if (!Proven && fromBackup)
            SaveNotices.FromBackup(SaveFiles.KeptAside);
        Proven = true;
    }

    [Flags]
    private enum OffGrid
    {
        None = 0,
        Stored = 1,
        Moved = 2,
    }
}
