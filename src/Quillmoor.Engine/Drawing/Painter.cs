namespace Quillmoor.Engine;

/// <summary>
/// Draws widgets into a <see cref="UiDrawList"/>. Clipping is done here, on the polygons, so a mask may lie at any angle.
/// </summary>
public sealed class Painter
{
    private const int MostCorners = 32;

    /// <summary>A pixel p is kept while <c>Dot((p, 1), edge)</c> is not negative.</summary>
    private readonly List<Vector3> edges = [];
    private UiDrawList list = null!;
    private State state;

    /// <summary>Draw bitmaps at this density and they land pixel for pixel.</summary>
    public float PixelsPerUnit { get; private set; }

    public RasterCache Cache { get; } = new();

    /// <summary>The pixels that a rectangle of this size covers.</summary>
    public (int Width, int Height) PixelSize(Vector2 size) => PixelSize(size, PixelsPerUnit);

    /// <summary>The pixels that a rectangle of this size covers at a density.</summary>
    public static (int Width, int Height) PixelSize(Vector2 size, float pixelsPerUnit) =>
        (Math.Clamp((int)MathF.Round(size.X * pixelsPerUnit), 1, 4096), Math.Clamp((int)MathF.Round(size.Y * pixelsPerUnit), 1, 4096));

    /// <summary>False when a rectangle is clipped away entirely, so that its bitmap need not be made.</summary>
    public bool Shows(Vector2 corner, Vector2 size)
    {
        Span<UiVertex> quad = stackalloc UiVertex[MostCorners];
        return size.X > 0 && size.Y > 0 && Clip(quad, Corners(quad, corner, size, 0)) > 0;
    }

    public void Fill(Vector2 corner, Vector2 size, Color color) => Draw(Bitmap.White, corner, size, color);

    public void Draw(Bitmap bitmap, Vector2 corner, Vector2 size, Color tint)
    {
        Span<UiVertex> quad = stackalloc UiVertex[MostCorners];
        var count = Corners(quad, corner, size, tint.WithAlpha(tint.A * state.Alpha).Premultiplied.Packed);
        SnapToPixels(quad, bitmap);
        list.Add(bitmap, quad[..Clip(quad, count)]);
    }

    /// <summary>
    /// Keeps what lies on the side of <paramref name="point"/> that <paramref name="inward"/> points to, until <see cref="Leave"/>.
    /// </summary>
    internal void ClipBy(Vector2 point, Vector2 inward)
    {
        var at = Vector2.Transform(point, state.ToPixels);
        var along = Vector2.TransformNormal(new Vector2(-inward.Y, inward.X), state.ToPixels);
        var normal = new Vector2(-along.Y, along.X);
        normal *= MathF.CopySign(1, Vector2.Dot(normal, Vector2.TransformNormal(inward, state.ToPixels)));
        edges.Add(new Vector3(normal, -Vector2.Dot(normal, at)));
    }

    internal void ClipTo(Vector2 size)
    {
        ClipBy(default, Vector2.UnitX);
        ClipBy(default, Vector2.UnitY);
        ClipBy(size, -Vector2.UnitX);
        ClipBy(size, -Vector2.UnitY);
    }

    internal void Begin(UiDrawList target)
    {
        (list, PixelsPerUnit) = (target, Display.PixelsPerUnit);
        list.Clear();
        edges.Clear();
        Cache.NextFrame();
        state = new State(new Matrix3x2(PixelsPerUnit, 0, 0, -PixelsPerUnit, 0, Display.Pixels.Y), 1, false, 0);
        ClipTo(Display.Size);
    }

    internal State Save() => state with { EdgeCount = edges.Count };

    internal State Enter(Matrix3x2 toParent, float alpha, bool grey)
    {
        var outer = Save();
        state = new State(toParent * state.ToPixels, state.Alpha * alpha, state.Grey || grey, 0);
        return outer;
    }

    internal void Leave(State outer)
    {
        state = outer;
        edges.RemoveRange(outer.EdgeCount, edges.Count - outer.EdgeCount);
    }

    /// <summary>An upright quad of about its bitmap's size is put exactly on the pixel grid, which keeps it sharp.</summary>
    private static void SnapToPixels(Span<UiVertex> quad, Bitmap bitmap)
    {
        var pixels = new Vector2(bitmap.Width, bitmap.Height);
        if (quad[0].Position.Y == quad[1].Position.Y && (quad[2].Position - quad[0].Position - pixels).LengthSquared() < 1)
        {
            var topLeft = Vector2.Round(quad[0].Position);
            for (var i = 0; i < 4; i++)
            {
                quad[i] = quad[i] with { Position = topLeft + quad[i].Uv * pixels };
            }
        }
    }

    private int Corners(Span<UiVertex> quad, Vector2 corner, Vector2 size, uint tint)
    {
        ReadOnlySpan<Vector2> uvs = [new(0, 0), new(1, 0), new(1, 1), new(0, 1)];
        for (var i = 0; i < uvs.Length; i++)
        {
            var point = corner + new Vector2(uvs[i].X, 1 - uvs[i].Y) * size;
            quad[i] = new UiVertex(Vector2.Transform(point, state.ToPixels), uvs[i], tint, state.Grey ? 1 : 0);
        }
        return uvs.Length;
    }

    private int Clip(Span<UiVertex> polygon, int count)
    {
        Span<UiVertex> kept = stackalloc UiVertex[MostCorners];
        foreach (var edge in edges)
        {
            var keptCount = 0;
            for (var i = 0; i < count; i++)
            {
                var (tail, head) = (polygon[i], polygon[(i + 1) % count]);
                var (tailSide, headSide) = (Vector3.Dot(new Vector3(tail.Position, 1), edge),
                    Vector3.Dot(new Vector3(head.Position, 1), edge));
                if (tailSide >= 0)
                {
                    kept[keptCount++] = tail;
                }
                if (tailSide >= 0 != headSide >= 0)
                {
                    var share = tailSide / (tailSide - headSide);
                    kept[keptCount++] = tail with
                    {
                        Position = Vector2.Lerp(tail.Position, head.Position, share),
                        Uv = Vector2.Lerp(tail.Uv, head.Uv, share)
                    }
                    ;
                }
            }
            count = keptCount;
            kept[..count].CopyTo(polygon);
        }
        return count;
    }

    internal readonly record struct State(Matrix3x2 ToPixels, float Alpha, bool Grey, int EdgeCount);
}
