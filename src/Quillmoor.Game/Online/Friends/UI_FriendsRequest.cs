namespace Quillmoor.Online;

/// <summary>The requests tab: those that wait for the player's answer, and those that wait for somebody else's.</summary>
public sealed class UI_FriendsRequest : Column
{
    private readonly FriendRows received = new("friends_NoneReceived", height: 300);
    private readonly FriendRows sent = new("friends_NoneSent", height: 196);
    private readonly List<Badge> badges = [];

    public UI_FriendsRequest() : base(gap: 8) =>
        Add([Label.Translated(Theme.Number, "friends_Received").Left(), received, Label.Translated(Theme.Number, "friends_Sent").Left(), sent]);

    /// <summary>Gives the button a badge that counts the unanswered requests.</summary>
    public void CountOn(Widget button) => badges.Add(button.Add(new Badge().Named("FriendRequests").Hidden()));

    public void ShowFriendsRequests()
    {
        var asking = Friendships.All.FindAll(friend => friend.Status == FriendStatus.Asking);
        received.Show(asking.Select(friend => new UI_FriendReqRecieve(friend)));
        sent.Show(Friendships.All.Where(friend => friend.Status == FriendStatus.Asked).Select(friend => new UI_FriendReqSent(friend)));
        badges.ForEach(badge => (badge.Text, badge.Active) = ($"{asking.Count}", asking.Count > 0));
    }
}
