/*
 * Looks up the game's content definitions by enum value, by unlock level or by their link to
 * another definition. Goods and grid elements come from two dictionaries; the remaining lookups
 * scan the content tables on each call, so keep the result where it is needed often. Where several
 * entries match, the order of the table decides which is returned. The level finders and the build
 * menu return new collections, which a caller may reorder without disturbing the tables.
 */
namespace Quillmoor.Core;

// The "Find" methods answer null for what does not exist; Good and Element are for ids that the content check vouches for.
public sealed partial class Data_Manager
{
    private readonly Dictionary<Resource, SO_ResourceData> allGoods;
    private readonly Dictionary<GridElement, SO_GridElementData> allElements;

    public IEnumerable<SO_ResourceData> Goods => allGoods.Values;

    /// <summary>
    /// Joins the single buildings and the tables into a new list on each access.
    /// TabGridEntities_Data is not among them, so entities have to be sought with
    /// FindGridEntityData.
    /// </summary>
    public IEnumerable<SO_GridElementData> Elements =>
    [
        MainBuilding_Data, Barn_Data, Silo_Data, OrderBoard_Data, Mine_Data, Market_Data, MailBox_Data, Dock_Data,
        .. TabResGenContainerFacilities_Data, .. TabProductionBuildings_Data, .. TabGatheringFacilities_Data,
        .. UpgradeableProducers_Data, .. Obstacles_Data, .. TabOrnamentsData, .. Expansions_Data, .. FunFairBooth_Data,
        .. FunFairOrnament_Data,
    ];

    public SO_GridEle_HarvestGroundData Field => Element<SO_GridEle_HarvestGroundData>(GridElement.HarvestGround);

    /// <summary>
    /// Pens and pet houses share one table and are told apart by their class. Both filters are lazy
    /// and run again on each enumeration.
    /// </summary>
    public IEnumerable<SO_GridEle_ResGenContainerFacilityData> Pens =>
        TabResGenContainerFacilities_Data.OfType<SO_GridEle_ResGenContainerFacilityData>();

    public IEnumerable<SO_GridEle_PetBuildingData> PetHouses => TabResGenContainerFacilities_Data.OfType<SO_GridEle_PetBuildingData>();

    /// <summary>
    /// Throws KeyNotFoundException for a good without a definition; use FindResourceData where the
    /// id may be unknown.
    /// </summary>
    public SO_ResourceData Good(Resource good) => allGoods[good];

    public SO_GridElementData Element(GridElement kind) => allElements[kind];

    /// <summary>
    /// Also demands that the definition is of class T: a wrong pairing of kind and type throws
    /// InvalidCastException instead of giving null.
    /// </summary>
    public T Element<T>(GridElement kind) where T : SO_GridElementData => (T)allElements[kind];

    public SO_ResourceData? FindResourceData(Resource good) => allGoods.GetValueOrDefault(good);

    public SO_GridElementData? FindGridElementData(GridElement kind) => allElements.GetValueOrDefault(kind);

    public SO_GridEntityData? FindGridEntityData(GridEntity kind) =>
        TabGridEntities_Data.FirstOrDefault(entity => entity.GridEntity_Def == kind);

    /// <summary>
    /// Goes from the animal back to its home by comparing the entity that each pen holds, so null
    /// means that no pen keeps this animal.
    /// </summary>
    public SO_GridEle_ResGenContainerFacilityData? FindResGenByEntityData(GridEntity animal) =>
        Pens.FirstOrDefault(pen => pen.ResGenEntityData.GridEntity_Def == animal);

    public SO_GridEle_PetBuildingData? FindPetBuildingByPetData(GridEntity pet) =>
        PetHouses.FirstOrDefault(house => house.PetEntityData.GridEntity_Def == pet);

    public SO_NPCEntityData? FindVisitorEntityData(Visitor visitor) =>
        NPCEntities_Data.FirstOrDefault(character => character.Visitor_Def == visitor);

    public SO_NPCEntityMissionData? FindMissionData(VisitorMission mission) =>
        NPCEntityMission_Data.FirstOrDefault(data => data.Mission == mission);

    public SO_GridEle_OrnamentsData? FindOrnamentData(GridElement kind) =>
        TabOrnamentsData.FirstOrDefault(ornament => ornament.GridElement_Def == kind);

    public SO_BoosterData? FindBoosterData(Booster booster) => BoosterData_Data.FirstOrDefault(data => data.Booster == booster);

    public SO_FreeRoamingPetData? FindFreeRoamingPetData(FreeRoamingPetType type) =>
        FreeRoamingPet_Data.FirstOrDefault(pet => pet.FreeRoamingPetType_Def == type);

    /// <summary>
    /// Knows a single id, SO_NPCFarm.MikeId. Any other is logged as an error and answered with
    /// null, so callers have to check the result.
    /// </summary>
    public SO_NPCFarm? FindNPCFarmData(string id)
    {
        if (id == SO_NPCFarm.MikeId)
        {
            return MikeDarmData;
        }
        Journal.Error("NPCVisitorId does not exists");
        return null;
    }

    /// <summary>
    /// Takes the last match, unlike the other finders: if the second and fifth buildings both make
    /// the good, the fifth is returned. Reordering the table can therefore change the answer.
    /// </summary>
    public SO_GridEle_ProductionBuildingData? FindProductionBuildingByResourceProduced(Resource good) =>
        TabProductionBuildings_Data.LastOrDefault(building => building.ProductionData.Any(product => product.Resource_Def == good));

    /// <summary>
    /// Only what unlocks at exactly this level: for 5, a good of level 4 is left out, while
    /// FindResourcesDataLessThanLevel(5) includes it. Tickets come last.
    /// </summary>
    public List<SO_ResourceData> FindResourcesDataForLevel(int level) =>
        [.. Resources_Data.Concat(ResourcesGen_Data).Concat(Tickets_Data).Where(good => good.UnlockLevel == level)];

    /// <summary>Includes the goods of that very level, as do the other "less than" finders.</summary>
    public List<SO_ResourceData> FindResourcesDataLessThanLevel(int level) =>
        [.. FindResourcesDataLessThanLevel_WithoutTickets(level), .. Tickets_Data.Where(ticket => ticket.UnlockLevel <= level)];

    /// <summary>
    /// Also the first part of FindResourcesDataLessThanLevel, so a change to this filter reaches
    /// both.
    /// </summary>
    public List<SO_ResourceData> FindResourcesDataLessThanLevel_WithoutTickets(int level) =>
        [.. Resources_Data.Concat(ResourcesGen_Data).Where(good => good.UnlockLevel <= level)];

    /// <summary>
    /// Keeps the order of the table, whereas the build menu sorts its ornaments by level.
    /// </summary>
    public List<SO_GridEle_OrnamentsData> FindOrnamentDataLessThanLevel(int level) =>
        [.. TabOrnamentsData.Where(ornament => ornament.UnlockLevel <= level)];

    /// <summary>The build menu's five tabs; a tab that the scene lacks is null.</summary>
    public SO_GridDragableData[]?[]? Get_UI_GridElements_Data(SceneType scene) => scene switch
    {
        SceneType.ResorucesHub =>
        [
            [.. TabResGenContainerFacilities_Data],
            [.. TabGridEntities_Data],
            [.. TabProductionBuildings_Data],
            [.. TabGatheringFacilities_Data],
            ByLevel(TabOrnamentsData),
        ],
        SceneType.MiniGames => [[.. FunFairBooth_Data], null, null, null, ByLevel(FunFairOrnament_Data)],
        _ => null,
    };

    /// <summary>
    /// The sort is stable, so ornaments of equal level keep their table order: levels 7, 3, 7
    /// become 3, 7, 7 with the earlier 7 still first. It fills a new array and leaves the table as
    /// it is.
    /// </summary>
    private static SO_GridDragableData[] ByLevel(IEnumerable<SO_GridEle_OrnamentsData> ornaments) =>
        [.. ornaments.OrderBy(ornament => ornament.UnlockLevel)];
}
