/*
 * Paints the wheel's parts as separate sprites that share one coordinate system. Centred moves the
 * origin to the middle of a 200-unit square, so each painter works from -100 to 100 with y
 * pointing down. Circle draws the round pieces, with an ink edge where one is asked for. The disc
 * is made by drawing the same sector and peg again and again while the canvas turns beneath them.
 */
using SkiaSharp;

namespace Quillmoor.Art;

/// <summary>The parts of the reward wheel, each drawn on a square of 200 about its middle.</summary>
public static class WheelArt
{
    /// <summary>
    /// The arcs below have their 45 degrees, 360 / 8, and their start written out, so a new count
    /// needs new angles there too.
    /// </summary>
    private const int Sectors = 8;

    /// <summary>
    /// Taken in turn, so with eight sectors the opposite ones, such as 0 and 4, share a colour.
    /// </summary>
    private static readonly uint[] SectorColours = [0xe8503f, 0xfff1cf, 0x9a5fdc, 0x8fd44c];

    /// <summary>The first sector points up, and a peg stands between each two.</summary>
    public static Sprite Disc { get; } = Centred(canvas =>
    {
        using var paint = new SKPaint { IsAntialias = true, StrokeWidth = 1.2f };
        var bounds = new SKRect(-99, -99, 99, 99);
        for (int sector = 0; sector < Sectors; sector++)
        {
            var colour = Color.Hex(SectorColours[sector % SectorColours.Length]);
            using var shader = SKShader.CreateRadialGradient(default, 99, [colour.Shade(0.8f), colour, colour.Shade(1.1f)], SKShaderTileMode.Clamp);
            (paint.IsStroke, paint.Shader, paint.Color) = (false, shader, SKColors.White);
            // Angles run clockwise from the right, so -112.5 to -67.5 is centred on -90, straight
            // up.
            canvas.DrawArc(bounds, -112.5f, 45, useCenter: true, paint);
            (paint.IsStroke, paint.Shader, paint.Color) = (true, null, Theme.Ink);
            canvas.DrawArc(bounds, -112.5f, 45, useCenter: true, paint);
            canvas.RotateDegrees(360f / Sectors);
        }
        // Eight turns have brought the canvas full circle; a further 22.5 degrees puts the pegs on
        // the borders between sectors.
        canvas.RotateDegrees(180f / Sectors);
        for (int peg = 0; peg < Sectors; peg++)
        {
            Circle(canvas, new(0, -93), 3.4f, 0xffd83d, edge: 1);
            canvas.RotateDegrees(360f / Sectors);
        }
    });

    public static Sprite Rim { get; } = Centred(canvas =>
    {
        Circle(canvas, default, 99, 0xf5b52e, edge: 1.4f);
        // Covers all but the outer 2.5 units of the circle before it, as the next leaves a red
        // ring from 88.4 to 96.5.
        Circle(canvas, default, 96.5f, 0xb5312a, edge: 0.5f);
        Circle(canvas, default, 88.4f, 0xffd83d, edge: 0.5f);
    });

    public static Sprite Lamp { get; } = Centred(canvas => Circle(canvas, default, 42, 0xe3b26f, edge: 9));

    public static Sprite LitLamp { get; } = Centred(canvas =>
    {
        // Three evenly spaced colours keep the glow solid up to radius 50 and fade it out by 100,
        // so it shows around the bulb of 46.
        using var shader = SKShader.CreateRadialGradient(default, 100, [Theme.Gold, Theme.Gold, Theme.Gold.WithAlpha(0)], SKShaderTileMode.Clamp);
        using var glow = new SKPaint { Shader = shader };
        canvas.DrawCircle(0, 0, 100, glow);
        Circle(canvas, default, 46, 0xfffff0, edge: 0);
    });

    /// <summary>Points down.</summary>
    public static Sprite Needle { get; } = Centred(canvas =>
    {
        using var outline = new SKPathBuilder();
        outline.MoveTo(0, 92);
        outline.CubicTo(-20, 40, -52, 0, -50, -44);
        // The curve's top lies at -44 - 0.75 * 62 = -90.5, so even with half the stroke, 4, it
        // stays inside the square.
        outline.CubicTo(-46, -106, 46, -106, 50, -44);
        outline.CubicTo(52, 0, 20, 40, 0, 92);
        outline.Close();
        using var path = outline.Detach();
        using var paint = new SKPaint { IsAntialias = true, Color = Color.Hex(0x4db6f2), StrokeWidth = 8, StrokeJoin = SKStrokeJoin.Round };
        canvas.DrawPath(path, paint);
        (paint.IsStroke, paint.Color) = (true, Theme.Ink);
        canvas.DrawPath(path, paint);
        Circle(canvas, new(0, -44), 20, 0xffd83d, edge: 7);
    });

    private static PaintedSprite Centred(Action<SKCanvas> paint) => new(new Vector2(200), canvas =>
    {
        canvas.Translate(100, 100);
        paint(canvas);
    });

    private static void Circle(SKCanvas canvas, SKPoint centre, float radius, uint fill, float edge)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = Color.Hex(fill), StrokeWidth = edge };
        canvas.DrawCircle(centre, radius, paint);
        // Skia strokes a width of zero as a hairline, so an edge of 0 has to skip the stroke.
        if (edge > 0)
        {
            (paint.IsStroke, paint.Color) = (true, Theme.Ink);
            canvas.DrawCircle(centre, radius, paint);
        }
    }
}
