using SkiaSharp;

namespace Quillmoor.Engine;

/// <summary>A picture that can be drawn sharp at any size. Sprites are immutable and shared by all runtimes.</summary>
public abstract class Sprite
{
    /// <summary>Width over height.</summary>
    public virtual float Aspect => 1;

    /// <summary>Draws the picture anew; callers keep the result. May be called from any thread.</summary>
    public abstract Bitmap Rasterize(int width, int height);
}

/// <summary>A sprite painted by code on a canvas of <paramref name="size"/> units, y down.</summary>
public sealed class PaintedSprite(Vector2 size, Action<SKCanvas> paint) : Sprite
{
    public override float Aspect => size.X / size.Y;

    public override Bitmap Rasterize(int width, int height) => Bitmap.Paint(width, height, canvas =>
    {
        canvas.Scale(width / size.X, height / size.Y);
        paint(canvas);
    });
}
