/*
 * Turns data rows into the records of things that stand on the grid. Each method builds a record
 * with the values of its own family and passes it to Element, which adds the kind, category,
 * footprint and text key that all of them share. Goods are looked up through GoodsReader, while
 * building experience and the diamonds to skip construction are worked out by Economy.
 */
namespace Quillmoor.Core;

/// <summary>Reads the kinds of element, one method for each family.</summary>
internal sealed partial class ElementsReader(GoodsReader goods, Economy economy)
{
    /// <summary>
    /// A double, so that 90 seconds become 1.5 minutes; whole-number division would give 1.
    /// </summary>
    private const double SecondsPerMinute = 60;

    public SO_GridEle_ProductionBuildingData Building(DataEntry row, DataEntry shared)
    {
        var kind = row.Name.As<GridElement>();
        var inSeconds = kind is GridElement.Bakery or GridElement.FeedMill;
        // The number is stored in the unit it was read in, so Time_ToBuild holds seconds for these
        // two kinds. Only the argument of DiamondsToBuild is converted to minutes.
        var time = row[inSeconds ? "seconds" : "minutes"].Int;
        // The first level sets the experience below, so the list needs at least one entry.
        var levels = row["levels"].Ints;
        // Walked twice below, so that entry n of Hours_Xp and entry n of Masteries describe the
        // same star.
        var stars = shared["mastery"].Items.ToList();
        return Element(row, GridElementCategory.ProductionBuildng, new SO_GridEle_ProductionBuildingData
        {
            ProductionData = goods.From(kind),
            UnlockLevels = levels,
            Costs_ToBuild = row["coins"].Ints,
            XP = economy.BuildingExperience(levels[0]),
            Time_ToBuild = time,
            Cost_ToInstaBuild = economy.DiamondsToBuild(inSeconds ? time / SecondsPerMinute : time),
            InitSlots = shared["slots"].Int,
            SlotCost = shared["slot_diamonds"].Ints,
            Hours_Xp = [.. stars.Select(star => star["hours"].Int)],
            Masteries = [.. stars.Select(star => new StrMastery(star["gives"].As<MasteryType>(), star["ratio"].Float))],
        });
    }

    public SO_GridEle_ObstacleData Obstacle(DataEntry row) => Element(
        row,
        GridElementCategory.Obstacle,
        new SO_GridEle_ObstacleData { RemovalResData = goods.Named(row["tool"]), XP = row["xp"].Int },
        description: "about_Obstacle");

    public static SO_GridEle_ExpansionData Plot(DataEntry row) =>
        Element(row, GridElementCategory.Expansion, new SO_GridEle_ExpansionData
        {
            UnlockLevel =
            row["level"].Int
        }, description: "about_Plot");

    public static SO_GridEle_OrnamentsData Ornament(DataEntry row)
    {
        // A price that the row leaves out becomes 0, or an empty array for tickets, while level,
        // type and xp have no fallback. The record is built before the call to Element because the
        // text key needs its OrnamentType; ornaments of one type therefore share a description.
        var ornament = new SO_GridEle_OrnamentsData
        {
            UnlockLevel = row["level"].Int,
            OrnamentType = row["type"].As<ORNAMENT_TYPE>(),
            Cost_Coins = row.Find("coins")?.Int ?? 0,
            Cost_Diamonds = row.Find("diamonds")?.Int ?? 0,
            Cost_Tickets = row.Find("tickets") is { } tickets ? [new(Resource.Ticket0, tickets.Int)] : [],
            XP = row["xp"].Int,
        };
        return Element(row, GridElementCategory.Ornament, ornament, description: $"about_Ornament_{ornament.OrnamentType}");
    }

    public SO_GridEle_FunFairBoothData Booth(DataEntry row) =>
        Element(row, GridElementCategory.FunFairBooth, new SO_GridEle_FunFairBoothData
        {
            UnlockLevels = row["levels"].Ints,
            Costs_ToBuild = row["coins"].Ints,
            XP = economy.BuildingExperience(row["levels"].Ints[0]),
            Time_ToBuild = row["minutes"].Int,
            Cost_ToInstaBuild = economy.DiamondsToBuild(row["minutes"].Int),
        });

    /// <summary>Fills in what every kind has.</summary>
    private static T Element<T>(DataEntry row, GridElementCategory category, T element, string? description = null)
        where T : SO_GridElementData
    {
        element.GridElement_Def = row.Name.As<GridElement>();
        element.GridElement_Category = category;
        element.sizeInInventory = row["size"].Pair;
        // Building and Booth pass no description, so their text key comes from the key of the row.
        element.Description = description ?? $"about_{row.Key}";
        return element;
    }
}
