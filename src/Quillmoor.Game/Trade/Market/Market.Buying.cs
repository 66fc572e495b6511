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

    private static IEnumerator<Wait> BuyMarketItemCoRo(string hostPlayerId, StrMarketItem sale)
    {
        var purchase = new OP_MARKET_BUYITEM_Transaction(hostPlayerId, CloudPaths.MarketKey, Player.DisplayName ?? "", sale);

        // Set aside meanwhile, so that they cannot be spent twice.
        var buyer = Player;
        buyer.Coins -= sale.Cost;
        yield return Wait.For(Connection.RunTransaction(purchase));
        buyer.Coins += sale.Cost;

        if (purchase.Succeeded)
        {
            Adverts.RemoveFor(sale);
            PayAndReceive(sale, ExpenseType.MARKET_BUY);
        }
        else
        {
            UI_Manager.Existing?.UpdateCoinsStats();
            yield return Wait.For(ShowLostRace(purchase, sale.ItemId, hostPlayerId));
        }
    }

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
