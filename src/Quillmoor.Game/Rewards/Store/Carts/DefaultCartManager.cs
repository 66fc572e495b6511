/*
 * Tracks carts in memory by transaction ID and turns them to and from JSON. Status changes end in
 * PerformTracking, which sets the status and then keeps or drops the cart; the two constructor
 * flags decide whether collected and failed carts are kept, and so whether they appear in the
 * serialized data.
 */
using System.Text.Json;

namespace Velkaro.Services.Store.Managers;

public sealed class DefaultCartManager(bool storeCollectedCarts, bool storeFailedCarts) : ICartsManager
{
    /// <summary>
    /// Keeps insertion order, and replacing a cart under its ID leaves it in its place.
    /// </summary>
    private readonly OrderedDictionary<string, ShoppingCart> _cartsById = [];

    /// <summary>A damaged text leaves the table empty, so that the shop still opens.</summary>
    public void LoadSerializedData(string? data)
    {
        if (string.IsNullOrWhiteSpace(data))
        {
            return;
        }
        try
        {
            // The whole text is parsed before the first cart is added, so malformed JSON adds
            // nothing. Null entries are skipped.
            foreach (var cart in JsonSerializer.Deserialize<ShoppingCart?[]>(data, GameJson.Options)?.OfType<ShoppingCart>() ?? [])
            {
                // Loading merges into the table: a loaded cart replaces one with the same ID, and
                // the last of several duplicates wins.
                _cartsById[cart.TransactionID] = cart;
            }
        }
        catch (Exception failure) when (failure is JsonException or ArgumentNullException)
        {
            Log.Warning($"[DefaultCartsMan] The stored carts cannot be read. {failure.Message}");
        }
    }

    public string GetSerializedData() => JsonSerializer.Serialize(GetAllCarts(sorted: false), GameJson.Options);

    /// <summary>
    /// Accepts only a cart that is new to the table, so announcing the same pending cart twice
    /// throws.
    /// </summary>
    public void AddPending(ShoppingCart cart)
    {
        if (_cartsById.ContainsKey(cart.TransactionID))
        {
            throw new InvalidOperationException($"[DefaultCartsMan](AddPending) The cart {cart.TransactionID} is already being tracked");
        }
        if (cart.CartStatus != CartStatus.PENDING)
        {
            throw new InvalidOperationException($"[DefaultCartsMan](AddPending) The cart {cart.TransactionID} is has not PENDING status. Aborting.");
        }
        PerformTracking(cart, CartStatus.PENDING, keep: true);
    }

    /// <summary>
    /// Needs no earlier pending entry: a cart not yet tracked is added here.
    /// </summary>
    public void MarkAsPurchased(ShoppingCart cart) => PerformTracking(cart, CartStatus.PURCHASED, keep: true);

    /// <summary>
    /// The cart must be tracked. When collected carts are not kept, the first call removes it and a
    /// second one throws.
    /// </summary>
    public void MarkAsCollected(ShoppingCart cart)
    {
        if (!_cartsById.ContainsKey(cart.TransactionID))
        {
            throw new InvalidOperationException($"[DefaultCartsMan](MarkCollected) The cart {cart.TransactionID} is not being tracked yet. Aborting.");
        }
        PerformTracking(cart, CartStatus.COLLECTED, storeCollectedCarts);
    }

    public void MarkAsFailed(ShoppingCart cart) => PerformTracking(cart, CartStatus.FAILED, storeFailedCarts);

    public ShoppingCart? FindCart(string id) => _cartsById.GetValueOrDefault(id);

    public List<ShoppingCart> GetCarts(CartStatus status) => [.. _cartsById.Values.Where(cart => cart.CartStatus == status)];

    /// <summary>
    /// The sort is stable, so carts with equal request dates stay in table order. Either way the
    /// caller gets a new list holding the same cart objects.
    /// </summary>
    public List<ShoppingCart> GetAllCarts(bool sorted) => sorted ? [.. _cartsById.Values.OrderBy(cart => cart.RequestDate)] : [.. _cartsById.Values];

    private void PerformTracking(ShoppingCart cart, CartStatus status, bool keep)
    {
        // The caller's own cart object changes, even when it is then dropped from the table.
        cart.CartStatus = status;
        if (keep)
        {
            _cartsById[cart.TransactionID] = cart;
        }
        else
        {
            _cartsById.Remove(cart.TransactionID);
        }
    }
}
