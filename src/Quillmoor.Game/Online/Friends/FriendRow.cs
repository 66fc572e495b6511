namespace Quillmoor.Online;

/// <summary>One player in a list of the friends screen. What is added to it stands at its right end.</summary>
public abstract class FriendRow : Panel
{
    protected FriendRow(StrFriend friend) : base(Theme.Tile)
    {
        this.friend = friend;
        Content = this.Stretched(Axes.X).Padded(16, 8).Add(new Row(gap: 14)
        {
            new Picture(ProfilePicture.Of(friend.DisplayName), 80),
            new LevelStar(friend.Level, size: 80),
            new Label(Theme.Number, friend.DisplayName).OneLine().Left().Growing(),
        }.Stretched(Axes.X));
    }

    public StrFriend friend { get; }
}

/// <summary>A scrolling list of players, with a hint while it is empty.</summary>
public sealed class FriendRows : Panel
{
    private readonly Column rows = new Column(gap: 10) { Gather = 0 }.Padded(12);
    private readonly Label hint;

    public FriendRows(string emptyKey, float height) : base(Theme.Well)
    {
        hint = Label.Translated(Theme.Hint, emptyKey).Wide(800);
        this.Stretched(Axes.X).Tall(height).Add([new ScrollView(Axes.Y, rows).Stretched(), hint]);
    }

    public void Show(IEnumerable<FriendRow> players)
    {
        rows.Clear();
        rows.Add(players);
        hint.Active = rows.Children.Count == 0;
    }
}
