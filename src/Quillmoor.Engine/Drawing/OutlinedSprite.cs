using SkiaSharp;

namespace Quillmoor.Engine;

/// <summary>Another sprite with a line drawn round it, so that it stands out from a panel of its own colour.</summary>
/// <param name="thickness">As a share of the picture's height.</param>
public sealed class OutlinedSprite(Sprite inner, Color color, float thickness) : Sprite
{
    private const int Directions = 12;

    public override float Aspect => inner.Aspect;

    public override Bitmap Rasterize(int width, int height) => Bitmap.Paint(width, height, canvas =>
    {
        using var image = inner.Rasterize(width, height).ToImage();
        using var silhouette = SKColorFilter.CreateBlendMode(color, SKBlendMode.SrcIn);
        using var paint = new SKPaint { ColorFilter = silhouette };
        for (var step = 0; step < Directions; step++)
        {
            var (sin, cos) = MathF.SinCos(MathF.Tau * step / Directions);
            canvas.DrawImage(image, cos * thickness * height, sin * thickness * height, SKSamplingOptions.Default, paint);
        }
        canvas.DrawImage(image, 0, 0, SKSamplingOptions.Default);
    });
}
