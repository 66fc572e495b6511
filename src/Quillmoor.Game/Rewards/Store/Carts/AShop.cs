/*
 * Drives a purchase from request to grant, with a carts manager holding the carts. Initialize must
 * come first, since until then lookups find nothing and status changes are not recorded. A request
 * or a status update goes through NotifyStatus, which records the cart and then raises the
 * matching event. Collect takes a separate path: it asks the subclass to grant the goods and marks
 * the cart only if that succeeded.
 */
namespace Velkaro.Services.Store;

/// <summary>Moves carts from pending through purchased to collected. A subclass talks to a store and grants the goods.</summary>
public abstract class AShop
{
    private ICartsManager? _cartsManager;

    public event Action<ShoppingCart>? OnPurchaseCompleted;
    public event Action<ShoppingCart>? OnPurchasePending;
    public event Action<ShoppingCart>? OnPurchaseFail;

    public abstract bool CanBuy(Product product);

    /// <summary>
    /// Callers cannot await this or catch its exceptions, so failures are logged here, including
    /// those thrown by the carts manager or by an event's subscriber. A null cart raises no event.
    /// </summary>
    public async void RequestPurchase(Product product)
    {
        try
        {
            if (await OnRequestPurchaseAsync(product) is { } cart)
            {
                NotifyStatus(cart);
            }
        }
        catch (Exception failure)
        {
            Log.Error(failure);
        }
    }

    public void UpdateCartStatus(string? transactionID, CartStatus newStatus)
    {
        if (string.IsNullOrWhiteSpace(transactionID))
        {
            Log.Warning("[Store Service] Trying to update a cart with empty transaction ID. Aborting.");
        }
        else if (FindCart(transactionID) is { } cart)
        {
            UpdateCartStatus(cart, newStatus);
        }
        else
        {
            Log.Warning($"[Store Service] Cart with transaction ID {transactionID} not found. Aborting cart status update.");
        }
    }

    /// <summary>
    /// Setting COLLECTED here only records it; the goods are granted through Collect.
    /// </summary>
    public void UpdateCartStatus(ShoppingCart? cart, CartStatus newStatus)
    {
        if (cart == null)
        {
            Log.Warning("[Store Service] Trying to update a null cart. Aborting.");
            return;
        }
        // The status must be set before NotifyStatus, which chooses its branch by it.
        cart.CartStatus = newStatus;
        NotifyStatus(cart);
    }

    public void Collect(string transactionID) => Collect(FindCart(transactionID));

    /// <summary>A cart whose goods cannot be granted keeps its status.</summary>
    public void Collect(ShoppingCart? cart)
    {
        if (cart == null)
        {
            Log.Warning("[Store Service] Trying to collect a  null cart. Aborting.");
        }
        else if (TryCartCollect(cart))
        {
            // Marked only after the grant, so a refused cart can be collected again later.
            _cartsManager?.MarkAsCollected(cart);
        }
    }

    public ShoppingCart? FindCart(string id) => _cartsManager?.FindCart(id);

    public List<ShoppingCart> GetCarts(CartStatus status) => _cartsManager?.GetCarts(status) ?? [];

    public List<ShoppingCart> GetAllCarts(bool sorted) => _cartsManager?.GetAllCarts(sorted) ?? [];

    public void LoadSerializedData(string? data) => _cartsManager?.LoadSerializedData(data);

    public string? GetSerializedData() => _cartsManager?.GetSerializedData();

    /// <summary>Only the first call acts.</summary>
    internal void Initialize()
    {
        if (_cartsManager == null)
        {
            // Assigned before OnInitialize, so that a subclass can already load or look up carts
            // there.
            _cartsManager = StoreService.BuildNewCartsManager();
            OnInitialize();
        }
    }

    protected abstract void OnInitialize();

    /// <summary>A request that fails gives no cart.</summary>
    protected abstract Task<ShoppingCart?> OnRequestPurchaseAsync(Product product);

    /// <summary>Grants the goods, and says whether it has.</summary>
    protected abstract bool TryCartCollect(ShoppingCart cart);

    /// <summary>
    /// The manager is updated before the event, so subscribers find the cart already recorded; if
    /// the manager throws, the event is not raised. COLLECTED has no event.
    /// </summary>
    private void NotifyStatus(ShoppingCart cart)
    {
        switch (cart.CartStatus)
        {
            case CartStatus.PENDING:
                _cartsManager?.AddPending(cart);
                OnPurchasePending?.Invoke(cart);
                break;
            case CartStatus.PURCHASED:
                _cartsManager?.MarkAsPurchased(cart);
                OnPurchaseCompleted?.Invoke(cart);
                break;
            case CartStatus.COLLECTED:
                _cartsManager?.MarkAsCollected(cart);
                break;
            case CartStatus.FAILED:
                _cartsManager?.MarkAsFailed(cart);
                OnPurchaseFail?.Invoke(cart);
                break;
        }
    }
}
