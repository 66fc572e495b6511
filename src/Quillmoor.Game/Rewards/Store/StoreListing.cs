/*
 * Builds a product's listing from its bundle id. Packs are priced by size and offers by type;
 * anything else appears as a gift at the usual price.
 */
using static Quillmoor.Rewards.UI_IAP_Button;

namespace Quillmoor.Rewards;

/// <summary>The names, pictures and make-believe prices under which the <see cref="LocalStore"/> lists the game's products.</summary>
public static class StoreListing
{
    private const string Currency = "USD";
    private const decimal UsualPrice = 2.99m;

    /// <summary>
    /// Smallest pack first, and shared by coins and diamonds, so GEM_3, of size 3, takes index 2
    /// and costs 9.99. There must be a price for each of the PacksPerCurrency sizes.
    /// </summary>
    private static readonly decimal[] PackPrices = [1.99m, 4.99m, 9.99m, 19.99m, 49.99m, 99.99m];

    public static StoreProduct Of(string id)
    {
        var type = ConfigManager.FindIAPTypeFromBundleId(id);
        var (titleKey, picture, price) =
            type.IsCurrencyPack ? (type.PackNameKey, type.PackPicture, PackPrices[type.PackSize - 1])
            : OfferKind.Of(type) is { } offer ? (offer.TitleKey, offer.Picture, PriceOf(type))
            : ("store_EventPrize", Icons.Get("gift"), UsualPrice);
        return new StoreProduct(id, LanguageManager.Text(titleKey), picture, price, Currency);
    }

    private static decimal PriceOf(IAPType offer) => offer switch
    {
        IAPType.SPECIALOFFER_WELCOME or IAPType.SPECIALOFFER_FARMPACK or IAPType.SPECIALOFFER_NEIGHBOUR => 1.99m,
        IAPType.SPECIALOFFER_GEM or IAPType.SPECIALOFFER_DOGGIEWELCOME or IAPType.SPECIALOFFER_TREASUREHUNTER => 4.99m,
        _ => UsualPrice,
    };
}
