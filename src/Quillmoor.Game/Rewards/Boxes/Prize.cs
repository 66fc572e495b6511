/*
 * Chooses the one kind to show in a fixed order: coins, then diamonds, then a good whose data is
 * found. A reward with none of these falls through to the coin picture with its coin amount,
 * normally 0.
 */
namespace Quillmoor.Rewards;

/// <summary>A reward of one kind, as a screen shows it.</summary>
public readonly record struct Prize(long Amount, string TitleKey, Sprite Picture, SO_ResourceData? Good = null)
{
    public static Prize Of(StrRewardEarned reward)
    {
        if (reward.CoinsRew <= 0 && reward.DiamondsRew > 0)
        {
            return new(reward.DiamondsRew, "Orn_Diams_Title", Icons.Get("diamond"));
        }
        return reward.CoinsRew <= 0 && reward.ResourceRew.Balance > 0 && Data_Manager.instance.FindResourceData(reward.ResourceRew.Resource_Def) is { } good
            ? new(reward.ResourceRew.Balance, good.Name, good.sprActive, good)
            : new(reward.CoinsRew, "Orn_Coins_Title", Icons.Get("coin"));
    }
}
