using Quillmoor.Workbench;

namespace Quillmoor.Tools;

/// <summary>A new player's way from the welcome to the neighbour's farewell, with a stop wherever the tutorial waits.</summary>
public sealed class TutorialTour : IScreenTour
{
    public TestGame Start(TestSetup setup) => TestGame.New(setup);

    public IEnumerable<string> Walk(TestGame game)
    {
        foreach (var stop in StopsBefore(TutStep.MainPartDone, game))
        {
            yield return stop;
        }
        game.Scene.tutorial.DisplayTutorialInfo(LanguageManager.Text("tuto_stepUIDisplayMoveBuilding"), 9);
        game.Play(1.2f);
        yield return "moving-tip";
    }

    /// <summary>Stops once at each step that shows a page, a dialogue, the bubble or the naming.</summary>
    internal static IEnumerable<string> StopsBefore(TutStep last, TestGame game)
    {
        var player = new TutorialPlayer(game);
        while (player.Step < last)
        {
            var step = player.Step;
            player.PlayWhile(() => player.Step == step && !IsTelling(game.Screens));
            if (player.Step == step)
            {
                // A page is caught in the middle of its demonstration.
                game.Play(game.Screens.panelTutorial.Active ? 2.4f : 1.3f, frameSeconds: 0.1f);
                yield return $"{(int)step:00}-{step}";
                player.PlayWhile(() => player.Step == step);
            }
        }
    }

    private static bool IsTelling(UI_Manager screens) =>
        screens.panelTutorial.Active || screens.uI_PanelTutorialHenryLogic.Active || screens.tutorial_FarmName.Active
        || screens.dialogueManager.dialogueType == DialogueManager.DIALOGUE_TYPE.TUTORIAL;
}
