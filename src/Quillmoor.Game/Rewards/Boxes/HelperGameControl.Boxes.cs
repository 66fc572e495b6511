using static Quillmoor.Core.SO_MysteryBox;

namespace Quillmoor.Core;

// The draws behind a mystery box.
public static partial class HelperGameControl
{
    public static StrBoxData GenRandomBox()
    {
        var boxes = Data_Manager.instance.MysteryBox_Data.Boxes;
        return boxes[GetRandWeightInt([.. boxes.Select(box => box.rewardPerc)])];
    }

    /// <summary>The last entry whose top share of a hundred holds the roll; the first when none does.</summary>
    public static int GetRandWeightInt(int[] weight)
    {
        int roll = Dice.Whole(0, 100);
        return Math.Max(0, Array.FindLastIndex(weight, share => roll >= 100 - share));
    }

    /// <summary>What the box can hold at the player's level: coins, diamonds, and the supplies and tickets that are unlocked.</summary>
    public static List<StrRewardBoxData> EligibleBoxRewards(StrBoxData boxData) =>
    [
        .. boxData.Reward.Where(prize => prize.IsCoin || prize.IsDiamond
            || (Data_Manager.instance.FindResourceData(prize.Def) is { } good
                && good.UnlockLevel <= GameControl.control.playerData.Level
                && (IsSupply(good.ResCat) || good.ResCat == ResCategory.Ticket))),
    ];

    /// <summary>Nothing, when nothing is eligible.</summary>
    public static StrRewardEarned GenBoxReward(StrBoxData boxData)
    {
        var prizes = EligibleBoxRewards(boxData);
        return GetMystBoxWeightRandom(prizes) is >= 0 and var drawn ? RewardOf(prizes[drawn]) : default;
    }

    public static StrRewardEarned RewardOf(StrRewardBoxData prize) =>
        prize.IsDiamond ? new(diamonds: prize.Amount)
        : prize.IsCoin ? new(coins: prize.Amount)
        : new(good: new(prize.Def, Data_Manager.instance.Good(prize.Def).ResCat, prize.Amount));

    public static int GetMystBoxWeightRandom(List<StrRewardBoxData> prizes) => DrawByWeight([.. prizes.Select(prize => prize.Prob)]);

    /// <summary>An index, each as likely as its weight; -1 when nothing has any.</summary>
    public static int DrawByWeight(List<int> weights)
    {
        int roll = Dice.Whole(0, weights.Sum());
        return weights.FindIndex(weight => (roll -= weight) < 0);
    }

    public static bool IsSupply(ResCategory category) =>
        category is ResCategory.Supplies_Clearing or ResCategory.Supplies_Upgrade or ResCategory.Supplies_Expansion;
}
