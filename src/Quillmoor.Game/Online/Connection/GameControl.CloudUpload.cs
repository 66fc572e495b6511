namespace Quillmoor.Core;

// Writing the player's node whole. A write that fails disconnects.
public sealed partial class GameControl
{
    /// <summary>Replaces the node with a new player's, and takes the player off the lists of that save's friends.</summary>
    public IEnumerator<Wait> UploadTranscientDataForNewOnlinePlayerCoRo_FB(PlayerData? StorageLoadedPlayerData)
    {
        playerData.logedInDate = ServerTime;
        var node = PlayerNode.Of(playerData, Connection.UserID, playerData.logedInDate);
        yield return Wait.For(WriteNode(nameof(UploadTranscientDataForNewOnlinePlayerCoRo_FB), node, own => own.SetAsync(node)));

        foreach (var friend in (StorageLoadedPlayerData?.Friends ?? []).Where(friend => CloudPath.IsSegment(friend.UserId)))
        {
            var list = friend.IsMigrated == 1 ? CloudPaths.Friends(friend.UserId) : CloudPaths.OldFriends(friend.UserId);
            _ = Connection.RTDB.RemoveChildrenAsync($"{list}/{Connection.UserID}");
        }
    }

    /// <summary>
    /// Rewrites the board, the stall and the profile. The friend list is written too with <paramref name="fixProcedure"/>, else read.
    /// </summary>
    public IEnumerator<Wait> UploadTranscientDataCoRo_FB(bool fixProcedure)
    {
        yield return WriteRecord(CloudPaths.OrderBoardKey, playerData.GRID_ELE.GridEleOrderBoard);
        yield return WriteRecord(CloudPaths.MarketKey, playerData.GRID_ELE.GridEleMarket);
        yield return WriteRecord("PlayerData", PlayerNode.PublicProfile(playerData));
        if (fixProcedure)
        {
            var friends = playerData.Friends.Where(friend => CloudPath.IsSegment(friend.UserId)).DistinctBy(friend => friend.UserId);
            var entries = friends.ToDictionary(friend => friend.UserId, HelperGameControl.StrFriendToFBFriendlyMap);
            yield return WriteRecord("Friends", new { MyId = Connection.UserID, MyFriends = entries });
        }
        else
        {
            yield return Wait.For(WithOwnNode(node => Routines.After(0, () => TakeFriendsFrom(node))));
        }

        Wait WriteRecord<T>(string child, T record) =>
            Wait.For(WriteNode(nameof(UploadTranscientDataCoRo_FB), record, own => own.Child(child).SetJsonAsync(CloudJson.Write(record))));
    }

    /// <summary>The save goes first: while the profile is missing, the next sign-in tries all of this again.</summary>
    private IEnumerator<Wait> FirstUploadCoRo(CloudSnapshot node)
    {
        var isSaved = false;
        yield return Wait.For(Connection.SaveGame_Cloud(arrived => isSaved = arrived));
        if (!isSaved)
        {
            Connection.StopCheckIfUserExistsOnCloud(true);
            yield break;
        }
        playerData.lastSaveCloud = ServerTime;
        var holdsOnlyTheLoginDate = node.ChildCount == 1 && node["logedInDate"].Exists;
        yield return Wait.For(holdsOnlyTheLoginDate ? UploadTranscientDataForNewOnlinePlayerCoRo_FB(null) : MergeNodeCoRo(node, afterSignIn: true));
    }

    /// <summary>A failure signs the player out, so the writes after it do nothing.</summary>
    private IEnumerator<Wait> WriteNode<T>(string operation, T content, Func<CloudReference, Task> write)
    {
        if (OwnNode is not { } own)
        {
            yield break;
        }
        var written = FirebaseRTDBHandler.Report($"FBupdate {operation}({CloudJson.Write(content)})", write(own));
        yield return Wait.For(written);
        if (!written.Result)
        {
            Connection.StopCheckIfUserExistsOnCloud(true);
        }
    }
}
