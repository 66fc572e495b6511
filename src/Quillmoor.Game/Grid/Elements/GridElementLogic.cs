namespace Quillmoor.Grid;

/// <summary>
/// Anything that stands on the grid: it is tapped, held, moved and bought here. Kinds derive from
/// <see cref="GridElementLogic{TRecord, TData}"/>, which adds the saved record.
/// </summary>
public abstract partial class GridElementLogic : Component, IGridDragableElementEntity, IGridElementDropableTarget, IPressable, IClickable
{
    /// <summary>The index of a record that is in no list.</summary>
    public const int NoIndex = int.MinValue;

    /// <summary>The cell of a new record until its first drop. Such records are left out of saves.</summary>
    public const int Unplaced = int.MinValue;

    private StrCurrencies currenciesCost;

    public enum State
    {
        /// <summary>Out of the build menu and not yet placed.</summary>
        FirstDrag,

        /// <summary>Lifted: it can be turned, or dragged once.</summary>
        RegularDrag,
        Ready,

        /// <summary>Pressed, and it is not yet clear what for.</summary>
        FillingArrow,

        /// <summary>Its panel is open.</summary>
        ShowProduction,

        /// <summary>The press became a pan of the camera.</summary>
        DragDelegated,
    }

    public enum InitMode
    {
        InstanciatedDrag,
        StoredDrag,
        LoadGrid,
    }

    public SO_GridElementData GridElementData { get; internal set; } = null!;
    public State MyState { get; protected set; }
    public InitMode MyInitMode { get; private set; }
    public IMainScene sceneLogic { get; private set; } = null!;
    public GridLogic Grid { get; private set; } = null!;

    /// <summary>The record's place in its list.</summary>
    public int index { get; protected set; }

    public GridElement Kind => GridElementData.GridElement_Def;
    public int Columns => GridElementData.sizeInInventory.X;
    public int Rows => GridElementData.sizeInInventory.Y;
    public Vector3 Position => Node.Position;

    /// <summary>The north-west cell of the footprint, as the record has it.</summary>
    public GridCell Cell => new(Get_X_Pos(), Get_Y_Pos());

    public bool IsOnGrid => Grid.OccupantOf(Cell) == this;

    /// <summary>The floating panel that shows the long-press arrow, the move controls and whatever a tap opens.</summary>
    protected virtual IUIActivableGridElement? uI_Activable => null;

    /// <param name="price">What the first drop costs.</param>
    public void Initialization(IMainScene scene, GridLogic grid, int recordIndex, InitMode initMode, StrCurrencies price = default)
    {
        (sceneLogic, Grid, index, MyInitMode, currenciesCost) = (scene, grid, recordIndex, initMode, price);
        MyState = initMode == InitMode.LoadGrid ? State.Ready : State.FirstDrag;
        BindRecord(initMode);
        SetBlocksWalkers(IsOnGrid);
        InitializationDerived(initMode);
    }

    public abstract GridElement Get_GridEle_Def();

    public abstract int Get_X_Pos();

    public abstract int Get_Y_Pos();

    public abstract void SetPositionInBag(int x, int y);

    /// <summary>Answers a tap, mostly by opening a panel: see <see cref="BeginShowingPanel"/>.</summary>
    public abstract void ActivateElement_Interface();

    public abstract void RotateGridElementAction();

    public virtual GridDropableType GetDropableType() => GridDropableType.GridElement;

    public GridDragableType GetGridDragableType() => GridDragableType.GridElement;

    public virtual bool IsDragable() => UI_Manager.instance.AllowToRotate();

    /// <summary>Whether a tap turns the camera to it.</summary>
    public virtual bool IsFocusable() => true;

    /// <summary>The sickle passed over it; true when that reaped something.</summary>
    public virtual bool Harvest() => false;

    /// <summary>A mission that concerns this element has begun.</summary>
    public virtual void NotifyMissionStarted() { }

    /// <summary>Closes its panel.</summary>
    public void Hide() => uI_Activable?.Hide();

    public void DestroyGridElement()
    {
        StopTasks();
        CancelCalls();
        ReleaseInput();
        if (uI_Activable is { } panel)
        {
            panel.OnHideEventHandler -= UI_ProductionLogic_OnOnHideEventHandler;
        }
        DestroyGridElementDerived();
        Node.Destroy();
    }

    /// <summary>Finds or makes the record and, for a saved one, stands on its cell.</summary>
    private protected abstract void BindRecord(InitMode initMode);

    /// <summary>Takes up the state that the record holds. A loaded element already stands on its cell.</summary>
    protected virtual void InitializationDerived(InitMode initMode) { }

    /// <summary>Lets go of events and of objects that are not below its node.</summary>
    protected virtual void DestroyGridElementDerived() { }

    protected Vector3 PositionAt(GridCell cell) => Grid.GetGridPositionForElement(cell.X, cell.Y, Columns, Rows);
}
