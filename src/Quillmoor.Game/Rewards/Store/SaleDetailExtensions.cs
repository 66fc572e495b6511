/*
 * Turns a sale into the product that a cart stores, and back. Rewards become named items with
 * amounts, while the type, sale type and name travel as ProductMetadata. Metadata recovers these
 * from a live object or from a loaded save's raw JSON.
 */
using System.Text.Json;
using static Quillmoor.Rewards.UI_IAP_Button;

namespace Quillmoor.Rewards;

/// <summary>What a cart remembers of its sale. Saves hold these names.</summary>
public sealed record ProductMetadata(IAPType IAPType = IAPType.NONE, SaleType SaleType = SaleType.IAP, string SaleName = "");

/// <summary>Between the game's sales and the carts' products.</summary>
public static class SaleDetailExtensions
{
    private const string Experience = "XP";
    private const string Diamonds = "DIAMONDS";
    private const string Coins = "COINS";

    public static Product Convert(this SaleDetail sale) =>
        new() { BundleID = sale.BundleId, MetaData = new ProductMetadata(sale.IAPType, sale.SaleType, sale.SaleName), Items = RewardsToItems(sale.Rewards) };

    public static SaleDetail Convert(this Product product)
    {
        var (type, saleType, saleName) = product.Metadata();
        return new() { BundleId = product.BundleID, Rewards = ItemsToRewards(product.Items), IAPType = type, SaleType = saleType, SaleName = saleName };
    }

    public static ProductMetadata Metadata(this Product product)
    {
        if (product.MetaData is JsonElement { ValueKind: JsonValueKind.Object } node)
        {
            try
            {
                // Stored back into the product, so the JSON is parsed once and later calls find
                // the typed object.
                product.MetaData = node.Deserialize<ProductMetadata>(GameJson.Options);
            }
            catch (JsonException)
            {
                // Metadata that cannot be read is dropped, which leads to the fallback below.
                product.MetaData = null;
            }
        }
        // Without usable metadata, the type is looked up from the bundle id and the rest takes the
        // record's defaults.
        return product.MetaData as ProductMetadata ?? new(ConfigManager.FindIAPTypeFromBundleId(product.BundleID));
    }

    public static List<Item> RewardsToItems(IEnumerable<StrRewardEarned> rewards) => [.. rewards.SelectMany(RewardToItems)];

    /// <summary>
    /// Amounts of zero or less are left out: a reward of 50 XP and 10 coins gives two items, XP 50
    /// and COINS 10.
    /// </summary>
    public static IEnumerable<Item> RewardToItems(StrRewardEarned reward) => new Item[]
    {
        new(Experience, reward.XpRew), new(Diamonds, reward.DiamondsRew), new(Coins, reward.CoinsRew),
        new(reward.ResourceRew.Resource_Def.ToString(), reward.ResourceRew.Balance),
    }.Where(item => item.Amount > 0);

    /// <summary>
    /// Each item becomes a reward of its own, so that same reward comes back as two. Items whose
    /// name is unknown are dropped.
    /// </summary>
    public static List<StrRewardEarned> ItemsToRewards(IEnumerable<Item> items) => [.. items.Select(ItemToReward).OfType<StrRewardEarned>()];

    public static StrRewardEarned? ItemToReward(Item item)
    {
        // Halves go to the even number: 2.5 becomes 2 and 3.5 becomes 4.
        int amount = (int)MathF.Round(item.Amount);
        return item.ID switch
        {
            Experience => new(xp: amount),
            Diamonds => new(diamonds: amount),
            Coins => new(coins: amount),
            _ => GoodReward(item.ID, amount),
        };
    }

    /// <summary>None when the name, in any case, is not a good's.</summary>
    public static StrRewardEarned? GoodReward(string name, int amount) =>
        Enum.TryParse(name, ignoreCase: true, out Resource good) && Data_Manager.instance.FindResourceData(good) != null
            ? new(good: new StrINVRes(good, InventoryManager.GetCategory(good), amount))
            : null;
}
