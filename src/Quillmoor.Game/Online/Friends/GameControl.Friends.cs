/*
 * Writes friendships and profile changes to the realtime database and reports the outcome through
 * callbacks. A friendship has one entry under each player, so Introduce, which creates both
 * entries, and WriteBothSides, which changes or deletes them, gather the paths for both players
 * into a single UpdateChildren call. Requests and invite codes go through Introduce, which also
 * updates the local list once the write succeeds. Accepting, declining and removing go through
 * WriteBothSides and leave the local list to the caller's callback or to the database listener.
 */
namespace Quillmoor.Core;

// Making and ending friendships. Both players' entries change in one update, and nothing follows a write that failed.
public sealed partial class GameControl
{
    public const string RequestDeclined = "PlayerDeclined";
    public const string RequestAlreadyMade = "AlreadyMade";

    /// <summary>Tells the search index and the friends, when connected. The callback stores the name.</summary>
    public void ChangeDisplayNameCoRo_FB(string displayName, Action<string>? farmNameCallback)
    {
        // The search index and the profile lie under different roots, so they are two separate
        // updates. Offline both are skipped, yet the callback still runs with the new name.
        if (Connection.UserID is { } me)
        {
            Connection.RTDB.UpdateChildren(CloudPaths.FriendSearch, new Dictionary<string, object?> { [$"{me}/DisplayName"] = displayName });
            PublishProfile("DisplayName", displayName);
        }
        farmNameCallback?.Invoke(displayName);
    }

    public static void PublishLevel(int level) => PublishProfile("Level", level);

    public IEnumerator<Wait> LoadVisitorFriends_FB(string visitorId)
    {
        // Held in a local so that an answer arriving after visitorData has been replaced still
        // lands on the visitor it was asked for. The list is emptied first, so an unusable ID or a
        // pending read shows no friends.
        var visited = visitorData;
        visited.Friends = [];
        if (CloudPath.IsSegment(visitorId))
        {
            yield return Wait.For(Connection.RTDB.GetValueAsync(CloudPaths.Friends(visitorId), list => visited.Friends = Friendships.ReadAll(list)));
        }
    }

    /// <summary>Calls back once: whether a request was sent, and if not the reason, which is empty for a failure.</summary>
    public async Task FriendRequest_FBAsync(StrFriend _friend, Action<bool, string> friendRequestCallback)
    {
        // Null means free to send and any text means no. The empty text stays when the ID is no
        // path segment, there is no own node or the read throws, so an unknown status never leads
        // to a request.
        string? refusal = "";
        try
        {
            if (CloudPath.IsSegment(_friend.UserId) && OwnNode is { } own)
            {
                refusal = GetFriendRequestStatus(await own.Child($"Friends/MyFriends/{_friend.UserId}/Status").GetAsync());
            }
        }
        catch (CloudException failure)
        {
            Journal.Warn($"The friend's entry cannot be read: {failure.Message}");
        }
        friendRequestCallback(refusal is null && await SendFriendRequest(_friend), refusal ?? "");
    }

    /// <summary>Makes the owner of an invite code a friend at once.</summary>
    public void AddFriendByCodeInvite(StrFriend _friend, Action invitedCallBack) =>
        StartTask(AddFriendByCodeInviteCoRo(_friend, invitedCallBack));

    public IEnumerator<Wait> AcceptFriendRequest_FB(StrFriend _friend, Action<StrFriend> acceptFriendCallback)
    {
        // A null task means that nothing was written, and the coroutine then ends without calling
        // back.
        if (WriteBothSides(_friend, "/Status", FriendStatus.Accepted, FriendStatus.Accepted) is { } write)
        {
            yield return Wait.For(write);
            if (write.Result)
            {
                acceptFriendCallback(_friend);
            }
        }
    }

    public void DeclineFriendRequest_FB(StrFriend _friend, Action friendDeclineCallback)
    {
        friendDeclineCallback();
        WriteBothSides(_friend, "/Status", FriendStatus.DeclinedByMe, FriendStatus.DeclinedByThem);
    }

    public void RemoveFriend_FB(StrFriend _friend, Action<StrFriend, bool> removeCallback)
    {
        if (Connection.IsConnected)
        {
            removeCallback(_friend, true);
            // With an empty child the path is the whole entry, and writing null to it deletes it
            // on both sides.
            WriteBothSides(_friend, "", null, null);
        }
    }

    /// <summary>The reason not to send a request, given the status of the player's own entry; null when there is none.</summary>
    private static string? GetFriendRequestStatus(CloudSnapshot snapshot)
    {
        Journal.Info($"GetFriendRequestStatus 0. snapshot: {snapshot}");
        // An absent status, or a request this player once declined, leaves the way open. Being
        // declined by the other player blocks a new request, and the remaining statuses, such as
        // Accepted or Asking, count as already made.
        return snapshot.Text switch
        {
            null or FriendStatus.DeclinedByMe => null,
            FriendStatus.DeclinedByThem => RequestDeclined,
            _ => RequestAlreadyMade,
        };
    }

    /// <summary>
    /// Copies one profile value to the player's own PlayerData and into the entry about this player
    /// that each accepted, mirroring friend holds. A new level thus goes to PlayerData/Level and to
    /// Level in those entries. Does nothing without a connection manager or a user ID.
    /// </summary>
    private static void PublishProfile(string key, object value)
    {
        if (Singleton<ConnectionManager>.Existing?.UserID is not { } me)
        {
            return;
        }
        var writes = new Dictionary<string, object?> { [$"{me}/PlayerData/{key}"] = value };
        foreach (var friend in UI_FriendsLogic.GetAcceptedFriends().Where(friend => friend.KeepsMirror()))
        {
            writes[$"{CloudPaths.FriendEntry(friend.UserId, me)}/{key}"] = value;
        }
        Connection.RTDB.UpdateChildren(CloudPaths.Players, writes);
    }

    /// <summary>
    /// Writes one child of both entries, "mine" in the player's own list and "theirs" in the
    /// friend's. The friend's side is left out when KeepsMirror is false. Returns null when no user
    /// ID is known or the friend's ID cannot be a path segment.
    /// </summary>
    private static Task<bool>? WriteBothSides(StrFriend friend, string child, string? mine, string? theirs)
    {
        if (Connection.UserID is not { } me || !CloudPath.IsSegment(friend.UserId))
        {
            return null;
        }
        var writes = new Dictionary<string, object?> { [CloudPaths.FriendEntry(me, friend.UserId) + child] = mine };
        if (friend.KeepsMirror())
        {
            writes[CloudPaths.FriendEntry(friend.UserId, me) + child] = theirs;
        }
        return Connection.RTDB.UpdateChildren(CloudPaths.Players, writes);
    }

    private Task<bool> SendFriendRequest(StrFriend friend) => Introduce(friend, mine: FriendStatus.Asked, theirs: FriendStatus.Asking);

    private IEnumerator<Wait> AddFriendByCodeInviteCoRo(StrFriend friend, Action invitedCallBack)
    {
        var joined = Introduce(friend, mine: FriendStatus.Accepted, theirs: FriendStatus.Recruited);
        // Waiting first means that Result is read from a finished task; read earlier, it would
        // block the calling thread.
        yield return Wait.For(joined);
        if (joined.Result)
        {
            invitedCallBack();
        }
    }

    private async Task<bool> Introduce(StrFriend friend, string mine, string theirs)
    {
        if (Connection.UserID is not { } me || !CloudPath.IsSegment(friend.UserId))
        {
            return false;
        }
        var myself = new StrFriend { UserId = me, DisplayName = playerData.DisplayName, Level = playerData.Level };
        var writes =
            Friendships.EntryWrites(me, friend, mine).Concat(Friendships.EntryWrites(friend.UserId, myself, theirs)).ToDictionary();
        if (!await Connection.RTDB.UpdateChildren(CloudPaths.Players, writes)!)
        {
            return false;
        }
        // Runs only after a successful write, so the local list does not show a friendship the
        // database refused.
        Friendships.Put(friend with { Status = mine, IsMigrated = 1 });
        Friendships.RefreshScreens();
        return true;
    }
}
