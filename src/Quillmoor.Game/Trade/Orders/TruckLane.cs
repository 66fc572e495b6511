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

    /// <summary>From its place by the board to where it has backed out onto the road, as wide as its lane.</summary>
    private static (float MinX, float MaxX, float MinZ, float MaxZ) Driveway =>
        (BackedOut.X, FarmMap.TruckPlace.X + Size.Y / 2, FarmMap.TruckPlace.Z - HalfWidth, FarmMap.TruckPlace.Z + HalfWidth);

    /// <summary>The road beside the farm, across; it runs the farm's whole length.</summary>
    private static (float MinX, float MaxX) Road => (BackedOut.X - HalfWidth, FarmMap.RoadX + HalfWidth);

    /// <summary>The line along which its middle goes while it turns, out on the road and in at the mouth of the driveway.</summary>
    private static (float MinX, float MaxX, float MinZ, float MaxZ) Turn =>
        (BackedOut.X, FarmMap.DrivewayMouth.X + TurningIn, FarmMap.TruckPlace.Z, FarmMap.TruckPlace.Z);

    /// <summary>Whether a body that reaches so far round, standing at the point, keeps out of the lane.</summary>
    public static bool Keeps(Vector3 point, float reach)
    {
        var road = Road;
        return GapTo(point, Driveway) >= reach
            && MathF.Max(road.MinX - point.X, point.X - road.MaxX) >= reach
            && GapTo(point, Turn) >= SwingReach + reach;
    }

    /// <summary>
    /// Whether the truck keeps off a square of ground, so many units either side of its middle, as it drives and turns: nothing
    /// is set down where it sweeps.
    /// </summary>
    public static bool KeepsOff(Vector3 middle, float half)
    {
        // Along the road it keeps to the road's own cells, which take nothing; it reaches beyond them only as it backs out to turn.
        var driveway = Driveway;
        var outOfDriveway = MathF.Max(MathF.Max(driveway.MinX - middle.X, middle.X - driveway.MaxX),
            MathF.Max(driveway.MinZ - middle.Z, middle.Z - driveway.MaxZ)) - half;
        return outOfDriveway >= 0 && GapTo(middle, Turn, half) >= SwingReach;
    }

    /// <summary>A point beside the driveway, on that side of the lane (1 north, -1 south) and so far beyond its edge.</summary>
    public static Vector3 Beside(float x, int side, float beyond) => new(x, 0, FarmMap.TruckPlace.Z + side * (HalfWidth + beyond));

    /// <param name="half">How far the ground round the point reaches either way, across and along.</param>
    private static float GapTo(Vector3 point, (float MinX, float MaxX, float MinZ, float MaxZ) area, float half = 0)
    {
        var dx = MathF.Max(MathF.Max(area.MinX - point.X, point.X - area.MaxX) - half, 0);
        var dz = MathF.Max(MathF.Max(area.MinZ - point.Z, point.Z - area.MaxZ) - half, 0);
        return MathF.Sqrt(dx * dx + dz * dz);
    }
}
