namespace Quillmoor.Game.Tests.Shell;

public class RewardEffectTests
{
    /// <summary>Canvas units: about the hop of an icon that comes out of a field.</summary>
    private const float FieldBelowArrow = 100;

    [Fact]
    public void Counters_change_when_their_icons_arrive()
    {
        using var game = TestGame.AtLevel(5);
        var (coins, level) = (game.Screens.CoinCounter, game.Screens.levelInfo);
        long before = coins.Shown;

        game.Earn(new(xp: 5, coins: 10));
        game.Play(1.4f);
        Assert.Equal(before, coins.Shown);
        game.Play(0.2f);
        Assert.Equal((before + 10, 0), (coins.Shown, level.Progress.Earned));
        game.Play(1);
        Assert.Equal(5, level.Progress.Earned);

        ExpenseManager.Instance.TrySpendCoins(30, Display.Center, ExpenseType.BUY_ANIMAL);
        Assert.True(game.ShowsText("- 30"));
        game.Play(1.6f);
        Assert.Equal(before - 20, coins.Shown);
        Assert.False(game.Shows<FlyingIcon>());
    }

    [Fact]
    public void The_amounts_that_fly_to_the_counters_are_gone_before_they_would_cover_the_counters_figures()
    {
        using var game = TestGame.AtLevel(5);
        var counters = new Widget[] { game.Screens.CoinCounter, game.Screens.DiamondCounter, game.Screens.levelInfo };
        game.Earn(new(xp: 11, coins: 11, diamonds: 1));

        var (frames, read) = (0, 0);
        for (; frames < 300 && (frames < 5 || game.Shows<FlyingIcon>()); frames++)
        {
            game.Step();
            foreach (var word in game.Widgets<FlyingIcon>().SelectMany(icon => icon.Words).Where(word => word.IsVisible))
            {
                read++;
                var covered = counters.Where(counter => ScreenExtent.Overlap(ScreenExtent.Box(word), ScreenExtent.Box(counter)));
                Assert.False(covered.Any(), $"\"{word.Text}\" lies over {string.Join(", ", covered.Select(counter => counter.GetType().Name))}.");
            }
        }
        Assert.True(read > 30 && frames < 300);
    }

    [Fact]
    public void Rewards_that_fly_while_a_dialog_is_open_pass_under_it()
    {
        using var game = TestGame.AtLevel(5);
        game.GainLevel();
        game.PlayUntil(() => game.Shows("lvlProg_Continue"));

        game.Earn(new(xp: 5, coins: 10, diamonds: 1));
        for (var frame = 0; frame < 60; frame++)
        {
            game.Step();
            var drawn = game.VisibleWidgets.ToList();
            var title = drawn.FindIndex(widget => widget is LevelUpScreen);
            Assert.DoesNotContain(drawn.Skip(title), widget => widget is FlyingIcon);
        }
        Assert.True(game.Shows<FlyingIcon>());
    }

    /// <summary>
    /// A visitor thanks the player where the coins and the experience of the order come out, just before them as a customer does,
    /// in one frame with them, or a little after them: while an icon hops out and rests where its amount is read, the thanks rising
    /// from there lie over none of it, though either may still be popping in, small, when the other measures where it goes.
    /// </summary>
    [Theory]
    [InlineData(true, 0)]
    [InlineData(true, 1)]
    [InlineData(true, 3)]
    [InlineData(false, 0)]
    [InlineData(false, 8)]
    [InlineData(false, 20)]
    public void Thanks_said_where_the_pay_comes_out_rise_clear_of_its_amounts(bool thanksFirst, int framesBetween)
    {
        using var game = TestGame.AtLevel(5);
        var ground = game.View.GetCamera().ScreenToGround(Display.Center)!.Value;
        var thanks = thanksFirst ? game.Screens.ShowInstantMessage("Thank you!", ground) : null;
        if (!thanksFirst)
        {
            game.Earn(new(xp: 224, coins: 48));
        }
        for (var frame = 0; frame < framesBetween; frame++)
        {
            game.Step();
        }
        if (thanksFirst)
        {
            game.Earn(new(xp: 224, coins: 48));
        }
        thanks ??= game.Screens.ShowInstantMessage("Thank you!", ground);

        var read = 0;
        for (var frame = 0; frame < 300 && thanks.IsVisible; frame++)
        {
            game.Step();
            foreach (var icon in game.Widgets<FlyingIcon>().Where(icon => icon.RestingPlace != null))
            {
                read++;
                var (text, amount) = (ScreenExtent.Of(thanks), ScreenExtent.Of(icon));
                Assert.False(ScreenExtent.Overlap(text, amount), $"After {frame} frames the thanks at {text} cover \"{icon.Words[0].Text}\" at {amount}.");
            }
        }
        Assert.True(read > 20);
    }

    /// <summary>Two recipes queued at one building in quick succession: their "- 1" marks sink one above the other, never read as "- 11".</summary>
    [Theory]
    [InlineData(0.3f)]
    [InlineData(0.6f)]
    public void What_is_spent_twice_at_one_spot_sinks_in_two_marks_apart(float secondsBetween)
    {
        using var game = TestGame.AtLevel(10).With(Resource.Corn, 20);
        var mill = game.Element<ProductionBuilding>(GridElement.FeedMill);
        game.Open(mill);
        game.Drag(game.FanIcon(nameof(Resource.ChickenFeed)), mill);
        game.Play(secondsBetween);
        game.Drag(game.FanIcon(nameof(Resource.ChickenFeed)), mill);
        List<string> overlaps = [];
        var most = 0;

        for (var frame = 0; frame < 120; frame++)
        {
            game.Step();
            var marks = game.Widgets<FlyingIcon>().Where(icon => icon.Words.Any(word => word.Text.StartsWith('-'))).Select(ScreenExtent.Of).ToList();
            most = Math.Max(most, marks.Count);
            if (marks.Index().Any(one => marks.Skip(one.Index + 1).Any(other => ScreenExtent.Overlap(one.Item, other))))
            {
                overlaps.Add($"frame {frame}: {string.Join(", ", marks)}");
            }
        }

        Assert.True(most >= 2, "The two marks were never shown together.");
        Assert.Empty(overlaps);
    }

    /// <summary>
    /// A building bought from the menu rises with its count-down over it, where its price is spent: the "- 1100" that sinks there is
    /// read beside the count-down in every frame, never over its figures.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void The_price_of_a_building_sinks_clear_of_its_count_down(int width, int height)
    {
        using var game = TestGame.AtLevel(12, player => player.Coins = 100_000, setup: new TestSetup { WindowPixels = new(width, height) });
        Assert.NotNull(game.Buy(GridElement.FeedMill));
        var (seen, faults) = (0, new List<string>());

        for (var frame = 0; frame < 100; frame++)
        {
            game.Step();
            var marks = game.Widgets<FlyingIcon>().Where(icon => icon.Sinks && icon.Alpha > 0.25f).Select(ScreenExtent.Of).ToList();
            var timers = game.Screens.WorldLayer.Children.OfType<UI_WorldCanvasTimer>().Where(timer => timer.IsVisible).Select(ScreenExtent.Of).ToList();
            seen += marks.Count > 0 && timers.Count > 0 ? 1 : 0;
            faults.AddRange(marks.SelectMany(mark => timers.Where(timer => ScreenExtent.Overlap(mark, timer)).Select(timer => $"frame {frame}: the mark at {mark} over the count-down at {timer}")));
        }

        Assert.True(seen > 30, $"The price and the count-down were shown together in {seen} frames.");
        Assert.True(faults.Count == 0, string.Join('\n', faults.Take(5)));
    }

    /// <summary>
    /// A second stroke of feed over every hen, straight after the one that fed them, ends with the word that all have eaten, read
    /// clear of the "- 1" marks of the first still sinking there.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(960, 540)]
    public void The_word_that_all_have_eaten_keeps_clear_of_the_feed_marks(int width, int height)
    {
        using var game = TestGame.AtLevel(5, setup: new TestSetup { WindowPixels = new(width, height) }).With(Resource.ChickenFeed, 3);
        game.Collect(game.Coop);
        game.Feed(game.Coop);
        game.Drag(game.FanIcon("ChickenFeed"), game.Coop.ResourceGeneratorEntities[^1]);
        List<string> covered = [];
        var together = false;

        for (var frame = 0; frame < 60; frame++)
        {
            game.Step();
            var words = game.Widgets<FloatingText>().Where(text => text.Text == LanguageManager.Text("entities_AllFed")).Select(ScreenExtent.Of).ToList();
            var marks = game.Widgets<FlyingIcon>().Where(icon => icon.Words.Any(part => part.Text.StartsWith('-'))).Select(ScreenExtent.Of).ToList();
            Assert.True(words.Count > 0 || frame > 0, "Nothing said that they have all eaten.");
            together |= words.Count > 0 && marks.Count > 0;
            if (words.Any(word => marks.Any(mark => ScreenExtent.Overlap(word, mark))))
            {
                covered.Add($"frame {frame}: {string.Join(", ", words)} over {string.Join(", ", marks)}");
            }
        }

        Assert.True(together, "The marks had gone before the word came.");
        Assert.Empty(covered);
    }

    /// <summary>
    /// A bonus that hops out of a field rests clear of the seeds fanned around it, whether the fan was open when it came or opens
    /// while it rests there.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_bonus_rests_clear_of_the_tools_fanned_around_its_field(bool fanFirst)
    {
        using var game = TestGame.AtLevel(5).With(Resource.Wheat, 10);
        var field = game.FieldAt(44, 53);
        game.Reap(field);
        game.Play(3);
        game.Open(field);
        var fanOver = game.View.GetCamera().WorldToScreen(field.Position);
        if (!fanFirst)
        {
            UI_Manager.instance.Hide();
            game.Step();
        }
        List<string> covered = [];
        var rested = false;
        Dictionary<FlyingIcon, int> seen = [];
        // A bonus flies for a second and a half, a quarter slower than others.
        const float FlightFrames = 1.5f * 1.25f * 60, RestFrom = 0.36f;

        RewardManager.Instance.EarnBonus(new(good: new StrINVRes(Resource.Wheat, ResCategory.None, 1)), fanOver, SaleType.UNKNOWN);
        for (var frame = 0; frame < 300; frame++)
        {
            game.Step();
            if (!fanFirst && game.Widgets<FlyingIcon>().Any(icon => icon.RestingPlace != null) && !game.Shows<ToolFan>())
            {
                field.ActivateElement_Interface();
            }
            foreach (var icon in game.Widgets<FlyingIcon>())
            {
                seen.TryAdd(icon, frame);
                // Its hop takes the first third of its flight, and it rests till the half, leaving slowly.
                if (icon.RestingPlace == null || frame - seen[icon] < RestFrom * FlightFrames)
                {
                    continue;
                }
                rested = true;
                if (game.Screens.FanTools.FirstOrDefault(tool => ScreenExtent.Overlap(tool, ScreenExtent.Of(icon))) is var (min, max) && max != default)
                {
                    covered.Add($"frame {frame}: {ScreenExtent.Of(icon)} over the tool at {(min, max)}");
                }
            }
        }

        Assert.True(rested);
        Assert.Empty(covered);
    }

    /// <summary>
    /// A harvest in front of a waiting visitor: the experience and the bonus hop up from the field to rest where they are read,
    /// which is where the arrow over the visitor's head hangs. They rest beside it, and "Bonus!" never hides it.
    /// </summary>
    [Fact]
    public void Rewards_earned_under_a_visitors_arrow_rest_clear_of_it()
    {
        using var game = TestGame.AtLevel(4);
        game.Scene.CallNPCsIn(firstCall: true);
        var visitor = Assert.Single(game.Scene.NPCVisitorBase.Visitors);
        game.PlayUntil(() => visitor.State == FarmCharacter.VisitorState.Waiting && visitor.HasArrow, limitSeconds: 10);
        game.LookAt(visitor.Node.Position);
        game.Play(2);
        var (low, high) = Arrow();
        var field = new Vector2((low.X + high.X) / 2, low.Y - FieldBelowArrow);
        var bonus = new StrRewardEarned(good: new StrINVRes(Resource.Plank, ResCategory.Supplies_Upgrade, 1));
        RewardManager.Instance.EarnRewardWithBonus(new(xp: 3), bonus, field, SaleType.UNKNOWN);

        var read = new HashSet<string>();
        for (var frame = 0; frame < 200; frame++)
        {
            game.Step();
            foreach (var icon in game.Widgets<FlyingIcon>().Where(icon => icon.RestingPlace != null))
            {
                read.Add(icon.Words[^1].Text);
                var (min, max) = ScreenExtent.Of(icon);
                var resting = (min + icon.RestingPlace!.Value - icon.Position, max + icon.RestingPlace.Value - icon.Position);
                Assert.False(ScreenExtent.Overlap(Arrow(), resting), $"\"{icon.Words[^1].Text}\" rests at {resting} over the arrow at {Arrow()}.");
            }
        }
        Assert.Contains(LanguageManager.Text("bonus"), read);

        static (Vector2 Min, Vector2 Max) Arrow() => Node.FindAll<HoverSign>().Select(sign => sign.ScreenBox).OfType<(Vector2, Vector2)>().Single();
    }

    /// <summary>
    /// A bonus earned just under a counter or the level, or at the top of the view beside them, hops up from there to be read: its
    /// amount and "Bonus!" stay whole inside the window and off the counters and the level for as long as they show.
    /// </summary>
    [Theory]
    [InlineData("TicketCounter", 0, -30)]
    [InlineData("CoinCounter", 0, -60)]
    [InlineData("LevelMeter", 40, -20)]
    [InlineData("DiamondCounter", 60, -10)]
    [InlineData("LevelMeter", 500, 60)]
    public void A_bonus_earned_under_the_counters_is_read_inside_the_window_and_off_them(string near, float dx, float dy)
    {
        using var game = TestGame.AtLevel(40);
        var screens = game.Screens;
        Widget part = near switch
        {
            "TicketCounter" => screens.TicketCounter,
            "CoinCounter" => screens.CoinCounter,
            "DiamondCounter" => screens.DiamondCounter,
            _ => screens.levelInfo,
        };
        Widget[] counters = [screens.TicketCounter, screens.CoinCounter, screens.DiamondCounter, screens.levelInfo];
        var from = new Vector2(part.ScreenCenter.X + dx, part.ToScreen(default).Y + dy);
        var bonus = new StrRewardEarned(good: new StrINVRes(Resource.Plank, ResCategory.Supplies_Upgrade, 1));
        RewardManager.Instance.EarnRewardWithBonus(new(xp: 3, coins: 5), bonus, from, SaleType.UNKNOWN);

        var read = new HashSet<string>();
        for (var frame = 0; frame < 200; frame++)
        {
            game.Step();
            foreach (var word in game.Widgets<FlyingIcon>().SelectMany(icon => icon.Words).Where(word => word.IsVisible && word.Alpha > 0))
            {
                read.Add(word.Text);
                var (min, max) = ScreenExtent.Box(word);
                Assert.True(min.X >= 0 && min.Y >= 0 && max.X <= Display.Width && max.Y <= Display.Height,
                    $"In frame {frame} \"{word.Text}\" at {(min, max)} is cut by the window's edge, {Display.Size}.");
                var covered = counters.Where(counter => counter.IsVisible && ScreenExtent.Overlap((min, max), ScreenExtent.Box(counter)));
                Assert.False(covered.Any(), $"In frame {frame} \"{word.Text}\" at {(min, max)} lies over {string.Join(", ", covered.Select(counter => counter.GetType().Name))}.");
            }
        }
        Assert.Contains(LanguageManager.Text("bonus"), read);
    }

    /// <summary>Screen points (canvas units from the bottom middle of a part of the display) below the counters and on the build button.</summary>
    [Theory]
    [InlineData("CoinCounter", 0, -60)]
    [InlineData("LevelMeter", 0, -40)]
    [InlineData("BuildButton", 0, 0)]
    public void A_message_that_rises_from_the_farm_keeps_clear_of_the_buttons_and_counters(string near, float dx, float dy)
    {
        using var game = TestGame.AtLevel(5);
        var hud = game.Screens.HudLayer;
        Widget part = near switch
        {
            "CoinCounter" => game.Screens.CoinCounter,
            "LevelMeter" => game.Screens.levelInfo,
            _ => game.Widget(near),
        };
        var from = new Vector2(part.ScreenCenter.X + dx, part.ToScreen(default).Y + dy);
        var message = game.Screens.ShowInstantMessage("The lucky wheel opens at level 8.", game.View.GetCamera().ScreenToGround(from)!.Value);

        var seen = 0;
        for (; seen < 150; seen++)
        {
            game.Step();
            if (!message.IsInside(game.Screens.MessageLayer))
            {
                break;
            }
            var (low, high) = ScreenExtent.Box(message);
            var covered = hud.VisibleBranch()
                .Where(widget => widget is Button or UI_CurrencyDisplayer or LevelMeter && widget.Size != default)
                .Where(widget => ScreenExtent.Overlap((low, high), ScreenExtent.Box(widget)));
            Assert.False(covered.Any(), $"At {low} to {high} the message covers {string.Join(", ", covered.Select(widget => $"{widget.Name} {widget.GetType().Name} {widget.ToScreen(default)} {widget.ToScreen(widget.Size)}"))}.");
        }
        Assert.InRange(seen, 100, 150);
    }

    /// <summary>
    /// Two visitors standing side by side call at once, in the open or where their calls are pushed down off the level meter; in
    /// every language and every frame, each call is read apart from the other rather than each over the other's letters.
    /// </summary>
    [Fact]
    public void Calls_of_visitors_side_by_side_never_lie_over_each_other()
    {
        string[] calls = ["NPCVisitors_Arrive", "NPCVisitors_Waiting", "NPCVisitors_Welcome", "NPCVisitors_Thaks", "NPCVisitors_SeeYou", "NPCMission_Accomplished"];
        using var game = TestGame.AtLevel(5);
        var meter = game.Screens.levelInfo;
        Vector2[] places = [Display.Size / 2, new(meter.ScreenCenter.X, meter.ToScreen(default).Y - 40)];

        string? FirstOverlap(FloatingText one, FloatingText other)
        {
            for (var frame = 0; frame < 25; frame++)
            {
                game.Step();
                if (ScreenExtent.Overlap(ScreenExtent.Box(one), ScreenExtent.Box(other)))
                {
                    return $"in frame {frame} at {ScreenExtent.Box(one)} and {ScreenExtent.Box(other)}";
                }
            }
            return null;
        }

        var faults = new List<string>();
        foreach (var (language, key, place) in Enum.GetValues<Language>().SelectMany(language => calls.SelectMany(key => places.Select(place => (language, key, place)))))
        {
            // The next call in the list from the one beside: the same words from there are said once.
            string[] texts = [LanguageManager.Instance.GetString(key, language), LanguageManager.Instance.GetString(calls[(Array.IndexOf(calls, key) + 1) % calls.Length], language)];
            var text = texts[0];
            var camera = game.View.GetCamera();
            FloatingText[] both = [.. new[] { place, place + new Vector2(60, 10) }.Select((at, index) => game.Screens.ShowInstantMessage(texts[index], camera.ScreenToGround(at)!.Value))];
            if (FirstOverlap(both[0], both[1]) is { } fault)
            {
                faults.Add($"{language}, \"{text}\" from {place}: {fault}");
            }
            Array.ForEach(both, call => call.DestroyText());
            game.Step();
        }
        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    /// <summary>
    /// Visitors waiting side by side greet the player at once as the farm is built anew in another language; those who stand so
    /// close that their greetings would be stacked, each copy right over the other, say it once, and no greeting lies over another
    /// or within half a line above or below it in any frame.
    /// </summary>
    [Theory]
    [InlineData(960, 540, Language.DE)]
    [InlineData(1280, 720, Language.English)]
    [InlineData(1920, 1080, Language.JP)]
    public void Greetings_of_visitors_waiting_side_by_side_are_not_stacked(int width, int height, Language language)
    {
        using var game = TestGame.AtLevel(40, setup: new TestSetup { WindowPixels = new(width, height) });
        game.Customer(Visitor.MIKE, Resource.Bread, slot: 0);
        game.Customer(Visitor.SARAH, Resource.Bread, slot: 1);
        game.Giver(VisitorMission.LUKE_BUFF_Chicken);
        game.Play(1);
        game.Screens.uI_Settings.ChangeLanguage(language == Language.English ? Language.DE : language);
        if (language == Language.English)
        {
            game.Play(3);
            game.Screens.uI_Settings.ChangeLanguage(language);
        }

        var (seen, faults) = (0, new List<string>());
        for (var frame = 0; frame < 400; frame++)
        {
            game.Step();
            var greetings = game.Screens.MessageLayer.VisibleBranch().OfType<FloatingText>()
                .Where(text => text.Text == LanguageManager.Text("NPCVisitors_Waiting")).Select(ScreenExtent.Box).ToList();
            seen = Math.Max(seen, greetings.Count);
            faults.AddRange(greetings.SelectMany((one, index) => greetings.Skip(index + 1)
                .Where(other => one.Max.X > other.Min.X && one.Min.X < other.Max.X
                    && MathF.Max(one.Min.Y, other.Min.Y) - MathF.Min(one.Max.Y, other.Max.Y) < (one.Max.Y - one.Min.Y) / 2)
                .Select(other => $"frame {frame}: {one} and {other}")));
        }
        Assert.InRange(seen, 1, 3);
        Assert.True(faults.Count == 0, string.Join('\n', faults.Take(10)));
    }

    [Fact]
    public void A_visitor_s_call_rising_under_the_open_build_menu_is_read_beside_it_not_across_its_entries()
    {
        using var game = TestGame.AtLevel(5);
        game.Tap("BuildButton");
        game.Play(0.5f);
        var sheet = game.Screens.uI_GridElementsMenu.Sheet;
        var (left, right) = ScreenExtent.Box(sheet);
        var under = game.View.GetCamera().ScreenToGround((left + right) / 2)!.Value;
        var message = game.Screens.ShowInstantMessage(LanguageManager.Text("NPCVisitors_Arrive"), under);

        for (var frame = 0; frame < 100 && message.IsInside(game.Screens.MessageLayer); frame++)
        {
            game.Step();
            var (low, high) = ScreenExtent.Box(message);
            Assert.False(ScreenExtent.Overlap((low, high), (left, right)), $"At {low} to {high} the call lies over the menu.");
        }
    }

    /// <summary>
    /// A visitor who finishes her work behind an open workshop says so from under its name and stars; her words rise beside that
    /// title, never across its letters.
    /// </summary>
    [Fact]
    public void A_call_rising_under_an_open_workshops_title_is_read_beside_it()
    {
        using var game = TestGame.AtLevel(40);
        var title = OpenBakerysTitle(game);
        var under = game.View.GetCamera().ScreenToGround(new Vector2((title.Min.X + title.Max.X) / 2, title.Min.Y - 30))!.Value;
        var message = game.Screens.ShowInstantMessage(LanguageManager.Text("NPCMission_Accomplished"), under);

        for (var frame = 0; frame < 100 && message.IsInside(game.Screens.MessageLayer) && message.Alpha > 0; frame++)
        {
            game.Step();
            var drawn = ScreenExtent.Box(message);
            Assert.False(ScreenExtent.Overlap(drawn, title), $"In frame {frame} the call at {drawn} lies over the title at {title}.");
        }
    }

    /// <summary>Points at the screen's left and right edges, from the build button up past the level meter, with the build menu out or in.</summary>
    [Theory]
    [InlineData(0f, 0.5f, false)]
    [InlineData(0f, 0.12f, false)]
    [InlineData(0f, 0.9f, false)]
    [InlineData(1f, 0.5f, false)]
    [InlineData(1f, 0.88f, false)]
    [InlineData(0f, 0.5f, true)]
    [InlineData(0f, 0.12f, true)]
    [InlineData(0f, 0.5f, false, "A long call that fills most of the width a message may take")]
    [InlineData(1f, 0.5f, false, "A long call that fills most of the width a message may take")]
    public void A_visitor_s_call_from_the_edge_of_the_view_is_whole_on_the_screen_in_every_frame(float across, float up, bool menuOut, string? text = null)
    {
        using var game = TestGame.AtLevel(24);
        if (menuOut)
        {
            game.Tap("BuildButton");
            game.Play(0.5f);
        }
        var from = new Vector2(across * Display.Width, up * Display.Height);
        var message = game.Screens.ShowInstantMessage(text ?? LanguageManager.Text("NPCVisitors_Arrive"), game.View.GetCamera().ScreenToGround(from)!.Value);

        for (var frame = 0; frame < 150 && message.IsInside(game.Screens.MessageLayer); frame++)
        {
            game.Step();
            if (message.Alpha <= 0)
            {
                break;
            }
            var (low, high) = (message.ToScreen(default), message.ToScreen(message.Size));
            Assert.True(low.X >= 0 && low.Y >= 0 && high.X <= Display.Width && high.Y <= Display.Height,
                $"In frame {frame} the call lies at {low} to {high} (drawn at {message.Scale.X:0.00} of its size), on a screen of {Display.Size}.");
        }
    }

    /// <summary>A star earned under the open build menu, which hopped out and rested over its entries, is read beside it.</summary>
    [Fact]
    public void Experience_earned_under_the_open_build_menu_rests_beside_it_not_across_its_entries()
    {
        using var game = TestGame.AtLevel(5);
        game.Tap("BuildButton");
        game.Play(0.5f);
        var sheet = ScreenExtent.Box(game.Screens.uI_GridElementsMenu.Sheet);
        var under = game.View.GetCamera().ScreenToGround((sheet.Min + sheet.Max) / 2)!.Value;
        RewardManager.Instance.EarnReward(new(xp: 5), EffectPlace.OnScreen(under), SaleType.UNKNOWN);

        // Once it has faded in and hopped out, until it speeds off to the level past the first half of its flight.
        for (var frame = 0; frame < 70; frame++)
        {
            game.Step();
        }
        for (var frame = 70; frame < 90; frame++)
        {
            game.Step();
            var star = game.Widget<FlyingIcon>();
            Assert.False(ScreenExtent.Overlap(ScreenExtent.Of(star), sheet), $"In frame {frame} the star lies over the menu.");
        }
    }

    /// <summary>
    /// What is earned just under an open workshop's name and stars, such as the star of a bread hurried out of a crowded fan, hops
    /// up from there and rests clear of that title and of the panel's other cards.
    /// </summary>
    [Fact]
    public void Rewards_earned_under_an_open_workshops_title_rest_clear_of_it_and_of_its_cards()
    {
        using var game = TestGame.AtLevel(40);
        var title = OpenBakerysTitle(game);
        var cards = game.Screens.OpenCardBoxes.ToList();
        Assert.Contains(title, cards);
        RewardManager.Instance.EarnReward(new(xp: 2, good: new StrINVRes(Resource.Bread, ResCategory.None, 1)),
            new Vector2((title.Min.X + title.Max.X) / 2, title.Min.Y - 40), SaleType.UNKNOWN);

        // Where each comes to rest, once it has hopped out and before it speeds off.
        List<string> covered = [];
        var rested = 0;
        for (var frame = 0; frame < 90; frame++)
        {
            game.Step();
            foreach (var icon in game.Widgets<FlyingIcon>().Where(icon => icon.RestingPlace is { } place && Vector2.Distance(place, icon.Position) < 4 && icon.Scale.X >= 1))
            {
                rested++;
                covered.AddRange(cards.Where(card => ScreenExtent.Overlap(card, ScreenExtent.Of(icon))).Select(card => $"frame {frame}: {ScreenExtent.Of(icon)} over {card}"));
            }
        }
        Assert.True(rested > 0, "nothing came to rest");
        Assert.Empty(covered);
    }

    /// <summary>
    /// Coins earned on the farm are read where they were earned while the view glides, beside the same spot of the farm as on a
    /// view that stays still, rather than left where the spot was on the screen.
    /// </summary>
    [Fact]
    public void Coins_earned_on_the_farm_go_with_it_as_the_view_glides()
    {
        using var still = TestGame.AtLevel(5);
        using var gliding = TestGame.AtLevel(5);
        var beside = new List<Vector2>();
        var glided = 0f;
        foreach (var game in new[] { still, gliding })
        {
            var camera = game.View.GetCamera();
            var spot = camera.ScreenToGround(Display.Center + new Vector2(300, -100))!.Value;
            RewardManager.Instance.EarnReward(new(coins: 3), EffectPlace.OnScreen(spot), SaleType.UNKNOWN);
            var earnedAt = EffectPlace.OnScreen(spot);
            if (game == gliding)
            {
                game.View.SetCameraTarget(spot, ignoreZoom: true);
            }
            game.Play(0.35f);
            beside.Add(game.Widget<FlyingIcon>().Position - EffectPlace.OnScreen(spot));
            glided = Math.Max(glided, Vector2.Distance(earnedAt, EffectPlace.OnScreen(spot)));
        }

        Assert.True(glided > 100, $"The view glided {glided:0} canvas units.");
        Assert.True(Vector2.Distance(beside[0], beside[1]) < glided / 4, $"Beside the spot at {beside[0]:0} on a still view and at {beside[1]:0} on a gliding one.");
    }

    [Fact]
    public void Quick_harvests_show_the_silo_and_are_reported_together()
    {
        using var game = TestGame.AtLevel(5);
        int stored = InventoryStorage.Instance.GetStorageFilled(Resource.Wheat);
        List<int> reports = [];
        game.Screens.uI_ResEffect.OnResourceGather += gathered => reports.Add(gathered.Balance);

        for (int i = 0; i < 3; i++)
        {
            game.Earn(new(good: new(Resource.Wheat, ResCategory.RawMaterials, 2)));
            game.Play(0.3f);
        }
        Assert.True(game.ShowsText($"Silo: {stored}/"));
        game.Play(1.5f);
        Assert.True(game.ShowsText($"Silo: {stored + 6}/"));
        game.Play(2);

        Assert.Equal([6], reports);
        Assert.False(game.Shows<StorageReadOut>());
    }

    [Fact]
    public void The_harvests_of_one_stroke_over_six_fields_spread_out_so_that_each_icon_is_seen_on_its_own()
    {
        using var game = TestGame.AtLevel(5);
        HarvestGround[] block = [.. new[] { 44, 45, 46 }.SelectMany(x => new[] { game.FieldAt(x, 53), game.FieldAt(x, 54) })];
        game.LookAt(block[2].Position);
        game.Use();
        foreach (var field in block)
        {
            RewardManager.Instance.EarnReward(
                new(xp: 1, good: new(Resource.Wheat, ResCategory.RawMaterials, 2)), EffectPlace.OnScreen(field.Position), SaleType.UNKNOWN);
        }

        // For each icon, the longest that it has been clear of every other, in frames.
        var (clear, longest) = (new Dictionary<FlyingIcon, int>(), new Dictionary<FlyingIcon, int>());
        for (var frame = 0; frame < 200; frame++)
        {
            var icons = game.Widgets<FlyingIcon>().Select(icon => (Icon: icon, Extent: ScreenExtent.Of(icon))).ToList();
            foreach (var (icon, extent) in icons)
            {
                var alone = !icons.Any(other => other.Icon != icon && ScreenExtent.Overlap(extent, other.Extent));
                clear[icon] = alone ? clear.GetValueOrDefault(icon) + 1 : 0;
                longest[icon] = Math.Max(longest.GetValueOrDefault(icon), clear[icon]);
            }
            game.Step();
        }

        Assert.Equal(12, longest.Count);
        Assert.All(longest.Values, frames => Assert.InRange(frames, 15, 200));
    }

    /// <summary>
    /// The goods and the experience of one collect hop out, rest and fly on together, and cross each other's ways: in no frame is an
    /// amount that is shown drawn over another icon or another amount, so "+ 1" and "+ 3" are never read as one.
    /// </summary>
    [Theory]
    [InlineData("coop")]
    [InlineData("fields")]
    public void The_amounts_of_one_collect_are_never_drawn_over_one_another(string collect)
    {
        using var game = TestGame.AtLevel(5, setup: new TestSetup { WindowPixels = new(1280, 720) });
        if (collect == "coop")
        {
            game.Collect(game.Coop);
        }
        else
        {
            game.Reap([.. new[] { 44, 45, 46 }.SelectMany(x => new[] { game.FieldAt(x, 53), game.FieldAt(x, 54) })]);
        }

        var (seen, faults) = (0, new List<string>());
        for (var frame = 0; frame < 200; frame++)
        {
            var icons = game.Widgets<FlyingIcon>().Where(icon => icon.IsVisible).ToList();
            seen = Math.Max(seen, icons.Count);
            foreach (var (icon, other) in icons.SelectMany(icon => icons.Where(other => other != icon).Select(other => (icon, other))))
            {
                var words = ShownWords(icon).ToList();
                var covered = ShownWords(other).Append(ScreenExtent.Box(other)).ToList();
                if (words.Any(word => covered.Any(part => ScreenExtent.Overlap(word, part))))
                {
                    faults.Add($"frame {frame}: \"{icon.Words[0].Text}\" at {icon.Position} over \"{other.Words[0].Text}\" at {other.Position}");
                }
            }
            game.Step();
        }

        Assert.InRange(seen, 4, 24);
        Assert.True(faults.Count == 0, string.Join('\n', faults.Take(10)));

        // What a player reads: a word at less than a quarter of its strength is not.
        static IEnumerable<(Vector2 Min, Vector2 Max)> ShownWords(FlyingIcon icon) =>
            icon.Words.Where(word => word.Alpha * icon.Alpha > 0.25f && word.Size != default).Select(ScreenExtent.Box);
    }

    /// <summary>
    /// A tier reached is announced by a banner that comes by itself: a press on it as it comes, the hand on its way to the farm, opens
    /// nothing; one once the player has seen it opens the list, which pays one tier for each press.
    /// </summary>
    [Fact]
    public void An_achievement_is_announced_and_pays_one_tier_for_each_press()
    {
        using var game = TestGame.AtLevel(12);
        var harvests = game.Player.achAggregate.Single(record => record.achievementType == AchievementType.Harvest);
        long diamonds = game.Player.Diamonds;

        AchievementManager.instance.RegisterEvent(AchievementType.Harvest, harvests.totalScore[1]);
        game.Step();
        var banner = game.Widget<UI_Ach_Effect>();
        game.Runtime.Input.Press(banner.ScreenCenter);
        game.Runtime.Input.Release(banner.ScreenCenter);
        game.Play(0.6f);
        Assert.Empty(game.VisibleWidgets.OfType<UI_DisplayAchievement>());
        Assert.True(game.Scene.AchievementIcon.IsActive);
        game.Tap(banner);
        game.Play(0.5f);
        var claim = game.Widget<UI_DisplayAchievement>(row => row.ach == harvests).Branch().OfType<Button>().Single();

        game.Tap(claim);
        Assert.Equal(diamonds + harvests.diamonds[0], game.Player.Diamonds);
        game.TapTwice(claim);
        Assert.Equal((2, diamonds + harvests.diamonds[0] + harvests.diamonds[1]), (harvests.achievementsClaimed, game.Player.Diamonds));
    }

    [Fact]
    public void A_pressed_tile_explains_its_good_even_while_its_list_is_dragged()
    {
        using var game = TestGame.AtLevel(5);
        var tiles = Enumerable.Range(0, 8)
            .Select(_ => new UIResShowOrderRequirement().Initialize(Data_Manager.instance.Good(Resource.Wheat), 9999)).ToList();
        var list = game.Screens.DialogLayer.Add(new ScrollView(Axes.Y, new Column()) { tiles }.Sized(200, 500));
        Assert.False(tiles[1].IsMet);

        game.Press(tiles[1]);
        game.MoveTo(game.Pointer + new Vector2(0, 100));
        Assert.True(game.Shows<UI_FloatingInfo>());
        Assert.True(list.NormalizedPosition > 0);

        game.Release();
        Assert.False(game.Shows<UI_FloatingInfo>());
    }

    [Fact]
    public void The_level_panel_opened_while_experience_flies_follows_the_bar_on_the_farm()
    {
        using var game = TestGame.AtLevel(5);
        var hud = game.Screens.levelInfo;
        game.Earn(new(xp: 5));
        game.Play(0.5f);
        game.Tap(hud);
        game.Play(0.3f);
        Assert.Equal(0, game.Widget<LevelMeter>().Progress.Earned);

        game.Play(2);
        Assert.Equal(5, hud.Progress.Earned);
        Assert.Equal(hud.Progress, game.Widget<LevelMeter>().Progress);
        Assert.True(game.ShowsText(hud.Progress.Caption));
    }

    /// <summary>Opens the bakery's panel and gives where its name and stars are drawn once it has popped in.</summary>
    private static (Vector2 Min, Vector2 Max) OpenBakerysTitle(TestGame game)
    {
        game.Open(game.Element<ProductionBuilding>(GridElement.Bakery));
        game.Play(0.5f);
        return ScreenExtent.Box(game.Widget("Mastery"));
    }
}
