namespace Quillmoor.Shell;

// The tutorial's panels and the dialogue box.
public sealed partial class UI_Manager
{
    private const int LastStepWithoutMoving = 32;

    /// <summary>Only the farm scene has one.</summary>
    public Tutorial tutorial { get; set; } = null!;

    private static int TutorialStep => Player.PlayerSTATS.TutSteps;

    public bool AllowToRotate() => !IsFarmScene || TutorialStep > LastStepWithoutMoving;

    public void NextTutorialStep()
    {
        // PENDING (tutorial): if (IsFarmScene) tutorial.CloseTutorialInfo();
    }

    /// <summary>Called from the settings.</summary>
    public void ShowFarmNamePanel()
    {
        // PENDING (tutorial): tutorial_FarmName.Initialize();
    }

    private void AddTutorialPanels()
    {
        // PENDING (tutorial): in TutorialLayer: dialogueManager, tutorial_FarmName, uI_PanelTutorialHenryLogic, panelTutorial, socialBackGroundBlocker.
    }
}
