/*
 * Takes a purchase from the pressed card to payment. BuyMarketItem checks state, level, busy
 * slots, connection and means, then splits: the neighbour's goods are settled at once in the
 * player's own record, while another player's sale becomes a deal that waits for the cloud. Both
 * ways end in PayAndReceive.
 */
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

    /// <summary>
    /// A slot number is used again for later sales, so the publication time tells them apart.
    /// </summary>
    private static bool IsSame(StrMarketItem one, StrMarketItem other) =>
        one.AdvertiserId == other.AdvertiserId && one.ItemId == other.ItemId && one.PublicationTime == other.PublicationTime;

    /// <summary>
    /// Goods follow only a successful payment. A cloud deal gets its set-aside coins back just
    /// before this: 100 coins at a cost of 30 go to 70, back to 100, then to 70 here.
    /// </summary>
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
        bool isOnOffer = sale.IsSelling && Player.Level >= sale.Good.UnlockLevel && !Control.IsSlotBusy(host, sale.ItemId) && !HoldsDeal(host, sale.ItemId);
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
            // The host's id replaces the sale's own AdvertiserId, since the transaction and the
            // later match both go by it.
            Control.StartSlotDeal(host, sale.ItemId, BeginDeal(new StrDealUnderWay { Sale = sale with { AdvertiserId = host }, SetAside = sale.Cost }));
        }
    }

    private void BuyMarketItemFromNPCFarm(StrMarketItem sale)
    {
        Own.MikeItems[Own.MikeItems.FindIndex(item => item.ItemId == sale.ItemId)] = sale.SoldTo(Player.DisplayName);
        PayAndReceive(sale, ExpenseType.MARKET_BUY_NPC);
        ShowChange(sale.ItemId);
    }
}

