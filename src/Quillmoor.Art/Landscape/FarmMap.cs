namespace Quillmoor.Art;

/// <summary>The lie of the land as the rules need it: which cells take buildings and feet, and where the traffic goes.</summary>
public static class FarmMap
{
    public const int Cells = 100;
    public const float CellSize = 10;
    public const float RoadX = -90;
    public const float NorthRoadZ = 240;
    public const float WaterLevel = -2;

    /// <summary>The camera's turn, in degrees: it looks north-west, so that the south and east walls show.</summary>
    public const float CameraYaw = -34;
    public const float FieldOfView = 36;

    private static readonly CellArea Driveway = new(42, 49, 48, 50);

    private static readonly CellArea[] Road = [new(40, 25, 41, 99), new(42, 25, 99, 26), new(42, 27, 42, 27), Driveway];

    private static readonly CellArea[] Land =
    [
        new(42, 30, 72, 59), // the home farm
        new(73, 53, 76, 56), // the mine
        new(42, 60, 71, 79), // the southern plots
        new(24, 48, 39, 55), // the meadow across the road
        new(20, 56, 39, 80), // the western plots
        new(40, 20, 43, 23), // the dock
        new(26, 31, 29, 34), // the fishing spot
        new(26, 21, 29, 24), // the lobster spot
    ];

    /// <summary>The waves that the river is drawn with and that the ship rides.</summary>
    public static Waves Waves { get; } = new(Frequency: 0.05f, Height: 0.22f, Speed: 1.1f, SineCount: 2);

    /// <summary>The corners (x, z) of the area that the camera's carrier may roam.</summary>
    public static Vector2 CameraMin => new(-300, -310);
    public static Vector2 CameraMax => new(260, 300);

    /// <summary>
    /// What the middle of the view keeps to: the land, the glades beside it and the road between them. The corners of the
    /// camera's range lie over the forest and the river, so the range alone would let the view wander off the farm.
    /// </summary>
    private static readonly CellArea[] InSight =
        [.. Land, FairHouseGlade, VanGlade, AttractionsGlade, ShopGlade, new(40, 25, 41, 80)];

    /// <summary>The point (x, z) nearest to a point that the middle of the view may rest on.</summary>
    public static Vector2 NearestInSight(Vector2 point)
    {
        var (nearest, least) = (point, float.PositiveInfinity);
        foreach (var area in InSight)
        {
            var candidate = area.Nearest(point);
            if (Vector2.DistanceSquared(candidate, point) is var distance && distance < least)
            {
                (nearest, least) = (candidate, distance);
            }
        }
        return nearest;
    }

    /// <summary>
    /// Whether a point (x, z) lies on the farm's land or its plots, or within a cell of them: where something carried may be
    /// taken. The glades and the road across from the farm take no buildings, and beyond them is forest.
    /// </summary>
    public static bool IsNearLand(Vector2 point) => Land.Any(area => area.DistanceTo(point) <= CellSize);

    /// <summary>Where the fair pitches its tent, by the road to the dock.</summary>
    public static Vector3 FairHousePlace => new(-120, 0, 202);

    /// <summary>The middle of a glade across the road, outside the player's land.</summary>
    public static Vector3 VanPlace => new(-130, 0, 140);

    /// <summary>Where the kiosk stands, across the road from the driveway.</summary>
    public static Vector3 ShopPlace => new(-118, 0, 37);

    /// <summary>The wheel, the cinema and the offer wall stand in a row beyond the kiosk, between the meadow and the creek.</summary>
    public static Vector3 WheelPlace => new(-158, 0, 31);
    public static Vector3 CinemaPlace => new(-194, 0, 36);
    public static Vector3 OfferWallPlace => new(-230, 0, 36);

    public static Vector3 TruckPlace => new(-21, 0, 0);
    public static Vector3 TruckTutorialStart => new(RoadX, 0, -70);
    public static Vector3 DrivewayMouth => new(RoadX, 0, 0);
    public static Vector3 RoadBend => new(RoadX + 6, 0, NorthRoadZ - 6);
    public static Vector3 RoadExitSouth => new(RoadX, 0, -400);
    public static Vector3 RoadExitNorth => new(330, 0, NorthRoadZ);

    /// <summary>The last cells of the road, beyond the camera's sight. Walkers come and go nearer by, at the road's exits.</summary>
    public static Vector3 TruckExitSouth => new(RoadX, 0, -490);
    public static Vector3 TruckExitNorth => new(490, 0, NorthRoadZ);

    /// <summary>The ship sails west along the river, north of the dock; these points lie on one straight line of open water.</summary>
    public static Vector3 ShipEntrance => new(520, WaterLevel, 322);
    public static Vector3 ShipTutorialEntrance => new(70, WaterLevel, 322);
    public static Vector3 ShipMooring => new(-80, WaterLevel, 318);
    public static Vector3 ShipExit => new(-760, WaterLevel, 340);

    internal static CellArea FairHouseGlade => new(35, 27, 39, 33);
    internal static CellArea VanGlade => new(35, 34, 38, 37);
    internal static CellArea AttractionsGlade => new(25, 44, 34, 47);

    internal static CellArea ShopGlade => new(36, 44, 39, 47);

    internal static IReadOnlyList<CellArea> BuildableAreas => Land;

    public static Vector3 CentreOf(int x, int y) => new((x - 49.5f) * CellSize, 0, (49.5f - y) * CellSize);

    public static (int X, int Y) CellAt(Vector3 point) =>
        ((int)MathF.Floor(point.X / CellSize + Cells / 2), (int)MathF.Floor(Cells / 2 - point.Z / CellSize));

    public static bool IsBuildable(int x, int y) => Covers(Land, x, y) && !Driveway.Contains(x, y);

    /// <summary>The road and the driveway: walkable, never built on.</summary>
    public static bool IsRoad(int x, int y) => Covers(Road, x, y);

    public static bool IsWalkable(int x, int y) => IsBuildable(x, y) || IsRoad(x, y);

    private static bool Covers(CellArea[] areas, int x, int y)
    {
        foreach (var area in areas)
        {
            if (area.Contains(x, y))
            {
                return true;
            }
        }
        return false;
    }
}
