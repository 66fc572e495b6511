/*
 * Handles both directions of help on the order board. Asking notes the time in the record, then
 * sends the request, the recent times and the friends' flags in one update; the callback puts the
 * time on the order and allows the next request. Helping passes a visited friend's order to a task
 * that outlives the board. The limit on requests rests on the times kept in the record.
 */
namespace Quillmoor.Trade;

// Asking friends to fill an order, and filling theirs.
public sealed partial class OrderBoard
{
    private const int RequestsKeptInCloud = 3;

    /// <summary>
    /// Raised by AskForHelp and lowered by AskForHelpCallback; until then no other order can ask.
    /// </summary>
    private bool isAskingForHelp;
    private TimedTask? helping;

    /// <summary>How many more requests the help window allows.</summary>
    public int HelpsAllowed => IsVisited ? 0 : Data.MaxHelpsPerDay - Record.HelpAsk.Count(IsWithinHelpWindow);

    public bool OffersAskingForHelp => Connection is { EnableOrderBoardMultiplayer: true, IsConnected: true } && !IsVisited && Tutorial.LastTutoStep();

    /// <summary>An order can ask once.</summary>
    public bool CanAskForHelp(StrOrder order) =>
        !isAskingForHelp && HelpsAllowed > 0 && order is { State: OrderState.Regular or OrderState.Ready, HelpReqTime: 0 };

    public bool AsksForHelp(StrOrder order) => order.HelpReqTime != 0 && IsWithinHelpWindow(order.HelpReqTime);

    public bool IsOpenForHelp(StrOrder order) => AsksForHelp(order) && order.State != OrderState.Removed;

    /// <summary>The order shows its request once the cloud has brought it back.</summary>
    public void AskForHelp(int orderIndex)
    {
        if (!Connection.IsConnected || !CanAskForHelp(Orders[orderIndex]))
        {
            return;
        }
        isAskingForHelp = true;
        // Must come before the sending, which takes the last entry of this list as the order's
        // request time.
        Record.HelpAsk.Add(GameControl.ServerTime);
        AutoSaveManager.ChangesMade = true;
        AskForHelpOrder_FB(orderIndex);
        ui_Element.SetButtonAskForHelp();
    }

    /// <summary>
    /// A sliding window, not a calendar day: each request stops counting once it is
    /// HelpsExpirationMin minutes old.
    /// </summary>
    private bool IsWithinHelpWindow(long time) => time > GameControl.ServerTime - Data.HelpsExpirationMin * Countdown.Minute;

    /// <summary>
    /// The index serves as the order's id in HelpFlags, so the two have to agree.
    /// </summary>
    private void AskForHelpOrder_FB(int orderIndex) => new BoardUpdate(Code)
        .Set($"Orders/{orderIndex}/HelpReqTime", Record.HelpAsk[^1])
        .Set("HelpAsk", GetAskHelpParam())
        .HelpFlags(orderIndex, needsHelp: true)
        .Send();

    /// <summary>
    /// Keys run from the oldest kept: of five times, the third, fourth and fifth go out as "0", "1"
    /// and "2".
    /// </summary>
    private Dictionary<string, object?> GetAskHelpParam() =>
        Record.HelpAsk.TakeLast(RequestsKeptInCloud).Index().ToDictionary(request => $"{request.Index}", object? (request) => request.Item);

    private void AskForHelpCallback(int orderIndex, long requestTime)
    {
        isAskingForHelp = false;
        Replace(Orders[orderIndex] with { HelpReqTime = requestTime });
    }

    /// <summary>
    /// Needs the order Ready and its request still within the window. A fill under way makes a
    /// further call do nothing.
    /// </summary>
    private void OrderDoneByHelper(int orderIndex)
    {
        var order = Orders[orderIndex];
        if (order.State != OrderState.Ready || !IsOpenForHelp(order))
        {
            Journal.Info("Help Order not Ready");
        }
        else if (helping is not { IsRunning: true } && Connection.IsConnected)
        {
            // Not a task of the board's: the helper may be home again before the cloud has answered.
            helping = Connection.StartTask(new OrderHelp(order, Code, ScreenPoint).Fill(ShowChangesIfStanding));
        }
    }

    private void ShowChangesIfStanding()
    {
        // The board may be gone by the time the fill reports back, and then there is nothing to
        // redraw.
        if (!IsDoomed)
        {
            ShowChanges();
        }
    }
}
