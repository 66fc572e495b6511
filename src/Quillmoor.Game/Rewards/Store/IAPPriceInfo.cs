namespace Quillmoor.Rewards;

/// <summary>Prices as the player reads them. They are empty while the store is away or does not know the product.</summary>
public static class IAPPriceInfo
{
    public static string GetProductPriceFromStore(string id) => GetProductPriceFromDiscountFromStore(id, discount: 0);

    /// <summary>What it would have cost without a discount of so many per cent.</summary>
    public static string GetProductPriceFromDiscountFromStore(string id, int discount) =>
        discount < 100 && IAPManager.Instance.GetStoreProduct(id) is { } product
            ? FormatToCurrency(product.Price * 100 / (100 - discount), product.CurrencyCode)
            : "";

    /// <summary>In the player's language, which a price written the device's way would not match.</summary>
    public static string FormatToCurrency(decimal money, string ISOCurrency) =>
        Money.Format(money, ISOCurrency, LanguageManager.MoneyFormat(LanguageManager.Instance.CurrentLanguage));
}
