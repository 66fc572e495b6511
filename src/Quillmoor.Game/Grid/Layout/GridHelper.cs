/*
 * Builds a new farm's GRID_ELE from fixed cells and start values. GetInitialFarm runs the builders
 * one after another over one counter that it passes by reference. A builder creates its record and
 * sends it through At, directly or by way of AsLandmark or Numbered, to receive its id, kind, cell
 * and facing. The fishing spots and the base of the roaming pets take ids made from the server
 * time instead and leave the counter alone.
 */
namespace Quillmoor.Grid;

/// <summary>
/// Builds the saved records of a new farm. Each record takes the counter's value as its id, so the order of
/// <see cref="GetInitialFarm"/> fixes ids that saves and the cloud rely on: the board is "3" and the stall "5".
/// </summary>
public static partial class GridHelper
{
    /// <summary>
    /// Sets both the market's SlotCount and the number of its items, which keeps the two equal.
    /// </summary>
    private const int StallSlots = 5;
    private const int VisitorsAtOnce = 2;
    /// <summary>
    /// Lies before every other long, so compare with it rather than subtract it: any time of zero
    /// or more minus long.MinValue overflows.
    /// </summary>
    private const long Never = long.MinValue;

    /// <summary>The north-west cells of what every farm has in the same place.</summary>
    public static IReadOnlyDictionary<GridElement, (int X, int Y)> Landmarks { get; } = new Dictionary<GridElement, (int, int)>
    {
        // Landmark reads its cells from here, so moving an entry moves the record that a new farm
        // gets.
        [GridElement.MainBuilding] = (52, 48),
        [GridElement.Silo] = (55, 44),
        [GridElement.Barn] = (55, 53),
        [GridElement.OrderBoard] = (47, 48),
        [GridElement.Dock] = (40, 20),
        [GridElement.Market] = (42, 46),
        [GridElement.MailBox] = (42, 51),
        [GridElement.Mine] = (73, 53),
        [GridElement.FishingSpot] = (26, 31),
        [GridElement.LobsterSpot] = (26, 21),
    };

    /// <summary>
    /// The outer loop is y, so the order is (44, 53), (45, 53), (46, 53) and then the same three at
    /// y 54. Numbered hands out ids in this order.
    /// </summary>
    public static IEnumerable<Placement> FirstFields =>
        from y in Enumerable.Range(53, 2)
        from x in Enumerable.Range(44, 3)
        select new Placement(GridElement.HarvestGround, x, y, Resource.Wheat);

    public static Placement FirstCoop => new(GridElement.ChickenCoop, 47, 43);

    public static GRID_ELE GetInitialFarm()
    {
        // Member initialisers run in the order written, so moving or inserting a line that takes
        // the counter shifts the ids after it. Main building, silo and barn take 0 to 2, the board
        // 3, the dock 4, the market 5, the mailbox 6, the mine 7, the visitor and mission bases 8
        // and 9, the six fields 10 to 15, the coop 16, the mystery box 17 and the golden egg 18.
        // Obstacles start at 19, and how many there are decides where the expansions and the
        // boosters begin.
        var counter = 0;
        return new GRID_ELE
        {
            GridEleUpgradeable = GetInitialUpgradeableBuildingsForDeploy(ref counter),
            GridEleOrderBoard = GetInitialOrderBoard(ref counter),
            GridEleDock = GetInitialDock(ref counter),
            GridEleMarket = GetInitMarket(ref counter),
            GridEleMailBox = GetInitMailBox(ref counter),
            GridEleInstantProducer = GetInitialMine(ref counter),
            GridEleNPCVisitorsBase = GetInitialVisitorBase(ref counter),
            GridEleNPCMissionBase = GetInitialNPCMissionBase(ref counter),
            GridEleHarvGrnd = GetInitialHarvestGround(ref counter),
            GridEleResGenFac = GetInitialResGenFac(ref counter),
            GridEleMysteryBox = GetInitialMysteryBox(ref counter),
            GridEleGoldenEgg = GetInitialGoldenEgg(ref counter),
            GridEleObstacles = Data_Manager.instance.GetObstaclesForDeploy(ref counter),
            GridEleExpansions = GetInitialExpansion(ref counter),
            GridEleBoosters = GetInitialBooste(ref counter),
            GridEleUpgrProd = GetInitialUpgrProd(),
            GridEleFreeRoamingPetsBase = GetInitialFreeRoamingPetsBase(),
        };
    }

    /// <summary>
    /// Elements of a collection expression are evaluated in order, which gives the main building
    /// the first id, the silo the second and the barn the third.
    /// </summary>
    public static List<GridEleUpgradeable> GetInitialUpgradeableBuildingsForDeploy(ref int counter) =>
    [
        new GridEleUpgradeable().AsLandmark(GridElement.MainBuilding, ref counter),
        new GridEleUpgradeable { MaxCapacity = GameControl.control.siloInitialStorage }.AsLandmark(GridElement.Silo, ref counter),
        new GridEleUpgradeable { MaxCapacity = GameControl.control.barnInitialStorage }.AsLandmark(GridElement.Barn, ref counter),
    ];

    public static GridEleOrderBoard GetInitialOrderBoard(ref int counter) =>
        new GridEleOrderBoard().AsLandmark(GridElement.OrderBoard, ref counter);

    public static GridEleDock GetInitialDock(ref int counter) => new GridEleDock().AsLandmark(GridElement.Dock, ref counter);

    /// <summary>
    /// The stall starts with one item record for each slot, ItemId 0 to 4, rather than with an
    /// empty list.
    /// </summary>
    public static GridEleMarket GetInitMarket(ref int counter) => new GridEleMarket
    {
        SlotCount = StallSlots,
        MarketItems =
        [
            .. Enumerable.Range(0, StallSlots).Select(slot =>
                new StrMarketItem { ItemId = slot, AdvertiserId = "", AdvertiserName = "", BuyerName = "", expirationLoop = 1 }),
        ],
    }.AsLandmark(GridElement.Market, ref counter);

    public static GridEleMailBox GetInitMailBox(ref int counter) => new GridEleMailBox().AsLandmark(GridElement.MailBox, ref counter);

    public static GridEleInstantProducer GetInitialMine(ref int counter) =>
        new GridEleInstantProducer().AsLandmark(GridElement.Mine, ref counter);

    /// <summary>
    /// Both visitor slots, 0 and 1, are filled from the start and marked Done, so the list is as
    /// long as maxVisitors.
    /// </summary>
    public static GridEleNPCVisitorsBase GetInitialVisitorBase(ref int counter) => new GridEleNPCVisitorsBase
    {
        maxVisitors = VisitorsAtOnce,
        Visitors =
            [.. Enumerable.Range(0, VisitorsAtOnce).Select(slot => new StrOrderVisitor { Id = slot, State = VisitorOrderState.Done })],
    }.At(OffGrid(GridElement.VisitorBase), $"{counter++}");

    /// <summary>
    /// Follows the visitor base: mission slots 0 and 1 exist from the start in the state Done.
    /// </summary>
    public static GridEleNPCMissionBase GetInitialNPCMissionBase(ref int counter) => new GridEleNPCMissionBase
    {
        maxVisitors = VisitorsAtOnce,
        Missions = [.. Enumerable.Range(0, VisitorsAtOnce).Select(slot => new StrMission { Id = slot, State = VisitorMissionState.Done })],
    }.At(OffGrid(GridElement.MissionBase), $"{counter++}");

    /// <summary>Sown at time 0, so ripe when the farm is first seen.</summary>
    public static List<GridEleHarvGrnd> GetInitialHarvestGround(ref int counter) =>
        Numbered(FirstFields, ref counter, (field, id) => new GridEleHarvGrnd { ResInProd = new(field.Crop, 0) }.At(field, id));

    /// <summary>
    /// Sets only the coop's place and id; filling a pen with animals is the work of
    /// GrownFarm.Stock.
    /// </summary>
    public static List<GridEleResGenFac> GetInitialResGenFac(ref int counter) => [new GridEleResGenFac().At(FirstCoop, $"{counter++}")];

    /// <summary>
    /// Faces north by an explicit argument, since At would otherwise set south.
    /// </summary>
    public static GridEleMysteryBox GetInitialMysteryBox(ref int counter) => new GridEleMysteryBox
    {
        ownMysteryBox = new() { lastTimeCreated = Never },
        visitorMysteryBox = new() { lastTimeCreated = Never },
    }.At(OffGrid(GridElement.MysteryBox), $"{counter++}", Orientation.N);

    public static GridEleGoldenEgg GetInitialGoldenEgg(ref int counter) =>
        new GridEleGoldenEgg
        {
            goldenEgg =
            new() { lastTimeCreated = Never }
        }.At(OffGrid(GridElement.GoldenEgg), $"{counter++}", Orientation.N);

    /// <summary>Boosters have no kind of their own; nothing reads the one that their record borrows.</summary>
    public static GridEleBoosters GetInitialBooste(ref int counter) =>
        new GridEleBoosters { BoosterInvBuffs = [new() { Booster = Booster.GOLD_COINS, Level = 3, StartTime = 123123123 }] }
            .At(OffGrid(GridElement.MissionBase), $"{counter++}");

    /// <summary>
    /// The ids hold the server time in milliseconds and use no counter value. The Fish and Lobs
    /// parts keep the two apart even when both read the same millisecond.
    /// </summary>
    public static List<GridEleUpgrProd> GetInitialUpgrProd() =>
    [
        new GridEleUpgrProd().At(Landmark(GridElement.FishingSpot), $"ge_upgPord_Fish_{GameControl.ServerTime}"),
        new GridEleUpgrProd().At(Landmark(GridElement.LobsterSpot), $"ge_upgPord_Lobs_{GameControl.ServerTime}"),
    ];

    public static GridEleFreeRoamingPetsBase GetInitialFreeRoamingPetsBase() =>
        new GridEleFreeRoamingPetsBase().At(OffGrid(GridElement.FreeRoamingPets), $"ge_FRV_Base_{GameControl.ServerTime}");

    /// <summary>
    /// GetInitialFarm does not call this; the list is no part of GRID_ELE's initialiser there.
    /// </summary>
    public static List<StrNPCsUnlocked> GetInitialNpcUnlocked() => [new() { NpcEnum = Visitor.MIKE, ordersEnabled = true }];

    /// <summary>
    /// Throws KeyNotFoundException for a kind that Landmarks lacks, so a new landmark needs its
    /// cell there first.
    /// </summary>
    public static Placement Landmark(GridElement kind) => new(kind, Landmarks[kind].X, Landmarks[kind].Y);

    /// <summary>Makes one record for each item, each with the next id.</summary>
    internal static List<TRecord> Numbered<T, TRecord>(IEnumerable<T> items, ref int counter, Func<T, string, TRecord> make)
    {
        // A lambda cannot capture a ref parameter, so the ids are counted from this copy, and the
        // counter moves on only once the list is complete. With the counter at 10, six items get
        // "10" to "15" and the counter ends at 16; no items leave it as it was.
        var first = counter;
        List<TRecord> records = [.. items.Select((item, index) => make(item, $"{first + index}"))];
        counter += records.Count;
        return records;
    }

    /// <summary>Fills in what every record has.</summary>
    internal static T At<T>(this T record, Placement place, string id, Orientation facing = Orientation.S) where T : GridEleBase
    {
        (record.id, record.GridEle_Def, record.X_Pos, record.Y_Pos, record.Ori) = (id, place.Kind, place.X, place.Y, facing);
        // Hands back the same object under its own type, so the call can follow an object
        // initialiser directly.
        return record;
    }

    /// <summary>
    /// The record gets the value from before the increment: a counter of 3 gives the id "3" and is
    /// left at 4.
    /// </summary>
    private static T AsLandmark<T>(this T record, GridElement kind, ref int counter) where T : GridEleBase =>
        record.At(Landmark(kind), $"{counter++}");

    /// <summary>
    /// Cell (0, 0) only fills the position fields of records that have no cell of their own.
    /// </summary>
    private static Placement OffGrid(GridElement kind) => new(kind, 0, 0);
}
