using Quillmoor.Workbench;

namespace Quillmoor.Tools;

/// <summary>A new player's way from the welcome to the neighbour's farewell, with a stop wherever the tutorial waits.</summary>
public sealed class TutorialTour : IScreenTour
{
    public TestGame Start(TestSetup setup) => TestGame.New(setup);

    public IEnumerable<string> Walk(TestGame game)
    {
        var player = new TutorialPlayer(game);
        while (player.Step < TutStep.MainPartDone)
        {
            var step = player.Step;
            if (!game.Screens.cutSceneBlocker.Active)
            {
                // A page is caught in the middle of its demonstration.
                game.Play(game.Shows<TutorialInfoPanel>() ? 3.2f : 0.5f, frameSeconds: 0.05f);
                yield return $"{(int)step:00}-{step}";
            }
            player.PlayWhile(() => player.Step == step);
        }
        game.Scene.tutorial.DisplayTutorialInfo(LanguageManager.Text("tuto_stepUIDisplayMoveBuilding"), 9);
        game.Play(1.2f);
        yield return "moving-tip";
    }
}
