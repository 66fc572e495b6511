namespace Quillmoor.Online;

// Who counts as a friend, and the answers that change it. These work in scenes that have no friends screen too.
public sealed partial class UI_FriendsLogic
{
    /// <summary>A friend from the social network counts only while the player is online with that provider linked.</summary>
    public static List<StrFriend> GetAcceptedFriends()
    {
        var auth = FirebaseHandler.Instance.Auth;
        var hasSocialNetwork = auth.IsConnected && auth.IsCredentialLinked(CredentialType.FACEBOOK);
        return Friendships.All.FindAll(friend => friend.Status == FriendStatus.Accepted && (hasSocialNetwork || string.IsNullOrEmpty(friend.FacebookId)));
    }

    public static List<StrFriend> GetAcceptedVisitorFriends() =>
        GameControl.control.visitorData.Friends.FindAll(friend => friend.Status == FriendStatus.Accepted);

    /// <summary>An empty record when that player is no friend.</summary>
    public static StrFriend GetAcceptedFriendById(string friendId) => GetAcceptedFriends().Find(friend => friend.UserId == friendId);

    public static void AcceptFriendRequest(StrFriend friend) =>
        GameControl.control.StartTask(GameControl.control.AcceptFriendRequest_FB(friend, AcceptFriendRequestCallback));

    /// <summary>The list follows when the listener reports the changed entry.</summary>
    public static void DeclineFriendRequest(StrFriend friend) =>
        GameControl.control.DeclineFriendRequest_FB(friend, Friendships.RefreshScreens);

    public static void RemoveFriend(StrFriend friend) => GameControl.control.RemoveFriend_FB(friend, RemoveFriendCallback);

    public static void AcceptFriendRequestCallback(StrFriend friend)
    {
        Friendships.Put(friend with { Status = FriendStatus.Accepted, IsMigrated = 1, IsNPC = false, FacebookId = "" });
        Friendships.RefreshScreens();
    }

    public static void RemoveFriendCallback(StrFriend friend, bool removedByMe)
    {
        if (Friendships.Find(friend.UserId) is null)
        {
            return;
        }
        Friendships.Remove(friend.UserId);
        Friendships.RefreshScreens();
        var key = removedByMe ? "friends_friendFind_RequestSend_RemovedFromFriends" : "friends_friendFind_RequestSend_RemovedByOther";
        UI_Manager.Existing?.ShowInstantMessage(LanguageManager.Text(key, friend.DisplayName), Display.Center);
    }
}
