/*
 * Handles a removed order from the moment it is torn off until its slot is filled again.
 * RemoveOrder stamps a start time, from which both the wait and the price are worked out. A task
 * checks once a second and swaps in a new order when the wait has run out, while
 * InstantUpdateOrder takes the same step early for payment.
 */
namespace Quillmoor.Trade;

// An order that is torn off comes back as a new one after a wait, or at once for diamonds.
public sealed partial class OrderBoard
{
    /// <summary>
    /// Falls to zero and then below it: with a removal time of 600, 200 elapsed seconds give 400
    /// and 650 give -50.
    /// </summary>
    public long SecondsUntilReplaced(StrOrder order) => Data.OrderRemovalTime - GameTime.Since(order.StartRemoveTime) / Countdown.Second;

    public int PriceToReplace(StrOrder order) =>
        HelperGameControl.DiamondsToInstantBuyRatio(Data.OrderRemovalCost, GameTime.Share(SecondsUntilReplaced(order), Data.OrderRemovalTime));

    public void RemoveOrder(int orderIndex)
    {
        var order = Orders[orderIndex];
        // A second call must not restamp the start time, or the wait would begin again.
        if (order.State != OrderState.Removed)
        {
            RemoveOrder_FB(order with { State = OrderState.Removed, StartRemoveTime = GameControl.ServerTime });
        }
    }

    public void InstantUpdateOrder(int orderIndex)
    {
        var order = Orders[orderIndex];
        if (order.State != OrderState.Removed)
        {
            return;
        }
        if (ExpenseManager.Instance.TrySpendDiamonds(PriceToReplace(order), Position, ExpenseType.INSTANT_ADVERTISING))
        {
            AutoSaveManager.ChangesMade = true;
            HangUp(UpdateOrder_FB(orderIndex));
        }
        else
        {
            UI_Manager.instance.ShowDiamondsPanel();
        }
    }

    private void RemoveOrder_FB(StrOrder removed)
    {
        // Only the start time is written, not the state, because CurrentState derives Removed from
        // a nonzero StartRemoveTime.
        new BoardUpdate(Code).Set($"Orders/{removed.Id}/StartRemoveTime", removed.StartRemoveTime).HelpFlags(removed.Id, needsHelp: false).Send();
        AnalyticsService.TrackEvent(new EV_DeleteOrder());
        AudioManager.Play(Sounds.Paper);
        Replace(removed);
    }

    /// <summary>Draws the slot's next order and writes it to the cloud.</summary>
    private StrOrder UpdateOrder_FB(int orderIndex)
    {
        var next = HelperGameControl.GenerateOrder(orderIndex);
        GameControl.control.UpdateOrdersState(Code, [next]);
        return next;
    }

    private IEnumerator<Wait> WaitRemoveCountDown()
    {
        while (true)
        {
            // FindAll gives a separate list, so Replace can write to Orders inside the loop
            // without invalidating the enumeration.
            foreach (var order in Orders.FindAll(order => order.State == OrderState.Removed))
            {
                UpdateWaitRemoveCountDown(order);
            }
            yield return Wait.Seconds(1);
        }
    }

    private void UpdateWaitRemoveCountDown(StrOrder order)
    {
        if (SecondsUntilReplaced(order) > 0)
        {
            ui_Element.SetTimerInOrder(order.Id, SecondsUntilReplaced(order), PriceToReplace(order));
        }
        else
        {
            Replace(UpdateOrder_FB(order.Id));
        }
    }
}
