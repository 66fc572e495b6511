/*
 * Builds the dock's dialog once with its views side by side, then shows one at a time through
 * ShowView. Each ShowInterface method fills its own view first and opens it last. The two views of
 * the ship also store the dock, which the buttons read when tapped, while arrival and departure
 * times are pushed in from outside through SetArrivalTime and SetDepartureTime. Build has to run
 * before any of them, as it creates the views and buttons they use.
 */
namespace Quillmoor.Trade;

/// <summary>The dock's panel. It shows one of four views: the next ship, the cargo, the question before casting off, and the ship points.</summary>
public sealed partial class UI_Dock : Screen
{
    private const float ViewWidth = 860;

    private readonly Label labelArrivalTime = Label.Translated(Theme.Body, "dock_arrivesIn");
    private readonly Label txtArrivalTime = new Label(Theme.Heading).OneLine();
    private readonly Amount btnInstantArriveDiamText = new(Icons.Get("diamond"), style: Theme.Diamond.Text);
    private readonly UIResShowShipmentPreview[] ShipmentPreview = [new(), new(), new()];
    private readonly Amount txtShipmentPoints = new(Icons.Get("ship-points"), style: Theme.Heading.Sized(84));
    /// <summary>
    /// Set on opening the arrival or cargo view; the other two views leave it as it was.
    /// </summary>
    private Dock Dock = null!;
    private Dialog dialog = null!;
    private Widget panelShipArriving = null!;
    private Widget panelCastOff = null!;
    private Widget panelShipmentsPoints = null!;
    private Button btnInstantArrive = null!;
    private Button btnCastOffAcepted = null!;
    private Button btnCastOffCancel = null!;

    /// <summary>It is open on a view that the ship's coming and going changes.</summary>
    public bool ShowsShip => Active && (panelShipArriving.Active || panelLoadCargo.Active);

    public void ShowInterface_PendingOfArrival(Dock dock, bool isArriving, bool shipHasAlreadyLeftScene)
    {
        Dock = dock;
        var crates = dock.Record.Orders;
        // One tile for each row of crates, so the number of tiles must match Shipment.Rows.
        foreach (var (row, tile) in ShipmentPreview.Index())
        {
            // Takes the first crate of each row, which can stand for the row as its crates ask for
            // the same good. With 9 crates these are 0, 3 and 6, with 12 they are 0, 4 and 8.
            tile.Initialize(crates[row * (crates.Count / Shipment.Rows)].OrderRequirement.Good);
        }
        labelArrivalTime.Active = !isArriving;
        // A ship on its way gets a fixed text. Otherwise the key is cleared, and SetArrivalTime
        // supplies the time.
        txtArrivalTime.Key = isArriving ? "dock_arriving" : null;
        // Offered only while the next ship is still awaited and the last one is out of the scene,
        // since both are the same ship.
        btnInstantArrive.Active = !isArriving && shipHasAlreadyLeftScene;
        ShowView(panelShipArriving, "dock_TitleNext");
    }

    /// <param name="timeToArrive">Milliseconds.</param>
    public void SetArrivalTime(float timeToArrive, int diamCost) => (txtArrivalTime.Text, btnInstantArriveDiamText.Value) = (TimeText(timeToArrive), diamCost);

    /// <summary>
    /// Build gives these two buttons no action, so each opening has to bring both; they replace
    /// those of the opening before.
    /// </summary>
    public void ShowInterface_CastOff(Action CastOffAcepted, Action CastOffCancel)
    {
        (btnCastOffAcepted.OnClick, btnCastOffCancel.OnClick) = (CastOffAcepted, CastOffCancel);
        ShowView(panelCastOff, "dock_CastOff");
    }

    public void ShowInterface_ShipmentPoints(int points)
    {
        txtShipmentPoints.Value = points;
        ShowView(panelShipmentsPoints, "dock_TitlePoints");
    }

    /// <summary>
    /// Also serves as the dialog's own close action.
    /// </summary>
    public void HideInterface() => Hide();

    /// <summary>
    /// Each assignment also yields its widget, so the views are stored in fields and added to the
    /// dialog in one go. They have to be its direct children, because ShowView switches exactly
    /// those.
    /// </summary>
    protected override Widget Build() => dialog = new Dialog(titleKey: null, HideInterface)
    {
        (panelShipArriving = new Column(gap: 20)
        {
            new RiverView(ViewWidth),
            new Row(gap: 14) { new Picture(Icons.Get("clock"), 60), labelArrivalTime, txtArrivalTime },
            new Panel(Theme.Well)
            {
                new Column(gap: 10) { Label.Translated(Theme.Small, "dock_Preview"), new Row(gap: 24) { ShipmentPreview } },
            }.Padded(20, 16).Stretched(Axes.X),
            (btnInstantArrive = new Button(Theme.Diamond, "dock_InstantArrive", InstantArrive) { btnInstantArriveDiamText }),
        }.Wide(ViewWidth)),
        (panelLoadCargo = BuildCargo()),
        (panelCastOff = new Column(gap: 28)
        {
            new RiverView(ViewWidth),
            Label.Translated(Theme.Body, "dock_CastOffQuestion"),
            new Row(gap: 32) { (btnCastOffCancel = new Button(Theme.Confirm, "dock_Stay")), (btnCastOffAcepted = new Button(Theme.Cancel, "dock_CastOffYes")) },
        }.Wide(ViewWidth)),
        (panelShipmentsPoints = new Column(gap: 20)
        {
            new RiverView(ViewWidth),
            txtShipmentPoints,
            Label.Translated(Theme.Body, "dock_AboutPoints"),
        }.Wide(ViewWidth)),
    };

    /// <summary>The shared format has no text for less than a second.</summary>
    private static string TimeText(float milliseconds) => milliseconds < Countdown.Second
        ? "0"
        : HelperGameControl.GetCountDownFormat(HelperGameControl.TIME_FORMAT.MILISECONDS, milliseconds, compact: true);

    /// <summary>
    /// Goes through the double-tap check, so that a single stray tap does not spend diamonds.
    /// </summary>
    private void InstantArrive() => GameControl.control.CheckDoubleTap(btnInstantArrive, Dock.InstantArriveAction);

    private void ShowView(Widget shown, string titleKey)
    {
        // Hides every child but the one shown, so anything else added directly to the dialog would
        // vanish too.
        foreach (var view in dialog.Children)
        {
            view.Active = view == shown;
        }
        dialog.Title.Key = titleKey;
        // Comes last, so that the panel opens with its view and title already in place.
        Show();
    }
}
