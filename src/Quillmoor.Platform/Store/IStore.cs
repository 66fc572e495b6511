namespace Quillmoor.Platform;

/// <summary>The device's store. Everything in it is consumable.</summary>
public interface IStore
{
    /// <summary>The listener hears how it went, and then of every purchase that is deferred or not yet consumed.</summary>
    void Initialize(IEnumerable<string> productIds, IStoreListener listener);

    StoreProduct? Find(string productId);

    /// <summary>The listener gets exactly one answer.</summary>
    void Purchase(string productId);

    /// <summary>The goods are safely delivered: the purchase is not reported again.</summary>
    void Consume(string transactionId);
}

public interface IStoreListener
{
    void OnInitialized();

    void OnInitializeFailed(string reason, string? message = null);

    void ProcessPurchase(StorePurchase purchase);

    /// <param name="transactionId">Empty when the purchase never got one.</param>
    void OnPurchaseFailed(string productId, string transactionId, PurchaseFailure reason);
}

/// <param name="CurrencyCode">As in ISO 4217.</param>
public sealed record StoreProduct(string Id, string Title, Sprite Picture, decimal Price, string CurrencyCode);

/// <param name="IsDeferred">Ordered, but not paid yet.</param>
public sealed record StorePurchase(string TransactionId, string ProductId, bool IsDeferred);

public enum PurchaseFailure
{
    Cancelled,
    Declined,
    UnknownProduct,
}
