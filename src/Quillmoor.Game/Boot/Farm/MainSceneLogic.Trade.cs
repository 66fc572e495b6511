/*
 * Raises the order event that brings the truck, refreshes the order board and opens the market
 * during a deploy.
 */
namespace Quillmoor.Boot;

// The order board, its truck and the market.
public sealed partial class MainSceneLogic
{
    /// <summary>Asks the order board for orders: (firstCall, isTutorial).</summary>
    public event Action<bool, bool>? OnOrderBoardGenerateOrders;

    public void CallTruckIn(bool firstCall, bool isTutorial)
    {
        OnOrderBoardGenerateOrders?.Invoke(true, isTutorial);
        if (tutorial.CheckIfFirstTruck())
        {
            tutorial.CamFollowObject(MyGridManager.OrderBoard!.Truck.Node, rePositionDuration: 1, followDuration: 3, isTruck: true);
        }
    }

    /// <summary>
    /// Rewards can arrive while no order board stands, and then this does nothing.
    /// </summary>
    private void RefreshOrderBoard() => MyGridManager.OrderBoard?.UpdateStatusOrders();

    private static IEnumerator<Wait> DeployMarket(Market? marketLogic, bool showPanel)
    {
        // A farm without a market is logged and the deploy goes on to its next step.
        if (marketLogic is null)
        {
            Journal.Error("Error on Deploy Market");
            yield break;
        }

        yield return Wait.For(marketLogic.WaitToDeployInitialization(showPanel));
    }
}
