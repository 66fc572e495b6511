/*
 * Shows the neighbour's card first and the friends' cards after it in a scrolling strip. The
 * constructor adds the neighbour and then calls ShowFriends(null); each later ShowFriends rebuilds
 * all cards but the first and resizes the strip. Pictures from the social network are kept by
 * social id, so they outlast the cards.
 */
namespace Quillmoor.Online;

/// <summary>The strip of farms that can be visited, the neighbour's first, with the ways to more friends at its end.</summary>
public sealed class FriendsBar : Panel
{
    private const int CardsInView = 5;
    /// <summary>
    /// The strip is 12 plus 196 a card, the neighbour included: 3 cards give 600, and from 6 cards
    /// on it stays at 1090.
    /// </summary>
    private const float CardPitch = 196;

    private readonly Row cards = new Row(gap: 12) { Gather = 0 }.Padded(12);
    private readonly ScrollView strip;
    private readonly Column actions;
    private readonly Dictionary<string, Sprite> socialPictures = [];

    public FriendsBar(Action openFriends, Action openInvitations) : base(Theme.Wood)
    {
        var farm = Data_Manager.instance.FindNPCFarmData(SO_NPCFarm.MikeId)!;
        var neighbour = new StrFriend { UserId = farm.VisitorId, DisplayName = farm.DisplayName, Level = farm.Level, IsNPC = true };
        Neighbour = cards.Add(new UI_Friend(neighbour, farm.sprCharImage));
        agendaButton = Action(Theme.Neutral, "friends_Title", "friends", openFriends);
        actions = new Column(gap: 14) { agendaButton, Action(Theme.Confirm, "friendsInvite_Button", "gift", openInvitations) };
        strip = new ScrollView(Axes.X, cards).Tall(244);
        this.Padded(20, 18, 20, 24).Add(new Row(gap: 20) { new Panel(Theme.Well) { strip }, actions });
        ShowFriends(null);
    }

    public UI_Friend Neighbour { get; }
    public Button agendaButton { get; }
    public IEnumerable<UI_Friend> friendsList => cards.Children.OfType<UI_Friend>();

    /// <summary>Null leaves the neighbour alone on the bar, as the tutorial wants it.</summary>
    public void ShowFriends(List<StrFriend>? friends)
    {
        // Skip(1) is all that spares the neighbour, so that card must stay first. ToList is needed
        // because destroying a card changes the children that friendsList reads lazily.
        friendsList.Skip(1).ToList().ForEach(card => card.DestroyNow());
        cards.Add((friends ?? []).Select(friend => new UI_Friend(friend, PictureOf(friend))));
        actions.Active = friends is not null;

        // Half a card peeping out tells that the strip scrolls.
        strip.Width = 12 + CardPitch * MathF.Min(cards.Children.Count, CardsInView + 0.5f);
    }

    public void ShowPicture(string socialId, Sprite picture)
    {
        // Stored even when no card matches yet, so PictureOf finds it when the card is built.
        socialPictures[socialId] = picture;
        friendsList.FirstOrDefault(card => card.friend.FacebookId == socialId)?.ShowPicture(picture);
    }

    protected override void OnEnabled() => this.PopIn();

    private Sprite PictureOf(StrFriend friend) =>
        socialPictures.GetValueOrDefault(friend.FacebookId ?? "") ?? ProfilePicture.Of(friend.DisplayName);

    private static Button Action(ButtonStyle style, string textKey, string icon, Action onClick) =>
        new Button(style.Compact, textKey, onClick) { new Picture(Icons.Get(icon), 56) }.Sized(290, 112);
}
