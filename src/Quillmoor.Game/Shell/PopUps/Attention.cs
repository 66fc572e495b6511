namespace Quillmoor.Shell;

/// <summary>
/// Whether something on screen has the player's attention. A pop-up that the player did not ask for (an offer, a notice, the
/// request for a rating) waits until nothing has, so that it never opens over a story, a dialog, a panel or another pop-up.
/// </summary>
public static class Attention
{
    /// <summary>
    /// No loading cover, level-up, story, dialogue, lesson, dialog, element panel, build menu or sheet of the device's is open, and
    /// no stroke over the farm is under way.
    /// </summary>
    public static bool IsFree(UI_Manager screens) =>
        !SystemSheet.IsOpen
        && !Input.IsDragging
        && !screens.cloudsGo.Active
        && !(MainSceneLogic.instance is { } farm && farm.AnnouncedLevel < GameControl.control.playerData.Level)
        && !screens.uI_LevelProgression.IsShowingLevelUp
        && !(Singleton<NPC_Unlocker>.Existing?.IsTelling ?? false)
        && !screens.dialogueManager.Active
        // A lesson's page has no close button: its own button moves the lesson on.
        && !screens.TutorialLayer.Branch().Any(widget => widget is Dialog { IsActive: true })
        && !screens.uI_GridElementsMenu.isPanelActive
        && !screens.WorldLayer.Children.Any(panel => panel is ElementPanel { Active: true })
        // A pop-up that waits behind another or behind a sheet is faded out, and open all the same.
        && !screens.DialogLayer.Branch().Any(widget => widget is CloseButton { IsActive: true });

    /// <summary>Waits until the player's attention is free, or the screens are gone.</summary>
    public static Wait UntilFree() => Wait.Until(() => UI_Manager.Existing is not { } screens || IsFree(screens));
}
