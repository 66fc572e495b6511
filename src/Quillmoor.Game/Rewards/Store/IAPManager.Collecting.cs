/*
 * Grants paid carts, saves them together with their goods, and has the store consume each payment
 * once the save is on disk. InitCompleteCartStatus starts a single pass that collects purchased
 * carts and then fails pending ones the store has not confirmed. Until that pass starts, carts the
 * store reported unasked are held back by WaitsForFarm; afterwards PurchaseCollect grants them as
 * they are paid.
 */
namespace Quillmoor.Rewards;

// Granting carts and keeping them safe.
public sealed partial class IAPManager
{
    private const float SecondsBetweenCarts = 1;

    /// <summary>Paid transactions that the store has not been told to forget.</summary>
    private readonly HashSet<string> unconsumed = [];

    private bool _firstRunCollectCompletedPurchases = true;

    /// <summary>Once a start, when the farm stands: hands out what was paid for but not granted, and drops what was never paid.</summary>
    public void InitCompleteCartStatus()
    {
        if (_firstRunCollectCompletedPurchases)
        {
            // Cleared before the pass starts, or WaitsForFarm would hold back the very carts it is
            // to collect.
            _firstRunCollectCompletedPurchases = false;
            GameControl.control.StartTask(CompleteCartsCoRo());
        }
    }

    public void SaveShopData()
    {
        // The carts must be in the player data before SaveGame, so that they go into the same save
        // as their goods. A null result keeps the earlier string.
        SerializedCart = GetSerializedData() ?? SerializedCart;
        AutoSaveManager.ChangesMade = false;
        GameControl.control.SaveGame(backUpSave: false, cloudSave: true);

        // With three payments whose carts are COLLECTED, PENDING and missing, only the first is
        // consumed; the others stay for a later save. A PURCHASED cart counts too, since the save
        // holds it for the next start to collect.
        List<string> saved = [.. unconsumed.Where(id => FindCart(id) is { CartStatus: not CartStatus.PENDING })];
        // Removed at once, so that another save before the disk is written does not consume them
        // twice.
        unconsumed.ExceptWith(saved);
        GameControl.control.StartTask(ConsumeWhenOnDiskCoRo(saved));
    }

    protected override bool TryCartCollect(ShoppingCart cart)
    {
        try
        {
            // A cart made by EmptyProduct has no items, so they come from the present sale
            // definition. They are put into the cart itself, so the save holds them as well.
            if (cart.Product.Items.Count == 0 && UI_IAP_Button.GetSaleDefinition(TypeOf(cart))?.Convert() is { } filled)
            {
                (cart.Product.Items, cart.Product.MetaData) = (filled.Items, filled.MetaData);
            }
            return IAPPurchaseCallback.Instance.EndPurchase(collect: true, cart.Product.Convert());
        }
        catch (Exception failure)
        {
            Journal.Error($"[IAP] {nameof(TryCartCollect)}\n{failure}");
            // The cart's own status decides here: one that is still PURCHASED keeps its buttons
            // blocked.
            UpdateButtons(cart);
            return false;
        }
    }

    private static IEnumerator<Wait> ConsumeWhenOnDiskCoRo(List<string> transactionIds)
    {
        // If the game stopped after consuming but before writing, both the payment and its cart
        // would be lost.
        yield return Wait.Until(() => SaveFiles.Writer.IsUpToDate);
        transactionIds.ForEach(Store.Consume);
    }

    private void PurchaseCollect(ShoppingCart cart)
    {
        if (!WaitsForFarm(cart))
        {
            Journal.Info($"[IAP] Collecting cart {cart.TransactionID}");
            // Saving is held off during the grant, so that goods and status are not written apart;
            // SaveShopData then writes both.
            GameControl.control.WithoutSaving(() => Collect(cart));
            SaveShopData();
        }
    }

    private void PurchasePending(ShoppingCart cart)
    {
        Journal.Info($"[IAP] Added pending cart {cart.TransactionID}");
        UpdateButtons(cart);
        if (!WaitsForFarm(cart))
        {
            SaveShopData();
        }
    }

    /// <summary>The store speaks up behind the loading screen, when there may be no farm yet to pay or to save.</summary>
    private bool WaitsForFarm(ShoppingCart cart) => _firstRunCollectCompletedPurchases && _receivedNonFailedTransactionsIds.Contains(cart.TransactionID);

    private void GiveUp(ShoppingCart cart)
    {
        UpdateCartStatus(cart, CartStatus.FAILED);
        SerializedCart = GetSerializedData() ?? SerializedCart;
        // Leaves the change for a later save instead of forcing one.
        AutoSaveManager.ChangesMade = true;
    }

    private IEnumerator<Wait> CompleteCartsCoRo()
    {
        Journal.Info("[IAP] Collecting completed carts...");
        var purchased = GetCarts(CartStatus.PURCHASED);
        Journal.Info($"[IAP] Purchased Carts: {purchased.Count}");
        foreach (var cart in purchased)
        {
            PurchaseCollect(cart);
            yield return Wait.Seconds(SecondsBetweenCarts);
            // Packs share one reward screen, so the next cart waits until the player has closed
            // it.
            yield return Wait.While(() => UI_Manager.Existing?.uI_MultiReward.IsShowing() == true);
        }

        // Read only now, because a pending cart may have been paid during the waits above.
        var pending = GetCarts(CartStatus.PENDING);
        Journal.Info($"[IAP] Pending Carts: {pending.Count}");
        // A store that has not answered has denied nothing.
        foreach (var cart in pending.Where(cart => storeIsReady && !_receivedNonFailedTransactionsIds.Contains(cart.TransactionID)))
        {
            Journal.Info($"[IAP] Changing pending cart to FAILED for tID {cart.TransactionID}");
            GiveUp(cart);
        }
        // Catches payments whose carts needed no collecting, such as one already COLLECTED in the
        // save.
        if (unconsumed.Count > 0)
        {
            SaveShopData();
        }
    }
}
