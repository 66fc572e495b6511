using System.Runtime.Serialization;

namespace Corvane.Connection;

/// <summary>One copy of each player's save in the cloud: the very bytes of the local file.</summary>
public sealed class FirebaseStorageHandler(FirebaseHandler owner) : AFirebaseModuleHandler(owner)
{
    public const long MAX_DOWNLOAD_SIZE = 20_971_520;

    private CloudFiles Files => FireHandler.FirebaseApp.Files;

    public static string GetUserStorageRef(string userID) => CloudPaths.SaveFile(userID);

    public Task SaveData(PlayerData data)
    {
        var file = GetUserStorageRef(data.UserId);
        Journal.Info($"Saving cloud data at {file}");
        return Files.UploadAsync(file, HelperGameControl.SerializeToByteArray(data.AsSaved())!);
    }

    /// <summary>
    /// The save of an account that the player is signing in to. An account without one gets the device's farm. Null on failure.
    /// </summary>
    public async Task<PlayerData?> RetrieveUserSaveData(string userId)
    {
        var (save, isMissing) = await Download(userId);
        if (!isMissing)
        {
            return save;
        }
        Journal.Info("[FireStorage] No user data found. Using local data instead.");
        var control = GameControl.control;
        control.MoveFarmToAccount(userId);

        // Only its owner may write the file. Anyone else uploads after signing in as the owner.
        if (FireHandler.Auth.GetSignedUserId() == userId)
        {
            _ = SaveData(control.playerData);
        }
        return control.playerData;
    }

    /// <summary>Another player's save; null when it is missing or cannot be read.</summary>
    public async Task<PlayerData?> RetrieveVisitedSaveData(string userId) => (await Download(userId)).Save;

    private async Task<(PlayerData? Save, bool IsMissing)> Download(string userId)
    {
        Journal.Info($"[FireStorage] Retrieving data for user {userId}");
        try
        {
            var file = CloudPath.IsSegment(userId)
                ? GetUserStorageRef(userId)
                : throw new CloudException(CloudError.Invalid, "That is no user id.");
            var save = HelperGameControl.DeserializeByteArray<PlayerData>(await Files.DownloadAsync(file, MAX_DOWNLOAD_SIZE));
            if (save?.GRID_ELE is null)
            {
                throw new SerializationException("The save holds no farm.");
            }
            save.UserId = save.BinaryName = userId;
            Journal.Info("[FireStorage] Retrieve success!");
            return (save, false);
        }
        catch (CloudException failure) when (failure.Error == CloudError.NotFound)
        {
            return (null, true);
        }
        catch (Exception failure) when (failure is CloudException or SerializationException)
        {
            Journal.Error($"[FireStorage] The save of {userId} cannot be retrieved: {failure.Message}");
            return (null, false);
        }
    }
}
