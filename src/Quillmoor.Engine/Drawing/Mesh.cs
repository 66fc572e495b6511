using System.Runtime.InteropServices;

namespace Quillmoor.Engine;

/// <param name="Color">See <see cref="Engine.Color.Packed"/>.</param>
/// <param name="Sway">How far the wind may carry this vertex, in world units.</param>
[StructLayout(LayoutKind.Sequential)]
public readonly record struct Vertex(Vector3 Position, Vector3 Normal, uint Color, float Sway = 0);

/// <summary>
/// Immutable coloured triangles. A triangle (a, b, c) faces along <c>Vector3.Cross(b - a, c - a)</c>,
/// which in this left-handed world is clockwise when seen from the front.
/// </summary>
public sealed class Mesh
{
    public Mesh(Vertex[] vertices, int[] indices)
    {
        Vertices = vertices;
        Indices = indices;
        Min = Max = vertices.Length > 0 ? vertices[0].Position : default;
        foreach (var vertex in vertices)
        {
            Min = Vector3.Min(Min, vertex.Position);
            Max = Vector3.Max(Max, vertex.Position);
        }
    }

    public Vertex[] Vertices { get; }
    public int[] Indices { get; }
    public Vector3 Min { get; }
    public Vector3 Max { get; }
    public int TriangleCount => Indices.Length / 3;
}
