namespace Quillmoor.Game.Tests.Shell;

public class ShortageTests
{
    private const string Buy = "insuffRes_AcceptBtn";

    [Fact]
    public void Missing_coins_are_bought_on_a_second_tap_within_three_seconds()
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

    /// <summary>Inside the frame's border, whether the button lies in the middle of the dialog or at its foot, as the shop's do.</summary>
    [Theory]
    [InlineData(960, 540, Language.English, false)]
    [InlineData(1920, 1080, Language.DE, false)]
    [InlineData(1000, 1000, Language.JP, false)]
    [InlineData(2400, 1000, Language.DE, false)]
    [InlineData(1920, 1080, Language.DE, true)]
    [InlineData(960, 540, Language.English, true)]
    public void The_prompt_for_the_second_tap_lies_inside_its_dialog(int width, int height, Language language, bool inShop)
    {
        using var game = TestGame.AtLevel(20, setup: new TestSetup { WindowPixels = new(width, height) });
        game.Screens.uI_Settings.ChangeLanguage(language);
        game.Play(3);
        if (inShop)
        {
            game.Tap(nameof(CurrencyType.TICKETS));
        }
        else
        {
            game.Screens.ShowCoinsRequiredPopUp((int)game.Player.Coins + 100, _ => { });
        }
        game.Play(0.3f);

        game.Tap(inShop ? "TicketPack0" : Buy);

        var prompt = game.Widget<FloatingText>();
        var frame = (inShop ? game.Widget<UI_Shop>() : (Widget)game.Widget<UI_InsufficientCoins>()).Branch().OfType<Dialog>().Single().Frame;
        var (inside, outside) = (frame.ToScreen(new(frame.Padding.Left, frame.Padding.Bottom)),
            frame.ToScreen(frame.Size - new Vector2(frame.Padding.Right, frame.Padding.Top)));
        var (min, max) = (prompt.ScreenCenter - prompt.Size / 2, prompt.ScreenCenter + prompt.Size / 2);
        Assert.Equal(LanguageManager.Text("gameControl_TapAgain"), prompt.Text);
        Assert.InRange(min.X, inside.X, max.X);
        Assert.InRange(max.X, min.X, outside.X);
        Assert.InRange(min.Y, inside.Y, max.Y);
        Assert.InRange(max.Y, min.Y, outside.Y);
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
}
