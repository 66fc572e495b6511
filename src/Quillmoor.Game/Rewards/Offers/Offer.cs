namespace Quillmoor.Rewards;

/// <summary>A special offer on this player's calendar. A showing starts on one of its days and runs for some hours, or until it is bought.</summary>
public sealed class Offer(OfferKind kind, SpecialOffer definition)
{
    private const int NoLimit = -1;

    public OfferKind Kind => kind;

    public int DiscountPercent => definition.DiscountPercent;

    public string BundleId => ConfigManager.GetBundleId(kind.Type);

    public bool HasCountDown => Conditions.DurationHours >= 0;

    /// <summary>The level from which it can be bought; before it the offer is only shown, and its clock stands at its full time.</summary>
    public int? SaleLevel { get; init; }

    public bool IsOnSale => Player.Level >= (SaleLevel ?? 0);

    public long SecondsLeft => !IsUnderLimit ? 0 : Remaining(Conditions.HideOnSale) is var left && left > 0 && !IsOnSale
        ? Conditions.DurationHours * TimeSpan.SecondsPerHour : left;

    /// <summary>Coins, diamonds, then the goods; a name that is no good's is left out.</summary>
    public List<StrRewardEarned> Rewards =>
    [
        .. new StrRewardEarned[] { new(coins: definition.CoinsReward), new(diamonds: definition.DiamondsReward) }.Where(reward => reward.CoinsRew > 0 || reward.DiamondsRew > 0),
        .. definition.Items.Select(item => SaleDetailExtensions.GoodReward(item.Type, item.Ammount)).OfType<StrRewardEarned>(),
    ];

    /// <summary>It is one of the offer's days, and the player may have it.</summary>
    public bool IsDueToday =>
        Conditions.Enabled && Player.Level >= Conditions.MinLevel && IsUnderLimit
        && DaysOn >= 0 && (Conditions.ReapearDays <= 0 || DaysOn % Conditions.ReapearDays == 0);

    private static PlayerData Player => GameControl.control.playerData;

    private OfferConditions Conditions => definition.Conditions;

    private int DaysOn => GetDaysSinceStart() - Conditions.MinDays;

    private bool IsUnderLimit =>
        Conditions.MaxOffers == NoLimit || HelperGameControl.CheckAdsIAPProfileCountFor(kind.PurchaseTypeProfile) < Conditions.MaxOffers;

    public static int GetDaysSinceStart() => (int)((GameControl.ServerTime - Player.firstOffer) / TimeSpan.MillisecondsPerDay);

    /// <summary>Starts a showing if one may start, and says whether one is on.</summary>
    public bool StartOrContinue()
    {
        HoldClockUntilOnSale();
        if (!CheckOfferOutOfPeriod())
        {
            return SecondsLeft > 0;
        }
        (Player.lastOfferDate, Player.lastOffer) = (GameControl.ServerTime, kind.PopUpType);
        Player.SetOfferDate(kind.Type);
        Player.ResetSalesOnPeriod(kind.Type);
        AutoSaveManager.ChangesMade = true;
        return true;
    }

    /// <summary>Before the offer can be bought, a showing that has begun stays at its start, so that all of its time lies after.</summary>
    public void HoldClockUntilOnSale()
    {
        if (!IsOnSale)
        {
            RestartShowing();
        }
    }

    /// <summary>A showing that is on begins again now; for the moment at which the offer goes on sale.</summary>
    public void RestartShowing()
    {
        if (Player.OfferDateExists(kind.Type) && Remaining(endsWhenBought: false) > 0)
        {
            Player.SetOfferDate(kind.Type);
            AutoSaveManager.ChangesMade = true;
        }
    }

    /// <summary>A one-time offer starts on its first day or never.</summary>
    private bool CheckOfferOutOfPeriod() =>
        Conditions.ReapearDays < 0 ? !Player.OfferDateExists(kind.Type) && DaysOn == 0 : Remaining(endsWhenBought: false) == 0;

    private long Remaining(bool endsWhenBought) => Player.GetOfferRemainingTime(kind.Type, Conditions.DurationHours * TimeSpan.SecondsPerHour, endsWhenBought);
}
