namespace Quillmoor.Shell;

/// <summary>
/// Whether something on screen has the player's attention. A pop-up that the player did not ask for (an offer, a notice, the
/// request for a rating) waits until nothing has, so that it never opens over a story, a dialog, a panel or another pop-up.
/// </summary>
public static class Attention
{
    /// <summary>How long a panel that the player opened holds back what comes unasked, in seconds of play.</summary>
    private const float OpenPanelSeconds = 2;

    /// <summary>
    /// No loading cover or farm being built anew (for another language, say), level-up, story (or the lesson on its way after one), dialogue, lesson, dialog, element panel, build menu or
    /// sheet of the device's is open, and no press or stroke is under way.
    /// </summary>
    public static bool IsFree(UI_Manager screens) =>
        IsFreeForAStory(screens)
        && !(MainSceneLogic.instance is { } farm && farm.AnnouncedLevel < GameControl.control.playerData.Level)
        && !screens.uI_LevelProgression.IsShowingLevelUp
        && Singleton<NPC_Unlocker>.Existing is not { IsTelling: true };

    /// <summary>
    /// Free as <see cref="IsFree"/> asks, but for the story scene that waits for it: a newcomer who comes to talk by himself waits,
    /// as what comes unasked does, for the player's hand and for what the player opened.
    /// </summary>
    /// <remarks>A level's story begins as its level-up closes, whatever level is announced next, which comes in its own turn.</remarks>
    public static bool IsFreeForAStory(UI_Manager screens) =>
        Singleton<NPC_Unlocker>.Existing is not { IsFollowingUp: true } && HandAndScreenAreFree(screens);

    /// <summary>
    /// No press or stroke is under way, and nothing is open that the player looks at or works in: what comes by itself and takes
    /// the screen, a story or the lesson that follows one, waits for this.
    /// </summary>
    public static bool HandAndScreenAreFree(UI_Manager screens) =>
        !SystemSheet.IsOpen
        && HandIsFree
        && !screens.cloudsGo.Active
        && MainSceneLogic.instance is not { IsDeployed: false }
        && !screens.dialogueManager.Active
        // A lesson's page has no close button: its own button moves the lesson on.
        && !screens.TutorialLayer.Branch().Any(widget => widget is Dialog { IsActive: true })
        && !screens.uI_GridElementsMenu.isPanelActive
        && !screens.WorldLayer.Children.Any(panel => panel is ElementPanel { Active: true })
        && !IsDialogOpen(screens);

    /// <summary>
    /// A window is open that the player closes himself, as the news that his tap opened. A pop-up that waits behind another or
    /// behind a sheet is faded out, and open all the same.
    /// </summary>
    public static bool IsDialogOpen(UI_Manager screens) => screens.DialogLayer.Branch().Any(widget => widget is CloseButton { IsActive: true });

    /// <summary>
    /// No press is down, even one that the game let go of, and nothing is carried: the player is not in the middle of a tap or a
    /// stroke.
    /// </summary>
    public static bool HandIsFree => !Input.IsPressing && !Input.IsDragging;

    /// <summary>
    /// Seconds that a window which answers a tap on the farm, such as the word that something opens at a later level or what a
    /// storage holds, keeps out of sight before it pops in (<see cref="Dialog.Beat"/>): the time that a quick hand takes from one tap
    /// to the next that it aimed before any answer came, which the window gives way to unseen.
    /// </summary>
    public const float TapAnswerBeat = 0.25f;

    /// <summary>
    /// Seconds of play without a press or a release after which the player's hand counts as at rest: longer than a quick hand takes
    /// between the clicks of a double tap or from one chore to the next, a third to half a second.
    /// </summary>
    public const double HandRestSeconds = 0.75;

    /// <summary>
    /// Seconds of play without a press or a release before a lesson may turn the view by itself, to its next place or to the first
    /// customer or truck: longer than a player looks about between one thing done and the next, which took more than a second and a
    /// half. A move that covers the farm waits as long: a press on the cover would be lost, and the sickle or panel that the last
    /// press opened would be taken from under the hand that is about to use it.
    /// </summary>
    public const double ViewRestSeconds = 2.5;

    /// <summary>
    /// Seconds of play without a press or a release before the game turns the view by itself to what no lesson asks for, such as a
    /// building that has risen out of view or a newcomer at the gate: a player who aims from what he saw a few seconds before, as
    /// players do between chores, took up to four, and his click would land on the farm that slid there meanwhile.
    /// </summary>
    public const double LookAboutSeconds = 5;

    /// <summary>
    /// The game turns the view by itself, to a lesson's next place, a newcomer or work out of view, only once the player's hand has
    /// rested so many seconds: a move that came while a press was down or hard after one would slide the farm from under the next.
    /// </summary>
    /// <remarks>A hand at rest already lets what follows go on in the same frame.</remarks>
    public static Wait UntilHandRests(double seconds) => Wait.For(UntilHandRestsCoRo(seconds));

    private static IEnumerator<Wait> UntilHandRestsCoRo(double seconds)
    {
        while (!Input.HandHasRested(seconds))
        {
            yield return Wait.NextFrame;
        }
    }

    /// <summary>
    /// Waits until the player's hand is free and the panel that their tap opened, if any, has been closed or looked at for a moment,
    /// so that a scene that takes the screen does not swallow the release of a press or sweep away what the press just opened.
    /// </summary>
    public static IEnumerator<Wait> UntilHandIsFreeCoRo()
    {
        float panelSeconds = 0;
        while (!HandIsFree || (PanelIsOpen() && panelSeconds < OpenPanelSeconds))
        {
            panelSeconds = HandIsFree && PanelIsOpen() ? panelSeconds + Time.Delta : 0;
            yield return Wait.NextFrame;
        }
    }

    /// <summary>Waits until the player's attention is free, or the screens are gone.</summary>
    public static Wait UntilFree() => Wait.Until(() => UI_Manager.Existing is not { } screens || IsFree(screens));

    private static bool PanelIsOpen() =>
        UI_Manager.Existing is { } screens
        && (screens.uI_GridElementsMenu.isPanelActive || screens.WorldLayer.Children.Any(panel => panel is ElementPanel { Active: true }));
}
