namespace Quillmoor.Online;

/// <summary>A request that waits for the player's answer.</summary>
public sealed class UI_FriendReqRecieve : FriendRow
{
    public UI_FriendReqRecieve(StrFriend friend) : base(friend)
    {
        Add(new Button(Theme.Cancel.Compact, "friends_Decline", () => UI_FriendsLogic.DeclineFriendRequest(friend)));
        Add(new Button(Theme.Confirm.Compact, "friends_Accept", () => UI_FriendsLogic.AcceptFriendRequest(friend)));
    }
}

/// <summary>A request that waits for the other player's answer.</summary>
public sealed class UI_FriendReqSent : FriendRow
{
    public UI_FriendReqSent(StrFriend friend) : base(friend) => Add(Label.Translated(Theme.Hint, "friends_Waiting"));
}

/// <summary>A friend, who is removed by a second tap.</summary>
public sealed class UI_Friend_InGame : FriendRow, IDoubleTap
{
    public UI_Friend_InGame(StrFriend friend) : base(friend)
    {
        var remove = Add(new Button(Theme.Cancel.Compact, "friends_Remove"));
        remove.OnClick = () => ((IDoubleTap)this).CheckDoubleTap(remove, () => UI_FriendsLogic.RemoveFriend(friend));
    }
}

/// <summary>A player whom a search found.</summary>
public sealed class UI_FriendFound : FriendRow
{
    public UI_FriendFound(StrFriend player, Action<UI_FriendFound> request, Action dismissed) : base(player)
    {
        addFriendButton = Add(new Button(Theme.Confirm.Compact, "friends_Add"));
        addFriendButton.OnClick = () =>
        {
            addFriendButton.Interactable = false;
            request(this);
        };
        cancelFriendButton = Add(new CloseButton(dismissed + Destroy, size: 64).Named("Dismiss"));
    }

    public Button addFriendButton { get; }
    public Button cancelFriendButton { get; }
}
