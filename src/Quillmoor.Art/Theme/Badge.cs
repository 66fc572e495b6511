namespace Quillmoor.Art;

/// <summary>A red mark on its parent's top right corner, with a count or an exclamation mark.</summary>
public sealed class Badge : Panel
{
    private readonly Label label;

    public Badge(string text = "!") : base(Theme.Alert)
    {
        label = Add(new Label(Theme.OutlinedSmall with { Outline = null }, text).OneLine());
        this.Tall(48).Padded(12, 0).Over(Anchors.TopRight, -8, -8).ClickThrough();
        MinSize = new Vector2(48);
    }

    public string Text
    {
        get => label.Text;
        set => label.Text = value;
    }
}
