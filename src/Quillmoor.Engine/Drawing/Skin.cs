using SkiaSharp;

namespace Quillmoor.Engine;

/// <summary>The look of a rounded rectangle of any size: a panel, a button's face, a bar. Lengths are canvas units.</summary>
public sealed record Skin(Color Top, Color Bottom, float Radius)
{
    public Color Border { get; init; }
    public float BorderWidth { get; init; }

    /// <summary>The height of a darker edge along the bottom, which makes it look thick.</summary>
    public float Lip { get; init; }

    /// <summary>The strength of a sheen on the upper half.</summary>
    public float Gloss { get; init; }

    /// <summary>How far a soft shadow reaches.</summary>
    public float Shadow { get; init; }

    /// <summary>The height of a speech bubble's point, which hangs under the rectangle.</summary>
    public float Tail { get; init; }

    /// <summary>Where the point hangs, as a share of the width.</summary>
    public float TailAt { get; init; } = 0.5f;

    /// <summary>The point rises from the top instead, towards something above.</summary>
    public bool TailOnTop { get; init; }

    /// <summary>How far the tip lies to the right of the point's root, up to <see cref="Tail"/>; to the left when negative.</summary>
    public float TailLean { get; init; }

    /// <summary>Drawn on top, <see cref="Inset"/> in from every side: the panel in a frame.</summary>
    public Skin? Inner { get; init; }

    public float Inset { get; init; }

    /// <summary>How far the drawing reaches beyond the rectangle.</summary>
    internal float Overhang => MathF.Ceiling(Shadow * 2 + Tail + 1);

    public static Skin Flat(Color color, float radius = 0) => new(color, color, radius);

    /// <summary>Draws the rectangle, y down.</summary>
    public void Draw(SKCanvas canvas, SKRect rect)
    {
        using var paint = new SKPaint { IsAntialias = true };
        using var outline = Outline(rect, 0);
        if (Shadow > 0)
        {
            using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, Shadow / 2);
            using var shade = new SKPaint { Color = Color.Hex(0x1c2a08, 0.38f), MaskFilter = blur };
            canvas.Save();
            canvas.Translate(0, Shadow / 2);
            canvas.DrawPath(outline, shade);
            canvas.Restore();
        }
        if (BorderWidth > 0)
        {
            paint.Color = Border;
            canvas.DrawPath(outline, paint);
        }
        if (Lip > 0)
        {
            using var edge = Outline(rect, BorderWidth);
            paint.Color = Bottom.Shade(0.8f);
            canvas.DrawPath(edge, paint);
        }
        using var face = Outline(rect with { Bottom = rect.Bottom - Lip }, BorderWidth);
        FillGradient(canvas, face, rect, Top, Bottom);
        if (Gloss > 0)
        {
            var sheenRect = rect with { Bottom = rect.Top + MathF.Min(rect.Height * 0.56f, 64) };
            using var sheen = Outline(sheenRect, BorderWidth + 3);
            FillGradient(canvas, sheen, sheenRect, Color.White.WithAlpha(Gloss), Color.White.WithAlpha(Gloss * 0.15f));
        }
        Inner?.Draw(canvas, SKRect.Inflate(rect, -Inset, -Inset));
    }

    private static void FillGradient(SKCanvas canvas, SKPath path, SKRect rect, Color top, Color bottom)
    {
        using var shader = SKShader.CreateLinearGradient(
            new(0, rect.Top), new(0, rect.Bottom), new SKColor[] { top, bottom }, SKShaderTileMode.Clamp);
        using var paint = new SKPaint { IsAntialias = true, Shader = shader };
        canvas.DrawPath(path, paint);
    }

    private SKPath Outline(SKRect rect, float inset)
    {
        rect.Inflate(-inset, -inset);
        var radius = Math.Clamp(Radius - inset, 0, MathF.Max(0, MathF.Min(rect.Width, rect.Height) / 2));
        using var path = new SKPathBuilder();
        path.AddRoundRect(rect, radius, radius);
        if (Tail > 0)
        {
            // It starts a little inside, so that it joins a round bottom too.
            const float Root = 8;
            var reach = Tail - inset * 0.4f;
            var x = rect.Left - inset + (rect.Width + 2 * inset) * TailAt;
            var (root, tip) = TailOnTop ? (rect.Top + Root, rect.Top - reach) : (rect.Bottom - Root, rect.Bottom + reach);
            var lean = Math.Clamp(TailLean, -Tail, Tail) * reach / Tail;
            path.AddPoly([new(x - reach - Root, root), new(x + reach + Root, root), new(x + lean, tip)]);
        }
        return path.Detach();
    }
}
