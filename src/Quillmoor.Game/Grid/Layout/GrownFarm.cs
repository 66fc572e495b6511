/*
 * Turns a new farm's records into those of a neighbour's farm where all work is finished.
 * OfNeighbour clears the starting fields, pens and obstacles, repairs what the level unlocks, adds
 * the layout's placements and then pins orders. Add, Repair and PinOrders change the one GRID_ELE
 * given to the constructor, in place. Stock needs no instance and fills a single pen.
 */
namespace Quillmoor.Grid;

/// <summary>Adds elements to a farm's records as they look on a farm in full swing: built, stocked with animals, and ripe.</summary>
public sealed class GrownFarm(GRID_ELE records)
{
    /// <summary>A start time at which anything has finished. Time 0 would mean an animal that was never fed.</summary>
    private const long LongAgo = 1;

    /// <summary>
    /// Makes the ids "grown0", "grown1" and so on, whose prefix keeps them apart from the plain
    /// numbers that GridHelper gives.
    /// </summary>
    private int added;

    public static GRID_ELE OfNeighbour(SO_NPCFarm neighbour)
    {
        // Fields, pens and obstacles are emptied so that the layout alone decides on them;
        // landmarks and expansions stay as GridHelper made them.
        var records = GridHelper.GetInitialFarm();
        records.GridEleHarvGrnd.Clear();
        records.GridEleResGenFac.Clear();
        records.GridEleObstacles.Clear();

        var farm = new GrownFarm(records);
        farm.Repair(upToLevel: neighbour.Level);
        foreach (var place in neighbour.Layout)
        {
            farm.Add(place);
        }
        // Must follow the loop, since the orders are drawn from the workshops that Add has put
        // into the records.
        farm.PinOrders();
        return records;
    }

    /// <summary>
    /// Looks the pen up by its GridEle_Def, so At must have run first. It replaces what the pen
    /// held: a MaxResGenEntityCount of 6 gives six finished products and six false AdUsed flags.
    /// </summary>
    public static void Stock(GridEleResGenFac pen)
    {
        var data = Data_Manager.instance.Element<SO_GridEle_ResGenContainerFacilityData>(pen.GridEle_Def);
        pen.ResInProd = [.. Enumerable.Repeat(Finished(data.ResGenEntityData.ResourceGenerated), data.MaxResGenEntityCount)];
        pen.AdUsed = [.. pen.ResInProd.Select(_ => false)];
    }

    /// <summary>Puts the dock, the mine and the spots in working order, as far as the level allows.</summary>
    public void Repair(int upToLevel)
    {
        var data = Data_Manager.instance;
        // The level itself counts: an unlock level of 10 is met at 10 but not at 9. Purchased is
        // set either way.
        records.GridEleDock.Purchased = data.Dock_Data.UnlockLevel <= upToLevel;
        records.GridEleInstantProducer.Purchased = data.Mine_Data.UnlockLevel <= upToLevel;
        foreach (var spot in records.GridEleUpgrProd)
        {
            var kind = data.Element<SO_GridEle_UpgradeableProducerData>(spot.GridEle_Def);
            // A spot that is still locked gets an empty list, which also drops anything it held
            // before.
            spot.ResInProd = kind.UnlockLevel <= upToLevel ? [Finished(kind.ResourceGenerated)] : [];
        }
    }

    public void Add(Placement place)
    {
        var id = $"grown{added++}";
        // The type of the kind's data picks the list, so a further kind with data of a type listed
        // here needs no new case.
        switch (Data_Manager.instance.Element(place.Kind))
        {
            case SO_GridEle_HarvestGroundData:
                records.GridEleHarvGrnd.Add(new GridEleHarvGrnd { ResInProd = new(place.Crop, 0) }.At(place, id));
                break;
            case SO_GridEle_ProductionBuildingData building:
                records.GridEleProdBuild.Add(new GridEleProdBuild { SlotCount = building.InitSlots }.At(place, id));
                break;
            case SO_GridEle_ResGenContainerFacilityData:
                records.GridEleResGenFac.Add(new GridEleResGenFac().At(place, id));
                // Comes after At, which sets the kind that Stock looks up; [^1] is the pen just
                // added.
                Stock(records.GridEleResGenFac[^1]);
                break;
            case SO_GridEle_GatheringFacilityData plant:
                // The first LifeCycle entry sets how many flags are true: a value of 3 gives
                // three, all ready to gather.
                records.GridEleGathFac.Add(new GridEleGathFac
                {
                    ResInProd = Finished(plant.ProductionData),
                    ResReadyToGather = [.. Enumerable.Repeat(true, plant.LifeCycle[0])],
                }.At(place, id));
                break;
            case SO_GridEle_PetBuildingData:
                records.GridElePetBuildings.Add(new GridElePetBuilding { Pets = [default], PetFeeders = [default] }.At(place, id));
                break;
            case SO_GridEle_OrnamentsData:
                records.GridEleOrnaments.Add(new GridEleOrnament().At(place, id));
                break;
            case SO_GridEle_ObstacleData:
                records.GridEleObstacles.Add(new GridEleBase().At(place, id));
                break;
            default:
                throw new ArgumentException($"A farm cannot have another {place.Kind}.", nameof(place));
        }
    }

    /// <summary>One order for the first recipe of each workshop, as far as the board has room. None asks for help.</summary>
    private void PinOrders()
    {
        var data = Data_Manager.instance;
        // The room is the number of unlock levels listed, whatever the neighbour's level; with
        // fewer workshops, there are fewer orders.
        var slots = data.Element<SO_GridEle_OrderBoardData>(GridElement.OrderBoard).OredersUnlockLevels.Length;
        OrderOrigen[] customers = [OrderOrigen.Shop, OrderOrigen.Windmill, OrderOrigen.Brewery, OrderOrigen.Hairdressing];
        foreach (var (slot, workshop) in records.GridEleProdBuild.Take(slots).Index())
        {
            var good = data.Element<SO_GridEle_ProductionBuildingData>(workshop.GridEle_Def).ProductionData[0];
            // Amounts run 2, 3, 4 and start again. Slot 4 asks for 3, so a good worth 5 coins and
            // 2 experience pays 2 * 3 * 5 = 30 coins and 3 * 3 * 2 = 18 experience.
            var amount = 2 + slot % 3;
            var (coins, xp) = (2 * amount * good.CoinsRew, 3 * amount * good.ExpRew);
            // The four customers take turns, so slot 4 goes to the Shop again.
            var order = StrOrder.Create(slot, customers[slot % customers.Length], [new(good.Resource_Def, amount)], coins, xp);
            records.GridEleOrderBoard.Orders.Add(order);
        }
    }

    private static StrResource Finished(SO_ResourceData good) => new(good.Resource_Def, LongAgo);
}
