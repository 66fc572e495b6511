/*
 * Follows production buildings, the bakery above all, from a recipe in the fan through the queue
 * to a loaf in stock. xUnit makes a new instance of the class for each test case, so the game
 * field starts afresh each time and Dispose ends it; tests that need a higher level start a second
 * game and work with that alone. Recipes go in through Make or by hand with Press, MoveTo and
 * Release, and Skip lets the oven finish them. Results are read from the building's Record, with
 * ResInProd for what is queued and ResProduced for what is done, and from the stock.
 */
namespace Quillmoor.Game.Tests;

public sealed class WorkshopTests : IDisposable
{
    /// <summary>
    /// The baking time of one bread, written out here. Tests skip by it or by multiples of it, so
    /// it has to agree with the game's own data.
    /// </summary>
    private static readonly TimeSpan Loaf = TimeSpan.FromMinutes(2);

    /// <summary>
    /// The counts in the tests rest on this stock: 30 wheat at three to a loaf is enough for ten
    /// loaves, and with no bread at the start any loaf in stock was baked in the test.
    /// </summary>
    private readonly TestGame game = TestGame.AtLevel(24).With(Resource.Wheat, 30).With(Resource.Bread, 0);

    /// <summary>
    /// Looked up at each use and not kept, so that after a restart the tests read the building of
    /// the game then running.
    /// </summary>
    private ProductionBuilding Bakery => game.Element<ProductionBuilding>(GridElement.Bakery);

    public void Dispose() => game.Dispose();

    [Fact]
    public void Loaves_are_baked_in_turn_outlast_a_restart_and_are_taken_one_to_a_tap()
    {
        var slots = Bakery.Record.SlotCount;
        // The loop runs once more than there are slots. The extra request must bring up the notice
        // of a full queue and take no wheat: with three slots there are four requests, and 21 of
        // the 30 wheat remain.
        for (var i = 0; i <= slots; i++)
        {
            game.Make(Resource.Bread, Bakery);
        }
        Assert.True(game.Shows("prodBuilding_SlotsFull"));
        Assert.Equal(30 - 3 * slots, game.Stock(Resource.Wheat));

        game.Skip(Loaf);
        // One baking time yields one loaf although the queue was full, which shows that the loaves
        // bake one after another.
        Assert.Single(Bakery.PickableResources);
        game.Restart(away: Loaf * slots);
        // One loaf was done before the restart, so the time away is more than enough for the rest.
        // With the oven empty, the effects must have stopped.
        Assert.Equal((slots, false), (Bakery.PickableResources.Count, Bakery.EffectsArePlaying));

        game.Open(Bakery);
        // Opening a building that has goods ready takes one of them instead of all, so the others
        // are still in ResProduced.
        Assert.Equal((1, slots - 1), (game.Stock(Resource.Bread), Bakery.Record.ResProduced.Count));
    }

    [Fact]
    public void The_friends_strip_closes_the_panel_it_would_lie_over()
    {
        game.Open(Bakery);
        Assert.True(game.Shows<UI_ProductionLogic>());

        game.Tap("Friends");

        Assert.True(game.Screens.panelSocial.IsVisible);
        Assert.False(game.Shows<UI_ProductionLogic>());
    }

    /// <summary>The good next in line is drawn whole above the word that says it waits, within its slot.</summary>
    [Theory]
    [InlineData(Language.English)]
    [InlineData(Language.DE)]
    [InlineData(Language.JP)]
    public void The_word_waiting_lies_beside_the_good_in_its_slot_not_over_it(Language language)
    {
        // With two loaves the first bakes and the second waits, so just one label carries the word
        // and Single can find it.
        OpenTheBakeryMaking(language, loaves: 2);

        var word = game.Widgets<Label>().Single(label => label.Key == "prodBuilding_Waiting");
        var slot = word.FindAbove<Panel>()!;
        var good = slot.VisibleBranch().OfType<Picture>().Single(picture => picture.Sprite == Data_Manager.instance.Good(Resource.Bread).sprActive);
        var (wordBox, goodBox, slotBox) = (ScreenExtent.Box(word), ScreenExtent.Box(good), ScreenExtent.Box(slot));
        Assert.False(ScreenExtent.Overlap(wordBox, goodBox), $"{word.Text} at {wordBox} lies over the good at {goodBox}");
        // Half a unit is allowed on each side, so that rounding in the layout does not count as
        // sticking out.
        Assert.All(new[] { wordBox, goodBox }, box => Assert.True(
            box.Min.X >= slotBox.Min.X - 0.5f && box.Min.Y >= slotBox.Min.Y - 0.5f && box.Max.X <= slotBox.Max.X + 0.5f && box.Max.Y <= slotBox.Max.Y + 0.5f,
            $"{box} is not within its slot {slotBox}"));
    }

    [Fact]
    public void A_recipe_held_over_the_building_is_previewed_in_the_queue_and_costs_nothing_if_dropped_elsewhere()
    {
        game.Open(Bakery);
        // The icon stays held from here until Release, so both moves belong to one drag.
        game.Press(game.FanIcon("Bread"));
        game.MoveTo(Bakery);
        Assert.True(IsPreviewed());

        // A point away from the building; the preview has to go as soon as the hand leaves, before
        // the recipe is let go.
        game.MoveTo(new Vector2(200, 600));
        Assert.False(IsPreviewed());
        game.Release();
        // Neither holding the recipe over the bakery nor dropping it elsewhere may take wheat or
        // fill a slot.
        Assert.Equal((30, 0), (game.Stock(Resource.Wheat), Bakery.Record.ResInProd.Count));

        // Any picture of the bread within the queue strip counts, so this tells of a preview only
        // as long as no bread is in the queue itself.
        bool IsPreviewed() => game.Widgets<Picture>().Any(picture =>
            picture.FindAbove<QueueStrip>() != null && picture.Sprite == Data_Manager.instance.Good(Resource.Bread).sprActive);
    }

    /// <summary>
    /// The card of a recipe held in the fan tells its time as the count-down of the loaf in the oven beside it tells its own, with the
    /// same words for minutes and seconds, in every language.
    /// </summary>
    [Theory]
    [InlineData(Language.English)]
    [InlineData(Language.DE)]
    [InlineData(Language.RU)]
    public void A_recipe_card_and_the_count_down_beside_it_tell_time_alike(Language language)
    {
        // Two seconds of baking bring the count-down below the full two minutes, to about 1 minute
        // 58, so that it has to name both minutes and seconds.
        OpenTheBakeryMaking(language, loaves: 1, played: 2);
        game.Press(game.FanIcon("Bread"));

        var card = game.Widget<UI_ResInfoPanel>().VisibleBranch().OfType<Amount>().First().Label.Text;
        var countDown = game.Widget<CountdownCard>().VisibleBranch().OfType<Label>().Single(label => label.FindAbove<ProgressBar>() != null).Text;
        game.Release();
        // A subset is enough, since a card for a round two minutes may name minutes alone while
        // the count-down names seconds as well.
        Assert.True(Units(card).IsSubsetOf(Units(countDown)), $"The card says \"{card}\" beside \"{countDown}\".");

        // Splits at the spaces and trims the digits from each part, so that "2min" and "2 min"
        // both give "min"; a part that was only a number becomes empty and is dropped.
        static HashSet<string> Units(string time) =>
            [.. time.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(part => part.Trim("0123456789".ToCharArray())).Where(unit => unit != "")];
    }

    /// <summary>A quick tap on a recipe shows its card, which a hand that goes on to something else puts away.</summary>
    [Fact]
    public void A_quick_tap_on_a_recipe_shows_its_card_until_the_next_press()
    {
        game.Open(Bakery);
        game.Tap(game.FanIcon("Bread"));
        game.Play(1);
        Assert.True(game.Shows<UI_ResInfoPanel>());

        game.Tap(Bakery);
        Assert.False(game.Shows<UI_ResInfoPanel>());

        game.Tap(game.FanIcon("Bread"));
        // With no further press the card must still go by itself, within ten seconds.
        game.Play(10);
        Assert.False(game.Shows<UI_ResInfoPanel>());
    }

    /// <summary>The next locked recipe cannot be made; tapped, or dragged onto the building, it says at which level it unlocks.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_locked_recipe_says_at_which_level_it_unlocks(bool dragged)
    {
        game.Open(Bakery);
        // Single also demands that the fan holds exactly one recipe that cannot be used yet. The
        // tool's name is the name of its Resource, which is how the next line finds the unlock
        // level.
        var locked = game.FanIcon(game.Widget<ToolFan>().Tools.OfType<UI_Resource>().Single(recipe => !recipe.isUsable).Name);
        var level = Data_Manager.instance.Good(Enum.Parse<Resource>(locked.Name)).UnlockLevel;

        if (dragged)
        {
            game.Drag(locked, Bakery);
        }
        else
        {
            game.Tap(locked);
        }

        Assert.True(game.ShowsText(LanguageManager.Text("gridEle_UnlockLevel", level)));
        Assert.Empty(Bakery.Record.ResInProd);
    }

    /// <summary>
    /// On the bakery's second page the locked recipe is the lowest of the fan, right over the queue: what it says, grown to its
    /// full size, lies clear of the queue and of the other recipes.
    /// </summary>
    [Fact]
    public void A_locked_recipe_over_the_queue_says_its_level_clear_of_the_queue()
    {
        using var grown = TestGame.AtLevel(40);
        var bakery = grown.Element<ProductionBuilding>(GridElement.Bakery);
        grown.Open(bakery);
        var locked = grown.FanIcon(grown.Widget<ToolFan>().Tools.OfType<UI_Resource>().Single(recipe => !recipe.isUsable).Name);
        var unlocks = LanguageManager.Text("gridEle_UnlockLevel", Data_Manager.instance.Good(Enum.Parse<Resource>(locked.Name)).UnlockLevel);

        grown.Tap(locked);
        // The text grows after the tap; measured at once, its box would be smaller than what the
        // player gets to read.
        grown.Play(0.5f);

        var text = ScreenExtent.Box(grown.Widget<FloatingText>(prompt => prompt.Text == unlocks));
        Assert.False(ScreenExtent.Overlap(text, ScreenExtent.Box(grown.Widget<QueueStrip>())));
        // The tapped recipe is left out, as its own text may lie over it, and so are tools that
        // are not visible.
        var others = grown.Widget<ToolFan>().Tools.Where(tool => tool != locked && tool.IsVisible).Select(ScreenExtent.Box);
        Assert.DoesNotContain(others, tool => ScreenExtent.Overlap(text, tool));
    }

    [Fact]
    public void A_full_barn_leaves_the_loaf_at_the_door()
    {
        game.Make(Resource.Bread, Bakery);
        // The eggs go in only after the loaf was ordered, and leave no room in the barn by the
        // time it is baked.
        game.With(Resource.Egg, 10_000).Skip(Loaf);

        game.Open(Bakery);

        // The tap that opens the bakery would otherwise have taken the loaf; with no room it must
        // be neither stored nor lost.
        Assert.Equal((0, 1), (game.Stock(Resource.Bread), Bakery.PickableResources.Count));
    }

    /// <summary>The bubble that floats over the roof is what a player taps to take what is ready.</summary>
    [Fact]
    public void A_tap_on_the_bubble_over_the_roof_takes_a_loaf()
    {
        game.Make(Resource.Bread, Bakery);
        game.Skip(Loaf);
        // Hides the interface, so that the tap at the bubble's place reaches the world and not a
        // panel.
        UI_Manager.instance.Hide();
        var bubble = Bakery.Node.GetInBranch<ReadyGoodsIcon>().Single().Node.GetInBranch<Billboard>().Single().Node;
        game.LookAt(Bakery.Position);

        // The bubble's position is read only now, after the view has moved, because what is kept
        // above is its node and not a point.
        game.Tap(bubble.Position);

        Assert.Equal((1, 0), (game.Stock(Resource.Bread), Bakery.PickableResources.Count));
    }

    [Theory]
    [InlineData(Resource.Wheat, 2, Resource.Bread)]
    [InlineData(Resource.Corn, 2, Resource.CornBread)]
    public void Missing_inputs_and_the_last_seeds_are_asked_about_first(Resource input, int stock, Resource recipe)
    {
        // Puts wheat on every field, so no corn is growing and the two corn of the second case are
        // the last seeds. The first case is simpler: two wheat are one short of the three that a
        // bread takes.
        game.Player.GRID_ELE.GridEleHarvGrnd.ForEach(field => field.ResInProd.ResDef = Resource.Wheat);

        game.With(input, stock).Make(recipe, Bakery);

        Assert.True(game.Shows<UI_InsufficientResources>());
        // The question comes before anything is paid: the queue is empty and the input untouched.
        Assert.Equal((0, stock), (Bakery.Record.ResInProd.Count, game.Stock(input)));
    }

    [Fact]
    public void Diamonds_finish_the_head_and_buy_a_slot_and_a_star_that_a_crash_does_not_undo()
    {
        game.Player.Diamonds = 5000;
        var (slots, stars) = (Bakery.Record.SlotCount, Bakery.Record.ExpLvl);
        game.Make(Resource.Bread, Bakery);
        game.Make(Resource.Bread, Bakery);

        game.TapTwice("FinishNow");
        Assert.Equal(1, game.Stock(Resource.Bread));
        // Finishing the head early must start the next loaf at that moment and not at the time
        // once planned for it, so its start lies at most 1000 ms back.
        Assert.InRange(GameControl.ServerTime - Assert.Single(Bakery.Record.ResInProd).sProdTime, 0, 1000);
        game.TapTwice("BuySlot");
        game.Tap("Mastery");
        game.Play(3);
        game.TapTwice("BuyStar");
        game.Play(1.5f);
        game.Restart(killed: true);

        // The star is checked twice, in the saved record and in the level that the building itself
        // reports, as the two have to agree after loading.
        Assert.Equal((slots + 1, stars + 1, stars + 1), (Bakery.Record.SlotCount, Bakery.Record.ExpLvl, Bakery.GetExpLevel()));
    }

    [Fact]
    public void The_mastery_counts_its_hours_in_the_players_language()
    {
        game.Screens.uI_Settings.ChangeLanguage(Language.DE);
        game.Play(3);
        game.Make(Resource.Bread, Bakery);

        game.Tap("Mastery");
        game.Play(1);

        // The pattern wants whole numbers on both sides and the German short form for hours, as in
        // "3 / 20 Std.", with nothing before or after.
        Assert.Matches(@"^\d+ / \d+ Std\.$", game.Widget<UI_ProductionBuildingExp>().Branch().OfType<Label>().Single(label => label.Text.Contains(" / ")).Text);
    }

    [Fact]
    public void A_video_halves_only_the_entry_that_it_was_offered_for()
    {
        game.Make(Resource.Bread, Bakery);
        game.Make(Resource.Bread, Bakery);
        // Both entries are kept before time passes, because index 0 stands for the second loaf
        // once the first is done.
        var (first, second) = (Bakery.Record.ResInProd[0], Bakery.Record.ResInProd[1]);
        game.Skip(Loaf);

        // The reward arrives after its loaf has left the queue. It must not pass to the loaf now
        // at the head, nor use up that loaf's own video.
        Bakery.WatchAdsReward(giveReward: true, first);
        Assert.Equal((second, false), (Bakery.Record.ResInProd[0], Bakery.Record.AdUsed));

        var left = Countdown.For(second, Bakery.Kind).Remaining;
        Bakery.WatchAdsReward(giveReward: true, second);
        // What is halved is the time still left, not the whole baking time: with two minutes to
        // go, one remains.
        Assert.Equal(left - left / 2, Countdown.For(Bakery.Record.ResInProd[0], Bakery.Kind).Remaining);
    }

    [Fact]
    public void A_page_kept_from_another_building_never_shows_an_empty_fan()
    {
        game.Open(Bakery);
        // Leaves the bakery on a later page, a number that the dairy may not have.
        game.Tap("NextPage");
        game.Open(game.Element(GridElement.Dairy));

        Assert.NotEmpty(game.Widgets<UI_Resource>());
    }

    [Fact]
    public void A_new_building_is_a_site_until_its_time_is_up_and_a_tap_opens_it()
    {
        game.Player.Coins = 100_000;
        var mill = (ProductionBuilding)game.Buy(GridElement.FeedMill)!;
        game.Open(mill);
        Assert.True(mill.IsUnderConstruction && game.Shows("FinishNow"));

        // Time_ToBuild counts seconds for this building, whereas the booths at the fair have
        // theirs in minutes.
        game.Skip(TimeSpan.FromSeconds(mill.Data.Time_ToBuild));
        var (xp, diamonds) = (game.Player.Xp, game.Player.Diamonds);
        game.Open(mill);

        // The tap that opens the finished site pays out the experience. The diamonds stay the
        // same, which shows that the wait and not a purchase completed it.
        Assert.Equal((false, xp + mill.Data.XP, diamonds), (mill.IsUnderConstruction, game.Player.Xp, game.Player.Diamonds));
    }

    [Fact]
    public void Every_kind_has_an_effect_that_plays_while_it_works()
    {
        using var grown = TestGame.AtLevel(50);
        var buildings = grown.Grid.Elements.OfType<ProductionBuilding>().DistinctBy(building => building.Kind).ToList();

        // Assert.All would pass over a kind that is missing from the farm, so the number of kinds
        // is fixed here; a new kind of building has to raise it.
        Assert.Equal(18, buildings.Count);
        Assert.All(buildings, building =>
        {
            // Puts the building's first recipe straight into production, without the fan.
            building.AddMissionTAKEOVERElementToProduction(building.Data.ProductionData[0].Resource_Def);
            grown.Open(building);
            Assert.Contains(building.Look.GetInBranch<ParticleEmitter>(), emitter => emitter.Rate > 0);
        });
    }

    /// <summary>Turns the game to the language, sets the bakery making so many loaves, lets it bake a while and opens its panel.</summary>
    private void OpenTheBakeryMaking(Language language, int loaves, float played = 0)
    {
        // The language is changed before the panel is opened, so the panel comes up in it.
        game.Screens.uI_Settings.ChangeLanguage(language);
        game.Play(3);
        for (var loaf = 0; loaf < loaves; loaf++)
        {
            game.Make(Resource.Bread, Bakery);
        }
        // The time played has to stay below one baking time, or the opening tap would take the
        // finished loaf.
        if (played > 0)
        {
            game.Play(played);
        }
        game.Open(Bakery);
    }
}
