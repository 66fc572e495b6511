/*
 * Keeps a row of offer tiles and a notice for when there are none. Initialize adds a tile for an
 * offer and hides the notice, and every late update shrinks the row if it has outgrown the page.
 */
namespace Quillmoor.Rewards;

/// <summary>The shop's page of running offers, the newest first.</summary>
public sealed class UI_ShopOffer : Widget
{
    private readonly Row storeContent;
    private readonly Column nothingOnOffer;

    public UI_ShopOffer()
    {
        storeContent = Add(new Row(gap: 20).Over(Anchors.Center));
        nothingOnOffer = Add(new Column(gap: 24) { new Picture(Icons.Get("shop"), 260), Label.Translated(Theme.Body, "shop_NoOffers") }.Wide(900));
    }

    public UI_ShopOfferItem Initialize(Offer offer)
    {
        nothingOnOffer.Active = false;
        var tile = storeContent.Add(new UI_ShopOfferItem(offer));
        // Moves the new tile ahead of the earlier ones, which gives the newest-first order.
        tile.SiblingIndex = 0;
        return tile;
    }

    /// <summary>
    /// Never enlarges: two tiles take 784 + 20 + 784 = 1588 and keep scale 1, while three take 2392
    /// and shrink to about 0.67.
    /// </summary>
    protected override void OnLateUpdate() => storeContent.Scale = new Vector2(UI_Shop.PageWidth / MathF.Max(UI_Shop.PageWidth, storeContent.Size.X));
}

public sealed class UI_ShopOfferItem(Offer offer) : Panel(Theme.Well)
{
    public PopUpType popUpType => offer.Kind.PopUpType;

    protected override void OnCreated() => this.Sized(784, 530).Padded(20).Add(new Column(gap: 8)
    {
        Label.Translated(Theme.Heading, offer.Kind.TitleKey).OneLine(),
        new Row(gap: 8) { new Showcase(offer.Kind.Picture, 210) { new DiscountTag(offer, Theme.OutlinedSmall) }, new OfferContents(offer, side: 122, columns: 4) }.Growing(),
        new Row(gap: 20) { new OfferClock(offer), new OfferPrice(offer) },
    }.Stretched());
}
