namespace Quillmoor.Trade;

// The board's truck, which a visiting character may borrow.
public sealed partial class OrderBoard
{
    public TruckLogic Truck { get; private set; } = null!;

    /// <summary>Only then can an order be sent or paid.</summary>
    public bool TruckOnOrderBoard { get; private set; }

    public void Initialize()
    {
        Truck = new Node("Truck").Add<TruckLogic>().Initialize(Farm, this);
        if (TruckOnOrderBoard)
        {
            Truck.SetPositionInOrderBoard(withRewardReady: HasFinishedOrder);
        }
        else
        {
            Truck.SetTruckOutsideMap();
        }
    }

    public void VanBorrowingMission_Start() => TruckOnOrderBoard = false;

    public Vector3 VanBorrowingMission_GetVanPosition() => Truck.GetDoorPosition();

    public void VanBorrowingMission_SendAwayTruck() => Truck.SendTruckOutsideMap();

    public void VanBorrowingMission_ComeBackTruck()
    {
        if (HasFinishedOrder)
        {
            Truck.LoadWithRewards();
        }
        Truck.ComebackIn(TruckArrive);
    }

    /// <summary>The farm has been loaded while the truck is lent.</summary>
    public void VanBorrowingMission_Continue()
    {
        TruckOnOrderBoard = false;
        Truck.SetTruckOutsideMap();
    }

    private void TruckArrive()
    {
        TruckOnOrderBoard = true;
        ui_Element.SetButtonSendState();
        Tutorial.CheckIfFirstOrderArriveCaseRegular();
        AudioManager.Play(Sounds.Truck);
    }
}
