/*
 * Builds and fills the details beside the notes. BuildDetails makes three panels, and ShowDetails,
 * which Refresh calls, shows exactly one of them for the chosen order. ShowOrder fills the order's
 * panel and then sets its buttons; SetTimerInOrder writes the countdown on the panel of a removed
 * one. Everything here goes by ActiveIndex, directly or through Chosen, so that must be set before
 * the details are shown.
 */
namespace Quillmoor.Trade;

// The right half: the chosen order, the wait for its successor, or why a visitor can do nothing for it.
public sealed partial class UI_OrderBoard
{
    private const float DetailsWidth = 600;
    private const float TileSide = 152;

    /// <summary>For an order of one or two goods.</summary>
    private const float LargeTileSide = 230;

    private readonly Picture imgOrigen = new(size: 148);
    private readonly Label txtOrigen = new Label(Theme.Heading).OneLine().Left();
    private readonly Amount txtCoins = new(Icons.Get("coin"));
    private readonly Amount txtExp = new(Icons.Get("xp"));
    private readonly TileGrid uIOrderRequirements = new(columns: 3, gap: 14) { CentersLastRow = true };
    private readonly Label txtTimeRemove = new Label(Theme.Heading).OneLine();
    private readonly Amount txtDiamondCost = new(Icons.Get("diamond"), style: Theme.Diamond.Text);
    private readonly Label txtVisitorMain = new(Theme.Body);
    private readonly Label txtVisitorWait = new(Theme.Heading);
    private readonly Pulse rtBtnSendORder = new(swell: 0.1f);
    private readonly Picture imgSendOrder = new(size: 92);
    private readonly Widget trArrow2 = Arrow();
    /// <summary>
    /// The panels and buttons from here on are assigned while BuildDetails and BuildButtons run,
    /// and must not be touched before the screen is built.
    /// </summary>
    private Widget panelOrderInfo = null!;
    private Widget panelOrderRemove = null!;
    private Widget panelOrderVisitor = null!;
    private Button btnSendOrder = null!;
    private Button btnRemoveOrder = null!;
    private Button btnAskForHelp = null!;
    private Button btnInstantRemove = null!;

    public void SetButtonSendState()
    {
        // Before the first ShowInterface there is no OrderBoard to ask, and a closed screen is
        // brought up to date when it opens.
        if (!Active)
        {
            return;
        }
        // A visitor fills an order and needs no truck for it, so the truck is away only for the
        // farm's owner.
        var isAway = !IsVisited && !OrderBoard.TruckOnOrderBoard;
        imgSendOrder.Sprite = Icons.Get(IsVisited ? "check-white" : "truck");
        btnSendOrder.Caption!.Key = IsVisited ? "ordBoard_Fill" : isAway ? "ordBoard_TruckAway" : "ordBoard_Send";
        // Only the colour is set here. Interactable belongs to the first order's lesson, in
        // ShowInterface and ShowOrderInfo, and is left alone.
        btnSendOrder.Grey = isAway;
        // The button swells only if a press would be of use: the order is ready, the truck is not
        // away and the lesson does not hold the button back.
        rtBtnSendORder.IsPlaying = Chosen.CanBeSent && !isAway && btnSendOrder.Interactable;
        btnRemoveOrder.Active = !IsVisited;
    }

    public void SetButtonAskForHelp()
    {
        var helpsAllowed = OrderBoard.HelpsAllowed;
        btnAskForHelp.Active = OrderBoard.OffersAskingForHelp;
        btnAskForHelp.Interactable = OrderBoard.CanAskForHelp(Chosen);
        // With 2 helps left of 3 a day, the text is given 2 and 3; with none left it takes the
        // other key and no numbers.
        btnAskForHelp.Caption!.Text = helpsAllowed > 0
            ? LanguageManager.Text("ordBoard_AskForHelp", helpsAllowed, OrderBoard.Data.MaxHelpsPerDay)
            : LanguageManager.Text("ordBoard_AskForHelpNoMoreToday");
    }

    public void SetTimerInOrder(int index, float secondsLeft, int price)
    {
        // Times for orders other than the chosen one are dropped, as there is a single countdown
        // to write them on.
        if (index == ActiveIndex)
        {
            // At least one second is shown: 0.4 left, or a time already past, reads as 1 while the
            // successor is awaited.
            txtTimeRemove.Text = HelperGameControl.GetCountDownFormat(HelperGameControl.TIME_FORMAT.SECONDS, MathF.Max(secondsLeft, 1), compact: true);
            txtDiamondCost.Value = price;
        }
    }

    /// <summary>
    /// The panels are put into their fields as the tree is built. The buttons' actions read
    /// ActiveIndex when pressed, not now, so they need no new binding when another order is chosen.
    /// </summary>
    private Widget BuildDetails() => new Widget
    {
        (panelOrderInfo = new Column(gap: 14)
        {
            new Row(gap: 16) { imgOrigen, new Column(gap: 4) { txtOrigen, new Row(gap: 28) { txtCoins, txtExp }.Aligned(Anchors.Left) } },
            new Panel(Theme.Well) { uIOrderRequirements }.Padded(14).Stretched(Axes.X).Growing(),
            (btnAskForHelp = new Button(Theme.Neutral.Compact, "ordBoard_AskForHelp", () => OrderBoard.AskForHelp(ActiveIndex))
            {
                new Picture(Icons.Get("friends"), 48),
            }.Stretched(Axes.X)),
            BuildButtons(),
        }.Stretched()),
        (panelOrderRemove = new Column(gap: 20)
        {
            new Picture(Icons.Get("order-note-torn"), 200),
            Label.Translated(Theme.Heading, "ordBoard_ordNotAvalible"),
            Label.Translated(Theme.Body, "ordBoard_WaitPlease"),
            new Row(gap: 10) { new Picture(Icons.Get("clock"), 64), txtTimeRemove },
            (btnInstantRemove = new Button(Theme.Diamond, "ordBoard_Skip", SkipTheWait) { txtDiamondCost }),
        }),
        (panelOrderVisitor = new Column(gap: 20) { new Picture(Icons.Get("orders"), 200), txtVisitorWait, txtVisitorMain }),
    }.Wide(DetailsWidth).Stretched(Axes.Y);

    private Row BuildButtons()
    {
        // A discarded order cannot be had back, so the bin asks for a second tap.
        btnRemoveOrder = new Button(Theme.Cancel, Icons.Get("trash"), 104, () => GameControl.control.CheckDoubleTap(btnRemoveOrder, () => OrderBoard.RemoveOrder(ActiveIndex)))
            .Named("RemoveOrder");
        btnSendOrder = new Button(Theme.Confirm, "ordBoard_Send", () => OrderBoard.SendOrder(ActiveIndex)) { imgSendOrder }.Sized(420, 116);
        // The arrow shares the button's pulse, so the two swell together. ShowInterface hides it
        // until the lesson needs it.
        rtBtnSendORder.Add([btnSendOrder, trArrow2]);
        btnSendOrder.OnRefused = () => SayLesson(btnSendOrder);
        btnRemoveOrder.OnRefused = () => SayLesson(btnRemoveOrder);
        return new Row(gap: 44) { btnRemoveOrder, rtBtnSendORder };
    }

    /// <summary>The first order's lesson greys the buttons until its order is chosen: a press on one is told which that is.</summary>
    private static void SayLesson(Button button)
    {
        // Outside the lesson a refused press says nothing.
        if (IsFirstOrder)
        {
            UI_Manager.instance.ShowInstantMessage(LanguageManager.Text("tuto_stepOrder"), button);
        }
    }

    /// <summary>
    /// Skipping costs diamonds, so it asks for a second tap, as the bin does.
    /// </summary>
    private void SkipTheWait() => GameControl.control.CheckDoubleTap(btnInstantRemove, () => OrderBoard.InstantUpdateOrder(ActiveIndex));

    private void ShowDetails()
    {
        var order = Chosen;
        var isRemoved = order.State == OrderState.Removed;
        // This panel is decided first and the other two give way to it, so exactly one shows. On
        // the player's own farm a blank order brings up this one, a removed order the countdown,
        // and any other the order itself.
        panelOrderVisitor.Active = order.IsBlank || (IsVisited && !OrderBoard.IsOpenForHelp(order));
        panelOrderRemove.Active = isRemoved && !panelOrderVisitor.Active;
        panelOrderInfo.Active = !isRemoved && !panelOrderVisitor.Active;
        if (panelOrderVisitor.Active)
        {
            // This panel serves two cases: an order still to come, which is removed or is a blank
            // one of the player's own, and one on a visited farm that cannot be helped with, where
            // the owner is named.
            var isAwaited = isRemoved || !IsVisited;
            txtVisitorWait.Key = isAwaited ? "ordBoard_WaitPlease" : "ordBoard_NoNeedHelp";
            txtVisitorMain.Text = isAwaited ? "" : LanguageManager.Text("ordBoard_comeBack", SO_NPCFarm.ShownName(GameControl.control.visitorData.UserId, GameControl.control.visitorData.DisplayName));
        }
        else if (isRemoved)
        {
            // Writes the countdown at once, so that the panel does not open with the time and
            // price of an order shown earlier. It relies on an order's Id being its index on the
            // board, or SetTimerInOrder would drop it.
            SetTimerInOrder(order.Id, OrderBoard.SecondsUntilReplaced(order), OrderBoard.PriceToReplace(order));
        }
        else
        {
            ShowOrder(order);
        }
    }

    private void ShowOrder(StrOrder order)
    {
        var isFilled = order.State == OrderState.ReadyByHelp;
        // The picture's name is in lower case, by rules that do not change with the player's
        // language; the text key below keeps the value's own capitals.
        imgOrigen.Sprite = Icons.Get($"customer-{order.OrderOrigen.ToString().ToLowerInvariant()}");
        txtOrigen.Key = $"ordBoard_Origen_{order.OrderOrigen}";
        (txtCoins.Label.Text, txtCoins.Grey) = (isFilled ? "-" : LanguageManager.Grouped(order.CoinsReward), isFilled);
        txtExp.Label.Text = IsVisited ? "-" : LanguageManager.Grouped(order.ExpReward);
        // Two large tiles take 2 × 230 + 14 = 474 of the 600 across, and three small ones 3 × 152
        // + 2 × 14 = 484, so both fill about the same width.
        var side = order.OrderRequirements.Count <= 2 ? LargeTileSide : TileSide;
        // The tiles are made anew each time; without this, those of the last order would stay.
        uIOrderRequirements.Clear();
        uIOrderRequirements.Add(order.OrderRequirements.Select(line => new UIResShowOrderRequirement(side).Initialize(line.Good, line.Amount, isFilled)));
        SetButtonAskForHelp();
        SetButtonSendState();
    }
}
