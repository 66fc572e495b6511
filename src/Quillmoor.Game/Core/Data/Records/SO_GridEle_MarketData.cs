namespace Quillmoor.Core;

/// <summary>The market stall.</summary>
public sealed class SO_GridEle_MarketData : SO_GridElementData
{
    public required int InitSlots { get; init; }

    /// <summary>Diamonds for the next slot, by the number bought so far.</summary>
    public required int[] SlotCost { get; init; }

    /// <summary>Minutes between two adverts.</summary>
    public required int AdvertiseAllowTime { get; init; }

    public required int SkipAdvertiseTimeCost { get; init; }
    public required int ItemRemovalCost { get; init; }

    /// <summary>Minutes between two restocks of the neighbour's stall.</summary>
    public required int NPCItemsExpirationTime { get; init; }

    /// <summary>Minutes of one period in which a character may buy an unsold item; the stall takes it from the game settings.</summary>
    public int ItemExpirationTime { get; set; }

    /// <summary>The chance of that sale in each period, in per cent.</summary>
    public int ItemExpirationProb { get; set; }

    /// <summary>The periods after which the sale is certain; below 1 it never is.</summary>
    public int ItemExpirationLimit { get; set; }

    public int MostSlots => InitSlots + SlotCost.Length;

    /// <summary>Diamonds for one more slot on a stall of that many; none when it is full.</summary>
    public int? PriceOfSlot(int slots) => slots < MostSlots ? SlotCost[Math.Max(0, slots - InitSlots)] : null;
}
