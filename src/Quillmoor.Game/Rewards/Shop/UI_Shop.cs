using static Quillmoor.Rewards.UI_IAP_Button;

namespace Quillmoor.Rewards;

/// <summary>Four pages side by side: offers, diamonds, coins and, later in the game, tickets.</summary>
public sealed class UI_Shop(UI_Manager screens) : Screen
{
    public const float PageWidth = 1600;
    public const float PageHeight = 560;

    private const int TicketsLevel = 20;
    private const float NoticeSeconds = 3;

    /// <summary>What each rarer ticket is worth in the plain ones, which are the only ones spent.</summary>
    private static readonly (Resource Ticket, int Worth)[] Exchange = [(Resource.Ticket1, 2), (Resource.Ticket2, 4), (Resource.Ticket3, 6)];

    private readonly Pager scroll = new Pager().Sized(PageWidth, PageHeight);
    private readonly UI_TicketShop panelTickets = new();
    private readonly CurrencyBar currencies = new(screens);
    private ShopTab[] titles = [];
    private Row tabRow = null!;
    private Dialog dialog = null!;
    private Panel floatingInsuffGo = null!;
    private TimedTask? notice;

    public enum ShopPage
    {
        Offers,
        Diamonds,
        Coins,
        Tickets,
    }

    public UI_ShopOffer Offers { get; } = new();

    public ShopPage Page => (ShopPage)(scroll.Page + Skipped);

    /// <summary>The pages before the diamonds that the pager leaves out: the offers, while they have no tab.</summary>
    private int Skipped => Offers.Active ? 0 : 1;

    private static PlayerData Player => GameControl.control.playerData;

    public static void CorrectTotalTickets()
    {
        var inventory = InventoryManager.Instance;
        foreach (var (ticket, worth) in Exchange)
        {
            if (inventory.Get(ticket).Balance is > 0 and var count)
            {
                inventory.SetBalanceOfResource(Resource.Ticket0, inventory.Get(Resource.Ticket0).Balance + count * worth);
                inventory.SetBalanceOfResource(ticket, 0);
            }
        }
    }

    public void Intialize()
    {
        CorrectTotalTickets();
        screens.UpdateCoinsStats();
    }

    public void OpenSpecialOffers() => Open(ShopPage.Offers);

    public void OpenCoinShop() => Open(ShopPage.Coins);

    public void OpenTicketsShop() => Open(ShopPage.Tickets);

    public void OpenDiamondsShop(bool insffucientDiamonds)
    {
        Open(ShopPage.Diamonds);
        if (Active && insffucientDiamonds)
        {
            RestartTask(ref notice, ShowShortageCoRo());
        }
    }

    public void CloseShop() => Hide();

    public override void Hide()
    {
        (floatingInsuffGo.Active, screens.mainCurrenciesGo.Active) = (false, true);
        base.Hide();
    }

    protected override Widget Build()
    {
        titles = [Tab("shop_Offers", "gift", ShopPage.Offers), Tab("shop_Diamonds", "diamond", ShopPage.Diamonds), Tab("shop_Coins", "coin", ShopPage.Coins), Tab("shop_Tickets", "ticket", ShopPage.Tickets)];
        scroll.Add(new Widget[] { Offers, Shelf(IAPType.GEM_1), Shelf(IAPType.GOLD_1), panelTickets }.Select(page => page.Sized(PageWidth, PageHeight)));
        floatingInsuffGo = new Panel(Theme.Ribbon) { new Row { new Picture(Icons.Get("diamond"), 64), Label.Translated(Theme.Title.Sized(38), "shop_NotEnoughDiamonds").OneLine() } };

        dialog = new Dialog("shop_Title", CloseShop) { (tabRow = new Row(gap: 20) { titles }), scroll };
        dialog.Frame.Add(floatingInsuffGo.Padded(40, 12, 40, 20).Over(Anchors.Bottom, 0, -16).ClickThrough().Hidden());
        return new Widget { dialog, currencies }.Covering();
    }

    protected override void OnLateUpdate()
    {
        // The tabs stand under the title and go with it when a window opens in front, whose title would lie across them.
        tabRow.Alpha = dialog.Ribbon.Alpha;
        foreach (var (index, title) in titles.Index())
        {
            title.IsChosen = (ShopPage)index == Page;
        }
    }

    private static Row Shelf(IAPType smallest) =>
        new Row { Enumerable.Range(0, IAPTypeExtensions.PacksPerCurrency).Select(step => PackCard.For(smallest + step)) };

    private ShopTab Tab(string key, string icon, ShopPage page) => new(key, Icons.Get(icon), () => scroll.TurnTo((int)page - Skipped));

    private void Open(ShopPage page)
    {
        if (IAPPriceInfo.GetProductPriceFromStore(ConfigManager.GetBundleId(IAPType.GOLD_1)) == "")
        {
            screens.ShowOfflineMessage();
            return;
        }
        titles[(int)ShopPage.Tickets].Active = panelTickets.Active = Player.Level >= TicketsLevel;
        // The offers' tab waits for the first offer, but the page itself, opened from the farm, is never left without its title;
        // without its tab the page is left out, so that no drag turns to a page whose title is missing.
        titles[(int)ShopPage.Offers].Active = Offers.Active =
            page == ShopPage.Offers || (Player.firstOffer != 0 && Player.lastOffer != PopUpType.NONE);
        screens.mainCurrenciesGo.Active = false;

        bool wasOpen = Active;
        BringToFront();
        Show();
        scroll.TurnTo((int)page - Skipped, glide: wasOpen);
    }

    private IEnumerator<Wait> ShowShortageCoRo()
    {
        floatingInsuffGo.Active = true;
        floatingInsuffGo.PopIn();
        yield return Wait.Seconds(NoticeSeconds);
        floatingInsuffGo.Active = false;
    }
}
