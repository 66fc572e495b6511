using static Quillmoor.Rewards.UI_IAP_Button;

namespace Quillmoor.Core;

// The store's products, and what the currency packs hold.
public static partial class ConfigManager
{
    public const string SHOP_TIERS_REWARD = "shop_tiers_reward";
    public const string ALL_SHOP_BUNDLES = "all_shop_bundles";
    public const string SHOP_BUNDLES = "shop_bundles";

    /// <summary>Coins or diamonds by the name of the pack's <see cref="IAPType"/>.</summary>
    public static Dictionary<string, int> GetTiersRewards() =>
        Read<Dictionary<string, int>>(SHOP_TIERS_REWARD) ?? BuiltInShop.PackAmounts();

    /// <summary>A pack that the remote table leaves out keeps its built-in amount, so that a purchase never pays nothing.</summary>
    public static int GetBundleTotal(IAPType type) =>
        GetTiersRewards().TryGetValue(type.ToString(), out int amount)
            ? amount
            : BuiltInShop.PackAmounts().GetValueOrDefault(type.ToString());

    /// <summary>The store's product ids by the name of the <see cref="IAPType"/>.</summary>
    public static Dictionary<string, string> GetShopBundles() => Read<Dictionary<string, string>>(SHOP_BUNDLES) ?? BuiltInShop.Products();

    /// <summary>Empty for what is not on sale.</summary>
    public static string GetBundleId(IAPType type) => GetShopBundles().GetValueOrDefault(type.ToString(), "");

    public static IAPType FindIAPTypeFromBundleId(string bundleId) =>
        Enum.TryParse(GetShopBundles().FirstOrDefault(product => product.Value == bundleId).Key, out IAPType type) ? type : IAPType.NONE;

    /// <summary>Every product that the store registers, on sale or not.</summary>
    public static List<string> GetAllShopBundles() => Read<List<string>>(ALL_SHOP_BUNDLES) ?? BuiltInShop.AllProducts();
}
