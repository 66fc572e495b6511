namespace Quillmoor.Game.Tests.Online;

/// <summary>The fair runs all week and the tools from Thursday to Sunday. The tests begin on a Wednesday, signed out.</summary>
public class RoadmapTests
{
    private const string Free = """{ "type": "free" }""";
    private const string Purchase = """{ "type": "bundle_id", "id": "com.corvane.quillmoor.roadmap_1" }""";

    [Fact]
    public void Steps_are_bought_in_order_and_then_the_tent_counts_to_next_week()
    {
        using var game = AtTheFair(Free, """{ "type": " Coins ", "amount": 50 }""", """{ "type": "diamonds", "amount": 7 }""", Purchase);
        var (coins, diamonds, axes) = (game.Player.Coins, game.Player.Diamonds, game.Stock(Resource.Axe));

        game.BuyStep(1);
        Assert.Equal((0, coins), (Bought(game), game.Player.Coins));
        game.BuyStep(0);
        game.BuyStep(1);
        game.BuyStep(2);
        AskStore(game, step: 3, "store_Cancel");
        Assert.Equal(3, Bought(game));
        AskStore(game, step: 3, "store_Buy");

        Assert.Equal((coins - 50, diamonds - 7 + 4, axes + 8), (game.Player.Coins, game.Player.Diamonds, game.Stock(Resource.Axe)));
        Assert.True(game.Shows("RoadmapFinished"));
        game.Tap("Close");
        game.Tap(game.Find<FairTent>().Building);
        // The sign counts the days to next week as the pop-up does, not as a clock past a hundred hours.
        Assert.True(game.Shows("roadmap_incoming") && game.ShowsText("4 d 13 h 59 m"));

        game.Skip(TimeSpan.FromHours(110));
        game.Tap(game.Find<FairTent>().Building);
        game.Play(0.3f);
        game.BuyStep(0);
        Assert.Equal((1, 4, false), (Bought(game), game.Widgets<RoadmapStepView>().Count(), game.Shows("RoadmapFinished")));
    }

    [Fact]
    public void A_video_buys_its_step_only_when_watched_to_the_end()
    {
        using var game = AtTheFair("""{ "type": "video", "id": "roadmap_fair" }""", Free);

        game.BuyStep(0);
        game.WatchVideo(toItsEnd: false);
        Assert.Equal(0, Bought(game));
        game.BuyStep(0);
        game.WatchVideo(toItsEnd: true);
        Assert.Equal(1, Bought(game));
    }

    [Fact]
    public void A_step_and_all_its_prizes_are_saved_together()
    {
        using var game = AtTheFair(Free, Free);
        var (diamonds, axes) = (game.Player.Diamonds, game.Stock(Resource.Axe));

        game.BuyStep(0);
        game.Restart(killed: true);
        Assert.Equal((1, diamonds + 1, axes + 2), (Bought(game), game.Player.Diamonds, game.Stock(Resource.Axe)));

        // Closing the panel at once leaves only the flying icons unfinished.
        game.LookAt(FarmMap.FairHousePlace);
        game.Tap(game.Find<FairTent>().Building);
        game.BuyStep(1);
        game.Tap("Close");
        game.Restart(killed: true);
        Assert.Equal((2, diamonds + 2, axes + 4), (Bought(game), game.Player.Diamonds, game.Stock(Resource.Axe)));
    }

    [Fact]
    public void A_card_in_view_stays_under_the_pointer_after_a_claim_and_a_press_stops_the_row_that_slides_to_show_one()
    {
        using var game = AtTheFair(Free, Free, Free, Free, Free, Free, Free, Free);
        // The first five cards show whole at the start of the row.
        for (int step = 0; step < 4; step++)
        {
            var next = game.Widget($"Step{step + 1}").ScreenCenter;
            game.BuyStep(step);
            game.Play(2);
            Assert.Equal(next, game.Widget($"Step{step + 1}").ScreenCenter);
        }
        game.BuyStep(4);
        game.BuyStep(5);
        game.BuyStep(6);

        // Opened afresh, the row slides from its start to the current card, and a slow press on it as it comes is still a tap.
        game.Restart();
        game.LookAt(FarmMap.FairHousePlace);
        game.Tap(game.Find<FairTent>().Building);
        game.PlayUntil(() => game.CanTap("Step7"));
        game.Press("Step7");
        game.Play(0.5f);
        game.Play(0.5f);
        game.Release();
        Assert.Equal(8, Bought(game));
    }

    [Fact]
    public void A_tap_on_the_tent_stops_the_view_that_a_flick_sent_gliding_so_that_the_tent_stays_under_the_hand()
    {
        using var game = AtTheFair(Free);
        var tent = game.Find<FairTent>().Building;
        game.Tap("Close");
        game.LookAt(FarmMap.FairHousePlace);

        game.Press(tent);
        game.MoveTo(game.Pointer + new Vector2(300, 0));
        game.Play(1);
        game.MoveTo(game.Pointer - new Vector2(300, 0), frames: 4);
        game.Release();
        game.Step();
        var spot = game.PointOf(FarmMap.FairHousePlace);
        game.Tap(spot);
        var stopped = game.View.trCameraCarrier.Position;
        game.Play(1);

        Assert.True(game.Shows("roadmap_FairTitle"));
        Assert.InRange(Vector3.Distance(stopped, game.View.trCameraCarrier.Position), 0, 0.5f);
        Assert.InRange(Vector2.Distance(game.PointOf(FarmMap.FairHousePlace), spot), 0, 10);
    }

    /// <summary>A step in coins or diamonds is paid, as all spending is, on the second tap of its price: the first only asks.</summary>
    [Theory]
    [InlineData("coins")]
    [InlineData("diamonds")]
    public void A_step_in_coins_or_diamonds_is_paid_on_the_second_tap_of_its_price(string currency)
    {
        using var game = AtTheFair($$"""{ "type": "{{currency}}", "amount": 5 }""");
        var (coins, diamonds, price) = (game.Player.Coins, game.Player.Diamonds, game.Widget("Step0"));
        game.PlayUntil(() => game.CanTap(price));

        game.Tap(price);
        Assert.Equal((0, coins, diamonds, true), (Bought(game), game.Player.Coins, game.Player.Diamonds, game.Shows("gameControl_TapAgain")));
        game.Tap(price);
        Assert.Equal(1, Bought(game));
        // Paid five, and given the step's diamond.
        Assert.Equal(coins + diamonds - 5 + 1, game.Player.Coins + game.Player.Diamonds);
    }

    /// <summary>
    /// The second tap of a step's price a second and a half after the first pays it, as the prompt says for 3 s, also for the step
    /// that a video has just opened and at frames of 300 ms. Each press and release reaches the game as the frame after it was made
    /// begins, stamped with when it was made, as the window's do.
    /// </summary>
    [Theory]
    [InlineData(TestGame.FrameSeconds)]
    [InlineData(0.3f)]
    public void A_second_tap_of_a_steps_price_a_second_and_a_half_after_the_first_pays_it(float frameSeconds)
    {
        const string coins = """{ "type": "coins", "amount": 150 }""";
        using var game = AtTheFair(Free, """{ "type": "video", "id": "roadmap_fair" }""", coins, coins);
        game.BuyStep(0);
        game.BuyStep(1);
        game.WatchVideo();
        var price = game.Widget("Step2");
        var coinsBefore = game.Player.Coins;
        game.ClickAsItComes(game.PointOf(price), frameSeconds, (0, true), (0.08, false), (1.5, true), (1.58, false));
        game.Play(1, frameSeconds);

        Assert.Equal((3, coinsBefore - 150), (Bought(game), game.Player.Coins));
    }

    /// <summary>
    /// The prompt for the second tap of a step's price lies inside that step's card, over none of the other cards, the bar or their
    /// texts, or where the card cannot hold it, off the dialog: just below the price it lay across the edge of the row and on the bar. Once the row is scrolled, it keeps to what shows
    /// of the row, and goes when the price has gone out of sight.
    /// </summary>
    [Theory]
    [InlineData(960, 540, Language.English)]
    [InlineData(960, 540, Language.DE)]
    [InlineData(1280, 720, Language.RU)]
    [InlineData(1920, 1080, Language.JP)]
    public void The_prompt_for_a_steps_price_lies_inside_its_card(int width, int height, Language language)
    {
        const string coins = """{ "type": "coins", "amount": 5 }""";
        using var game = AtTheFair(new TestSetup { WindowPixels = new(width, height) }, language, Free, coins, coins, coins, coins, coins, coins, coins);
        game.BuyStep(0);
        var price = game.Widget("Step1");
        game.PlayUntil(() => game.CanTap(price));

        game.Tap(price);
        game.Step();

        var prompt = game.Widget<FloatingText>();
        Assert.Equal(LanguageManager.Text("gameControl_TapAgain"), prompt.Text);
        var card = price.FindAbove<RoadmapStepView>()!;
        var (box, inside) = (ScreenExtent.Box(prompt), ScreenExtent.Box(card));
        var frame = ScreenExtent.Box(game.Widget<RoadmapFairPopup>().Branch().OfType<Dialog>().Single().Frame);
        // The German, which neither the card nor the price's face holds in readable type, stands just off the frame.
        Assert.True((box.Min.X >= inside.Min.X && box.Max.X <= inside.Max.X && box.Min.Y >= inside.Min.Y && box.Max.Y <= inside.Max.Y)
            || !ScreenExtent.Overlap(box, frame), $"{box} neither within the card {inside} nor off the frame {frame}");
        var covered = game.Widget<RoadmapFairPopup>().VisibleBranch().Where(part => part is Label or Picture or Panel or ProgressBar
            && part.Size != default && !part.Contains(price.ScreenCenter) && !card.Branch().Contains(part) && ScreenExtent.Overlap(ScreenExtent.Box(part), box));
        Assert.Empty(covered.Select(part => (part as Label)?.Text ?? part.GetType().Name));
        // On the face of the German's price it reads a little smaller (22), the one place where it stays inside the dialog.
        Assert.InRange(prompt.FittedSize, prompt.DrawnOn == null ? FloatingText.LeastTypeSize : 22, 60);

        var row = card.FindAbove<ScrollView>()!;
        for (var notch = 0; notch < 20 && game.Shows("gameControl_TapAgain"); notch++)
        {
            game.Scroll(row, -1);
            (box, inside) = (ScreenExtent.Box(prompt), ScreenExtent.Box(row));
            Assert.True(!game.Shows("gameControl_TapAgain") || (box.Min.X >= inside.Min.X - 0.01f && box.Max.X <= inside.Max.X + 0.01f),
                $"{box} out of the row {inside}");
        }
        Assert.False(game.Shows("gameControl_TapAgain"));
        Assert.False(ScreenExtent.Overlap(ScreenExtent.Box(price), ScreenExtent.Box(row)));
    }

    [Theory]
    [InlineData("coins")]
    [InlineData("diamonds")]
    public void A_price_beyond_the_purse_leads_to_the_shop(string currency)
    {
        using var game = AtTheFair($$"""{ "type": "{{currency}}", "amount": 999999 }""");

        game.BuyStep(0);

        Assert.Equal((0, true, false), (Bought(game), game.Shows<UI_Shop>(), game.Shows<RoadmapFairPopup>()));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(7)]
    public void A_purchase_approved_after_a_restart_is_paid_once_even_in_another_week(int daysAway)
    {
        using var game = AtTheFair(Free, Purchase, Free);
        game.BuyStep(0);
        int axes = game.Stock(Resource.Axe);
        AskStore(game, step: 1, "store_Later");
        Assert.False(game.Widget<Button>(button => button.Name == "Step1").Interactable);

        game.Restart(away: TimeSpan.FromDays(daysAway));
        game.Tap("store_Approve");
        game.Play(1);
        Assert.Equal(daysAway == 0, game.Shows<RoadmapFairPopup>());
        game.Restart(killed: true);

        Assert.Equal((daysAway == 0 ? 2 : 0, axes + 2), (Bought(game), game.Stock(Resource.Axe)));
    }

    [Theory]
    [InlineData(2, false)]
    [InlineData(3, true)]
    public void Both_open_at_a_start_from_the_third_level(int level, bool areOpen)
    {
        var setup = new TestSetup { KeepsRoadmapsOpen = true };
        setup.Clock.Now += TimeSpan.FromDays(2);

        using var game = TestGame.AtLevel(level, setup: setup);

        Assert.Equal((areOpen, areOpen), (game.Shows<RoadmapFairPopup>(), game.Player.CurrentRoadmaps?.Count > 0));
        if (areOpen)
        {
            game.Play(0.3f);
            game.Tap("Close");
            Assert.True(game.Shows<RoadmapToolsPopup>());
        }
    }

    /// <summary>Wherever the view puts the tent under the top of the screen, as under the news and settings buttons at the right.</summary>
    [Fact]
    public void The_sign_over_the_tent_keeps_below_the_counters_and_the_buttons()
    {
        using var game = TestGame.AtLevel(5);
        var camera = game.View.GetCamera();
        var (looked, overlaps) = LookAround(game, FarmMap.FairHousePlace, (-300, 300, 50), (-100, 300, 20), 0.2f, at =>
        {
            if (camera.WorldToScreen(FarmMap.FairHousePlace).Y >= Display.Height || Sign(game) is not { } sign)
            {
                return (0, []);
            }
            var box = ScreenExtent.Box(sign);
            return (1, box.Max.Y > game.Screens.TopBarFloor || game.Screens.HudButtons.Any(button => ScreenExtent.Overlap(box, button))
                ? [$"{at}: {box}"] : []);
        });
        Assert.True(looked > 50);
        Assert.Empty(overlaps);
    }

    /// <summary>
    /// While the view has the tent up under the counters, out of sight, its sign does not stand alone below them over the pens under
    /// the tent, as if it had popped up there by itself; it comes back with the tent.
    /// </summary>
    [Fact]
    public void The_sign_stays_away_while_the_tent_is_under_the_counters()
    {
        using var game = TestGame.AtLevel(40);
        var camera = game.View.GetCamera();
        var (hidden, shown) = (0, 0);
        var (_, faults) = LookAround(game, FarmMap.FairHousePlace, (-200, 200, 100), (0, 400, 20), 0.4f, at =>
        {
            var foot = camera.WorldToScreen(FarmMap.FairHousePlace).Y;
            var visible = Sign(game) is { } sign && ScreenExtent.Overlap(ScreenExtent.Box(sign), (Vector2.Zero, Display.Size));
            if (foot > game.Screens.TopBarFloor && foot < Display.Height)
            {
                hidden++;
                return (1, visible ? [$"{at}: the tent's foot at {foot}, under the counters"] : []);
            }
            shown += visible ? 1 : 0;
            return (0, []);
        });
        Assert.True(hidden > 2 && shown > 2, $"{hidden} {shown}");
        Assert.Empty(faults);
    }

    /// <summary>
    /// A button of the head-up display comes over the top of the sign late in a frame, once what floats over the farm has asked
    /// where the buttons are, as the rails come back when a shop closes. A press at the top of the sign as that picture showed it,
    /// played in the next frame, goes to the sign; the sign makes room below the button after.
    /// </summary>
    [Fact]
    public void A_press_at_the_sign_as_drawn_goes_to_it_though_a_button_has_come_over_it_since()
    {
        using var game = TestGame.AtLevel(5);
        game.LookAt(FarmMap.FairHousePlace - new Vector3(0, 0, 40));
        game.Play(0.5f);
        var sign = Sign(game) ?? throw new PlayException("The sign does not show.");
        var drawn = ScreenExtent.Box(sign);
        Assert.True(drawn.Min.Y > Display.Height / 2, $"{drawn}");
        var button = game.Screens.HudLayer.Add(new Button(Theme.Neutral).Sized(drawn.Max.X - drawn.Min.X, 60)
            .At(Anchors.BottomLeft, drawn.Min.X, drawn.Max.Y - 10).Hidden());
        game.Play(0.3f);
        var landed = new List<PressLanding>();
        game.Runtime.Input.Landed += landed.Add;
        var spot = new Vector2((drawn.Min.X + drawn.Max.X) / 2, drawn.Max.Y - 20);
        _ = game.Screens.HudButtons;

        button.Active = true;
        Assert.Same(sign, HitTest.Drawn(spot)?.FindAbove<Button>());
        game.Runtime.Input.Press(spot);
        game.Step();
        game.Runtime.Input.Release(spot);
        game.Play(0.3f);

        Assert.Same(sign, landed.Single().On?.FindAbove<Button>());
        Assert.True(ScreenExtent.Box(sign).Max.Y < ScreenExtent.Box(button).Min.Y, $"{ScreenExtent.Box(sign)}");
    }

    /// <summary>
    /// Wherever the view puts the tent under the top of the screen, the sign's count-down and the bubbles of goods waiting at the
    /// buildings below it, such as the pig pen's bacon, never cover each other.
    /// </summary>
    [Fact]
    public void The_sign_over_the_tent_and_the_bubbles_of_ready_goods_keep_clear_of_each_other()
    {
        using var game = TestGame.AtLevel(40);
        game.ShowGoodsWaitingEverywhere("Bacon");
        var camera = game.View.GetCamera();
        var (looked, overlaps) = LookAround(game, FarmMap.FairHousePlace, (-200, 200, 50), (0, 200, 20), 0.2f, at =>
        {
            if (Sign(game) is not { } sign)
            {
                return (0, []);
            }
            var box = ScreenExtent.Box(sign);
            var (seen, faults) = (0, new List<string>());
            foreach (var bubble in Node.FindAll<ReadyGoodsIcon>().SelectMany(icon => icon.Node.GetInBranch<Billboard>())
                .Where(bubble => bubble.Node.IsActive))
            {
                var centre = camera.WorldToScreen(bubble.Node.Position);
                var half = (camera.WorldToScreen(bubble.Node.Position + camera.Node.Up).Y - centre.Y) * bubble.Size / 2;
                if (Vector2.Clamp(centre, default, Display.Size) != centre)
                {
                    continue;
                }
                seen++;
                if (ScreenExtent.Overlap(box, ScreenExtent.Around(centre, new Vector2(half))))
                {
                    faults.Add($"{at}: {bubble.Node.Parent?.Parent?.Name} at {centre}");
                }
            }
            return (seen, faults);
        });
        Assert.True(looked > 50);
        Assert.Empty(overlaps);
    }

    /// <summary>
    /// The pig pen lies right under the tent: opened, its feed and its basket may lie over the sign's count-down, wherever the view
    /// has them. The sign gives way to them, and comes back when the pen is closed.
    /// </summary>
    [Fact]
    public void The_sign_over_the_tent_gives_way_to_the_tools_of_the_pen_below_it()
    {
        using var game = TestGame.AtLevel(40);
        var pen = game.Element<ResGenContainerFacility>(GridElement.PigPen);
        game.Open(pen);
        var (looked, overlaps) = LookAround(game, pen.Position, (-40, 40, 20), (-40, 40, 10), 0.5f, at =>
        {
            var tools = game.Screens.FanTools;
            return (tools.Count > 0 ? 1 : 0,
                Sign(game) is { } sign && tools.Any(tool => ScreenExtent.Overlap(ScreenExtent.Box(sign), tool)) ? [at] : []);
        });
        Assert.True(looked > 20);
        Assert.Empty(overlaps);

        // With the view on the tent, which over the pen lies under the counters.
        game.Screens.Hide();
        game.LookAt(FarmMap.FairHousePlace);
        game.Play(0.5f);
        Assert.True(game.Shows("FairRoadmap"));
    }

    [Fact]
    public void The_tools_come_and_go_with_their_days_and_stay_at_home()
    {
        using var game = TestGame.AtLevel(3);
        Assert.False(game.Shows("ToolsRoadmap"));
        game.Skip(TimeSpan.FromDays(1));
        game.TravelTo(SO_NPCFarm.MikeId);
        Assert.False(game.Shows("ToolsRoadmap") || game.Shows("FairRoadmap"));
        game.TravelTo();
        game.Tap("ToolsRoadmap");
        Assert.True(game.Shows<RoadmapToolsPopup>());

        game.Skip(TimeSpan.FromDays(4));
        Assert.False(game.Shows<RoadmapToolsPopup>() || game.Shows("ToolsRoadmap"));
        game.Skip(TimeSpan.FromDays(3));
        Assert.True(game.Shows("ToolsRoadmap"));
    }

    [Fact]
    public void What_the_roadmaps_decide_by_themselves_is_kept_by_a_quit()
    {
        using var game = TestGame.AtLevel(3);
        game.Skip(TimeSpan.FromDays(1));
        game.Play(2);
        Assert.True(Saved().ContainsKey(typeof(ToolsRoadmap)));

        // The clock set back to before the tools' days: the running game forgets their roadmap, and so must the save.
        game.Clock.Now -= TimeSpan.FromDays(1);
        game.Tap("ToolsRoadmap");
        Assert.False(game.Player.CurrentRoadmaps!.ContainsKey(typeof(ToolsRoadmap)));
        game.Runtime.Quit();
        Assert.False(Saved().ContainsKey(typeof(ToolsRoadmap)));

        Dictionary<Type, ARoadmap> Saved() => SaveFiles.Read(game.Player.BinaryName, backup: false).CurrentRoadmaps!;
    }

    /// <summary>The open fair, whose steps have these prices and each give two axes and a diamond.</summary>
    private static TestGame AtTheFair(params string[] prices) => AtTheFair(new TestSetup(), Language.English, prices);

    /// <summary>The fair open on a farm in a window of that size, in that language.</summary>
    private static TestGame AtTheFair(TestSetup setup, Language language, params string[] prices)
    {
        var steps = prices.Select(price => $$"""{ "price": {{price}}, "given_items": [{ "type": "axe", "amount": 2 }, { "type": "Diamonds", "amount": 1 }] }""");
        var cloud = new MemoryCloud();
        cloud.Config[ConfigManager.LIVE_OPS_ROADMAP_FAIR_PRICES] = $$"""[{ "prizes_list": [{{string.Join(',', steps)}}] }]""";
        var game = TestGame.AtLevel(3, setup: setup with { Cloud = cloud });
        game.Screens.uI_Settings.ChangeLanguage(language);
        game.Play(3);
        game.LookAt(FarmMap.FairHousePlace);
        game.Tap(game.Find<FairTent>().Building);
        game.Play(0.3f);
        return game;
    }

    private static int Bought(TestGame game) => game.Player.CurrentRoadmaps![typeof(FairRoadmap)].StepsBought;

    private static void AskStore(TestGame game, int step, string answer)
    {
        game.BuyStep(step);
        game.Play(0.3f);
        game.Tap(answer);
        game.Play(0.3f);
    }

    /// <summary>
    /// Looks at the place from every offset of the grid, east and south of it, playing a moment at each: how many things the judge
    /// could look at, and what it found wrong, each named by where the view stood.
    /// </summary>
    private static (int Looked, List<string> Faults) LookAround(TestGame game, Vector3 place, (int Least, int Most, int Step) east,
        (int Least, int Most, int Step) south, float seconds, Func<string, (int Looked, List<string> Faults)> judge)
    {
        var (looked, faults) = (0, new List<string>());
        for (var x = east.Least; x <= east.Most; x += east.Step)
        {
            for (var z = south.Least; z <= south.Most; z += south.Step)
            {
                game.LookAt(place - new Vector3(x, 0, z));
                game.Play(seconds);
                var (seen, found) = judge($"{x} {z}");
                (looked, faults) = (looked + seen, [.. faults, .. found]);
            }
        }
        return (looked, faults);
    }

    /// <summary>The sign that hangs over the fair's tent, when it shows.</summary>
    private static Widget? Sign(TestGame game) => game.Widgets<Widget>().LastOrDefault(widget => widget.Name == "FairRoadmap");
}
