/*
 * Arranges the order board so that several order states appear together, then removes one order,
 * sends another by truck, asks for help and looks at a neighbour's board.
 */
using Quillmoor.Workbench;

namespace Quillmoor.Tools;

public sealed class OrdersTour : IScreenTour
{
    public IEnumerable<string> Walk(TestGame game)
    {
        // Orders are replaced through with-expressions, which make copies, so the result must be
        // put back in its slot. This happens before the board is first opened.
        var orders = game.Board.Orders;
        orders[2] = orders[2] with
        {
            OrderRequirements = [new(Resource.Wheat, 5), new(Resource.Egg, 2), new(Resource.Bread, 3), new(Resource.Cheese, 4), new(Resource.Corn, 12), new(Resource.Cookie, 1)],
            // A grown farm's orders pay four figures, which the board writes as its language groups them.
            CoinsReward = 1101,
        };
        orders[3] = orders[3] with { State = OrderState.ReadyByHelp, HelpeprName = "Clover Hill" };
        orders[4] = orders[4] with { HelpReqTime = GameControl.ServerTime };
        // Goods for order 0 are stocked now because SendOrder(0) needs them later.
        game.WithGoodsFor(orders[0]).ChooseOrder(2);
        game.Play(1.5f);
        yield return "board";
        game.ChooseOrder(5);
        game.TapTwice("RemoveOrder");
        game.Play(1.5f);
        yield return "removed";
        game.SendOrder(0);
        yield return "truck-leaving";
        game.ChooseOrder(3);
        game.Play(1.5f);
        yield return "truck-away";
        game.Tap("Close");
        game.WaitForTruck();
        yield return "truck-back";
        // The game goes online only now, for the stop that asks for help.
        game.GoOnline().ChooseOrder(2);
        game.Play(1.5f);
        yield return "asking-for-help";
        game.Tap("Close");
        game.TravelTo(SO_NPCFarm.MikeId);
        game.Open(game.Board);
        yield return "neighbour";
    }
}
