namespace Quillmoor.Trade;

/// <summary>What holds for the slots of every stall.</summary>
public static class MarketItems
{
    public const int MostUnits = 10;
    public const int FewestSlots = 5;

    /// <summary>The <see cref="StrMarketItem.ItemId"/> of the card that sells one more slot.</summary>
    public const int NewSlotId = int.MinValue;

    private const float HighestMarkUp = 3.6f;

    /// <summary>A little above what a seller may ask, so that rounding never spoils an honest sale.</summary>
    private const float HighestAcceptedMarkUp = 3.7f;

    public static StrMarketItem Empty(int slot) =>
        new() { ItemId = slot, AdvertiserId = "", AdvertiserName = "", BuyerName = "", AdvertisedItemID = "", expirationLoop = 1 };

    public static int HighestPrice(SO_ResourceData good, int amount) => (int)MathF.Floor(good.CoinsRew * amount * HighestMarkUp);

    extension(StrMarketItem item)
    {
        public bool IsSelling => item.MarketItemState == MarketItemState.Selling;

        public bool IsSold => item.MarketItemState == MarketItemState.Sold;

        public SO_ResourceData Good => Data_Manager.instance.Good(item.Resource);

        /// <summary>A known good, in an amount and at a price that a stall allows. What other players wrote may be anything.</summary>
        public bool IsFairSale =>
            (item.IsSelling || item.IsSold) && item is { Cost: >= 1, Amount: >= 1 and <= MostUnits }
            && Data_Manager.instance.FindResourceData(item.Resource) is { } good && item.Cost <= good.CoinsRew * item.Amount * HighestAcceptedMarkUp;

        public StrRewardEarned Goods => new(good: new StrINVRes(item.Resource, InventoryManager.GetCategory(item.Resource), item.Amount));

        /// <summary>A slot is used again and again; its time tells one sale from the next.</summary>
        public bool IsSameSale(StrMarketItem other) => item.PublicationTime == other.PublicationTime;

        public StrMarketItem SoldTo(string buyer) => item with { MarketItemState = MarketItemState.Sold, BuyerName = buyer, expirationLoop = 1 };
    }

    extension(GridEleMarket stall)
    {
        public string CloudCode => $"ge{stall.id}";

        /// <summary>Puts each slot at the index of its number, fills the gaps with empty ones, and drops what lies beyond the limit.</summary>
        public void NormaliseSlots(int limit = int.MaxValue)
        {
            var slots = (stall.MarketItems ?? []).Where(slot => slot.ItemId >= 0 && slot.ItemId < limit).ToLookup(slot => slot.ItemId);
            int count = slots.Select(slot => slot.Key + 1).Append(stall.SlotCount).Append(FewestSlots).Max();
            stall.SlotCount = Math.Min(count, limit);
            stall.MarketItems = [.. Enumerable.Range(0, stall.SlotCount).Select(id => slots[id].FirstOrDefault(Empty(id)))];
        }
    }
}
