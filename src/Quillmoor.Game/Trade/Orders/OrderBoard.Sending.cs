namespace Quillmoor.Trade;

// Loading an order on the truck, and collecting what it brings back.
public sealed partial class OrderBoard
{
    private const float LoadingSeconds = 0.5f;
    private const float SecondsInTown = 1;

    public bool WaitingResponseReward { get; private set; }

    private bool HasFinishedOrder => Record.OrderFinished.State != OrderState.None;

    /// <summary>Sends one of the player's orders, or fills one of the visited friend's.</summary>
    public void SendOrder(int orderIndex)
    {
        UpdateStatusOrders();
        var order = Orders[orderIndex];
        if (IsVisited)
        {
            OrderDoneByHelper(orderIndex);
        }
        else if (!TruckOnOrderBoard)
        {
            Journal.Info("Truck on way");
        }
        else if (!order.CanBeSent)
        {
            var lines = order.OrderRequirements;
            UI_Manager.instance.ShowResourcesRequiredPopUp(InsufficientResRequestType.OrderBoard, lines.Missing, () => SendUnasked(orderIndex), null, lines.Needs);
        }
        else
        {
            StartTask(OrderSent(orderIndex, skipLastUnitsCheck: false));
        }
    }

    /// <summary>The truck stands at the board with a finished order's pay, which a tap on it collects.</summary>
    public bool TruckHasPayToHandOver => !WaitingResponseReward && TruckOnOrderBoard && HasFinishedOrder;

    public void TruckClicked()
    {
        if (!TruckHasPayToHandOver)
        {
            return;
        }
        if (Record.OrderFinished is { State: OrderState.ReadyByHelp, HelpeprName: var helper })
        {
            UI_Manager.instance.ShowInstantMessage(LanguageManager.Text("ordBoard_orderSentTo", helper), Truck.Node.Position);
        }
        WaitingResponseReward = true;
        UI_OrderRewardMultiplier.TryMultiplyOrderReward(Record.OrderFinished, OnOrderRewardMultiplied);
    }

    private void SendUnasked(int orderIndex) => StartTask(OrderSent(orderIndex, skipLastUnitsCheck: true));

    private IEnumerator<Wait> OrderSent(int orderIndex, bool skipLastUnitsCheck)
    {
        if (!TruckOnOrderBoard)
        {
            yield break;
        }
        LoadingOrders = true;
        ui_Element.HideInterface();
        if (HasFinishedOrder)
        {
            OrderPickReward(Record.OrderFinished);
        }
        yield return Wait.Seconds(LoadingSeconds);

        // Not left for the question below to undo, which can be closed in ways that tell nobody.
        LoadingOrders = false;
        if (TruckOnOrderBoard)
        {
            CheckOrderSent(Orders[orderIndex], skipLastUnitsCheck);
        }
    }

    private void CheckOrderSent(StrOrder order, bool skipLastUnitsCheck)
    {
        var lines = order.OrderRequirements;
        if (order.State == OrderState.ReadyByHelp)
        {
            OrderSent_FB(order with { CoinsReward = 0 });
        }
        else if (!skipLastUnitsCheck && lines.UseUpACrop)
        {
            var lastUnits = HelperGameControl.GetUseLastResourcesAboutTuUse(lines.Needs);
            UI_Manager.instance.ShowResourcesRequiredPopUp(InsufficientResRequestType.LastResources_OrderBoard, lastUnits, () => SendUnasked(order.Id));
        }
        else if (ExpenseManager.Instance.TrySpendResources(lines, Position))
        {
            OrderSent_FB(order);
        }
        else
        {
            Journal.Info("Not enought resources");
        }
    }

    private void OrderSent_FB(StrOrder finished)
    {
        var next = HelperGameControl.GenerateOrder(finished.Id);
        new BoardUpdate(Code).Orders([next]).Finished(finished).Set("LastOrderTime", CloudReference.ServerTime).HelpFlags(finished.Id, needsHelp: false).Send();
        HangUp(next);
        OrderSentCallback(finished);
    }

    private void OrderSentCallback(StrOrder finished)
    {
        TruckOnOrderBoard = false;
        Truck.SendOrderMovement(TruckArrive, SecondsInTown);
        (Record.OrderFinished, Record.LastOrderTime) = (finished, GameControl.ServerTime);
        AutoSaveManager.ChangesMade = true;
        if (Tutorial.CheckIfFirstOrder())
        {
            Tutorial.onNextStep?.Invoke();
        }
        UpdateStatusOrders();
        Farm.GetAdsBuilding()?.TryPlayInterstitial();
    }

    /// <summary>
    /// The next order takes its slot at once, signed in too, and the listener later brings the same order back. Left to the
    /// listener, a save before it spoke would keep the old order beside what was paid for it, and the next sign-in would write
    /// that order over the cloud's next one.
    /// </summary>
    private void HangUp(StrOrder next) => CRUD_OrderCallback(next, toOwnedFarm: true);

    private void OnOrderRewardMultiplied(StrOrder order)
    {
        WaitingResponseReward = false;
        if (IsAlive && HasFinishedOrder)
        {
            OrderPickReward(order);
        }
    }

    private void OrderPickReward(StrOrder order)
    {
        var coins = order.State == OrderState.ReadyByHelp ? 0 : order.CoinsReward;
        Record.OrderFinished = default;
        Truck.TriggerPickedUpRewards();
        RewardManager.Instance.EarnRewardWithPiggy(new(HelperGameControl.ClampXpAvoidMultiLevelUp(order.ExpReward), coins), ScreenPoint, SaleType.TASK);
        AchievementManager.instance.RegisterEvent(AchievementType.OrderTruck, 1);
        UpdateStatusOrders();
        if (Tutorial.CheckIfFirstOrderReward())
        {
            Tutorial.onNextStep?.Invoke();
        }
        new BoardUpdate(Code).Finished(null).Send();
    }
}
