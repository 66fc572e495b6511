namespace Quillmoor.Grid;

public sealed class SettingDownTests
{
    /// <summary>
    /// Right behind the order board, its tall sign hides all of a bench (47, 47), or two thirds of it (46, 47): it would stand in
    /// the board as the player sees it, so it shows red, is refused with the reason and goes back. Two cells further off it is
    /// merely behind the board, and is set down.
    /// </summary>
    [Theory]
    [InlineData(47, 47, false)]
    [InlineData(46, 47, false)]
    [InlineData(44, 46, true)]
    [InlineData(45, 45, true)]
    public void A_bench_is_not_set_down_where_the_order_boards_sign_stands_in_it_but_may_stand_further_behind(int x, int y, bool isSetDown)
    {
        using var game = TestGame.AtLevel(40);
        var bench = game.Element(GridElement.Ornament_06);
        var (home, to) = (bench.Cell, new GridCell(x, y));
        Assert.True(game.Grid.ItemFitInSlot(x, y, bench), "the test needs free cells");

        game.Move(bench, to);

        Assert.Equal(isSetDown ? to : home, bench.Cell);
        Assert.Equal(!isSetDown, game.Shows("gridElem_NotEnoughtSpace"));
    }

    /// <summary>
    /// The board's sign stands in the middle of its row, so a bench in the row behind it is hidden by a body that is drawn more
    /// than half a cell from the bench's own cell. Wherever on the cell the pointer holds it, even where it misses the sign, the
    /// bench would stand in the board as the player sees it.
    /// </summary>
    [Theory]
    [InlineData(47, 47)]
    [InlineData(46, 47)]
    public void A_bench_right_behind_the_order_board_stands_in_it_wherever_on_its_cell_it_is_held(int x, int y)
    {
        using var game = TestGame.AtLevel(40);
        var (bench, board) = (game.Element(GridElement.Ornament_06), game.Element(GridElement.OrderBoard));
        game.Grid.RemoveItemInSlot(bench);
        game.LookAt(FarmMap.CentreOf(x, y));
        var eye = Camera.Main!.ScreenToRay(Display.Center).Origin;

        Assert.Equal(board, StandingRoom.StoodIn(game.Grid, bench, new GridCell(x, y), eye));
    }

    /// <summary>
    /// Whatever the start farm and a grown farm have standing, tight rows of ornaments and bushes and buildings a cell apart among
    /// them, may be set down again where it stands, as the player sees it when he lifts it.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(40)]
    public void Every_thing_of_the_start_farm_and_a_grown_farm_may_be_set_down_again_where_it_stands(int level)
    {
        using var game = level == 0 ? TestGame.New() : TestGame.AtLevel(level);
        var standingIn = new List<string>();
        foreach (var element in game.Grid.Elements.Where(element => element.IsOnGrid).ToList())
        {
            game.LookAt(element.Position);
            var eye = Camera.Main!.ScreenToRay(Display.Center).Origin;
            if (StandingRoom.StoodIn(game.Grid, element, element.Cell, eye) is { } other)
            {
                standingIn.Add($"{element.Kind} at ({element.Cell.X}, {element.Cell.Y}) with {other.Kind} at ({other.Cell.X}, {other.Cell.Y})");
            }
        }
        Assert.Empty(standingIn);
    }

    /// <summary>
    /// Among a grown farm's tight rows, where a bench may go is weighed against each neighbour only along the lines from the eye
    /// that pass it, and the bench's own body is cast along each of its lines once: fewer drawn casts, each of which tries every
    /// triangle, than it takes to weigh the bench against a single neighbour line by line, however many stand round it.
    /// </summary>
    [Theory]
    [InlineData(44, 46)]
    [InlineData(45, 45)]
    public void A_bench_among_many_neighbours_is_weighed_along_few_lines(int x, int y)
    {
        using var game = TestGame.AtLevel(40);
        var bench = game.Element(GridElement.Ornament_06);
        var cell = new GridCell(x, y);
        game.LookAt(FarmMap.CentreOf(x, y));
        var eye = Camera.Main!.ScreenToRay(Display.Center).Origin;
        var casts = 0;

        var stoodIn = StandingRoom.StoodIn(game.Grid, bench, cell, eye, (ray, node) => { casts++; return Physics.CastDrawn(ray, node); });

        Assert.Null(stoodIn);
        var crowd = game.Grid.Elements.Count(element =>
            element.IsOnGrid && Vector3.Distance(element.Position, FarmMap.CentreOf(x, y)) < Crowded);
        Assert.True(crowd > 10, "the test needs a crowd");
        Assert.InRange(casts, 1, 2 * LinesOnACell);
    }

    /// <summary>Points looked at across a cell and up the body on it, each along a line from the eye.</summary>
    private const int LinesOnACell = 5 * 5 * 3;

    /// <summary>How near the neighbours stand that a bench is weighed against, in world units.</summary>
    private const float Crowded = 8 * FarmMap.CellSize;

    /// <summary>
    /// Where the truck's ends swing as it turns at the mouth of the driveway, and as it backs out over the road's verge, nothing
    /// new is set down: a bench carried there is refused with the reason, and a building from the build menu is not bought.
    /// </summary>
    [Theory]
    [InlineData(43, 48)]
    [InlineData(43, 51)]
    [InlineData(39, 49)]
    public void Nothing_is_set_down_where_the_truck_turns(int x, int y)
    {
        using var game = TestGame.AtLevel(40);
        var bench = game.Element(GridElement.Ornament_06);
        var home = bench.Cell;
        Assert.True(game.Grid.ItemFitInSlot(x, y, bench), "the test needs free cells");

        game.Move(bench, new GridCell(x, y));
        Assert.Equal(home, bench.Cell);
        Assert.True(game.Shows("gridElem_TruckTurns"));

        game.Play(5);
        Assert.Null(game.Buy(GridElement.Ornament_16, new GridCell(x, y)));
    }

    /// <summary>A farm saved with a bench where the truck turns keeps it there: the rule is for what is set down anew.</summary>
    [Fact]
    public void A_farm_that_has_something_where_the_truck_turns_keeps_it_there()
    {
        using var game = TestGame.AtLevel(40);
        var bench = game.Element(GridElement.Ornament_06);
        game.Grid.RemoveItemInSlot(bench);
        game.Grid.PlaceItemInSlot(43, 48, bench);

        game.Restart();

        Assert.Equal(new GridCell(43, 48), game.Element(GridElement.Ornament_06).Cell);
    }
}
