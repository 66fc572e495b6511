/*
 * Builds one tile of the build menu and shows whether its kind can be bought. UpdateInfo asks
 * MenuOffer for the price, limit and unlock level and the menu for a tutorial hold; ShowAs then
 * turns the answer into the tile's look and into isDragable and price, which a later drag uses.
 * The state is a snapshot first taken at construction, so UpdateInfo must run again after a change
 * of level or count. For a kind on sale, isDragable covers level, limit and hold, not whether the
 * player can pay.
 */
namespace Quillmoor.Grid;

/// <summary>One entry of the build menu: locked, for sale or sold out. It is named after its kind.</summary>
public sealed partial class UI_GridElement : Panel
{
    private const float PictureSize = 190;

    private readonly UI_GridElementsMenu menu;
    private readonly UI_GridElementsTab tab;
    private readonly Picture imgGridElement = new(size: PictureSize);
    private readonly Pulse attention = new(swell: 0.15f) { IsPlaying = false };
    /// <summary>
    /// Shares its corner with goLocker. The two do not show together, since nothing locked is for
    /// sale; a sold out entry shows neither.
    /// </summary>
    private readonly Picture dragHint = new Picture(Icons.Get("arrow-right"), 52).At(Anchors.BottomRight, -10, 10);
    private readonly Picture goLocker = new Picture(Icons.Get("lock"), 76).At(Anchors.BottomRight, -10, 10);
    private readonly Badge notifGo = new Badge().At(Anchors.TopRight, -8, -8).Hidden();
    private readonly Label txtDescription = new Label(Theme.Small).Left();
    private readonly Label txtCountAvaliable = new Label(Theme.Number).OneLine();
    private readonly Row goCostPanel = new(gap: 14);
    /// <summary>
    /// The price of the next one as of the last ShowAs, handed to the thing when the drag leaves
    /// the menu.
    /// </summary>
    private StrCurrencies price;
    private bool ornamentStored;

    internal UI_GridElement(SO_GridDragableData data, UI_GridElementsMenu menu, UI_GridElementsTab tab) : base(Theme.Tile)
    {
        (gridDragableData, this.menu, this.tab, Name) = (data, menu, tab, data.ModelName);
        attention.Add(imgGridElement);
        var words = new Column(gap: 4)
        {
            Label.Translated(Theme.Number, data.Tittle).OneLine().Left(),
            txtDescription,
            new Spacer(),
            new Row { goCostPanel, new Spacer(), txtCountAvaliable }.Stretched(Axes.X),
        };
        Add([new Row(gap: 16) { words.Growing().Stretched(Axes.Y), attention }.Stretched(), dragHint, goLocker, notifGo]);
        this.Padded(22, 12, 16, 12).Stretched(Axes.X);
        UpdateInfo();
    }

    public SO_GridDragableData gridDragableData { get; }

    /// <summary>It can be bought now.</summary>
    public bool isDragable { get; private set; }

    /// <summary>It wears a badge, because the last level unlocked it.</summary>
    public bool IsNew
    {
        get => notifGo.Active;
        internal set => notifGo.Active = value;
    }

    /// <summary>The tutorial's way of pointing at it.</summary>
    public bool AsksForAttention
    {
        get => attention.IsPlaying;
        set => attention.IsPlaying = value;
    }

    /// <summary>A player who signed up early gets a golden hen as the first chicken.</summary>
    private bool IsGoldenChicken => gridDragableData is SO_ResGenEntity { GridEntity_Def: GridEntity.Chicken }
        && GameControl.control.playerData.preRegistered && FarmRecords.Own.GridEleResGenFac is [{ ResInProd: [] }, ..];

    public void UpdateInfo()
    {
        var offer = MenuOffer.For(gridDragableData);
        // Unlocked by its level but kept for a lesson still to come: it says so, and shows what it will cost.
        var heldBack = offer is { IsLocked: false } && menu.HoldsBack(gridDragableData);
        // A kind without an offer counts as locked, so an unlocked entry is sure to have an offer
        // below.
        var isLocked = offer == null || offer.IsLocked || heldBack;
        txtDescription.Text = offer is { IsLocked: true } ? LanguageManager.Text("gridEle_UnlockLevel", offer.UnlockLevel)
            : heldBack ? LanguageManager.Text("gridEle_NextLesson")
            : LanguageManager.Text(gridDragableData.Description);
        // For a building with unlock levels 2, 5 and 9, a player at level 5 who owns one sees 1/2
        // and can buy another. With two owned it reads 2/2, and the entry is neither locked nor
        // for sale.
        txtCountAvaliable.Text = offer == null ? "-/-" : isLocked || offer.Limit == null ? "" : $"{offer.Owned}/{offer.Limit}";
        ShowAs(isLocked, forSale: !isLocked && offer!.IsAvailable, offer?.Price ?? default, showsPrice: heldBack);
        if (offer == null)
        {
            // Must follow ShowAs, which empties the panel.
            goCostPanel.Add(new Label(Theme.Number, "---------").OneLine());
        }
    }

    /// <summary>Turns it into the entry of an ornament in storage, which is placed again for nothing.</summary>
    internal void UpdateOrnamStored(int count)
    {
        ornamentStored = true;
        txtDescription.Text = LanguageManager.Text("gridEle_OrnamStored", count);
        // The default price matches no currency in AmountsOf, so no cost is shown.
        ShowAs(isLocked: false, forSale: true, default);
    }

    /// <summary>
    /// The first match wins: tickets, then diamonds, then coins. A price of 50 coins and 5 diamonds
    /// shows just the 5 diamonds.
    /// </summary>
    private static IEnumerable<Amount> AmountsOf(StrCurrencies price) => price switch
    {
        { Tickets: [_, ..] tickets } =>
            tickets.Select(ticket => new Amount(Data_Manager.instance.Good(ticket.Code).sprActive, ticket.Amount)),
        { Diamonds: > 0 } => [new Amount(Icons.Get("diamond"), price.Diamonds)],
        { Coins: > 0 } => [new Amount(Icons.Get("coin"), price.Coins)],
        _ => [],
    };

    private void ShowAs(bool isLocked, bool forSale, StrCurrencies nextPrice, bool showsPrice = false)
    {
        (isDragable, dragHint.Active, goLocker.Active, price) = (forSale, forSale, isLocked, nextPrice);
        Skin = forSale ? Theme.Tile : Theme.Well;
        txtCountAvaliable.Style = Theme.Number.Sized(30) with { Color = forSale ? Theme.Ink : Theme.FadedInk };
        // The hen is golden only while the first pen on record holds no animals; LeaveMenu tests
        // this again when it creates the animal.
        imgGridElement.Sprite = IsGoldenChicken ? Models.Picture("Chicken.Golden") : gridDragableData.sprMenuSprite;
        imgGridElement.Grey = isLocked;
        // ShowAs runs again on each update, so without this the amounts would pile up.
        goCostPanel.Clear();
        goCostPanel.Add(forSale || showsPrice ? AmountsOf(price) : []);
        goCostPanel.Grey = !forSale;
    }
}
