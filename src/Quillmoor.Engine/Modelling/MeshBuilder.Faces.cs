/*
 * Turns flat polygons into lit, coloured vertices of the pen's draft. The shapes describe their
 * corners in the pen's own space, clockwise from the front, and pass them to Emit, directly or
 * through Face. Emit applies the pen's transform, drops faces that are too small or look down,
 * works out normals and shading, and adds the rest to the draft.
 */
namespace Quillmoor.Engine;

public sealed partial record MeshBuilder
{
    private const float FootShade = 0.86f;
    private const float FootHeight = 3.5f;
    private const float UndersideLean = -0.95f;

    /// <param name="Normal">Zero where the face's own is wanted.</param>
    private readonly record struct Corner(Vector3 Position, Color Color, Vector3 Normal = default);

    /// <summary>A flat convex polygon, clockwise when seen from its front.</summary>
    public MeshBuilder Face(Color color, params ReadOnlySpan<Xyz> points)
    {
        Span<Corner> corners = stackalloc Corner[points.Length];
        var (low, high) = (double.MaxValue, double.MinValue);
        foreach (var point in points)
        {
            (low, high) = (Math.Min(low, point.Y), Math.Max(high, point.Y));
        }
        // The colour runs from the lowest corner to the highest in the pen's space: with corners
        // from y 0 to 4, one at y 1 is a quarter of the way to Tip. A level face takes the full
        // Tip colour.
        for (var i = 0; i < points.Length; i++)
        {
            corners[i] = new Corner(points[i],
                Color.Lerp(color, Tip ?? color, high > low ? (float)((points[i].Y - low) / (high - low)) : 1));
        }
        return Emit(corners);
    }

    /// <summary>A flat convex polygon that shows from both sides: a flag, a sail, a fin.</summary>
    public MeshBuilder Sheet(Color color, params ReadOnlySpan<Xyz> points) =>
        Face(color, points).Face(color, [.. points.ToArray().Reverse()]);

    /// <summary>An upright rectangle that faces front, standing on <paramref name="at"/>.</summary>
    public MeshBuilder Panel(Color color, Xyz at, double width, double height)
    {
        At(at).Face(color, (-width / 2, 0, 0), (-width / 2, height, 0), (width / 2, height, 0), (width / 2, 0, 0));
        return this;
    }

    /// <summary>A flat round patch that faces up.</summary>
    public MeshBuilder Disc(Color color, Xyz at, double radius, int sides = 10) =>
        Face(color, [.. Enumerable.Range(0, sides).Select(i => (Xyz)(at + Spoke(i, sides) * (float)radius))]);

    /// <summary>
    /// A pointed blade, lit as if it faced the sky so that neither side goes dark. Its middle rises by <paramref name="arch"/>.
    /// </summary>
    public MeshBuilder Leaf(Color color, Xyz from, Xyz to, double width, double arch = 0)
    {
        var middle = Vector3.Lerp(from, to, 0.5f) + Vector3.UnitY * (float)arch;
        var across = Across((Vector3)to - from) * (float)width / 2;
        var tip = Tip ?? color.Shade(1.12f);
        var (root, end) = (new Corner(from, color.Shade(0.85f), Vector3.UnitY), new Corner(to, tip, Vector3.UnitY));
        var left = new Corner(middle - across, Color.Lerp(color, tip, 0.2f), Vector3.UnitY);
        var right = new Corner(middle + across, Color.Lerp(color, tip, 0.6f), Vector3.UnitY);
        // The second face has the reverse order and so shows from the other side.
        return Emit([left, end, right, root]).Emit([left, root, right, end]);
    }

    private static Vector3 Spoke(double index, int count)
    {
        // The half step turns flat sides, not corners, towards the axes: with 4 sides, the first
        // spoke lies at 45 degrees between z and x.
        var (sin, cos) = Math.SinCos(Math.Tau * (index + 0.5) / count);
        return new Vector3((float)sin, 0, (float)cos);
    }

    /// <summary>A level unit vector at right angles to <paramref name="direction"/>.</summary>
    private static Vector3 Across(Vector3 direction)
    {
        var across = Vector3.Cross(Vector3.UnitY, direction);
        // The cross product vanishes for a vertical direction and could not be normalised, so x
        // stands in.
        return across.LengthSquared() < 1e-8f ? Vector3.UnitX : Vector3.Normalize(across);
    }

    private MeshBuilder Emit(ReadOnlySpan<Corner> corners)
    {
        var mirrored = Transform.GetDeterminant() < 0;
        Span<Vector3> points = stackalloc Vector3[corners.Length];
        var area = Vector3.Zero;
        for (var i = 0; i < corners.Length; i++)
        {
            points[i] = Vector3.Transform(corners[i].Position, Transform);
            // Sums a fan of triangles about the first corner, which gives a vector along the
            // face's normal, twice its area long. Fewer than three corners leave it zero, and the
            // face is dropped below.
            area += i < 2 ? Vector3.Zero : Vector3.Cross(points[i - 1] - points[0], points[i] - points[0]);
        }
        if (area.LengthSquared() < 1e-12f)
        {
            return this;
        }

        // Mirroring reverses the corner order and with it the cross product, so the sign is turned
        // back.
        var facing = Vector3.Normalize(mirrored ? -area : area);
        // Leaves out faces within about 18 degrees of straight down, but only on the part without
        // a parent.
        if (Draft.Parent is null && facing.Y < UndersideLean)
        {
            return this;
        }

        // Drawn once per face, so that all its corners share one tone.
        var tone = Mottling > 0 ? (float)Vary(1 - Mottling, 1 + Mottling) : 1;
        Span<Vertex> vertices = stackalloc Vertex[corners.Length];
        for (var i = 0; i < corners.Length; i++)
        {
            var normal = Vector3.Normalize((corners[i].Normal == default ? facing : Turned(corners[i].Normal)) + Vector3.UnitY * Skyward);
            var height = Math.Max(0, Vector3.Transform(points[i], Draft.ToModel).Y);
            // Darkens what is near the ground unless it faces up: a wall has 0.86 at height 0,
            // 0.93 at 1.75 and 1 from 3.5 on, while a floor keeps 1.
            var foot = float.Lerp(FootShade, 1, Math.Clamp(height / FootHeight + Math.Max(0, normal.Y), 0, 1));
            vertices[i] = new Vertex(points[i], normal, corners[i].Color.Shade(tone * foot).Packed, height * SwayPerUnit);
        }
        // A level other than Near or Far goes into both meshes.
        Draft.Add(vertices, mirrored, near: Level != Detail.Far, far: Level != Detail.Near);
        return this;
    }

    private Vector3 Turned(Vector3 normal)
    {
        // The inverse transpose keeps a normal at right angles to its surface under uneven scale,
        // where the plain transform would tilt it.
        Matrix4x4.Invert(Transform, out var inverse);
        return Vector3.Normalize(Vector3.TransformNormal(normal, Matrix4x4.Transpose(inverse)));
    }
}
