/*
 * Follows a field from reaping through sowing and growth to the next harvest, with the seed fan,
 * the diamond shortcut and mission effects on the way, and ends with a fruit tree's whole life.
 * Most tests act as the player does, by strokes, taps and drags through TestGame, and then read
 * the field, the stock or the screen. With sets a stock to the given number and does not add to
 * it, so tests call it just before the step that depends on the count. Elements are looked up
 * again after a Restart, since the farm is then built anew.
 */
namespace Quillmoor.Game.Tests;

public sealed class FieldTests
{
    [Fact]
    public void One_stroke_cuts_a_row_and_another_sows_it_until_the_seeds_run_out()
    {
        using var game = TestGame.AtLevel(5).With(Resource.Corn, 2);
        HarvestGround[] row = [game.FieldAt(44, 53), game.FieldAt(45, 53), game.FieldAt(46, 53)];
        var silo = InventoryStorage.Instance.SiloCount;

        game.Reap(row);
        Assert.All(row, field => Assert.Equal(Resource.None, field.Crop));
        // Three fields must bring in at least two each, 3 × 2 = 6.
        Assert.True(InventoryStorage.Instance.SiloCount >= silo + 6);

        // Puts corn back to exactly two after the harvest, so that three empty fields meet two
        // seeds and one stays bare.
        game.With(Resource.Corn, 2).Sow(Resource.Corn, row);
        Assert.Equal(2, game.Grid.Elements.OfType<HarvestGround>().Count(field => field is { Crop: Resource.Corn, readyToHarvest: false }));
        // Running out in the middle of a stroke just ends the sowing; only a stroke begun with no
        // seed, as below, brings up the shortage panel.
        Assert.False(game.Shows<UI_InsufficientResources>());

        game.Sow(Resource.Corn, row.First(field => field.Crop == Resource.None));
        Assert.True(game.Shows<UI_InsufficientResources>());
    }

    [Theory]
    [InlineData(6, 1, "Wheat")]
    [InlineData(0, 3, "Corn")]
    [InlineData(0, 0, null)]
    public void The_hand_points_at_the_seed_the_player_holds_most_of(int wheat, int corn, string? pointed)
    {
        using var game = TestGame.AtLevel(12);
        var field = game.FieldAt(44, 53);
        game.Reap(field);
        game.Play(2);
        // Clears every crop's stock first, or seeds the farm already holds could outnumber the two
        // under test and draw the hand.
        foreach (var crop in Data_Manager.instance.Field.ProductionData)
        {
            game.With(crop.Resource_Def, 0);
        }
        game.With(Resource.Wheat, wheat).With(Resource.Corn, corn);
        game.Open(field);

        // The hand is the visible Pulse inside a seed's branch. With no seeds at all the list must
        // be empty, so no seed is pointed at by default.
        var withHand = game.Widget<ToolFan>().Tools.Where(seed => seed.IsVisible && seed.Branch().OfType<Pulse>().Any(hand => hand.IsVisible));
        Assert.Equal(pointed is null ? [] : [pointed], withHand.Select(seed => seed.Name));
    }

    /// <summary>A seed of a higher level is grey; a tap on it, too quick to read the level that it shows while held, says it.</summary>
    [Fact]
    public void A_tap_on_a_locked_seed_says_at_which_level_it_unlocks()
    {
        using var game = WithSeedsOpen();
        var locked = game.Widget<ToolFan>().Tools.OfType<UI_Resource_NoRequirements>().First(seed => seed.IsVisible && !seed.isUsable);

        game.Tap(locked);

        Assert.True(game.ShowsText(LanguageManager.Text("gridEle_UnlockLevel", locked.ResourceData!.UnlockLevel)));
    }

    /// <summary>
    /// A quick tap on a seed shows its card a while, too quick to read while held; tapped again it stays, and a hand that goes on
    /// to something else puts it away.
    /// </summary>
    [Fact]
    public void A_quick_tap_on_a_seed_shows_its_card_until_the_next_press()
    {
        using var game = WithSeedsOpen();
        var corn = game.FanIcon("Corn");

        game.Tap(corn);
        game.Play(1);
        Assert.True(game.Shows<UI_ResInProdInfoPanel>());
        game.Tap(corn);
        game.Play(1);
        Assert.True(game.Shows<UI_ResInProdInfoPanel>());
        // The card is still up one second after the second tap and gone by six, so it also leaves
        // without another press.
        game.Play(5);
        Assert.False(game.Shows<UI_ResInProdInfoPanel>());

        game.Tap(corn);
        game.Tap(game.FanIcon("Wheat"));
        game.Play(1);
        // Exactly one seed may carry a visible card: had the corn's stayed up beside the wheat's,
        // there would be two.
        Assert.Single(game.Widget<ToolFan>().Tools, seed => seed.Branch().OfType<UI_ResInProdInfoPanel>().Any(card => card.IsVisible));
    }

    /// <summary>A level-5 farm whose field by the farmhouse has just been reaped, with the field's seeds open over it.</summary>
    private static TestGame WithSeedsOpen()
    {
        // The game is handed over running, and the caller's using disposes of it.
        var game = TestGame.AtLevel(5);
        var field = game.FieldAt(44, 53);
        game.Reap(field);
        game.Play(2);
        game.Open(field);
        return game;
    }

    [Fact]
    public void A_crop_passes_through_its_stages_and_keeps_growing_while_the_game_is_closed()
    {
        using var game = TestGame.AtLevel(5);
        game.Reap(game.FieldAt(44, 53));
        game.Sow(Resource.Corn, game.FieldAt(44, 53));
        var growth = TimeSpan.FromMinutes(Data_Manager.instance.Good(Resource.Corn).TimeToProduce);
        // Finds the field on each call, because the one sown before the Restart is not the one
        // that stands there afterwards.
        int Stage() => game.FieldAt(44, 53).Node.GetInBranch<CropLook>().Single().Stage;

        Assert.Equal(0, Stage());
        game.Skip(growth * 0.4);
        Assert.Equal(1, Stage());
        // Stages are checked at 0, 0.4, 0.75 and the full 1.0 of the growth; the step from 0.4 to
        // 0.75 passes while the game is closed.
        game.Restart(away: growth * 0.35);
        Assert.Equal((2, false), (Stage(), game.FieldAt(44, 53).readyToHarvest));
        game.Skip(growth * 0.25);
        Assert.Equal((3, true), (Stage(), game.FieldAt(44, 53).readyToHarvest));
    }

    [Fact]
    public void A_full_silo_leaves_the_crop_in_the_field()
    {
        using var game = TestGame.AtLevel(5).With(Resource.Wheat, 1000);

        game.Reap(game.FieldAt(44, 53));

        // The wheat stays standing and the stock does not go above 1000: a harvest that finds no
        // room is neither lost nor squeezed in.
        Assert.Equal((Resource.Wheat, 1000), (game.FieldAt(44, 53).Crop, game.Stock(Resource.Wheat)));
    }

    [Fact]
    public void Diamonds_ripen_a_crop_on_the_second_tap()
    {
        using var game = TestGame.AtLevel(5);
        var field = game.FieldAt(44, 53);
        game.Reap(field);
        game.Sow(Resource.Corn, field);
        var diamonds = game.Player.Diamonds;

        game.Open(field);
        game.Tap("FinishNow");
        Assert.False(field.readyToHarvest);
        game.Tap("FinishNow");

        // The price is the whole one because the corn was sown a moment ago; the sickle then shows
        // that the field is open for reaping.
        Assert.Equal(diamonds - Data_Manager.instance.Good(Resource.Corn).Cost_InstantProd, game.Player.Diamonds);
        Assert.True(game.Shows("Sickle"));
    }

    /// <summary>
    /// Offsets are milliseconds on a 60-second wheat, worked at 1 + ratio times the usual speed.
    /// Ratio 1 over all of it takes 30 seconds, so -30,000; from second 30 it turns the last 30
    /// into 15, so -15,000; ratio -0.5 doubles the wait, so +60,000. A mission that ended a minute
    /// ago, or one for the bakery, leaves it alone.
    /// </summary>
    [Theory]
    [InlineData(VisitorMission.MIKE_BUFF_AllCrops, 1, 0, 10, -30_000, ShowTextMode.Buff)]
    [InlineData(VisitorMission.MIKE_BUFF_AllCrops, 1, 30, 10, -15_000, ShowTextMode.Buff)]
    [InlineData(VisitorMission.SARAH_DEBUFF_AllCrops, -0.5f, 0, 10, 60_000, ShowTextMode.Debuff)]
    [InlineData(VisitorMission.MIKE_BUFF_AllCrops, 1, -120, 1, 0, ShowTextMode.Regular)]
    [InlineData(VisitorMission.MIKE_BUFF_Bakery, 1, 0, 10, 0, ShowTextMode.Regular)]
    public void A_mission_changes_only_the_part_of_a_wait_that_it_overlaps(
        VisitorMission mission, float ratio, int startSecond, int minutes, long offset, ShowTextMode mode)
    {
        using var game = TestGame.AtLevel(5);
        var now = GameControl.ServerTime;
        game.Player.GRID_ELE.GridEleNPCMissionBase.MissionsBuffs.Add(
            new StrMissionBuff { Mission = mission, Ratio = ratio, StartTime = now + startSecond * 1000, Duration = minutes });

        var minuteOfWheat = Countdown.For(new StrResource(Resource.Wheat, now), GridElement.HarvestGround);

        Assert.Equal((offset, mode), (minuteOfWheat.Offset, minuteOfWheat.TextMode));
    }

    [Fact]
    public void A_fruit_tree_bears_through_its_cycles_and_its_stump_is_cleared()
    {
        using var game = TestGame.AtLevel(12);
        var tree = game.Element<GatheringFacility>(GridElement.AppleTree);
        var (cell, tool) = (tree.Cell, tree.Data.RemovalResData.Resource_Def);
        game.With(Resource.Apple, 0).With(tool, 1);

        // LifeCycle holds the number of fruits for each cycle, so one full wait and one picking
        // per entry must yield their sum and leave a stump.
        foreach (var _ in tree.Data.LifeCycle)
        {
            game.Skip(TimeSpan.FromMinutes(tree.Data.ProductionData.TimeToProduce));
            game.PickFruit(tree);
        }
        Assert.Equal((tree.Data.LifeCycle.Sum(), true), (game.Stock(Resource.Apple), tree.IsStump));

        // The first restart shows that the stump was saved, the second that its clearing was; the
        // cell is kept from the start to find the place again.
        tree = game.Restart().ElementAt<GatheringFacility>(cell.X, cell.Y);
        game.Open(tree);
        game.Drag(tool.ToString(), tree);
        Assert.Null(game.Restart().ElementAt(cell.X, cell.Y));
    }
}
