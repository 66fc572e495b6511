namespace Quillmoor.Core;

// Counts over the player's history of videos and purchases.
public static partial class HelperGameControl
{
    private const int PayerCycleDays = 3;

    public static int CheckAdsIAPProfileCountFor(PurchaseTypeProfile purchaseTypeProfile) =>
        GameControl.control.playerData.AdsIAPProfile.Count(entry => entry.purchaseType == purchaseTypeProfile);

    /// <summary>The day within the running three-day cycle, and what was watched and bought in the cycle before it.</summary>
    /// <param name="firstOpenDaysOffset">The age of the farm, in days, at which the first cycle starts.</param>
    /// <param name="checkTimeFromNow">Counts the running cycle too.</param>
    public static (int Day, int Videos, int Purchases) IsPayerForThreeDays(int firstOpenDaysOffset, bool checkTimeFromNow)
    {
        const long day = TimeSpan.MillisecondsPerDay;
        var player = GameControl.control.playerData;
        long now = GameControl.ServerTime;
        var (days, rest) = Math.DivRem(now - player.firstOffer, day);
        int dayInCycle = (int)(days - firstOpenDaysOffset) % PayerCycleDays;
        long cycleStart = now - rest - Math.Max(0, dayInCycle) * day;
        var counted = Enumerable.Reverse(player.AdsIAPProfile)
            .TakeWhile(entry => entry.time >= cycleStart - PayerCycleDays * day)
            .Where(entry => checkTimeFromNow || entry.time <= cycleStart)
            .ToList();
        int videos = counted.Count(entry =>
            entry.purchaseType is (>= PurchaseTypeProfile.Ad_WITCH_HOUSE and <= PurchaseTypeProfile.Ad_FLASH_MULTIPLIER) or PurchaseTypeProfile.Ad_TEST);
        return (dayInCycle, videos, counted.Count - videos);
    }
}
