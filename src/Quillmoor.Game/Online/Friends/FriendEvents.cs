/*
 * Applies added, changed and removed entries to Friendships and brings the screens up to date.
 * Changed sends accepted and declined entries to UI_FriendsLogic and hands the rest to Received,
 * which stores the entry.
 */
namespace Quillmoor.Online;

/// <summary>Keeps the friend list and its screens in step with the entries in the player's node.</summary>
internal static class FriendEvents
{
    /// <summary>Also runs for every entry that is there when the listener attaches.</summary>
    public static void Received(CloudSnapshot entry)
    {
        if (Friendships.Read(entry) is not { } friend)
        {
            return;
        }
        friend.IsMigrated = 1;
        // Put replaces the whole entry, so these two locally known values are carried over or they
        // would be lost.
        if (Friendships.Find(friend.UserId) is { } known)
        {
            (friend.needsHelp, friend.FacebookId) = (known.needsHelp, known.FacebookId);
        }
        Friendships.Put(friend);
        Friendships.RefreshScreens();
        // An entry still marked recruited comes here again at each attach, so FriendRecruited can
        // run repeatedly for one player.
        if (friend.Status == FriendStatus.Recruited)
        {
            FriendInviteTab.FriendRecruited(friend);
        }
    }

    public static void Changed(CloudSnapshot entry)
    {
        ConnectionManager.LogForTestUser($"FRIEND CHANGED: {entry.Json}");
        switch (Friendships.Read(entry))
        {
            case { Status: FriendStatus.Accepted } friend:
                UI_FriendsLogic.AcceptFriendRequestCallback(friend);
                break;
            case { Status: FriendStatus.DeclinedByThem } friend:
                UI_FriendsLogic.RemoveFriendCallback(friend, removedByMe: false);
                break;
            // An unreadable entry lands here too, and Received drops it.
            default:
                Received(entry);
                break;
        }
    }

    public static void Removed(CloudSnapshot entry)
    {
        // Goes by the key and the local status; the entry's content is not read.
        if (Friendships.Find(entry.Key) is { Status: FriendStatus.Accepted } friend)
        {
            UI_FriendsLogic.RemoveFriendCallback(friend, removedByMe: false);
        }
        else
        {
            Friendships.Remove(entry.Key);
            Friendships.RefreshScreens();
        }
    }
}
