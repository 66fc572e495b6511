namespace Quillmoor.Engine;

public enum FillMode
{
    LeftToRight,
    BottomToTop,

    /// <summary>From twelve o'clock.</summary>
    Clockwise,
}

/// <summary>
/// A sprite, as large as fits its rectangle. It is drawn anew for each size, so animate <see cref="Widget.Scale"/> instead.
/// </summary>
public class Picture : Widget
{
    /// <param name="size">The side of its square; without one, size or stretch it.</param>
    public Picture(Sprite? sprite = null, float? size = null) => (Sprite, Width, Height) = (sprite, size, size);

    public Sprite? Sprite { get; set; }
    public Color Tint { get; set; } = Color.White;
    public bool KeepsAspect { get; set; } = true;

    /// <summary>The share that shows, 0 to 1.</summary>
    public float Fill { get; set; } = 1;

    public FillMode FillMode { get; set; }

    protected override void Paint(Painter painter)
    {
        if (Sprite == null || Fill <= 0 || !painter.Shows(default, PlacedSize))
        {
            return;
        }
        var size = KeepsAspect ? new Vector2(Sprite.Aspect, 1) * MathF.Min(PlacedSize.X / Sprite.Aspect, PlacedSize.Y) : PlacedSize;
        var corner = (PlacedSize - size) / 2;
        var (width, height) = painter.PixelSize(size);
        var bitmap = painter.Cache.Get(Sprite, width, height);
        var whole = painter.Save();
        if (Fill < 1 && FillMode == FillMode.Clockwise)
        {
            // A sector of more than a half is not convex, so the first half is drawn by itself.
            if (Fill > 0.5f)
            {
                painter.ClipBy(PlacedSize / 2, Vector2.UnitX);
                painter.Draw(bitmap, corner, size, Tint);
                painter.Leave(whole);
            }
            var (sin, cos) = float.SinCos(Fill * MathF.Tau);
            painter.ClipBy(PlacedSize / 2, Fill > 0.5f ? -Vector2.UnitX : Vector2.UnitX);
            painter.ClipBy(PlacedSize / 2, new Vector2(-cos, sin));
        }
        else if (Fill < 1)
        {
            painter.ClipBy(corner + size * Fill, FillMode == FillMode.LeftToRight ? -Vector2.UnitX : -Vector2.UnitY);
        }
        painter.Draw(bitmap, corner, size, Tint);
        painter.Leave(whole);
    }
}
