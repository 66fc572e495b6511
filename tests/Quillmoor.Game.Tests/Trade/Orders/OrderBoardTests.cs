/*
 * Plays the order board and its truck in a running game, mostly through the taps a player would
 * make, and then compares stock, rewards and board state. Most tests start from WithBreadOrder,
 * which puts a known order for three loaves in slot 0 and seven loaves in stock, so that what is
 * left can be checked exactly. An order passes from sending, through the truck's drive, to the
 * collection of its pay. The tests break into that path with a second order, a crash, missing
 * goods or a borrowed truck.
 */
using static Quillmoor.Game.Tests.Trade.OrderFarms;

namespace Quillmoor.Game.Tests.Trade;

public sealed class OrderBoardTests
{
    [Fact]
    public void The_truck_leaves_and_returns_where_no_corner_of_the_view_reaches()
    {
        using var game = TestGame.AtLevel(5);
        game.View.ZoomTarget = GameControl.control.MaxZoom;

        foreach (var exit in new[] { MainSceneLogic.Truck_WayPoint_ExitSouth, MainSceneLogic.Truck_WayPoint_ExitNorth })
        {
            // Thirty-one steps of 20 slide the view from -300 to 300 along the edge of the farm.
            foreach (var along in Enumerable.Range(-15, 31).Select(step => step * 20f))
            {
                // An exit with a positive X is looked for from the camera's far X limit while
                // sliding along Z. The other is looked for from the lower limit of CameraMin.Y,
                // which serves as Z here, while sliding along X from -255 to 255.
                game.LookAt(exit.X > 0 ? new Vector3(FarmMap.CameraMax.X, 0, along) : new Vector3(along * 0.85f, 0, FarmMap.CameraMin.Y));
                // Divided by the display's size, a point in view lies between 0 and 1 on both
                // axes; being within range on one axis alone still counts as unseen.
                var onScreen = game.View.MyCamera.WorldToScreen(exit) / Display.Size;
                Assert.False(onScreen is { X: > 0 and < 1, Y: > 0 and < 1 }, $"{exit} is seen at {onScreen}.");
            }
        }
    }

    [Fact]
    public void The_neighbours_board_has_orders_that_ask_nothing_of_a_visitor()
    {
        using var game = TestGame.AtLevel(20).With(Resource.Bread, 9);
        game.TravelTo(SO_NPCFarm.MikeId);

        game.Open(game.Board);

        Assert.Equal(9, game.Board.Orders.Count(order => !order.IsBlank));
        Assert.Equal((true, false), (game.Shows("ordBoard_NoNeedHelp"), game.Shows("ordBoard_Fill")));
    }

    [Fact]
    public void The_truck_takes_an_order_along_the_road_and_pays_when_it_is_back()
    {
        using var game = WithBreadOrder();
        var (coins, xp, truck) = (game.Player.Coins, game.Player.Xp, game.Board.Truck);

        game.SendOrder(0);

        // The goods leave the stock on sending, not on return: 7 - 3 = 4.
        Assert.Equal(4, game.Stock(Resource.Bread));
        // Ordering stamps its order with a creation time of 1, so any other value means that slot
        // 0 has already been given a new order.
        Assert.NotEqual(1, game.Board.Orders[0].CreationTime);
        Assert.True(truck.CarriesCrates);
        game.Tap(game.PointOf(truck));
        // Order 1 gets its goods first, so that only the absent truck can hold it back.
        game.WithGoodsFor(game.Board.Orders[1]).SendOrder(1);
        Assert.True(game.Shows("ordBoard_TruckAway"));
        game.Tap("Close");
        game.PlayUntil(() =>
        {
            // The check sits inside the condition, so it is made each time the game asks whether
            // to go on, not just at the end. The two points lie 3.5 units to either side of the
            // truck's middle along its own X axis.
            Vector3[] wheels = [truck.Node.ToWorld(new(-3.5f, 0, 0)), truck.Node.ToWorld(new(3.5f, 0, 0))];
            Assert.All(wheels.Select(FarmMap.CellAt), cell => Assert.True(FarmMap.IsRoad(cell.X, cell.Y), "The truck left the road."));
            return game.Board.TruckOnOrderBoard;
        });
        Assert.True(truck.CarriesCoins);
        // The truck is back with the pay, but nothing is credited until it is collected.
        Assert.Equal(coins, game.Player.Coins);

        game.CollectOrder();
        // A further tap on the emptied truck must not pay again; the totals below allow for one
        // payment only.
        game.Tap(game.PointOf(truck));

        Assert.Equal((coins + Coins, xp + Xp), (game.Player.Coins, game.Player.Xp));
        Assert.False(truck.CarriesCoins);
    }

    /// <summary>Parked with nothing to hand over, the truck does nothing with a tap, which then goes past it and closes the panel.</summary>
    [Fact]
    public void A_tap_on_the_idle_truck_is_not_used_up_on_nothing()
    {
        using var game = WithBreadOrder();
        game.Open(game.Element(GridElement.Bakery));
        // The view moves after the panel has opened, so that the truck is on screen for the tap
        // while the panel is still up.
        game.LookAt(game.Board.Truck.Node.Position);

        game.Tap(game.PointOf(game.Board.Truck));

        Assert.False(game.Shows<UI_ProductionLogic>());
    }

    [Fact]
    public void A_delivery_survives_a_crash_and_is_paid_before_the_next_is_loaded()
    {
        using var game = WithBreadOrder();
        var coins = game.Player.Coins;
        game.Play(3);
        game.SendOrder(0);
        game.Play(2);

        game.Restart(killed: true);

        // The delivery counts as finished after the restart, although this test never waits for
        // the truck to drive home.
        Assert.True(game.Board.Truck.CarriesCoins);
        // The order is kept before it is sent, because its slot is filled anew and would then give
        // another reward.
        var next = game.Board.Orders[1];
        game.WithGoodsFor(next).SendOrder(1);
        // Sending the second order first credits the 25 coins still due from the first; its own
        // reward only goes into OrderFinished.
        Assert.Equal(coins + Coins, game.Player.Coins);
        Assert.Equal(next.CoinsReward, game.Board.Record.OrderFinished.CoinsReward);
    }

    [Fact]
    public void Missing_goods_can_be_bought_on_the_way()
    {
        // The later With replaces the seven loaves by one, so two are missing. Once they are
        // bought, 1 + 2 - 3 leaves none.
        using var game = WithBreadOrder().With(Resource.Bread, 1);
        var diamonds = game.Player.Diamonds;

        game.SendOrder(0);
        game.TapTwice("insuffRes_AcceptBtn");
        game.Play(0.6f);

        Assert.Equal(0, game.Stock(Resource.Bread));
        Assert.True(game.Player.Diamonds < diamonds);
        Assert.True(game.Board.Truck.CarriesCrates);
    }

    [Fact]
    public void The_last_seeds_are_asked_about_and_the_board_outlives_any_dismissal()
    {
        using var game = TestGame.AtLevel(10, Ordering(Resource.Wheat)).With(Resource.Wheat, 3);
        // With no crop left in any field, the three wheat in stock are the last seeds, which is
        // what brings up the question.
        game.Player.GRID_ELE.GridEleHarvGrnd.ForEach(field => field.ResInProd = default);

        game.SendOrder(0);
        Assert.True(game.Shows("useLastRes_Main"));
        // Hiding the screens dismisses the question without an answer. The order must then still
        // be there to send, with the stock untouched at 3.
        game.Screens.Hide();
        game.SendOrder(0);
        Assert.Equal(3, game.Stock(Resource.Wheat));
        game.Tap("useLastRes_AcceptBtn");
        game.Play(0.6f);

        Assert.Equal(0, game.Stock(Resource.Wheat));
    }

    [Fact]
    public void The_bin_discards_the_order_on_a_second_tap_only()
    {
        using var game = WithBreadOrder();
        game.ChooseOrder(0);

        game.Tap("RemoveOrder");
        Assert.True(game.Shows("gameControl_TapAgain"));
        // The state is read between the two taps, to show that the first one only brings up the
        // hint.
        Assert.NotEqual(OrderState.Removed, game.Board.Orders[0].State);
        game.Tap("RemoveOrder");
        Assert.Equal(OrderState.Removed, game.Board.Orders[0].State);
    }

    [Fact]
    public void A_removed_order_counts_down_through_a_crash_and_comes_back_free()
    {
        using var game = WithBreadOrder();
        var diamonds = game.Player.Diamonds;
        game.Play(3);
        game.ChooseOrder(0);
        game.TapTwice("RemoveOrder");
        game.Play(2);

        // The three minutes pass while the game is not running, and still have to come off the
        // wait.
        game.Restart(killed: true, away: TimeSpan.FromMinutes(3));
        game.ChooseOrder(0);

        Assert.True(game.Shows("ordBoard_ordNotAvalible") && game.ShowsText("1 m "));
        Assert.Equal(1, game.Board.PriceToReplace(game.Board.Orders[0]));
        // One whole minute was showing, so two more go past the end of the wait. The order returns
        // by itself and the diamonds stay as they were.
        game.Skip(TimeSpan.FromMinutes(2));
        Assert.True(game.Shows("ordBoard_Send"));
        Assert.Equal(diamonds, game.Player.Diamonds);
    }

    [Theory]
    [InlineData(2, 0, false)]
    [InlineData(1, 1, true)]
    public void The_wait_is_skipped_for_diamonds_if_there_are_enough(int diamonds, int left, bool staysRemoved)
    {
        using var game = WithBreadOrder();
        game.Player.Diamonds = diamonds;
        game.ChooseOrder(0);
        game.TapTwice("RemoveOrder");

        game.TapTwice("ordBoard_Skip");

        Assert.Equal(left, game.Player.Diamonds);
        Assert.Equal(staysRemoved, game.Board.Orders[0].State == OrderState.Removed);
    }

    [Fact]
    public void The_first_call_brings_the_truck_and_the_fixed_orders()
    {
        using var game = TestGame.AtLevel(4, player => player.GRID_ELE.GridEleOrderBoard!.Orders.Clear());
        game.Board.VanBorrowingMission_Continue();

        game.Scene.CallTruckIn(firstCall: true, isTutorial: true);
        game.WaitForTruck();

        // The requirements are flattened in board order, so this checks goods, amounts and
        // sequence, but not which order holds which line.
        Assert.Equal([new(Resource.Bread, 3), new(Resource.Egg, 2), new(Resource.Egg, 2)], game.Board.Orders.SelectMany(order => order.OrderRequirements));
    }

    [Fact]
    public void A_new_level_brings_its_slot()
    {
        using var game = TestGame.AtLevel(10);
        Assert.Equal(5, game.Board.Orders.Count);

        RewardManager.Instance.EarnCheat(new StrRewardEarned(HelperGameControl.ClampXpAvoidMultiLevelUp(1_000_000)), Display.Center);

        // The slot is waited for rather than read at once, as it need not be there in the frame of
        // the reward.
        game.PlayUntil(() => game.Board.Orders.Count == 6);
    }

    [Fact]
    public void A_borrowed_truck_takes_no_order_until_it_is_back()
    {
        using var game = WithBreadOrder();
        game.Board.VanBorrowingMission_Start();
        game.Board.VanBorrowingMission_SendAwayTruck();
        game.Play(40, frameSeconds: 0.2f);

        game.SendOrder(0);
        // The refused order must cost nothing, so all seven loaves remain; once the truck is back,
        // the same order takes three.
        Assert.Equal(7, game.Stock(Resource.Bread));

        game.Board.VanBorrowingMission_ComeBackTruck();
        game.WaitForTruck();
        game.SendOrder(0);
        Assert.Equal(4, game.Stock(Resource.Bread));
    }

    /// <summary>
    /// Ordering leaves a list of one order, yet tests here also use slot 1: the game fills the
    /// other slots as it starts.
    /// </summary>
    private static TestGame WithBreadOrder() => TestGame.AtLevel(10, Ordering(Resource.Bread)).With(Resource.Bread, 7);
}
