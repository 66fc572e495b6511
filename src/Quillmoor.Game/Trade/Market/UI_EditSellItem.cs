/*
 * Shows one sale of the player's stall and passes the choice to advertise or withdraw it to the
 * Market. ShowInterface stores the sale, fills in its details and shows one of two panels: the
 * advert offer, or the notice that it is advertised already. The withdraw button stands below
 * either.
 */
namespace Quillmoor.Trade;

/// <summary>A sale on offer, which can be advertised or withdrawn from here.</summary>
public sealed class UI_EditSellItem : Screen
{
    private readonly Widget crate = new Widget().Sized(300, 230);
    private readonly Label txtGood = new(Theme.Heading);
    private readonly Label txtAmount = new(Theme.Heading);
    private readonly Amount txtCost = new(Icons.Get("coin"), style: Theme.Heading);
    private readonly Amount txtRemoveAdvCost = new(Icons.Get("diamond"), style: Theme.Cancel.Text);
    private readonly Button btnCreateAdv;
    private readonly Button btnRemoveAdv;
    private Widget goPanelAdvertise = null!;
    private Widget goPanelAdvertised = null!;
    private Market market = null!;

    public UI_EditSellItem()
    {
        btnCreateAdv = new Button(Theme.Confirm, "market_CreateSell_TitleCreAdvBtn", () => market.CallbackEditSell());
        btnRemoveAdv = new Button(Theme.Cancel, "market_EditSell_Withdraw", RemoveAdvertisedPushed) { txtRemoveAdvCost };
        // The offer reports its switch here, so the confirm button can be pressed only while
        // advertising is turned on.
        Advert = new AdvertOffer(confirmsSkip: false, switched: advertise => btnCreateAdv.Interactable = advertise);
    }

    public AdvertOffer Advert { get; }

    /// <summary>
    /// The sale as it was on opening, not refreshed afterwards. UI_Market.ShowChange compares its
    /// ItemId with the changed slot to decide whether to close this screen.
    /// </summary>
    public StrMarketItem strMarketItem { get; private set; }

    public void ShowInterface(Market market, StrMarketItem sale)
    {
        (this.market, strMarketItem) = (market, sale);
        crate.Clear();
        crate.Add(UI_MarketItem.Crate(sale.Good.sprActive, sale.Amount).Aligned(Anchors.Bottom));
        (txtGood.Key, txtAmount.Text, txtCost.Value, txtRemoveAdvCost.Value) = (sale.Good.Name, $"{sale.Amount}x", sale.Cost, market.Data.ItemRemovalCost);
        (goPanelAdvertised.Active, goPanelAdvertise.Active, btnCreateAdv.Interactable) = (sale.Advertised, !sale.Advertised, false);
        // Comes after the confirm button was turned off, so that a switch reported from here on
        // has the last word.
        Advert.Initialize(market);
        Show();
    }

    protected override Widget Build() => new Dialog("market_EditSell_Title", Hide, width: 860)
    {
        new Row(gap: 32) { crate, new Column { txtGood, new Row(gap: 40) { txtAmount, txtCost } }.Wide(400) },
        (goPanelAdvertise = new Column(gap: 20) { Advert, btnCreateAdv.Stretched(Axes.X) }.Stretched(Axes.X)),
        (goPanelAdvertised = new Panel(Theme.DoneTile)
        {
            new Row { new Picture(Icons.Get("megaphone"), 84), Label.Translated(Theme.Number, "market_CreateSell_TitleAdvertised") },
        }.Padded(24, 18).Stretched(Axes.X)),
        btnRemoveAdv.Stretched(Axes.X),
    };

    /// <summary>
    /// The sale is read when the inner action runs, so it is the one on screen at that moment.
    /// </summary>
    private void RemoveAdvertisedPushed() => GameControl.control.CheckDoubleTap(btnRemoveAdv, () => market.RemoveAdvertise(strMarketItem));
}
