namespace Quillmoor.Shell;

// The tutorial's panels.
public sealed partial class UI_Manager
{
    /// <summary>Only the farm scene has one.</summary>
    public Tutorial tutorial { get; set; } = null!;

    public UI_PanelTutorialHenryLogic uI_PanelTutorialHenryLogic { get; } = new();
    public TutorialArrow arrowGo { get; } = new();
    public Tutorial_FarmName tutorial_FarmName { get; } = new();
    public TutorialInfoPanel panelTutorial { get; private set; } = null!;

    /// <summary>Keeps the pointer off the farm, and leaves it the head-up display.</summary>
    public TutorialFarmCover socialBackGroundBlocker { get; } = new();

    /// <summary>Keeps the pointer off everything while the tutorial moves the camera.</summary>
    public Widget cutSceneBlocker { get; } = Blocker();

    private static int TutorialStep => Player.PlayerSTATS.TutSteps;

    public bool AllowToRotate() => !IsFarmScene || TutorialStep >= (int)TutStep.BreadBaked;

    public void NextTutorialStep()
    {
        if (IsFarmScene)
        {
            tutorial.CloseTutorialInfo();
        }
    }

    public void ShowFarmNamePanel() => tutorial_FarmName.Initialize();

    /// <summary>A returning player need not sit through the welcome to reach it; later it gives way to dialogs like any button.</summary>
    public void RaiseRecoveryButton(bool raised) => (raised ? OverlayLayer : HudLayer).Add(ui_AlreadyHaveFarm.AlreadyHaveFarmButton);

    private static Widget Blocker() => new Widget { BlocksPointer = true }.Covering().Hidden();

    private void AddTutorialPanels()
    {
        // Over the farm's markers and the build menu, clear of the panels that it asks the player to use, as over what rises from
        // the farm, such as the coins a purchase costs; under the dialogs and the dialogue box.
        MessageLayer.Add(uI_PanelTutorialHenryLogic);
        WorldLayer.Add(arrowGo).SiblingIndex = 0;
        WorldLayer.Add(socialBackGroundBlocker);
        panelTutorial = new TutorialInfoPanel(NextTutorialStep);
        foreach (var panel in (Widget[])[tutorial_FarmName, panelTutorial, cutSceneBlocker])
        {
            TutorialLayer.Add(panel).SiblingIndex = 0;
        }
    }
}
