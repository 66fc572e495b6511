/*
 * Plays the dock through its panel: repairing it, filling crates, sending the ship, waiting for
 * the next one and missing one. Most tests start from Moored, a level 20 farm with the ship in,
 * and act by taps, then compare stock, coins and the dock's record with values noted beforehand.
 * The record's ShipETD and ShipETA are server times in milliseconds, while the dock's data gives
 * its durations in minutes. Restarts with a kill or time away check that the outcome rests on what
 * was saved and on the clock, not on the display.
 */
namespace Quillmoor.Game.Tests.Trade;

public sealed class DockTests
{
    [Fact]
    public void The_repaired_dock_calls_a_ship_that_rides_the_waves()
    {
        // A farm of this level has its dock already, so the purchase is taken back to have
        // something to repair.
        using var game = TestGame.AtLevel(20, player => (player.GRID_ELE.GridEleDock!.Purchased, player.Coins) = (false, 5000));
        game.Open(game.Dock);
        game.Tap("Repair");
        game.ReadDialogues();
        Assert.Equal(5000 - game.Dock.Data.Cost_ToBuild, game.Player.Coins);
        game.Skip(TimeSpan.FromMinutes(game.Dock.Data.Time_ToBuild));

        game.Open(game.Dock);
        game.WaitForShip();
        // Noted before the tap, so that a different height afterwards shows the ship moving by
        // itself. The distance to the mooring keeps that movement to a sway of at most 4.
        var height = game.Dock.Ship.Node.Position.Y;
        game.Tap(game.Dock.Ship);

        Assert.Equal(6, game.Widgets<UI_Crate>().Count());
        Assert.NotEqual(height, game.Dock.Ship.Node.Position.Y);
        Assert.InRange(Vector3.Distance(game.Dock.Ship.Node.Position, FarmMap.ShipMooring), 0, 4);
    }

    /// <summary>Its grey button says why it does not sail.</summary>
    [Fact]
    public void A_crate_pays_at_once_and_a_partly_loaded_ship_stays()
    {
        using var game = Moored();
        var (crate, coins) = (game.Dock.Record.Orders[3], game.Player.Coins);
        var good = crate.OrderRequirement.Resource_Def;

        // One more than the crate needs, so exactly 1 must be left: the crate takes its amount and
        // no more.
        game.With(good, crate.OrderRequirement.Amount + 1).FillCrate(3);
        game.Tap("Crate3");
        game.Tap("dock_Send");

        Assert.Equal((1, coins + crate.CoinsReward), (game.Stock(good), game.Player.Coins));
        Assert.False(game.Shows("dock_Fill"));
        Assert.True(game.Dock.ShipOnDock);
        Assert.True(game.Shows("dock_FillEveryCrate"));
        // On the panel's own backing, over none of its other words and pictures.
        var why = game.Widgets<Label>().Single(label => label.Key == "dock_FillEveryCrate");
        Assert.NotNull(why.FindAbove<UI_Dock>());
        // Compares the label's box with those of the other labels and pictures on the dock's
        // panel.
        Assert.DoesNotContain(game.Widgets<Widget>().Where(part => part is Label or Picture && part != why && part.FindAbove<UI_Dock>() != null),
            part => ScreenExtent.Overlap(ScreenExtent.Box(part), ScreenExtent.Box(why)));
    }

    /// <summary>
    /// The crate wants 8 wheat. With 2 in stock the missing 6 have to be bought; with 8 the crate
    /// would take the last of it.
    /// </summary>
    [Theory]
    [InlineData(2, "insuffRes_AcceptBtn")]
    [InlineData(8, "useLastRes_AcceptBtn")]
    public void Missing_goods_and_last_seeds_are_asked_about_first(int wheat, string consent)
    {
        using var game = Moored().With(Resource.Wheat, wheat);
        // Empties the fields, so that no wheat is growing and the 8 in stock really are the last.
        game.Player.GRID_ELE.GridEleHarvGrnd.ForEach(field => field.ResInProd = default);
        game.Dock.Record.Orders[0] = game.Dock.Record.Orders[0] with { OrderRequirement = new(Resource.Wheat, 8) };

        game.FillCrate(0);
        // Nothing may leave the stock before the player has agreed.
        Assert.Equal(wheat, game.Stock(Resource.Wheat));
        // Buying spends diamonds, on a second tap; the question before the last seeds answers at the first.
        game.Tap(consent);
        if (consent == "insuffRes_AcceptBtn")
        {
            game.Tap(consent);
        }

        Assert.Equal(0, game.Stock(Resource.Wheat));
        Assert.True(((UI_Crate)game.Widget("Crate0")).IsClosed);
    }

    /// <summary>
    /// The reward must arrive once and in full whether its display is watched, closed after a
    /// second or cut off by a kill.
    /// </summary>
    [Theory]
    [InlineData("watched")]
    [InlineData("closed")]
    [InlineData("crashed")]
    public void A_full_ship_pays_its_reward_and_a_point_for_each_hour_saved(string display)
    {
        using var game = Moored();
        game.LoadShip();
        // 359 minutes are 5 hours and 59 minutes, which gives 5 points for whole hours. The
        // seconds played before sending don't bring it below 5.
        game.Dock.Record.ShipETD = GameControl.ServerTime + 359 * Countdown.Minute;
        // Noted after loading, so the crates' own payments are not in the difference.
        var (reward, coins, xp) = (game.Dock.Record.reward, game.Player.Coins, game.Player.Xp);
        var tickets = game.Stock(reward.ResourceRew.Resource_Def);

        game.Tap("dock_Send");
        game.Play(1);
        if (display == "closed")
        {
            game.Tap("Close");
        }
        else if (display == "crashed")
        {
            game.Restart(killed: true);
        }
        game.Play(3);

        // The reward's CoinsRew is added to the ship points and not to the coins, which stay as
        // they were.
        Assert.Equal((coins, xp + reward.XpRew, reward.CoinsRew + 5), (game.Player.Coins, game.Player.Xp, game.Dock.Record.shipPoints));
        Assert.Equal(tickets + 1, game.Stock(reward.ResourceRew.Resource_Def));
        game.Open(game.Dock);
        Assert.True(game.Shows("dock_arrivesIn"));
    }

    [Fact]
    public void An_empty_ship_is_sent_away_and_the_next_is_previewed_and_hurried()
    {
        using var game = Moored();
        var (xp, diamonds) = (game.Player.Xp, game.Player.Diamonds);
        game.Open(game.Dock);
        game.Tap("dock_Send");
        game.Tap("dock_CastOffYes");

        game.Open(game.Dock);
        // The preview shows only the goods of crates with an even Id.
        Assert.Equal(
            game.Dock.Record.Orders.Where(crate => crate.Id % 2 == 0).Select(crate => crate.OrderRequirement.Good),
            game.Widgets<UIResShowShipmentPreview>().Select(tile => tile.ResourceData));
        // Hurrying is not offered right after the ship has left; it is once the time below has
        // passed.
        Assert.False(game.Shows("dock_InstantArrive"));
        game.Play(30, frameSeconds: 0.2f);
        game.Skip(TimeSpan.FromHours(2));
        game.TapTwice("dock_InstantArrive");
        Assert.True(game.Shows("dock_arriving"));
        game.Play(2);
        // Killed after the hurried arrival has begun: the ship must be in and the 5 diamonds spent
        // just once.
        game.Restart(killed: true);

        Assert.True(game.Dock.ShipOnDock);
        Assert.Equal((xp, diamonds - 5, 0), (game.Player.Xp, game.Player.Diamonds, game.Dock.Record.shipPoints));
    }

    [Fact]
    public void A_ship_keeps_its_timetable_while_the_game_runs()
    {
        using var game = Moored();
        game.LoadShip();

        // The longest stay has passed, so the ship leaves by itself. Though fully loaded it earns
        // no points, because it was never sent.
        game.Skip(TimeSpan.FromMinutes(game.Dock.Data.ETDMax));

        Assert.False(game.Shows<UI_Dock>() || game.Dock.ShipOnDock);
        Assert.Equal(0, game.Dock.Record.shipPoints);
        game.Open(game.Dock);
        game.Skip(TimeSpan.FromMinutes(game.Dock.Data.ETA));
        game.WaitForShip();
        Assert.Equal(6, game.Widgets<UI_Crate>().Count(crate => !crate.IsClosed));
    }

    /// <summary>
    /// The next ship is due four hours after the missed departure. Three hours late leaves 60
    /// minutes; five hours late is past that, so the ship is in and its crates show.
    /// </summary>
    [Theory]
    [InlineData(3, 60)]
    [InlineData(5, 0)]
    public void After_a_ship_that_was_missed_the_next_is_due_four_hours_later(int hoursLate, int minutesToWait)
    {
        using var game = Moored();

        game.Restart(away: TimeSpan.FromMilliseconds(game.Dock.Record.ShipETD - GameControl.ServerTime) + TimeSpan.FromHours(hoursLate));
        game.Open(game.Dock);

        // Rounding absorbs the seconds of play since the restart. In the second case the arrival
        // must lie at about now, not an hour back.
        Assert.Equal(minutesToWait, Math.Round((double)(game.Dock.Record.ShipETA - GameControl.ServerTime) / Countdown.Minute));
        Assert.Equal(minutesToWait == 0, game.Shows<UI_Crate>());
    }

    [Fact]
    public void A_ship_loaded_while_it_sails_in_after_a_load_is_sent_away()
    {
        using var game = Moored();
        // Five hours after the departure the next ship is already due. There is no WaitForShip
        // here, so the loading meets it still sailing in.
        game.Restart(away: TimeSpan.FromMilliseconds(game.Dock.Record.ShipETD - GameControl.ServerTime) + TimeSpan.FromHours(5));

        game.LoadShip();
        game.Tap("dock_Send");
        game.Play(10);

        Assert.False(game.Shows<UI_Dock>() || game.Dock.ShipOnDock);
        // The full waiting time counts from the sending just now, not from the departure that was
        // missed.
        Assert.Equal(game.Dock.Data.ETA, Math.Round((double)(game.Dock.Record.ShipETA - GameControl.ServerTime) / Countdown.Minute));
    }

    /// <summary>
    /// The caller owns the game and must dispose of it.
    /// </summary>
    private static TestGame Moored()
    {
        var game = TestGame.AtLevel(20);
        game.WaitForShip();
        return game;
    }
}
