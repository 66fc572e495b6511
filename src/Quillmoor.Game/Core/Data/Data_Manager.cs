/*
 * Builds the game's whole catalogue of records in one pass of the constructor, which then leaves
 * only lookups to do. Economy and GoodsReader come first, because the readers of elements and
 * characters price and look up goods through them. The lists come next, and the indexes are made
 * from lists that are already filled. A bad entry throws out of the constructor, so no half-filled
 * catalogue reaches a caller. Other code gets the catalogue of the running game through the static
 * instance property.
 */
namespace Quillmoor.Core;

/// <summary>
/// Everything that the designers wrote down about goods, elements, characters and levels. Each running game builds its own
/// records from the shared files, because the remote settings retune some of them.
/// </summary>
public sealed partial class Data_Manager
{
    /// <summary>
    /// Shares the parsed files with the other games in the process, but makes new records from
    /// them.
    /// </summary>
    public Data_Manager()
        : this(DataFiles.Shipped)
    {
    }

    /// <exception cref="ContentException">An entry is missing, malformed or names something that does not exist.</exception>
    public Data_Manager(DataFiles files)
    {
        // Must stay first: the goods and elements readers below both take this object for their
        // prices.
        var economy = new Economy(files["economy.yaml"]);
        Static_Data = economy.StaticData();

        // Elements and characters refer to goods by name, so this reader has to exist before
        // theirs.
        var goods = new GoodsReader(files["goods.yaml"], economy);
        Resources_Data = goods.Regular;
        ResourcesGen_Data = goods.In("animals");
        ResourceMission_Data = goods.In("mission_goods");
        Tickets_Data = goods.In("tickets");
        // Order matters when a Resource_Def occurs twice: a regular good beats a mission good,
        // which beats a ticket.
        ResourcesDictionary = Index([.. Resources_Data, .. ResourceMission_Data, .. Tickets_Data], good => good.Resource_Def);
        // Unlike ResourcesDictionary, this index also takes in the goods of animals and spots,
        // which rank after the regular goods when keys collide.
        allGoods = Index([.. Resources_Data, .. ResourcesGen_Data, .. ResourceMission_Data, .. Tickets_Data], good => good.Resource_Def);

        var read = new ElementsReader(goods, economy);
        var farmstead = files["farmstead.yaml"];
        MainBuilding_Data = ElementsReader.House(farmstead["MainBuilding"]);
        Barn_Data = read.Storage(farmstead["Barn"]);
        Silo_Data = read.Storage(farmstead["Silo"]);
        OrderBoard_Data = ElementsReader.Board(farmstead["OrderBoard"]);
        Market_Data = ElementsReader.Stall(farmstead["Market"]);
        MailBox_Data = ElementsReader.MailBox(farmstead["MailBox"]);
        Mine_Data = read.Mine(farmstead["Mine"]);
        Dock_Data = read.Dock(farmstead["Dock"]);
        UpgradeableProducers_Data = Each(farmstead["spots"], read.Spot);

        var growing = files["growing.yaml"];
        // Read once into locals because the tab and the entity list below both draw on them. A
        // second read would make separate records for the same animals.
        var (pens, petHouses) = (Each(growing["pens"], read.Pen), Each(growing["pets"], read.PetHouse));
        TabResGenContainerFacilities_Data = [read.Field(growing["HarvestGround"]), .. pens, .. petHouses];
        // Holds the very entity records that the pens and pet houses own, animals of the pens
        // first, so a change made through one is seen through the other.
        TabGridEntities_Data = [.. pens.Select(pen => pen.ResGenEntityData), .. petHouses.Select(house => house.PetEntityData)];
        TabGatheringFacilities_Data = Each(growing["plants"], read.Plant);
        FreeRoamingPet_Data = [.. growing["roaming_pets"].Items.Select(pet =>
            new SO_FreeRoamingPetData { FreeRoamingPetType_Def = pet.As<FreeRoamingPetType>() })];

        var buildings = files["buildings.yaml"];
        // The reader gets the whole file beside each row, so that it can also use entries that
        // stand outside the row.
        TabProductionBuildings_Data = Each(buildings["buildings"], row => read.Building(row, shared: buildings));

        var scenery = files["scenery.yaml"];
        Obstacles_Data = Each(scenery["obstacles"], read.Obstacle);
        Expansions_Data = Each(scenery["plots"], ElementsReader.Plot);
        TabOrnamentsData = Each(scenery["ornaments"], ElementsReader.Ornament);
        FunFairOrnament_Data = Each(scenery["fair_ornaments"], ElementsReader.Ornament);
        FunFairBooth_Data = Each(scenery["fair_booths"], read.Booth);
        // Stays below the element assignments: a get-only property is null until the constructor
        // sets it, so whatever Elements takes from them must be there by now.
        allElements = Index([.. Elements], element => element.GridElement_Def);

        // The characters are the top-level rows of their file, so each key at its root must be the
        // name of a Visitor.
        NPCEntities_Data = Each(files["characters.yaml"], new CharactersReader(goods).Character);
        // A flat view of the same mission records, in the order of the characters.
        NPCEntityMission_Data = [.. NPCEntities_Data.SelectMany(character => character.MissionsData)];

        var rewards = files["rewards.yaml"];
        // The levels also stand at the root of their file, with no table around them.
        LevelProgression_Data = new SO_LevelProgression { LevelsProgresion = Each(files["levels.yaml"], RewardsReader.Level) };
        Achievements_Data = Each(rewards["achievements"], RewardsReader.Achievement);
        BoosterData_Data = Each(rewards["boosters"], RewardsReader.Booster);
        TicketPacks = Each(rewards["ticket_packs"], RewardsReader.TicketPack);
        MysteryBox_Data = new SO_MysteryBox { Boxes = Each(rewards["boxes"], RewardsReader.Box) };

        // Read now and not when a farm is set up, so a bad map stops the catalogue from being
        // built. Which of the first two is used is decided later, in GetObstaclesForDeploy.
        ObstaclesConfig_Main = ReadObstacles(files["obstacles.yaml"], "main");
        ObstaclesConfig_Main_Test = ReadObstacles(files["obstacles.yaml"], "trial");
        ObstaclesConfig_Fair = ReadObstacles(files["obstacles.yaml"], "fair");

        // The plots are lists and not tables, so they go through Items, which throws when a list
        // is empty. Each would accept an empty table.
        SouthernPlots = [.. files["plots.yaml"]["south"].Items.Select(MapReader.Plot)];
        WesternPlots = [.. files["plots.yaml"]["west"].Items.Select(MapReader.Plot)];

        var neighbour = files["neighbour.yaml"];
        // The whole file entry is passed as the map, while its name, level and legend are read
        // from the same table.
        MikeDarmData = new SO_NPCFarm
        {
            DisplayName = neighbour["name"].Text,
            Level = neighbour["level"].Int,
            Layout = MapReader.Read(neighbour, neighbour["legend"]),
        };
    }

    /// <summary>
    /// Looked up afresh on each access through Runtime.Current. Keeping the result in a static
    /// field would tie later games to the catalogue of an earlier one.
    /// </summary>
    public static Data_Manager instance => Runtime.Current.State<Data_Manager>();

    public SO_StaticData Static_Data { get; }
    public SO_LevelProgression LevelProgression_Data { get; }
    public IReadOnlyList<SO_Achievements> Achievements_Data { get; }
    public IReadOnlyList<SO_BoosterData> BoosterData_Data { get; }
    public SO_MysteryBox MysteryBox_Data { get; }

    public IReadOnlyList<SO_ResourceData> Resources_Data { get; }

    /// <summary>The goods of animals and spots.</summary>
    public IReadOnlyList<SO_ResourceData> ResourcesGen_Data { get; }
    public IReadOnlyList<SO_ResourceData> ResourceMission_Data { get; }
    public IReadOnlyList<SO_ResourceData> Tickets_Data { get; }
    public IReadOnlyList<TicketPack> TicketPacks { get; }

    /// <summary>The goods that offers and prizes may name: all but those of animals and spots.</summary>
    public IReadOnlyDictionary<Resource, SO_ResourceData> ResourcesDictionary { get; }

    public SO_GridEle_MainBuildingData MainBuilding_Data { get; }
    public SO_GridEle_StorageBuildingData Barn_Data { get; }
    public SO_GridEle_StorageBuildingData Silo_Data { get; }
    public SO_GridEle_OrderBoardData OrderBoard_Data { get; }
    public SO_GridEle_MarketData Market_Data { get; }
    public SO_GridEle_MailBoxData MailBox_Data { get; }
    public SO_GridEle_InstantProducerData Mine_Data { get; }
    public SO_GridEle_DockData Dock_Data { get; }

    /// <summary>The build menu's first tab: the field, then pens, then pet houses.</summary>
    public IReadOnlyList<SO_GridElementData> TabResGenContainerFacilities_Data { get; }
    /// <summary>
    /// The pens' animals, then the pets of the pet houses.
    /// </summary>
    public IReadOnlyList<SO_GridEntityData> TabGridEntities_Data { get; }
    public IReadOnlyList<SO_GridEle_ProductionBuildingData> TabProductionBuildings_Data { get; }
    public IReadOnlyList<SO_GridEle_GatheringFacilityData> TabGatheringFacilities_Data { get; }
    public IReadOnlyList<SO_GridEle_OrnamentsData> TabOrnamentsData { get; }
    public IReadOnlyList<SO_GridEle_UpgradeableProducerData> UpgradeableProducers_Data { get; }
    public IReadOnlyList<SO_GridEle_ObstacleData> Obstacles_Data { get; }
    public IReadOnlyList<SO_GridEle_ExpansionData> Expansions_Data { get; }
    public IReadOnlyList<SO_GridEle_FunFairBoothData> FunFairBooth_Data { get; }
    public IReadOnlyList<SO_GridEle_OrnamentsData> FunFairOrnament_Data { get; }

    public IReadOnlyList<SO_NPCEntityData> NPCEntities_Data { get; }
    /// <summary>
    /// The missions of all characters in one list; the records are shared with NPCEntities_Data.
    /// </summary>
    public IReadOnlyList<SO_NPCEntityMissionData> NPCEntityMission_Data { get; }
    public IReadOnlyList<SO_FreeRoamingPetData> FreeRoamingPet_Data { get; }

    public SO_ObstacleConfig ObstaclesConfig_Main { get; }
    /// <summary>
    /// The layout for players whose trial flag is 1 or 3.
    /// </summary>
    public SO_ObstacleConfig ObstaclesConfig_Main_Test { get; }
    public SO_ObstacleConfig ObstaclesConfig_Fair { get; }
    public IReadOnlyList<PlotPlan> SouthernPlots { get; }
    public IReadOnlyList<PlotPlan> WesternPlots { get; }
    public SO_NPCFarm MikeDarmData { get; }

    /// <summary>
    /// Copies into an array at once, so each row is read during construction and a fault surfaces
    /// there, not at first use. A table without rows gives an empty array, while an entry that is
    /// no table throws.
    /// </summary>
    private static T[] Each<T>(DataEntry table, Func<DataEntry, T> read) => [.. table.Rows.Select(read)];

    /// <summary>The first record of each key wins.</summary>
    private static Dictionary<TKey, T> Index<TKey, T>(T[] records, Func<T, TKey> key) where TKey : notnull =>
        records.DistinctBy(key).ToDictionary(key);
}
