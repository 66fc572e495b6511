using static Quillmoor.Rewards.UI_IAP_Button;

namespace Quillmoor.Rewards;

/// <summary>
/// Turns the store's answers into carts and grants each paid cart once. A cart and its goods reach the disk in one save, and only
/// then is the purchase consumed, so wherever the game is cut off, the next start either finds both or hears of the payment again.
/// </summary>
public sealed partial class IAPManager : AShop
{
    private bool storeIsReady;

    public static IAPManager Instance => Runtime.Current.State<IAPManager>();

    private static IStore Store => Runtime.Current.Get<IStore>();

    private static string SerializedCart
    {
        get => GameControl.control.playerData.SerializedIAPCart;
        set => GameControl.control.playerData.SerializedIAPCart = value;
    }

    /// <summary>Each pass through the loading screen may bring another farm, so nothing of the last one's purchases is kept.</summary>
    public static IAPManager StartAfresh()
    {
        Runtime.Current.Provide(new IAPPurchaseCallback());
        Runtime.Current.Provide(new IAPButtonsManager());
        return Runtime.Current.Provide(new IAPManager());
    }

    public bool IsInitialized() => storeIsReady;

    public StoreProduct? GetStoreProduct(string id) => storeIsReady ? Store.Find(id) : null;

    public override bool CanBuy(Product product) => GetStoreProduct(product.BundleID) != null;

    public bool CheckExistsPendingSaleTransactionForBundle(string bundleId) => HasOpenCart(cart => cart.Product.BundleID == bundleId);

    public bool CheckExistsPendingSaleTransactionForIapType(IAPType type) => HasOpenCart(cart => TypeOf(cart) == type);

    protected override void OnInitialize()
    {
        LoadSerializedData(SerializedCart);
        OnPurchaseCompleted += PurchaseCollect;
        OnPurchasePending += PurchasePending;
        OnPurchaseFail += UpdateButtons;
        GetAllCarts(sorted: false).ForEach(UpdateButtons);
        Store.Initialize(ConfigManager.GetAllShopBundles(), this);
    }

    private static IAPType TypeOf(ShoppingCart cart) => cart.Product.Metadata().IAPType;

    private static void UpdateButtons(ShoppingCart cart) => IAPButtonsManager.Instance.SetButtonsStatus(TypeOf(cart), cart.CartStatus);

    private bool HasOpenCart(Predicate<ShoppingCart> matches) =>
        GetCarts(CartStatus.PENDING).Exists(matches) || GetCarts(CartStatus.PURCHASED).Exists(matches);
}
