/*
 * Decides whether an interstitial may be shown, shows it, and loads the next one when it closes.
 * The count and time are written before the advert opens, so a failed showing counts too.
 */
namespace Quillmoor.Rewards;

// The advert that may follow a sent order.
public sealed partial class AdsBuilding
{
    /// <summary>
    /// Both cooldowns, in minutes, must be exceeded and not just reached: at exactly the configured
    /// number the answer is still no.
    /// </summary>
    public bool CanShowInterstitials() =>
        ConfigManager.AreInterstitialsEnabled()
        && (LocalNow - Player.lastInterstitialTime).TotalMinutes > ConfigManager.GetInterstitialCooldown()
        && (LocalNow - Player.lastVideoRewardTime).TotalMinutes > ConfigManager.GetInterstitialCooldownForVideorewards();

    public bool TryPlayInterstitial()
    {
        if (!CanShowInterstitials() || !ads.HasInterstitial || ads.IsCapped(TRUCK_ORDER))
        {
            return false;
        }
        // Must come before the next line, which overwrites the date compared here. A count of 3
        // becomes 4 on the same day and 1 on a new one.
        Player.interstitialWatchCount = Player.lastInterstitialTime.Date == LocalNow.Date ? Player.interstitialWatchCount + 1 : 1;
        Player.lastInterstitialTime = LocalNow;
        ads.ShowInterstitial(TRUCK_ORDER, OnInterstitialEvent);
        return true;
    }

    public void PreloadInterstitial() => ads.LoadInterstitial(failure =>
    {
        // A null failure means that the advert has loaded.
        if (failure == null)
        {
            Log.Warning("InterstitialAdReadyEvent");
        }
        else
        {
            Log.Error($"InterstitialAdLoadFailedEvent {failure}");
        }
    });

    private void OnInterstitialEvent(AdEvent news)
    {
        switch (news)
        {
            case AdEvent.Opened:
                AnalyticsService.TrackEvent(new EV_AdView(AdType.INTERSTITIAL, TRUCK_ORDER, AdState.SUCCESS));
                break;
            case AdEvent.ShowFailed:
                Log.Error($"InterstitialAdShowFailedEvent {TRUCK_ORDER}");
                AnalyticsService.TrackEvent(new EV_AdView(AdType.INTERSTITIAL, TRUCK_ORDER, AdState.ERROR));
                break;
            case AdEvent.Closed:
                PreloadInterstitial();
                break;
        }
    }
}
