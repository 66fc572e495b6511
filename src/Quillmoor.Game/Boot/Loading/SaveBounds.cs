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
        foreach (var roadmap in player.CurrentRoadmaps?.Values.AsEnumerable() ?? [])
        {
            roadmap.StepsBought = SaveRepair.Mended($"The steps bought of {roadmap.GetType().Name}", roadmap.StepsBought, Math.Max(0, roadmap.StepsBought));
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
