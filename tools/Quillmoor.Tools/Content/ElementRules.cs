/*
 * Checks the numbers of each grid element by the rules for its type. RulesOf turns an element into
 * pairs of a result and a problem text, built partly by the small helpers at the end, and Check
 * passes each pair to Need, which files it under the element's kind. Several limits are constants
 * here that the data has to match.
 */
namespace Quillmoor.Tools;

/// <summary>Prices and times are above 0, and every list is as long as what indexes it.</summary>
internal sealed class ElementRules(Data_Manager data) : ContentRules
{
    private const int SpotLevels = 6;
    /// <summary>
    /// An upper limit only: a plant with fewer cycles passes, as long as each bears fruit.
    /// </summary>
    private const int MostFruitCycles = 3;
    /// <summary>
    /// Used for both the length and the distinct count, so three entries that name one supply twice
    /// fail.
    /// </summary>
    private const int UpgradeSupplies = 3;
    /// <summary>
    /// The first row may start at or below this, and the supply formula is tested from here even if
    /// the row starts lower. With Value 50, funct_a 0.01 and funct_b 0, it gives 0.01 * 100 = 1,
    /// which is above 0.5 and passes.
    /// </summary>
    private const int FirstCapacity = 100;
    private const int StallSlots = 5;
    /// <summary>
    /// Initial and bought slots together must reach this. With 5 initial slots, the stall needs at
    /// least 3 entries in SlotCost.
    /// </summary>
    private const int NeighbourSlots = 8;
    private const int VoyageMinutes = 240;

    protected override void Check()
    {
        foreach (var element in data.Elements)
        {
            // Goes through all pairs, so one element can report several problems in a single run.
            foreach (var (holds, problem) in RulesOf(element))
            {
                Need(holds, element, problem);
            }
        }
    }

    /// <summary>
    /// An element whose type has no case gets no rules and passes. SlotCost is read in two ways: a
    /// production building indexes it by slot, initial ones included, so with 2 initial slots it
    /// needs at least 3 entries and only those from index 2 on must be priced, while a market's
    /// list holds just the further slots. The 0 put before Hours_Xp makes the first star need more
    /// than 0 hours.
    /// </summary>
    private (bool Holds, string Problem)[] RulesOf(SO_GridElementData element) => element switch
    {
        SO_GridEle_ProductionBuildingData building =>
        [
            Copies(building.UnlockLevels, building.Costs_ToBuild),
            Priced(building.Time_ToBuild, building.InitSlots),
            (building.ProductionData.FirstOrDefault()?.UnlockLevel == building.UnlockLevels[0], "must unlock with its first recipe"),
            (building.SlotCost.Length > building.InitSlots && Positive(building.SlotCost.Skip(building.InitSlots)),
                "needs a price for each further slot"),
            (Rises([0, .. building.Hours_Xp]) && building.Masteries.All(star => star.ratio > 0),
                "needs stars with rising hours and an effect"),
        ],
        SO_GridEle_HarvestGroundData field =>
        [
            Priced(field.Cost_ToBuild),
            (Rises(field.UnlockLevels.Select(limit => limit.Level)) && Rises(field.UnlockLevels.Select(limit => limit.amount)),
                "limits are running totals and must rise"),
        ],
        SO_GridEle_ResGenContainerFacilityData pen =>
        [
            Copies(pen.UnlockLevels, pen.ResGenEntityData.Costs),
            Priced(pen.Cost_ToBuild, pen.MaxResGenEntityCount),
        ],
        SO_GridEle_PetBuildingData house =>
        [
            Priced(house.Cost_Coins, house.MaxPetEntityCount, house.PetEntityData.TicketCost, house.PetEntityData.ExpRew),
            TicketsBy(house.UnlockLevel),
            (house.feedResourceData.UnlockLevel <= house.UnlockLevel, "unlocks before its pet's food"),
        ],
        SO_GridEle_GatheringFacilityData plant =>
        [
            (plant.LifeCycle.Length <= MostFruitCycles && Positive(plant.LifeCycle),
                $"needs up to {MostFruitCycles} cycles with fruit in each"),
            Clears(plant.RemovalResData),
        ],
        SO_GridEle_UpgradeableProducerData spot =>
        [
            (spot.Costs_Slots.Length == SpotLevels && spot.Time_Slots.Length == SpotLevels,
                $"needs {SpotLevels} prices and {SpotLevels} times"),
            Priced([.. spot.Costs_Slots, .. spot.Time_Slots]),
        ],
        SO_GridEle_StorageBuildingData store =>
        [
            (store.UpgReq.Length == UpgradeSupplies && store.UpgReq.Distinct().Count() == UpgradeSupplies, "needs three supplies"),
            (store.UpgReq.All(good => good.ResCat == ResCategory.Supplies_Upgrade), "takes building supplies only"),
            (store.StorageProg[0].Value <= FirstCapacity && Rises(store.StorageProg.Select(row => row.Value)),
                "growth must rise from the first capacity"),
            (store.StorageProg.All(row => row.Increment > 0 && row.funct_a * Math.Max(row.Value, FirstCapacity) + row.funct_b > 0.5f),
                "an upgrade must add room and take supplies"),
        ],
        SO_GridEle_MarketData stall =>
        [
            (stall.InitSlots == StallSlots, $"must start with the {StallSlots} slots of a new farm's record"),
            (stall.InitSlots + stall.SlotCost.Length >= NeighbourSlots, $"must grow to the neighbour's {NeighbourSlots} slots"),
            Priced(stall.SlotCost),
            Priced(stall.AdvertiseAllowTime, stall.SkipAdvertiseTimeCost, stall.ItemRemovalCost, stall.NPCItemsExpirationTime),
        ],
        SO_GridEle_DockData dock =>
        [
            (dock.ETA == VoyageMinutes, $"a voyage must take {VoyageMinutes} minutes"),
            (dock.ETDMin <= dock.ETDMax, "the shortest stay comes first"),
            Priced(dock.Cost_ToBuild, dock.Time_ToBuild, dock.InstArrivalCost, dock.ETDMin),
        ],
        SO_GridEle_OrnamentsData ornament =>
        [
            OneCurrency(ornament.Cost_Coins, ornament.Cost_Diamonds, ornament.Cost_Tickets.Sum(cost => cost.Amount)),
            TicketsBy(ornament.Cost_Tickets.Length > 0 ? ornament.UnlockLevel : int.MaxValue),
        ],
        SO_GridEle_OrderBoardData board =>
            [Priced((int)board.OrderRemovalTime, board.OrderRemovalCost, board.MaxHelpsPerDay, board.HelpsExpirationMin)],
        SO_GridEle_InstantProducerData mine => [Priced(mine.Cost_ToBuild, mine.Time_ToBuild)],
        SO_GridEle_FunFairBoothData booth => [Copies(booth.UnlockLevels, booth.Costs_ToBuild), Priced(booth.Time_ToBuild)],
        SO_GridEle_ObstacleData obstacle => [Clears(obstacle.RemovalResData)],
        _ => [],
    };

    /// <summary>
    /// The given level must not come before Ticket0's. Ornaments without a ticket price pass
    /// int.MaxValue, which makes the rule hold for them.
    /// </summary>
    private (bool, string) TicketsBy(int level) => (data.Good(Resource.Ticket0).UnlockLevel <= level, "costs tickets before there are any");

    /// <summary>
    /// Sorting puts the single price last, whichever currency it is in: 0, 250, 0 becomes 0, 0, 250
    /// and passes. Two prices, none at all or a negative one break the pattern.
    /// </summary>
    private static (bool, string) OneCurrency(params int[] prices) =>
        (prices.Order().ToArray() is [0, 0, > 0], "needs a price in exactly one currency");

    private static (bool, string) Priced(params int[] values) => (Positive(values), "prices, times and counts must be above 0");

    /// <summary>
    /// Level and price at the same index belong to one copy, so levels 3 and 7 with a single price
    /// fail. Equal levels fail too.
    /// </summary>
    private static (bool, string) Copies(int[] levels, int[] prices) =>
        (Rises(levels) && prices.Length == levels.Length && Positive(prices), "needs rising levels and a price for each");

    private static (bool, string) Clears(SO_ResourceData tool) =>
        (tool.ResCat == ResCategory.Supplies_Clearing, $"{tool.Resource_Def} is no tool");
}
