namespace Quillmoor.Visitors;

/// <summary>The way that one character takes: from the edge of the map, through the gate, to where they wait.</summary>
public readonly record struct Route(Vector3 WayPoint_Farm, Vector3 WayPoint_FarmEntrance, Vector3 WayPoint_Exit);

/// <summary>Where characters come, wait and go. All lie on the road or the driveway, which nothing can be built on.</summary>
public static class WayPoints
{
    public static Vector3 Customers => new(-50, 0, 0);

    public static Vector3 MissionGivers => new(-64, 0, 0);

    public static Vector3 WayPoint_FarmSouthEntrance => new(-78, 0, -6);

    public static Vector3 WayPoint_FarmNorthEntrance => new(-78, 0, 6);

    public static Vector3 WayPoint_ExitSouth => FarmMap.RoadExitSouth;

    public static Vector3 WayPoint_ExitNorth => FarmMap.RoadExitNorth;

    /// <summary>Near enough for the first customer to arrive while the camera still follows him.</summary>
    public static Vector3 WayPoint_TutorialEntrance => new(-88, 0, -52);

    public static Vector3 TutorialMissionGiver => new(-64, 0, -8);

    /// <summary>The middle of a story's stage, then the places round it, on the side away from the camera.</summary>
    public static IReadOnlyList<Vector3> entranceWayPoint { get; } = [new(-52, 0, -9), new(-65, 0, -3), new(-54, 0, 5), new(-62, 0, 7)];

    public static Route RouteTo(Vector3 waitingArea, bool fromSouth) => fromSouth
        ? new(waitingArea, WayPoint_FarmSouthEntrance, WayPoint_ExitSouth)
        : new(waitingArea, WayPoint_FarmNorthEntrance, WayPoint_ExitNorth);
}
