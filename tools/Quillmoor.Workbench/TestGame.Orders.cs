namespace Quillmoor.Workbench;

// The order board and its truck, by pointer.
public sealed partial class TestGame
{
    private const float LongestJourneySeconds = 60;
    private const float JourneyFrameSeconds = 0.1f;

    public OrderBoard Board => Element<OrderBoard>();

    /// <summary>Opens the board unless it is open, and taps a note.</summary>
    public void ChooseOrder(int slot)
    {
        if (!Shows<UI_OrderBoard>())
        {
            Open(Board);
        }
        Tap($"Order{slot}");
    }

    /// <summary>Stocks one more than an order needs of each good, so that no question about last units comes up.</summary>
    public TestGame WithGoodsFor(StrOrder order) => order.OrderRequirements.Aggregate(this, (game, line) => game.With(line.Resource_Def, line.Amount + 1));

    /// <summary>Presses the send button and waits out the loading, and the advert that may follow.</summary>
    public void SendOrder(int slot)
    {
        ChooseOrder(slot);
        Tap("ordBoard_Send");
        Play(0.7f);
        if (!Setup.KeepsOffersOpen && Shows<AdCard>())
        {
            Tap("ads_Leave");
        }
    }

    public void WaitForTruck() => WaitForVehicle(() => Board.TruckOnOrderBoard);

    /// <summary>Waits for the truck and taps it.</summary>
    public void CollectOrder()
    {
        WaitForTruck();
        LookAt(Board.Truck.Node.Position);
        Tap(Board.Truck);
    }

    private void WaitForVehicle(Func<bool> hasArrived)
    {
        for (var waited = 0f; !hasArrived(); waited += JourneyFrameSeconds)
        {
            Step(waited < LongestJourneySeconds ? JourneyFrameSeconds : throw new PlayException("The vehicle did not arrive."));
        }
    }
}
