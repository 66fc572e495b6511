namespace Quillmoor.Art;

/// <summary>The line of a road or a river, as points (x, z) with the corners rounded off.</summary>
internal sealed class Course
{
    private const int Roundings = 2;

    private readonly Vector2[] points;

    public Course(float halfWidth, params (float X, float Z)[] corners)
    {
        HalfWidth = halfWidth;
        points = [.. corners.Select(corner => new Vector2(corner.X, corner.Z))];
        for (var i = 0; i < Roundings; i++)
        {
            var cuts = points.Zip(points.Skip(1))
                .SelectMany(leg => new[] { 0.25f, 0.75f }.Select(share => Vector2.Lerp(leg.First, leg.Second, share)));
            points = [points[0], .. cuts, points[^1]];
        }
    }

    public float HalfWidth { get; }

    /// <summary>From the nearer edge; negative on the course.</summary>
    public float DistanceTo(Vector2 point)
    {
        var least = float.MaxValue;
        for (var i = 1; i < points.Length; i++)
        {
            var (leg, offset) = (points[i] - points[i - 1], point - points[i - 1]);
            least = MathF.Min(least, (offset - leg * Math.Clamp(Vector2.Dot(offset, leg) / leg.LengthSquared(), 0, 1)).LengthSquared());
        }
        return MathF.Sqrt(least) - HalfWidth;
    }

    /// <summary>Evenly spaced points from one end to the other.</summary>
    public IEnumerable<Vector2> Walk(float stride)
    {
        var ahead = 0f;
        for (var i = 1; i < points.Length; i++)
        {
            var length = Vector2.Distance(points[i - 1], points[i]);
            for (; ahead < length; ahead += stride)
            {
                yield return Vector2.Lerp(points[i - 1], points[i], ahead / length);
            }
            ahead -= length;
        }
    }
}
