namespace Quillmoor.Grid;

// Carrying an element over the grid, and what becomes of it when it is let go.
public abstract partial class GridElementLogic
{
    /// <summary>At this step the tutorial shows the new bakery, so the menu stays shut.</summary>
    private const int BakeryPlacedStep = 28;

    private TimedTask? carrying;

    /// <summary>The cell that the carried element was last shown at, and whether it fitted there.</summary>
    private (GridCell Cell, bool Fits)? tempPos;

    /// <summary>Why the carried element was last found not to go on a cell, as it costs a look over the neighbours' bodies.</summary>
    private (GridCell Cell, (string? Why, GridElementLogic? StoodIn) Refusal)? lastRefusal;

    /// <summary>Where a new element waits until the pointer first meets the ground.</summary>
    public static Vector3 OutOfSight => new(0, 10_000_000, 0);

    private bool IsBeingDragged => carrying != null;

    public void OnBeginDrag(PointerEvent eventData)
    {
        if (MyState == State.FillingArrow && HandsStrokeToTool(eventData))
        {
            return;
        }
        // A press held while the farm is left goes on to a drag of an element that is already on its way out.
        if (IsDoomed || IsBeingDragged || eventData.PointerId > 0 || MyState is not (State.FirstDrag or State.RegularDrag or State.FillingArrow))
        {
            return;
        }
        GameControl.control.AllowInput = false;
        GameControl.control.onInterruptDraging = InterruptDraging;
        SetRayCasters(false);
        SetBlocksWalkers(false);
        if (MyState == State.FirstDrag)
        {
            SetLifted(true);
        }
        (tempPos, lastRefusal) = (null, null);
        carrying = StartTask(CarryCoRo(eventData));
    }

    public void OnDrag(PointerEvent eventData)
    {
        if (!IsBeingDragged || eventData.PointerId > 0 || MyState is not (State.FirstDrag or State.RegularDrag)
            || SlotUnder(eventData)?.GetCoords() is not { } cell)
        {
            return;
        }
        Node.Position = PositionAt(cell);
        sceneLogic.SetCameraInMargins(Position);
        var body = BodyUnder(eventData);
        if (lastRefusal?.Cell != cell)
        {
            lastRefusal = (cell, RefusalAt(cell));
        }
        var refusal = lastRefusal.Value.Refusal;
        var fits = body == null && refusal.Why == null;
        marker.Fits = fits;
        if (tempPos == (cell, fits))
        {
            return;
        }
        tempPos = (cell, fits);
        var inTheWay = cell.Spanning(Columns, Rows).Select(Grid.OccupantOf).Append(body).Append(refusal.StoodIn).OfType<GridElementLogic>()
            .Distinct().Except([this]);
        marker.PointOut(inTheWay.Select(element => element.TrRotator));
        SeeThrough(!fits);
        ShowBandWhereFree(cell);
        if (fits)
        {
            OnCoordsChanged(cell, dragFailed: false);
        }
        else
        {
            OnNotFittingOnGrid();
        }
    }

    public void OnEndDrag(PointerEvent eventData)
    {
        if (eventData.PointerId <= 0)
        {
            Drop(SlotUnder(eventData), onto: BodyUnder(eventData));
        }
    }

    /// <summary>The footprint's band, which lies in the next cells, shows on the sides where nothing else stands there.</summary>
    private void ShowBandWhereFree(GridCell cell) => marker.ShowBand(side =>
    {
        // Cells count eastwards and southwards from the footprint's north-west corner.
        var next = side.X != 0
            ? new GridCell(side.X > 0 ? cell.X + Columns : cell.X - 1, cell.Y).Spanning(1, Rows)
            : new GridCell(cell.X, side.Z > 0 ? cell.Y - 1 : cell.Y + Rows).Spanning(Columns, 1);
        return next.All(other => Grid.OccupantOf(other) is null || Grid.OccupantOf(other) == this);
    });

    /// <summary>Ends a drag as if it had been let go over nothing.</summary>
    public void InterruptDraging() => Drop(null);

    /// <summary>It was carried to a cell where it fits or, with <paramref name="dragFailed"/>, is back where it came from.</summary>
    protected virtual void OnCoordsChanged(GridCell tmpPos, bool dragFailed) { }

    /// <summary>It was carried to a cell where it does not fit.</summary>
    protected virtual void OnNotFittingOnGrid() { }

    /// <summary>After every drop that succeeded, and after a turn.</summary>
    protected abstract void OnEndDragSuccessfullyPlacedOnGrid(bool firstDrag, StrCurrencies cost);

    /// <summary>Undoes what was prepared for a new element that will not be placed.</summary>
    protected abstract void FirstInsertDragFailed();

    protected virtual Vector3 DragFailedReturnToOrigPos() => PositionAt(Cell);

    /// <summary>The view scrolls at the screen's edges, so the ground moves under a pointer that is held still.</summary>
    private IEnumerator<Wait> CarryCoRo(PointerEvent pointer)
    {
        while (true)
        {
            yield return Wait.NextFrame;
            OnDrag(pointer);
        }
    }

    /// <summary>
    /// The other placed element whose body the pointer is over, where that body would hide what is set down on the ground that
    /// the pointer shows, as the order board's tall sign stands over the free cells behind the board. The player lets go onto
    /// that element, not onto ground he cannot see, and nothing set down there could be seen or reached again. A low fence in
    /// front, over which the piece is still seen from the middle of its height up, leaves the ground to it.
    /// </summary>
    private GridElementLogic? BodyUnder(PointerEvent pointer)
    {
        var camera = sceneLogic.GetCamera();
        var ray = camera.ScreenToRay(pointer.Position);
        if (ray.GroundPoint() is not { } ground)
        {
            return null;
        }
        var middle = ground + new Vector3(0, MyCollider.Size.Y / 2, 0);
        var toMiddle = new Ray(ray.Origin, Vector3.Normalize(middle - ray.Origin));
        var (groundAway, middleAway) = (Vector3.Distance(ray.Origin, ground), Vector3.Distance(ray.Origin, middle));
        return Physics.CastAll(ray, camera.PointerMask, maxDistance: groundAway)
            .Select(hit => hit.Collider.FindAbove<GridElementLogic>())
            .OfType<GridElementLogic>().Distinct()
            .FirstOrDefault(other => other != this && other.IsOnGrid
                && Physics.CastDrawn(ray, other.Node) < groundAway && Physics.CastDrawn(toMiddle, other.Node) < middleAway);
    }

    /// <summary>The footprint's first cell when the pointer holds its centre.</summary>
    private IGridDropableTarget? SlotUnder(PointerEvent pointer) =>
        sceneLogic.GetCamera().ScreenToGround(pointer.Position) is { } ground
            ? Grid.SlotAt(ground - GridLogic.CornerToCentre(Columns, Rows))
            : null;

    /// <param name="onto">Another element whose body the pointer was over as it let go, which takes up the spot.</param>
    private void Drop(IGridDropableTarget? dropTarget, GridElementLogic? onto = null)
    {
        if (!IsBeingDragged)
        {
            return;
        }
        StopCarrying();
        if (MyState == State.FirstDrag)
        {
            StartTask(FirstDropCoRo(RoomAt(dropTarget, onto)));
            return;
        }
        if (MyState == State.RegularDrag)
        {
            FinishMove(RoomAt(dropTarget, onto));
        }
        Settle();
    }

    /// <summary>
    /// The target's cell if the element fits there; otherwise the player is told, above the panels: a new element that does not
    /// fit brings the build menu back at once, which would hide the reason, as an animal's or a pet's does.
    /// </summary>
    private GridCell? RoomAt(IGridDropableTarget? dropTarget, GridElementLogic? onto)
    {
        if (dropTarget?.GetCoords() is not { } cell)
        {
            return null;
        }
        var why = onto != null ? NotEnoughSpace : RefusalAt(cell).Why;
        if (why == null)
        {
            return cell;
        }
        UI_Manager.instance.ShowInstantMessage(LanguageManager.Text(why), Position, forceLastSibling: true);
        return null;
    }

    private const string NotEnoughSpace = "gridElem_NotEnoughtSpace";

    /// <summary>
    /// The text that tells why the element is not set down on the cell, and the neighbour whose body it would stand in; no text
    /// where it may go. Under the pointer, another's body is looked for apart.
    /// </summary>
    private (string? Why, GridElementLogic? StoodIn) RefusalAt(GridCell cell)
    {
        if (!Grid.ItemFitInSlot(cell.X, cell.Y, this))
        {
            return (NotEnoughSpace, null);
        }
        if (Grid.IsSwept(cell, Columns, Rows))
        {
            return ("gridElem_TruckTurns", null);
        }
        var eye = sceneLogic.GetCamera().ScreenToRay(Display.Center).Origin;
        return StandingRoom.StoodIn(Grid, this, cell, eye) is { } other ? (NotEnoughSpace, other) : (null, null);
    }

    private void FinishMove(GridCell? room)
    {
        if (room is { } cell)
        {
            Grid.RemoveItemInSlot(this);
            Grid.PlaceItemInSlot(cell.X, cell.Y, this);
            OnEndDragSuccessfullyPlacedOnGrid(firstDrag: false, currenciesCost);
        }
        else
        {
            Node.Position = DragFailedReturnToOrigPos();
            OnCoordsChanged(Cell, dragFailed: true);
        }
        Hide();
    }

    private IEnumerator<Wait> FirstDropCoRo(GridCell? room)
    {
        var purchase = new ElementPurchase(this, currenciesCost);
        if (room != null)
        {
            purchase.CheckIfCanBuy();
            while (purchase.IsWaiting)
            {
                yield return Wait.NextFrame;
            }
        }
        if (purchase.IsPaid && room is { } cell)
        {
            Grid.PlaceItemInSlot(cell.X, cell.Y, this);
            MyState = State.Ready;
            OnEndDragSuccessfullyPlacedOnGrid(firstDrag: true, currenciesCost);
            GameControl.control.SaveGame_TimeCheck(true);
            if (sceneLogic.GetSceneType() != SceneType.ResorucesHub || UI_Manager.instance.tutorial.TutorialSteps != BakeryPlacedStep)
            {
                UI_Manager.instance.BringBackGridElementsMenu();
            }
            sceneLogic.ShowPlaced(Position);
            Effects.Puff(Position, Columns);
            Hide();
            Settle();
            yield break;
        }
        FirstInsertDragFailed();
        yield return Wait.NextFrame;
        Vanish();
        GameControl.control.SaveGame_TimeCheck(true);
        UI_Manager.instance.BringBackGridElementsMenu();
    }

    private void Settle()
    {
        HideGridElement();
        SetBlocksWalkers(IsOnGrid);
        GameControl.control.AllowInput = true;
    }

    private void StopCarrying()
    {
        carrying?.Stop();
        carrying = null;
        SetRayCasters(true);
        GameControl.control.onInterruptDraging = null;
    }

    /// <summary>However it goes, an element that is carried gives the input back.</summary>
    protected override void OnDestroyed() => ReleaseInput();

    /// <summary>An element that goes while it is carried, or while its price is being asked for, must not take the input with it.</summary>
    private void ReleaseInput()
    {
        if (IsBeingDragged || MyState == State.FirstDrag)
        {
            StopCarrying();
            GameControl.control.AllowInput = true;
        }
    }

    private void SetRayCasters(bool enabled) =>
        sceneLogic.GetCameraRayCaster().Enabled = UI_Manager.instance.MyGraphicRaycaster.Enabled = enabled;
}
