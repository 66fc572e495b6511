/*
 * Reads the farmstead's own elements: house, stores, order board, market, mailbox, dock, mine and
 * spots. Each method fills a record from its row and passes it through Element with the category
 * it belongs to. The methods that need goods or computed prices are instance methods; the others
 * are static and take all their values from the row. Experience and the diamonds that skip
 * building come from Economy, so the data file holds only the level and minutes behind them.
 */
namespace Quillmoor.Core;

internal sealed partial class ElementsReader
{
    /// <summary>
    /// Sets nothing of its own; whatever the record holds from the row is filled in by Element.
    /// </summary>
    public static SO_GridEle_MainBuildingData House(DataEntry row) =>
        Element(row, GridElementCategory.MainBuilding, new SO_GridEle_MainBuildingData());

    public static SO_GridEle_MailBoxData MailBox(DataEntry row) => Element(row, GridElementCategory.MailBox, new SO_GridEle_MailBoxData());

    /// <summary>
    /// Both lists need at least one item, because Items throws on an empty one. Each supply must
    /// name a good that the goods reader knows.
    /// </summary>
    public SO_GridEle_StorageBuildingData Storage(DataEntry row) =>
        Element(row, GridElementCategory.Storage, new SO_GridEle_StorageBuildingData
        {
            UpgReq = [.. row["supplies"].Items.Select(goods.Named)],
            StorageProg = [.. row["growth"].Items.Select(Growth)],
        });

    public static SO_GridEle_OrderBoardData Board(DataEntry row) =>
        Element(row, GridElementCategory.OrderBoard, new SO_GridEle_OrderBoardData
        {
            OredersUnlockLevels = row["slot_levels"].Ints,
            OrderRemovalTime = row["removal_seconds"].Int,
            OrderRemovalCost = row["removal_diamonds"].Int,
            MaxHelpsPerDay = row["helps_per_day"].Int,
            HelpsExpirationMin = row["help_minutes"].Int,
        });

    /// <summary>
    /// The slot prices are a list of their own, separate from the number of slots that the stall
    /// starts with.
    /// </summary>
    public static SO_GridEle_MarketData Stall(DataEntry row) => Element(row, GridElementCategory.Market, new SO_GridEle_MarketData
    {
        InitSlots = row["slots"].Int,
        SlotCost = row["slot_diamonds"].Ints,
        AdvertiseAllowTime = row["advert_minutes"].Int,
        SkipAdvertiseTimeCost = row["advert_diamonds"].Int,
        ItemRemovalCost = row["withdraw_diamonds"].Int,
        NPCItemsExpirationTime = row["neighbour_restock_minutes"].Int,
    });

    /// <summary>
    /// The stay is a pair, minimum first: "20 40" gives ETDMin 20 and ETDMax 40, and a single 30
    /// gives 30 for both.
    /// </summary>
    public SO_GridEle_DockData Dock(DataEntry row) => Element(row, GridElementCategory.Dock, new SO_GridEle_DockData
    {
        UnlockLevel = row["level"].Int,
        Cost_ToBuild = row["coins"].Int,
        XP = economy.BuildingExperience(row["level"].Int),
        Time_ToBuild = row["minutes"].Int,
        Cost_ToInstaBuild = economy.DiamondsToBuild(row["minutes"].Int),
        CratesUnlockLevels = row["extra_crate_levels"].Ints,
        ETA = row["voyage_minutes"].Int,
        InstArrivalCost = row["voyage_diamonds"].Int,
        ETDMin = row["stay_minutes"].Pair.X,
        ETDMax = row["stay_minutes"].Pair.Y,
        MaxHelpsPerDay = row["helps_per_day"].Int,
        HelpsExpirationMin = row["help_minutes"].Int,
    });

    /// <summary>
    /// Level and minutes are each used twice, once as they stand and once for the derived
    /// experience or skip price, so editing either in the data moves both values.
    /// </summary>
    public SO_GridEle_InstantProducerData Mine(DataEntry row) =>
        Element(row, GridElementCategory.InstantProducer, new SO_GridEle_InstantProducerData
        {
            UnlockLevel = row["level"].Int,
            Cost_ToBuild = row["coins"].Int,
            XP = economy.BuildingExperience(row["level"].Int),
            Time_ToBuild = row["minutes"].Int,
            Cost_ToInstaBuild = economy.DiamondsToBuild(row["minutes"].Int),
            ProductionData = [.. row["tools"].Items.Select(goods.Named)],
        });

    /// <summary>
    /// Reads a spot that is built in steps. Times, diamond prices and experience are parallel
    /// arrays with one value for each item of minutes, so a new step needs a new item there, and
    /// its coin price goes in the coins list.
    /// </summary>
    public SO_GridEle_UpgradeableProducerData Spot(DataEntry row)
    {
        // Read once, because the arrays below are all worked out from these two.
        var (level, minutes) = (row["level"].Int, row["minutes"].Ints);
        // Experience grows with the step, counted from one: if BuildingExperience(level) is 20,
        // three steps give 20, 40 and 60.
        return Element(row, GridElementCategory.UpgradeableProducer, new SO_GridEle_UpgradeableProducerData
        {
            UnlockLevel = level,
            ResourceGenerated = goods.OnlyGoodOf(row),
            Costs_Slots = row["coins"].Ints,
            Time_Slots = minutes,
            CostsDiam_Slots = [.. minutes.Select(time => economy.DiamondsToBuild(time))],
            Xp_Slots = [.. minutes.Select((_, built) => economy.BuildingExperience(level) * (built + 1))],
        });
    }

    /// <summary>
    /// One segment of a store's growth. The numbers are passed on by position, so their order must
    /// match StorageProg.
    /// </summary>
    private static StorageProg Growth(DataEntry row) => new(row["from"].Int, row["step"].Int, row["slope"].Float, row["offset"].Float);
}
