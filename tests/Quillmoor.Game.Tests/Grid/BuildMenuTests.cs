/*
 * Plays the build menu as a player would and checks what it leaves in the player's purse, the
 * grid, the saves and the badges. Every test starts its own game at a chosen level, notes the
 * balances or counts it will compare, then buys, carries, taps or restarts through that game. Buy
 * answers null when nothing was placed, while Carry holds an element in the air until the pointer
 * is released. Data_Manager.instance and GameControl.control are shared statics, so they are read
 * only once the test's game exists.
 */
namespace Quillmoor.Game.Tests.Grid;

public sealed class BuildMenuTests
{
    [Fact]
    public void The_badges_of_what_a_level_unlocked_are_there_again_after_a_restart_and_off_the_close_button_until_seen()
    {
        using var game = TestGame.AtLevel(11);
        game.GainLevel();
        game.PlayUntil(() => game.Shows("lvlProg_Continue"));
        game.Play(1);
        game.Tap("lvlProg_Continue");
        // Looked up afresh at each call, so that the checks after a restart read the badge on
        // screen then and not a widget kept from before it.
        var badge = () => game.Widget("BuildButton").OfType<Badge>().Single();
        var count = badge().Text;
        Assert.True(badge().Active && count != "0");

        game.Restart();
        Assert.Equal((true, count), (badge().Active, badge().Text));

        // With the menu open the badge only has to be out of sight; that it is gone for good is
        // checked by Active, after the tabs were visited and the game restarted.
        game.Tap("BuildButton");
        game.Play(1);
        Assert.False(badge().IsVisible);
        var tabs = game.Screens.uI_GridElementsMenu.Tabs;
        // The first tab comes round again at the end so that the last one is left too: a tab's
        // entries still count as new while it is open.
        foreach (var tab in tabs.Append(tabs[0]))
        {
            game.Tap(tab.TabButton);
            game.Play(0.3f);
        }
        game.Restart();
        Assert.False(badge().Active);
    }

    [Fact]
    public void An_entry_is_placed_and_charged_until_the_level_allows_no_more()
    {
        using var game = TestGame.AtLevel(5);
        var (coins, fields) = (game.Player.Coins, game.Player.GRID_ELE.GridEleHarvGrnd);
        // Fixed before the loop, whereas fields is the live list and grows with each purchase. Had
        // the player two fields, the limit would be 5, the last id would start with "ge5_" and the
        // menu would show "5/5".
        var limit = fields.Count + 3;

        for (var i = 0; i < 3; i++)
        {
            Assert.NotNull(game.Buy(GridElement.HarvestGround));
        }

        Assert.Equal(coins - 3 * Data_Manager.instance.Field.Cost_ToBuild, game.Player.Coins);
        Assert.StartsWith($"ge{limit}_", fields[^1].id);
        Assert.True(game.BuildMenu.isPanelActive && game.ShowsText($"{limit}/{limit}"));
        Assert.Null(game.Buy(GridElement.HarvestGround));
        Assert.Null(game.Buy(GridElement.Jeweler));
    }

    [Fact]
    public void A_new_element_is_in_no_save_while_carried_and_leaves_nothing_after_a_bad_drop()
    {
        using var game = TestGame.AtLevel(5);
        var (coins, fields) = (game.Player.Coins, game.Player.GRID_ELE.GridEleHarvGrnd.Count);

        game.Carry(game.MenuEntry(GridElement.HarvestGround), FarmMap.TruckPlace);
        game.Release();
        Assert.Equal((coins, fields), (game.Player.Coins, game.Player.GRID_ELE.GridEleHarvGrnd.Count));

        // This time the element stays in the air. It already counts in the player's live list, so
        // the save made now has to leave it out, or the restart would bring back one field too
        // many.
        game.Carry(game.MenuEntry(GridElement.HarvestGround), FarmMap.TruckPlace);
        Assert.Equal(fields + 1, game.Player.GRID_ELE.GridEleHarvGrnd.Count);
        GameControl.control.SaveGame(backUpSave: true, cloudSave: false);
        game.Restart();
        Assert.Equal(fields, game.Player.GRID_ELE.GridEleHarvGrnd.Count);
    }

    /// <summary>
    /// The menu comes back in place at once after a drop, and so do the buttons that stand aside for it: in no frame do they lie over
    /// its sheet, whose last cards are at their height.
    /// </summary>
    [Fact]
    public void After_a_drop_the_menu_comes_back_with_its_buttons_already_beside_it()
    {
        using var game = TestGame.AtLevel(5);
        var data = Data_Manager.instance.Field;
        var cell = game.FreeCell(data.sizeInInventory.X);
        game.Carry(game.MenuEntry(GridElement.HarvestGround), game.Grid.GetGridPositionForElement(cell.X, cell.Y, data.sizeInInventory.X, data.sizeInInventory.Y));
        // Lets go on the input itself and leaves the stepping to the loop, so that the check
        // begins with the first step after the drop.
        game.Runtime.Input.Release(game.Pointer);

        var over = new List<string>();
        for (var frame = 0; frame < 90; frame++)
        {
            game.Step();
            var sheet = ScreenExtent.Box(game.BuildMenu.Sheet);
            // Frames in which the panel is inactive add nothing, so an empty list proves something
            // only together with the later check that the menu did come back.
            over.AddRange(new Widget[] { game.BuildMenu.ShopIcon, game.BuildMenu.StoreIcon }
                .Where(button => game.BuildMenu.isPanelActive && ScreenExtent.Overlap(ScreenExtent.Box(button), sheet))
                .Select(button => $"frame {frame}: {button.Name} at {ScreenExtent.Box(button)} over the sheet at {sheet}"));
        }

        Assert.NotNull(game.Grid.OccupantOf(cell));
        Assert.True(game.BuildMenu.isPanelActive);
        Assert.Empty(over);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Missing_coins_are_offered_for_diamonds(bool accepts)
    {
        using var game = TestGame.AtLevel(5);
        var (cell, diamonds, ornaments) = (game.FreeCell(), game.Player.Diamonds, game.Player.GRID_ELE.GridEleOrnaments.Count);
        game.Player.Coins = 1;

        // Null whichever answer follows, since one coin does not pay for the ornament and the
        // purchase waits for the offer to be accepted or closed.
        Assert.Null(game.Buy(GridElement.Ornament_01, cell));
        if (accepts)
        {
            game.TapTwice(game.Widget<Button>(button => button.Style.Face == Theme.Diamond.Face));
        }
        else
        {
            game.Tap("Close");
        }

        Assert.Equal(accepts, game.Grid.OccupantOf(cell) != null);
        Assert.Equal(accepts, game.Player.Diamonds < diamonds);
        Assert.Equal(ornaments + (accepts ? 1 : 0), game.Player.GRID_ELE.GridEleOrnaments.Count);
        Assert.True(GameControl.control.AllowInput);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(false, false)]
    public void Diamonds_and_tickets_are_taken_at_the_drop_and_without_them_nothing_stays(bool inDiamonds, bool canPay)
    {
        using var game = TestGame.AtLevel(30);
        // The list pattern takes only an ornament whose ticket price is one single kind, so that
        // the first amount is the whole ticket price.
        var ornament = Data_Manager.instance.TabOrnamentsData.OfType<SO_GridEle_OrnamentsData>()
            .First(kind => inDiamonds ? kind.Cost_Diamonds > 0 : kind.Cost_Tickets is [{ Code: Resource.Ticket0 }]);
        // Exactly the price, or one short of it: at a price of 5, funds of 5 must end at 0, and
        // funds of 4 must stay 4 and bring up the shop.
        var funds = (inDiamonds ? ornament.Cost_Diamonds : ornament.Cost_Tickets[0].Amount) - (canPay ? 0 : 1);
        var owned = game.With(Resource.Ticket0, funds).Player.GRID_ELE.GridEleOrnaments.Count;
        game.Player.Diamonds = funds;

        Assert.Equal(canPay, game.Buy(ornament.GridElement_Def) != null);

        Assert.Equal(canPay ? 0 : funds, inDiamonds ? game.Player.Diamonds : game.Stock(Resource.Ticket0));
        Assert.Equal((owned + (canPay ? 1 : 0), !canPay), (game.Player.GRID_ELE.GridEleOrnaments.Count, game.Shows<UI_Shop>()));
        Assert.True(GameControl.control.AllowInput);
    }

    [Fact]
    public void A_steep_drag_scrolls_the_list_instead_of_buying()
    {
        using var game = TestGame.AtLevel(5);
        var entry = game.MenuEntry(GridElement.HarvestGround);

        // Over eight times as far along the list as across it, which must count as scrolling and
        // not as picking up the card.
        game.Drag(entry, onto: game.PointOf(entry) + new Vector2(30, 250));

        Assert.True(game.BuildMenu.Tabs[UI_GridElementsMenu.FarmTab].List.NormalizedPosition > 0);
    }

    [Fact]
    public void Animals_cost_more_with_each_full_pen_and_their_limit_grows_by_pens()
    {
        using var game = TestGame.AtLevel(50);
        var coop = Data_Manager.instance.FindResGenByEntityData(GridEntity.Chicken)!;
        var (chicken, flock) = (coop.ResGenEntityData, game.Player.GRID_ELE.GridEleResGenFac[0].ResInProd);

        // One full pen for each unlock level: pens of 6 and three levels would give 18.
        var limit = coop.MaxResGenEntityCount * chicken.UnlockLevels.Length;
        Assert.Equal(new MenuOffer(1, new(chicken.Costs[1]), coop.MaxResGenEntityCount, limit), MenuOffer.For(chicken));
        // One animal fewer and the pen is no longer full, so the price falls back from the second
        // step to the first.
        flock.RemoveAt(0);
        Assert.Equal(chicken.Costs[0], MenuOffer.For(chicken)!.Price.Coins);
    }

    [Fact]
    public void Badges_not_yet_seen_outlast_a_visit_to_the_neighbour()
    {
        using var game = TestGame.AtLevel(5);
        game.BuildMenu.AnnounceUnlocked([Data_Manager.instance.Element(GridElement.Dairy)]);

        game.TravelTo(SO_NPCFarm.MikeId);
        // On the neighbour's farm this button leads home, hence the wait until the player is no
        // longer a visitor.
        game.Tap("BuildButton");
        game.PlayUntil(() => game.Scene.IsDeployed && !GameControl.control.IsVisitor);

        Assert.Equal("1", game.BuildMenu.ShopIcon.Branch().OfType<Badge>().Single().Text);
        Assert.True(game.MenuEntry(GridElement.Dairy).IsNew);
    }

    [Fact]
    public void Badges_go_when_their_tab_has_been_seen()
    {
        using var game = TestGame.AtLevel(5);
        GridElement[] unlocked = [GridElement.Dairy, GridElement.Ornament_01, GridElement.Ornament_03];
        game.BuildMenu.AnnounceUnlocked([.. unlocked.Select(Data_Manager.instance.Element)]);
        var total = game.BuildMenu.ShopIcon.Branch().OfType<Badge>().Single();
        Assert.Equal("3", total.Text);

        // Called only to open the ornaments' tab. Going on to the dairy leaves it, which takes
        // both ornaments off the total, 3 - 2 = 1, while the dairy stays new as long as its own
        // tab is open.
        game.MenuEntry(GridElement.Ornament_01);
        var dairy = game.MenuEntry(GridElement.Dairy);

        Assert.Equal(("1", true), (total.Text, dairy.IsNew));
    }
}
