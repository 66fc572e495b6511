namespace Quillmoor.Grid;

// A press on an element turns into one of three things: a tap, a pan of the camera, or a long press that lifts it.
public abstract partial class GridElementLogic
{
    private const float SecondsBeforeArrow = 0.15f;
    private const float ArrowFillSeconds = 0.5f;

    /// <summary>Canvas units in one frame, squared.</summary>
    private const float PanThreshold = 50;

    private TimedTask? longPress;
    private bool showsArrow;

    /// <summary>The press being held began while the element's panel was open.</summary>
    private bool pressFoundPanel;

    /// <summary>
    /// The press being held came at the spot of the tap that opened the panel, while the view moved the element from under it: the
    /// hand goes on with what the tap began.
    /// </summary>
    private bool pressAimedAtTapped;

    public void OnInitializePotentialDrag(PointerEvent eventData)
    {
        if (GameControl.control.AllowInput
            && eventData.PointerId <= 0 && MyState is State.Ready or State.ShowProduction or State.DragDelegated)
        {
            pressAimedAtTapped = Input.HoldsAimAt(eventData.PressPosition);
            if (pressAimedAtTapped)
            {
                sceneLogic.HoldStillForStroke();
            }
            RestartTask(ref longPress, LongPressCoRo(eventData));
        }
    }

    /// <summary>
    /// A stroke that begins on the element where it was just tapped, as the view glides from under the hand, is the stroke that
    /// the tap's one tool was brought for, such as the sickle by a ripe field: the tool takes it, as if it had been pressed where
    /// the player expected it, rather than the stroke panning the view and closing the panel that holds the tool.
    /// </summary>
    /// <returns>Whether the tool took the drag.</returns>
    private bool HandsStrokeToTool(PointerEvent pointer)
    {
        if (!pressAimedAtTapped || !pressFoundPanel || showsArrow || uI_Activable is not Widget { IsActive: true } panel
            || ToolFan.Shown.FirstOrDefault(fan => fan.IsActive && fan.IsInside(panel)) is not { Tools: [UI_Tool tool] }
            || !tool.BelongsTo(this) || !tool.IsActive || !tool.isUsable)
        {
            return false;
        }
        longPress?.Stop();
        (MyState, pressAimedAtTapped) = (State.ShowProduction, false);
        tool.TakeStrokeFrom(pointer);
        return true;
    }

    public void OnPointerUp(PointerEvent eventData)
    {
        if (MyState == State.FillingArrow && eventData.PointerId <= 0)
        {
            longPress?.Stop();
            // Before the arrow shows, the press has changed nothing on the screen: the panel that it found open stays, even when
            // the press turns out no click, as when the icons around the element have glided under the pointer meanwhile.
            var keepsPanel = !showsArrow && pressFoundPanel && uI_Activable is Screen { Active: true };
            if (!keepsPanel)
            {
                UI_Manager.instance.Hide();
            }
            MyState = keepsPanel ? State.ShowProduction : State.Ready;
        }
    }

    /// <summary>
    /// The press turned out a stroke of an icon drawn over the element, as the feed of a coop that the view glides to: it was never
    /// the element's, and leaves it as it found it.
    /// </summary>
    public void OnPointerCancel(PointerEvent eventData)
    {
        if (MyState == State.FillingArrow && eventData.PointerId <= 0)
        {
            longPress?.Stop();
            if (showsArrow)
            {
                UI_Manager.instance.Hide();
            }
            MyState = pressFoundPanel && !showsArrow ? State.ShowProduction : State.Ready;
        }
    }

    public void OnPointerClick(PointerEvent eventData)
    {
        if (MyState == State.ShowProduction && pressFoundPanel)
        {
            // A tap on the element opens its panel afresh.
            UI_Manager.instance.Hide();
        }
        pressFoundPanel = false;
        if (GameControl.control.AllowInput && MyState is State.Ready or State.ShowProduction && OnPointerClickDerived(eventData))
        {
            OnPointerClick();
        }
    }

    /// <summary>Acts as if tapped: for a tap on one of its animals, its icon or its vehicle.</summary>
    public void OnPointerClick()
    {
        longPress?.Stop();
        UI_Manager.instance.uI_GridElementsMenu.BtnGridElementsMenu_HideMenu();
        if (MyState is State.Ready or State.FillingArrow or State.DragDelegated)
        {
            Squash();
            ActivateElement_Interface();
        }
        if (IsFocusable())
        {
            var keepsZoom =
                GridElementData.GridElement_Category is GridElementCategory.HarvestGround or GridElementCategory.UpgradeableProducer;
            sceneLogic.SetCameraTarget(Position, keepsZoom);
        }
    }

    /// <summary>Lifts the element, so that it can be turned or dragged.</summary>
    public void ActivateElement_DragInterface()
    {
        MyState = State.RegularDrag;
        SetLifted(true);
        ListenForPanelHiding();
        uI_Activable?.InitDragMode(Node, RotateGridElementAction, this);
    }

    /// <summary>False when the tap was used up, say by collecting a good: no panel opens and the camera stays.</summary>
    protected virtual bool OnPointerClickDerived(PointerEvent eventData) => true;

    /// <summary>Closes all other panels and counts as open until its own hides. Call it just before showing that.</summary>
    protected void BeginShowingPanel()
    {
        UI_Manager.instance.Hide();
        ListenForPanelHiding();
        MyState = State.ShowProduction;
    }

    /// <summary>The panel that it opened, or was moved with, has hidden.</summary>
    protected virtual void OnPanelHidden() { }

    private void ListenForPanelHiding()
    {
        if (uI_Activable is { } panel)
        {
            panel.OnHideEventHandler -= UI_ProductionLogic_OnOnHideEventHandler;
            panel.OnHideEventHandler += UI_ProductionLogic_OnOnHideEventHandler;
        }
    }

    private void UI_ProductionLogic_OnOnHideEventHandler()
    {
        uI_Activable!.OnHideEventHandler -= UI_ProductionLogic_OnOnHideEventHandler;
        if (MyState == State.RegularDrag && IsBeingDragged)
        {
            InterruptDraging();
        }
        // A new press closes the panel too, and must carry on.
        if (MyState is State.ShowProduction or State.RegularDrag)
        {
            MyState = State.Ready;
        }
        OnPanelHidden();
    }

    private IEnumerator<Wait> LongPressCoRo(PointerEvent pointer)
    {
        var canLift = IsDragable();
        (showsArrow, pressFoundPanel) = (false, MyState == State.ShowProduction);
        MyState = State.FillingArrow;
        for (var held = 0f; !canLift || held < SecondsBeforeArrow + ArrowFillSeconds; held += Time.Delta)
        {
            // Nothing is waiting to be lifted on a fixed element, so there even the slowest drag pans.
            if (pointer.Delta.LengthSquared() > PanThreshold || (!canLift && pointer.IsDragging))
            {
                if (HandsStrokeToTool(pointer))
                {
                    yield break;
                }
                MyState = State.DragDelegated;
                UI_Manager.instance.Hide();
                sceneLogic.ActivateDrag();
                yield break;
            }
            if (canLift && held >= SecondsBeforeArrow)
            {
                if (!showsArrow)
                {
                    showsArrow = true;
                    UI_Manager.instance.Hide();
                    uI_Activable?.InitArrowMode(Node);
                }
                uI_Activable?.SetArrowFillRatio((held - SecondsBeforeArrow) / ArrowFillSeconds);
            }
            yield return Wait.NextFrame;
        }
        ActivateElement_DragInterface();
    }
}
