/*
 * Holds the current runtime's shop and settings, starts the shop, and builds cart tables from
 * those settings. Until Initialize has run, DefaultShop is null.
 */
using Velkaro.Services.Store.Managers;

namespace Velkaro.Services.Store;

public readonly record struct StoreConfig(bool SaveCollectedCarts, bool SaveFailedCarts, AShop? DefaultShop);

/// <summary>Starts the game's shop, and decides which of its carts are kept.</summary>
public static class StoreService
{
    public static AShop? DefaultShop => Current.Shop;

    private static Setup Current => Runtime.Current.State<Setup>();

    public static void Initialize(StoreConfig? config)
    {
        // A null config keeps the settings already held.
        Current.Config = config ?? Current.Config;
        // The configured shop wins, then the one set by an earlier call; with neither, this
        // throws.
        Current.Shop = Current.Config.DefaultShop ?? Current.Shop ?? throw new InvalidOperationException("[Store Service] There is no default shop.");
        Current.Shop.Initialize();
    }

    public static ICartsManager BuildNewCartsManager() => new DefaultCartManager(Current.Config.SaveCollectedCarts, Current.Config.SaveFailedCarts);

    private sealed class Setup
    {
        public StoreConfig Config { get; set; } = new(SaveCollectedCarts: true, SaveFailedCarts: true, DefaultShop: null);
        public AShop? Shop { get; set; }
    }
}
