/*
 * Plays the fishing spot, and in one test the lobster spot, through TestGame: taps and opened
 * panels go in, and the checks read the spot's rods, the player's balances or boxes on the screen.
 * Each test starts a game of its own at a chosen level and disposes it on leaving, so the tests
 * hand nothing on to one another. Skip passes the minutes that a catch takes, while Play runs the
 * short spells that panels, the camera and count-downs need. A test that measures or collects a
 * catch first skips past TimeToProduce, since without that there is no bubble to find and nothing
 * to take.
 */
namespace Quillmoor.Game.Tests;

public sealed class SpotTests
{
    [Theory]
    [InlineData(GridElement.FishingSpot)]
    [InlineData(GridElement.LobsterSpot)]
    public void A_spot_is_repaired_and_raised_to_its_last_level_with_one_more_generator_each_time(GridElement kind)
    {
        using var game = TestGame.AtLevel(40, player =>
        {
            (player.Coins, player.Diamonds) = (1_000_000, 1000);
            // The records go in with no production list at all, so the climb also proves that a
            // spot copes with a null ResInProd.
            player.GRID_ELE.GridEleUpgrProd.ForEach(record => record.ResInProd = null!);
        });
        var spot = game.Element<UpgradeableProducer>(kind);
        game.Open(spot);

        // Pass n repairs the spot for level n and then expects n generators. The LevelUp tap that
        // ends a pass brings up the Repair that the next one starts with; after the last pass
        // there must be no repair to offer, which the check below the loop covers.
        for (var level = 1; level <= UpgradeableProducer.MaxLevel; level++)
        {
            game.Tap("Repair");
            game.Open(spot);
            // While the repair still runs, the open panel must not offer the next level.
            Assert.False(game.Shows("LevelUp"));
            game.TapTwice("FinishNow");
            Assert.Equal(level, spot.ResourceGeneratorAuto.Count);
            game.Open(spot);
            game.Tap("LevelUp");
        }

        Assert.False(game.Shows<UI_PopUpRepair>());
        // Over the whole climb each entry of both cost lists is paid once, so the balances fall by
        // the plain sums. A double charge, or one for the LevelUp tap at the last level, would
        // show here.
        Assert.Equal(
            (1_000_000 - spot.Data.Costs_Slots.Sum(), 1000 - spot.Data.CostsDiam_Slots.Sum()), (game.Player.Coins, game.Player.Diamonds));
    }

    /// <summary>At every zoom, the net that the open spot fans out stands in front of the bubble of its catch and clear of it.</summary>
    [Fact]
    public void The_tools_over_an_open_spot_stand_clear_of_the_bubble_of_its_catch()
    {
        using var game = TestGame.AtLevel(26);
        var spot = game.Element<UpgradeableProducer>(GridElement.FishingSpot);
        // Twice the production time makes sure of a catch, so that the bubble is there for the
        // lookups with Single.
        game.Skip(TimeSpan.FromMinutes(spot.Data.ResourceGenerated.TimeToProduce * 2));
        var picture = spot.Node.GetInBranch<ReadyGoodsIcon>().Single().Node.GetInBranch<Billboard>().Single();
        var camera = game.View.GetCamera();
        game.Open(spot);

        foreach (var zoom in new[] { MainSceneCameraLogic.FocusZoom, MainSceneCameraLogic.MinZoom, 80, 160, GameControl.control.MaxZoom })
        {
            // Both the zoom and its target are set, which leaves the view no distance to glide,
            // and the half second lets the fan follow.
            game.View.Zoom = game.View.ZoomTarget = zoom;
            game.Play(0.5f);
            // The second point lies half the picture's size up from its centre along the camera's
            // own up, so the difference in Y is half the bubble's height on the screen at this
            // zoom. It serves for both axes, as for a bubble as wide as it is high.
            var (middle, top) = (camera.WorldToScreen(picture.Node.Position),
                camera.WorldToScreen(picture.Node.Position + camera.Node.Up * picture.Size / 2));
            var bubble = ScreenExtent.Around(middle, new Vector2(top.Y - middle.Y));
            var net = ScreenExtent.Box(game.Widget<ToolFan>().Tools.Single().Parent!);
            Assert.True(picture.Node.IsActive, $"At zoom {zoom} the catch's bubble has gone.");
            Assert.False(ScreenExtent.Overlap(bubble, net), $"At zoom {zoom} the net at {net} lies over the bubble at {bubble}.");
        }
    }

    [Fact]
    public void A_rod_holds_one_catch_however_long_it_waits_and_shows_every_new_one()
    {
        using var game = TestGame.AtLevel(26);
        var spot = game.Element<UpgradeableProducer>(GridElement.FishingSpot);
        var fish = spot.Data.ResourceGenerated;
        // Starting from none makes the stock below the sum of the catches alone.
        game.With(fish.Resource_Def, 0);

        for (var batches = 1; batches <= 2; batches++)
        {
            // Three times the production time passes, yet each rod may give one catch only. With
            // two rods and one fish a catch, the stock reads 2 after the first round and 4 after
            // the second, not 6 and 12.
            game.Skip(TimeSpan.FromMinutes(fish.TimeToProduce * 3));
            Assert.All(spot.ResourceGeneratorAuto, rod => Assert.Equal(Triggers.Ready, rod.Animator.Clip));
            game.Collect(spot);
            Assert.Equal(batches * spot.Level * fish.AmountProduced, game.Stock(fish.Resource_Def));
            Assert.False(spot.GatherTool_IsUsable());
        }
    }

    [Fact]
    public void A_catch_with_under_a_second_to_go_is_ready_by_itself_and_not_before()
    {
        using var game = TestGame.AtLevel(26);
        var spot = game.Element<UpgradeableProducer>(GridElement.FishingSpot);
        var (rod, fish) = (spot.ResourceGeneratorAuto[0], spot.Data.ResourceGenerated);
        game.With(fish.Resource_Def, 0);
        game.Skip(TimeSpan.FromMinutes(fish.TimeToProduce * 2));
        // Emptying the rod first means that the entry written next describes a catch still under
        // way.
        game.Collect(spot);

        // The start is set back by the whole duration less 1500 ms, so 1.5 seconds remain. After
        // 1.45 seconds there are still 50 ms to go, which must not be rounded away; after 1.1 more
        // the catch is about a second overdue.
        spot.Record.ResInProd[0] = new StrResource(fish.Resource_Def, GameControl.ServerTime - Countdown.DurationOf(fish) + 1500);
        game.Play(1.45f);
        Assert.False(rod.IsCollectable);
        game.Play(1.1f);

        Assert.True(rod.IsCollectable);
    }

    [Fact]
    public void A_catch_outlasts_an_upgrade_that_a_crash_does_not_undo_and_the_new_rod_starts_at_the_opening_tap()
    {
        using var game = TestGame.AtLevel(26, player => player.Coins = 100_000);
        game.Play(2);
        game.Open(game.Element(GridElement.FishingSpot));
        game.Tap("LevelUp");
        game.Tap("Repair");
        game.Play(2);

        // The game is killed two seconds after the repair began, so whatever the restarted game
        // knows of the upgrade must have been stored by then.
        game.Restart(killed: true, away: TimeSpan.FromDays(2));
        var spot = game.Element<UpgradeableProducer>(GridElement.FishingSpot);
        game.Open(spot);

        // Two days away are ample for either rod, but only the old one has a catch: the last in
        // the list is the new rod, whose time starts with the tap that opened the finished spot.
        Assert.Equal((true, false), (spot.ResourceGeneratorAuto[0].IsCollectable, spot.ResourceGeneratorAuto[^1].IsCollectable));
    }
    /// <summary>
    /// The view is moved while the fishing spot's panel is open, until the spot stands high on the screen: the net over it stays
    /// below the level, the counters and the barn's read-out that its catch brings up, rather than under them.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(960, 540)]
    public void The_tools_of_a_spot_high_on_the_screen_stay_below_the_counters(int width, int height)
    {
        using var game = TestGame.AtLevel(40, setup: new TestSetup { WindowPixels = new(width, height) });
        var spot = game.Element<UpgradeableProducer>(GridElement.FishingSpot);
        game.Open(spot);
        game.LookAt(spot.Position - new Vector3(0, 0, 60));
        game.Play(0.3f);

        var camera = game.View.GetCamera();
        // Guards the set-up: the spot has to be well above the middle and still on the screen, or
        // the check on the tools would prove nothing. With a display height of 720 that is from
        // 460 to 720.
        Assert.InRange(camera.WorldToScreen(spot.Position).Y, Display.Height / 2 + 100, Display.Height);
        var tools = game.Screens.FanTools;
        // Assert.All passes on an empty list, so the fan must be shown to hold something first.
        Assert.NotEmpty(tools);
        Assert.All(tools, tool => Assert.True(tool.Max.Y < game.Screens.TopBarFloor, $"The tool at {tool} reaches under the top bar at {game.Screens.TopBarFloor}."));
    }
}
