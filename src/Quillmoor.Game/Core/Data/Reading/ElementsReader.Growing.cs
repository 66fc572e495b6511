/*
 * Reads what grows or lives on the farm: the field, animal pens, pet houses and fruit plants. Each
 * method joins its row with the goods it yields or eats and passes the record through Element.
 * Pens and pet houses also build the record of their animal, which Data_Manager lists again on its
 * own.
 */
namespace Quillmoor.Core;

internal sealed partial class ElementsReader
{
    /// <summary>
    /// The keys of the limits table are numbers too: a row "5: 3" becomes the pair 5 and 3. The
    /// crops are not listed in the row but come from the goods reader, by their source.
    /// </summary>
    public SO_GridEle_HarvestGroundData Field(DataEntry row) =>
        Element(row, GridElementCategory.HarvestGround, new SO_GridEle_HarvestGroundData
        {
            Cost_ToBuild = row["coins"].Int,
            UnlockLevels = [.. row["limits"].Rows.Select(limit => new StrHarvestGroundUnlockLevels(limit.Name.Int, limit.Int))],
            ProductionData = goods.From(GridElement.HarvestGround),
        });

    /// <summary>
    /// The animal's feed is not written in the row: it is taken from the one requirement of the
    /// good it gives. A good with none or several is a fault, because the record has room for a
    /// single feed.
    /// </summary>
    public SO_GridEle_ResGenContainerFacilityData Pen(DataEntry row)
    {
        var good = goods.OnlyGoodOf(row);
        return Element(row, GridElementCategory.ResGenContainer, new SO_GridEle_ResGenContainerFacilityData
        {
            Cost_ToBuild = row["coins"].Int,
            MaxResGenEntityCount = row["holds"].Int,
            UnlockLevels = row["levels"].Ints,
            ResGenEntityData = new SO_ResGenEntity
            {
                GridEntity_Def = row["animal"].As<GridEntity>(),
                Description = $"about_{row["animal"].Text}",
                UnlockLevels = row["levels"].Ints,
                Costs = row["animal_coins"].Ints,
                ResourceGenerated = good,
                ResourceRequired = good.ProdReq is [var feed] ? feed.ProdReqData : throw row.Fault("its good must need exactly one feed"),
            },
        });
    }

    /// <summary>
    /// One level serves the house and its pet alike. The row's key must be a GridElement name,
    /// since it becomes the pet's link back to its house.
    /// </summary>
    public SO_GridEle_PetBuildingData PetHouse(DataEntry row) =>
        Element(row, GridElementCategory.PetBuilding, new SO_GridEle_PetBuildingData
        {
            UnlockLevels = [row["level"].Int],
            Cost_Coins = row["coins"].Int,
            MaxPetEntityCount = row["holds"].Int,
            feedResourceData = goods.Named(row["eats"]),
            PetEntityData = new SO_PetEntity
            {
                GridEntity_Def = row["pet"].As<GridEntity>(),
                Description = $"about_{row["pet"].Text}",
                UnlockLevel = row["level"].Int,
                TicketCost = row["tickets"].Int,
                ExpRew = row["xp"].Int,
                PetBuilding = row.Name.As<GridElement>(),
            },
        });

    /// <summary>
    /// A plant has no level or price of its own in the data. It unlocks with its fruit, and its
    /// price follows from the fruit's coins and the sum of its cycles: at a share of 0.5, a fruit
    /// worth 10 with cycles 3 and 4 costs 35. Changing the fruit therefore changes the plant.
    /// </summary>
    public SO_GridEle_GatheringFacilityData Plant(DataEntry row)
    {
        var (fruit, cycles) = (goods.OnlyGoodOf(row), row["cycles"].Ints);
        var plant = new SO_GridEle_GatheringFacilityData
        {
            UnlockLevel = fruit.UnlockLevel,
            Cost_ToBuild = economy.PlantPrice(fruit, cycles),
            ProductionData = fruit,
            LifeCycle = cycles,
            RemovalResData = goods.Named(row["tool"]),
            XP = row["xp"].Int,
        };
        // All plants name the same description, whatever fruit they bear.
        return Element(row, GridElementCategory.GatheringFacility, plant, description: "about_FruitPlant");
    }
}
