using static Quillmoor.Core.GameControl;

namespace Quillmoor.Rewards;

/// <summary>The reward wheel's day, its prizes and its prices, over the saved <see cref="FortuneWheel"/>.</summary>
public static class WheelRules
{
    public const int ITEM_CNT = 8;
    public const int JackpotStars = 3;
    public const int DiamondPrize = 5;

    private const int FreeSpinHour = 12;
    private const int DearestSpin = 3;

    public static FortuneWheel Saved => control.playerData.miniGames.fortuneWheel;

    public static bool IsUnlocked => control.playerData.Level >= control.wheelOfFortuneLevel;

    /// <summary>What the first star pays; the second and third pay twice and three times that.</summary>
    public static int CoinsByLevel => control.playerData.Level * control.WheelOfFortuneStarMult;

    public static bool IsFreeSpinDue => IsUnlocked && IsAfternoon && (IsNewDay || Saved.spinsLeft > 0);

    private static bool IsAfternoon => Time.Calendar.GetLocalNow().Hour >= FreeSpinHour;

    private static bool IsNewDay =>
        Time.Calendar.GetLocalNow().Date > TimeZoneInfo.ConvertTime(DateTimeOffset.FromUnixTimeMilliseconds(Saved.lastFreeWheel), Time.Calendar.LocalTimeZone).Date;

    public static WheelOfFortunePrizeType KindOf(int slot) =>
        control.WOF_diamondsIndexes.Contains(slot) ? WheelOfFortunePrizeType.diamonds
        : control.WOF_jackpotIndexes.Contains(slot) ? WheelOfFortunePrizeType.jackpot_star
        : control.WOF_suppliesIndexes.Contains(slot) ? WheelOfFortunePrizeType.supplies_resource
        : WheelOfFortunePrizeType.normal_resource;

    /// <summary>Star and diamond slots carry a good too, which is neither shown nor paid.</summary>
    public static SO_ResourceData GoodOf(int slot) => Data_Manager.instance.Good((Resource)Saved.prices[slot].Resource_Def);

    /// <summary>Starts a new day if one is due, and draws new prizes then or when the saved ones do not suit their slots.</summary>
    public static void Refresh()
    {
        bool startsDay = IsNewDay && IsAfternoon;
        if (startsDay)
        {
            (Saved.lastFreeWheel, Saved.spinsLeft, Saved.diamCost, Saved.currJackPot) = (ServerTime, 1, 1, 0);
        }

        // Three stars are saved only while the jackpot's prize is on screen, and that save counted it paid.
        Saved.currJackPot %= JackpotStars;
        if (startsDay || Saved.prices?.Count != ITEM_CNT || !Enumerable.Range(0, ITEM_CNT).All(HoldsSuitableGood))
        {
            DrawPrizes();
            AutoSaveManager.ChangesMade = true;
        }
    }

    public static void RaisePrice() => Saved.diamCost += Saved.diamCost < DearestSpin ? 1 : 0;

    /// <summary>The slot that a spin aims for; any, when no slot has a weight.</summary>
    public static int DrawTarget() => HelperGameControl.DrawByWeight(control.WheelOfFortuneProbabilities) is >= 0 and var slot ? slot : Dice.Whole(0, ITEM_CNT);

    private static bool HoldsSuitableGood(int slot) =>
        Data_Manager.instance.FindResourceData((Resource)Saved.prices[slot].Resource_Def) is { } good && KindOf(slot) switch
        {
            WheelOfFortunePrizeType.supplies_resource => HelperGameControl.IsSupply(good.ResCat),
            WheelOfFortunePrizeType.normal_resource => !HelperGameControl.IsSupply(good.ResCat),
            _ => true,
        };

    /// <summary>Goods repeat when there are too few, and ordinary ones stand in while no supply is unlocked.</summary>
    private static void DrawPrizes()
    {
        var goods = Data_Manager.instance.FindResourcesDataLessThanLevel_WithoutTickets(control.playerData.Level).ToLookup(good => HelperGameControl.IsSupply(good.ResCat));
        var supplies = HelperGameControl.Shuffle(goods[true].ToList());
        var ordinary = HelperGameControl.Shuffle(goods[false].ToList());
        Saved.prices = [.. Enumerable.Range(0, ITEM_CNT).Select(slot =>
        {
            var choice = KindOf(slot) == WheelOfFortunePrizeType.supplies_resource && supplies.Count > 0 ? supplies : ordinary;
            return new SpinWheelReward { Res_Cat = SpinRewardType.Resource, Resource_Def = (int)choice[slot % choice.Count].Resource_Def };
        })];
    }
}
