/*
 * Paints the clouds and the sunburst in code. The clouds are made once, from lists of overlapping
 * circles, and Cloud picks among them by number.
 */
using SkiaSharp;

namespace Quillmoor.Art;

/// <summary>Clouds, and the light behind a prize.</summary>
public static class Skies
{
    private const int RayCount = 14;

    /// <summary>Each puff is a centre and a radius, on a picture of 180 by 112.</summary>
    private static readonly Sprite[] Clouds =
    [
        Puffs([new(30, 72, 25), new(58, 50, 30), new(98, 42, 37), new(134, 60, 27), new(154, 78, 21), new(120, 82, 26), new(74, 80, 28)]),
        Puffs([new(26, 78, 21), new(50, 58, 26), new(82, 44, 33), new(120, 46, 29), new(148, 70, 28), new(106, 80, 28), new(62, 84, 23)]),
        Puffs([new(32, 68, 28), new(70, 42, 36), new(112, 52, 28), new(140, 62, 22), new(156, 80, 19), new(122, 84, 23), new(76, 80, 28)]),
    ];

    public static Skin Haze { get; } = new(Color.Hex(0xcfeaff), Color.Hex(0xeaf6ff), 0);

    /// <summary>Golden rays that fade outwards; turn it slowly.</summary>
    public static Sprite Sunburst { get; } = new PaintedSprite(new Vector2(200), canvas =>
    {
        using var glow = SKShader.CreateRadialGradient(new SKPoint(100, 100), 100, [Color.Hex(0xffd83d, 0.95f), Color.Hex(0xffd83d, 0)], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { IsAntialias = true, Shader = glow };
        for (var ray = 0; ray < RayCount; ray++)
        {
            // Rays start 360 / 14, about 25.7, degrees apart and are half as wide, so gaps and
            // rays are equal.
            canvas.DrawArc(SKRect.Create(200, 200), ray * 360f / RayCount, 180f / RayCount, useCenter: true, paint);
        }
    });

    /// <summary>
    /// Wraps around, so with three clouds variant 4 gives the second; the variant must not be
    /// negative.
    /// </summary>
    public static Sprite Cloud(int variant) => Clouds[variant % Clouds.Length];

    private static PaintedSprite Puffs(Vector3[] puffs) => new(new Vector2(180, 112), canvas =>
    {
        using var paint = new SKPaint { IsAntialias = true };
        // From the darkest tone at the back to white in front. Each goes over all puffs before the
        // next begins, so that they merge into one cloud without seams.
        foreach (var (tone, shrink) in new[] { (0xbcdcf5u, 0f), (0xe4f2fdu, 2f), (0xffffffu, 5.5f) })
        {
            paint.Color = Color.Hex(tone);
            // Smaller circles also move up and left, leaving the darker tones to show mostly at
            // the lower right: at 5.5 a puff at (98, 42) of radius 37 becomes one at (95.8, 37.6)
            // of 31.5.
            Array.ForEach(puffs, puff => canvas.DrawCircle(puff.X - shrink * 0.4f, puff.Y - shrink * 0.8f, puff.Z - shrink, paint));
        }
    });
}
