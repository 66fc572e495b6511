namespace Quillmoor.Art;

/// <summary>A rectangle of farm cells, both corners included.</summary>
internal readonly record struct CellArea(int Left, int Top, int Right, int Bottom)
{
    public bool Contains(int x, int y) => x >= Left && x <= Right && y >= Top && y <= Bottom;

    /// <summary>The point (x, z) of the area nearest to a point: the point itself when it lies inside.</summary>
    public Vector2 Nearest(Vector2 point)
    {
        var (topLeft, bottomRight) = (FarmMap.CentreOf(Left, Top), FarmMap.CentreOf(Right, Bottom));
        var half = FarmMap.CellSize / 2;
        return Vector2.Clamp(point, new Vector2(topLeft.X - half, bottomRight.Z - half), new Vector2(bottomRight.X + half, topLeft.Z + half));
    }

    /// <summary>World units from a point (x, z) to the area's outline; negative inside.</summary>
    public float DistanceTo(Vector2 point)
    {
        var centre = (FarmMap.CentreOf(Left, Top) + FarmMap.CentreOf(Right, Bottom)) / 2;
        var half = new Vector2(Right - Left + 1, Bottom - Top + 1) * FarmMap.CellSize / 2;
        var beyond = Vector2.Abs(point - new Vector2(centre.X, centre.Z)) - half;
        return Vector2.Max(beyond, Vector2.Zero).Length() + MathF.Min(MathF.Max(beyond.X, beyond.Y), 0);
    }
}
