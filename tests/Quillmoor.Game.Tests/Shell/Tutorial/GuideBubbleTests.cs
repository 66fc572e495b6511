namespace Quillmoor.Game.Tests;

public sealed class GuideBubbleTests
{
    /// <summary>
    /// The player changes the language at the guide's first words, to one whose longer texts run a line more. Through every step
    /// after, his bubble stands over his head with its point on it, never pushed down over it by the top of the screen.
    /// </summary>
    [Fact]
    public void After_a_change_of_language_the_guides_bubble_points_at_his_head_from_above()
    {
        using var game = TestGame.New();
        var player = new TutorialPlayer(game);
        var (changed, checkedSteps) = (false, new HashSet<TutStep>());
        player.PlayWhile(() =>
        {
            if (game.Shows<UI_PanelTutorialHenryLogic>() && game.Widget<UI_PanelTutorialHenryLogic>().Alpha == 1)
            {
                if (!changed)
                {
                    game.Screens.uI_Settings.ChangeLanguage(Language.RU);
                    game.PlayUntil(() => game.Shows<UI_PanelTutorialHenryLogic>());
                    changed = true;
                }
                checkedSteps.Add(player.Step);
                var anchor = game.Widget<UI_PanelTutorialHenryLogic>().VisibleBranch().OfType<WorldAnchor>().First();
                var bubble = anchor.VisibleBranch().OfType<Panel>().First();
                var (low, high, head) = (bubble.ToScreen(default), bubble.ToScreen(bubble.Size), anchor.PointOnScreen!.Value);
                Assert.False(head.X > low.X && head.X < high.X && head.Y > low.Y + 1, $"At {player.Step} the bubble from {low} to {high} lies over the head at {head}.");
            }
            return player.Step < TutStep.MainPartDone;
        });
        Assert.Contains(TutStep.Sow, checkedSteps);
    }

    /// <summary>
    /// The guide stands in front of the bakery, as he does where the player has built beside it: his bubble moves off the bakery
    /// that it asks the player to tap, drop the bread on or hurry, and stays on the screen.
    /// </summary>
    [Theory]
    [InlineData(TutStep.Bake)]
    [InlineData(TutStep.HurryBread)]
    public void The_guides_bubble_keeps_off_what_he_asks_the_player_to_use(TutStep step)
    {
        using var game = TestGame.New(new TestSetup { WindowPixels = new(1280, 720) });
        new TutorialPlayer(game).PlayTo(step);
        game.PlayUntil(() => game.Shows<UI_PanelTutorialHenryLogic>() && game.Widget<UI_PanelTutorialHenryLogic>().Alpha == 1);
        var bakery = game.Element(GridElement.Bakery);
        var camera = Camera.Main!;
        var towardsViewer = Vector3.Normalize(-camera.Node.Forward with { Y = 0 });
        Node.FindAll<TutorialFigure>().First(figure => figure.Node.Name == "Guide").Node.Position = bakery.Position + towardsViewer * 26;
        game.Play(0.5f);

        var bubble = game.Widget<UI_PanelTutorialHenryLogic>().VisibleBranch().OfType<Panel>().First();
        var (low, high) = ScreenExtent.Box(bubble);
        foreach (var height in new[] { 0, bakery.Height / 2, bakery.Height })
        {
            var point = camera.WorldToScreen(bakery.Position + Vector3.UnitY * height);
            Assert.False(point.X > low.X && point.X < high.X && point.Y > low.Y && point.Y < high.Y,
                $"At {step} the bubble from {low} to {high} lies over the bakery at {point}.");
        }
        Assert.True(low.X >= 0 && low.Y >= 0 && high.X <= Display.Width && high.Y <= Display.Height, $"{low}..{high} leaves the screen");
        var head = game.Widget<UI_PanelTutorialHenryLogic>().VisibleBranch().OfType<WorldAnchor>().First().PointOnScreen!.Value;
        Assert.False(head.X > low.X && head.X < high.X && head.Y > low.Y + 1, $"At {step} the bubble from {low} to {high} lies over the head at {head}.");
    }
}
