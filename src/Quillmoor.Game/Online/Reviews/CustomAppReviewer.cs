using Velkaro.Services.Review;

namespace Quillmoor.Online;

/// <summary>Lets the prompt through only for a player who has settled in, and then rarely.</summary>
public sealed class CustomAppReviewer : IReviewer
{
    private const int FirstLevel = 5;
    private const long QuietMilliseconds = 48 * 60 * 60 * 1000;

    private readonly IReviewer _effectiveReviewer = new GoogleInAppReviewer();

    public static void InitializeService() => ReviewService.Initialize(new CustomAppReviewer());

    public static bool ShouldShowRateUs() =>
        GameControl.control.playerData is { Level: >= FirstLevel, lastRateDate: var last }
            && (last == 0 || GameControl.ServerTime - last > QuietMilliseconds);

    public void ShowRateUs(Action? onViewHideAction)
    {
        if (ShouldShowRateUs())
        {
            long lastAsked = GameControl.control.playerData.lastRateDate;
            // Saved at once: the request itself may wait behind a story, and a quit meanwhile must not ask again at the next start.
            GameControl.control.playerData.lastRateDate = GameControl.ServerTime;
            AutoSaveManager.ChangesMade = true;
            if (UI_Manager.Existing is not { } screens)
            {
                _effectiveReviewer.ShowRateUs(onViewHideAction);
                return;
            }
            // What follows (a level's story, the pop-ups of a start) goes first; the request waits until the player is free.
            onViewHideAction?.Invoke();
            screens.StartTask(AskWhenFreeCoRo(screens.uI_InstantPopUpManager.ClosedCount, lastAsked));
        }
        else
        {
            Journal.Info("[CustomReviewer] Conditions to show Rate Us are not met. Try again later.");
            onViewHideAction?.Invoke();
        }
    }

    /// <summary>
    /// After the start's own pop-ups the player has had enough windows to close: the request is put off to the next time the game
    /// asks, at a level or a return to the farm, and is not counted as made.
    /// </summary>
    private IEnumerator<Wait> AskWhenFreeCoRo(int popUpsClosed, long lastAsked)
    {
        // The start's pop-ups open in the frame after the loading cover has gone.
        yield return Wait.While(() => UI_Manager.Existing is { cloudsGo.Active: true });
        yield return Wait.NextFrame;
        // A farm built anew, for another language say, has no screens for a moment, and then a start of its own to make. Asked
        // for by nobody, it waits as well until the player has left the farm alone a while: one who has just closed a lesson's
        // page is off to do what it showed. The hand rested under the cover too, but the player had no farm to look at then: one
        // who sets about dragging the view as soon as it shows has not left it alone. Nor has one who moves the pointer, as a
        // player does who comes back to the game and aims at the farm: the request would come under his tap.
        // The pointer is asked first, so that it is watched every frame.
        var (farmShownAt, pointer) = (Time.Elapsed, new PointerRest());
        yield return Wait.Until(() => pointer.HasRested(Attention.LookAboutSeconds) && UI_Manager.Existing is { } screens
            && Attention.IsFree(screens) && Input.HandHasRested(Attention.LookAboutSeconds)
            && Time.Elapsed - farmShownAt >= Attention.LookAboutSeconds);
        if (UI_Manager.Existing is { } screens && screens.uI_InstantPopUpManager.ClosedCount != popUpsClosed)
        {
            Journal.Info("[CustomReviewer] The start's pop-ups came first. Rate Us waits for the next chance.");
            GameControl.control.playerData.lastRateDate = lastAsked;
            AutoSaveManager.ChangesMade = true;
            yield break;
        }
        _effectiveReviewer.ShowRateUs(onViewHideAction: null);
    }
}
