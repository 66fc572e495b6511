namespace Quillmoor.Boot;

// The scene has one tutorial, which every new set of screens is given.
public sealed partial class MainSceneLogic
{
    private const int LastLevelWithoutTruck = 3;
    private const int StepOfLeavingForTheNeighbour = 51;

    public Tutorial tutorial { get; private set; } = null!;

    /// <summary>The tutorial has taken up its step on the farm that is on screen.</summary>
    public bool IsTutorialReady { get; private set; }

    private void CreateTutorial() => tutorial = new Node(nameof(Tutorial)).Add(new Tutorial { sceneLogic = this });

    private void HandTutorialTo(UI_Manager screens) => screens.tutorial = tutorial;

    private IEnumerator<Wait> StartTutorial()
    {
        if (Control.SkipTutorial && Control.IsNewPlayer && Control.playerData.Level > LastLevelWithoutTruck)
        {
            CallTruckIn(firstCall: false, isTutorial: false);
        }
        ListenToInviteLinks();
        if (Control.IsNewPlayer)
        {
            yield return Wait.NextFrame;
        }
        IsTutorialReady = true;
        onTutorialReady?.Invoke();
        yield return Wait.NextFrame;

        Control.IsNewPlayer = false;
        if (Control.IsVisitor && Control.IsNPCFarm && Control.playerData.PlayerSTATS.TutSteps == StepOfLeavingForTheNeighbour)
        {
            tutorial.CheckTutorialState(StepOfLeavingForTheNeighbour + 1);
        }
    }
}
