using SkiaSharp;

namespace Quillmoor.Engine;

/// <summary>A text broken into lines at one size. Needs no window.</summary>
public sealed class TextLayout
{
    /// <summary>Room around <see cref="Size"/> for the outline and for tall accents, in font sizes.</summary>
    public const float Overhang = 0.25f;

    private const float LineHeight = 1.22f;
    private const float Baseline = 0.975f;
    private const float OutlineWidth = 0.2f;
    private const float SmallestSize = 8;
    private const float Slack = 0.5f;

    private readonly List<TextRun> runs;
    private readonly List<(int First, int End, float Width)> lines = [];

    public TextLayout(string text, TextStyle style)
    {
        Style = style;
        runs = TextRun.Split(text, style.Heavy);
        Wrap(style.Size, float.PositiveInfinity);
    }

    public TextStyle Style { get; }
    public float FontSize { get; private set; }
    public Vector2 Size { get; private set; }

    /// <summary>Whether the last <see cref="Fit"/> found a size at which the text lies within its box.</summary>
    public bool Fits { get; private set; }

    /// <summary>Wraps at the largest size, up to the style's, at which the text fits the box.</summary>
    public void Fit(Vector2 box, bool wraps)
    {
        for (var size = Style.Size; ; size--)
        {
            Wrap(size, wraps ? box.X : float.PositiveInfinity);
            Fits = Size.X <= box.X + Slack && Size.Y - size * (LineHeight - 1) <= box.Y + Slack;
            if (Fits || size <= SmallestSize)
            {
                return;
            }
        }
    }

    /// <summary>
    /// Draws with the top left of <see cref="Size"/> at the origin; only the first <paramref name="letters"/> characters show.
    /// </summary>
    public void Draw(SKCanvas canvas, TextAlign align, int letters = int.MaxValue)
    {
        using var paint = new SKPaint { IsAntialias = true, StrokeJoin = SKStrokeJoin.Round, StrokeWidth = FontSize * OutlineWidth };
        if (Style.Outline is { } outline)
        {
            (paint.Color, paint.Style) = (outline, SKPaintStyle.StrokeAndFill);
            DrawLines(canvas, paint, align, letters, drop: FontSize * 0.05f);
            DrawLines(canvas, paint, align, letters, drop: 0);
        }
        (paint.Color, paint.Style) = (Style.Color, SKPaintStyle.Fill);
        DrawLines(canvas, paint, align, letters, drop: 0);
    }

    private void DrawLines(SKCanvas canvas, SKPaint paint, TextAlign align, int letters, float drop)
    {
        var y = Baseline * FontSize + drop;
        foreach (var (first, end, width) in lines)
        {
            var x = (Size.X - width) * (int)align / 2;
            foreach (var run in runs[first..end].Where(run => !run.IsLineBreak))
            {
                if (letters <= 0)
                {
                    return;
                }
                using var font = Fonts.Open(run.Face, FontSize);
                canvas.DrawText(letters < run.Text.Length ? run.Text[..letters] : run.Text, x, y, SKTextAlign.Left, font, paint);
                if (run.Underlined)
                {
                    canvas.DrawRect(x, y + FontSize * 0.1f, run.Width * FontSize, FontSize * 0.07f, paint);
                }
                x += run.Width * FontSize;
                letters -= run.Text.Length;
            }
            y += LineHeight * FontSize;
        }
    }

    private void Wrap(float size, float maxWidth)
    {
        lines.Clear();
        var (first, pen, inked) = (0, 0f, 0f);
        for (var i = 0; i < runs.Count; i++)
        {
            var run = runs[i];
            if (run.IsLineBreak || (run.MayStartLine && !run.IsSpace && inked > 0 && pen + WordWidth(i) * size > maxWidth + Slack))
            {
                lines.Add((first, i, inked));
                (first, pen, inked) = (i, 0, 0);
            }
            pen += run.Width * size;
            inked = run.IsSpace ? inked : pen;
        }
        lines.Add((first, runs.Count, pen));
        FontSize = size;
        Size = new Vector2(lines.Max(line => line.Width), lines.Count * LineHeight * size);
    }

    private float WordWidth(int first) =>
        runs[first].Width + (first + 1 < runs.Count && !runs[first + 1].MayStartLine ? WordWidth(first + 1) : 0);
}
