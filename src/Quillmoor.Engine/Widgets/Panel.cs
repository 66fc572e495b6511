using SkiaSharp;

namespace Quillmoor.Engine;

/// <summary>A skinned rectangle behind its children. It stops the pointer.</summary>
public class Panel : Widget
{
    public Panel(Skin skin) => (Skin, BlocksPointer) = (skin, true);

    public Skin Skin { get; set; }
    public Color Tint { get; set; } = Color.White;

    protected override void Paint(Painter painter) => Draw(painter, Skin, PlacedSize, Tint);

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
