namespace Quillmoor.Boot;

/// <summary>Writes to the disk and to the cloud, seldom while the game is played and always when the player has left.</summary>
public sealed class GlobalWriter : IWritter
{
    /// <summary>The least time between two writes, in seconds.</summary>
    private const double SAVETIME_MARGIN = 300;

    private readonly LocalWriter _localWriter = new();
    private readonly CloudWriter _cloudWriter = new();
    private double _lastSaveTime = double.NegativeInfinity;

    /// <summary>Each writer stamps its record while the other is serialising, so each gets a copy of its own.</summary>
    public void Write(ASaveData data)
    {
        if (SaveSafeControl())
        {
            _localWriter.Write(data.Clone());
            _cloudWriter.Write(data.Clone());
        }
    }

    private bool SaveSafeControl()
    {
        if (!PauseManager.Paused && Time.Elapsed - _lastSaveTime <= SAVETIME_MARGIN)
        {
            return false;
        }

        _lastSaveTime = Time.Elapsed;
        return true;
    }
}

public sealed class LocalWriter : IWritter
{
    private readonly FileWriter _fileWriter = new();

    public void Write(ASaveData data) => _ = _fileWriter.Write((PlayerData)data);
}

public sealed class CloudWriter : IWritter
{
    private readonly FirebaseWriter _firebaseWriter = new();

    public void Write(ASaveData data)
    {
        var record = (PlayerData)data;
        record.lastSaveBackup = record.lastSave;
        _ = _firebaseWriter.Write(record);
    }
}

/// <summary>Writes the save and then its backup, off the main thread. A write that meets another is skipped.</summary>
public sealed class FileWriter
{
    private bool isWriting;

    public async Task Write(PlayerData record)
    {
        if (isWriting)
        {
            return;
        }

        isWriting = true;
        try
        {
            await WriteFile(record, backup: false);
            GameControl.control.playerData.lastSave = record.lastSave = GameControl.ServerTime;
            await WriteFile(record, backup: true);
            GameControl.control.playerData.lastSaveBackup = record.lastSave;
        }
        catch (Exception failure)
        {
            Log.Error(failure);
        }
        finally
        {
            isWriting = false;
        }
    }

    private static Task WriteFile(PlayerData record, bool backup)
    {
        var (disk, path) = (Disk.Current, SaveFiles.PathOf(record.BinaryName, backup));
        return Runtime.Current.RunInBackground(() => disk.WriteAtomically(path, SaveFormat.Write(record)));
    }
}

/// <summary>Uploads the cloud copy. A write is skipped while another is being serialised, but not while one is on its way.</summary>
public sealed class FirebaseWriter
{
    private bool isSerialising;

    public async Task Write(PlayerData record)
    {
        if (isSerialising)
        {
            return;
        }

        try
        {
            await CloudHost.Client.Default.Files.UploadAsync(CloudPaths.SaveFile(record.UserId), await Serialise(record));
            var player = GameControl.control.playerData;
            player.lastSaveCloud = player.lastSave = GameControl.ServerTime;
            if (Singleton<ConnectionManager>.Existing is { IsTestUser: true })
            {
                Log.Info("Finished uploading...");
            }
        }
        catch (Exception failure)
        {
            Log.Warning(failure.Message);
            Singleton<ConnectionManager>.Existing?.StopCheckIfUserExistsOnCloud(true);
        }
    }

    private async Task<byte[]> Serialise(PlayerData record)
    {
        isSerialising = true;
        try
        {
            byte[] bytes = [];
            await Runtime.Current.RunInBackground(() => bytes = SaveFormat.Write(record));
            return bytes;
        }
        finally
        {
            isSerialising = false;
        }
    }
}
