/*
 * A table of carts: they are added as pending, marked with a later status, found by id or status,
 * and carried to and from a save as one string.
 */
namespace Velkaro.Services.Store;

/// <summary>The table of a shop's carts.</summary>
public interface ICartsManager
{
    void LoadSerializedData(string? data);

    string GetSerializedData();

    void AddPending(ShoppingCart cart);

    void MarkAsPurchased(ShoppingCart cart);

    void MarkAsCollected(ShoppingCart cart);

    void MarkAsFailed(ShoppingCart cart);

    ShoppingCart? FindCart(string id);

    List<ShoppingCart> GetCarts(CartStatus status);

    /// <param name="sorted">Oldest first.</param>
    List<ShoppingCart> GetAllCarts(bool sorted);
}
