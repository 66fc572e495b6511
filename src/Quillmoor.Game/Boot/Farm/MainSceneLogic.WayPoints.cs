namespace Quillmoor.Boot;

// Where the truck and the ship come from, stop and leave.
public sealed partial class MainSceneLogic
{
    public static Vector3 Truck_WayPoint_OrderBoard => FarmMap.TruckPlace;
    public static Vector3 Truck_WayPoint_Tutorial => FarmMap.TruckTutorialStart;
    public static Vector3 Truck_WayPoint_ExitSouth => FarmMap.TruckExitSouth;
    public static Vector3 Truck_WayPoint_ExitNorth => FarmMap.TruckExitNorth;
    public static IReadOnlyList<Vector3> Truck_SlowZones { get; } = [FarmMap.DrivewayMouth, FarmMap.RoadBend];

    public static Vector3 Ship_WayPoint_Dock => FarmMap.ShipMooring;
    public static Vector3 Ship_WayPoint_Entrance => FarmMap.ShipEntrance;
    public static Vector3 Ship_WayPoint_Exit => FarmMap.ShipExit;

    /// <summary>Nearer than the entrance, for a ship that should not keep the player waiting.</summary>
    public static Vector3 Ship_WayPoint_Tutorial => FarmMap.ShipTutorialEntrance;
}
