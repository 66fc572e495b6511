namespace Quillmoor.Shell;

/// <summary>A picture with an amount beside it, placed in screen points by the picture's centre.</summary>
public sealed class FlyingIcon : Picture
{
    private const float Side = 84;

    public FlyingIcon(Sprite sprite, string amount, Vector2 screenPoint, bool isBonus = false) : base(sprite, Side)
    {
        this.Over(Anchors.BottomLeft, screenPoint.X, screenPoint.Y);
        Add(new Label(Theme.Outlined, amount).OneLine().Over(Anchors.Right, 4).Pivoted(Anchors.Left));
        if (isBonus)
        {
            Add(Label.Translated(Theme.OutlinedSmall.Colored(Theme.Gold), "bonus").OneLine().Over(Anchors.Top, 0, 14));
        }
    }
}
