/*
 * Loads a player's record from the cloud or from the local save file. GlobalReader picks the
 * source on each call by whether a user is signed in, and the chosen reader passes the call to
 * FirebaseReader or FileReader, which parse the bytes in the background. There is no second try: a
 * cloud read that gives null does not go on to the file.
 */
namespace Quillmoor.Boot;

/// <summary>Reads the cloud copy when somebody is signed in, and the local file otherwise.</summary>
public sealed class GlobalReader : IReader
{
    private readonly LocalReader _localReader = new();
    private readonly CloudReader _cloudReader = new();

    public Task<ASaveData?> Read() => CloudReader.IsCloudDataAvailable() ? _cloudReader.Read() : _localReader.Read();
}

public sealed class LocalReader : IReader
{
    public Task<ASaveData?> Read() => FileReader.Read();
}

public sealed class CloudReader : IReader
{
    public static bool IsCloudDataAvailable() => CloudHost.Client.Default.Auth.User is not null;

    public Task<ASaveData?> Read() => FirebaseReader.Read();
}

public static class FileReader
{
    public static Task<ASaveData?> Read() => ReadFile(Preferences.GetString(PreferenceKeys.DefaultBinary));

    public static async Task<ASaveData?> ReadFile(string binaryName)
    {
        // A refused name gives a null path, for which File.Exists is false, so it ends in the same
        // exception as a missing file.
        string? path = SaveFiles.Accepts(binaryName) ? SaveFiles.PathOf(binaryName, backup: false) : null;
        PlayerData? record = null;
        await Runtime.Current.RunInBackground(() => record = File.Exists(path)
            ? SaveFormat.Read<PlayerData>(File.ReadAllBytes(path))
            : throw new FileNotFoundException("Save data not found."));
        return record;
    }
}

public static class FirebaseReader
{
    /// <summary>
    /// In bytes: 5 × 1024 × 1024.
    /// </summary>
    public const long MAX_DOWNLOAD_SIZE = 5_242_880;

    /// <summary>
    /// With nobody signed in, the save name from the preferences stands in for the user id.
    /// </summary>
    public static Task<ASaveData?> Read() =>
        RemoteReadData(CloudHost.Client.Default.Auth.User?.Id ?? Preferences.GetString(PreferenceKeys.DefaultBinary));

    public static async Task<ASaveData?> RemoteReadData(string userId)
    {
        // A cloud failure gives null, but bytes that do not parse throw to the caller.
        try
        {
            byte[] bytes = await CloudHost.Client.Default.Files.DownloadAsync(CloudPaths.SaveFile(userId), MAX_DOWNLOAD_SIZE);
            PlayerData? record = null;
            await Runtime.Current.RunInBackground(() => record = SaveFormat.Read<PlayerData>(bytes));
            return record;
        }
        catch (CloudException failure)
        {
            Log.Warning(failure.Message);
            return null;
        }
    }
}
