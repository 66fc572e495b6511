/*
 * Prepares flat outlines for filling with triangles. Clockwise must come first, because Triangles
 * takes a corner for an ear only if it turns clockwise.
 */
namespace Quillmoor.Engine;

/// <summary>Plane geometry for the outlines of prisms.</summary>
internal static class Outlines
{
    public static List<Vector2> Clockwise(ReadOnlySpan<(double X, double Y)> outline)
    {
        var points = outline.ToArray().Select(point => new Vector2((float)point.X, (float)point.Y)).ToList();
        // The sum is twice the signed area, positive when anticlockwise: the square (0,0), (1,0),
        // (1,1), (0,1) gives 2 and is reversed.
        if (points.Select((point, i) => Turn(Vector2.Zero, point, points[(i + 1) % points.Count])).Sum() > 0)
        {
            points.Reverse();
        }
        return points;
    }

    /// <summary>Cuts a clockwise outline into triangles by clipping one ear after another.</summary>
    public static IEnumerable<(Vector2, Vector2, Vector2)> Triangles(List<Vector2> outline)
    {
        var left = outline.ToList();
        while (left.Count >= 3)
        {
            // Without an ear this falls back to corner 0, so the loop still ends, after n - 2
            // triangles for n corners.
            var ear = Enumerable.Range(0, left.Count).FirstOrDefault(i => IsEar(left, i));
            yield return CornerAt(left, ear);
            left.RemoveAt(ear);
        }
    }

    /// <summary>
    /// An ear turns clockwise and has no other point inside or on its edge. Points equal to its
    /// corners do not count, so repeated points cannot block it.
    /// </summary>
    private static bool IsEar(List<Vector2> points, int index)
    {
        var (a, b, c) = CornerAt(points, index);
        return Turn(a, b, c) < 0
            && !points.Any(p => p != a && p != b && p != c && Turn(a, b, p) <= 0 && Turn(b, c, p) <= 0 && Turn(c, a, p) <= 0);
    }

    private static (Vector2, Vector2, Vector2) CornerAt(List<Vector2> points, int index) =>
        (points[(index + points.Count - 1) % points.Count], points[index], points[(index + 1) % points.Count]);

    /// <summary>Positive when a, b, c turn anticlockwise.</summary>
    private static float Turn(Vector2 a, Vector2 b, Vector2 c) => (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
}
