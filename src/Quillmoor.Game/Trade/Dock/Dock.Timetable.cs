/*
 * Keeps the ship in step with ShipETA and ShipETD in the record. TakeUpTimetable picks the state
 * to resume from; after that the cycle runs from DockDeparture through WaitForArrivalCoRo, SailIn
 * and DockArrive to WaitForDepartureCoRo, which casts off and has the next shipment drawn. The
 * waits share shipTimer, so starting one replaces the other.
 */
namespace Quillmoor.Trade;

// The ship comes and goes by the two times in the record, whether or not the game is running.
public sealed partial class Dock
{
    /// <summary>How long after a ship that left while the game was closed the next one comes.</summary>
    private const long MissedShipDelay = 4 * TimeSpan.MillisecondsPerHour;

    private TimedTask? shipTimer;

    /// <summary>The next ship cannot be hurried while the last is still in sight.</summary>
    private bool shipHasAlreadyLeftScene;

    /// <summary>Crates can be filled.</summary>
    public bool ShipOnDock { get; private set; }

    /// <summary>A voyage, or the wait after a ship that was missed.</summary>
    private long LongestWaitForShip => Math.Max(Data.ETA * Countdown.Minute, MissedShipDelay);

    private long TimeToArrival => GameTime.Until(Record.ShipETA, LongestWaitForShip);

    private long TimeToDeparture => GameTime.Until(Record.ShipETD, Shipment.LongestStay(Data));

    private int InstantArrivalPrice => HelperGameControl.DiamondsToInstantBuyRatio(Data.InstArrivalCost, GameTime.Share(TimeToArrival, Data.ETA * Countdown.Minute));

    public void InstantArriveAction()
    {
        if (TimeToArrival <= 0 || !ExpenseManager.Instance.TrySpendDiamonds(InstantArrivalPrice, Position, ExpenseType.INSTANT_DOCK))
        {
            return;
        }
        // A second in the past, so that TimeToArrival is already below zero and the panel shows
        // the ship as arriving. The departure is drawn anew from this time, or the hours saved on
        // the voyage would lengthen the stay.
        Record.ShipETA = GameControl.ServerTime - Countdown.Second;
        Record.ShipETD = Record.ShipETA + Shipment.DrawStay(Data);
        AutoSaveManager.ChangesMade = true;
        SailIn();
    }

    public void ShipLeavesScene()
    {
        shipHasAlreadyLeftScene = true;
        RefreshPanel();
    }

    private void TakeUpTimetable()
    {
        // With no crates on record there is no shipment to settle, so the first ship comes at once
        // and pays nothing.
        if (Record.Orders is null or [])
        {
            CallNextShip(firstCall: true, skipShipment: true);
        }
        else if (TimeToDeparture < 0)
        {
            // The delay counts from the missed departure: a TimeToDeparture of minus one hour
            // leaves three hours to wait, while minus five gives zero, and the next ship then
            // sails in at once as a first call.
            var timeToArrive = Math.Max(0, TimeToDeparture + MissedShipDelay);
            ShipOnDock = true;
            Ship.SetDockOutsideMapEnd();
            CallNextShip(firstCall: timeToArrive == 0, skipShipment: true, timeToArrive);
        }
        else if (TimeToArrival > 0)
        {
            DockDeparture(fromInit: true);
        }
        else
        {
            Ship.SetPositionInDock();
            DockArrive();
        }
    }

    private void DockDeparture(bool fromInit)
    {
        ShipOnDock = false;
        shipHasAlreadyLeftScene = fromInit;
        if (!fromInit)
        {
            Ship.SendOrderMovement();
        }
        RestartTask(ref shipTimer, WaitForArrivalCoRo());
    }

    private IEnumerator<Wait> WaitForArrivalCoRo()
    {
        while (TimeToArrival > 0)
        {
            ShowArrivalTime();
            yield return Wait.Seconds(1);
        }
        SailIn();
    }

    private void ShowArrivalTime()
    {
        if (TimeToArrival > 0)
        {
            ui_Element.SetArrivalTime(TimeToArrival, InstantArrivalPrice);
        }
    }

    private void SailIn()
    {
        // After a hurried arrival the waiting task would otherwise find the time run out and call
        // SailIn a second time.
        shipTimer?.Stop();
        Ship.ArriveToDock(DockArrive, isTutorial: false);
        RefreshPanel();
    }

    private void DockArrive()
    {
        ShipOnDock = true;
        RefreshPanel();
        AudioManager.Play(Sounds.ShipArrive);
        RestartTask(ref shipTimer, WaitForDepartureCoRo());
    }

    private IEnumerator<Wait> WaitForDepartureCoRo()
    {
        do
        {
            ui_Element.SetDepartureTime(TimeToDeparture);
            yield return Wait.Seconds(1);
        }
        while (TimeToDeparture > 0);
        // A ship whose time runs out leaves as a skipped shipment, without the shipment's bonus;
        // filled crates have been paid already.
        UI_Manager.instance.Hide();
        CastOffAceptedCallback();
    }
}
