/*
 * Opens the order board's screen, lays out its notes and keeps track of which is chosen.
 * ShowInterface takes the board, pins a note for each order and picks one through ShowOrderInfo,
 * which a tapped note calls too. That sets ActiveIndex and calls Refresh, which rewrites the notes
 * and the details. During the tutorial's first order, the choice and the buttons are held back
 * until the right note is tapped.
 */
namespace Quillmoor.Trade;

/// <summary>The notes of the order board, and beside them the one that is chosen.</summary>
public sealed partial class UI_OrderBoard : Screen
{
    /// <summary>The order for two eggs, which is the one that the tutorial sends.</summary>
    private const int TutorialOrder = 1;

    private readonly TileGrid notes = new(columns: 3, gap: 4);
    private readonly List<UI_Order> Orders = [];
    private OrderBoard OrderBoard = null!;
    private Widget? trArrow1;

    /// <summary>Kept from one opening to the next.</summary>
    public int ActiveIndex { get; private set; }

    private static bool IsVisited => GameControl.control.IsVisitor;
    private static bool IsFirstOrder => UI_Manager.instance.tutorial.CheckIfFirstOrder();

    /// <summary>Blank on a board without orders.</summary>
    private StrOrder Chosen => OrderBoard.Orders.ElementAtOrDefault(ActiveIndex);

    public void ShowInterface(OrderBoard board)
    {
        // The order of these steps matters: the notes are made from the board, the lesson's arrow
        // hangs on a note, and Refresh, reached through ShowOrderInfo, does nothing until the
        // screen is active.
        OrderBoard = board;
        Show();
        PinNotes();
        btnSendOrder.Interactable = btnRemoveOrder.Interactable = !IsFirstOrder;
        trArrow2.Active = false;
        if (IsFirstOrder)
        {
            AnalyticsService.TrackFTUE(FTUEStep.CLICK_ORDER_BOARD_31);
            // With fewer than two orders there is no such note, and so no arrow.
            trArrow1 = Orders.ElementAtOrDefault(TutorialOrder)?.Add(Arrow());
        }
        ShowOrderInfo(ActiveIndex, fromShowInterface: true);
        UI_Manager.instance.uI_NPCMission.ShowRunningBorrow();
    }

    public void HideInterface() => Hide();

    /// <summary>Follows a change to the orders, if it is open.</summary>
    public void Refresh()
    {
        if (!Active)
        {
            return;
        }
        // Notes are pinned anew only when their number changes. Otherwise the same cards are
        // rewritten, so one in the middle of a spring or wiggle carries on.
        if (Orders.Count != OrderBoard.Orders.Count)
        {
            PinNotes();
        }
        WriteNotes();
        ShowDetails();
    }

    public void ShowOrderInfo(int index, bool fromShowInterface)
    {
        // In the lesson a tap on any other note is ignored. The right one moves the arrow to the
        // send button and frees that button, while the bin stays locked. Opening the screen passes
        // by this, so it chooses a note without freeing anything.
        if (IsFirstOrder && !fromShowInterface)
        {
            if (index != TutorialOrder)
            {
                return;
            }
            trArrow1?.Active = false;
            trArrow2.Active = btnSendOrder.Interactable = true;
        }
        // The index kept from an earlier opening may be past the end: 5 on a board of four orders
        // becomes 0. This comes before Refresh, which reads it.
        ActiveIndex = index < Orders.Count ? index : 0;
        Refresh();
        if (Chosen.State is not (OrderState.Removed or OrderState.None))
        {
            Orders[ActiveIndex].RotateActive();
        }
    }

    /// <summary>
    /// The index must be that of a pinned note; any other throws.
    /// </summary>
    public Vector2 GetOrderItemScreenPosition(int index) => Orders[index].ScreenCenter;

    protected override Widget Build() => new Dialog("ordBoard_Title", HideInterface)
    {
        new Row(gap: 28) { new Panel(Theme.Wood) { notes }.Padded(20, 20, 20, 26), BuildDetails() },
    };

    private static Widget Arrow() => new Pulse(bob: 18) { new Picture(Icons.Get("arrow-down"), 110) }.Named("Arrow").Over(Anchors.Top, 0, 36).ClickThrough();

    private static Widget LockedSlot(int level) => new Widget
    {
        new Panel(Theme.Shade).Sized(UI_Order.Side - 44).Set(plate => plate.Alpha = 0.35f),
        new Column(gap: 4) { new Picture(Icons.Get("lock"), 64), new Amount(Icons.Get("xp"), level, Theme.OutlinedSmall) }.Set(lockUp => lockUp.Active = !IsVisited),
    }.Sized(UI_Order.Side);

    private void PinNotes()
    {
        notes.Clear();
        Orders.Clear();
        Orders.AddRange(OrderBoard.Orders.Select((_, slot) => new UI_Order(slot, index => ShowOrderInfo(index, fromShowInterface: false))));
        notes.Add(Orders);
        // The first unlock levels belong to the slots already pinned: with nine levels and six
        // orders, the last three become locked slots.
        notes.Add(OrderBoard.Data.OredersUnlockLevels.Skip(Orders.Count).Select(LockedSlot));
    }

    private void WriteNotes()
    {
        foreach (var (card, order) in Orders.Zip(OrderBoard.Orders))
        {
            card.Initialize(order, OrderBoard.AsksForHelp(order));
            // Orders are matched by Id and notes by position, so the glow is on the right note
            // only while an order's Id is its index.
            card.IsChosen = order.Id == ActiveIndex;
        }
    }
}
