namespace Quillmoor.Trade;

/// <summary>The board by the driveway, with one order for each slot that the player's level has unlocked.</summary>
[Element(GridElement.OrderBoard)]
public sealed partial class OrderBoard : GridElementLogic<GridEleOrderBoard, SO_GridEle_OrderBoardData>
{
    /// <summary>Up to this level the tutorial brings the orders.</summary>
    private const int LastLevelWithoutNewOrders = 4;

    private OrderBoardFace face = null!;

    /// <summary>An order's id is its place in this list.</summary>
    public List<StrOrder> Orders => Record.Orders;

    /// <summary>The orders are not there yet, or one is being loaded on the truck; taps are ignored meanwhile.</summary>
    public bool LoadingOrders { get; private set; }

    protected override int Layer => Connection.EnableOrderBoardMultiplayer ? Layers.VisitorGridElement : Layers.GridElement;

    private static bool IsVisited => GameControl.control.IsVisitor;
    private static ConnectionManager Connection => ConnectionManager.instance;
    private static Tutorial Tutorial => UI_Manager.instance.tutorial;
    private static UI_OrderBoard ui_Element => UI_Manager.instance.uI_OrderBoard;

    private MainSceneLogic Farm => (MainSceneLogic)sceneLogic;
    private string Code => $"ge{Record.id}";
    private bool IsUnlocked => Tutorial.AllowToShow(Kind, Position, false, GridElementCategory.None);
    private Vector2 ScreenPoint => sceneLogic.GetCamera().WorldToScreen(Position);

    public override bool IsDragable() => false;

    public override void RotateGridElementAction() { }

    public override void ActivateElement_Interface()
    {
        if (!TutorialAllows() || (LoadingOrders && !IsVisited))
        {
            return;
        }
        if (TruckOnOrderBoard && Record.OrderFinished.State is OrderState.Regular or OrderState.ReadyByHelp)
        {
            TruckClicked();
            return;
        }
        UI_Manager.instance.Hide();
        UpdateStatusOrders();
        ui_Element.ShowInterface(this);
    }

    /// <summary>Works out anew which orders the stock covers.</summary>
    public void UpdateStatusOrders()
    {
        for (var slot = 0; slot < Orders.Count; slot++)
        {
            UpdateOrderStatus(slot);
        }
        face.ShowsWarning = Orders.Exists(order => IsVisited ? IsOpenForHelp(order) : order.State == OrderState.ReadyByHelp);
    }

    /// <summary>Takes in an order that has changed in the cloud or, signed out, here.</summary>
    public void CRUD_OrderCallback(StrOrder strOrder, bool toOwnedFarm)
    {
        if (strOrder.Id < 0 || strOrder.Id >= Orders.Count || toOwnedFarm == IsVisited || (toOwnedFarm && !strOrder.IsSound))
        {
            return;
        }
        var local = Orders[strOrder.Id];
        if (local.CreationTime == strOrder.CreationTime && local.HelpReqTime == 0 && strOrder.HelpReqTime != 0)
        {
            AskForHelpCallback(strOrder.Id, strOrder.HelpReqTime);
        }
        else
        {
            Replace(SoundOrBlank(strOrder, strOrder.Id));
        }
    }

    protected override void InitializationDerived(InitMode initMode)
    {
        Connection.ORDER_CRUD_Callback = CRUD_OrderCallback;
        face = new Node("Face", Node).Add(new OrderBoardFace(Look, Height));
        LoadingOrders = true;
        if (IsVisited)
        {
            GenerateOrdersCallback([.. (Orders ?? []).Take(Data.OredersUnlockLevels.Length).Select(SoundOrBlank)]);
            return;
        }

        Farm.OnOrderBoardGenerateOrders += SceneLogic_OnOrderBoardGenerateOrdersEventHandler;
        if (IsUnlocked)
        {
            GenerateOrdersCallback(Orders);
            TruckOnOrderBoard = true;
            Tutorial.CheckIfFirstOrderArriveCaseRestart();
        }
        if (Tutorial.LastTutoStep())
        {
            // The game may have been closed between a new level and the order that it brings.
            SceneLogic_OnOrderBoardGenerateOrdersEventHandler(firstCall: false, isTutorial: false);
        }
        StartTask(WaitRemoveCountDown());
    }

    protected override void DestroyGridElementDerived()
    {
        Farm.OnOrderBoardGenerateOrders -= SceneLogic_OnOrderBoardGenerateOrdersEventHandler;
        Truck.ClearForLoadFarm();
    }

    /// <summary>
    /// The connection outlives the farm: the board stops hearing orders however it goes, also when the whole farm is torn down
    /// at once, as when a sign-in elsewhere ends play.
    /// </summary>
    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        Singleton<ConnectionManager>.Existing?.ORDER_CRUD_Callback -= CRUD_OrderCallback;
    }

    private static StrOrder SoundOrBlank(StrOrder order, int slot) => order.Id == slot && order.IsSound ? order : StrOrder.Blank(slot);

    private void SceneLogic_OnOrderBoardGenerateOrdersEventHandler(bool firstCall, bool isTutorial)
    {
        var level = GameControl.control.playerData.Level;
        if ((level <= LastLevelWithoutNewOrders && !firstCall) || !IsUnlocked)
        {
            return;
        }
        if (isTutorial)
        {
            Truck.CallInFromTutorial();
        }
        if (firstCall || Orders.Count < Data.OredersUnlockLevels.Count(unlockLevel => unlockLevel <= level))
        {
            GameControl.control.GenerateOrdersCoRo_FB(Code, firstCall, Orders, Data.OredersUnlockLevels, GenerateOrdersCallback);
        }
        if (firstCall)
        {
            Truck.ArriveToBoard(TruckArrive);
        }
    }

    private void GenerateOrdersCallback(List<StrOrder> orders)
    {
        Record.Orders = orders;
        LoadingOrders = false;
        ShowChanges();
    }

    private void UpdateOrderStatus(int slot)
    {
        Orders[slot] = Orders[slot] with { State = Orders[slot].CurrentState };
        face.ShowNote(slot, Orders[slot].State, AsksForHelp(Orders[slot]));
    }

    private void Replace(StrOrder order)
    {
        Orders[order.Id] = order;
        AutoSaveManager.ChangesMade |= !IsVisited;
        ShowChanges();
    }

    private void ShowChanges()
    {
        UpdateStatusOrders();
        ui_Element.Refresh();
    }
}
