namespace Quillmoor.Trade;

/// <summary>One crate of a stall: empty, heaped with goods, sold, or still to be bought.</summary>
public sealed class UI_MarketItem : Button
{
    public const float CardWidth = 350;
    public const float CardHeight = 300;

    private const float BuyerSize = 104;

    /// <summary>Canvas units from the top of the crate to the buyer's name: on the top shelf, below the scallops of the awning.</summary>
    private const float BuyerNameDown = UI_Market.AwningReach + 6;

    /// <summary>Canvas units from the buyer's name down to the portrait under it.</summary>
    private const float BuyerNameToPortrait = 44;

    /// <summary>The crate's front between its posts, less the outline of the type, that a caption on it takes at most.</summary>
    private static readonly float FaceWidth = MarketArt.CrateSize.X - 2 * MarketArt.CratePostReach - 12;

    private readonly Widget view = new Widget().Sized(CardWidth, CardHeight).ClickThrough();

    /// <summary>It swells under the pointer from its foot, so that its crate stays on the shelf beside the others.</summary>
    public UI_MarketItem() : base(Theme.Bare)
    {
        Add(view);
        Content.Aligned(Anchors.Bottom);
    }

    public StrMarketItem StrMarketItem { get; private set; }

    private static bool IsAtHome => !GameControl.control.IsVisitor;

    public void Initialize(Market marketLogic, StrMarketItem item)
    {
        (StrMarketItem, OnClick) = (item, () => marketLogic.SellPushed(item, this));
        Name = item.ItemId == MarketItems.NewSlotId ? "NewSlot" : $"Slot{item.ItemId}";
        view.Clear();
        view.Add(item.MarketItemState switch
        {
            MarketItemState.Upgrade => ForSlot(item.Cost),
            MarketItemState.Selling => OnSale(item),
            MarketItemState.Sold => IsAtHome ? Takings(item) : SoldOut(item),
            _ => Empty(),
        });
    }

    /// <summary>Has the portrait of the buyer of a sold crate drawn ahead of the panel's opening.</summary>
    public static void PrepareBuyer(StrMarketItem sold) => (Buyer(sold) as KeptSprite)?.Prepare(new Vector2(BuyerSize));

    /// <summary>A crate with up to three of the good in it.</summary>
    public static Widget Crate(Sprite? good, int amount = 1)
    {
        var heap = new Widget().Covering();
        (float X, float Y, float Tilt)[] places = amount switch
        {
            1 => [(0, 0, 0)],
            2 => [(-44, -4, 10), (44, -4, -10)],
            _ => [(-68, -10, 14), (68, -10, -14), (0, 2, 0)],
        };
        heap.Add(places.Select(place => new Picture(good, amount == 1 ? 150 : 132) { Rotation = place.Tilt }.Over(Anchors.Top, place.X, place.Y - 8)));
        return new Widget { new Picture(MarketArt.CrateBack).Covering(), heap, new Picture(MarketArt.CrateFront).Covering() }.Sized(MarketArt.CrateSize.X, MarketArt.CrateSize.Y);
    }

    private static Widget OnShelf(Widget crate) => crate.At(Anchors.Bottom, 0, 20);

    private static Widget Tag(Widget content) => new Panel(Theme.Pill with { BorderWidth = 4, Shadow = 4 }) { content }.Padded(18, 4).AtMostWide(270).Over(Anchors.Bottom, 0, 64);

    private static Widget Count(StrMarketItem item) => new Label(Theme.Outlined.Sized(46), $"{item.Amount}x").At(Anchors.TopLeft, 30, -22);

    private static Widget Stamp(float x, float y) =>
        new Panel(Theme.Ribbon) { Label.Translated(Theme.Title.Sized(32), "market_itemSold").OneLine() }.Padded(20, 4, 20, 10).AtMostWide(220)
            .Over(Anchors.Center, x, y).Set(stamp => stamp.Rotation = 8);

    private static Widget[] Empty() => IsAtHome
        ?
        [
            OnShelf(Crate(null)),
            new Picture(Icons.Get("plus"), 84).Over(Anchors.Center, 0, 44),
            new Label(Theme.OutlinedSmall.Sized(32)) { Key = "market_itemNewSale" }.OneLine().Sized(FaceWidth, 76).Over(Anchors.Bottom, 0, 64),
        ]
        : [OnShelf(Crate(null))];

    private static Widget[] ForSlot(int diamonds) =>
    [
        OnShelf(Crate(null)).Set(crate => crate.Alpha = 0.4f),
        new Label(Theme.OutlinedSmall.Sized(32)) { Key = "market_itemNewSlot" }.Sized(280, 84).Over(Anchors.Center, 0, 44),
        new Panel(Theme.Diamond.Face!) { new Amount(Icons.Get("diamond"), diamonds, Theme.Diamond.Text) }.Padded(28, 6, 28, 14).Over(Anchors.Bottom, 0, 72),
    ];

    private static Widget[] OnSale(StrMarketItem item)
    {
        int level = item.Good.UnlockLevel;
        Widget terms = GameControl.control.playerData.Level < level
            ? new Row(gap: 6) { new Picture(Icons.Get("lock"), 48), new Label(Theme.Number.Sized(30), LanguageManager.Text("market_itemUnlockLevel", level)).OneLine() }
            : new Amount(Icons.Get("coin"), item.Cost);
        var badge = new Picture(Icons.Get("megaphone"), 76).Named("Advertised").At(Anchors.TopRight, -24, -18);
        return [OnShelf(Crate(item.Good.sprActive, item.Amount)), Count(item), Tag(terms), badge.Set(_ => badge.Active = IsAtHome && item.Advertised)];
    }

    private static Widget[] SoldOut(StrMarketItem item) =>
        [OnShelf(Crate(item.Good.sprInactivate, item.Amount)).Set(crate => crate.Grey = true), Stamp(0, -84)];

    private static Widget[] Takings(StrMarketItem item) =>
    [
        OnShelf(Crate(Icons.Get("coin-bag"))),
        new Picture(Buyer(item), BuyerSize).At(Anchors.TopLeft, 18, -BuyerNameDown - BuyerNameToPortrait),
        new Label(Theme.OutlinedSmall, SO_NPCFarm.ShownBuyer(item.BuyerName)).OneLine().AtMostWide(300).At(Anchors.TopLeft, 30, -BuyerNameDown),
        Stamp(84, 66),
        new Pulse { Tag(new Amount(Icons.Get("coin"), item.Cost)).Over(Anchors.Center) }.Over(Anchors.Bottom, 0, 64),
    ];

    private static Sprite Buyer(StrMarketItem sold) => Portraits.Of((sold.BuyerName ?? "").ToUpperInvariant());
}
