namespace Quillmoor.Workbench;

public sealed partial class TestGame
{
    /// <summary>The slots of the player's own stall.</summary>
    public List<StrMarketItem> Slots => Player.GRID_ELE.GridEleMarket.MarketItems;

    public void OpenStall() => Open(Element<Market>());

    /// <summary>In the open stall, offers a good in the amount and at the price that the panel suggests.</summary>
    public void Sell(Resource good, int slot = 0, bool advertise = false)
    {
        ChooseForSale(good, slot);
        if (advertise)
        {
            Tap("Advertise");
        }

        Tap("market_CreateSell_Create");
        Play(SettleSeconds);
    }

    public void ChooseForSale(Resource good, int slot = 0)
    {
        TapSlot(slot);
        Tap($"{Read(() => InventoryStorage.Instance.GetStorageBuilding(good))}");
        var tile = Widget($"{good}");
        tile.FindAbove<ScrollView>()!.ScrollTo(tile);
        Tap(tile);
    }

    public void TapSlot(int slot)
    {
        Tap($"Slot{slot}");
        Play(SettleSeconds);
    }

    /// <summary>Lets the cloud hold an advert of a player who is not playing.</summary>
    public void Advertise(string key, StrMarketItem sale) => Cloud.Set(
        $"{CloudPaths.Adverts}/{key}",
        HelperGameControl.StrMarketItemToFBFriendlyMap(sale with { Advertised = true, AdvertisedItemID = key, MarketItemState = MarketItemState.Selling }));
}
