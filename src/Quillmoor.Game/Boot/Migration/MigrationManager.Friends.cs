/*
 * Copies the old friend list into the migrated player, then writes each friend's entry under the
 * new layout. Loading must come first, since the upload works on the list that it fills. The
 * upload looks up each friend's player node to set IsMigrated, and gathers all changes into a
 * single update.
 */
namespace Quillmoor.Boot;

// Taking the friends along, and telling those who have moved already.
public sealed partial class MigrationManager
{
    /// <summary>A list that cannot be read is not an empty one: going on would lose it for good.</summary>
    private IEnumerator<Wait> LoadFriends_FB()
    {
        // Stays null if the read fails, whereas a player without friends gives a snapshot with no
        // children and goes on.
        CloudSnapshot? list = null;
        yield return Wait.For(GetValueAsync(CloudPaths.OldFriends(UserId), snapshot => list = snapshot));
        if (list is null)
        {
            failure = "The old friends cannot be read.";
        }
        else
        {
            LoadFriends_FB_CallBack(list);
        }
    }

    /// <summary>Other players wrote these entries, and their ids go into paths.</summary>
    private void LoadFriends_FB_CallBack(CloudSnapshot friendsSnap)
    {
        foreach (var entry in friendsSnap.Children)
        {
            if (entry.TryRead(out StrFriend friend) && CloudPath.IsSegment(friend.UserId))
            {
                playerData_Migration.Friends.Add(friend);
            }
            else
            {
                Journal.Warn($"The old friend entry {entry.Key} names no player and is left behind.");
            }
        }
    }

    private IEnumerator<Wait> UploadFriensAndUpdateStateCoRo_FB()
    {
        var friends = playerData_Migration.Friends;
        var updates = new Dictionary<string, object?>();
        // Goes by index because each entry is replaced on the way, and changing a list while
        // enumerating it throws.
        foreach (int index in Enumerable.Range(0, friends.Count))
        {
            // A failed read never calls back, so that friend keeps the old IsMigrated and gets no
            // entry in the update.
            yield return Wait.For(GetValueAsync(CloudPaths.Player(friends[index].UserId), node =>
            {
                friends[index] = friends[index] with { IsMigrated = node.Exists ? 1 : 0 };
                Link(friends[index], updates);
            }));
        }

        yield return Wait.For(UpdateChildrenAsync(CloudPaths.Players, updates));
    }

    private void Link(StrFriend friend, Dictionary<string, object?> updates)
    {
        string entry = CloudPaths.FriendEntry(UserId, friend.UserId);
        updates[$"{entry}/DisplayName"] = friend.DisplayName;
        updates[$"{entry}/Status"] = friend.Status;
        updates[$"{entry}/Level"] = friend.Level;
        updates[$"{entry}/UserId"] = friend.UserId;
        updates[$"{entry}/IsMigrated"] = friend.IsMigrated;
        if (friend.IsMigrated == 1)
        {
            // The other side is marked only for a friend whose player node was found, and only
            // this one field of that friend's entry is set.
            updates[$"{CloudPaths.FriendEntry(friend.UserId, UserId)}/IsMigrated"] = 1;
        }
    }
}
