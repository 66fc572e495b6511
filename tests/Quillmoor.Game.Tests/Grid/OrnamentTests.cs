/*
 * Plays ornaments through the game: storing one and taking it out again, joining fences, and
 * turning the carousel of kinds for sale. Each test starts its own farm at the level it needs,
 * acts by taps, holds, drags and purchases, and then checks the grid, the player and the widgets
 * shown.
 */
namespace Quillmoor.Game.Tests.Grid;

public sealed class OrnamentTests
{
    private const GridElement Fence = GridElement.Ornament_02;

    [Fact]
    public void A_stored_ornament_comes_back_for_nothing_with_its_id_and_its_turn()
    {
        using var game = TestGame.AtLevel(6);
        var scarecrow = (Ornament)game.Buy(GridElement.Ornament_05)!;
        var (player, record, place) = (game.Player, scarecrow.Record, scarecrow.Position);
        // Taken after the purchase, so equal values at the end show that setting the ornament down
        // again costs no coins and earns no experience.
        var before = (player.Coins, player.Xp, record.id);

        game.Tap("BuildButton");
        game.Hold(scarecrow);
        game.Release();
        game.Tap("Rotate");
        game.Tap("Store");
        Assert.True(record.Stored);
        Assert.Null(game.Grid.OccupantAt(place));

        game.Tap("BuildButton");
        game.Play(0.5f);
        Assert.True(game.Shows("Orn_Stored_Title"));
        game.Carry(game.Widget<UI_GridElement>(), place);
        game.Release();

        var again = (Ornament)game.Grid.OccupantAt(place)!;
        Assert.Equal(before, (player.Coins, player.Xp, again.Record.id));
        Assert.Equal(90, again.TrRotator.Yaw, 0.1f);
        Assert.True(game.Shows("gridMenu_NothingHere"));
    }

    [Fact]
    public void Fences_of_one_kind_join_with_one_rail_and_part_when_one_is_stored()
    {
        using var game = TestGame.AtLevel(8);
        var (x, y) = game.FreeCell(4);
        // Looks the pieces up afresh on each call, because purchases, storing and the restart
        // change what stands in the four cells.
        int RailsInRow() => Enumerable.Range(x, 4).Select(column => game.ElementAt(column, y)).OfType<Ornament>()
            .Sum(piece => piece.Look.Branch().Count(part => part.Name.StartsWith("Rail") && part.IsActive));

        game.Buy(Fence, new(x, y));
        game.Buy(Fence, new(x + 2, y));
        // Another kind right beside the fence at x + 2, towards which no rail may appear.
        game.Buy(GridElement.Ornament_04, new(x + 3, y));
        Assert.Equal(0, RailsInRow());
        game.Buy(Fence, new(x + 1, y));
        // The new fence closes two gaps, x to x + 1 and x + 1 to x + 2, with one rail per pair and
        // not one from either side.
        Assert.Equal(2, RailsInRow());

        game.Restart();
        Assert.Equal(2, RailsInRow());

        game.Hold(game.ElementAt(x + 1, y)!);
        game.Release();
        Assert.False(game.Shows("Rotate"));
        game.Tap("Store");
        Assert.Equal(0, RailsInRow());
    }

    [Fact]
    public void The_carousel_turns_through_the_views()
    {
        using var game = TestGame.AtLevel(5);
        game.MenuEntry(GridElement.Ornament_01);

        game.Tap("NextView");
        game.Drag(game.Widget<UI_OrnamentCategory>(), onto: game.PointOf(game.Widget<UI_OrnamentCategory>()) - new Vector2(300, 0));

        // Compared as sets, so the order of the entries does not matter.
        Assert.Equal(
            Data_Manager.instance.TabOrnamentsData.Where(kind => kind.Cost_Diamonds > 0).ToHashSet<SO_GridDragableData>(),
            game.Widgets<UI_GridElement>().Select(entry => entry.gridDragableData).ToHashSet());
    }
}
