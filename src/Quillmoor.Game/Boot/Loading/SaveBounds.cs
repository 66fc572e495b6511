namespace Quillmoor.Boot;

/// <summary>
/// Brings every number of a loaded save that sizes a collection, or indexes one, within what the game's data allows. One such
/// number, damaged, would otherwise build a million empty slots that every later save and start carries.
/// </summary>
public static class SaveBounds
{
    private static Data_Manager Data => Data_Manager.instance;

    public static void Apply(PlayerData player)
    {
        var farm = player.GRID_ELE;
        if (farm.GridEleMarket is { } stall)
        {
            BoundStall(stall);
        }
        foreach (var building in farm.GridEleProdBuild ?? [])
        {
            if (Data.FindGridElementData(building.GridEle_Def) is SO_GridEle_ProductionBuildingData data)
            {
                int most = Math.Max(data.InitSlots, data.SlotCost.Length);
                building.SlotCount = SaveRepair.Mended($"The slots of {building.id}", building.SlotCount, Math.Clamp(building.SlotCount, data.InitSlots, most));
            }
        }
        foreach (var plant in farm.GridEleGathFac ?? [])
        {
            if (Data.FindGridElementData(plant.GridEle_Def) is SO_GridEle_GatheringFacilityData data)
            {
                // -1 is a plant that has borne its last; the others index its cycles.
                plant.CurrLiCy = SaveRepair.Mended($"The cycle of {plant.id}", plant.CurrLiCy, Math.Clamp(plant.CurrLiCy, -1, data.LifeCycle.Length - 1));
            }
        }
        // Orders, customers and missions are found by their number, which is their place in the list.
        if (farm.GridEleOrderBoard?.Orders is { } orders)
        {
            Renumber(orders, "orders", order => order.Id, (order, id) => order with { Id = id });
        }
        if (farm.GridEleNPCVisitorsBase?.Visitors is { } customers)
        {
            Renumber(customers, "customers", customer => customer.Id, (customer, id) => customer with { Id = id });
        }
        if (farm.GridEleNPCMissionBase?.Missions is { } missions)
        {
            Renumber(missions, "missions", mission => mission.Id, (mission, id) => mission with { Id = id });
        }
        // The tiers of an achievement count up to its last, and index its scores.
        foreach (var achievement in player.achAggregate ?? [])
        {
            int tiers = achievement.totalScore?.Length ?? 0;
            achievement.achievementsUnlocked = SaveRepair.Mended($"The tiers reached of {achievement.achievementType}", achievement.achievementsUnlocked, Math.Clamp(achievement.achievementsUnlocked, 0, tiers));
            achievement.achievementsClaimed = SaveRepair.Mended($"The tiers claimed of {achievement.achievementType}", achievement.achievementsClaimed, Math.Clamp(achievement.achievementsClaimed, 0, tiers));
        }
        foreach (var roadmap in player.CurrentRoadmaps?.Values.AsEnumerable() ?? [])
        {
            roadmap.StepsBought = SaveRepair.Mended($"The steps bought of {roadmap.GetType().Name}", roadmap.StepsBought, Math.Max(0, roadmap.StepsBought));
        }
    }

    private static void Renumber<T>(List<T> records, string what, Func<T, int> idOf, Func<T, int, T> withId)
    {
        for (int place = 0; place < records.Count; place++)
        {
            if (idOf(records[place]) != place)
            {
                SaveRepair.Mended($"The {what} numbered {idOf(records[place])} is number {place}");
                records[place] = withId(records[place], place);
            }
        }
    }

    /// <summary>Slots are numbered from 0 and stand at the index of their number, so a number beyond the stall's limit is dropped.</summary>
    private static void BoundStall(GridEleMarket stall)
    {
        int most = Data.Element<SO_GridEle_MarketData>(GridElement.Market).MostSlots;
        stall.SlotCount = SaveRepair.Mended("The stall's slot count", stall.SlotCount, Math.Clamp(stall.SlotCount, MarketItems.FewestSlots, most));
        // 0 stands for the neighbour's usual number.
        stall.SlotCountMike = SaveRepair.Mended("The neighbour's slot count", stall.SlotCountMike, Math.Clamp(stall.SlotCountMike, 0, most));
        int dropped = stall.MarketItems?.RemoveAll(slot => slot.ItemId < 0 || slot.ItemId >= most) ?? 0;
        if (dropped > 0)
        {
            SaveRepair.Mended($"{dropped} of the stall's slots, numbered beyond {most - 1}, are dropped");
        }
    }
}
