namespace Quillmoor.Production;

/// <summary>
/// The wait for one good, in game milliseconds. Nothing is counted down: every answer comes from the start time and the clock,
/// so moving the start is all that a speed-up does.
/// </summary>
/// <param name="BuffOffset">What visitors' missions add to the wait; negative when they shorten it.</param>
/// <param name="MasteryOffset">What the building's mastery adds; never positive.</param>
public readonly record struct Countdown(SO_ResourceData Good, long Start, long BuffOffset = 0, long MasteryOffset = 0)
{
    public const long Second = 1000;
    public const long Minute = 60 * Second;

    /// <summary>Below this price in diamonds, a wait is not worth a video.</summary>
    private const int LeastPriceForVideo = 2;

    /// <summary>A skipped wait is set back by this many durations, so that no debuff can make it unfinished again.</summary>
    private const int DurationsSkipped = 10;

    /// <summary>The good's own time, without offsets.</summary>
    public long Duration => DurationOf(Good);

    public long Offset => BuffOffset + MasteryOffset;
    public long Remaining => Duration + Offset - GameTime.Since(Start);
    public long SecondsLeft => Remaining / Second;

    /// <summary>Less than a whole second is left.</summary>
    public bool IsDone => SecondsLeft <= 0;

    /// <summary>Of the good's own time; a debuff keeps it at 1 for a while.</summary>
    public float ShareLeft => GameTime.Share(SecondsLeft * Second, Duration);

    public ShowTextMode TextMode => BuffOffset < 0 ? ShowTextMode.Buff : BuffOffset > 0 ? ShowTextMode.Debuff : ShowTextMode.Regular;

    /// <summary>The diamonds that a panel asks for finishing now.</summary>
    public int ShownPrice => PriceFor(ShareLeft);

    /// <summary>The diamonds that finishing now costs: a share of the wait as the offsets have made it.</summary>
    public int ChargedPrice => PriceFor(GameTime.Share(Remaining, Duration + Offset));

    /// <summary>The start time that makes it finished.</summary>
    public long SkippedStart => GameControl.ServerTime - DurationsSkipped * Duration;

    /// <summary>What a video does: the time that was left, offsets aside, and how far the start moves back.</summary>
    public (long Before, long Cut) Halving => (Remaining - Offset, (long)((Remaining - Offset) * 0.5f));

    public static long DurationOf(SO_ResourceData good) => good.TimeToProduce * Minute;

    /// <summary>The wait for an entry at a kind of producer, with the missions that concern that kind.</summary>
    public static Countdown For(StrResource entry, GridElement producer)
    {
        var good = Data_Manager.instance.Good(entry.ResDef);
        return new Countdown(
            good, entry.sProdTime, MissionBuffs.GetOffsetProduction(producer, entry.sProdTime, entry.sProdTime + DurationOf(good)));
    }

    /// <summary>
    /// The time saved over <paramref name="span"/> by working faster by <paramref name="ratio"/>; single precision, cut towards zero.
    /// </summary>
    public static long TimeSaved(float span, float ratio) => (long)(span - span / (ratio + 1));

    public static bool OffersVideo(int price, bool adUsed, string placement) =>
        price >= LeastPriceForVideo && !adUsed && RewardedVideo.IsAvailable(placement);

    /// <summary>Spends the diamonds for a speed-up or a slot, or opens the shop when there are too few.</summary>
    public static bool TryPay(int diamonds, Vector3 at, ExpenseType reason = ExpenseType.INSTANT_RESOURCE)
    {
        var paid = ExpenseManager.Instance.TrySpendDiamonds(diamonds, at, reason);
        if (paid)
        {
            AutoSaveManager.ChangesMade = true;
        }
        else
        {
            UI_Manager.instance.ShowDiamondsPanel();
        }
        return paid;
    }

    public int PriceFor(float shareLeft) => HelperGameControl.DiamondsToInstantBuyRatio(Good.Cost_InstantProd, shareLeft);

    /// <summary>Writes the time, the bar, the price and the video offer into a producer's panel.</summary>
    public void ShowOn(IUIActivableGridElement panel, bool adUsed, string videoPlacement, bool isFree = false)
    {
        var price = isFree ? 0 : ShownPrice;
        panel.SetResInProductionTimer(Math.Max(0, SecondsLeft), TextMode);
        panel.SetResInProductionBarFillAmount(1 - ShareLeft);
        panel.SetResInProductionDiamonds(price, OffersVideo(price, adUsed, videoPlacement));
    }

    /// <summary>After a video: halves this wait if it was watched, and opens the producer's panel again either way.</summary>
    public void EndVideo(bool watched, ref StrResource entry, ref bool adUsed, GridElementLogic producer, IUIActivableGridElement panel)
    {
        var (before, cut) = Halving;
        if (watched)
        {
            entry.sProdTime -= cut;
            adUsed = AutoSaveManager.ChangesMade = true;
        }
        producer.ActivateElement_Interface();
        if (watched)
        {
            panel.ActivateReduceTimeEffect(before, cut);
        }
    }
}
