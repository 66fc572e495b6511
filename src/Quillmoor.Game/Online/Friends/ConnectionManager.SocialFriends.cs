/*
 * Adds friends as accepted at once, either one recruited by code or those the social network
 * reports. ProcessFacebookFriends loads the profile and the friends, publishes the player's social
 * id if none is recorded yet, then lets FindFriendsFacebook_Async match social ids to players and
 * LoadFriendsImagesFacebookCoRo show pictures. The friend writes touch only this player's own
 * list, so the other side has to add its own entry.
 */
namespace Quillmoor.Online;

// Friends who come from the social network or from an invitation, without a request.
public sealed partial class ConnectionManager
{
    private const float PicturesDelay = 1;

    /// <summary>Confirms a player who used this player's code. Calls back when the write has ended, however it did.</summary>
    public IEnumerator<Wait> AddRecruitedFriend(StrFriend friend, Action? callback = null)
    {
        // The friend's id becomes part of the write's paths, so one that is no valid segment is
        // skipped, though the callback still runs.
        if (UserID is { } me && CloudPath.IsSegment(friend.UserId))
        {
            yield return Wait.For(RTDB.UpdateChildren(CloudPaths.Players, Friendships.EntryWrites(me, friend, FriendStatus.Accepted))!);
        }
        callback?.Invoke();
    }

    /// <summary>Lists the player's social-network friends who play. Their own games add the player in the same way.</summary>
    public IEnumerator<Wait> ProcessFacebookFriends()
    {
        var network = CloudHost.Client.SocialNetwork;
        if (!Auth.IsCredentialLinked(CredentialType.FACEBOOK) || !network.IsRemembered)
        {
            yield break;
        }
        var (profile, friends) = (network.RefreshAsync(), network.FriendsAsync());
        yield return Wait.Until(() => profile.IsCompleted && friends.IsCompleted);
        // IsCompleted is also true of a failed or cancelled task, and reading Result would then
        // throw.
        if (!profile.IsCompletedSuccessfully || !friends.IsCompletedSuccessfully)
        {
            yield break;
        }
        Journal.Info($"your name is: {profile.Result.Name}   id: {profile.Result.Id}");
        if (string.IsNullOrEmpty(Control.playerData.FacebookId))
        {
            yield return Wait.For(Control.CreateUserIDForFacebookCoRo_FB(profile.Result.Id, profile.Result.Name));
        }
        Journal.Info($"friendsList.Count {friends.Result.Count}");
        if (friends.Result.Count > 0)
        {
            // The pictures are looked up by social id, which this step puts on the friends.
            yield return Wait.For(FindFriendsFacebook_Async(friends.Result));
            yield return Wait.For(LoadFriendsImagesFacebookCoRo(friends.Result));
        }
    }

    private static IEnumerator<Wait> LoadFriendsImagesFacebookCoRo(Dictionary<string, string> names) => Routines.After(PicturesDelay, () =>
    {
        foreach (var (id, name) in names)
        {
            Screens?.uI_FriendLogic.UpdateFriendImageByFAcebookId(id, ProfilePicture.Of(name));
        }
    });

    private async Task FindFriendsFacebook_Async(Dictionary<string, string> namesBySocialId)
    {
        // ToList settles the choice before the first await. A friend listed without a FacebookId
        // still passes, and Put then replaces that entry in place.
        foreach (var (socialId, name) in namesBySocialId.Where(social => !Friendships.All.Exists(friend => friend.FacebookId == social.Key)).ToList())
        {
            // Reading UserID last catches a sign-out during the two awaits.
            if (await FindSocialPlayer(socialId) is not { } userId || await GameControl.ReadLevelOf(userId) is not { } level || UserID is not { } me)
            {
                continue;
            }
            var friend = new StrFriend
            {
                UserId = userId, DisplayName = name, Status = FriendStatus.Accepted, IsMigrated = 1, Level = level, FacebookId = socialId,
            };
            var writes = Friendships.EntryWrites(me, friend, FriendStatus.Accepted);
            writes[$"{CloudPaths.FriendEntry(me, userId)}/FacebookId"] = socialId;
            // The local list changes first and the write is not awaited, so a failed write does
            // not undo the entry.
            Friendships.Put(friend);
            _ = RTDB.UpdateChildren(CloudPaths.Players, writes);
        }
        Friendships.RefreshScreens();
    }

    /// <summary>Null unless exactly one player claims that social id.</summary>
    private async Task<string?> FindSocialPlayer(string socialId)
    {
        try
        {
            // Index entries are keyed by user id, so the single hit's key is the player. No hits
            // and two hits both give null.
            if (RTDB.GetReference(CloudPaths.SocialSearch) is { } index && await index.OrderBy("FbId").EqualTo(socialId).GetAsync() is { ChildCount: 1 } hits)
            {
                return hits.Children.Single().Key;
            }
            LogForTestUser("Something went wrong, fbId is unique");
        }
        catch (CloudException failure)
        {
            Journal.Warn($"Error friends : FindFriendsFacebook_Async: {failure.Message}");
        }
        return null;
    }
}
