/*
 * Paints a picture into a round bubble on a square of 160 units, stretched to the requested
 * bitmap, with one wrapper per source sprite held in a weak table that does not keep the source
 * alive.
 */
using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Quillmoor.Art;

/// <summary>A picture inside a round speech bubble, so that it stands out over a busy roof.</summary>
public sealed class BubbleSprite : Sprite
{
    private const float Side = 160;

    private static readonly ConditionalWeakTable<Sprite, BubbleSprite> Made = [];
    private static readonly Skin Bubble = Theme.Bubble with { Radius = Side, Shadow = 0, BorderWidth = 6 };
    /// <summary>
    /// Ends at y 138, which leaves 22 units below it, as much as the Tail of Theme.Bubble.
    /// </summary>
    private static readonly SKRect Disc = SKRect.Create(12, 2, 136, 136);

    private readonly Sprite picture;

    private BubbleSprite(Sprite picture) => this.picture = picture;

    public static Sprite Of(Sprite picture) => Made.GetValue(picture, picture => new BubbleSprite(picture));

    public override Bitmap Rasterize(int width, int height) => Bitmap.Paint(width, height, canvas =>
    {
        using var image = picture.Rasterize(width, height).ToImage();
        canvas.Scale(width / Side, height / Side);
        Bubble.Draw(canvas, Disc);
        canvas.DrawImage(image, SKRect.Inflate(Disc, -18, -18), new SKSamplingOptions(SKCubicResampler.Mitchell));
    });
}
