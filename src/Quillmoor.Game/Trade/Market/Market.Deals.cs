namespace Quillmoor.Trade;

// A purchase at another player's stall and the withdrawal of an own sale are kept alike. What each costs is set aside and saved
// with the deal before the cloud is asked; an answer lost on the way is asked for again, and the deal is settled once, by what the
// cloud's slot holds, whichever moment the link or the program failed.
public sealed partial class Market
{
    // The waits before asking again after a lost answer, doubling up to the last. Asking stops while signed out: the next sign-in
    // settles what is left.
    private const float FirstRetrySeconds = 1;
    private const float LongestRetrySeconds = 8;

    /// <summary>Whether a deal at this slot waits for the cloud's answer; then no other may begin there.</summary>
    public static bool HoldsDeal(string? owner, int slot) => DealsOf(Player).Exists(deal => deal.Owner == owner && deal.Sale.ItemId == slot);

    /// <summary>
    /// Asks again, after a sign-in and before the stall is merged, about the deals that an earlier start or a dropped link left
    /// without an answer. The slot stays busy until each is settled, so that the merge writes the stall as the deal leaves it.
    /// </summary>
    public static void SettleDealsUnderWay()
    {
        foreach (var deal in DealsOf(Player).ToList().Where(deal => !Control.IsSlotBusy(deal.Owner, deal.Sale.ItemId)))
        {
            Control.StartSlotDeal(deal.Owner, deal.Sale.ItemId, SettleCoRo(Player, deal, resumed: true));
        }
    }

    /// <summary>Sets the deal's cost aside and saves it so, since a quit may come before the answer, then asks the cloud.</summary>
    private static IEnumerator<Wait> BeginDeal(StrDealUnderWay deal)
    {
        var player = Player;
        DealsOf(player).Add(deal);
        Pay(player, deal, -deal.SetAside);
        Control.SaveGame(backUpSave: false, cloudSave: false);
        yield return Wait.For(SettleCoRo(player, deal, resumed: false));
    }

    /// <param name="resumed">An earlier attempt may have gone through already.</param>
    private static IEnumerator<Wait> SettleCoRo(PlayerData player, StrDealUnderWay deal, bool resumed)
    {
        for (var retry = FirstRetrySeconds; ; retry = Math.Min(2 * retry, LongestRetrySeconds))
        {
            SlotTransaction asked = deal.IsWithdrawal
                ? new OP_MARKET_REMOVEITEM_Transaction(Connection.UserID ?? player.UserId, Own.CloudCode, deal.Sale, resumed)
                : new OP_MARKET_BUYITEM_Transaction(deal.Sale.AdvertiserId, CloudPaths.MarketKey, player.DisplayName ?? "", deal.Sale, resumed);
            yield return Wait.For(Connection.RunTransaction(asked));
            if (!asked.WasLost)
            {
                var (isDone, isDeclined) = asked switch
                {
                    OP_MARKET_BUYITEM_Transaction purchase => (purchase.Bought, purchase.Declined),
                    OP_MARKET_REMOVEITEM_Transaction removal => (removal.Removed, removal.Declined),
                    _ => (false, false),
                };

                // A refusal after a lost answer says nothing of the attempt that was lost: the next sign-in asks again.
                if (resumed && !isDone && !isDeclined)
                {
                    yield break;
                }
                if (Settle(player, deal, isDone) && !isDone && !resumed)
                {
                    yield return Wait.For(ShowLostRace(asked, deal.Sale.ItemId, deal.Owner));
                }
                yield break;
            }

            // It may have reached the cloud: only the slot can tell, so the cost stays set aside until it has.
            resumed = true;
            if (!Connection.IsConnected)
            {
                yield break;
            }
            yield return Wait.Seconds(retry);
        }
    }

    /// <summary>Ends the deal once: gives back what was set aside, and when it went through, pays that for its goods.</summary>
    /// <returns>False when it was settled already, or belongs to a farm no longer played.</returns>
    private static bool Settle(PlayerData player, StrDealUnderWay deal, bool isDone)
    {
        var held = DealsOf(player);
        var at = held.FindIndex(other => other.IsWithdrawal == deal.IsWithdrawal && IsSame(other.Sale, deal.Sale));
        if (player != Player || at < 0)
        {
            return false;
        }
        held.RemoveAt(at);
        Pay(player, deal, deal.SetAside);
        if (!isDone)
        {
            UI_Manager.Existing?.UpdateCoinsStats();
        }
        else if (deal.IsWithdrawal)
        {
            Adverts.RemoveFor(deal.Sale);
            RemoveMarketItem_Aux(deal.Sale, deal.SetAside);
        }
        else
        {
            Adverts.RemoveFor(deal.Sale);
            PayAndReceive(deal.Sale with { Cost = deal.SetAside }, ExpenseType.MARKET_BUY);
        }
        return true;
    }

    private static void Pay(PlayerData player, StrDealUnderWay deal, int amount)
    {
        if (deal.IsWithdrawal)
        {
            player.Diamonds += amount;
        }
        else
        {
            player.Coins += amount;
        }
        AutoSaveManager.ChangesMade = true;
    }

    /// <summary>The deals under way, with those that an earlier version saved in its own shape moved in.</summary>
    private static List<StrDealUnderWay> DealsOf(PlayerData player)
    {
        var deals = player.DealsUnderWay ??= [];
        if (player.PurchasesUnderWay is { } purchases)
        {
            deals.AddRange(purchases.Select(sale => new StrDealUnderWay { Sale = sale, SetAside = sale.Cost }));
            player.PurchasesUnderWay = null;
        }
        if (player.RemovalsUnderWay is { } removals)
        {
            // That version set aside what a withdrawal cost then, and kept no amount: what it costs now is the nearest.
            deals.AddRange(removals.Select(sale => new StrDealUnderWay { Sale = sale, SetAside = RemovalCost, IsWithdrawal = true }));
            player.RemovalsUnderWay = null;
        }
        return deals;
    }
}
