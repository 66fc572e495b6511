/*
 * Builds a tile with a name, a picture of the heap, an amount and a buy button. The For factory
 * makes one for a store product and gives it a reader, which fetches the amount again whenever the
 * card is enabled; a card made through the constructor alone shows the count it was given.
 */
using static Quillmoor.Rewards.UI_IAP_Button;

namespace Quillmoor.Rewards;

/// <summary>A heap of coins, diamonds or tickets on the shop's shelf.</summary>
public sealed class PackCard : Panel
{
    private const int PopularSize = 3;

    private readonly Amount amount;
    private Func<int>? readAmount;

    public PackCard(string nameKey, Sprite heap, Sprite unit, int count, Button buy, float width = 248) : base(Theme.Tile)
    {
        amount = new Amount(unit, count);
        this.Sized(width, 520).Padded(12, 20).Add(new Column(gap: 12)
        {
            Label.Translated(Theme.Number.Sized(28), nameKey).Tall(80),
            new Panel(Theme.Well) { new Picture(heap, 196) }.Stretched(Axes.X).Growing(),
            amount,
            buy.Stretched(Axes.X),
        }.Stretched());
    }

    public static PackCard For(IAPType type)
    {
        var card = new PackCard(type.PackNameKey, type.PackPicture, Icons.Get(type.IsCoinPack ? "coin" : "diamond"), count: 0, new UI_IAP_Button(type))
        {
            readAmount = () => ConfigManager.GetBundleTotal(type),
        };
        // Size 3 gets the favourite label, and the size equal to PacksPerCurrency the best-value
        // one; other sizes stay plain.
        if (type.PackSize is PopularSize or IAPTypeExtensions.PacksPerCurrency)
        {
            card.Recommend(type.PackSize == PopularSize ? "shop_Favourite" : "shop_BestValue");
        }
        return card;
    }

    public void Recommend(string key)
    {
        Skin = Theme.SelectedTile;
        Add(new Panel(Theme.Alert) { Label.Translated(Theme.OutlinedSmall.Sized(24) with { Outline = null }, key).OneLine() }.Tall(42).Padded(16, 0).Over(Anchors.Top, 0, -2));
    }

    /// <summary>
    /// Without a reader the text falls back to the amount set in the constructor.
    /// </summary>
    protected override void OnEnabled() => amount.Label.Text = LanguageManager.Grouped(readAmount?.Invoke() ?? amount.Value);
}
