/*
 * Builds a card once from its step and afterwards changes only its look. The constructor lays out
 * the prizes and picks a price button to suit the step's cost, but sets no status, so
 * ChangeViewStatus has to follow. The card does not remember its status: call it again when the
 * step's standing changes, or when a store purchase of it opens or settles. A tap goes out through
 * the callback with the step's index, and the paying happens elsewhere.
 */
namespace Corvane.LiveOps.Views.Roadmap;

/// <summary>The card of one step: its number, its prizes and its price.</summary>
public sealed class RoadmapStepView : Panel
{
    private const float CardWidth = 286;
    private const float CardHeight = 480;
    private const float BoughtAlpha = 0.45f;

    private readonly Widget prizes;
    private readonly Pulse beckoning;
    private readonly Picture tick = new(Icons.Get("check"), 92);
    private readonly Picture padlock = new Picture(Icons.Get("lock"), 52).Over(Anchors.TopRight, -34, -38);

    public RoadmapStepView(RoadmapStep step, int stepIndex, Action<int> onBuyButtonClicked) : base(Theme.Tile)
    {
        Step = step;
        prizes = LayOut(step.GivenItems);
        // The button's name and the callback count from zero, while the label adds one: step 0 is
        // "Step0" and reads as level 1.
        BuyButton = PriceButton(step.Price).Named($"Step{stepIndex}").Wide(240);
        BuyButton.OnClick = () => onBuyButtonClicked(stepIndex);
        beckoning = new Pulse(swell: 0.05f) { BuyButton };
        this.Sized(CardWidth, CardHeight).Padded(10, 14, 10, 20);
        Add(new Column(gap: 0)
        {
            new Label(Theme.Number.Sized(32), $"{LanguageManager.Text("level")} {stepIndex + 1}").OneLine().AtMostWide(170),
            new Widget { prizes }.Growing(),
            new Widget { beckoning, tick }.Tall(92),
        }.Stretched());
        Add(padlock);
    }

    public enum StepStatus
    {
        REGULAR,
        CURRENT,
        PURCHASED,
    }

    public RoadmapStep Step { get; }

    public Button BuyButton { get; }

    /// <summary>The store has yet to settle a purchase of this step's product.</summary>
    public bool HasOpenPurchase => Step.Price.Type == RoadmapStepCost.Bundle && IAPManager.Instance.CheckExistsPendingSaleTransactionForBundle(Step.Price.Id);

    public void ChangeViewStatus(StepStatus status)
    {
        bool isBought = status == StepStatus.PURCHASED;
        Skin = isBought ? Theme.DoneTile : status == StepStatus.CURRENT ? Theme.SelectedTile : Theme.Tile;
        (tick.Active, beckoning.Active, padlock.Active) = (isBought, !isBought, status == StepStatus.REGULAR);
        prizes.Alpha = isBought ? BoughtAlpha : 1;
        // A current step whose store purchase is still pending keeps its selected look, but its
        // button neither pulses nor takes a tap, so the product cannot be ordered again from here
        // meanwhile. This is worked out only when the method is called.
        BuyButton.Interactable = beckoning.IsPlaying = status == StepStatus.CURRENT && !HasOpenPurchase;
    }

    /// <summary>
    /// Plays the animation only. The tick is made active by ChangeViewStatus with PURCHASED, not
    /// here.
    /// </summary>
    public void Celebrate()
    {
        this.Bump(0.06f);
        tick.PopIn(0.4f);
    }

    /// <summary>One or two prizes stand large. Of more, the currencies share a row, and the goods go below: three in a row, others in a grid.</summary>
    private static Widget LayOut(LiveOpsPrize[] items)
    {
        if (items.Length <= 2)
        {
            return new Column(gap: 6) { Views(LiveOpsPrize.CurrenciesFirst(items), items.Length == 1 ? 190 : 132) };
        }
        LiveOpsPrize[] goods = [.. items.Where(item => !item.IsCurrency)];
        bool hasCurrency = goods.Length < items.Length;
        // Three goods beside a currency give 3 columns of side 80, and three goods alone give 2
        // columns of side 114. Four goods keep 2 columns, with side 80 beside a currency and 114
        // without. Five or more take 3 columns of side 80.
        int columns = goods.Length == 3 && hasCurrency || goods.Length > 4 ? 3 : 2;
        float side = columns == 3 || (hasCurrency && goods.Length > 2) ? 80 : 114;
        return new Column(gap: 6)
        {
            new Row(gap: 6) { Views(items.Except(goods), goods.Length > 3 ? 90 : 124) },
            new TileGrid(columns, gap: 6) { Views(goods, side) }.Set(grid => grid.CentersLastRow = true),
        };

        static IEnumerable<Widget> Views(IEnumerable<LiveOpsPrize> prizes, float side) => prizes.Select(prize => new LiveOpsGivenItem(prize, side));
    }

    /// <summary>
    /// The order of the two bundle arms matters: the first needs a price text from the store, and
    /// the second shows an icon when that text is null or empty. A type outside the four known ones
    /// ends as a free step.
    /// </summary>
    private static Button PriceButton(RoadmapStepCost price) => price.Type switch
    {
        RoadmapStepCost.Coins => new Button(Theme.Confirm) { new Amount(Icons.Get("coin"), price.Ammount, Theme.Outlined) },
        RoadmapStepCost.Diamonds => new Button(Theme.Diamond) { new Amount(Icons.Get("diamond"), price.Ammount, Theme.Outlined) },
        RoadmapStepCost.Video => new Button(Theme.Video.Compact with { MinSize = Theme.Video.MinSize }, "roadmap_Watch") { new Picture(Icons.Get("video"), 52) },
        RoadmapStepCost.Bundle when IAPPriceInfo.GetProductPriceFromStore(price.Id) is { Length: > 0 } cost =>
            new Button(Theme.Confirm) { new Label(Theme.Outlined, cost).OneLine() },
        RoadmapStepCost.Bundle => new Button(Theme.Confirm) { new Picture(Icons.Get("store-away"), 60) },
        _ => new Button(Theme.Confirm, "roadmap_Free"),
    };
}
