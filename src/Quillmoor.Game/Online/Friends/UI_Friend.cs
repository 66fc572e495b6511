/*
 * Builds the card for one friend from the record and picture given to it, and passes a click on to
 * the scene's visitor loader. The record is fixed for the card's lifetime; only the picture can be
 * swapped later, through ShowPicture.
 */
namespace Quillmoor.Online;

/// <summary>One farm on the friends bar; a click travels there.</summary>
public sealed class UI_Friend : Button
{
    private readonly Picture friendImage;

    public UI_Friend(StrFriend friend, Sprite picture) : base(Theme.Bare)
    {
        (this.friend, Name, OnClick) = (friend, $"Friend {friend.UserId}", VisitFriendFarm);
        friendImage = new Picture(picture, 128);
        Attention = Add(new Pulse
        {
            new Panel(Theme.Tile)
            {
                new Column(gap: 0) { friendImage, new Label(Theme.Number.Sized(28), SO_NPCFarm.ShownName(friend.UserId, friend.DisplayName)).Sized(172, 66) },
                new LevelStar(friend.Level, size: 80).At(Anchors.TopLeft, -10, 10),
                new Pulse { new Picture(Icons.Get("help"), 56) }.Named("NeedsHelp").At(Anchors.TopRight, -2, -2).Set(mark => mark.Active = friend.needsHelp != 0),
            }.Sized(184, 216).ClickThrough(),
        });
        // The pulse wraps the whole card, so it is stopped here until something starts it.
        Attention.IsPlaying = false;
    }

    public StrFriend friend { get; }

    /// <summary>Played by the tutorial on the neighbour's entry.</summary>
    public Pulse Attention { get; }

    public void ShowPicture(Sprite picture) => friendImage.Sprite = picture;

    public void VisitFriendFarm()
    {
        // The order matters: the neighbour's ID is tested first, so that farm opens offline and
        // without the offer to connect. A scene that is no ILoadVisitor ignores the click.
        if (friend.UserId == SO_NPCFarm.MikeId || UI_FriendsLogic.RequireConnection())
        {
            (UI_Manager.instance.sceneLogic as ILoadVisitor)?.LoadVisitorFarmData(friend.UserId, false);
        }
    }
}
