/*
 * Starts a wait, sets the game's clock back behind the moment it began, and checks that the time
 * left and the price to finish stop at those of the whole wait. Crops, goods, eggs and a building
 * under construction share one theory: Begin starts the wait and hands back how to open its panel,
 * and the theory moves the clock before it calls that. The ship and the torn-off order have
 * screens of their own, so each has its own test with the same steps. The diamonds are always read
 * before the paying taps, since the price is checked by what is gone.
 */
namespace Quillmoor.Game.Tests;

/// <summary>The device's clock set back days after a wait began, as a player may do, or a clock being put right.</summary>
public sealed class ClockSetBackTests
{
    /// <summary>
    /// Added to a wait by mistake, three days would show as a day count in the countdown, which the
    /// ship and order tests look for.
    /// </summary>
    private static readonly TimeSpan Back = TimeSpan.FromDays(3);

    public static TheoryData<string, bool> Waits
    {
        get
        {
            var waits = new TheoryData<string, bool>();
            // Each wait runs twice, once with the clock three days back and once with it in 1972,
            // which makes eight cases.
            foreach (var wait in new[] { "corn", "bread", "egg", "feed mill" })
            {
                waits.Add(wait, false);
                waits.Add(wait, true);
            }
            return waits;
        }
    }

    /// <summary>Starts a wait, and gives what opens its panel, its length in seconds and the price of all of it.</summary>
    private static (Action Open, long Seconds, int FullPrice) Begin(TestGame game, string wait)
    {
        // The panel is opened through a delegate because it must be read after the clock has
        // moved, not when the wait begins. Goods give their time in minutes, so Whole multiplies
        // by 60 to match the seconds that the mill already has.
        switch (wait)
        {
            case "corn":
                var field = game.FieldAt(44, 53);
                game.Reap(field);
                game.Sow(Resource.Corn, field);
                return (() => game.Open(field), Whole(Resource.Corn).Seconds, Whole(Resource.Corn).Price);
            case "bread":
                var bakery = game.Element<ProductionBuilding>(GridElement.Bakery);
                game.With(Resource.Wheat, 30).Make(Resource.Bread, bakery);
                return (() => game.Open(bakery), Whole(Resource.Bread).Seconds, Whole(Resource.Bread).Price);
            case "egg":
                // The coop is emptied first, so that the feed starts a new egg whose wait begins
                // now.
                game.Collect(game.Coop);
                game.Feed(game.Coop);
                var hen = game.Coop.ResourceGeneratorEntities[0];
                return (() => game.Tap(hen), Whole(Resource.Egg).Seconds, Whole(Resource.Egg).Price);
            default:
                game.Player.Coins = 100_000;
                var mill = (ProductionBuilding)game.Buy(GridElement.FeedMill)!;
                return (() => game.Open(mill), mill.Data.Time_ToBuild, mill.Data.Cost_ToInstaBuild); // The feed mill's time is in seconds.
        }

        static (long Seconds, int Price) Whole(Resource good) =>
            (Data_Manager.instance.Good(good).TimeToProduce * 60L, Data_Manager.instance.Good(good).Cost_InstantProd);
    }

    [Theory]
    [MemberData(nameof(Waits))]
    public void A_wait_begun_later_than_the_clock_now_reads_shows_and_costs_its_own_length_at_most(string wait, bool toSeventies)
    {
        using var game = TestGame.AtLevel(24);
        game.Player.Diamonds = 100_000;
        var (open, seconds, fullPrice) = Begin(game, wait);

        game.Clock.Now = toSeventies ? new DateTimeOffset(1972, 1, 1, 0, 0, 0, TimeSpan.Zero) : game.Clock.Now - Back;
        game.Play(1.2f);
        open();
        var card = game.Widget<CountdownCard>();
        var bar = card.Branch().OfType<ProgressBar>().Single();
        // Read before FinishNow is tapped, since paying ends the wait that the card shows.
        var shown = (Time: bar.Branch().OfType<Label>().Single().Text, Bar: bar.Value, Price: game.Widget("FinishNow").Branch().OfType<Amount>().Single().Value);
        var diamonds = game.Player.Diamonds;
        game.TapTwice("FinishNow");

        var whole = HelperGameControl.GetCountDownFormat(HelperGameControl.TIME_FORMAT.SECONDS, seconds, true).TrimEnd();
        // With the start still ahead of the clock, nothing counts as elapsed: the label gives the
        // full length, the bar stands at 0 and the price is undiminished.
        Assert.Equal((whole, 0f, fullPrice), shown);
        Assert.Equal(diamonds - fullPrice, game.Player.Diamonds);
    }

    [Fact]
    public void A_ship_called_later_than_the_clock_now_reads_is_hurried_for_the_whole_price_at_most()
    {
        using var game = TestGame.AtLevel(20);
        game.WaitForShip();
        game.Open(game.Dock);
        game.Tap("dock_Send");
        game.Tap("dock_CastOffYes");
        // 150 frames of 0.2 seconds give the ship time to be gone before the clock is moved.
        game.Play(30, frameSeconds: 0.2f);
        var diamonds = game.Player.Diamonds;

        game.Clock.Now -= Back;
        game.Play(1.2f);
        game.Open(game.Dock);
        Assert.DoesNotContain(game.VisibleTexts, text => text.Contains(" d "));
        game.TapTwice("dock_InstantArrive");

        Assert.True(game.Shows("dock_arriving"));
        Assert.Equal(diamonds - game.Dock.Data.InstArrivalCost, game.Player.Diamonds);
    }

    [Fact]
    public void An_order_torn_off_later_than_the_clock_now_reads_comes_back_for_the_whole_price_at_most()
    {
        using var game = TestGame.AtLevel(10);
        game.ChooseOrder(0);
        game.TapTwice("RemoveOrder");
        var diamonds = game.Player.Diamonds;

        game.Clock.Now -= Back;
        game.Play(1.2f);
        Assert.DoesNotContain(game.VisibleTexts, text => text.Contains(" d "));
        game.TapTwice("ordBoard_Skip");

        // The order's place must be filled again as well as paid for; the state alone would not
        // show what it cost.
        Assert.NotEqual(OrderState.Removed, game.Board.Orders[0].State);
        Assert.Equal(diamonds - game.Board.Data.OrderRemovalCost, game.Player.Diamonds);
    }
}
