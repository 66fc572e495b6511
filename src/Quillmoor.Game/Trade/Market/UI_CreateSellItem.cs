/*
 * Lets the player make up a sale, while the draft itself stays outside the screen. ShowInterface
 * fills the grid from one storage and starts with nothing chosen. Taps on tiles, steppers and
 * limits only call the Market, and ShowSellConfig redraws the good, amount, price and buttons from
 * the draft it is given. Build creates the tabs and guarded buttons that those two methods later
 * walk through.
 */
namespace Quillmoor.Trade;

/// <summary>Where the player picks a good from the silo or the barn, and sets the amount and the price of its sale.</summary>
public sealed class UI_CreateSellItem : Screen
{
    private readonly TileGrid trAnchorContent = new(columns: 5, gap: 10);
    private readonly Label txtQuantity = new Label(Theme.Small).OneLine();
    private readonly Label txtGood = new Label(Theme.Heading.Sized(38)).Growing();
    private readonly Label txtAmount = new Label(Theme.Heading).OneLine();
    private readonly Amount txtCost = new(Icons.Get("coin"), style: Theme.Heading);
    private readonly UI_ResInProd uI_ResInProd = new(size: 130);
    private readonly Picture noGood = new(Icons.Get("crate"), 110) { Alpha = 0.45f };
    private readonly Dictionary<GridElement, Button> tabs = [];
    /// <summary>
    /// Filled by Guarded while the dialog is built; ShowSellConfig asks each condition again for
    /// every draft it shows.
    /// </summary>
    private readonly List<(Button Button, Func<SaleDraft, bool> Allows)> controls = [];
    private ScrollView scrollRect = null!;
    /// <summary>
    /// The buttons' lambdas read this field when pressed, not when built, so they reach the Market
    /// of the latest ShowInterface.
    /// </summary>
    private Market market = null!;

    public AdvertOffer Advert { get; } = new(confirmsSkip: true);

    public void ShowInterface(Market market, GridElement storage)
    {
        this.market = market;
        var stores = InventoryStorage.Instance;
        trAnchorContent.Clear();
        // Largest stock comes first. Reversing an ascending sort also reverses goods with equal
        // balances, which a descending sort would leave in order. Goods that have run out stay in
        // the grid, dimmed.
        trAnchorContent.Add(stores.GetStorageInventory(storage).OrderBy(row => row.Balance).Reverse()
            .Select(row => new UIResShowINVInfoForCreateSell(row, market.SetSellConfiguration) { Alpha = row.Balance > 0 ? 1 : 0.45f }));
        txtQuantity.Text = LanguageManager.Text("market_CreateSell_Capacity", stores.GetStorageFilled(storage), stores.GetStorageMaxCapacity(storage));
        foreach (var (kind, tab) in tabs)
        {
            tab.Style = kind == storage ? Theme.Neutral : Theme.Quiet;
        }

        Advert.Initialize(market);
        // Drops any earlier choice, so the buttons stay off until a good is picked.
        ShowSellConfig(null);
        Show();
        scrollRect.NormalizedPosition = 0;
    }

    /// <param name="draft">None until a good is chosen.</param>
    public void ShowSellConfig(SaleDraft? draft)
    {
        (uI_ResInProd.Active, noGood.Active) = (draft is not null, draft is null);
        if (draft is not null)
        {
            uI_ResInProd.Initialize(draft.Good);
        }

        (txtGood.Key, txtAmount.Text, txtCost.Value) = (draft?.Good.Name ?? "market_CreateSell_Choose", $"{draft?.Amount ?? 0}x", draft?.Cost ?? 0);
        // Without a draft every guarded button is off. For 3 units worth 7 each the price may run
        // from 1 to 75 (21 × 3.6, rounded down), so at 75 Dearer and the upper limit go off, and
        // at 1 Cheaper and the lower one.
        controls.ForEach(control => control.Button.Interactable = draft is not null && control.Allows(draft));
        foreach (var tile in trAnchorContent.OfType<ResourceTile>())
        {
            tile.Skin = tile.ResourceData == draft?.Good ? Theme.SelectedTile : Theme.Tile;
        }
    }

    protected override Widget Build() => new Dialog("market_itemNewSale", Hide)
    {
        new Row(gap: 36)
        {
            new Column(gap: 14)
            {
                new Row { Tab(GridElement.Silo, "silo"), Tab(GridElement.Barn, "barn") },
                new Panel(Theme.Well) { (scrollRect = new ScrollView(Axes.Y, trAnchorContent).Sized(790, 590)) }.Padded(16),
                txtQuantity,
            },
            new Column(gap: 18)
            {
                new Row { new Widget { noGood, uI_ResInProd }.Sized(130), txtGood }.Stretched(Axes.X),
                Stepper(AmountStep("Fewer", "minus", -1), txtAmount, AmountStep("More", "plus", 1)),
                Stepper(CostStep("Cheaper", "minus", -1), txtCost, CostStep("Dearer", "plus", 1)),
                new Row { CostLimit("market_CreateSell_Min", SaleDraft.Lowest), CostLimit("market_CreateSell_Max", SaleDraft.Highest) },
                Advert,
                Guarded(new Button(Theme.Confirm, "market_CreateSell_Create", () => market.CallbackCreateSell()), draft => draft.Amount >= 1).Stretched(Axes.X),
            }.Wide(600),
        },
    };

    private static Widget Stepper(Button less, Widget value, Button more) =>
        new Row { less, new Panel(Theme.Tile) { value }.Tall(88).Growing(), more }.Stretched(Axes.X);

    /// <summary>
    /// Only the sign of the delta matters, so the single steps and the jumps to Lowest and Highest
    /// share this test.
    /// </summary>
    private static bool AllowsCostChange(SaleDraft draft, int delta) => delta > 0 ? draft.Cost < draft.HighestCost : draft.Cost > 1;

    /// <summary>
    /// Keeps the button under its storage, so that ShowInterface can highlight the open one. Index
    /// 0 puts the icon ahead of the caption.
    /// </summary>
    private Button Tab(GridElement storage, string icon)
    {
        var tab = tabs[storage] = new Button(Theme.Quiet, $"{storage}", () => market.ShowStoragePushed(storage)).Wide(400);
        tab.Add(new Picture(Icons.Get(icon), 64)).SiblingIndex = 0;
        return tab;
    }

    /// <summary>
    /// MostUnits is the smaller of the stock and the stall's limit of 10: with 4 in stock, More
    /// goes off at 4. A draft made from an empty stock has amount 0 and MostUnits 0, which turns
    /// off both steps.
    /// </summary>
    private Button AmountStep(string name, string icon, int delta) => Guarded(
        new RepeatButton(icon, () => market.SetSellConfigurationAmount(delta)).Named(name), draft => delta > 0 ? draft.Amount < draft.MostUnits : draft.Amount > 1);

    private Button CostStep(string name, string icon, int delta) =>
        Guarded(new RepeatButton(icon, () => market.SetSellConfigurationCost(delta)).Named(name), draft => AllowsCostChange(draft, delta));

    private Button CostLimit(string textKey, int delta) =>
        Guarded(new RepeatButton(Theme.Neutral.Compact, textKey, () => market.SetSellConfigurationCost(delta)).Wide(292), draft => AllowsCostChange(draft, delta));

    /// <summary>
    /// A button that depends on the draft has to pass through here, or ShowSellConfig will not
    /// switch it on and off.
    /// </summary>
    private Button Guarded(Button button, Func<SaleDraft, bool> allows)
    {
        controls.Add((button, allows));
        return button;
    }
}
