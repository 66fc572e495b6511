namespace Quillmoor.Shell;

/// <summary>
/// Whether something on screen has the player's attention. A pop-up that the player did not ask for (an offer, a notice, the
/// request for a rating) waits until nothing has, so that it never opens over a story, a dialog, a panel or another pop-up.
/// </summary>
public static class Attention
{
    /// <summary>No loading cover, level-up, story, dialogue, dialog, element panel, build menu or sheet of the device's is open.</summary>
    public static bool IsFree(UI_Manager screens) =>
        !SystemSheet.IsOpen
        && !screens.cloudsGo.Active
        && !(MainSceneLogic.instance is { } farm && farm.AnnouncedLevel < GameControl.control.playerData.Level)
        && !screens.uI_LevelProgression.IsShowingLevelUp
        && !(Singleton<NPC_Unlocker>.Existing?.IsTelling ?? false)
        && !screens.dialogueManager.Active
        && !screens.uI_GridElementsMenu.isPanelActive
        && !screens.WorldLayer.Children.Any(panel => panel is ElementPanel { Active: true })
        // A pop-up that waits behind another or behind a sheet is faded out, and open all the same.
        && !screens.DialogLayer.Branch().Any(widget => widget is CloseButton { IsActive: true });

    /// <summary>Waits until the player's attention is free, or the screens are gone.</summary>
    public static Wait UntilFree() => Wait.Until(() => UI_Manager.Existing is not { } screens || IsFree(screens));
}
