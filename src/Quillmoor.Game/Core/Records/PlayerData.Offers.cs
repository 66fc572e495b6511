namespace Quillmoor.Core;

// The bookkeeping of offers and videos.
public sealed partial class PlayerData
{
    /// <summary>The entry of <see cref="videoRewardWatchCount"/> that counts all placements together.</summary>
    public const string AllVideos = "TOTAL";

    public bool OfferDateExists(UI_IAP_Button.IAPType type) => PreviousOffersDates?.ContainsKey(type) == true;

    public void SetOfferDate(UI_IAP_Button.IAPType type) => (PreviousOffersDates ??= [])[type] = GameControl.ServerTime;

    /// <summary>Whole seconds left of an offer that lasts <paramref name="duration"/> seconds from when it was shown.</summary>
    /// <param name="type">The offer.</param>
    /// <param name="duration">Its length in seconds.</param>
    /// <param name="boughtCondition">A purchase ends the offer.</param>
    public long GetOfferRemainingTime(UI_IAP_Button.IAPType type, long duration, bool boughtCondition)
    {
        if (!OfferDateExists(type) || (boughtCondition && SalesOnPeriod?.GetValueOrDefault(type) > 0))
            return 0;
        long end = PreviousOffersDates![type] + (duration * TimeSpan.MillisecondsPerSecond);
        return Math.Max(GameTime.Until(end, duration * TimeSpan.MillisecondsPerSecond), 0) / TimeSpan.MillisecondsPerSecond;
    }

    public void ResetSalesOnPeriod(UI_IAP_Button.IAPType type) => (SalesOnPeriod ??= [])[type] = 0;

    public void IncrementSalesOnPeriod(UI_IAP_Button.IAPType type) => CountOne(SalesOnPeriod ??= [], type);

    public int GetVideoRewardWatchCount(string placementID) => (videoRewardWatchCount ??= []).GetValueOrDefault(placementID);

    public void TrackVideoWatched(string placementID)
    {
        CountOne(videoRewardWatchCount ??= [], placementID);
        CountOne(videoRewardWatchCount, AllVideos);
    }

    private static void CountOne<T>(Dictionary<T, int> counts, T key) where T : notnull => counts[key] = counts.GetValueOrDefault(key) + 1;
}
