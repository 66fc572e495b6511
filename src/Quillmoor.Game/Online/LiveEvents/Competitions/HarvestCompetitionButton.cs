/*
 * Puts the harvest competition on a button that opens its popup and reflects the current phase. A
 * request for the competition starts a retrieval routine while none is cached; once found, it is
 * cached and the button redraws. Claiming the reward raises the competition's own event, which
 * redraws the button and hides its face.
 */
namespace Corvane.LiveOps.Views.Competition;

/// <summary>Fetches the player's competition, and shows from then until its reward is claimed. The next week's comes with the next farm load.</summary>
public sealed class HarvestCompetitionButton : ALiveOpsButton<HarvestCompetition>
{
    private const int MostRetries = 5;
    private const float RetrySeconds = 5;

    private readonly Button face;
    private readonly Pulse beckoning;
    private readonly Badge _notificationIcon;
    private readonly ConnectionManager connection = ConnectionManager.instance;
    private HarvestCompetition? _cachedCompetition;
    private TimedTask? retrieving;

    public HarvestCompetitionButton()
    {
        face = NewFace("Competition", Icons.Get("trophy"), PopUpType.LIVE_OPS_HARVEST);
        _notificationIcon = face.Add(new Badge());
        beckoning = Add(new Pulse { face });
    }

    protected override int GetLiveOpUnlockLevel() => ConfigManager.GetLiveOpsCompetitionsUnlockLevel();

    protected override LiveOpSchedule? GetNextSchedule() => CompetitionsManager.GetNextCompetitionSchedule();

    protected override HarvestCompetition? GetCurrentLiveOp()
    {
        if (_cachedCompetition is null)
        {
            // The answer comes later, so this call still returns null; the routine refreshes the
            // button when it has a result.
            RestartTask(ref retrieving, DelayedRetrieveCompetition());
        }
        return _cachedCompetition;
    }

    protected override void OnUiRefresh()
    {
        face.Active = Current is { RewardClaimed: false };
        // Finished but unclaimed is the state that calls for a click, so badge, pulse and gift go
        // together and the timer, with nothing left to count, is hidden.
        _notificationIcon.Active = beckoning.IsPlaying = Current is { IsFinished: true };
        face.Icon!.Sprite = Icons.Get(beckoning.IsPlaying ? "gift" : "trophy");
        Timer.Parent!.Active = !beckoning.IsPlaying;
        if (Current?.IsWaitingForResults() == true)
        {
            Timer.SetEndTime(Current.GetResultsAvailableTime());
        }
    }

    protected override void OnCreated() => connection.OnOnlineStatusChange += OnlineStatusChanged;

    protected override void OnDestroyed()
    {
        connection.OnOnlineStatusChange -= OnlineStatusChanged;
        // The competition lives on in the player's data, so a handler left behind would refresh a
        // destroyed button.
        _cachedCompetition?.OnRewardClaimed -= RefreshUI;
    }

    private void OnlineStatusChanged(bool isOnline)
    {
        if (isOnline)
        {
            RefreshUI();
        }
    }

    private IEnumerator<Wait> DelayedRetrieveCompetition()
    {
        // Counting from 0 through 5 gives six attempts, each failed one followed by a 5-second
        // pause.
        for (int retries = 0; retries <= MostRetries; retries++)
        {
            // Until a sign-in has settled, it is not known whose farm this is.
            yield return Wait.While(() => connection.IsConnecting);
            var retrieval = CompetitionsManager.GetCurrentActiveCompetition();
            yield return Wait.For(retrieval);
            // The task has already completed, so this does not block; a failed one throws its
            // exception here.
            if (retrieval.GetAwaiter().GetResult() is { } competition)
            {
                // Cached before the refresh, so that a lookup during it returns the competition
                // and does not restart this routine.
                _cachedCompetition = competition;
                competition.OnRewardClaimed += RefreshUI;
                RefreshUI();
                yield break;
            }
            yield return Wait.Seconds(RetrySeconds);
        }
    }
}
