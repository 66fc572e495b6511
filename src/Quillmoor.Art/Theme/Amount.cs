/*
 * Pairs an icon with a one-line number, where setting Value rewrites the label's text.
 */
namespace Quillmoor.Art;

/// <summary>A number with its icon beside it.</summary>
public class Amount : Row
{
    public Amount(Sprite? icon, long value = 0, TextStyle? style = null) : base(gap: 8)
    {
        style ??= Theme.Number;
        // Follows the lettering: a style of size 36 gives 36 * 1.45 = 52.2.
        Icon = Add(new Picture(icon, style.Size * 1.45f));
        Label = Add(new Label(style).OneLine());
        Value = value;
    }

    public Picture Icon { get; }
    public Label Label { get; }

    public long Value
    {
        get;
        set
        {
            field = value;
            Label.Text = Runtime.Current.WriteNumber(value);
        }
    }
}
