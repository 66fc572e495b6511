/*
 * Ties the id, product and request time of a purchase to a status. Only the status can change
 * after construction.
 */
using System.Globalization;
using System.Text.Json.Serialization;

namespace Velkaro.Services.Store;

/// <summary>Saves hold these numbers.</summary>
public enum CartStatus
{
    /// <summary>
    /// The values run from 0 to 4 in this order, so moving or inserting a member would change what
    /// existing saves mean.
    /// </summary>
    NOT_TRACKED,
    PENDING,
    PURCHASED,
    COLLECTED,
    FAILED,
}

/// <summary>One attempt to buy something.</summary>
public sealed class ShoppingCart
{
    public ShoppingCart(string? transactionID, Product product, CartStatus cartStatus)
        : this(transactionID, product, Time.Calendar.GetLocalNow(), cartStatus)
    {
    }

    /// <summary>
    /// Reading a save comes through here and keeps the stored request date; the shorter constructor
    /// stamps the present time.
    /// </summary>
    [JsonConstructor]
    public ShoppingCart(string? transactionID, Product product, DateTimeOffset requestDate, CartStatus cartStatus)
    {
        (Product, RequestDate, CartStatus) = (product ?? throw new ArgumentNullException(nameof(product)), requestDate, cartStatus);
        // A blank id becomes the bundle ID, an underscore and fourteen digits of local time, so
        // two such carts of one product made within the same second share an id.
        TransactionID = string.IsNullOrWhiteSpace(transactionID)
            ? string.Create(CultureInfo.InvariantCulture, $"{product.BundleID}_{Time.Calendar.GetLocalNow():yyyyMMddHHmmss}")
            : transactionID;
    }

    public string TransactionID { get; }
    public Product Product { get; }
    public CartStatus CartStatus { get; internal set; }
    public DateTimeOffset RequestDate { get; }
}
