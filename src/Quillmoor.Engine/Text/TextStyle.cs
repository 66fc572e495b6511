namespace Quillmoor.Engine;

/// <param name="Size">In canvas units; a text that does not fit is drawn smaller.</param>
/// <param name="Heavy">Extra bold rather than bold.</param>
public sealed record TextStyle(float Size, Color Color, Color? Outline = null, bool Heavy = true)
{
    public TextStyle Sized(float size) => this with { Size = size };

    public TextStyle Colored(Color color) => this with { Color = color };
}

public enum TextAlign
{
    Left,
    Center,
    Right,
}
