/*
 * Turns the data record of a farm element into the player levels at which it unlocks. The record's
 * runtime type picks whether a list of levels is read or a single level is wrapped in an array; a
 * type without an arm of its own counts as level 1.
 */
namespace Quillmoor.Workbench;

public static class Unlocks
{
    /// <summary>The levels at which a kind becomes available, or more of it does.</summary>
    public static int[] LevelsOf(SO_GridElementData element) => element switch
    {
        SO_GridEle_HarvestGroundData field => [.. field.UnlockLevels.Select(limit => limit.Level)],
        SO_GridEle_ProductionBuildingData building => building.UnlockLevels,
        SO_GridEle_ResGenContainerFacilityData pen => pen.UnlockLevels,
        SO_GridEle_PetBuildingData house => house.UnlockLevels,
        SO_GridEle_GatheringFacilityData plant => [plant.UnlockLevel],
        SO_GridEle_UpgradeableProducerData spot => [spot.UnlockLevel],
        SO_GridEle_InstantProducerData mine => [mine.UnlockLevel],
        SO_GridEle_DockData dock => [dock.UnlockLevel],
        SO_GridEle_ExpansionData plot => [plot.UnlockLevel],
        SO_GridEle_OrnamentsData ornament => [ornament.UnlockLevel],
        _ => [1],
    };
}
