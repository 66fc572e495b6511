/*
 * Plays the tutorial through a `TutorialPlayer` on a headless-style `TestGame` and checks where it
 * leaves the player. `PlayWhile` goes on until its callback returns false, so the tests use the
 * callback both to stop at a step and to interfere on the way, by restarting or by stray input.
 * Steps are compared by their order in `TutStep`. The later lessons each start from a game one
 * level short of the one that sets them off.
 */
namespace Quillmoor.Game.Tests;

public sealed class PlaythroughTests
{
    [Fact]
    public void A_new_player_is_led_from_the_welcome_to_the_neighbour_and_home_again()
    {
        var landmarks = new LandmarkSink();
        using var game = TestGame.New(new TestSetup { Prepare = runtime => runtime.Provide<IAnalyticsSink>(landmarks) });
        var player = new TutorialPlayer(game);
        Assert.False(game.Shows("Friends"));

        player.PlayTo(TutStep.CallTruck);
        Assert.True(game.Player.Diamonds >= 30, "The lessons in hurrying are free.");
        player.PlayTo(TutStep.MainPartDone);
        game.Tap("BuildButton");
        // The checks below read the farm, so they wait until the scene is deployed and the clouds
        // have gone.
        game.PlayUntil(() => game.Scene.IsDeployed && !game.Shows<CloudCover>());

        Assert.Equal((false, TutorialPlayer.FarmName, 4), (GameControl.control.IsVisitor, game.Player.DisplayName, game.Player.Level));
        // Compares the whole sequence, so a landmark that is missing, repeated or out of order
        // fails.
        Assert.Equal(Enumerable.Range(1, 38), landmarks.Numbers);
        Assert.False(game.Scene.cameraLocked || game.Shows<UI_PanelTutorialHenryLogic>() || game.Shows<TutorialArrow>());
        Assert.False(game.Shows("recover_Button"));
        Assert.True(game.CanTap("Friends") && game.CanTap("BuildButton") && game.CanTap("StoreButton"));
        Assert.Empty(game.Log.Where(entry => entry.Severity == Severity.Warning).Select(entry => entry.Message));
    }

    [Fact]
    public void Closing_the_game_at_every_step_loses_nothing_and_strands_nobody()
    {
        using var game = TestGame.New();
        var player = new TutorialPlayer(game);
        var restartedAt = new HashSet<TutStep>();

        player.PlayWhile(() =>
        {
            // A restart may come back at another step, so the loop goes round until it meets one
            // already restarted at. The pattern keeps the step from before the restart for the
            // comparison below.
            while (player.Step is var step && restartedAt.Add(step))
            {
                game.Restart();
                // A restart on the visit resumes at `VisitNeighbour`, an earlier step; elsewhere
                // the step may only stay or advance.
                var isAway = step is >= TutStep.NeighbourGreets and <= TutStep.BrowseStall;
                Assert.True(isAway ? player.Step == TutStep.VisitNeighbour : player.Step >= step, $"{step} came back as {player.Step}");
            }
            return player.Step < TutStep.MainPartDone;
        });

        Assert.Equal(TutorialPlayer.FarmName, game.Player.DisplayName);
        // Proves that the callback really met these steps, since one passed over between two calls
        // would go unchecked.
        Assert.Superset(
            new HashSet<TutStep> { TutStep.ToFields, TutStep.ServeCustomer, TutStep.OrderSent, TutStep.BrowseStall }, restartedAt);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(20)]
    public void Clicking_and_dragging_elsewhere_at_every_step_strands_nobody(int seed)
    {
        using var game = TestGame.New(new TestSetup { Seed = seed });
        // One seed drives both the game and the stray input, so that a failing row can be
        // repeated.
        var (player, random) = (new TutorialPlayer(game) { MayPan = true }, new Random(seed));
        var fiddledAt = new HashSet<TutStep>();

        player.PlayWhile(() =>
        {
            if (fiddledAt.Add(player.Step))
            {
                Fiddle();
            }
            return player.Step < TutStep.MainPartDone;
        });

        // Keeps off the top of the screen, where the settings could end the game.
        void Fiddle()
        {
            for (var i = 0; i < 3; i++)
            {
                game.Tap(Somewhere());
                game.Drag(Somewhere(), Somewhere());
            }
        }

        // Y grows upwards: on a screen 720 high the points stay below 540.
        Vector2 Somewhere() => Display.Size * new Vector2(random.NextSingle(), random.NextSingle() * 0.75f);
    }

    [Theory]
    [InlineData(7, TutStep.MainPartDone, TutStep.MarketDone)]
    [InlineData(17, TutStep.MarketDone, TutStep.DockDone)]
    [InlineData(20, TutStep.DockDone, TutStep.TicketsDone)]
    [InlineData(22, TutStep.TicketsDone, TutStep.LandDone)]
    [InlineData(23, TutStep.LandDone, TutStep.MineDone)]
    [InlineData(25, TutStep.MineDone, TutStep.FishingDone)]
    [InlineData(28, TutStep.FishingDone, TutStep.AllDone)]
    public void Each_later_lesson_plays_at_its_level(int level, TutStep from, TutStep to)
    {
        using var game = TestGame.AtLevel(level - 1);
        var player = new TutorialPlayer(game);
        Assert.Equal(from, player.Step);

        game.GainLevel();
        player.PlayWhile(() => player.Step == from);
        // Counted once the lesson has begun, so the difference below covers only what it gives or
        // takes.
        var tickets = game.Stock(Resource.Ticket0);
        player.PlayWhile(() => player.Step != to);

        Assert.False(game.Scene.cameraLocked || game.Screens.cutSceneBlocker.Active || game.Shows<UI_PanelTutorialHenryLogic>());
        // Only the lesson at level 20 leaves a ticket more; the others must leave the count as it
        // was.
        Assert.Equal(level == 20 ? 1 : 0, game.Stock(Resource.Ticket0) - tickets);
    }

    private sealed class LandmarkSink : IAnalyticsSink
    {
        public List<int> Numbers { get; } = [];

        /// <summary>
        /// Events without the step parameter add nothing.
        /// </summary>
        public void LogEvent(string name, IReadOnlyList<AnalyticsParameter> parameters) =>
            Numbers.AddRange(parameters.Where(each => each.Name == AnalyticsService.FtueStepParameter).Select(each => (int)each.Number));
    }
}
