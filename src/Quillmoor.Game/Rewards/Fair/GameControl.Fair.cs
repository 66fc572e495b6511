namespace Quillmoor.Core;

public sealed partial class GameControl
{
    /// <summary>Charges for finishing a booth, unseen by analytics, and pays its experience; false when diamonds are short.</summary>
    public bool CheckBuildInstant_FairBooth(int xpToAdd, int diamonds)
    {
        if (playerData.Diamonds < diamonds)
        {
            return false;
        }

        playerData.Diamonds -= diamonds;
        UI_Manager.Existing?.UpdateCoinsStats(CurrencyType.DIAMONDS, playerData.Diamonds);
        RewardManager.Instance.EarnReward(new StrRewardEarned(xpToAdd), Display.Center, SaleType.UNKNOWN);
        return true;
    }
}
