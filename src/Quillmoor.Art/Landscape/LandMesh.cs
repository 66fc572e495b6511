namespace Quillmoor.Art;

/// <summary>Gathers polygons whose corners each have their own colour, sharing the corners that are alike.</summary>
internal sealed class LandMesh
{
    private readonly Dictionary<Vertex, int> known = [];
    private readonly List<int> indices = [];

    public bool IsEmpty => indices.Count == 0;

    /// <summary>A convex polygon, clockwise from its front.</summary>
    public void Add(params ReadOnlySpan<Vertex> corners)
    {
        for (var i = 2; i < corners.Length; i++)
        {
            indices.AddRange(IndexOf(corners[0]), IndexOf(corners[i - 1]), IndexOf(corners[i]));
        }
    }

    public Mesh ToMesh() => new([.. known.Keys], [.. indices]);

    /// <summary>A corner that is lit like level ground.</summary>
    public static Vertex Corner(Vector2 point, float height, Color color, float sway = 0) =>
        new(new Vector3(point.X, height, point.Y), Vector3.UnitY, color.Packed, sway);

    private int IndexOf(Vertex vertex) => known.TryGetValue(vertex, out var index) ? index : known[vertex] = known.Count;
}
