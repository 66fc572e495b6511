namespace Quillmoor.Rewards;

// Rewarded videos: one at a time, within the day's limits, each with exactly one outcome.
public sealed partial class AdsBuilding
{
    /// <summary>How long after a video's first news its outcome is told: time enough for a reward that trails the close.</summary>
    public const float OutcomeSeconds = 1;

    private bool isPlaying;
    private Showing? showing;

    /// <summary>Adds to the history that the special offers look at.</summary>
    public static void AddToProfile(PurchaseTypeProfile type) => Player.AdsIAPProfile.Add(new() { time = GameControl.ServerTime, purchaseType = type });

    /// <param name="placementID">None asks only whether there is a video, whatever has been watched today.</param>
    public bool IsVideoRewardAvailable(string? placementID) =>
        IsDevelopment || (ads.HasVideo && (placementID == null || (IsBelowLimit(placementID) && IsBelowLimit(TOTAL_ADS))));

    /// <summary>True when a video will start. Either way the callback is called once: with true when the video was watched to its reward.</summary>
    public bool TryPlayVideoReward(string placementName, Action<bool> onVideoRewardedAction, float videoStartDelay)
    {
        if (IsDevelopment)
        {
            onVideoRewardedAction(true);
            AddToProfile(PurchaseTypeProfile.Ad_TEST);
            return true;
        }
        if (isPlaying || !IsVideoRewardAvailable(placementName))
        {
            onVideoRewardedAction(false);
            return false;
        }
        isPlaying = true;
        StartTask(PlayCoRo(placementName, onVideoRewardedAction, videoStartDelay));
        return true;
    }

    public void TrackVideoWatched(string placementID)
    {
        if (!CountsAreTodays())
        {
            Player.videoRewardWatchCount?.Clear();
        }
        Player.lastVideoRewardTime = LocalNow;
        Player.TrackVideoWatched(placementID);
        UpdateVisuals();
    }

    private static bool CountsAreTodays() => Player.lastVideoRewardTime.Date == LocalNow.Date;

    private static bool IsBelowLimit(string placement) =>
        (CountsAreTodays() ? Player.GetVideoRewardWatchCount(placement) : 0) < ConfigManager.GetVideoWatchLimit(placement);

    private static PurchaseTypeProfile ProfileOf(string placement) => placement switch
    {
        WITCH_HOUSE => PurchaseTypeProfile.Ad_WITCH_HOUSE,
        "production_buildings" or "production_animals" or "production_farmland" or "production_plants" => PurchaseTypeProfile.Ad_PRODUCTION,
        MYSTERY_BOXES or MYSTERY_BOXES_OPEN => PurchaseTypeProfile.Ad_MYSTERY_BOXES,
        "accept_missions" => PurchaseTypeProfile.Ad_MISSION_ACCEPTED,
        WHEEL_BUY_SPIN => PurchaseTypeProfile.Ad_WHEELOFFORTUNE_BUYSPIN,
        FLASH_MULTIPLIER => PurchaseTypeProfile.Ad_FLASH_MULTIPLIER,
        _ => PurchaseTypeProfile.Ad_TEST,
    };

    private IEnumerator<Wait> PlayCoRo(string placement, Action<bool> onEnded, float delay)
    {
        yield return Wait.Seconds(delay);
        var video = showing = new Showing(placement, onEnded);
        ads.ShowVideo(placement, news => video.Heard.Add(news));
        // A reward that comes before the close is paid after it, where the player sees it arrive; one that trails the close, as ever.
        yield return Wait.Until(() => video.Heard.Contains(AdEvent.Closed) || video.Heard.Contains(AdEvent.ShowFailed));
        yield return Wait.Seconds(OutcomeSeconds);
        Tell(video);
    }

    /// <summary>A video watched to its reward whose advert is still up is paid as the game is put away, which may be its close.</summary>
    private void SettleBeforeQuitting(bool paused)
    {
        if (paused && showing is { } video && video.Heard.Contains(AdEvent.Rewarded))
        {
            Tell(video);
        }
    }

    private void Tell(Showing video)
    {
        if (video.Told)
        {
            return;
        }
        (video.Told, isPlaying) = (true, false);
        if (showing == video)
        {
            showing = null;
        }
        var outcome = video.Heard.Contains(AdEvent.Rewarded) ? AdState.SUCCESS : video.Heard.Contains(AdEvent.ShowFailed) ? AdState.ERROR : AdState.DISRUPTED;
        if (outcome == AdState.SUCCESS)
        {
            // Counted first, so that the caller sees what is left of the day's limit; saved last, with what the caller has paid.
            TrackVideoWatched(video.Placement);
            Player.adsWatched++;
            AddToProfile(ProfileOf(video.Placement));
            video.OnEnded(true);
            GameControl.control.SaveGame_TimeCheck(forceSave: true);
        }
        else
        {
            video.OnEnded(false);
        }
        AnalyticsService.TrackEvent(new EV_AdView(AdType.REWARDED, video.Placement, outcome));
    }

    /// <summary>The video on screen, what its network has said of it, and whether its outcome has been told.</summary>
    private sealed class Showing(string placement, Action<bool> onEnded)
    {
        public string Placement { get; } = placement;
        public Action<bool> OnEnded { get; } = onEnded;
        public HashSet<AdEvent> Heard { get; } = [];
        public bool Told { get; set; }
    }
}
