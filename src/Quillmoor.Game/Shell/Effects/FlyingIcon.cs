namespace Quillmoor.Shell;

/// <summary>A picture with an amount beside it, placed in screen points by the picture's centre.</summary>
public sealed class FlyingIcon : Picture
{
    private const float Side = 84;

    private readonly List<Label> words = [];

    public FlyingIcon(Sprite sprite, string amount, Vector2 screenPoint, bool isBonus = false) : base(sprite, Side)
    {
        this.Over(Anchors.BottomLeft, screenPoint.X, screenPoint.Y);
        words.Add(Add(new Label(Theme.Outlined, amount).OneLine().Over(Anchors.Right, 4).Pivoted(Anchors.Left)));
        if (isBonus)
        {
            words.Add(Add(Label.Translated(Theme.OutlinedSmall.Colored(Theme.Gold), "bonus").OneLine().Over(Anchors.Top, 0, 14)));
        }
    }

    /// <summary>The amount and the bonus sign: read on the way, and faded before they would lie over the counter's own figures.</summary>
    public IReadOnlyList<Label> Words => words;

    public void FadeWords(float alpha) => words.ForEach(word => word.Alpha = alpha);

    /// <summary>What is spent, sinking where it was spent: a prompt placed beside a tool keeps clear of it.</summary>
    public bool Sinks { get; init; }

    /// <summary>The screen point that it hops to and rests at before it speeds to its counter; none once it has left.</summary>
    public Vector2? RestingPlace { get; set; }
}
