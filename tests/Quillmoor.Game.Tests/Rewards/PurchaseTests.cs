/*
 * Follows purchases from the shop button through the store's dialog to the granted pack, with
 * cancelled, deferred, interrupted and repeated payments among them. Two records matter: the
 * store's ledger, which lists a payment until it is consumed, and the player's carts, saved with
 * the farm, which tell whether it was granted. Tests kill or relaunch the game between the two and
 * then compare coins, carts and ledger. Start builds the farm with no coins, so that a balance
 * shows just what was paid, and InCoinShop opens the shop on top of it.
 */
using Velkaro.Services.Store;
using static Quillmoor.Rewards.UI_IAP_Button;

namespace Quillmoor.Game.Tests.Rewards;

public class PurchaseTests
{
    private const string EventProduct = "com.corvane.quillmoor.roadmap_1";

    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so blocked saves in one test do
    /// not carry over to another.
    /// </summary>
    private readonly SaveBlockingDisk disk = new();

    [Fact]
    public void A_paid_pack_is_granted_kept_as_collected_and_consumed()
    {
        using var game = InCoinShop();

        game.Buy(IAPType.GOLD_1);
        game.TakePack();

        Assert.Equal(3000, game.Player.Coins);
        // Compared as raw text to pin the saved format: enums as numbers, amounts with a decimal.
        // The text stops before the date's value, which differs from run to run.
        Assert.Contains("""
            "MetaData":{"IAPType":0,"SaleType":19,"SaleName":"iap_coins_pack_01"},"Items":[{"ID":"COINS","Amount":3000.0}]},"CartStatus":3,"RequestDate":"
            """, game.Player.SerializedIAPCart);
        Assert.Empty(LocalStore.Ledger);
        Assert.True(game.Widget<UI_IAP_Button>(button => button.iapType == IAPType.GOLD_1).Interactable);
    }

    [Fact]
    public void A_cancelled_purchase_leaves_nothing_behind_and_the_next_one_works()
    {
        using var game = InCoinShop();

        game.Buy(IAPType.GOLD_2, "store_Cancel");
        game.Step();
        Assert.Empty(IAPManager.Instance.GetAllCarts(sorted: false));
        game.Buy(IAPType.GOLD_1);
        game.TakePack();

        Assert.Equal(3000, game.Player.Coins);
    }

    /// <summary>
    /// A null status means that no cart is left, as after a declined payment.
    /// </summary>
    [Theory]
    [InlineData("store_Approve", 3000, CartStatus.COLLECTED)]
    [InlineData("store_Later", 0, CartStatus.PENDING)]
    [InlineData("store_Decline", 0, null)]
    public void A_deferred_purchase_is_decided_at_a_later_start(string answer, int coins, CartStatus? status)
    {
        using var game = InCoinShop();
        game.Buy(IAPType.GOLD_1, "store_Later");
        game.Play(0.1f);
        Assert.Equal(0, game.Player.Coins);

        game.Restart(killed: true).Tap(answer);
        game.Play(2);

        Assert.Equal((coins, status), (game.Player.Coins, IAPManager.Instance.GetAllCarts(sorted: false).SingleOrDefault()?.CartStatus));
        game.Restart();
        // The second restart shows that nothing is paid twice, and that the store asks again only
        // while the purchase is still pending.
        Assert.Equal((coins, status == CartStatus.PENDING), (game.Player.Coins, game.Shows("store_Approve")));
    }

    [Fact]
    public void A_purchase_approved_behind_the_loading_screen_waits_for_the_farm()
    {
        using var game = InCoinShop();
        game.Buy(IAPType.GOLD_1, "store_Later");
        game.Step();

        game.Relaunch();
        game.PlayUntil(() => game.Shows("store_Approve"));
        game.Play(0.25f);
        game.Tap("store_Approve");
        // Proves that the approval came before the farm's screens existed; the pack can be handed
        // over only after Boot.
        Assert.Null(UI_Manager.Existing);
        game.Boot().TakePack();

        Assert.Equal(3000, game.Player.Coins);
    }

    /// <summary>
    /// The frames between paying and the kill let it fall at different stages of the grant; with 0
    /// no further frame is played.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(20)]
    [InlineData(200)]
    public void A_game_killed_after_paying_grants_the_whole_pack_exactly_once(int frames)
    {
        using var game = Start();
        // Being away 25 hours brings the farm pack's day, and emptying the stock makes the three
        // panels counted later the pack's own.
        game.Restart(away: TimeSpan.FromHours(25)).With(Resource.WoodPanel, 0).Tap(nameof(PopUpType.FARMPACK_OFFER));
        game.Play(0.3f);

        game.Buy(IAPType.SPECIALOFFER_FARMPACK);
        game.Play(frames * TestGame.FrameSeconds);
        game.Restart(killed: true).Play(2);

        Assert.Equal((1500, 3), (game.Player.Coins, game.Stock(Resource.WoodPanel)));
        Assert.Empty(LocalStore.Ledger);
    }

    [Fact]
    public void Payments_whose_saves_never_reached_the_disk_are_granted_at_the_next_start_one_at_a_time()
    {
        using var game = InCoinShop();
        game.ExpectError(nameof(IOException));
        disk.BlocksSaves = true;
        foreach (var pack in new[] { IAPType.GOLD_1, IAPType.GOLD_2 })
        {
            // The steps are tapped one by one, because the save notice can come up before the
            // store's dialog or after paying and would cover the next button.
            game.Tap(game.Widget<UI_IAP_Button>(button => button.iapType == pack));
            game.Play(0.3f);
            // The notice lies over everything, the store's own dialog too.
            if (SaveNotices.Shown is not null)
            {
                game.Tap("saveNotice_Ok");
            }
            game.Tap("store_Buy");
            game.Play(0.1f);
            if (SaveNotices.Shown is not null)
            {
                game.Tap("saveNotice_Ok");
            }
            game.TakePack();
        }
        // Both payments stay in the ledger, since a purchase is not consumed while the save
        // holding its cart has failed.
        Assert.Equal(2, LocalStore.Ledger.Count);
        Assert.Single(SaveNotices.Told);

        game.Relaunch(killed: true);
        // Saving is allowed again only after the old session has ended, so nothing of that session
        // reaches the disk, yet the coming grants can.
        disk.BlocksSaves = false;
        game.Boot().Play(3);
        // Just the first pack is paid so far; the second waits until the first is taken and brings
        // 11,500 more, making 14,500.
        Assert.Equal(3000, game.Player.Coins);
        game.TakePack();
        game.TakePack();

        Assert.Equal(14_500, game.Player.Coins);
        Assert.Empty(LocalStore.Ledger);
    }

    [Fact]
    public void A_collected_purchase_that_the_store_reports_again_pays_nothing_and_is_consumed()
    {
        using var game = InCoinShop();
        game.Buy(IAPType.GOLD_1);
        game.TakePack();
        var cart = IAPManager.Instance.GetCarts(CartStatus.COLLECTED).Single();
        var again = new StorePurchase(cart.TransactionID, cart.Product.BundleID, IsDeferred: false);

        IAPManager.Instance.ProcessPurchase(again);
        // The purchase is reported twice over: directly to the running game, and through the
        // stored ledger to the next start.
        Preferences.Set("StoreLedger", System.Text.Json.JsonSerializer.Serialize(new[] { again }));
        game.Restart().Play(2);

        Assert.Equal(3000, game.Player.Coins);
        Assert.Empty(LocalStore.Ledger);
    }

    [Fact]
    public void Stored_carts_are_sorted_out_at_the_start()
    {
        // The first and last carts differ only in id and IAPType, yet one is collected and the
        // other stays purchased. The middle one, with status 1, is dropped without pay. The 2.5
        // coins of the paid cart come to 2.
        using var game = Start(player => player.SerializedIAPCart = $"[{Cart("paid", 6, 2)},{Cart("forgotten", 7, 1)},{Cart("nobody's", 14, 2)}]");
        game.TakePack();
        game.Play(2);

        Assert.Equal(2, game.Player.Coins);
        Assert.Equal([("paid", CartStatus.COLLECTED), ("nobody's", CartStatus.PURCHASED)],
            IAPManager.Instance.GetAllCarts(sorted: false).Select(cart => (cart.TransactionID, cart.CartStatus)));
        Assert.False(game.Screens.HudLayer.Add(new UI_IAP_Button(IAPType.SPECIALOFFER_MIX1)).Interactable);

        static string Cart(string id, int type, int status) => $$"""
            {"TransactionID":"{{id}}","Product":{"BundleID":"x","MetaData":{"IAPType":{{type}},"SaleType":19,"SaleName":""},
            "Items":[{"ID":"COINS","Amount":2.5},{"ID":"Moonbeam","Amount":1.0}]},"CartStatus":{{status}},"RequestDate":"2024-03-01T10:00:00.5+01:00"}
            """;
    }

    /// <summary>
    /// One text is broken JSON; the other parses but lacks the product and the status.
    /// </summary>
    [Theory]
    [InlineData("[{")]
    [InlineData("""[{"TransactionID":"a"}]""")]
    public void A_damaged_carts_text_does_not_close_the_shop(string text)
    {
        using var game = Start(player => player.SerializedIAPCart = text);

        Assert.True(IAPManager.Instance.IsInitialized());
    }

    [Fact]
    public void A_callback_hears_of_a_cancelled_sale_and_grants_a_paid_one_in_the_save_that_holds_its_cart()
    {
        using var game = Start();
        List<bool> answers = [];
        foreach (var answer in new[] { "store_Cancel", "store_Buy" })
        {
            IAPPurchaseCallback.Instance.RequestPurchase(new SaleDetail { BundleId = EventProduct, IAPType = IAPType.NONE }, (paid, _) =>
            {
                answers.Add(paid);
                game.Player.Coins += paid ? 5 : 0;
                GameControl.control.SaveGame(backUpSave: false, cloudSave: false);
                // On the paid round the player already holds 5 coins, but the file must still say
                // 0: a save asked for inside the callback is held back, so that coins and cart
                // reach the disk together. Otherwise a kill between two saves could pay twice.
                Assert.Equal(0, SaveFiles.Read(game.Player.BinaryName, backup: false).Coins);
            });
            game.Play(0.3f);
            game.Tap(answer);
            game.Play(0.1f);
        }

        Assert.Equal([false, true], answers);
        Assert.Equal(5, game.Restart(killed: true).Player.Coins);
        Assert.False(IAPManager.Instance.CheckExistsPendingSaleTransactionForBundle(EventProduct));
    }

    [Fact]
    public void An_unknown_product_has_no_price_and_fails_cleanly()
    {
        using var game = Start();
        // Starts as null, so that false at the end proves the callback was called.
        bool? paid = null;

        IAPPurchaseCallback.Instance.RequestPurchase(new SaleDetail { BundleId = "nothing", IAPType = IAPType.NONE }, (answer, _) => paid = answer);
        game.Step();

        Assert.Equal(("", false), (IAPPriceInfo.GetProductPriceFromStore("nothing"), paid));
        Assert.False(game.Shows("store_Buy"));
    }

    /// <summary>
    /// The coins are cleared first, so a change given by the test runs afterwards and has the last
    /// word; a null change adds nothing.
    /// </summary>
    private TestGame Start(Action<PlayerData>? change = null) =>
        TestGame.AtLevel(8, (player => player.Coins = 0) + change, new TestSetup { Prepare = runtime => runtime.Provide<Disk>(disk) });

    private TestGame InCoinShop()
    {
        var game = Start();
        game.Tap(nameof(CurrencyType.COINS));
        game.Play(0.3f);
        return game;
    }

    private sealed class SaveBlockingDisk : Disk
    {
        public bool BlocksSaves { get; set; }

        /// <summary>
        /// Throws before the file is opened, so an earlier save stays as it was; paths without .dat
        /// are still written.
        /// </summary>
        protected override FileStream Create(string path) => BlocksSaves && path.Contains(".dat") ? throw new IOException() : base.Create(path);
    }
}
