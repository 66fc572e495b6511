namespace Quillmoor.Trade;

// Buying at the neighbour's stall and at other players'.
public sealed partial class Market
{
    private static bool CanAfford(StrMarketItem sale)
    {
        if (Player.Coins < sale.Cost)
        {
            Screens.ShowCoinsPanel();
            return false;
        }

        if (!InventoryStorage.Instance.HasEnoughSpace(sale.Resource, sale.Amount))
        {
            Screens.ShowInventoryFullPopUp(sale.Resource);
            return false;
        }

        return true;
    }

    private const float LostPurchaseRetrySeconds = 2;

    /// <summary>Settles, after a sign-in, the purchases that an earlier start left without an answer.</summary>
    public static void SettlePurchasesUnderWay()
    {
        foreach (var deal in Player.PurchasesUnderWay ?? [])
        {
            if (!Control.IsSlotBusy(deal.AdvertiserId, deal.ItemId))
            {
                Control.StartSlotDeal(deal.AdvertiserId, deal.ItemId, SettleCoRo(Player, deal, resumed: true));
            }
        }
    }

    private static IEnumerator<Wait> BuyMarketItemCoRo(string hostPlayerId, StrMarketItem sale)
    {
        // Set aside meanwhile, so that they cannot be spent twice, and saved as such: a quit may come before the answer.
        var buyer = Player;
        var deal = sale with { AdvertiserId = hostPlayerId };
        (buyer.PurchasesUnderWay ??= []).Add(deal);
        buyer.Coins -= deal.Cost;
        AutoSaveManager.ChangesMade = true;
        Control.SaveGame(backUpSave: false, cloudSave: false);
        yield return Wait.For(SettleCoRo(buyer, deal, resumed: false));
    }

    /// <param name="resumed">An earlier attempt may have gone through already.</param>
    private static IEnumerator<Wait> SettleCoRo(PlayerData buyer, StrMarketItem deal, bool resumed)
    {
        OP_MARKET_BUYITEM_Transaction purchase;
        while (true)
        {
            purchase = new(deal.AdvertiserId, CloudPaths.MarketKey, buyer.DisplayName ?? "", deal, resumed);
            yield return Wait.For(Connection.RunTransaction(purchase));
            if (!purchase.WasLost)
            {
                break;
            }

            // It may have reached the cloud: only the slot can tell, so the coins stay set aside until it has.
            resumed = true;
            if (!Connection.IsConnected)
            {
                yield break;
            }
            yield return Wait.Seconds(LostPurchaseRetrySeconds);
        }

        // An earlier attempt may have gone through unless the cloud has said otherwise: then the next sign-in asks again.
        var at = buyer.PurchasesUnderWay?.FindIndex(held => IsSame(held, deal)) ?? -1;
        if (at < 0 || buyer != Player || (resumed && !purchase.Bought && !purchase.Declined))
        {
            yield break;
        }
        buyer.PurchasesUnderWay!.RemoveAt(at);
        buyer.Coins += deal.Cost;
        AutoSaveManager.ChangesMade = true;

        if (purchase.Bought)
        {
            Adverts.RemoveFor(deal);
            PayAndReceive(deal, ExpenseType.MARKET_BUY);
        }
        else if (!resumed)
        {
            UI_Manager.Existing?.UpdateCoinsStats();
            yield return Wait.For(ShowLostRace(purchase, deal.ItemId, deal.AdvertiserId));
        }
        else
        {
            UI_Manager.Existing?.UpdateCoinsStats();
        }
    }

    private static bool IsSame(StrMarketItem one, StrMarketItem other) =>
        one.AdvertiserId == other.AdvertiserId && one.ItemId == other.ItemId && one.PublicationTime == other.PublicationTime;

    private static void PayAndReceive(StrMarketItem sale, ExpenseType reason)
    {
        if (ExpenseManager.Instance.TrySpendCoins(sale.Cost, PlaceOfCard(sale.ItemId), reason))
        {
            RewardManager.Instance.EarnReward(sale.Goods, PlaceOfCard(sale.ItemId), SaleType.MARKET);
        }
    }

    private void BuyMarketItem(StrMarketItem sale)
    {
        var host = Control.visitorData.UserId;
        bool isOnOffer = sale.IsSelling && Player.Level >= sale.Good.UnlockLevel && !Control.IsSlotBusy(host, sale.ItemId);
        if (!isOnOffer || !(Control.IsNPCFarm || Connection.IsConnected) || !CanAfford(sale))
        {
            return;
        }

        if (Control.IsNPCFarm)
        {
            BuyMarketItemFromNPCFarm(sale);
        }
        else
        {
            Control.StartSlotDeal(host, sale.ItemId, BuyMarketItemCoRo(host, sale));
        }
    }

    private void BuyMarketItemFromNPCFarm(StrMarketItem sale)
    {
        Own.MikeItems[Own.MikeItems.FindIndex(item => item.ItemId == sale.ItemId)] = sale.SoldTo(Player.DisplayName);
        PayAndReceive(sale, ExpenseType.MARKET_BUY_NPC);
        ShowChange(sale.ItemId);
    }
}

