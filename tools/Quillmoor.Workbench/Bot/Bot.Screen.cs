/*
 * Clears away whatever keeps the bot from farming. AttendToScreen makes one move after another
 * until IsScreenBusy is false, first refusing an offered video and otherwise leaving the move to
 * pupil.
 */
namespace Quillmoor.Workbench;

// Whatever stops the farming: lessons, stories, new levels and pop-ups.
public sealed partial class Bot
{
    private const int MostMoves = 1500;

    /// <summary>A newcomer reads, and looks for the thing to click, before each move.</summary>
    private const float ReadingSeconds = 3;

    private const int LevelOfFirstOrder = 4;

    /// <summary>The steps at which the tutorial leaves the player alone.</summary>
    private static readonly TutStep[] Rests =
    [
        TutStep.MainPartDone, TutStep.MarketDone, TutStep.DockDone, TutStep.TicketsDone, TutStep.LandDone, TutStep.MineDone,
        TutStep.FishingDone, TutStep.AllDone,
    ];

    /// <summary>
    /// CallTruck counts as rest only below level 4; from then on the bot has to see that step
    /// through.
    /// </summary>
    private bool IsLeftAlone => Rests.Contains(pupil.Step) || (pupil.Step == TutStep.CallTruck && Level < LevelOfFirstOrder);

    /// <summary>
    /// A level reached but not yet announced also counts as busy, so its pop-up is dealt with
    /// before work goes on.
    /// </summary>
    private bool IsScreenBusy => !IsLeftAlone || game.Screens.dialogueManager.Active || game.Screens.cutSceneBlocker.Active
        || NPC_Unlocker.instance.IsTelling || game.Scene.cameraLocked || game.Scene.AnnouncedLevel < Level
        || game.VisibleWidgets.Any(widget => widget is TutorialInfoPanel or LevelUpScreen or UI_RewardLevel or Dialog or CloseButton or AdCard);

    private void AttendToScreen()
    {
        for (var moves = 0; IsScreenBusy; moves++)
        {
            // A screen that no move clears would keep this loop running for ever.
            if (moves > MostMoves)
            {
                throw new PlayException($"The screen stays busy at level {Level}, {pupil.Step}, under {HitTest.Topmost(Display.Center)}: "
                    + string.Join(" | ", game.VisibleTexts));
            }
            Diary.NoteScreen();
            // Pupil moves only if no video was declined, and reading time passes only when
            // something was done.
            if (DeclineVideo() || pupil.Move())
            {
                game.Clock.Now += TimeSpan.FromSeconds(ReadingSeconds);
            }
        }
        Diary.NoteScreen();

        // The tutorial ends at the neighbour's.
        if (GameControl.control.IsVisitor)
        {
            game.TravelTo();
            // Home may have its own things to attend to, so the check starts again there.
            AttendToScreen();
        }
    }

    private bool DeclineVideo()
    {
        var way = game.Widgets<Button>().LastOrDefault(button => button.Name is "ads_Leave" or "shell_Claim" && game.CanTap(button));
        if (way != null)
        {
            game.Tap(way);
        }
        return way != null;
    }
}
