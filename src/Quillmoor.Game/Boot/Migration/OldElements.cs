/*
 * Sorts one element of the older account layout into the matching field of a GRID_ELE. Add asks
 * CategoryOf for the category, which takes the kind from KindOf and either answers at once or
 * looks it up in Data_Manager, so the static grid data must be available by then. The category
 * picks the field, and the field's type picks the record type that the JSON is converted to. No
 * state is kept here, so the order of the calls decides the order within the lists.
 */
using System.Text.Json;

namespace Quillmoor.Boot;

/// <summary>The older layout kept all elements in one collection; a farm keeps each category apart.</summary>
public static class OldElements
{
    /// <summary>
    /// A missing or non-numeric GridEle_Def reads as 0, so such an element counts as the kind with
    /// the value 0 and is not refused here.
    /// </summary>
    public static GridElement KindOf(OldJson element) => (GridElement)element["GridEle_Def"].Int;

    /// <summary>What does not stand on the grid has no static record to ask.</summary>
    /// <exception cref="JsonException">The game knows no such kind.</exception>
    public static GridElementCategory CategoryOf(OldJson element) => KindOf(element) switch
    {
        GridElement.VisitorBase => GridElementCategory.VisitorBase,
        GridElement.MissionBase => GridElementCategory.MissionBase,
        GridElement.FreeRoamingPets => GridElementCategory.FreeRoamingBase,
        GridElement.MysteryBox => GridElementCategory.MysteryBox,
        GridElement.GoldenEgg => GridElementCategory.GoldenEgg,
        var kind => Data_Manager.instance.FindGridElementData(kind)?.GridElement_Category
            ?? throw new JsonException($"There is no element of kind {kind}."),
    };

    /// <summary>Of two single records the later stays. A category that no farm holds is dropped.</summary>
    public static void Add(GRID_ELE farm, OldJson element)
    {
        // The category is settled before any field is touched, so an unknown kind throws and
        // leaves the farm as it was.
        switch (CategoryOf(element))
        {
            case GridElementCategory.MainBuilding or GridElementCategory.Storage: Append(farm.GridEleUpgradeable); break;
            case GridElementCategory.OrderBoard: Replace(out farm.GridEleOrderBoard); break;
            case GridElementCategory.VisitorBase: Replace(out farm.GridEleNPCVisitorsBase); break;
            case GridElementCategory.MissionBase: Replace(out farm.GridEleNPCMissionBase); break;
            case GridElementCategory.InstantProducer: Replace(out farm.GridEleInstantProducer); break;
            case GridElementCategory.Market: Replace(out farm.GridEleMarket); break;
            case GridElementCategory.MailBox: Replace(out farm.GridEleMailBox); break;
            case GridElementCategory.Dock: Replace(out farm.GridEleDock); break;
            case GridElementCategory.FreeRoamingBase: Replace(out farm.GridEleFreeRoamingPetsBase); break;
            case GridElementCategory.HarvestGround: Append(farm.GridEleHarvGrnd); break;
            case GridElementCategory.ResGenContainer: Append(farm.GridEleResGenFac); break;
            case GridElementCategory.ProductionBuildng: Append(farm.GridEleProdBuild); break;
            case GridElementCategory.GatheringFacility: Append(farm.GridEleGathFac); break;
            case GridElementCategory.Obstacle: Append(farm.GridEleObstacles); break;
            case GridElementCategory.Ornament: Append(farm.GridEleOrnaments); break;
            case GridElementCategory.PetBuilding: Append(farm.GridElePetBuildings); break;
            case GridElementCategory.Expansion: Append(farm.GridEleExpansions); break;
            case GridElementCategory.MysteryBox: Replace(out farm.GridEleMysteryBox); break;
            case GridElementCategory.GoldenEgg: Replace(out farm.GridEleGoldenEgg); break;
            case GridElementCategory.UpgradeableProducer: Append(farm.GridEleUpgrProd); break;
        }

        // T is inferred from the list passed in. An element that comes twice is added twice, as
        // nothing is compared.
        void Append<T>(List<T> records) => records.Add(element.As<T>());

        // The conversion ends before the assignment, so a record that fails to convert leaves the
        // earlier one in place.
        void Replace<T>(out T record) => record = element.As<T>();
    }
}
