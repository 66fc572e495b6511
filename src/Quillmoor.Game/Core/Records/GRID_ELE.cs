namespace Quillmoor.Core;

/// <summary>The records of everything that stands on one farm. A single record is null until its element exists.</summary>
[Serializable]
public sealed class GRID_ELE
{
    /// <summary>The main building, the silo and the barn.</summary>
    public List<GridEleUpgradeable> GridEleUpgradeable = [];

    public GridEleOrderBoard GridEleOrderBoard = null!;
    public GridEleDock GridEleDock = null!;
    public GridEleMarket GridEleMarket = null!;
    public GridEleMailBox GridEleMailBox = null!;
    public GridEleNPCVisitorsBase GridEleNPCVisitorsBase = null!;
    public GridEleNPCMissionBase GridEleNPCMissionBase = null!;
    public GridEleBoosters GridEleBoosters = null!;
    public GridEleInstantProducer GridEleInstantProducer = null!;
    public List<GridEleProdBuild> GridEleProdBuild = [];
    public List<GridEleHarvGrnd> GridEleHarvGrnd = [];
    public List<GridEleGathFac> GridEleGathFac = [];
    public List<GridEleResGenFac> GridEleResGenFac = [];
    public List<GridEleUpgrProd> GridEleUpgrProd = [];
    public List<GridEleBase> GridEleObstacles = [];
    public List<GridEleOrnament> GridEleOrnaments = [];
    public List<GridElePetBuilding> GridElePetBuildings = [];

    /// <summary>The plots that are not bought yet.</summary>
    public List<GridEleExpansion> GridEleExpansions = [];

    public GridEleMysteryBox GridEleMysteryBox = null!;
    public GridEleGoldenEgg GridEleGoldenEgg = null!;
    public GridEleFreeRoamingPetsBase GridEleFreeRoamingPetsBase = null!;

    /// <summary>A shallow copy without the records of new elements that have not been dropped yet.</summary>
    public GRID_ELE WithoutUnplaced()
    {
        var copy = (GRID_ELE)MemberwiseClone();
        copy.GridEleProdBuild = Placed(GridEleProdBuild);
        copy.GridEleHarvGrnd = Placed(GridEleHarvGrnd);
        copy.GridEleGathFac = Placed(GridEleGathFac);
        copy.GridEleResGenFac = Placed(GridEleResGenFac);
        copy.GridEleOrnaments = Placed(GridEleOrnaments);
        copy.GridElePetBuildings = Placed(GridElePetBuildings);
        return copy;

        static List<T> Placed<T>(List<T> records) where T : GridEleBase =>
            records?.FindAll(record => record.X_Pos != GridElementLogic.Unplaced)!;
    }
}
