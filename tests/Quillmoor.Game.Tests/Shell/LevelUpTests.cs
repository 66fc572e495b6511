/*
 * Follows a level from its gain to its payment in a simulated game: the level-up screen comes up
 * some time after the gain, lists what the level unlocks, and pays its coins when it is closed.
 * Tests start a game at a level, call GainLevel, and let time run with Play or PlayToLevelUp
 * before they look or tap. CoinsOf supplies the payment that they expect. Further tests cover the
 * tiles and their captions, leaving or crashing before the close, the top level, and strokes over
 * the fields that hold the screen back.
 */
namespace Quillmoor.Game.Tests.Shell;

public class LevelUpTests
{
    /// <summary>
    /// The table begins with level 1, so level 7 is element 6.
    /// </summary>
    private static long CoinsOf(int level) => Data_Manager.instance.LevelProgression_Data.LevelsProgresion[level - 1].LevelRewards.Coins;

    private static void PlayToLevelUp(TestGame game)
    {
        // The extra 0.3 seconds keep callers from reading or tapping the screen in the very frame
        // in which it appears.
        game.PlayUntil(game.Shows<LevelUpScreen>);
        game.Play(0.3f);
    }

    [Fact]
    public void A_level_is_previewed_then_announced_and_paid_on_closing()
    {
        using var game = TestGame.AtLevel(6);
        long coins = game.Player.Coins;
        game.Tap("LevelMeter");
        // Read into a list now, because the comparison below must set these tiles against those of
        // the level-up screen, not against whatever is on show by then.
        var previewed = game.Widgets<UI_Resource_Info>().Select(tile => tile.Unlock).ToList();
        Assert.Contains(previewed, unlock => unlock.Kind == Data_Manager.instance.Market_Data);

        game.GainLevel();
        PlayToLevelUp(game);
        Assert.Equal(previewed, game.Widgets<UI_Resource_Info>().Select(tile => tile.Unlock));
        // Nothing is paid while the screen is up; the tap on Continue below pays.
        Assert.Equal(coins, game.Player.Coins);
        Assert.True(game.Widget("BuildButton").OfType<Badge>().Single().Active);

        game.Tap("lvlProg_Continue");
        Assert.Equal(coins + CoinsOf(7), game.Player.Coins);
    }

    /// <summary>The screen of a level with two rows of tiles keeps below the counters that its close pays into, however small the window.</summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(960, 540)]
    [InlineData(1920, 1080)]
    public void The_screen_leaves_the_counters_in_sight(int width, int height)
    {
        using var game = TestGame.AtLevel(12, _ => { }, new TestSetup { WindowPixels = new(width, height) });
        game.GainLevel();
        PlayToLevelUp(game);
        // Boxes are compared only after another second, in case the screen is still moving into
        // place.
        game.Play(1);

        var dialog = game.Widget<LevelUpScreen>().VisibleBranch().OfType<Dialog>().Single();
        var (frame, ribbon) = (ScreenExtent.Box(dialog.Frame), ScreenExtent.Box(dialog.Ribbon));
        // The ribbon is tested besides the frame, since it has a box of its own that may reach
        // beyond it.
        Assert.All(new Widget[] { game.Screens.CoinCounter, game.Screens.DiamondCounter, game.Screens.levelInfo }, counter =>
        {
            var box = ScreenExtent.Box(counter);
            Assert.False(ScreenExtent.Overlap(frame, box) || ScreenExtent.Overlap(ribbon, box), $"The screen at {frame} lies over {counter.Name} at {box}.");
        });
    }

    /// <summary>A good held before its level, as the bread of the first lessons or dynamite from a box, is captioned too.</summary>
    [Fact]
    public void Every_tile_of_every_level_says_in_every_language_what_it_brings_and_fits_its_caption()
    {
        using var game = TestGame.AtLevel(2).With(Resource.Dynamite, 2).With(Resource.Screw, 1);
        var levels = Data_Manager.instance.LevelProgression_Data.LevelsProgresion.Count();
        var faults = new List<string>();
        foreach (var language in Enum.GetValues<Language>())
        {
            // Set before the tiles are built, so that they take their captions in this language.
            LanguageManager.Instance.CurrentLanguage = language;
            // Range takes a count: with 30 levels, Range(2, 29) gives 2 to 30. Level 1 is left
            // out, as no one rises to it.
            var tiles = Enumerable.Range(2, levels - 1)
                .SelectMany(level => LevelUnlocks.Of(level).Select(unlock => (level, tile: new UI_Resource_Info(unlock)))).ToList();
            // CaptionFits reads fitted sizes and boxes on the screen, so the tiles are laid on a
            // canvas and a frame is run first.
            new Canvas().Add(new TileGrid(columns: 6, gap: 16) { tiles.Select(shown => shown.tile) });
            game.Step();
            faults.AddRange(tiles.Where(shown => shown.tile.txtBalance.Text == "" || !CaptionFits(shown.tile))
                .Select(shown => $"{language} {shown.level}: {shown.tile.Unlock.Good?.Resource_Def.ToString() ?? shown.tile.Unlock.Kind?.ModelName} '{shown.tile.txtBalance.Text}'"));
        }

        Assert.Empty(faults);
    }

    /// <summary>Within its tile, and in type no smaller than the game's smallest.</summary>
    private static bool CaptionFits(ResourceTile tile)
    {
        // The first pair holds the caption's corners, the second the tile's. There is no slack: a
        // caption that just meets the edge fits, one beyond it does not.
        var ((low, high), (floor, ceiling)) = (ScreenExtent.Box(tile.txtBalance), ScreenExtent.Box(tile));
        return tile.txtBalance.FittedSize >= FloatingText.LeastTypeSize
            && low.X >= floor.X && high.X <= ceiling.X && low.Y >= floor.Y && high.Y <= ceiling.Y;
    }

    /// <summary>
    /// A good held before its level shows neither the mark of something new nor how many the barn holds, which would read as what
    /// the level pays, but that the level unlocks it.
    /// </summary>
    [Fact]
    public void Only_what_the_player_has_never_held_is_marked_new_and_no_stock_reads_as_a_reward()
    {
        // Level 5 brings the barn's supplies and the dynamite; a plank may have come before, from a box or a visitor.
        using var game = TestGame.AtLevel(4).With(Resource.Plank, 2).With(Resource.Dynamite, 0);
        game.GainLevel();
        PlayToLevelUp(game);

        // Tiles of buildings have no good to serve as a key. A good shown on two tiles would make
        // ToDictionary throw.
        var captions = game.Widgets<UI_Resource_Info>().Where(tile => tile.Unlock.Good != null)
            .ToDictionary(tile => tile.Unlock.Good!.Resource_Def, tile => tile.txtBalance.Text);
        Assert.Equal((LanguageManager.Text("lvlProg_Unlocked"), LanguageManager.Text("lvlProg_New")), (captions[Resource.Plank], captions[Resource.Dynamite]));
    }

    [Fact]
    public void Every_tile_has_its_caption_at_the_same_height()
    {
        // Level 25 brings goods and buildings, whose pictures are drawn larger.
        using var game = TestGame.AtLevel(24);
        game.GainLevel();
        PlayToLevelUp(game);

        var tiles = game.Widgets<UI_Resource_Info>().ToList();
        // These two checks keep the test from passing on tiles of one sort, should the level's
        // unlocks change.
        Assert.Contains(tiles, tile => tile.Unlock.Kind != null && tile.Unlock.Good == null);
        Assert.Contains(tiles, tile => tile.Unlock.Good != null);
        // Measured from each tile's own top, so the row that a tile stands in makes no difference.
        // Distinct compares exactly, so even a slight shift counts as a second height.
        Assert.Single(tiles.Select(tile => tile.txtBalance.ToScreen(default).Y - tile.ToScreen(default).Y).Distinct());
    }

    [Fact]
    public void Two_levels_within_one_flight_are_each_paid_once()
    {
        using var game = TestGame.AtLevel(8);
        long coins = game.Player.Coins;

        game.GainLevel();
        game.Play(0.5f);
        // Half a second after the first gain, so that both levels are under way before a single
        // tap on Continue closes what is shown.
        game.GainLevel();
        game.Play(3);
        game.Tap("lvlProg_Continue");
        // Gives a second screen time to appear, if one were still due, before the check that none
        // shows.
        game.Play(3);

        Assert.Equal(coins + CoinsOf(9) + CoinsOf(10), game.Player.Coins);
        Assert.False(game.Shows<LevelUpScreen>());
    }

    /// <summary>
    /// After 3 seconds the screen is already up, as the cases that tap Continue without further
    /// waiting need. The shorter times leave sooner after the gain.
    /// </summary>
    [Theory]
    [InlineData("travel", 1)]
    [InlineData("travel", 3)]
    [InlineData("language", 1)]
    [InlineData("quit", 1)]
    [InlineData("quit", 3)]
    [InlineData("minimise", 3)]
    [InlineData("kill", 1.5f)]
    [InlineData("kill", 3)]
    [InlineData("close, then kill", 3)]
    public void Leaving_before_the_screen_is_closed_still_pays_the_level_once_and_shows_its_screen_once(string how, float secondsAfterGaining)
    {
        using var game = TestGame.AtLevel(9);
        long coins = game.Player.Coins;
        game.GainLevel();
        game.Play(secondsAfterGaining);

        switch (how)
        {
            case "travel":
                game.TravelTo(SO_NPCFarm.MikeId);
                game.TravelTo();
                break;
            case "language":
                game.Screens.uI_Settings.ChangeLanguage(Language.FR);
                break;
            case "quit":
                game.Restart();
                break;
            case "kill":
                game.Restart(killed: true);
                break;
            // The level is paid by the close, so the kill must neither lose that payment nor lead
            // to a second one.
            case "close, then kill":
                game.Tap("lvlProg_Continue");
                game.Play(2);
                game.Restart(killed: true);
                break;
            // This is "minimise": the screen outlasts the pause and is closed by hand, and the
            // coins must still come only once.
            default:
                game.Runtime.SetPaused(true);
                game.Runtime.SetPaused(false);
                game.Tap("lvlProg_Continue");
                break;
        }
        game.Play(3);

        // The screen that the player has not closed shows on the farm they come to, once, and pays nothing more.
        bool closed = how is "close, then kill" or "minimise";
        Assert.Equal(!closed, game.Shows<LevelUpScreen>());
        if (!closed)
        {
            game.Tap("lvlProg_Continue");
            game.Play(3);
        }
        Assert.Equal((10, coins + CoinsOf(10)), (game.Player.Level, game.Player.Coins));
        // The goods that come with the level are due once too; a second payment would leave more
        // than the starter amount in stock.
        Assert.All(Data_Manager.instance.FindResourcesDataForLevel(10), good =>
            Assert.Equal(InventoryManager.StarterAmount(good), game.Stock(good.Resource_Def)));
        // Once closed, the screen must stay closed in later sessions as well.
        game.Restart();
        game.Play(3);
        Assert.False(game.Shows<LevelUpScreen>());
    }

    [Fact]
    public void A_crash_under_the_screen_loses_neither_the_first_tickets_nor_the_newcomers()
    {
        using var game = TestGame.AtLevel(18);
        game.GainLevel();
        PlayToLevelUp(game);
        game.Restart(killed: true);
        // Checked straight after the restart, before the screen is closed, so the newcomer cannot
        // depend on the close.
        Assert.Contains(game.Player.GRID_ENT.NPCsUnlocked, character => character.NpcEnum == Visitor.SIBILA);
        // The screen that the crash took away shows again.
        PlayToLevelUp(game);
        game.Tap("lvlProg_Continue");

        int tickets = game.Stock(Resource.Ticket0);
        game.GainLevel();
        PlayToLevelUp(game);
        // The 15 tickets of level 20 are still unpaid under its open screen. After the crash they
        // are in stock although nobody has tapped Continue.
        Assert.Equal(tickets, game.Stock(Resource.Ticket0));
        game.Restart(killed: true);
        Assert.Equal(tickets + 15, game.Stock(Resource.Ticket0));
    }

    [Fact]
    public void The_neighbours_gift_follows_a_pop_up_queue_that_has_nothing_to_show()
    {
        var cloud = new MemoryCloud();
        // Removed before the game is made with this cloud, so the game starts without the fair's
        // calendar.
        cloud.Config.Remove(ConfigManager.LIVE_OPS_ROADMAP_FAIR_CALENDAR);
        using var game = TestGame.AtLevel(3, setup: new TestSetup { Cloud = cloud });
        (game.Player.PlayerSTATS.TutSteps, game.Player.diamondsReceivedFromMike) = (40, false);
        game.GainLevel();
        PlayToLevelUp(game);
        game.Tap("lvlProg_Continue");
        // Read after the close has paid the level's own reward, so that only the gift counts in
        // the difference.
        long diamonds = game.Player.Diamonds;

        game.Tap("shell_Claim");

        Assert.Equal((diamonds + GameControl.control.diamondsAmountReceivedFromMike, true),
            (game.Player.Diamonds, game.Player.diamondsReceivedFromMike));
    }

    [Fact]
    public void The_top_level_shows_a_full_bar_and_keeps_no_more_experience()
    {
        using var game = TestGame.AtLevel(5);
        var top = Data_Manager.instance.LevelProgression_Data.LevelsProgresion[^1];

        // The call returns true on the rise to the top level, and the 500 points beyond its
        // threshold are cut off. Repeated at the top with exactly the threshold, it returns false.
        Assert.True(game.Screens.UpdateExpStats(top.Points + 500, top.Level));

        Assert.True(game.ShowsText("Max"));
        Assert.Equal(top.Points, game.Player.Xp);
        Assert.False(game.Screens.UpdateExpStats(top.Points, top.Level));
    }

    [Fact]
    public void A_level_gained_during_a_stroke_is_announced_when_the_stroke_ends()
    {
        using var game = TestGame.AtLevel(5);
        HarvestGround[] row = [game.FieldAt(44, 53), game.FieldAt(45, 53), game.FieldAt(46, 53)];
        game.Open(row[0]);
        game.Press(game.FanIcon("Sickle"));
        game.MoveTo(row[0].Position);

        game.GainLevel();
        // Holds the stroke for 180 frames. The index frames / 90 + 1 is 1 for frames 0 to 89 and 2
        // for 90 to 179, so the sickle stays on the second field and then on the third.
        for (int frames = 0; frames < 180; frames++)
        {
            game.MoveTo(row[frames / 90 + 1].Position, frames: 1);
        }
        Assert.False(game.Shows<LevelUpScreen>());
        Assert.All(row, field => Assert.Equal(Resource.None, field.Crop));

        // Letting go is all that changes between the check that no screen shows and the wait for
        // it.
        game.Release();
        game.PlayUntil(game.Shows<LevelUpScreen>);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_level_whose_star_lands_as_the_player_reaches_for_a_seed_waits_for_the_stroke(bool pressedBeforeItLands)
    {
        using var game = TestGame.AtLevel(5).With(Resource.Corn, 3);
        HarvestGround[] row = [game.FieldAt(44, 53), game.FieldAt(45, 53), game.FieldAt(46, 53)];
        // The fields are emptied first, so that opening one offers seeds and the corn found at the
        // end is what this stroke has sown.
        game.Reap(row);
        game.Play(3);

        game.GainLevel();
        game.Open(row[0]);
        if (pressedBeforeItLands)
        {
            game.Press(game.FanIcon("Corn"));
        }
        // The meter keeps showing the old level until the star lands, so equal levels mark that
        // moment.
        game.PlayUntil(() => game.Screens.levelInfo.Progress.Level == game.Player.Level);
        game.Play(0.2f);
        // Where the seed is not pressed yet, no stroke has begun, and the screen must stay away
        // while the player is still choosing.
        Assert.False(game.Shows<LevelUpScreen>());

        if (!pressedBeforeItLands)
        {
            game.Press(game.FanIcon("Corn"));
        }
        foreach (var field in row)
        {
            game.MoveTo(field.Position);
        }
        game.Release();
        // Corn on all three fields shows that the level did not cut the stroke short; only then is
        // the screen awaited.
        Assert.All(row, field => Assert.Equal(Resource.Corn, field.Crop));
        game.PlayUntil(game.Shows<LevelUpScreen>);
    }
}
