namespace Quillmoor.Core;

// What the stall writes, to the cloud while signed in and otherwise to the save alone.
public sealed partial class GameControl
{
    /// <summary>Stands for the time of an advert when none was published.</summary>
    public const long NoAdvert = long.MinValue;

    private const float RewriteRetrySeconds = 2;

    /// <summary>The slots whose transaction is under way. They are kept here because it goes on when the player travels.</summary>
    private readonly HashSet<(string? Owner, int Slot)> pushedElements = [];

    /// <param name="owner">Null for the player's own stall.</param>
    /// <param name="slot">The slot's number.</param>
    public bool IsSlotBusy(string? owner, int slot) => pushedElements.Contains((owner, slot));

    /// <summary>Runs a deal to its end, wherever the player goes meanwhile, and keeps the slot from being used until then.</summary>
    public void StartSlotDeal(string? owner, int slot, IEnumerator<Wait> deal)
    {
        pushedElements.Add((owner, slot));
        StartTask(Run());

        IEnumerator<Wait> Run()
        {
            yield return Wait.For(deal);
            pushedElements.Remove((owner, slot));
        }
    }

    public void CreateMarketItemSell(string gridEle_Code, StrMarketItem sale, Action<long, StrMarketItem> CreateMarketItemCallback)
    {
        sale.AdvertisedItemID = sale.Advertised ? Adverts.NewKey() : "";
        UpdateStallNode(gridEle_Code, ($"MarketItems/{sale.ItemId}", HelperGameControl.StrMarketItemToFBFriendlyMap(sale)));
        if (sale.Advertised)
        {
            PublishAdvert(gridEle_Code, sale);
        }

        PutOnStall(sale, sale.Advertised ? ServerTime : NoAdvert, CreateMarketItemCallback);
    }

    public void CreateMarketItemSell_Local(StrMarketItem sale, Action<long, StrMarketItem> CreateMarketItemCallback) =>
        PutOnStall(sale, NoAdvert, CreateMarketItemCallback);

    /// <summary>Rewrites a sale, unless it has just been bought.</summary>
    public IEnumerator<Wait> UpdateMarketItemSell(string gridEle_Code, StrMarketItem sale, Action<long, StrMarketItem> CreateMarketItemCallback)
    {
        if (sale.Advertised)
        {
            (sale.AdvertisedItemID, sale.AdvertiserId) = (Adverts.NewKey(), Connection.UserID!);
        }

        var rewrite = new RewriteSlotTransaction(Connection.UserID!, gridEle_Code, asRead: sale, sale);
        yield return Wait.For(Connection.RunTransaction(rewrite));
        if (rewrite.Succeeded && sale.Advertised)
        {
            PublishAdvert(gridEle_Code, sale);
        }

        CreateMarketItemCallback(rewrite.Succeeded ? ServerTime : NoAdvert, sale);
    }

    public void UpdateMarketItemSell_Local(StrMarketItem sale, Action<long, StrMarketItem> CreateMarketItemCallback)
    {
        CreateMarketItemCallback(ServerTime, sale);
        Market.ChangeOwnSlot(sale);
    }

    /// <summary>
    /// Writes slots to the cloud, each only if the cloud's is still as it was read. One lost on the way is offered again while the
    /// player stays signed in, as the listener leaves what the cloud held at the sign-in to this write.
    /// </summary>
    public void UpdateMarketItemState(string gridEle_Code, IEnumerable<StrMarketItem> strMarketItems, List<StrMarketItem> asRead)
    {
        var userId = Connection.UserID!;
        foreach (var item in strMarketItems)
        {
            var seen = asRead.Find(slot => slot.ItemId == item.ItemId);
            StartTask(RewriteSlotCoRo(seen, item));
        }

        IEnumerator<Wait> RewriteSlotCoRo(StrMarketItem seen, StrMarketItem item)
        {
            while (true)
            {
                // A withdrawal, collection or purchase under way changes the cloud's slot and then the farm's, and the cloud can so
                // come back to what was read. The slot is written as the farm holds it once the deal has ended, never as it was.
                yield return Wait.While(() => IsSlotBusy(owner: null, item.ItemId));
                var slots = FarmRecords.Own.GridEleMarket.MarketItems;
                if (slots.FindIndex(slot => slot.ItemId == item.ItemId) is >= 0 and var at)
                {
                    item = slots[at];
                }

                var rewrite = new RewriteSlotTransaction(userId, gridEle_Code, seen, item);
                yield return Wait.For(Connection.RunTransaction(rewrite));
                if (!rewrite.WasLost || Connection.UserID != userId)
                {
                    yield break;
                }
                yield return Wait.Seconds(RewriteRetrySeconds);
            }
        }
    }

    public IEnumerator<Wait> PickUpSoldMarketItem(string gridEle_Code, StrMarketItem sale, Action<int, int> PickUpMarketItemCallback)
    {
        var pickUp = new OP_MARKET_PICKUPITEM_Transaction(Connection.UserID!, gridEle_Code, sale.ItemId);
        yield return Wait.For(Connection.RunTransaction(pickUp));
        if (pickUp.Succeeded)
        {
            Adverts.RemoveFor(sale);
            PickUpSoldMarketItem_Local(sale, PickUpMarketItemCallback);
        }
        else
        {
            UI_Manager.Existing?.Hide();
            Journal.Warn($"{pickUp.strTransResult.ErrMsg} [PickUpSoldMarketItem]");
        }
    }

    public void PickUpSoldMarketItem_Local(StrMarketItem sale, Action<int, int> PickUpMarketItemCallback)
    {
        Market.ChangeOwnSlot(MarketItems.Empty(sale.ItemId));
        PickUpMarketItemCallback(sale.ItemId, sale.Cost);
    }

    public void BuyMarketItemByNPC_Local(StrMarketItem sale) => Market.ChangeOwnSlot(sale.SoldTo(HelperGameControl.GetVisitorToBuyExpiredMarketItem()));

    public void GenerateNPC_MarketItems(string NPC_Id, string NPC_Name, GridEleMarket gridEleMarket, Action<string, List<StrMarketItem>, long> restocked)
    {
        if (NPC_Id != SO_NPCFarm.MikeId)
        {
            iDebugNotificable?.AddDebugText("NPC Farm does not exist [GenerateNPC_MarketItems]", LogDegubLevel.Error);
            return;
        }

        int slots = gridEleMarket.SlotCountMike == 0 ? HelperGameControl.NeighbourSlots : gridEleMarket.SlotCountMike;
        restocked(NPC_Id, HelperGameControl.GenerateNPC_MarketItemsList(slots, NPC_Name, gridEleMarket.LastTimeGenerated_Mike), ServerTime);
    }

    /// <summary>One write of values below the stall's node; nothing while signed out.</summary>
    public static void UpdateStallNode(string gridEle_Code, params (string Path, object? Value)[] values)
    {
        if (Connection.IsConnected)
        {
            _ = Connection.RTDB.UpdateChildren(CloudPaths.Player(Connection.UserID!), values.ToDictionary(entry => $"/{gridEle_Code}/{entry.Path}", entry => entry.Value));
        }
    }

    private static void PublishAdvert(string gridEle_Code, StrMarketItem sale)
    {
        Adverts.Publish(sale);
        UpdateStallNode(gridEle_Code, (nameof(GridEleMarket.LastPublishedTime), CloudReference.ServerTime));
    }

    // The slot is filled without waiting for the listener, so that no save finds the goods in neither place.
    private static void PutOnStall(StrMarketItem sale, long advertTime, Action<long, StrMarketItem> CreateMarketItemCallback)
    {
        InventoryManager.Instance.Remove(sale);
        CreateMarketItemCallback(advertTime, sale);
        AnalyticsService.TrackEvent(new EV_CreateSale(sale.Advertised));
        Market.ChangeOwnSlot(sale);
    }
}
