using System.Runtime.Serialization;

namespace Quillmoor.Core;

public sealed partial class GameControl
{
    // How old the last save, backup and cloud copy must be before a time check asks for another, in milliseconds.
    private const long regularSave_Time = 60_000;
    private const long backUpSave_Time = 300_000;
    private const long cloudSave_Time = 28_800_000;

    /// <summary>Every save that was written or loaded since the loading scene. Each later save refreshes them all.</summary>
    private readonly List<string> sessionBinaryNames = [];

    private TimedTask? saveCheck;
    private bool holdsSaves;

    /// <summary>Where <see cref="playerData"/> was read from, and whether it has shown that it works.</summary>
    public FarmOrigin origin { get; } = new();

    /// <summary>A save is being written.</summary>
    public bool saveThreadFlag => SaveFiles.Writer.IsWriting;

    /// <summary>Takes a snapshot of <see cref="playerData"/> now and has it written in the background.</summary>
    /// <param name="backUpSave">Also refresh the backup file.</param>
    /// <param name="cloudSave">Also upload a copy, if there is a connection.</param>
    public void SaveGame(bool backUpSave, bool cloudSave)
    {
        string name = playerData.BinaryName;
        // A farm that has not yet stood on screen may be the one that cannot: it must not take the place of a copy that can.
        if (holdsSaves || !origin.Proven || StartFault.HasStopped || !SaveFiles.Accepts(name))
            return;

        var connection = Singleton<ConnectionManager>.Existing;
        bool connected = connection is { IsConnected: true };
        if (connection is { IsTestUser: true })
            Journal.Info($"[SaveGame] backUpSave: {backUpSave} | cloudSave: {cloudSave} | IsConnected {connected} | BinaryName: {name}");

        playerData.lastSave = ServerTime;
        if (backUpSave)
            playerData.lastSaveBackup = playerData.lastSave;
        if (cloudSave && connected)
            playerData.lastSaveCloud = playerData.lastSave;

        RememberSave(name);
        SaveFiles.Write(SaveFormat.Write(playerData.AsSaved()), sessionBinaryNames, backupOf: backUpSave ? name : null);
        if (cloudSave && connected)
            StartTask(connection!.SaveGame_Cloud());
    }

    /// <summary>Makes changes of which no save may hold only a part. The caller saves afterwards.</summary>
    public void WithoutSaving(Action changes)
    {
        holdsSaves = true;
        try
        {
            changes();
        }
        finally
        {
            holdsSaves = false;
        }
    }

    /// <summary>Saves when forced or when the last save is old. Forcing makes a backup, but no cloud copy before its time.</summary>
    public void SaveGame_TimeCheck(bool forceSave)
    {
        long now = ServerTime;
        if (forceSave || now - playerData.lastSave > regularSave_Time)
            SaveGame(forceSave || now - playerData.lastSaveBackup > backUpSave_Time, now - playerData.lastSaveCloud > cloudSave_Time);
    }

    /// <summary>Saves once, a second after a farm was deployed.</summary>
    public void StartSaveLoop()
    {
        // What the deploy has set up is a change as well: a pause or a quit within that second saves it.
        AutoSaveManager.ChangesMade = true;
        RestartTask(ref saveCheck, Routines.After(1, () => SaveGame_TimeCheck(forceSave: true)));
    }

    /// <summary>Replaces <see cref="playerData"/> with a save, or with its backup. False when there is no such file.</summary>
    /// <exception cref="SerializationException">The file is no save. It is set aside, and <see cref="playerData"/> stays.</exception>
    public bool LoadGame(string binaryName, bool backup)
    {
        Journal.Info($"LoadGame(\"{binaryName}\",{backup}");
        if (!SaveFiles.Accepts(binaryName))
            return false;
        RememberSave(binaryName);
        if (!SaveFiles.Exists(binaryName, backup))
            return false;

        string file = SaveFiles.FileName(binaryName, backup);
        Journal.Info($"[GameCtrl] Loading binary /{file}, playerData.INV.Count: {playerData.INV?.Count ?? 0}");
        playerData = SaveFiles.Read(binaryName, backup);
        origin.Read(SaveFiles.PathOf(binaryName, backup), backup);
        Journal.Info($"[GameCtrl] Loaded binary /{file}, playerData.INV.Count: {playerData.INV?.Count ?? 0}");
        if (!SaveFiles.IsPlain(playerData.BinaryName))
        {
            Journal.Warn($"The save /{file} names itself \"{playerData.BinaryName}\"; it is saved as \"{binaryName}\" again.");
            playerData.BinaryName = binaryName;
        }
        removeDuplicatedItems();
        return true;
    }

    /// <summary>Sets aside every save that a new farm's first save would write over. None is expected: those that could not be
    /// read are set aside already. But whatever the reason, no new farm takes the place of an old one.</summary>
    public void ClearTheWayForNewFarm() =>
        SaveFiles.SetAsideAll(sessionBinaryNames.Append(playerData.BinaryName).Append(OfflineBinaryName).Where(SaveFiles.IsPlain));

    public bool FileGameExists(string binaryName) => SaveFiles.Accepts(binaryName) && SaveFiles.Exists(binaryName, backup: false);

    private void RememberSave(string name)
    {
        if (!sessionBinaryNames.Contains(name))
            sessionBinaryNames.Add(name);
    }

    /// <summary>On a player's device the pause that comes before the quit has saved already.</summary>
    private void SaveBeforeQuitting()
    {
        if (Device.Current.IsDevelopment)
            SaveGame(backUpSave: false, cloudSave: false);
        SaveFiles.Writer.Finish();
        if (SaveFiles.Writer.Failing is { Count: > 0 } failing)
            Journal.Warn($"Not saved before closing: {string.Join(", ", failing.Select(Path.GetFileName))} cannot be written.");
        else
            Journal.Info("Saved before closing");
    }
}
