/*
 * Prepares a player's data so that the board starts with one order of known goods and rewards,
 * against which tests can compare exact amounts.
 */
namespace Quillmoor.Game.Tests.Trade;

internal static class OrderFarms
{
    public const int Coins = 25;
    public const int Xp = 8;

    /// <summary>Makes the first order one for three of a good.</summary>
    public static Action<PlayerData> Ordering(Resource good) => player => player.GRID_ELE.GridEleOrderBoard!.Orders =
    [
        new StrOrder
        {
            // The creation time of 1 lets tests see when the slot has been refilled.
            State = OrderState.Regular, OrderOrigen = OrderOrigen.Shop, OrderRequirements = [new(good, 3)], CoinsReward = Coins, ExpReward = Xp,
            CreationTime = 1, HelpeprId = "", HelpeprName = "",
        },
    ];
}
