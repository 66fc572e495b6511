namespace Quillmoor.Engine;

/// <summary>
/// A text that wraps to the width it is given and shrinks until it fits, so it is never cut off.
/// It understands &lt;b&gt; and &lt;u&gt;. Use <see cref="Translated"/> for a text key.
/// </summary>
public class Label(TextStyle style, string text = "") : Widget
{
    private string shown = text;
    private string? translatedFrom;
    private TextLayout? layout;
    private Bitmap? bitmap;
    private (Vector2 Box, float Density, TextAlign Align, int Letters, bool Wraps) drawnFor;

    /// <summary>Setting it drops the <see cref="Key"/>.</summary>
    public string Text
    {
        get
        {
            // Looked up late, so that a screen can be built before the language is known.
            if (Key != null && translatedFrom != Key)
            {
                (translatedFrom, shown) = (Key, Runtime.Current.Translate(Key));
            }
            return shown;
        }
        set
        {
            Key = null;
            Change(ref shown, value ?? "");
        }
    }

    /// <summary>The text key that is shown in the player's language.</summary>
    public string? Key
    {
        get;
        set
        {
            translatedFrom = field == value ? translatedFrom : null;
            Change(ref field, value);
        }
    }

    public TextStyle Style { get; set => Change(ref field, value); } = style;
    public TextAlign Align { get; set; } = TextAlign.Center;

    /// <summary>Off, the text stays on one line and shrinks.</summary>
    public bool Wraps { get; set => SetLayout(ref field, value); } = true;

    public Color Tint { get; set; } = Color.White;

    /// <summary>For typing a text out: the layout is the whole text's, so words do not jump.</summary>
    public int VisibleLetters { get; set; } = int.MaxValue;

    /// <summary>The size at which the text fits its place.</summary>
    public float FittedSize
    {
        get
        {
            Layout.Fit(Size - Padding.Total, Wraps);
            return Layout.FontSize;
        }
    }

    /// <summary>Even at the smallest size the text is too big for its place, and runs out of it.</summary>
    public bool Overflows
    {
        get
        {
            Layout.Fit(Size - Padding.Total, Wraps);
            return !Layout.Fits;
        }
    }

    private TextLayout Layout => layout ??= new TextLayout(Text, Style);

    public static Label Translated(TextStyle style, string key) => new(style) { Key = key };

    public Label OneLine() => this.Set(label => label.Wraps = false);

    /// <summary>Ranged left, and at the left of its place.</summary>
    public Label Left() => this.Aligned(Anchors.Left).Set(label => label.Align = TextAlign.Left);

    public Label Right() => this.Aligned(Anchors.Right).Set(label => label.Align = TextAlign.Right);

    protected override Vector2 MeasureContent(float maxWidth)
    {
        Layout.Fit(new Vector2(maxWidth, float.PositiveInfinity), Wraps);
        return Layout.Size;
    }

    protected override void Paint(Painter painter)
    {
        if (Text.Length == 0 || !painter.Shows(default, PlacedSize))
        {
            return;
        }
        var box = PlacedSize - Padding.Total;
        var wanted = (box, painter.PixelsPerUnit, Align, VisibleLetters, Wraps);
        if (bitmap == null || drawnFor != wanted)
        {
            (bitmap, drawnFor) = (Rasterize(box, painter), wanted);
        }
        var size = new Vector2(bitmap.Width, bitmap.Height) / painter.PixelsPerUnit;
        var margin = new Vector2(Style.Size * TextLayout.Overhang);
        var share = new Vector2((int)Align / 2f, 0.5f);
        painter.Draw(bitmap, new Vector2(Padding.Left, Padding.Bottom) + (box + 2 * margin - size) * share - margin, size, Tint);
    }

    private Bitmap Rasterize(Vector2 box, Painter painter)
    {
        Layout.Fit(box, Wraps);
        var margin = Style.Size * TextLayout.Overhang;
        var (width, height) = painter.PixelSize(Layout.Size + new Vector2(2 * margin));
        return Bitmap.Paint(width, height, canvas =>
        {
            canvas.Scale(painter.PixelsPerUnit);
            canvas.Translate(margin, margin);
            Layout.Draw(canvas, Align, VisibleLetters);
        });
    }

    private void Change<T>(ref T setting, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(setting, value))
        {
            (setting, layout, bitmap) = (value, null, null);
            Invalidate();
        }
    }
}
