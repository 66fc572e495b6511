/*
 * Looks up farm records by kind or by id, on the player's own farm or the visited one. The kind's
 * category selects which of the farm's collections is read.
 */
namespace Quillmoor.Core;

// Finding the records of a farm.
public static partial class HelperGameControl
{
    /// <summary>The records of one kind on the player's farm, or the visited one. Null for kinds that nobody looks up this way.</summary>
    public static List<GridEleBase>? GetGridEleBaseByGridElement(GridElement gridElement, bool visitor)
    {
        var farm = FarmRecords(visitor);
        // A kind without data gives a null category and so ends in the default case, logged and
        // null like an unhandled one.
        switch (Data_Manager.instance.FindGridElementData(gridElement)?.GridElement_Category)
        {
            case GridElementCategory.MainBuilding:
                return [.. farm.GridEleUpgradeable.Where(record => record.GridEle_Def == GridElement.MainBuilding)];
            case GridElementCategory.OrderBoard:
                // A farm holds a single order board and a single dock, so each comes back as a
                // list of one, with no check of its id.
                return [farm.GridEleOrderBoard];
            case GridElementCategory.Dock:
                return [farm.GridEleDock];
            case GridElementCategory.HarvestGround:
                return Placed(farm.GridEleHarvGrnd);
            case GridElementCategory.ResGenContainer:
                return Placed(farm.GridEleResGenFac);
            case GridElementCategory.ProductionBuildng:
                return Placed(farm.GridEleProdBuild);
            case GridElementCategory.PetBuilding:
                return Placed(farm.GridElePetBuildings);
            default:
                Journal.Error("Case requires implementation");
                return null;
        }

        // Skips records whose id is null or empty. The list is new but its records are the farm's
        // own: changing a record changes the farm, adding to the list does not.
        List<GridEleBase> Placed(IEnumerable<GridEleBase> records) =>
            [.. records.Where(record => record.GridEle_Def == gridElement && !string.IsNullOrEmpty(record.id))];
    }

    /// <summary>
    /// Null when no plant has this id.
    /// </summary>
    public static GridEleGathFac? GetGridEleGatherFacilityBy(string id, bool visitor) =>
        FarmRecords(visitor).GridEleGathFac.Find(plant => plant.id == id);

    private static GRID_ELE FarmRecords(bool visitor) => visitor ? GameControl.control.visitorData.GRID_ELE : Player.GRID_ELE;
}
