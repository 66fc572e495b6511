namespace Quillmoor.Core;

/// <summary>
/// Grants rewards. The balances change at once; the counters on screen, and all that follows a new level, wait for the icons
/// that fly from <c>position</c>, a point of the screen. Goods are added whether or not there is room.
/// </summary>
public sealed class RewardManager
{
    private const float BonusDelay = 2.2f;
    private const float PiggyDelay = 1;

    public static RewardManager Instance => Runtime.Current.State<RewardManager>();

    public void EarnReward(StrRewardEarned reward, Vector2 position, SaleType saleType, string saleName = "")
    {
        EarnRewardAuxiliar(reward, position, StrRewardEarnedType.Regular);
        TryTrackReward(reward, saleType, saleName);
    }

    /// <summary>Grants a reward now, and returns what lets it fly from a point of the screen later.</summary>
    public Action<Vector2> Credit(StrRewardEarned reward, SaleType saleType, string saleName = "")
    {
        PayCurrencies(reward);
        var shown = StoreAndNote(reward.ResourceRew);
        TryTrackReward(reward, saleType, saleName);
        return position => ShowEffect(position, reward, shown, StrRewardEarnedType.Regular);
    }

    /// <summary>The bonus counts only when it names a good.</summary>
    public void EarnRewardWithBonus(
        StrRewardEarned reward, StrRewardEarned bonus, Vector2 position, SaleType saleType, string saleName = "")
    {
        EarnReward(reward, position, saleType, saleName);
        if (bonus.ResourceRew.Resource_Def != Resource.None)
            EarnBonus(bonus, position, saleType, saleName);
    }

    public void EarnBonus(StrRewardEarned bonus, Vector2 position, SaleType saleType, string saleName = "")
    {
        EarnRewardAuxiliar(bonus, position, StrRewardEarnedType.Bonus, BonusDelay);
        TryTrackReward(bonus, saleType, saleName);
    }

    /// <summary>Also drops a diamond into the piggy bank, while that is on offer and has room.</summary>
    public void EarnRewardWithPiggy(StrRewardEarned reward, Vector2 position, SaleType saleType, string saleName = "")
    {
        EarnReward(reward, position, saleType, saleName);
        if (UI_Manager.Existing?.uI_InstantPopUpManager.PopUpPiggyBank.TakesSavings() == true)
            EarnPiggy(position);
    }

    public void EarnPiggy(Vector2 position) =>
        EarnRewardAuxiliar(new StrRewardEarned(diamonds: 1), position, StrRewardEarnedType.PiggyBank, PiggyDelay);

    /// <summary>A reward that analytics do not hear of.</summary>
    public void EarnCheat(StrRewardEarned reward, Vector2 position) => EarnRewardAuxiliar(reward, position, StrRewardEarnedType.Regular);

    /// <summary>The grant itself, which gains one level at most. False for the piggy bank, which is paid when its icon lands.</summary>
    /// <remarks>A screen that brings its own <paramref name="effect"/> has the reward shown there at once, as a regular one.</remarks>
    public bool EarnRewardAuxiliar(
        StrRewardEarned reward, Vector2 position, StrRewardEarnedType type, float delay = 0, UI_ResourceEffect? effect = null)
    {
        bool paysPlayer = type != StrRewardEarnedType.PiggyBank;
        if (paysPlayer)
            PayCurrencies(reward);

        var shown = StoreAndNote(reward.ResourceRew);
        if (effect is not null)
            effect.AddResourceEffect(position, reward, shown, StrRewardEarnedType.Regular);
        else if (delay > 0)
            GameControl.control.CallLater(delay, () => ShowEffect(position, reward, shown, type));
        else
            ShowEffect(position, reward, shown, type);
        return paysPlayer;
    }

    public void TryTrackReward(StrRewardEarned reward, SaleType saleType, string saleName)
    {
        Track(CurrencyType.COINS, reward.CoinsRew);
        Track(CurrencyType.DIAMONDS, reward.DiamondsRew);
        if (reward.ResourceRew.Res_Cat == ResCategory.Ticket)
            Track(CurrencyType.TICKETS, reward.ResourceRew.Balance);

        void Track(CurrencyType currency, int amount)
        {
            if (amount > 0)
                AnalyticsService.TrackEvent(new EV_EarnVirtualCurrency(currency, amount, saleType, saleName));
        }
    }

    private static void PayCurrencies(StrRewardEarned reward)
    {
        var player = GameControl.control.playerData;
        bool levelsUp = HelperGameControl.CheckLevelUp(reward.XpRew);
        player.Coins += reward.CoinsRew;
        player.Diamonds += reward.DiamondsRew;
        player.Xp += reward.XpRew;
        if (levelsUp)
            GameControl.control.LevelUPAddINVItems(++player.Level);
    }

    private static GameControl.ResourceEffectExtraInfo StoreAndNote(StrINVRes good)
    {
        var (filledBefore, filledAfter) = Store(good);
        var player = GameControl.control.playerData;
        AutoSaveManager.ChangesMade = true;
        return new(player.Xp, player.Level, filledBefore, filledAfter);
    }

    private static (int FilledBefore, int FilledAfter) Store(StrINVRes good)
    {
        if (good.Resource_Def == Resource.None)
            return default;
        int before = InventoryStorage.Instance.GetStorageFilled(good.Resource_Def);
        InventoryManager.Instance.Add(good);
        return (before, InventoryStorage.Instance.GetStorageFilled(good.Resource_Def));
    }

    private static void ShowEffect(
        Vector2 position, StrRewardEarned reward, GameControl.ResourceEffectExtraInfo shown, StrRewardEarnedType type) =>
        UI_Manager.Existing?.uI_ResEffect.AddResourceEffect(position, reward, shown, type);
}
