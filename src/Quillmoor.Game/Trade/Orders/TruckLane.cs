namespace Quillmoor.Trade;

/// <summary>
/// The ground that the truck sweeps on the farm, going and coming: the driveway from its place by the board to where it backs
/// out onto the road, the ground that its ends swing over where it turns there and at the mouth of the driveway, and the road
/// beside the farm. Those who wait stand out of it, so that it neither passes through them nor waits for them to step aside.
/// </summary>
public static class TruckLane
{
    /// <summary>How far past the middle of the road it backs out of the driveway before it turns.</summary>
    public const float BackingPastTheMiddle = 5;

    /// <summary>World units between its body and one who waits beside its lane: apart at a glance, not only by a hair.</summary>
    public const float Margin = 1.5f;

    /// <summary>
    /// How far up the driveway from the middle of the road its middle comes while it is still turning in: it turns as it rolls
    /// on, not on the spot.
    /// </summary>
    private const float TurningIn = 10;

    public static Vector3 BackedOut => FarmMap.DrivewayMouth - Vector3.UnitX * BackingPastTheMiddle;

    /// <summary>Across and along the truck, as its model stands.</summary>
    private static Vector2 Size => Models.Get("Truck").Bounds is var (min, max) ? new Vector2(max.X - min.X, max.Z - min.Z) : default;

    /// <summary>How far the lane reaches either side of the line that the truck's middle keeps to.</summary>
    public static float HalfWidth => Size.X / 2 + Margin;

    /// <summary>How far its corners reach from its middle as it swings round, and a margin.</summary>
    private static float SwingReach => Size.Length() / 2 + Margin;

    /// <summary>Whether a body that reaches so far round, standing at the point, keeps out of the lane.</summary>
    public static bool Keeps(Vector3 point, float reach)
    {
        var (park, size) = (FarmMap.TruckPlace, Size);
        var driveway = (MinX: BackedOut.X, MaxX: park.X + size.Y / 2, MinZ: park.Z - HalfWidth, MaxZ: park.Z + HalfWidth);
        var road = (MinX: BackedOut.X - HalfWidth, MaxX: FarmMap.RoadX + HalfWidth);
        return GapTo(point, driveway) >= reach
            && MathF.Max(road.MinX - point.X, point.X - road.MaxX) >= reach
            && GapTo(point, (BackedOut.X, FarmMap.DrivewayMouth.X + TurningIn, park.Z, park.Z)) >= SwingReach + reach;
    }

    /// <summary>A point beside the driveway, on that side of the lane (1 north, -1 south) and so far beyond its edge.</summary>
    public static Vector3 Beside(float x, int side, float beyond) => new(x, 0, FarmMap.TruckPlace.Z + side * (HalfWidth + beyond));

    private static float GapTo(Vector3 point, (float MinX, float MaxX, float MinZ, float MaxZ) area)
    {
        var dx = MathF.Max(MathF.Max(area.MinX - point.X, point.X - area.MaxX), 0);
        var dz = MathF.Max(MathF.Max(area.MinZ - point.Z, point.Z - area.MaxZ), 0);
        return MathF.Sqrt(dx * dx + dz * dz);
    }
}
