using static Quillmoor.Rewards.UI_IAP_Button;

namespace Quillmoor.Rewards;

/// <summary>Starts a purchase, and routes the paid sale to whatever grants it: a callback, the reward screen or an offer.</summary>
public sealed class IAPPurchaseCallback
{
    private readonly Dictionary<string, Action<bool, SaleDetail>> _callbackSalesById = [];
    private readonly Dictionary<IAPType, Action<bool, SaleDetail>> _callbackSalesByType = [];

    public static IAPPurchaseCallback Instance => Runtime.Current.State<IAPPurchaseCallback>();

    /// <param name="callback">Told whether the sale was paid. If so it must credit everything before it returns: the cart is then saved as collected.</param>
    public void RequestPurchase(SaleDetail saleDefinition, Action<bool, SaleDetail>? callback = null)
    {
        if (saleDefinition.IAPType == IAPType.NONE)
        {
            Journal.Info($"[IAP Callback] Request purchase for bundle ID {saleDefinition.BundleId}");
            SetPurchaseCallback(saleDefinition.BundleId, callback);
        }
        else
        {
            Journal.Info($"[IAP Callback] Request purchase for IAP type {saleDefinition.IAPType}");
            SetPurchaseCallback(saleDefinition.IAPType, callback);
        }
        IAPManager.Instance.RequestPurchase(saleDefinition.Convert());
    }

    public void SetPurchaseCallback(string bundleId, Action<bool, SaleDetail>? callback)
    {
        if (callback != null)
        {
            Journal.Info($"[IAP Callback] Setting callback for bundle ID {bundleId}");
            _callbackSalesById[bundleId] = callback;
        }
    }

    public void SetPurchaseCallback(IAPType type, Action<bool, SaleDetail>? callback)
    {
        if (callback != null)
        {
            Journal.Info($"[IAP Callback] Setting callback for IAP type {type}");
            _callbackSalesByType[type] = callback;
        }
    }

    /// <summary>Grants a sale, and says whether anything took it.</summary>
    public bool EndPurchase(bool collect, SaleDetail saleDefinition)
    {
        Journal.Info($"[IAP Callback] End purchase for bundle ID {saleDefinition.BundleId} with IAP type {saleDefinition.IAPType}");
        bool granted = CallPurchaseCallback(collect, saleDefinition) || EndPurchaseWithNoCallback(saleDefinition);
        if (collect)
        {
            IAPButtonsManager.Instance.SetButtonsStatus(saleDefinition.IAPType, granted ? CartStatus.COLLECTED : CartStatus.PURCHASED);
        }
        return granted;
    }

    /// <summary>The callback stays, because an earlier purchase of the same thing may still be approved.</summary>
    public void ReportUnpaid(SaleDetail sale) =>
        (sale.IAPType == IAPType.NONE ? _callbackSalesById.GetValueOrDefault(sale.BundleId) : _callbackSalesByType.GetValueOrDefault(sale.IAPType))?.Invoke(false, sale);

    private static bool EndPurchaseWithNoCallback(SaleDetail sale)
    {
        Journal.Info("[IAP Callback] End purchase with no callback");
        // A roadmap's step is paid for even when its week has ended meanwhile.
        bool isHandedOut = sale.IAPType.IsCurrencyPack || sale.SaleType is SaleType.ROADMAP_IAP or SaleType.ROADMAP_ADS;
        if (isHandedOut && UI_Manager.Existing is { } screens)
        {
            screens.uI_MultiReward.Initialize(sale);
            return true;
        }
        return ProcessPurchasePack(sale);
    }

    private static bool ProcessPurchasePack(SaleDetail sale) => UI_OfferPopup.Of(sale.IAPType)?.BuyPack(sale) == true;

    private bool CallPurchaseCallback(bool collect, SaleDetail sale)
    {
        Journal.Info($"[IAP Callback] IAP type is {sale.IAPType}");
        bool byId = sale.IAPType == IAPType.NONE;
        if (!(byId ? _callbackSalesById.Remove(sale.BundleId, out var callback) : _callbackSalesByType.Remove(sale.IAPType, out callback)))
        {
            Journal.Info(byId ? $"[IAP Callback] No callback for bundle id {sale.BundleId}" : $"[IAP Callback] No callback for IAPType {sale.IAPType}");
            return false;
        }
        callback!(collect, sale);
        return true;
    }
}
