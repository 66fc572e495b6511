/*
 * Draws the parts that offer pop-ups and icons share: the contents, the price, the discount and
 * the clock. Each widget takes an Offer and reads what it needs from it. Contents, price and
 * discount are read once, in the constructor, while OfferClock keeps the offer and reads it again
 * every second.
 */
namespace Quillmoor.Rewards;

/// <summary>A tile for each thing in an offer.</summary>
public sealed class OfferContents : TileGrid
{
    public OfferContents(Offer offer, float side, int columns) : base(columns, gap: side / 12)
    {
        CentersLastRow = true;
        Add(offer.Rewards.Select(reward => new UI_MultiRewardItem(reward, side, currencySign: "+")));
        // These two packs bring an animal that is not among the offer's Rewards. Their pop-ups
        // pass its picture on at the purchase, so it needs a tile of its own here.
        if (offer.Kind.PopUpType is PopUpType.WELCOME_PACK or PopUpType.DOGGIEWELCOME_PACK)
        {
            Add(new UI_MultiRewardItem(offer.Kind.Picture, side) { Skin = Theme.SelectedTile });
        }
    }
}

/// <summary>The old price, struck out, beside the buy button.</summary>
public sealed class OfferPrice : Row
{
    private static readonly Skin Stroke = Skin.Flat(Theme.Bad, radius: 3);

    public OfferPrice(Offer offer) : base(gap: 28)
    {
        string oldPrice = IAPPriceInfo.GetProductPriceFromDiscountFromStore(offer.BundleId, offer.DiscountPercent);
        // Without a discount, or when no old price text is returned, the buy button stands alone.
        if (offer.DiscountPercent > 0 && oldPrice != "")
        {
            Add(new Label(Theme.Number.Colored(Theme.FadedInk), oldPrice)
            {
                new Panel(Stroke) { Rotation = 7 }.Tall(5).Over(Anchors.Center).Stretched(Axes.X),
            }.OneLine());
        }
        Add(new UI_IAP_Button(offer.Kind.Type).Wide(250));
    }
}

/// <summary>A red tag on its parent's top right corner.</summary>
public sealed class DiscountTag : Panel
{
    public DiscountTag(Offer offer, TextStyle? style = null) : base(Theme.Alert)
    {
        style ??= Theme.Title;
        (Active, Rotation) = (offer.DiscountPercent > 0, -10);
        // Padding and offset follow the text size, so the tag keeps its proportions: size 24 gives
        // a padding of 12 and 4. The style must be settled before this.
        this.Padded(style.Size / 2, style.Size / 6).Over(Anchors.TopRight, -style.Size, -style.Size / 2);
        // The discount is negated to read as a reduction: 30 is shown as -30 percent.
        Add(new Label(style with { Outline = null }, LanguageManager.Percent(-offer.DiscountPercent)).OneLine());
    }
}

/// <summary>The time that is left of a showing. It fades out when there is none.</summary>
public sealed class OfferClock : Panel
{
    private readonly Offer offer;
    private readonly Label time = new Label(Theme.Number.Sized(30)).OneLine();

    public OfferClock(Offer offer) : base(Theme.Well)
    {
        this.offer = offer;
        this.Padded(20, 6).Add(new Row(gap: 10) { new Picture(Icons.Get("clock"), 44), time });
    }

    /// <summary>
    /// Starts with no delay, so the clock does not show an empty text for its first second.
    /// </summary>
    protected override void OnEnabled() => StartTask(Routines.Every(0, 1, Refresh));

    private void Refresh() =>
        (Alpha, time.Text) = (offer.SecondsLeft > 0 && offer.IsOnSale ? 1 : 0, HelperGameControl.GetCountDownFormatHours(HelperGameControl.TIME_FORMAT.SECONDS, offer.SecondsLeft, compact: true));
}
