namespace Quillmoor.Game.Tests.Shell;

public class ShortageTests
{
    private const string Buy = "insuffRes_AcceptBtn";

    [Fact]
    public void Missing_coins_are_bought_on_a_second_tap_while_the_button_asks_for_it()
    {
        using var game = TestGame.AtLevel(5);
        var (price, diamonds) = ((int)(game.Player.Coins + 2.5f * Data_Manager.instance.Static_Data.DiamCost), game.Player.Diamonds);
        List<bool> answers = [];
        game.Screens.ShowCoinsRequiredPopUp(price, answers.Add);
        game.Play(0.3f);

        game.Tap(Buy);
        Assert.True(game.Shows("gameControl_TapAgain"));
        game.Play(3);
        game.Tap(Buy);
        Assert.Empty(answers);
        game.Tap(Buy);

        Assert.Equal([true], answers);
        Assert.Equal((price, diamonds - 3), (game.Player.Coins, game.Player.Diamonds));
        Assert.False(game.Shows("gameControl_TapAgain"));
    }

    /// <summary>The player has 3 s for the second tap, and the button asks for all of them: a prompt that faded at 2 s cut them short.</summary>
    [Theory]
    [InlineData(2.0f, true)]
    [InlineData(2.4f, true)]
    [InlineData(3.2f, false)]
    public void The_second_tap_has_three_seconds(float after, bool buys)
    {
        using var game = TestGame.AtLevel(5);
        game.Player.Diamonds = 10_000;
        List<bool> answers = [];
        game.Screens.ShowCoinsRequiredPopUp((int)(game.Player.Coins + 2.5f * Data_Manager.instance.Static_Data.DiamCost), answers.Add);
        game.Play(0.3f);

        game.Tap(Buy);
        game.Play(after);
        Assert.Equal(buys, game.Shows("gameControl_TapAgain"));
        game.Tap(Buy);

        Assert.Equal(buys ? [true] : [], answers);
    }

    /// <summary>
    /// The prompt and the moment for the second tap are one: while the button says "tap again" a tap confirms, and once the prompt
    /// has gone and the price is back a tap asks again. Held frame by frame, at a steady and at a hitching rate.
    /// </summary>
    [Theory]
    [InlineData(TestGame.FrameSeconds)]
    [InlineData(0.25f)]
    public void A_tap_confirms_exactly_while_the_button_asks_for_it(float frameSeconds)
    {
        using var game = TestGame.AtLevel(5);
        game.Player.Diamonds = 10_000;
        List<string> mismatches = [];
        HashSet<bool> seen = [];
        var frames = (int)MathF.Ceiling(3.5f / frameSeconds);
        for (var frame = 0; frame <= frames; frame += Math.Max(1, frames / 40))
        {
            List<bool> answers = [];
            game.Screens.ShowCoinsRequiredPopUp((int)(game.Player.Coins + 2.5f * Data_Manager.instance.Static_Data.DiamCost), answers.Add);
            game.Play(0.3f);
            game.Tap(Buy);
            game.Play(frame * frameSeconds, frameSeconds);
            var asks = game.Shows("gameControl_TapAgain");
            seen.Add(asks);
            game.Tap(Buy);
            if (asks != (answers.Count == 1))
            {
                mismatches.Add($"after {frame * frameSeconds:0.00} s: {(asks ? "asked" : "showed its price")}, the tap {(answers.Count == 1 ? "bought" : "did not buy")}");
            }
            if (answers.Count == 0)
            {
                game.Tap(Buy);
            }
            Assert.Equal([true], answers);
            game.Play(0.5f);
        }

        Assert.Empty(mismatches);
        Assert.Equal(2, seen.Count);
    }

    /// <summary>
    /// Wholly inside the frame's border, by the button or on it, over none of the dialog's texts and pictures, as the count of the
    /// good that the last-stock question shows right above its button, or the pack's amount above a shop card's: where the frame
    /// has no room beside the button, the prompt takes the place of the button's caption, which comes back once it has gone.
    /// </summary>
    [Theory]
    [InlineData(960, 540, Language.English, "coins")]
    [InlineData(1920, 1080, Language.DE, "coins")]
    [InlineData(1000, 1000, Language.JP, "coins")]
    [InlineData(2400, 1000, Language.DE, "coins")]
    [InlineData(1920, 1080, Language.DE, "shop")]
    [InlineData(960, 540, Language.English, "shop")]
    [InlineData(960, 540, Language.JP, "shop")]
    [InlineData(1280, 720, Language.JP, "goods")]
    [InlineData(960, 540, Language.JP, "goods")]
    [InlineData(960, 540, Language.DE, "goods")]
    [InlineData(1920, 1080, Language.English, "goods")]
    public void The_prompt_for_the_second_tap_lies_inside_its_dialog(int width, int height, Language language, string dialogKind)
    {
        using var game = Seen(20, width, height, language);
        var (button, screen) = dialogKind switch
        {
            "shop" => ("TicketPack0", typeof(UI_Shop)),
            "goods" => (Buy, typeof(UI_InsufficientResources)),
            _ => (Buy, typeof(UI_InsufficientCoins)),
        };
        if (dialogKind == "shop")
        {
            game.Tap(nameof(CurrencyType.TICKETS));
        }
        else if (dialogKind == "goods")
        {
            game.Screens.ShowResourcesRequiredPopUp(
                InsufficientResRequestType.Regular, [new(Data_Manager.instance.Good(Resource.Wheat), 4)], () => { }, () => { });
        }
        else
        {
            game.Screens.ShowCoinsRequiredPopUp((int)game.Player.Coins + 100, _ => { });
        }
        game.Play(0.3f);
        var buttonParts = game.Widget(button).VisibleBranch().Where(part => part is Label or Picture).ToList();

        game.Tap(button);
        game.Step();

        var prompt = game.Widget<FloatingText>();
        var dialog = game.VisibleWidgets.Single(widget => widget.GetType() == screen).Branch().OfType<Dialog>().Single();
        var frame = dialog.Frame;
        var (inside, outside) = (frame.ToScreen(new(frame.Padding.Left, frame.Padding.Bottom)),
            frame.ToScreen(frame.Size - new Vector2(frame.Padding.Right, frame.Padding.Top)));
        var (min, max) = (prompt.ScreenCenter - prompt.Size / 2, prompt.ScreenCenter + prompt.Size / 2);
        Assert.Equal(LanguageManager.Text("gameControl_TapAgain"), prompt.Text);
        Assert.True(min.X >= inside.X && max.X <= outside.X && min.Y >= inside.Y && max.Y <= outside.Y,
            $"{min}..{max} not within the frame's border {inside}..{outside}");
        Assert.InRange(prompt.FittedSize, 24, 60);
        var (key, keyMax) = ScreenExtent.Box(game.Widget(button));
        var gap = Vector2.Max(Vector2.Max(key - max, min - keyMax), default);
        Assert.True(gap.X <= 30 && gap.Y <= 30, $"{gap} from its button");
        var covered = dialog.VisibleBranch().Where(part => part is Label or Picture && part.Size != default
            && !dialog.Title.Branch().Contains(part)
            && part.ToScreen(default).X < max.X && part.ToScreen(part.Size).X > min.X
            && part.ToScreen(default).Y < max.Y && part.ToScreen(part.Size).Y > min.Y);
        Assert.Empty(covered.Select(part => (part as Label)?.Text ?? part.GetType().Name));

        game.Play(3.5f);
        Assert.False(game.Shows("gameControl_TapAgain"));
        Assert.All(buttonParts, part => Assert.True(part.IsVisible && part.Alpha == 1, $"{part} still hidden"));
    }

    /// <summary>
    /// A hurry on a card over the farm, the hen's or the field's, asks inside its card, in place of the card's heading right above
    /// the button, and not over the farm below it; the heading comes back as the prompt goes.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, Language.English, "hen")]
    [InlineData(960, 540, Language.DE, "field")]
    [InlineData(1920, 1080, Language.JP, "hen")]
    public void The_prompt_for_the_second_tap_on_a_card_over_the_farm_lies_inside_the_card(int width, int height, Language language, string kind)
    {
        using var game = Seen(5, width, height, language);
        if (kind == "hen")
        {
            game.Collect(game.Coop);
            game.Feed(game.Coop);
            game.Tap(game.Coop.ResourceGeneratorEntities[1]);
        }
        else
        {
            var field = game.FieldAt(44, 53);
            game.Reap(field);
            game.Sow(Resource.Corn, field);
            game.Open(field);
        }
        game.Play(0.5f);
        var card = game.Widget("FinishNow").FindAbove<CountdownCard>()!;

        game.Tap("FinishNow");
        game.Step();

        var prompt = game.Widget<FloatingText>();
        var (box, inside) = (ScreenExtent.Box(prompt), ScreenExtent.Box(card));
        Assert.True(box.Min.X >= inside.Min.X && box.Max.X <= inside.Max.X && box.Min.Y >= inside.Min.Y && box.Max.Y <= inside.Max.Y,
            $"{box} not within the card {inside}");
        Assert.True(box.Min.Y >= ScreenExtent.Box(game.Widget("FinishNow")).Max.Y, "the prompt lies over its button");
        Assert.InRange(prompt.FittedSize, 24, 60);
        Assert.Equal(0, card.Heading.Alpha);

        game.Play(3.5f);
        Assert.False(game.Shows("gameControl_TapAgain"));
        Assert.Equal(1, card.Heading.Alpha);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-1)]
    public void Goods_are_priced_by_what_is_missing_at_the_moment_of_buying(int diamondsToSpare)
    {
        using var game = TestGame.AtLevel(5).With(Resource.Wheat, 1);
        var wheat = Data_Manager.instance.Good(Resource.Wheat);
        StrProductionRequirements[] needs = [new(wheat, 5)];
        long diamonds = game.Player.Diamonds = 2 * wheat.Cost_InstantProd + diamondsToSpare;
        bool bought = false;
        game.Screens.ShowResourcesRequiredPopUp(
            InsufficientResRequestType.Regular, [new(wheat, 4)], () => bought = true, cancel: null, needs);
        game.With(Resource.Wheat, 3).Play(0.3f);

        game.TapTwice(Buy);

        Assert.Equal(
            diamondsToSpare == 0 ? (true, 5, 0) : (false, 3, diamonds), (bought, game.Stock(Resource.Wheat), game.Player.Diamonds));
    }

    [Fact]
    public void Using_the_last_units_costs_nothing_answers_at_the_first_tap_and_can_be_declined()
    {
        using var game = TestGame.AtLevel(5);
        long diamonds = game.Player.Diamonds;
        List<string> answers = [];

        Ask();
        game.Tap("Close");
        Ask();
        game.Tap("useLastRes_AcceptBtn");

        Assert.Equal(["no", "yes"], answers);
        Assert.False(game.Shows("gameControl_TapAgain"));
        Assert.Equal(diamonds, game.Player.Diamonds);

        void Ask()
        {
            game.Screens.ShowResourcesRequiredPopUp(
                InsufficientResRequestType.LastResources_Market, [new(Data_Manager.instance.Good(Resource.Wheat), 4)],
                () => answers.Add("yes"), () => answers.Add("no"));
            game.Play(0.3f);
        }
    }

    /// <summary>
    /// The two presses of one quick double click are one tap, not the tap and its confirmation: the button asks, and only a
    /// later tap buys. Held at a steady rate and at frames of 300 ms, in which both presses come in one frame's input.
    /// </summary>
    [Theory]
    [InlineData(TestGame.FrameSeconds)]
    [InlineData(0.3f)]
    public void A_quick_double_click_on_a_confirming_button_only_asks(float frameSeconds)
    {
        using var game = TestGame.AtLevel(5);
        List<bool> answers = [];
        game.Screens.ShowCoinsRequiredPopUp((int)(game.Player.Coins + 2.5f * Data_Manager.instance.Static_Data.DiamCost), answers.Add);
        game.Play(0.3f);
        game.ClickAsItComes(game.PointOf(Buy), frameSeconds, (0, true), (0.06, false), (0.15, true), (0.21, false));
        game.Play(1, frameSeconds);

        Assert.Empty(answers);
        Assert.True(game.Shows("gameControl_TapAgain"));
        game.Tap(Buy);
        Assert.Equal([true], answers);
    }

    [Fact]
    public void A_first_tap_on_one_button_does_not_confirm_another()
    {
        using var game = TestGame.AtLevel(5);
        var (first, second) = (game.Widget("Settings"), game.Widget("LevelMeter"));
        List<Widget> confirmed = [];

        foreach (var button in new[] { first, second, second, second })
        {
            GameControl.control.CheckDoubleTap(button, () => confirmed.Add(button));
            game.Step();
        }

        Assert.Same(second, Assert.Single(confirmed));
    }

    /// <summary>
    /// A button whose face is too small to hold the prompt in readable type, as the order board's bin, has it beside it in the
    /// game's type, not shrunk onto its face past reading, and over none of the board's notes, goods, rewards, captions or
    /// buttons for as long as it shows, also beside a Send button that swells as it beckons, on a farm whose chosen order can be
    /// sent, and online, where the button that asks friends for help stands over the bin.
    /// </summary>
    [Theory]
    [InlineData(Language.English, 1280, 720, 10, false)]
    [InlineData(Language.English, 1280, 720, 40, false)]
    [InlineData(Language.English, 960, 720, 40, false)]
    [InlineData(Language.DE, 960, 540, 10, false)]
    [InlineData(Language.DE, 1920, 1080, 40, false)]
    [InlineData(Language.JP, 960, 540, 10, false)]
    [InlineData(Language.JP, 960, 540, 40, false)]
    [InlineData(Language.RU, 1280, 960, 40, false)]
    [InlineData(Language.DE, 1280, 720, 40, true)]
    [InlineData(Language.English, 960, 540, 40, true)]
    [InlineData(Language.JP, 1920, 1080, 10, true)]
    public void A_prompt_too_long_for_a_small_buttons_face_is_read_beside_it(Language language, int width, int height, int level, bool online)
    {
        using var game = Seen(level, width, height, language, online);
        game.ChooseOrder(0);
        Assert.Equal(online, game.Shows("ordBoard_AskForHelp"));

        game.Tap("RemoveOrder");
        game.Step();

        var prompt = game.Widget<FloatingText>();
        Assert.Equal(LanguageManager.Text("gameControl_TapAgain"), prompt.Text);
        Assert.Null(prompt.DrawnOn);
        Assert.InRange(prompt.FittedSize, FloatingText.LeastTypeSize, 60);
        var bin = game.Widget("RemoveOrder").VisibleBranch().ToHashSet();
        for (; prompt.IsVisible && prompt.Alpha == 1; game.Step())
        {
            var (min, max) = ScreenExtent.Box(prompt);
            Assert.True(min.X >= 0 && min.Y >= 0 && max.X <= Display.Width && max.Y <= Display.Height, $"{min}..{max} off the screen");
            var covered = game.Widget<UI_OrderBoard>().VisibleBranch().Where(part => part is Label or Picture or Button && part.Size != default
                && !bin.Contains(part) && ScreenExtent.Overlap(ScreenExtent.Box(part), (min, max)));
            Assert.Empty(covered.Select(part => part is Label label ? label.Text : part.Name));
        }
    }

    /// <summary>A farm at the level, in a window of that size and in that language, once the language's texts have settled.</summary>
    private static TestGame Seen(int level, int width, int height, Language language, bool online = false)
    {
        var setup = new TestSetup { WindowPixels = new(width, height) };
        var game = online ? TestGame.AtLevel(level, setup: setup with { Cloud = new MemoryCloud() }).GoOnline() : TestGame.AtLevel(level, setup: setup);
        game.Screens.uI_Settings.ChangeLanguage(language);
        game.Play(3);
        return game;
    }
}
