using System.Collections;

namespace Quillmoor.Grid;

/// <summary>Where a farm keeps the records of each category of element.</summary>
public static class FarmRecords
{
    /// <summary>The farm that is on the screen: the visited one, or the player's own.</summary>
    public static GRID_ELE Shown => GameControl.control.IsVisitor ? GameControl.control.visitorData!.GRID_ELE : Own;

    public static GRID_ELE Own => GameControl.control.playerData.GRID_ELE;

    /// <summary>None for a category of which a farm has a single element.</summary>
    public static IList? ListOf(this GRID_ELE farm, GridElementCategory category) => category switch
    {
        GridElementCategory.MainBuilding or GridElementCategory.Storage => farm.GridEleUpgradeable,
        GridElementCategory.ProductionBuildng => farm.GridEleProdBuild,
        GridElementCategory.HarvestGround => farm.GridEleHarvGrnd,
        GridElementCategory.GatheringFacility => farm.GridEleGathFac,
        GridElementCategory.ResGenContainer => farm.GridEleResGenFac,
        GridElementCategory.UpgradeableProducer => farm.GridEleUpgrProd,
        GridElementCategory.Obstacle => farm.GridEleObstacles,
        GridElementCategory.Ornament => farm.GridEleOrnaments,
        GridElementCategory.PetBuilding => farm.GridElePetBuildings,
        GridElementCategory.Expansion => farm.GridEleExpansions,
        _ => null,
    };

    public static GridEleBase SingleOf(this GRID_ELE farm, GridElementCategory category) => category switch
    {
        GridElementCategory.OrderBoard => farm.GridEleOrderBoard,
        GridElementCategory.Dock => farm.GridEleDock,
        GridElementCategory.Market => farm.GridEleMarket,
        GridElementCategory.MailBox => farm.GridEleMailBox,
        GridElementCategory.InstantProducer => farm.GridEleInstantProducer,
        _ => throw new ArgumentOutOfRangeException(nameof(category), category, "A farm has no single element of this category."),
    };
}
