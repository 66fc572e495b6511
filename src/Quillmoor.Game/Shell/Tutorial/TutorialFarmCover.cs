namespace Quillmoor.Shell;

/// <summary>
/// Keeps the pointer off the farm while a lesson waits for a button of the head-up display, and leaves that to it. The farm does
/// not answer meanwhile, so a press on it, a tap or the start of a drag, gets the lesson's words where it was made, clear of the
/// guide's bubble that says them too.
/// </summary>
public sealed class TutorialFarmCover : Widget, IPressable
{
    public TutorialFarmCover()
    {
        BlocksPointer = true;
        this.Covering().Hidden();
    }

    /// <summary>The text that a press is told: what the lesson asks for instead.</summary>
    public string? SaysKey { get; set; }

    public void OnPointerDown(PointerEvent eventData)
    {
        if (SaysKey != null)
        {
            var screens = UI_Manager.instance;
            screens.ShowInstantMessage(LanguageManager.Text(SaysKey), eventData.Position, keepClearOf: screens.uI_PanelTutorialHenryLogic.Drawn);
        }
    }
}
