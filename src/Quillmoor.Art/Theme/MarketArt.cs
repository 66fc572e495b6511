/*
 * Draws the market's scenery in code and holds the skins and text style that go with it. Each
 * sprite pairs a design size with a paint method, whose coordinates are in the units of that size,
 * so the two must change together. The paint methods build outlines through Board and Polygon, and
 * both end in Shape, which fills and then strokes. Later shapes cover earlier ones, so the order
 * of the calls decides what lies in front.
 */
using SkiaSharp;

namespace Quillmoor.Art;

/// <summary>The woodwork and canvas of the stall's panel, and the newspaper's paper.</summary>
public static class MarketArt
{
    /// <summary>Kept, as the two take a good part of a frame to paint in a large window, which the stall has done before it opens.</summary>
    public static readonly KeptSprite Awning = new(new PaintedSprite(new(1550, 180), PaintAwning));
    public static readonly KeptSprite Shelves = new(new PaintedSprite(new(1400, 600), PaintShelves));

    /// <summary>
    /// Stands before the two crate sprites because static fields are set in textual order; below
    /// them, they would be given a size of zero.
    /// </summary>
    public static readonly Vector2 CrateSize = new(290, 160);

    /// <summary>Goods are drawn between this and <see cref="CrateFront"/>.</summary>
    public static readonly Sprite CrateBack = new PaintedSprite(CrateSize, PaintCrateBack);
    public static readonly Sprite CrateFront = new PaintedSprite(CrateSize, PaintCrateFront);

    /// <summary>How far in from each side of <see cref="CrateFront"/> its posts reach; a caption on the crate keeps between them.</summary>
    public const float CratePostReach = 32;

    /// <summary>Darkens towards its right edge, where a page bends.</summary>
    public static readonly Sprite FoldShade = new PaintedSprite(Vector2.One, PaintFoldShade);

    public static readonly Skin Paper = new(Color.Hex(0xfbf5e6), Color.Hex(0xeee3c8), 8) { Border = Color.Hex(0xb9a47c), BorderWidth = 3 };
    public static readonly Skin Advert = new(Color.Hex(0xffffff), Color.Hex(0xfff3cf), 20) { Border = Theme.Ink, BorderWidth = 5 };
    public static readonly Skin Notice = new(Color.Hex(0xefe5cc), Color.Hex(0xe8dbba), 20) { Border = Color.Hex(0xd6c59d), BorderWidth = 3 };
    public static readonly Skin Rule = Skin.Flat(Theme.Ink);
    public static readonly TextStyle Masthead = new(60, Color.Hex(0xb5312a));

    private static void PaintAwning(SKCanvas canvas)
    {
        const int stripes = 13;
        const float hem = 108;
        for (int i = 0; i < stripes; i++)
        {
            // The stripe's edges at the hem, where 13 stripes share 1542 units; at the top they
            // share only 1450, so the roof narrows upwards.
            var (left, right) = (Along(i, 4), Along(i + 1, 4));
            var (roof, flap) = i % 2 == 0 ? (0xf2624fu, 0xcf3d33u) : (0xfffaf0u, 0xf1dcaeu);
            using var scallop = new SKPathBuilder();
            scallop.MoveTo(left, hem);
            // A cubic with both control points 78 below its ends sinks three quarters of that,
            // 58.5, so the flap ends at 166.5 and stays within the height of 180.
            scallop.CubicTo(left, hem + 78, right, hem + 78, right, hem);
            scallop.Close();
            // The flap goes first, so that the roof's outline covers its straight upper edge along
            // the hem.
            Shape(canvas, scallop, flap);
            Polygon(canvas, roof, new(Along(i, 50), 4), new(Along(i + 1, 50), 4), new(right, hem), new(left, hem));
        }

        // Places edge 0 at the inset and edge 13 at 1550 minus the inset, with the others evenly
        // between.
        static float Along(int edge, float inset) => float.Lerp(inset, 1550 - inset, edge / (float)stripes);
    }

    private static void PaintShelves(SKCanvas canvas)
    {
        // Rounds the corners of the whole picture, and cuts off the ends of boards that run past
        // it.
        canvas.ClipRoundRect(new SKRoundRect(SKRect.Create(1400, 600), 16), antialias: true);
        for (int plank = 0; plank < 14; plank++)
        {
            // Fourteen planks of 100 fill the width of 1400. Each starts 10 above the picture and
            // ends 10 below it, so its rounded ends and their outline stay out of sight.
            Board(canvas, SKRect.Create(plank * 100, -10, 100, 620), plank % 3 == 0 ? 0x8f5a2cu : plank % 3 == 1 ? 0x9a6433u : 0x94602fu, edge: 0x7d4a22);
        }

        using var shade = new SKPaint { Color = Color.Hex(0x2b1a0c, 0.22f) };
        // Two bays of 300: the second has its shadow at 300 to 326, its shelf at 550 to 582 and
        // the shelf's darker front at 580 to 600.
        foreach (float top in (float[])[0, 300])
        {
            canvas.DrawRect(0, top, 1400, 26, shade);
            Board(canvas, SKRect.Create(-10, top + 250, 1420, 32), 0xd9a262);
            Board(canvas, SKRect.Create(-10, top + 280, 1420, 20), 0xb57a45);
        }
    }

    private static void PaintCrateBack(SKCanvas canvas)
    {
        Polygon(canvas, 0xc08548, new(30, 14), new(260, 14), new(282, 76), new(8, 76));
        // The smaller, darker shape leaves a rim of the lighter one at the top and sides, and both
        // end at y 76, behind the front's upper board.
        Polygon(canvas, 0x8a5527, new(42, 30), new(248, 30), new(264, 76), new(26, 76));
    }

    private static void PaintCrateFront(SKCanvas canvas)
    {
        Board(canvas, SKRect.Create(10, 112, 270, 43), 0xe3b26f);
        // Drawn after the lower board, which it overlaps by one unit, from 112 to 113, so no gap
        // shows between them.
        Board(canvas, SKRect.Create(10, 70, 270, 43), 0xf0c888);
        using var nail = new SKPaint { IsAntialias = true, Color = Theme.Ink };
        // Posts 28 wide, from 4 to 32 and from 258 to 286: each stands 4 in from its side and
        // reaches in as far as CratePostReach says.
        foreach (float left in (float[])[CratePostReach - 28, CrateSize.X - CratePostReach])
        {
            Board(canvas, SKRect.Create(left, 66, 28, 91), 0xcf9452);
            canvas.DrawCircle(left + 14, 90, 3.5f, nail);
            canvas.DrawCircle(left + 14, 134, 3.5f, nail);
        }
    }

    private static void PaintFoldShade(SKCanvas canvas)
    {
        SKColor[] shades = [Theme.Ink.WithAlpha(0), Theme.Ink.WithAlpha(0.08f), Theme.Ink.WithAlpha(0.4f)];
        // Runs across a picture one unit wide, so the stops are shares of the width: up to 0.6 the
        // shade only reaches an alpha of 0.08, then climbs to 0.4 at the right edge.
        using var shader = SKShader.CreateLinearGradient(new(0, 0), new(1, 0), shades, [0, 0.6f, 1], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = shader };
        canvas.DrawRect(0, 0, 1, 1, paint);
    }

    private static void Board(SKCanvas canvas, SKRect rect, uint fill, uint? edge = null)
    {
        using var outline = new SKPathBuilder();
        outline.AddRoundRect(rect, 6, 6);
        Shape(canvas, outline, fill, edge);
    }

    private static void Polygon(SKCanvas canvas, uint fill, params SKPoint[] corners)
    {
        using var outline = new SKPathBuilder();
        outline.AddPoly(corners);
        Shape(canvas, outline, fill);
    }

    /// <summary>
    /// Without an edge colour the outline is in ink. The stroke of 4 is centred on the path, so it
    /// spreads 2 units beyond the shape's own bounds.
    /// </summary>
    private static void Shape(SKCanvas canvas, SKPathBuilder outline, uint fill, uint? edge = null)
    {
        // Detaching empties the builder, so an outline can be drawn only once; the caller still
        // disposes of the builder.
        using var path = outline.Detach();
        using var paint = new SKPaint { IsAntialias = true, Color = Color.Hex(fill), StrokeWidth = 4, StrokeJoin = SKStrokeJoin.Round };
        canvas.DrawPath(path, paint);
        (paint.IsStroke, paint.Color) = (true, edge is { } hex ? Color.Hex(hex) : Theme.Ink);
        canvas.DrawPath(path, paint);
    }
}
