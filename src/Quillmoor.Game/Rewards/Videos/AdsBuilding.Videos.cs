namespace Quillmoor.Rewards;

// Rewarded videos: one at a time, within the day's limits, each with exactly one outcome.
public sealed partial class AdsBuilding
{
    /// <summary>How long after a video's first news its outcome is told: time enough for a reward that trails the close.</summary>
    public const float OutcomeSeconds = 1;

    private bool isPlaying;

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
        HashSet<AdEvent> heard = [];
        ads.ShowVideo(placement, news => heard.Add(news));
        yield return Wait.Until(() => heard.Any(news => news != AdEvent.Opened));
        yield return Wait.Seconds(OutcomeSeconds);

        isPlaying = false;
        var outcome = heard.Contains(AdEvent.Rewarded) ? AdState.SUCCESS : heard.Contains(AdEvent.ShowFailed) ? AdState.ERROR : AdState.DISRUPTED;
        if (outcome == AdState.SUCCESS)
        {
            // Counted first, so that the caller sees what is left of the day's limit; saved last, with what the caller has paid.
            TrackVideoWatched(placement);
            Player.adsWatched++;
            AddToProfile(ProfileOf(placement));
            onEnded(true);
            GameControl.control.SaveGame_TimeCheck(forceSave: true);
        }
        else
        {
            onEnded(false);
        }
        AnalyticsService.TrackEvent(new EV_AdView(AdType.REWARDED, placement, outcome));
    }
}
