/*
 * Moves whole saves between the cloud's file store and PlayerData objects. A player is named by
 * user id or, through a database query, by UniqueId; both ways end in PathOf, which checks the id
 * before a file path is built from it. Cloud failures come out as ToolException, with a message
 * for the person at the command line.
 */
namespace Quillmoor.Tools;

/// <summary>Fetches and replaces single players' saves.</summary>
/// <param name="client">Signed in as the operator.</param>
/// <param name="preview">Works on the saves of preview builds.</param>
public sealed class PlayerDataReader(CloudClient client, bool preview)
{
    public PlayerData Search(string uniqueId) => ReadDataFromUserId(FindPlayerByUniqueID(uniqueId));

    public PlayerData ReadDataFromUserId(string userId)
    {
        string path = PathOf(userId);
        try
        {
            // The size limit bounds what is taken into memory; the bytes are decoded only after
            // the download is complete.
            byte[] bytes = client.Finish(client.Default.Files.DownloadAsync(path, FirebaseReader.MAX_DOWNLOAD_SIZE));
            Journal.Info("Finished downloading!");
            var save = SaveFormat.Read<PlayerData>(bytes);
            Journal.Info($"Load complete: {save.UserId}");
            return save;
        }
        catch (CloudException failure)
        {
            throw new ToolException($"Player not found: {failure.Message}");
        }
    }

    /// <summary>The save itself says whose it is.</summary>
    public void Upload(PlayerData playerData)
    {
        // The target comes from the save and not from the caller, so a save without a usable
        // UserId is refused before anything is sent.
        string path = PathOf(playerData.UserId);
        try
        {
            client.Finish(client.Default.Files.UploadAsync(path, SaveFormat.Write(playerData)));
            Journal.Info("Upload completed");
        }
        catch (CloudException failure)
        {
            throw new ToolException($"Upload Error: {failure.Message}");
        }
    }

    private string FindPlayerByUniqueID(string uniqueId)
    {
        var query = client.Default.Database.Child(CloudPaths.FriendSearch).OrderBy("UniqueId").EqualTo(uniqueId);
        var matches = client.Finish(query.GetAsync());
        // The key of the match is the user id. None or several is an error, so that no save is
        // picked by guesswork.
        return matches.ChildCount == 1
            ? matches.Children.Single().Key
            : throw new ToolException($"Query Error: {(matches.ChildCount > 1 ? "More than 1 result in query" : "Less than 1 result in query")}");
    }

    private string PathOf(string? userId) => CloudPath.IsSegment(userId)
        ? CloudPaths.SaveFile(userId, preview)
        : throw new ToolException(string.IsNullOrEmpty(userId) ? "UserID is empty" : $"\"{userId}\" is no user id.");
}
