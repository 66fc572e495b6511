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
            screens.StartTask(AskWhenFreeCoRo());
        }
        else
        {
            Journal.Info("[CustomReviewer] Conditions to show Rate Us are not met. Try again later.");
            onViewHideAction?.Invoke();
        }
    }

    private IEnumerator<Wait> AskWhenFreeCoRo()
    {
        yield return Wait.NextFrame;
        yield return Attention.UntilFree();
        _effectiveReviewer.ShowRateUs(onViewHideAction: null);
    }
}
