/*
 * Checks each good for its prices, its inputs and the building it comes from, then checks the
 * goods as a set: whether rewards, the mine and the ship have something to offer at the level
 * where they need it. The two tickets are tied together last, since other rules and the game's
 * start lean on their levels.
 */
namespace Quillmoor.Tools;

/// <summary>Every good can be made at its level and is worth making.</summary>
internal sealed class GoodsRules(Data_Manager data) : ContentRules
{
    private const int MostInputs = 4;
    private const int FirstMissionReward = 5;
    private const int WheelLevel = 8;
    private const int ShipRows = 3;

    protected override void Check()
    {
        foreach (var good in data.Goods)
        {
            CheckPrices(good);
            CheckInputs(good);
            CheckSource(good);
        }

        Available(good => good.ResCat == ResCategory.Supplies_Clearing, FirstMissionReward, "tools", "missions pay a tool");
        Available(good => good.ResCat == ResCategory.Supplies_Upgrade, WheelLevel, "building_supplies", "the wheel pays a supply");
        Available(good => good.Source == GridElement.Mine, data.Mine_Data.UnlockLevel, "ores", "the mine needs an ore");

        // Counts sources, not goods: three goods from one building still count as one towards the
        // rows of a ship.
        var cargo = data.FindResourcesDataLessThanLevel_WithoutTickets(data.Dock_Data.UnlockLevel)
            .Where(good => good.ResCat is ResCategory.RawMaterials or ResCategory.RegularResources);
        Need(cargo.DistinctBy(good => good.Source).Count() >= ShipRows, data.Dock_Data, "opens before three sources can fill a ship");

        var shipped = data.Good(Resource.Ticket1);
        // Comparing with a one-item sequence rejects both a further ticket in this list and a
        // missing one.
        Need(data.Resources_Data.Where(good => good.ResCat == ResCategory.Ticket).SequenceEqual([shipped]),
            shipped, "must be the one shipped ticket");
        Need(shipped.UnlockLevel == data.Good(Resource.Ticket0).UnlockLevel, shipped, "must unlock with Ticket0");
        Need(data.Tickets_Data[0].Resource_Def == Resource.Ticket0,
            data.Good(Resource.Ticket0), "must be the first ticket: its level gives that one away");
    }

    private void CheckPrices(SO_ResourceData good)
    {
        // Goods without a source, and ores from the mine, may have no production time or
        // experience; mission goods need both, whatever their source.
        var waitedFor = good.ResCat == ResCategory.Mission || good.Source is not (GridElement.None or GridElement.Mine);
        Need(Positive(good.UnlockLevel, good.AmountProduced, good.Cost_InstantProd),
            good, "needs a level, a yield and a diamond price above 0");
        Need(good.CoinsRew > 0 || good.ResCat == ResCategory.Mission, good, "must be worth a coin");
        Need(!waitedFor || (good.TimeToProduce > 0 && good.ExpRew > 0), good, "must take time and pay experience");
    }

    private void CheckInputs(SO_ResourceData good)
    {
        Need(good.ProdReq.Length <= MostInputs, good, $"has more than the {MostInputs} inputs that its bubble shows");
        // The inputs' coin value for one batch, compared with the whole yield. Inputs of 3 at 4
        // coins and 1 at 10 cost 22, so a yield of 2 must sell for 12 each; at 11 it only breaks
        // even and fails.
        var cost = good.ProdReq.Sum(input => input.ProdReqData.CoinsRew * input.Amount);
        Need(good.ProdReq.Length == 0 || good.CoinsRew * good.AmountProduced > cost, good, "is worth no more than its inputs");
        foreach (var (input, amount) in good.ProdReq)
        {
            // A new farm starts with feed enough for its first eggs.
            var inStock = good.Resource_Def == Resource.Egg && input.Resource_Def == Resource.ChickenFeed;
            Need(amount > 0, good, $"needs no {input.Resource_Def}");
            // An input may unlock at the same level as the good, but not later.
            Need(input.UnlockLevel <= good.UnlockLevel || inStock, good, $"unlocks before its input {input.Resource_Def}");
        }
    }

    private void CheckSource(SO_ResourceData good)
    {
        if (good.Source == GridElement.None)
        {
            return;
        }
        if (data.FindGridElementData(good.Source) is { } source)
        {
            // A source can have several unlock levels, one for each copy, and the earliest is
            // enough.
            Need(Unlocks.LevelsOf(source).Min() <= good.UnlockLevel, good, $"unlocks before its {good.Source}");
            Need(source is not SO_GridEle_ProductionBuildingData || good.ProdReq.Length > 0, good, "has no inputs");
            Need(source is not SO_GridEle_GatheringFacilityData || good.AmountProduced == 1, good, "must be picked one at a time");
        }
        else
        {
            // A good whose source has no record is accepted only beyond the level table: with 50
            // rows, its level must be 51 or more.
            Need(good.UnlockLevel > data.LevelProgression_Data.LevelsProgresion.Length,
                good, "has no source, yet a player can reach its level");
        }
    }

    /// <summary>
    /// One good that passes the test by the level is enough. The fault names the section, as no
    /// single good is to blame.
    /// </summary>
    private void Available(Func<SO_ResourceData, bool> test, int level, string section, string why) =>
        Need(data.Goods.Any(good => test(good) && good.UnlockLevel <= level), "goods.yaml", section, $"{why} by level {level}");
}
