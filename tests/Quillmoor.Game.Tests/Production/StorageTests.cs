/*
 * Checks the barn and the silo from two sides: what their windows show, and what an upgrade costs
 * and brings. Each test starts its own game, stocks it with With and works the windows by name,
 * then compares them with InventoryStorage.Instance, which holds the counts and capacities.
 * StorageUpgrade.For works out the next upgrade from a building's data together with the capacity
 * in force, so the tests set or read that capacity before they call it.
 */
namespace Quillmoor.Game.Tests;

public sealed class StorageTests
{
    [Fact]
    public void The_silo_lists_its_goods_and_a_pressed_tile_tells_what_it_is()
    {
        using var game = TestGame.AtLevel(5).With(Resource.Corn, 17);

        game.Open(game.Element(GridElement.Silo));
        // Press leaves the pointer down, where Tap would lift it again, so the information is
        // looked for while the tile is held.
        game.Press("Corn");

        Assert.Equal("17", game.Widget<UIResShowINVInfo>(tile => tile.Name == "Corn").txtBalance.Text);
        Assert.DoesNotContain(game.Widgets<UIResShowINVInfo>(), tile => tile.Name == "Egg");
        Assert.True(game.Shows<UI_FloatingInfo>());
        Assert.True(game.ShowsText($"{InventoryStorage.Instance.SiloCount}/{InventoryStorage.Instance.SiloCapacity}"));
    }

    /// <summary>The barn and the silo, each in the workbench's window (0 by 0), the smallest and one a little larger.</summary>
    public static TheoryData<GridElement, int, int> StoragesInWindows()
    {
        var rows = new TheoryData<GridElement, int, int>();
        // Three windows by two storages give six cases. The pair of zeros is a marker, not a size:
        // the test turns it into no set-up at all.
        foreach (var (width, height) in new[] { (0, 0), (960, 540), (1088, 612) })
        {
            rows.Add(GridElement.Barn, width, height);
            rows.Add(GridElement.Silo, width, height);
        }
        return rows;
    }

    /// <summary>
    /// Opened at rest, the barn's or the silo's list shows whole rows: no tile, nor its count, is cut by the list's frame, in the
    /// workbench's window as in the smallest and in one a little larger. The barn's, longer than it can show, scrolls to the rest.
    /// </summary>
    [Theory]
    [MemberData(nameof(StoragesInWindows))]
    public void A_storages_list_at_rest_cuts_no_row(GridElement storage, int width, int height)
    {
        using var game = TestGame.AtLevel(40, setup: width == 0 ? null : new TestSetup { WindowPixels = new Vector2(width, height) });
        game.Open(game.Element(storage));
        game.Play(1);

        // The search upwards picks the scroll view that belongs to the storage window, whatever
        // other lists the screen holds.
        var list = game.Widget<ScrollView>(view => view.FindAbove<UI_StorageBuilding>() != null);
        var frame = ScreenExtent.Box(list);
        var tiles = game.Widgets<UIResShowINVInfo>().Select(ScreenExtent.Box).ToList();
        // A tile must be wholly inside the frame or wholly outside it, give or take half a unit
        // for rounding. In a frame from 100 to 500, a tile from 99.6 to 180 is within and one from
        // 500 to 580 is beyond, but one from 460 to 540 is neither and fails.
        bool Within((Vector2 Min, Vector2 Max) tile) => tile.Min.Y >= frame.Min.Y - 0.5f && tile.Max.Y <= frame.Max.Y + 0.5f;
        bool Beyond((Vector2 Min, Vector2 Max) tile) => tile.Max.Y <= frame.Min.Y + 0.5f || tile.Min.Y >= frame.Max.Y - 0.5f;
        Assert.All(tiles, tile => Assert.True(Within(tile) || Beyond(tile), $"A tile from {tile.Min.Y} to {tile.Max.Y} is cut by the list from {frame.Min.Y} to {frame.Max.Y}."));
    }

    [Fact]
    public void The_barn_grows_once_the_last_missing_supply_is_bought()
    {
        using var game = TestGame.AtLevel(10);
        var barn = game.Element<StorageBuilding>(GridElement.Barn);
        var upgrade = StorageUpgrade.For(barn.Data)!.Value;
        // One bolt too many, the tape exact and one plank too few: the plank alone holds the
        // upgrade back, and the spare bolt shows later that only the required number is taken.
        game.With(Resource.Bolt, upgrade.Required + 1).With(Resource.DuctTape, upgrade.Required).With(Resource.Plank, upgrade.Required - 1)
            .Open(barn);
        game.Tap("storage_Upgrade");
        var diamonds = game.Player.Diamonds;

        // Confirming while a plank is missing must leave the capacity as it was.
        game.Tap("upgStorage_Confirm");
        Assert.Equal((upgrade.Capacity, false), (InventoryStorage.Instance.BarnCapacity, barn.OffersUpgrade));
        game.TapTwice("BuyPlank");
        // The price is that of a single plank, as just one was missing, and with it the barn
        // offers its upgrade.
        Assert.Equal(
            (diamonds - Data_Manager.instance.Good(Resource.Plank).Cost_InstantProd, true), (game.Player.Diamonds, barn.OffersUpgrade));
        game.Tap("upgStorage_Confirm");

        // The results are read after a restart, so they must have been saved and not merely shown.
        game.Restart();
        Assert.Equal(
            (upgrade.NewCapacity, 1, 0), (InventoryStorage.Instance.BarnCapacity, game.Stock(Resource.Bolt), game.Stock(Resource.Plank)));
    }

    [Fact]
    public void The_price_follows_the_row_in_force_and_rounds_halves_to_even()
    {
        using var game = TestGame.AtLevel(5);
        var barn = game.Element<StorageBuilding>(GridElement.Barn).Data;
        (barn.StorageProg[0], barn.StorageProg[1]) = (new(100, 25, 0.25f, 0.5f), new(975, 50, 0, 7));
        (int Capacity, bool IsTuned, (int Required, int NewCapacity, int Level)? Expected)[] cases =
        [
            (100, false, (26, 125, 2)), (104, false, (26, 129, 2)), (950, false, (238, 975, 36)), (975, false, (7, 1025, 37)),
            (975, true, (244, 1000, 37)), (50, false, null),
        ];

        foreach (var (capacity, isTuned, expected) in cases)
        {
            // For takes only the building's data; the capacity and the flag reach it through
            // shared state, so both are set anew for each case.
            InventoryStorage.Instance.SetMaxCapacity(GridElement.Barn, capacity);
            GameControl.control.barnRemoteSettingsLoaded = isTuned;
            Assert.Equal(expected, StorageUpgrade.For(barn) is { } upgrade
                ? (upgrade.Required, upgrade.NewCapacity, upgrade.ReportedLevel)
                : null);
        }
    }

    [Fact]
    public void A_full_silo_leads_to_its_own_upgrade()
    {
        using var game = TestGame.AtLevel(5).With(Resource.Wheat, 900);

        game.Reap(game.FieldAt(44, 53));
        game.Tap("storage_Upgrade");

        // The text stops at the slash because the test is about which storage is named and how
        // full it is, not about its capacity.
        Assert.True(game.ShowsText($"{LanguageManager.Text("Silo")}: {InventoryStorage.Instance.SiloCount}/"));
        Assert.False(game.Shows<UI_StorageFull>());
    }
}
