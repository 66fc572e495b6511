namespace Quillmoor.Game.Tests.Online;

public class ReviewTests
{
    [Theory]
    [InlineData(4, 49, 0)]
    [InlineData(5, 47, 1)]
    [InlineData(5, 49, 2)]
    public void The_prompt_comes_from_level_five_and_once_in_two_days(int level, int hoursAway, int prompts)
    {
        using var game = TestGame.AtLevel(level, player => player.lastRateDate = 0);
        game.Play(1 + (float)Attention.LookAboutSeconds);
        GameControl.control.SaveGame(true, false);

        game.Restart(away: TimeSpan.FromHours(hoursAway));
        game.Play(1 + (float)Attention.LookAboutSeconds);

        Assert.Equal(prompts, game.Review.Prompts);
    }

    [Fact]
    public void The_prompt_waits_until_the_consent_form_is_answered()
    {
        using var game = TestGame.AtLevel(4);
        new LocalConsent().Show(_ => { });
        new LocalReview().LaunchFlow();
        game.Play(0.5f);
        Assert.False(game.Shows("review_Later"));

        game.Tap("consent_Refuse");
        game.Play(0.5f);
        Assert.True(game.Shows("review_Later"));
    }

    /// <summary>
    /// The prompt that a level brings waits for its story and the moving tip that follows it. The tip's page sends the player off to
    /// hold a building and move it: looking about the farm for that, pressing nothing for longer than a rest, he is still on the
    /// lesson, and the prompt waits until he has set one down, or has let the tip be.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_prompt_that_a_level_brings_waits_for_its_story_and_until_the_moving_tip_is_done(bool moves)
    {
        using var game = TestGame.AtLevel(4, player => player.lastRateDate = 0);
        game.GainLevel();
        game.PlayUntil(() => game.Shows("lvlProg_Continue"));
        game.Play(1);
        game.Tap("lvlProg_Continue");

        game.PlayUntil(() => game.Screens.dialogueManager.Active);
        Assert.Equal(0, game.Review.Prompts);
        game.ReadDialogues();
        game.PlayUntil(game.Shows<MovingPage>);
        Assert.Equal(0, game.Review.Prompts);
        CloseLesson(game);

        var silo = game.Element(GridElement.Silo);
        game.MoveTo(new Vector2(600, 400));
        game.MoveTo(new Vector2(1300, 700), frames: 120);
        game.Play(2 * (float)Attention.LookAboutSeconds);
        Assert.Equal(0, game.Review.Prompts);

        if (moves)
        {
            game.Move(silo, game.FreeCell(2));
            game.Play(1);
            Assert.Equal((GridElementLogic.State.Ready, 0), (silo.MyState, game.Review.Prompts));
            game.Play((float)Attention.LookAboutSeconds);
        }
        else
        {
            game.Play(NPC_Unlocker.MovingTipPatience);
        }
        Assert.Equal(1, game.Review.Prompts);
    }

    [Fact]
    public void After_the_pop_ups_of_a_start_the_prompt_is_put_off_to_the_next_level()
    {
        using var game = TestGame.AtLevel(6, player => player.lastRateDate = 0, new TestSetup { KeepsOffersOpen = true });
        game.Play(1);
        Assert.True(game.Shows<UI_GlobalEvent>());
        while (game.Screens.uI_InstantPopUpManager.PopUps.Any(entry => entry.popUpBase.Active))
        {
            game.Tap("Close");
            game.Play(0.5f);
        }
        game.Play(2 + (float)Attention.LookAboutSeconds);
        Assert.Equal((0, 0L), (game.Review.Prompts, game.Player.lastRateDate));

        game.GainLevel();
        game.PlayUntil(() => game.Shows("lvlProg_Continue"));
        game.Play(1);
        game.Tap("lvlProg_Continue");
        // The level's story goes first.
        game.PlayUntil(() => game.Screens.dialogueManager.Active);
        game.ReadDialogues();
        game.Play(1 + (float)Attention.LookAboutSeconds);
        Assert.Equal(1, game.Review.Prompts);
    }

    [Fact]
    public void The_prompt_waits_until_the_lesson_on_screen_is_done()
    {
        using var game = TestGame.AtLevel(5, player => player.lastRateDate = long.MaxValue);
        game.Player.lastRateDate = 0;
        game.Screens.tutorial.DisplayTutorialInfo(LanguageManager.Text("tuto_stepUIDisplayMoveBuilding"), infoNumber: 9);
        Velkaro.Services.Review.ReviewService.Reviewer.ShowRateUs(onViewHideAction: null);
        game.Play(1);
        Assert.Equal(0, game.Review.Prompts);

        CloseLesson(game);
        game.Play(0.5f);
        Assert.Equal(0, game.Review.Prompts);
        game.Play((float)Attention.LookAboutSeconds);
        Assert.Equal(1, game.Review.Prompts);
    }

    /// <summary>
    /// The device's prompt comes by itself just as the player taps the order board, before he can have seen it, in quick frames and
    /// in slow ones: it gives way, the tap opens the board, and the prompt comes again once he has left the game alone.
    /// </summary>
    [Theory]
    [InlineData(TestGame.FrameSeconds)]
    [InlineData(0.3f)]
    public void The_prompt_gives_way_to_a_tap_on_the_board_made_as_it_came(float frameSeconds)
    {
        using var game = TestGame.AtLevel(5);
        game.LookAt(game.Board.Position);
        game.Play(1);
        var point = game.PointOf(game.Board);

        new LocalReview().LaunchFlow();
        game.TapAsItComes(point, frameSeconds);

        Assert.True(game.Shows<UI_OrderBoard>() && !game.Shows("review_Later"), "The prompt took the tap aimed at the board.");
        game.PlayUntil(() => game.Shows("review_Later"), limitSeconds: 2 * (float)Attention.LookAboutSeconds);
    }

    /// <summary>
    /// The player closes the order board and at once presses the farm where it lay, and keeps the button down there: the press is
    /// let go as aimed at the board, but his hand is at work all the while, and the prompt waits until he lets go and leaves the
    /// game alone.
    /// </summary>
    [Fact]
    public void The_prompt_waits_for_a_press_held_down_that_the_game_let_go_of()
    {
        using var game = TestGame.AtLevel(5, player => player.lastRateDate = long.MaxValue);
        game.Play(1);
        game.Player.lastRateDate = 0;
        game.LookAt(game.Board.Position);
        game.Open(game.Board);
        var (input, close, point) = (game.Runtime.Input, game.PointOf(game.Widget<CloseButton>()), Display.Center);
        var landed = new List<PressLanding>();
        input.Landed += landed.Add;
        input.Move(close);
        input.Press(close);
        game.Step();
        input.Release(close);
        game.Step();
        input.Move(point);
        input.Press(point);
        game.Step();
        Assert.True(!game.Shows<UI_OrderBoard>() && landed[^1].LetGo, "The press beside the board's close was taken.");

        Velkaro.Services.Review.ReviewService.Reviewer.ShowRateUs(onViewHideAction: null);
        game.Play(2 * (float)Attention.LookAboutSeconds);
        Assert.Equal(0, game.Review.Prompts);
        input.Release(point);
        game.Play(1 + (float)Attention.LookAboutSeconds);
        Assert.Equal(1, game.Review.Prompts);
    }

    /// <summary>
    /// The hand rests while the clouds cover a farm being loaded, but not for the prompt: a player who sets about dragging the view of
    /// the neighbour's farm as soon as it shows is not stopped by it, and it comes once he has left the farm alone.
    /// </summary>
    [Fact]
    public void The_prompt_waits_for_a_drag_of_the_view_begun_as_a_farm_shows()
    {
        using var game = TestGame.AtLevel(6, player => player.lastRateDate = long.MaxValue);
        game.Play(1);
        game.Player.lastRateDate = 0;

        game.TravelTo(SO_NPCFarm.MikeId);
        var start = new Vector2(900, 500);
        game.Press(start);
        for (var turn = 0; turn < 12; turn++)
        {
            var eye = game.View.TrCamera.Position;
            game.MoveTo(start + new Vector2(turn % 2 == 0 ? 300 : -300, 0), frames: 15);
            Assert.Equal(0, game.Review.Prompts);
            Assert.NotEqual(eye, game.View.TrCamera.Position);
        }
        game.Release();

        game.Play(1 + (float)Attention.LookAboutSeconds);
        Assert.Equal(1, game.Review.Prompts);
    }

    [Fact]
    public void The_rate_screen_pays_at_once_and_prompts_half_a_minute_later()
    {
        using var game = TestGame.AtLevel(4);
        long diamonds = game.Player.Diamonds;
        game.Screens.uI_Rate.Initialize();
        game.Play(0.3f);

        game.Tap("shell_Claim");
        game.Play(29, frameSeconds: 0.25f);
        Assert.Equal((diamonds + 20, 0), (game.Player.Diamonds, game.Review.Prompts));
        game.Play(1);
        Assert.Equal(1, game.Review.Prompts);
    }

    /// <summary>Closes the lesson's page by its button, once the page lets it be pressed.</summary>
    private static void CloseLesson(TestGame game)
    {
        var ok = game.Widget<TutorialInfoPanel>().Branch().OfType<Button>().Single(button => button is not CloseButton);
        game.PlayUntil(() => game.CanTap(ok));
        game.Tap(ok);
    }

    /// <summary>
    /// A change of language builds the farm anew, but the player is busy in the settings and has not come back: the prompt waits for
    /// the next farm that is built for a return.
    /// </summary>
    [Fact]
    public void A_change_of_language_does_not_ask_for_a_rating_and_a_return_to_the_farm_does()
    {
        using var game = TestGame.AtLevel(6, player => player.lastRateDate = long.MaxValue);
        game.Play(2);
        game.Player.lastRateDate = 0;

        game.Screens.uI_Settings.ChangeLanguage(Language.DE);
        game.PlayUntil(() => MainSceneLogic.instance is { IsDeployed: true });
        game.Play(2);
        Assert.Equal((0, 0L), (game.Review.Prompts, game.Player.lastRateDate));

        MainSceneLogic.instance!.LoadOwnedFarmData();
        game.PlayUntil(() => MainSceneLogic.instance is { IsDeployed: true });
        game.Play(2 + (float)Attention.LookAboutSeconds);
        Assert.Equal(1, game.Review.Prompts);
    }
}
