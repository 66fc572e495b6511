/*
 * Sends purchases to the store and turns its reports into carts or status changes.
 * OnRequestPurchaseAsync keeps one request in running and returns its task. The store's report on
 * that product takes the request and completes the task, with a cart if paid or deferred and with
 * null if failed. A report that answers no request goes to UpdateCartStatus or GiveUp instead.
 */
namespace Quillmoor.Rewards;

// Asking the store, and hearing from it.
public sealed partial class IAPManager : IStoreListener
{
    /// <summary>What the store has reported of its own accord since the start.</summary>
    private readonly HashSet<string> _receivedNonFailedTransactionsIds = [];

    /// <summary>
    /// The one request still waiting for the store; null when another may start.
    /// </summary>
    private Request? running;

    public void OnInitialized() => storeIsReady = true;

    public void OnInitializeFailed(string reason, string? message = null) =>
        Journal.Warn($"OnInitializeFailed InitializationFailureReason:{reason}{(message == null ? "" : "\n" + message)}");

    public void ProcessPurchase(StorePurchase purchase)
    {
        string id = purchase.TransactionId;
        var status = purchase.IsDeferred ? CartStatus.PENDING : CartStatus.PURCHASED;
        if (!purchase.IsDeferred)
        {
            // Noted first, so that a save made while this purchase is handled can find it. A
            // deferred purchase is not yet paid, so it is not noted.
            unconsumed.Add(id);
        }
        var known = FindCart(id);
        // A known id never takes the request, so an old purchase reported again does not answer a
        // new one for the same product.
        if (known == null && TakeRequestFor(purchase.ProductId) is { } request)
        {
            request.Answer.SetResult(new ShoppingCart(id, request.Product, request.StartTime, status));
            return;
        }

        // Must come before the status change: WaitsForFarm reads this set, and the start-up pass
        // fails pending carts that are not in it.
        _receivedNonFailedTransactionsIds.Add(id);
        if (known == null || (known.CartStatus == CartStatus.PENDING && status == CartStatus.PURCHASED))
        {
            Journal.Info($"[IAP] Changing cart status to {status} for tID {id}");
            UpdateCartStatus(known ?? new ShoppingCart(id, EmptyProduct(purchase.ProductId), status), status);
        }
        else if (!_firstRunCollectCompletedPurchases && unconsumed.Contains(id))
        {
            // The cart is already past PENDING but the payment is not consumed, so a save is made
            // to consume it. Before the start-up pass, that is left to the pass.
            SaveShopData();
        }
    }

    public void OnPurchaseFailed(string productId, string transactionId, PurchaseFailure reason)
    {
        Journal.Warn($"[IAP] The purchase of {productId} failed: {reason}");
        if (FindCart(transactionId) == null && TakeRequestFor(productId) is { } request)
        {
            Refuse(request);
            return;
        }
        bool named = !string.IsNullOrWhiteSpace(transactionId);
        // With an id, only the pending cart of that id fails; without one, the first pending cart
        // of the product does.
        if (GetCarts(CartStatus.PENDING).Find(cart => named ? cart.TransactionID == transactionId : cart.Product.BundleID == productId) is { } unpaid)
        {
            Journal.Info($"[IAP] Changing cart status to {CartStatus.FAILED} for tID {unpaid.TransactionID}");
            GiveUp(unpaid);
        }
    }

    protected override Task<ShoppingCart?> OnRequestPurchaseAsync(Product product)
    {
        var request = new Request(product, Time.Calendar.GetLocalNow(), new());
        if (running == null && CanBuy(product))
        {
            // Set before the store is called, so that an answer arriving during the call finds its
            // request.
            running = request;
            Store.Purchase(product.BundleID);
        }
        else if (running == null)
        {
            Journal.Warn($"[IAP] The store does not sell \"{product.BundleID}\".");
            UI_Manager.Existing?.ShowOfflineMessage();
            Refuse(request);
        }
        else
        {
            // Another purchase is running: this one ends with null at once, and running is left as
            // it is.
            request.Answer.SetResult(null);
        }
        return request.Answer.Task;
    }

    /// <summary>For a payment whose cart was never saved. It is filled when it is collected.</summary>
    private static Product EmptyProduct(string productId) =>
        new SaleDetail { BundleId = productId, IAPType = ConfigManager.FindIAPTypeFromBundleId(productId), SaleType = SaleType.IAP }.Convert();

    private static void Refuse(Request request)
    {
        request.Answer.SetResult(null);
        IAPPurchaseCallback.Instance.ReportUnpaid(request.Product.Convert());
    }

    private Request? TakeRequestFor(string productId)
    {
        // True also when nothing is running. A report on another product leaves the request
        // waiting.
        if (running?.Product.BundleID != productId)
        {
            return null;
        }
        var request = running;
        // Cleared before the answer is set, because setting it may at once run waiting code that
        // asks for another purchase.
        running = null;
        return request;
    }

    private sealed record Request(Product Product, DateTimeOffset StartTime, TaskCompletionSource<ShoppingCart?> Answer);
}
