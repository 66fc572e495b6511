/*
 * Holds the rules of inviting: looking up an entered or linked code, befriending its owner, and
 * paying both sides. A code runs from FindFriendById through FriendFoundCallBack to
 * AddFriendByCodeInvite, and InvitationCodeSent pays the one who entered it. On the inviter's side
 * FriendRecruited records the newcomer and OnClaimBtn pays for one recruit at a time. Both sides
 * keep their state in the player's friendInvites, where a recruit's place in the list decides the
 * reward.
 */
namespace Quillmoor.Online;

// Sharing a code, entering one, and being paid for both.
public sealed partial class FriendInviteTab
{
    private const int DiamondsForEnteringACode = 20;

    /// <summary>The code that came with an invite link, until it has been looked up.</summary>
    public string? friendInviteID { get; set; }

    private static PlayerData Player => GameControl.control.playerData;
    /// <summary>
    /// The getter stores the new list back into the player data when there is none, so that a
    /// recruit added through it is kept.
    /// </summary>
    private static List<RecruitedFriend> Recruits => Player.friendInvites.RecruitedFriends ??= [];

    /// <summary>Another player entered this player's code. Nobody counts twice, and nobody once the rewards have run out.</summary>
    public static void FriendRecruited(StrFriend friend)
    {
        // A recruit already listed skips the adding but still goes on to AddRecruitedFriend. With
        // five rewards on the ladder, a sixth new player returns before either.
        if (!Recruits.Exists(recruit => recruit.UserId == friend.UserId))
        {
            if (Recruits.Count >= RecruitFriendReward.Ladder.Count)
            {
                return;
            }
            Recruits.Add(new RecruitedFriend { UserId = friend.UserId });
            AutoSaveManager.ChangesMade = true;
            UI_Manager.Existing?.uI_FriendInvites.RefreshIfOpen();
        }
        ConnectionManager.instance.StartTask(ConnectionManager.instance.AddRecruitedFriend(friend));
    }

    /// <summary>
    /// True for an empty list as well, which keeps the claim button hidden before the first
    /// recruit.
    /// </summary>
    public static bool CheckRewClaimed() => Recruits.TrueForAll(recruit => recruit.rewClaimed);

    public void CheckIfComesDeepLink()
    {
        if (friendInviteID is { Length: > 0 } code)
        {
            FindFriendById(code);
        }
    }

    public void OnShareBtn() =>
        ShareSheet.Current.Share(LanguageManager.Text("friendsInvite_Share", Player.UniqueId, InviteLinks.For(Player.UniqueId)), ShareResultCallback);

    public void OnEnterCode() => FindFriendById(codeInputField.Text.Trim());

    public void FindFriendById(string enteredId)
    {
        // Both cases are answered here, before the interface is blocked and a search is started.
        if (enteredId == "" || enteredId == Player.UniqueId)
        {
            Say(enteredId == "" ? "friends_friendFind_PlayerNotFound" : "friends_friendFind_friendYourself");
            return;
        }
        UI_Manager.instance.uI_BlockLoadLogic.BlockInterfaceLoading();
        _ = GameControl.control.FindFriendByName_FBAsync("", enteredId, FriendFoundCallBack);
    }

    /// <summary>Pays one reward a press.</summary>
    public void OnClaimBtn()
    {
        // Takes the earliest unpaid recruit; FindIndex gives -1 when there is none, and the
        // pattern then fails. With the first of three recruits paid, index is 1 and the reward is
        // 15 diamonds. FriendRecruited stops adding at the ladder's length, which keeps the index
        // within it.
        if (Recruits.FindIndex(recruit => !recruit.rewClaimed) is >= 0 and var index)
        {
            // The "with" expression makes a changed copy, so it has to be put back into the list
            // to count.
            Recruits[index] = Recruits[index] with { rewClaimed = true };
            AutoSaveManager.ChangesMade = true;
            Pay(RecruitFriendReward.Ladder[index]);
        }
        Refresh();
    }

    /// <summary>
    /// Over the farm when the invitations are shut, as for a code that came with a link; on them, beside the place to enter a code,
    /// clear of the player's own code and of the one entered, which a message rising from the middle of the screen crossed.
    /// </summary>
    private void Say(string textKey)
    {
        var text = LanguageManager.Text(textKey);
        if (IsVisible)
        {
            UI_Manager.Existing?.ShowInstantMessage(text, codeEntry);
        }
        else
        {
            UI_Manager.Existing?.ShowInstantMessage(text, Display.Center);
        }
    }

    private void ShareResultCallback(bool shared)
    {
        if (shared)
        {
            Say("friendsInvite_Copied");
            AnalyticsService.TrackEvent(new EV_InviteFriend());
        }
    }

    /// <summary>
    /// Only diamonds use the amount; the two animals are handed to the reward screen with their
    /// picture.
    /// </summary>
    private static void Pay(RecruitFriendReward reward)
    {
        switch (reward.rewType)
        {
            case RecruitRewType.Diamond:
                RewardManager.Instance.EarnReward(new StrRewardEarned(diamonds: reward.amount), Display.Center, SaleType.FRIEND_CLAIM);
                break;
            case RecruitRewType.GoldenChicken:
                UI_Manager.instance.uI_MultiReward.InitializeWithChicken(SaleType.FRIEND_CLAIM, reward.Picture);
                break;
            case RecruitRewType.GermanShepherd:
                UI_Manager.instance.uI_MultiReward.InitializeWithDog(SaleType.FRIEND_CLAIM, reward.Picture);
                break;
        }
    }

    private void FriendFoundCallBack(List<StrFriend> players, bool found, string enteredId)
    {
        // Compared before the next statement clears the stored code. A code typed by hand that
        // differs from the linked one leaves the linked one waiting.
        var cameWithLink = enteredId == friendInviteID;
        friendInviteID = cameWithLink ? null : friendInviteID;
        if (IsAlive && ConnectionManager.instance.IsConnected)
        {
            UI_Manager.instance.BlockInterface(false);
        }
        if (!found)
        {
            Say("friends_friendFind_PlayerNotFound");
        }
        else if (UI_FriendsLogic.GetAcceptedFriendById(players[0].UserId).UserId is not null)
        {
            Say("friends_friendFind_RequestSend_Already");
        }
        else
        {
            GameControl.control.AddFriendByCodeInvite(players[0], InvitationCodeSent);
            if (cameWithLink)
            {
                AnalyticsService.TrackEvent(new EV_InviteAccepted(enteredId));
            }
        }
    }

    /// <summary>
    /// Called only after the friendship has been written, so a failed write brings neither the
    /// diamonds nor the message.
    /// </summary>
    private void InvitationCodeSent()
    {
        Player.friendInvites.isInvited = true;
        RefreshIfOpen();
        RewardManager.Instance.EarnReward(new StrRewardEarned(diamonds: DiamondsForEnteringACode), Display.Center, SaleType.FRIEND_INVITED);
        Say("friends_friendFind_RequestSendInstMess");
    }

    private void RefreshIfOpen()
    {
        if (IsAlive && Active)
        {
            Refresh();
        }
    }
}
