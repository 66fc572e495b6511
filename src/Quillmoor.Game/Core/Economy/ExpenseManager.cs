/*
 * Charges prices against two kinds of store. Coins and diamonds are balances in the player's data
 * and pass through TrySpend; tickets and goods lie in the inventory and pass through
 * TrySpendResources. Both paths check first, then deduct, then start the animation. Currencies,
 * tickets among them, are also reported to analytics, while spent goods are not.
 */
namespace Quillmoor.Core;

/// <summary>
/// Takes payment, all or nothing, shows it flying away and reports spent currency. A negative price is refused.
/// The caller shows the shortage after a refusal, and asks for a save after a payment.
/// </summary>
public sealed class ExpenseManager
{
    public static ExpenseManager Instance => Runtime.Current.State<ExpenseManager>();

    public bool TrySpendCoins(int price, EffectPlace place, ExpenseType reason) =>
        TrySpend(ref GameControl.control.playerData.Coins, CurrencyType.COINS, Icons.Get("coin"), price, place, reason);

    public bool TrySpendDiamonds(int price, EffectPlace place, ExpenseType reason) =>
        TrySpend(ref GameControl.control.playerData.Diamonds, CurrencyType.DIAMONDS, Icons.Get("diamond"), price, place, reason);

    public bool TrySpendTickets(IReadOnlyList<StrCostTickets> costs, EffectPlace place, ExpenseType reason)
    {
        // Several kinds of ticket are paid together or not at all, and the event carries their
        // sum: 2 of one and 3 of another report 5.
        if (!TrySpendResources([.. costs.Select(cost => new StrOrderRequirement(cost.Code, cost.Amount))], place))
            return false;
        AnalyticsService.TrackEvent(new EV_SpendVirtualCurrency(CurrencyType.TICKETS, costs.Sum(cost => cost.Amount), reason));
        return true;
    }

    public bool TrySpendResource(StrOrderRequirement need, EffectPlace place) => TrySpendResources([need], place);

    public bool TrySpendResources(IReadOnlyList<StrProductionRequirements> needs, EffectPlace place) =>
        TrySpendResources([.. needs.Select(need => new StrOrderRequirement(need.ProdReqData.Resource_Def, need.Amount))], place);

    public bool TrySpendResources(IReadOnlyList<StrOrderRequirement> needs, EffectPlace place)
    {
        var inventory = InventoryManager.Instance;
        // Each need is tested against the total asked of its good, so a good listed twice for 3
        // takes a balance of 6. Nothing is removed until every need has passed. An empty list
        // counts as paid.
        if (needs.Any(need => need.Amount < 0 || inventory.Get(need.Resource_Def).Balance < TotalOf(need.Resource_Def)))
            return false;

        foreach (var need in needs)
            inventory.Remove(need);
        RemoveResourcesAnim([.. needs.Select(need => new StrResRemoveEffect(PictureOf(need.Resource_Def), need.Amount))], place);
        return true;

        // Summed as long, because an int Sum throws when it overflows.
        long TotalOf(Resource good) => needs.Where(need => need.Resource_Def == good).Sum(need => (long)need.Amount);
    }

    public void RemoveResourceAnim(StrResRemoveEffect entry, EffectPlace place) => RemoveResourcesAnim([entry], place);

    /// <summary>
    /// With no UI nothing is shown, and the payment stands.
    /// </summary>
    public void RemoveResourcesAnim(StrResRemoveEffect[] entries, EffectPlace place) =>
        UI_Manager.Existing?.uI_ResEffect.RemoveResourceEffect(place, entries);

    private static Sprite PictureOf(Resource good) => Data_Manager.instance.Good(good).sprActive;

    private bool TrySpend(ref long balance, CurrencyType currency, Sprite picture, int price, EffectPlace place, ExpenseType reason)
    {
        // A free purchase succeeds with no animation or event.
        if (price == 0)
            return true;
        if (price < 0 || balance < price)
            return false;

        balance -= price;
        RemoveResourceAnim(new StrResRemoveEffect(picture, price), place);
        AnalyticsService.TrackEvent(new EV_SpendVirtualCurrency(currency, price, reason));
        return true;
    }
}
