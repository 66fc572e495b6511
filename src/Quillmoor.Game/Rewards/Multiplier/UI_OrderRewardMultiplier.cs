namespace Quillmoor.Rewards;

public sealed class UI_OrderRewardMultiplier // PENDING (rewards)
{
    public static void TryMultiplyOrderReward(StrOrder order, Action<StrOrder> afterMultiplyCallback) => afterMultiplyCallback(order);
}
