/*
 * Ties one IAPType to a button with a price. IAPButtonsManager switches the button on and off
 * while it is registered, and a click hands the sale to IAPPurchaseCallback. GetSaleDefinition
 * also serves collecting, where it fills a paid cart that has no goods.
 */
namespace Quillmoor.Rewards;

/// <summary>Shows the store's price for a pack or an offer, and starts its purchase. It is named after the type.</summary>
public sealed partial class UI_IAP_Button : Button
{
    private readonly Label priceText;

    public UI_IAP_Button(IAPType type) : base(Theme.Confirm)
    {
        (iapType, Name, OnClick) = (type, type.ToString(), ClickBuy);
        priceText = Add(new Label(Style.Text.Sized(36)).OneLine());
    }

    public IAPType iapType { get; }

    /// <summary>None for what is neither a pack nor an offer.</summary>
    public static SaleDetail? GetSaleDefinition(IAPType type)
    {
        if (!type.IsCurrencyPack)
        {
            return UI_OfferPopup.Of(type)?.GetSaleDefinition();
        }
        // Read from the configuration at each call, so a cart filled later gets the amount in
        // force then.
        int total = ConfigManager.GetBundleTotal(type);
        return new SaleDetail
        {
            BundleId = ConfigManager.GetBundleId(type),
            Rewards = [type.IsCoinPack ? new(coins: total) : new(diamonds: total)],
            IAPType = type,
            SaleType = SaleType.IAP,
            SaleName = type.GetAnalyticsSaleName(),
        };
    }

    public void ClickBuy()
    {
        // A type without a sale definition makes the click do nothing.
        if (GetSaleDefinition(iapType) is { } sale)
        {
            IAPPurchaseCallback.Instance.RequestPurchase(sale);
        }
    }

    /// <summary>
    /// True for a PENDING cart as well as a PURCHASED one, though only PURCHASED blocks the button.
    /// </summary>
    public bool CheckPendingSale() => IAPManager.Instance.CheckExistsPendingSaleTransactionForIapType(iapType);

    protected override void OnCreated() => IAPButtonsManager.Instance.RegisterButton(this);

    protected override void OnEnabled() => LoadInfo();

    protected override void OnDestroyed() => IAPButtonsManager.Instance.UnregisterButton(this);

    private void LoadInfo()
    {
        priceText.Text = IAPPriceInfo.GetProductPriceFromStore(ConfigManager.GetBundleId(iapType));
        // The price is empty while the store is not ready, so a general text stands in until the
        // button is next enabled.
        if (priceText.Text == "")
        {
            priceText.Key = "store_Buy";
        }
    }
}
