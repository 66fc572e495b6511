/*
 * Plays through clearing trees, buying plots of land and reloading the farm, mostly by way of the
 * panels and buttons a player would use. Stocks, experience and diamonds are noted before an
 * action and compared afterwards, and some tests restart the game to see that the outcome was
 * saved. Elements found before a restart belong to the old farm, so they are looked up again by
 * cell.
 */
namespace Quillmoor.Game.Tests.Grid;

public sealed class LandTests
{
    /// <summary>
    /// The level that the plot at (42, 60) asks for. The buying tests start at it and the level 5
    /// test expects it in the plot's text, so it must change along with the plot's data.
    /// </summary>
    private const int PlotLevel = 22;

    [Theory]
    [InlineData(1)]
    [InlineData(0)]
    public void A_tree_is_cleared_for_good_with_a_saw_from_the_barn_or_one_bought_on_the_spot(int saws)
    {
        using var game = TestGame.AtLevel(10).With(Resource.Saw, saws);
        var tree = game.Element<Obstacle>(GridElement.TreeRegular);
        var (cell, xp, diamonds) = (tree.Cell, game.Player.Xp, game.Player.Diamonds);

        game.Open(tree);
        game.Drag("Saw", onto: tree);
        // With no saw the drag alone must leave the tree standing. The button is picked out by its
        // diamond colour, and it takes a second tap to confirm the purchase.
        if (saws == 0)
        {
            Assert.False(tree.Removed);
            game.TapTwice(game.Widget<Button>(button => button.Style.Face == Theme.Diamond.Face));
        }
        game.Play(3.2f);

        Assert.False(tree.IsAlive);
        // No saw is left in either case: the one from the barn is used up, and the one bought is
        // spent at once. Diamonds may fall only in the second case.
        Assert.Equal((0, xp + tree.Data.XP), (game.Stock(Resource.Saw), game.Player.Xp));
        Assert.Equal(saws == 0, game.Player.Diamonds < diamonds);
        game.Restart();
        Assert.Null(game.Grid.OccupantOf(cell));
    }

    /// <summary>
    /// Near the top of the view the ground lies far off, and a far tree's cells show there as bare ground under its trunk, which is
    /// drawn higher, above the edge: a tap on that ground, at 1280x720 and 1920x1080, opens nothing. A tap on the tree in view
    /// opens it.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void A_tap_on_the_bare_ground_of_a_far_tree_s_cells_opens_nothing(int width, int height)
    {
        using var game = TestGame.AtLevel(4, setup: new TestSetup { WindowPixels = new Vector2(width, height) });
        var pine = Node.FindAll<Obstacle>().Single(tree => tree.Kind == GridElement.TreePine && tree.Position == new Vector3(10, 0, 120));
        game.LookAt(new Vector3(40, 0, 0));
        var camera = Camera.Main!;
        // Samples the upper part of the screen, 48 columns 40 apart and 12 rows 25 apart, from 5
        // to 280 below the top. It keeps points whose ground lies within 9 of the pine on both
        // axes while their ray meets nothing drawn of the pine.
        var bare = (from x in Enumerable.Range(0, 48)
                    from y in Enumerable.Range(0, 12)
                    let point = new Vector2(x * 40 + 5, Display.Height - 5 - y * 25)
                    let ray = camera.ScreenToRay(point)
                    where ray.GroundPoint() is { } ground && MathF.Abs(ground.X - pine.Position.X) < 9 && MathF.Abs(ground.Z - pine.Position.Z) < 9
                        && Physics.CastDrawn(ray, pine.Node) == null
                    select point).ToList();
        // Without a sample the loop below would pass having checked nothing.
        Assert.NotEmpty(bare);

        foreach (var point in bare)
        {
            Assert.NotEqual(pine, HitTest.Drawn(point)?.FindAbove<Obstacle>());
        }
        game.Tap(bare[0]);
        Assert.False(game.Shows<UI_ObstacleLogic>(), "A tap on the bare ground opened the tree.");
        // The same tree must open once it is in full view, which shows that the earlier tap failed
        // because of its place and not because the tree cannot be opened.
        game.LookAt(pine.Position);
        game.Tap(pine);
        Assert.True(game.Shows<UI_ObstacleLogic>());
    }

    /// <summary>
    /// With the friends strip open, a tap on a plot for sale far from it closes the strip, as a tap beside a building's ring closes
    /// the ring, and opens nothing on the farm behind; the next tap there opens the plot. A drag from the plot with the strip open
    /// closes the strip and moves the view, as it would without it.
    /// </summary>
    [Fact]
    public void A_tap_on_the_farm_with_the_friends_strip_open_closes_the_strip_alone()
    {
        using var game = TestGame.AtLevel(PlotLevel);
        var plot = game.ElementAt<Expansion>(42, 60);
        game.LookAt(plot.Position);
        game.Play(1);
        game.Tap("Friends");
        game.Play(0.5f);
        Assert.True(game.Screens.panelSocial.IsVisible);

        game.Tap(game.PointOf(plot.Position));
        game.Play(0.5f);

        Assert.False(game.Screens.panelSocial.IsVisible);
        // Either text would mean that the plot had opened, so both must be absent here, and one of
        // them is enough after the next tap.
        Assert.False(game.Shows("expansion_Buy") || game.Shows("expansion_adjacent"));
        game.Tap(game.PointOf(plot.Position));
        game.Play(0.5f);
        Assert.True(game.Shows("expansion_Buy") || game.Shows("expansion_adjacent"));

        // The plot's panel is closed first, so that the second half starts with the strip alone
        // over the farm.
        game.Screens.Hide();
        game.Tap("Friends");
        game.Play(0.5f);
        var (from, looked) = (game.PointOf(plot.Position), game.View.trCameraCarrier.Position);
        game.Drag(from, from + new Vector2(-200, 0), from + new Vector2(-400, 0));
        game.Play(0.5f);
        Assert.False(game.Screens.panelSocial.IsVisible);
        Assert.NotEqual(looked, game.View.trCameraCarrier.Position);
    }

    [Fact]
    public void A_plot_is_bought_with_supplies_leaves_its_obstacles_and_opens_the_next()
    {
        using var game = TestGame.AtLevel(PlotLevel).With(Resource.LandDeed, 9).With(Resource.Mallet, 10).With(Resource.MarkerStake, 6);
        var (plot, behind) = (game.ElementAt<Expansion>(42, 60), game.ElementAt<Expansion>(42, 65));
        // The plot behind cannot be bought while the one in front is unsold; the last lines open
        // it again to see that this has changed.
        game.Open(behind);
        Assert.True(game.Shows("expansion_adjacent"));
        game.Tap("Close");

        game.Open(plot);
        // A plot takes nine of each supply, so with six stakes this first try buys nothing. The
        // three missing ones are then paid for in diamonds, hence the factor of 3 below.
        game.Tap("expansion_Buy");
        Assert.True(plot.IsAlive);
        var diamonds = game.Player.Diamonds;
        game.Play(3);
        game.TapTwice("BuyMarkerStake");
        game.Play(1);
        // The game is killed rather than closed, so the stakes and their price must already have
        // been saved by then.
        game.Restart(killed: true);
        Assert.Equal(diamonds - 3 * Data_Manager.instance.Good(Resource.MarkerStake).Cost_InstantProd, game.Player.Diamonds);

        game.Open(game.ElementAt<Expansion>(42, 60));
        game.Tap("expansion_Buy");
        // Ten mallets less the nine used leave one. The rock at (43, 61) was part of the plot and
        // now stands on the farm by itself.
        Assert.Equal(1, game.Stock(Resource.Mallet));
        Assert.Null(game.ElementAt(42, 60));
        Assert.Equal(GridElement.Rock1, game.ElementAt<Obstacle>(43, 61).Kind);
        game.Open(game.ElementAt<Expansion>(42, 65));
        Assert.True(game.Shows("expansion_Buy"));
    }

    [Fact]
    public void A_plot_names_its_level_to_a_player_below_it()
    {
        using var game = TestGame.AtLevel(5);

        game.Open(game.ElementAt<Expansion>(42, 60));

        Assert.True(game.ShowsText(LanguageManager.Text("expansion_unlock", PlotLevel)));
    }

    [Fact]
    public void Loading_mends_a_lost_board_and_unloading_takes_even_what_found_no_room()
    {
        using var game = TestGame.AtLevel(5);
        var (manager, farm) = (game.Find<GridManager>(), game.Player.GRID_ELE);
        // The error has to be announced before the load that raises it. Column 99 has no room for
        // the rock, yet Load still returns an element, which the unloading must also remove.
        game.ExpectError("fit on Grid");
        farm.GridEleObstacles.Add(new GridEleBase { GridEle_Def = GridElement.Rock1, X_Pos = 99, Y_Pos = 50 });
        var misfit = manager.Load(farm.GridEleObstacles[^1], farm.GridEleObstacles.Count - 1)!;
        var count = game.Grid.Elements.Count();
        Assert.False(misfit.IsOnGrid);

        manager.UnloadGrid();
        (farm.GridEleOrderBoard.GridEle_Def, farm.GridEleOrderBoard.id) = (GridElement.None, "");
        // The board's record was blanked after unloading, so an equal count and the id 3 show that
        // loading put back both the board and its number.
        manager.LoadGrid(farm, out _);
        game.Step();

        Assert.False(misfit.IsAlive);
        Assert.Equal(count, game.Grid.Elements.Count());
        Assert.Equal("3", game.ElementAt<OrderBoard>(47, 48).Record.id);
    }
}
