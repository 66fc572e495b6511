namespace Quillmoor.Trade;

// Keeping the slots in step with the cloud, and buying more of them.
public sealed partial class Market
{
    private const int AdvertsCleaned = 30;

    private static int MostSlots => Data_Manager.instance.Element<SO_GridEle_MarketData>(GridElement.Market).MostSlots;

    /// <summary>A slot of the own or the visited stall has appeared in the cloud, or changed there.</summary>
    public static void CRUD_MarketItemCallback(bool create, StrMarketItem strMarketItem, bool toOwnedFarm)
    {
        int id = strMarketItem.ItemId;
        if (id < 0 || id >= MostSlots)
        {
            return;
        }

        if (toOwnedFarm)
        {
            // What the cloud holds at sign-in is left to the merge, and so is the purchase of a sale that the slot no longer holds. A
            // purchase of the sale on offer is taken however it comes: a buyer may have been quicker than the listener, after the
            // merge had read the node. A sold crate is emptied by its collection alone, which pays its coins in the same step: the
            // listener hears of the emptied slot before the collection hears its answer, and a save in between would lose the coins.
            bool isKnown = id < Own.MarketItems.Count;
            bool isSameSale = isKnown && strMarketItem.IsSameSale(Own.MarketItems[id]);
            bool isPurchase = isSameSale && strMarketItem.IsSold && Own.MarketItems[id].IsSelling;
            bool takesSoldCrate = isKnown && !isSameSale && Own.MarketItems[id].IsSold;
            if (!isKnown || isPurchase || !(create || takesSoldCrate || (strMarketItem.IsSold && !isSameSale)))
            {
                ChangeOwnSlot(strMarketItem);
            }
        }
        else if (Control is { IsVisitor: true, IsNPCFarm: false, visitorData.GRID_ELE.GridEleMarket: { } visited })
        {
            Put(visited, strMarketItem, MostSlots);
            Instance?.ShowChange(id);
        }
    }

    public static void ChangeOwnSlot(StrMarketItem slot)
    {
        Put(Own, slot);
        AutoSaveManager.ChangesMade = true;
        if (!Control.IsVisitor)
        {
            Instance?.ShowChange(slot.ItemId);
        }
    }

    /// <summary>Removes that player's adverts, except those whose sale is on the stall being visited.</summary>
    public static void CleanAdverts(string? userId)
    {
        if (string.IsNullOrWhiteSpace(userId))
        {
            return;
        }

        // Taken now, as the player may have left by the time of the answer; the record goes on filling until then.
        var stall = Control.visitorData.UserId == userId ? Control.visitorData.GRID_ELE.GridEleMarket : null;
        Control.StartTask(Adverts.ReadLatest(AdvertsCleaned, adverts => adverts
            .Where(advert => advert.AdvertiserId == userId)
            .Select(advert => advert.AdvertisedItemID)
            .Except(stall?.MarketItems.Select(item => item.AdvertisedItemID) ?? [])
            .ToList()
            .ForEach(Adverts.Remove)));
    }

    public void BuySlot(int curretnSlotCount, int slotCost)
    {
        if (!TryBuySlot_Market(Own.CloudCode, curretnSlotCount, slotCost))
        {
            Screens.ShowDiamondsPanel();
        }
    }

    private static bool TryBuySlot_Market(string gridEle_Code, int currentSlots, int diamonsCost)
    {
        if (!ExpenseManager.Instance.TrySpendDiamonds(diamonsCost, Display.Center, ExpenseType.SPACE_MARKET))
        {
            return false;
        }

        var slot = MarketItems.Empty(currentSlots);
        GameControl.UpdateStallNode(gridEle_Code, ("SlotCount", currentSlots + 1), ($"MarketItems/{currentSlots}", HelperGameControl.StrMarketItemToFBFriendlyMap(slot)));
        ChangeOwnSlot(slot);
        return true;
    }

    private static void Put(GridEleMarket stall, StrMarketItem slot, int limit = int.MaxValue)
    {
        // Of two slots with one number, the first stays.
        stall.MarketItems.Insert(0, slot);
        stall.NormaliseSlots(limit);
    }

    /// <summary>Where effects and messages about a slot go: to its card while that is in view.</summary>
    private static Vector2 PlaceOfCard(int slot) =>
        UI_Manager.Existing?.uI_Market is { Active: true } panel ? panel.GetMarketItemScreenPosition(slot) : Display.Center;

    /// <summary>Tells the player that someone else was quicker, and reads what has become of the slot.</summary>
    private static IEnumerator<Wait> ShowLostRace(SlotTransaction transaction, int slot, string? owner)
    {
        if (UI_Manager.Existing is { uI_Market.Active: true } screens)
        {
            screens.ShowInstantMessage(LanguageManager.Text("market_itemAlreadySold"), PlaceOfCard(slot));
        }

        yield return Wait.For(Connection.RTDB.GetValueAsync(transaction.GetPath(), snapshot =>
        {
            // The cloud can only have news of a purchase for the owner; anything else there is older than the save.
            if (snapshot.TryRead(out StrMarketItem item) && (owner is null ? item.IsSold : owner == Control.visitorData.UserId))
            {
                CRUD_MarketItemCallback(create: false, item, toOwnedFarm: owner is null);
            }
        }));
    }

    private void ShowChange(int slot)
    {
        CheckWarningState();
        if (ui_Element.Active)
        {
            ui_Element.ShowChange(slot);
        }
    }
}
