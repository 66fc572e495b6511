namespace Quillmoor.Trade;

// The characters who buy what stays unsold, and the neighbour who restocks his stall.
public sealed partial class Market
{
    private TimedTask? charactersWaiting;

    /// <summary>Signed in, with the node merged and the stall's listener attached.</summary>
    private static bool IsListening => Connection is { IsConnected: true, IsConnecting: false };

    private static IEnumerator<Wait> BuyMarketItemByNPCCoRo(StrMarketItem sale)
    {
        var purchase = new OP_MARKET_BUYITEM_Transaction(Connection.UserID!, Own.CloudCode, HelperGameControl.GetVisitorToBuyExpiredMarketItem(), sale);
        yield return Wait.For(Connection.RunTransaction(purchase));

        // A failure leaves the sale on offer: a friend bought it first, or the link failed and the next set-up tries again.
        if (purchase.Succeeded)
        {
            Adverts.RemoveFor(sale);
        }
    }

    private static void BuyMarketItemByNPC(StrMarketItem sale)
    {
        if (Connection.IsConnected)
        {
            Control.StartSlotDeal(owner: null, sale.ItemId, BuyMarketItemByNPCCoRo(sale));
        }
        else
        {
            Control.BuyMarketItemByNPC_Local(sale);
        }
    }

    /// <summary>Each period that a sale has waited is one chance, drawn once however often the farm is set up.</summary>
    private void LetCharactersBuy()
    {
        if (Data.ItemExpirationTime <= 0)
        {
            return;
        }

        // A start signs in only once the farm stands. A friend may buy what the cloud offers until then, so the characters wait
        // for the stall to hear from the cloud again and then buy through it, where of two buyers only one gets the sale.
        if (IsOfferedInCloud && !IsListening)
        {
            RestartTask(ref charactersWaiting, LetCharactersBuyOnceListening());
            return;
        }

        foreach (var sale in Own.MarketItems.FindAll(slot => slot.IsSelling && !Control.IsSlotBusy(owner: null, slot.ItemId)))
        {
            int periods = (int)((GameControl.ServerTime - sale.PublicationTime) / MinuteMilliseconds / Data.ItemExpirationTime);
            bool isOverdue = Data.ItemExpirationLimit >= 1 && periods > Data.ItemExpirationLimit;
            if (isOverdue || Enumerable.Range(0, Math.Max(0, periods - sale.expirationLoop + 1)).Any(_ => Dice.Whole(1, 100) <= Data.ItemExpirationProb))
            {
                BuyMarketItemByNPC(sale);
            }
            else if (sale.expirationLoop != periods + 1)
            {
                Own.MarketItems[sale.ItemId] = sale with { expirationLoop = periods + 1 };
                Control.SaveGame(backUpSave: false, cloudSave: false);
            }
        }
    }

    private IEnumerator<Wait> LetCharactersBuyOnceListening()
    {
        yield return Wait.Until(() => IsListening);
        LetCharactersBuy();
    }

    private void CheckToRestockNPCMarketItems()
    {
        if (GameControl.ServerTime - Own.LastTimeGenerated_Mike > Data.NPCItemsExpirationTime * MinuteMilliseconds)
        {
            Control.GenerateNPC_MarketItems(Control.visitorData.UserId, Control.visitorData.DisplayName, Own, (_, items, time) =>
                (Own.MikeItems, Own.LastTimeGenerated_Mike, AutoSaveManager.ChangesMade) = (items, time, true));
        }
    }
}
