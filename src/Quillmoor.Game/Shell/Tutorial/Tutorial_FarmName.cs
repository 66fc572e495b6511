/*
 * Initialize opens the dialog if the tutorial allows naming, SetFarmName passes the trimmed text
 * to GameControl, and SetFarmNameCallBack stores the name it is given and closes the dialog. The
 * tutorial step decides whether this is the first naming, which cannot be closed unnamed and moves
 * the tutorial on when it is done.
 */
namespace Quillmoor.Shell;

/// <summary>Asks for the farm's name: once in the tutorial, where it cannot be put off, and from the settings ever after.</summary>
public sealed class Tutorial_FarmName : Screen
{
    private const int LongestName = 24;

    private readonly TextInput inputField = new TextInput(Theme.Input, "tuto_farmNameHint", LongestName).Wide(680).Named("FarmName");
    private Dialog farmNamePanel = null!;

    private static Tutorial Tutorial => UI_Manager.instance.tutorial;

    private static bool IsFirstNaming => Tutorial.Step < TutStep.NeighbourTalk;

    public void Initialize()
    {
        if (!Tutorial.CheckIfCanNameFarm())
        {
            UI_Manager.instance.ShowInstantMessage(LanguageManager.Text("tuto_blockMessCompleteTuto"), Display.Center);
            return;
        }
        // Build sets farmNamePanel, so it must have run before this.
        farmNamePanel.CloseButton.Active = !IsFirstNaming;
        inputField.Text = IsFirstNaming ? "" : GameControl.control.playerData.DisplayName;
        Show();
        inputField.Focus();
    }

    public void SetFarmName()
    {
        // A blank text does nothing and leaves the dialog open. The check is needed here as well
        // as on the button, because OnSubmit calls this method directly.
        if (inputField.Text.Trim() is { Length: > 0 } name)
        {
            GameControl.control.ChangeDisplayNameCoRo_FB(name, SetFarmNameCallBack);
        }
    }

    public void SetFarmNameCallBack(string newName)
    {
        GameControl.control.playerData.DisplayName = newName;
        AutoSaveManager.ChangesMade = true;
        Hide();
        // Tested before onNextStep is raised, since the answer depends on the tutorial's step. A
        // later renaming only stores the name and hides the dialog.
        if (IsFirstNaming)
        {
            AnalyticsService.TrackFTUE(FTUEStep.NAME_FARM_34);
            Tutorial.onNextStep?.Invoke();
        }
    }

    protected override Widget Build()
    {
        var checkButton = new Button(Theme.Confirm, "tuto_farmNameConfirm", SetFarmName);
        inputField.OnSubmit = _ => SetFarmName();
        farmNamePanel = new Dialog("tuto_farmNameTitle", Hide, width: 900)
        {
            new Row(gap: 0)
            {
                new Picture(Models.Picture(nameof(GridElement.Silo)), 200),
                new Picture(Models.Picture(nameof(GridElement.MainBuilding)), 280),
                new Picture(Models.Picture(nameof(GridElement.Barn)), 220),
            },
            Label.Translated(Theme.Body, "tuto_farmNameText"),
            inputField,
            checkButton,
        };
        return new Widget { farmNamePanel, new InputFieldKeyboardAdjuster(farmNamePanel.Frame, inputField, checkButton) }.Covering();
    }
}
