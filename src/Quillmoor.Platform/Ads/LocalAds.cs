/*
 * Plays the part of an advert network inside the game, showing cards through SystemSheet.
 * Initialize must have been answered before a video counts as available, and an interstitial must
 * be loaded before it can be shown. Both kinds end in the shared Show, which answers through Soon,
 * so callers hear the outcome after their call has returned.
 */
namespace Quillmoor.Platform;

/// <summary>Stands in for an advertising network: its adverts are farming tips, and they earn nothing.</summary>
public sealed class LocalAds : IAdsService
{
    private const string NetworkName = "quillmoor_local";
    private const double SecondsBetweenInterstitials = 60;

    /// <summary>
    /// The time, on the Time.Elapsed clock, at which each placement may be used again; a placement
    /// without an entry reads as 0.
    /// </summary>
    private readonly Dictionary<string, double> cappedUntil = [];
    private bool isReady;
    private bool isPaused;

    public event Action? AvailabilityChanged;

    public event Action<AdImpression>? ImpressionRecorded;

    /// <summary>Off, the network has nothing to show.</summary>
    public bool IsStocked
    {
        get;
        set
        {
            field = value;
            Soon.Do(() => AvailabilityChanged?.Invoke());
        }
    } = true;

    public bool FailsToShow { get; set; }

    public bool HasVideo => isReady && IsStocked;

    public bool HasInterstitial { get; private set; }

    public void Initialize(Action onReady) => Soon.Do(() =>
    {
        // Set before either callback, so that a listener asking for HasVideo already gets the new
        // answer.
        isReady = true;
        onReady();
        AvailabilityChanged?.Invoke();
    });

    public void ShowVideo(string placement, Action<AdEvent> report) => Show(placement, HasVideo, isRewarded: true, report);

    public void LoadInterstitial(Action<string?> onLoaded) => Soon.Do(() =>
    {
        HasInterstitial = IsStocked;
        onLoaded(IsStocked ? null : "No advert is in stock");
    });

    /// <summary>
    /// An interstitial asked for at 100 seconds caps its placement until 160. ShowInterstitial does
    /// not check this itself, so asking first is up to the caller.
    /// </summary>
    public bool IsCapped(string placement) => Time.Elapsed < cappedUntil.GetValueOrDefault(placement);

    public void ShowInterstitial(string placement, Action<AdEvent> report)
    {
        // HasInterstitial is read here, before the next statement clears it; the other way round
        // every show would fail. That statement runs whatever the outcome, so a failed show also
        // uses up the loaded advert and starts the cap.
        Show(placement, HasInterstitial, isRewarded: false, report);
        (HasInterstitial, cappedUntil[placement]) = (false, Time.Elapsed + SecondsBetweenInterstitials);
    }

    public void SetPaused(bool paused) => isPaused = paused;

    private void Show(string placement, bool isLoaded, bool isRewarded, Action<AdEvent> report) => Soon.Do(() =>
    {
        if (!isLoaded || FailsToShow)
        {
            report(AdEvent.ShowFailed);
            return;
        }
        // Like a network that rewards as the video ends, before the player closes it.
        SystemSheet.Show(close => new AdCard(isRewarded, () => isPaused, onWatched: () =>
        {
            if (isRewarded)
            {
                report(AdEvent.Rewarded);
            }
        }, onLeft: () =>
        {
            close();
            report(AdEvent.Closed);
        }));
        report(AdEvent.Opened);
        ImpressionRecorded?.Invoke(new(NetworkName, placement, NetworkName, "farming_tips", isRewarded ? "rewarded_video" : "interstitial", Revenue: 0));
    });
}
