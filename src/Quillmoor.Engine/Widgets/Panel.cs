using SkiaSharp;

namespace Quillmoor.Engine;

/// <summary>A skinned rectangle behind its children. It stops the pointer.</summary>
public class Panel : Widget
{
    public Panel(Skin skin) => (Skin, BlocksPointer) = (skin, true);

    public Skin Skin { get; set; }
    public Color Tint { get; set; } = Color.White;

    /// <summary>Steps, along the width, at which a speech bubble's point may stand once it turns: a few bitmaps serve them all.</summary>
    private const int TailPlaces = 20;

    /// <summary>Steps between upright and the full lean of the point, each way.</summary>
    private const int TailLeans = 4;

    /// <summary>
    /// The skin as drawn. A speech bubble in a <see cref="WorldAnchor"/> that has been pushed off its point turns its own point
    /// towards it: from the top when it lies above, along the edge and leaning when it lies aside.
    /// </summary>
    public Skin DrawnSkin
    {
        get
        {
            if (Skin.Tail <= 0 || FindAbove<WorldAnchor>()?.PointOnScreen is not { } point || PlacedSize is not { X: > 0, Y: > 0 } size)
            {
                return Skin;
            }
            var local = ToLocal(point);
            var onTop = local.Y > size.Y || (local.Y >= 0 && local.Y > size.Y / 2);
            var beyond = onTop ? local.Y - size.Y : -local.Y;
            if (!onTop && MathF.Abs(local.X - Skin.TailAt * size.X) <= size.X / TailPlaces)
            {
                // Where it was meant to hang, give or take a bob.
                return Skin;
            }
            var side = MathF.Min(Skin.Radius + Skin.Tail, size.X / 2);
            var root = MathF.Round(Math.Clamp(local.X, side, size.X - side) / size.X * TailPlaces) / TailPlaces * size.X;
            var lean = (local.X - root) / MathF.Max(MathF.Max(beyond, MathF.Abs(local.X - root)), Skin.Tail);
            return Skin with { TailAt = root / size.X, TailOnTop = onTop, TailLean = MathF.Round(lean * TailLeans) / TailLeans * Skin.Tail };
        }
    }

    protected override void Paint(Painter painter) => Draw(painter, DrawnSkin, PlacedSize, Tint);

    internal static void Draw(Painter painter, Skin skin, Vector2 size, Color tint)
    {
        if (skin is { Radius: 0, BorderWidth: 0, Shadow: 0, Inner: null } && skin.Top == skin.Bottom)
        {
            painter.Fill(default, size, skin.Top * tint);
            return;
        }
        var margin = new Vector2(skin.Overhang);
        if (size.X > 0 && size.Y > 0 && painter.Shows(-margin, size + 2 * margin))
        {
            var (width, height) = painter.PixelSize(size + 2 * margin);
            painter.Draw(painter.Cache.Get(skin, width, height, painter.PixelsPerUnit, Rasterize), -margin, size + 2 * margin, tint);
        }
    }

    private static Bitmap Rasterize(Skin skin, int width, int height, float density) => Bitmap.Paint(width, height, canvas =>
    {
        canvas.Scale(density);
        skin.Draw(canvas, SKRect.Inflate(SKRect.Create(width / density, height / density), -skin.Overhang, -skin.Overhang));
    });
}
