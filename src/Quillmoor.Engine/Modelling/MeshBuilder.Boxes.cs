namespace Quillmoor.Engine;

public sealed partial record MeshBuilder
{
    /// <summary>A box that stands on <paramref name="at"/>.</summary>
    public MeshBuilder Box(Color color, Xyz at, Xyz size) => Taper(color, at, size, size.X, size.Z);

    /// <summary>A box whose top has another width and depth than its bottom.</summary>
    public MeshBuilder Taper(Color color, Xyz at, Xyz size, double topWidth, double topDepth) =>
        Loft(color, Rectangle(at, 0, size.X, size.Z), Rectangle(at, size.Y, topWidth, topDepth));

    /// <summary>A box with its edges cut off, which catches the light like a toy block.</summary>
    public MeshBuilder Block(Color color, Xyz at, Xyz size, double bevel = 0.4)
    {
        Vector3[] Outline(double y, double inset)
        {
            var (x, z, cut) = (size.X / 2 - inset, size.Z / 2 - inset, bevel - inset / 2);
            Xyz[] points = [(cut - x, y, z), (x - cut, y, z), (x, y, z - cut), (x, y, cut - z),
                (x - cut, y, -z), (cut - x, y, -z), (-x, y, cut - z), (-x, y, z - cut)];
            return [.. points.Select(point => (Vector3)at + point)];
        }

        return Loft(color, Outline(0, bevel), Outline(bevel, 0), Outline(size.Y - bevel, 0), Outline(size.Y, bevel));
    }

    /// <summary>A squared timber between two points; <paramref name="width"/> is its level side.</summary>
    public MeshBuilder Beam(Color color, Xyz from, Xyz to, double width, double? thickness = null)
    {
        Along(from, to).Box(color, (0, 0, 0), (width, Vector3.Distance(from, to), thickness ?? width));
        return this;
    }

    /// <summary>An outline in x and y, which may be concave, pushed out along z to both sides of <paramref name="at"/>.</summary>
    public MeshBuilder Prism(Color color, Xyz at, double depth, params ReadOnlySpan<(double X, double Y)> outline)
    {
        var points = Outlines.Clockwise(outline);
        Xyz Front(Vector2 point) => (at.X + point.X, at.Y + point.Y, at.Z - depth / 2);
        Xyz Rear(Vector2 point) => (at.X + point.X, at.Y + point.Y, at.Z + depth / 2);

        foreach (var (a, b, c) in Outlines.Triangles(points))
        {
            Face(color, Front(a), Front(b), Front(c)).Face(color, Rear(c), Rear(b), Rear(a));
        }
        for (var i = 0; i < points.Count; i++)
        {
            var (a, b) = (points[i], points[(i + 1) % points.Count]);
            Face(color, Front(a), Rear(a), Rear(b), Front(b));
        }
        return this;
    }

    private static Vector3[] Rectangle(Xyz at, double y, double width, double depth)
    {
        var (centre, x, z) = (at + Vector3.UnitY * (float)y, Vector3.UnitX * (float)width / 2, Vector3.UnitZ * (float)depth / 2);
        return [centre - x + z, centre + x + z, centre + x - z, centre - x - z];
    }

    /// <summary>A pen at <paramref name="from"/> whose y axis points at <paramref name="to"/>.</summary>
    private MeshBuilder Along(Vector3 from, Vector3 to)
    {
        var up = Vector3.Normalize(to - from);
        return Then(Matrix4x4.CreateWorld(from, Vector3.Cross(up, Across(up)), up));
    }

    /// <summary>Joins outlines, each clockwise from above, from the bottom up, and closes both ends.</summary>
    private MeshBuilder Loft(Color color, params Vector3[][] outlines)
    {
        foreach (var (low, high) in outlines.Zip(outlines.Skip(1)))
        {
            for (var i = 0; i < low.Length; i++)
            {
                var next = (i + 1) % low.Length;
                Face(color, low[i], low[next], high[next], high[i]);
            }
        }
        return Face(color, [.. outlines[^1]]).Face(color, [.. outlines[0].Reverse()]);
    }
}
