/*
 * Makes the meshes and sprites that EffectStyles puts in its particle styles. Each is made once,
 * when the class is initialised, and shared by the effects that use it. The soft meshes are built
 * 20 units up and brought back to the origin by Softened, while the sprites are drawn by callbacks
 * on a 64 by 64 canvas.
 */
using SkiaSharp;

namespace Quillmoor.Art;

/// <summary>The white shapes that particles are made of, each about one unit across.</summary>
internal static class EffectShapes
{
    public static Mesh Cloud { get; } =
        Softened(new MeshBuilder().At(0, 20, 0).Smooth.Ball(Color.White, (0, 0, 0), 0.5, detail: 2).ToMesh());
    public static Mesh Bead { get; } =
        Softened(new MeshBuilder().At(0, 20, 0).Smooth.Ball(Color.White, (0, 0, 0), 0.5, detail: 1).ToMesh());
    /// <summary>
    /// Built at the origin and not passed through Softened, so it keeps the normals that the
    /// builder gave it.
    /// </summary>
    public static Mesh Chip { get; } = new MeshBuilder().Rough(0.3).Ball(Color.White, (0, 0, 0), (0.6, 0.4, 0.5), detail: 0).ToMesh();
    public static Mesh Leaf { get; } =
        Softened(new MeshBuilder().At(0, 20, 0).Ball(Color.White, (0, 0, 0), (0.36, 0.08, 0.62), detail: 0).ToMesh());

    public static Sprite Ring { get; } = new PaintedSprite(new Vector2(64), canvas =>
    {
        using var paint = new SKPaint { IsAntialias = true, Color = SKColors.White, Style = SKPaintStyle.Stroke, StrokeWidth = 4 };
        // Radius 28 plus half the stroke of 4 reaches 30 from the centre, which leaves 2 clear
        // before the canvas edge.
        canvas.DrawCircle(32, 32, 28, paint);
    });

    public static Sprite Star { get; } = new PaintedSprite(new Vector2(64), canvas =>
    {
        using var points = SKPath.ParseSvgPathData("M32 2Q36 28 62 32Q36 36 32 62Q28 36 2 32Q28 28 32 2Z");
        using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 5);
        using var glow = new SKPaint { Color = SKColors.White.WithAlpha(170), MaskFilter = blur };
        using var fill = new SKPaint { IsAntialias = true, Color = SKColors.White };
        // The blurred glow goes down first, so that the sharp star covers its middle.
        canvas.DrawCircle(32, 32, 13, glow);
        canvas.DrawPath(points, fill);
    });

    /// <summary>Centres a ball that was built clear of the ground's shade, and lets light through it as through vapour.</summary>
    private static Mesh Softened(Mesh ball) => new(
        [.. ball.Vertices.Select(vertex => vertex with
        {
            Position = vertex.Position - (ball.Min + ball.Max) / 2,
            Normal = Vector3.Normalize(vertex.Normal + Vector3.UnitY * 1.1f),
        })],
        ball.Indices);
}
