/*
 * Ties the repairable site to its ship, its panel and its points sign. Once the dock is built,
 * BuildedSuccessCallback puts up the sign and, on the player's own farm, starts the timetable that
 * moves the ship. A tap on the sign shows the shipment points; otherwise OpenWorkingSite leads to
 * ShowPanel, which chooses the crates or the arrival view by ShipOnDock.
 */
namespace Quillmoor.Trade;

/// <summary>The landing on the river. Once it is repaired, a ship calls with three rows of crates to fill.</summary>
[Element(GridElement.Dock)]
public sealed partial class Dock : RepairableSite<GridEleDock, SO_GridEle_DockData>
{
    private const int RepairDialogue = 18;

    private static readonly Vector3 PointsSignPlace = new(14, 0, -15);

    private Node? pointsSign;

    public ShipLogic Ship { get; private set; } = null!;

    /// <summary>
    /// Purchased is set as soon as the repair is paid for, so the dock stops being broken before
    /// the work is done.
    /// </summary>
    public override bool IsBroken => !Record.Purchased;

    protected override int UnlockLevel => Data.UnlockLevel;

    protected override long WorkStart { get => Record.BuyTime; set => Record.BuyTime = value; }

    protected override int RepairPrice => Data.Cost_ToBuild;

    protected override ExpenseType RepairExpense => ExpenseType.REPAIR_DOCK;

    protected override WorkTerms Terms => new(Data.Time_ToBuild, Data.Cost_ToInstaBuild, Data.XP);

    protected override string RepairButtonKey => "repair_DockButton";

    private static UI_Dock ui_Element => UI_Manager.instance.uI_Dock;

    public override void RotateGridElementAction() { }

    public void ShipClicked() => OnPointerClick();

    protected override void InitializationDerived(InitMode initMode)
    {
        // Made before the base initialization, because BuildedSuccessCallback needs the ship.
        Ship = new Node("Ship").Add<ShipLogic>().Initialize(this);
        Ship.SetDockOutsideMap();
        base.InitializationDerived(initMode);
    }

    protected override void DestroyGridElementDerived() => Ship.ClearForLoadFarm();

    protected override bool OnPointerClickDerived(PointerEvent eventData)
    {
        // Until the sign is put up pointsSign is null, and a press on any node takes this branch.
        if (eventData.PressedOn is not Component pressed || pressed.Node != pointsSign)
        {
            return true;
        }
        UI_Manager.instance.Hide();
        ui_Element.ShowInterface_ShipmentPoints(Record.shipPoints);
        return false;
    }

    protected override void OnRepairPaid()
    {
        Record.Purchased = true;
        var screens = UI_Manager.instance;
        screens.dialogueManager.StartDialogue(
            DialogueManager.NoStory, screens.tutorial.dialogues[RepairDialogue], DialogueManager.DIALOGUE_TYPE.CUSTOMDIALOGUE, Visitor.None);
    }

    protected override void OnWorkConfirmed() => AnalyticsService.TrackEvent(new EV_UnlockZone(ZoneId.BOAT));

    protected override void BuildedSuccessCallback()
    {
        PutUpPointsSign();
        // The timetable draws shipments and changes the record, so it does not run on a visit. An
        // NPC's farm just shows a moored ship; on another player's it stays outside the map.
        if (!GameControl.control.IsVisitor)
        {
            TakeUpTimetable();
        }
        else if (GameControl.control.IsNPCFarm)
        {
            Ship.SetPositionInDock();
        }
    }

    protected override void OpenWorkingSite()
    {
        // Taps are ignored while the bonus is counted up, so that they cannot hide or replace the
        // panel showing it.
        if (allowToActivateElement_Interface)
        {
            UI_Manager.instance.Hide();
            ShowPanel();
        }
    }

    private void ShowPanel()
    {
        if (ShipOnDock)
        {
            ui_Element.ShowInterface(this);
            ui_Element.SetDepartureTime(TimeToDeparture);
            return;
        }
        // A ship that is due but not yet moored counts as arriving, and ShowArrivalTime then
        // leaves the time and price alone.
        ui_Element.ShowInterface_PendingOfArrival(this, isArriving: TimeToArrival <= 0, shipHasAlreadyLeftScene);
        ShowArrivalTime();
    }

    private void RefreshPanel()
    {
        // A change in the ship's state redraws a panel that already shows it, but does not open
        // one unasked.
        if (ui_Element.ShowsShip)
        {
            ShowPanel();
        }
    }

    private void PutUpPointsSign()
    {
        var model = Models.Get("Dock.PointsSign");
        var size = model.Bounds.Max - model.Bounds.Min;
        pointsSign = model.Instantiate(Node);
        (pointsSign.Name, pointsSign.Layer, pointsSign.LocalPosition) = ("PointsSign", Layer, PointsSignPlace);
        // The collider goes on the sign's own node, which OnPointerClickDerived compares with the
        // pressed one.
        pointsSign.Add(BoxCollider.Standing(size.X, size.Y, size.X));
    }
}
