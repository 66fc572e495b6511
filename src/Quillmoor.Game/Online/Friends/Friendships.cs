namespace Quillmoor.Online;

/// <summary>The states of a friendship, as each side's entry of the other holds them.</summary>
public static class FriendStatus
{
    public const string Asked = "pendingSent";
    public const string Asking = "pending";
    public const string Accepted = "accepted";
    public const string DeclinedByThem = "declined";
    public const string DeclinedByMe = "You Declined";
    public const string Recruited = "recruited";
}

/// <summary>The player's friend list, which holds one entry a player.</summary>
public static class Friendships
{
    public static List<StrFriend> All => GameControl.control.playerData.Friends;

    public static StrFriend? Find(string userId) =>
        All.FindIndex(friend => friend.UserId == userId) is >= 0 and var index ? All[index] : null;

    /// <summary>Replaces that player's entry where it stands, or appends it.</summary>
    public static void Put(StrFriend friend)
    {
        var index = All.FindIndex(known => known.UserId == friend.UserId);
        Remove(friend.UserId);
        All.Insert(index < 0 ? All.Count : index, friend);
    }

    public static void Remove(string userId)
    {
        All.RemoveAll(friend => friend.UserId == userId);
        AutoSaveManager.ChangesMade = true;
    }

    public static void RefreshScreens() => UI_Manager.Existing?.uI_FriendLogic.LoadFriendsUI();

    /// <summary>The other player wrote the entry, so one that is incomplete or names somebody else than its key is no entry.</summary>
    public static StrFriend? Read(CloudSnapshot entry) =>
        entry.TryRead(out StrFriend friend) && friend.Status is not null && friend.UserId == entry.Key
            ? friend with { DisplayName = friend.DisplayName ?? "", IsNPC = false }
            : null;

    public static List<StrFriend> ReadAll(CloudSnapshot list) => [.. list.Children.Select(Read).OfType<StrFriend>()];

    /// <summary>
    /// The writes, relative to <see cref="CloudPaths.Players"/>, that put <paramref name="friend"/> on the list of <paramref
    /// name="owner"/>.
    /// </summary>
    public static Dictionary<string, object?> EntryWrites(string owner, StrFriend friend, string status)
    {
        var entry = CloudPaths.FriendEntry(owner, friend.UserId);
        return new()
        {
            [$"{entry}/DisplayName"] = friend.DisplayName,
            [$"{entry}/Status"] = status,
            [$"{entry}/Level"] = friend.Level,
            [$"{entry}/UserId"] = friend.UserId,
            [$"{entry}/IsMigrated"] = 1,
        };
    }

    /// <summary>Whether that friend keeps an entry of the player which the player's writes can safely reach.</summary>
    public static bool KeepsMirror(this StrFriend friend) => friend.IsMigrated == 1 && CloudPath.IsSegment(friend.UserId);
}
