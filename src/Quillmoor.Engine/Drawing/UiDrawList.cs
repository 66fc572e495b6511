using System.Runtime.InteropServices;

namespace Quillmoor.Engine;

/// <param name="Position">Window pixels from the top left.</param>
/// <param name="Uv">(0, 0) is the bitmap's first pixel.</param>
/// <param name="Tint">Premultiplied and packed; multiplies the sampled colour.</param>
/// <param name="Grey">1 drains the sampled colour before it is tinted.</param>
[StructLayout(LayoutKind.Sequential)]
public readonly record struct UiVertex(Vector2 Position, Vector2 Uv, uint Tint, float Grey);

/// <summary>A run of vertices, three to a triangle, that sample one bitmap (linear filter, clamped).</summary>
public readonly record struct UiBatch(Bitmap Bitmap, int First, int Count);

/// <summary>One frame's widgets as clipped triangles, back to front, to be blended premultiplied with no culling or depth.</summary>
public sealed class UiDrawList
{
    private readonly List<UiVertex> vertices = [];
    private readonly List<UiBatch> batches = [];

    public ReadOnlySpan<UiVertex> Vertices => CollectionsMarshal.AsSpan(vertices);
    public ReadOnlySpan<UiBatch> Batches => CollectionsMarshal.AsSpan(batches);

    public void Clear()
    {
        vertices.Clear();
        batches.Clear();
    }

    /// <summary>Adds a convex polygon.</summary>
    public void Add(Bitmap bitmap, ReadOnlySpan<UiVertex> polygon)
    {
        if (polygon.Length < 3)
        {
            return;
        }
        if (batches.Count == 0 || batches[^1].Bitmap != bitmap)
        {
            batches.Add(new UiBatch(bitmap, vertices.Count, 0));
        }
        for (var i = 2; i < polygon.Length; i++)
        {
            vertices.Add(polygon[0]);
            vertices.Add(polygon[i - 1]);
            vertices.Add(polygon[i]);
        }
        batches[^1] = batches[^1] with { Count = vertices.Count - batches[^1].First };
    }
}
