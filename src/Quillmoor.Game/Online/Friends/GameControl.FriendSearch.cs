/*
 * Gives the player an invite code, and publishes to and searches the indexes. EnsureInviteCode
 * starts the allocation: a transaction yields a number, letters are added, and PublishInIndex
 * writes the entry under the player's user id. FindFriendByName_FBAsync queries the same index and
 * reads each hit's level from that player's own node. The local code and social id are set only
 * after their index write has succeeded.
 */
namespace Quillmoor.Core;

// The invite code, and the two indexes by which players find each other.
public sealed partial class GameControl
{
    // Without "l", which reads as a digit of the number before it.
    private const string InviteCodeLetters = "abcdefghijkmnopqrstuvwxyz";
    /// <summary>
    /// Different numbers can never give the same code, since the letters contain no digits: 1042
    /// may become "1042kbz".
    /// </summary>
    private const int InviteCodeLetterCount = 3;

    private TimedTask? inviteCodeAllocation;

    public bool IsAllocatingInviteCode => inviteCodeAllocation is { IsRunning: true };

    /// <summary>Gets a code for a connected player who has none.</summary>
    public void EnsureInviteCode()
    {
        // A failed allocation leaves NoInviteCode in place, so a later call tries again; a running
        // one blocks a second.
        if (playerData.UniqueId == NoInviteCode && !IsAllocatingInviteCode)
        {
            inviteCodeAllocation = StartTask(CreateUserIDAndFriendsForNewPlayerCoRo_FB());
        }
    }

    public IEnumerator<Wait> CreateUserIDForFacebookCoRo_FB(string facebookID, string firstName)
    {
        Journal.Info($"{facebookID} {firstName}");
        // A failed write leaves FacebookId as it was, so ProcessFacebookFriends publishes again on
        // its next run if it is still empty.
        return PublishInIndex(CloudPaths.SocialSearch, new() { ["FirstName"] = firstName, ["FbId"] = facebookID }, () => playerData.FacebookId = facebookID);
    }

    /// <summary>Searches by code when one is given, else by the exact name. Calls back once; a failure finds nobody.</summary>
    public async Task FindFriendByName_FBAsync(string friendName, string uniqueId, Action<List<StrFriend>, bool, string> friendFoundCallback)
    {
        var found = new List<StrFriend>();
        try
        {
            var index =
                Connection.RTDB.GetReference(CloudPaths.FriendSearch) ?? throw new CloudException(CloudError.Denied, "Not signed in.");
            var query = uniqueId != "" ? index.OrderBy("UniqueId").EqualTo(uniqueId) : index.OrderBy("DisplayName").EqualTo(friendName);
            // Index keys are user ids, so this drops the player from the hits.
            var hits = (await query.GetAsync()).Children.Where(hit => hit.Key != Connection.UserID).ToList();
            // The levels are read in parallel. WhenAll keeps the order of its tasks, so Zip pairs
            // each hit with its own level.
            foreach (var (hit, level) in hits.Zip(await Task.WhenAll(hits.Select(hit => ReadLevelOf(hit.Key)))))
            {
                if (level is { } known)
                {
                    found.Add(new StrFriend { UserId = hit.Key, DisplayName = hit["DisplayName"].Text ?? "", Level = known });
                }
            }
        }
        catch (CloudException failure)
        {
            Journal.Warn($"The search for friends failed: {failure.Message}");
        }
        if (found.Count == 0)
        {
            Journal.Info("no friends found");
        }
        // Outside the try, so an error in the callback is not taken for a failed search.
        friendFoundCallback(found, found.Count > 0, uniqueId);
    }

    /// <summary>Null when the player's profile has no readable level.</summary>
    public static async Task<int?> ReadLevelOf(string userId)
    {
        try
        {
            // The id becomes part of a path, so it is checked before a reference is built.
            if (CloudPath.IsSegment(userId) && Connection.RTDB.GetReference($"{CloudPaths.Player(userId)}/PlayerData/Level") is { } level
                && (await level.GetAsync()).TryRead(out int value))
            {
                return value;
            }
        }
        catch (CloudException)
        {
            // Reported below, like a level that is missing.
        }
        Journal.Warn("Error friends : FindFriendByName_FBAsync");
        return null;
    }

    private static IEnumerator<Wait> PublishInIndex(string index, Dictionary<string, object?> entry, Action published)
    {
        // No write at all or a failed one ends quietly: published does not run, and the caller
        // sees no error.
        if (Connection.RTDB.UpdateChildren($"{index}/{Connection.UserID}", entry) is { } write)
        {
            yield return Wait.For(write);
            if (write.Result)
            {
                published();
                AutoSaveManager.ChangesMade = true;
            }
        }
    }

    private IEnumerator<Wait> CreateUserIDAndFriendsForNewPlayerCoRo_FB()
    {
        playerData.Friends = [];
        var transaction = new UNIQUE_ID_Transaction();
        yield return Wait.For(Connection.RunTransaction(transaction));
        // A failed transaction has a null snapshot, so this one test covers both failure and a
        // missing number.
        if (transaction.strTransResult.dataSnapshot?["Id"].Integer is not { } number)
        {
            Journal.Error("Error on unique id transaction");
            Connection.StopCheckIfUserExistsOnCloud(true);
            yield break;
        }
        var code = number + string.Concat(Enumerable.Range(0, InviteCodeLetterCount).Select(_ => InviteCodeLetters[Dice.Whole(0, InviteCodeLetters.Length)]));
        Journal.Info($"[GameCtrl] New UniqueId generated: {code}");
        var entry =
            new Dictionary<string, object?> { ["DisplayName"] = FirebaseHandler.Instance.Auth.GetSignedUserName(), ["UniqueId"] = code };
        yield return Wait.For(PublishInIndex(CloudPaths.FriendSearch, entry, () => playerData.UniqueId = code));
    }
}
