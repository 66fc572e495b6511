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

    private bool fromBackup;

    public void Read(string file, bool backup) => (File, Proven, fromBackup) = (file, false, backup);

    /// <summary>The farm stands: from now on it is saved. A backup that stands is the moment to say that it was used.</summary>
    public void Deployed()
    {
        if (!Proven && fromBackup)
            SaveNotices.FromBackup(SaveFiles.KeptAside);
        Proven = true;
    }
}
