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
}
