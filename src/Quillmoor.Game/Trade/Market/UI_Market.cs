namespace Quillmoor.Trade;

/// <summary>A stall's crates on two shelves under an awning, between the arrows to the farms up and down the road.</summary>
public sealed class UI_Market : Screen
{
    private const int Shelves = 2;
    private const float ShelfWidth = 4 * UI_MarketItem.CardWidth;
    private const float ArrowReach = 92;
    private const float AwningHeight = 180;

    /// <summary>Canvas units that the awning stands out over the frame's top, and that the frame leaves above the shelves.</summary>
    private const float AwningRaise = 24;
    private const float ShelvesTop = 128;

    /// <summary>Canvas units of the top shelf's crates that the awning's scallops hang over.</summary>
    public const float AwningReach = AwningHeight - AwningRaise - ShelvesTop;
    private const float AwningOverhang = 150;

    private static Vector2 ShelvesSize => new(ShelfWidth, Shelves * UI_MarketItem.CardHeight);

    private static Vector2 AwningSize => new(ShelfWidth + AwningOverhang, AwningHeight);

    private readonly Row rtContentAnchor = new Row(gap: 0).Set(row => row.MinSize = new Vector2(ShelfWidth, 0));
    private readonly List<UI_MarketItem> cards = [];
    private readonly StallArrow btnPrevFriend = new StallArrow("arrow-left").Named("PreviousStall");
    private readonly StallArrow btnNextFriend = new StallArrow("arrow-right").Named("NextStall");
    private Dialog dialog = null!;
    private ScrollView shelves = null!;
    private Market marketLogic = null!;

    public UI_CreateSellItem uI_CreateSellItem { get; } = new();

    public UI_EditSellItem uI_EditSellItem { get; } = new();

    public IReadOnlyList<UI_MarketItem> marketItemsList => cards;

    public void ShowInterface(Market marketLogic, StallOnTheRoad previous, StallOnTheRoad next)
    {
        this.marketLogic = marketLogic;
        var control = GameControl.control;
        dialog.Title.Text = control.IsVisitor ? LanguageManager.Text("market_TitleOf", SO_NPCFarm.ShownName(control.visitorData.UserId, control.visitorData.DisplayName)) : LanguageManager.Text("market_Title");
        btnPrevFriend.LeadTo(previous);
        btnNextFriend.LeadTo(next);
        // A round of two stalls has one way on: two arrows would name the same farm. A round of one, visited, has none:
        // its only arrow would lead back to the stall on screen.
        string here = control.IsVisitor ? control.visitorData.UserId : "";
        btnNextFriend.Active = next.Owner.UserId != here;
        btnPrevFriend.Active = previous.Owner.UserId != next.Owner.UserId && previous.Owner.UserId != here;
        uI_CreateSellItem.Hide();
        uI_EditSellItem.Hide();
        Show();
        ShowItems();
        shelves.NormalizedPosition = 0;
    }

    /// <summary>Brings the cards up to date. A sale being made stays open, and so does one being looked at, unless it is the one that changed.</summary>
    public void ShowChange(int slot)
    {
        if (uI_EditSellItem.strMarketItem.ItemId == slot)
        {
            uI_EditSellItem.Hide();
        }

        ShowItems();
        cards.Find(card => card.StrMarketItem.ItemId == slot)?.Bump(0.1f);
    }

    public Vector2 GetMarketItemScreenPosition(int idItem) => cards.Find(card => card.StrMarketItem.ItemId == idItem)?.ScreenCenter ?? Display.Center;

    /// <summary>Starts painting the awning and the shelves at the window's size, so that the panel is whole in the frame that opens it.</summary>
    public static void PrepareWoodwork()
    {
        MarketArt.Awning.Prepare(AwningSize);
        MarketArt.Shelves.Prepare(ShelvesSize);
    }

    public void CloseMarket()
    {
        HideInterface();
        marketLogic.PanelClosed();
    }

    public void HideInterface() => Hide();

    protected override Widget Build()
    {
        shelves = new ScrollView(Axes.X, rtContentAnchor).Sized(ShelvesSize.X, ShelvesSize.Y);
        dialog = new Dialog(titleKey: null, CloseMarket) { new Widget { new Picture(MarketArt.Shelves) { KeepsAspect = false }.Covering(), shelves } };
        dialog.Frame.Padded(40, ShelvesTop, 40, 44).Add(new Picture(MarketArt.Awning).Sized(AwningSize.X, AwningSize.Y).At(Anchors.Top, 0, AwningRaise)).SiblingIndex = 1;
        dialog.Frame.Add([btnPrevFriend.Over(Anchors.Left, -ArrowReach, -40), btnNextFriend.Over(Anchors.Right, ArrowReach, -40)]);
        return new Widget { dialog, uI_CreateSellItem, uI_EditSellItem }.Covering();
    }

    private void ShowItems()
    {
        var items = marketLogic.ShownItems;
        for (int i = 0; i < items.Count; i++)
        {
            items[i] = items[i].IsFairSale ? items[i] : items[i] with { MarketItemState = MarketItemState.None, expirationLoop = 1 };
        }

        List<StrMarketItem> shown = [.. items];
        if (!GameControl.control.IsVisitor && marketLogic.Data.PriceOfSlot(items.Count) is { } price)
        {
            shown.Add(MarketItems.Empty(MarketItems.NewSlotId) with { MarketItemState = MarketItemState.Upgrade, Cost = price });
        }

        // The cards are kept, so that a change from the cloud does not take one from under the pointer.
        if (cards.Count != shown.Count)
        {
            cards.Clear();
            cards.AddRange(shown.Select(_ => new UI_MarketItem()));
            rtContentAnchor.Clear();
            rtContentAnchor.Add(cards.Chunk(Shelves).Select(stack => new Column(gap: 0) { stack }.Aligned(Anchors.Top)));
        }

        foreach (var (card, item) in cards.Zip(shown))
        {
            card.Initialize(marketLogic, item);
        }
    }
}
