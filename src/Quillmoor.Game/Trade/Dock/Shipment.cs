namespace Quillmoor.Trade;

/// <summary>The next ship, and what the one before it has earned. The coins of both rewards are ship points.</summary>
/// <param name="ETA">The game time of its arrival.</param>
/// <param name="ETD">The game time at which it leaves, loaded or not.</param>
public sealed record Shipment(List<StrDockCrate> Crates, long ETA, long ETD, StrRewardEarned Reward, StrRewardEarned Payout)
{
    public const int Rows = 3;

    public static bool IsFilled(StrDockCrate crate) => crate.State is OrderState.Ready or OrderState.ReadyByHelp;

    /// <summary>How long a ship stays moored, in milliseconds.</summary>
    public static long DrawStay(SO_GridEle_DockData dock) => Dice.Whole(dock.ETDMin, dock.ETDMax) * Countdown.Minute;

    public static long LongestStay(SO_GridEle_DockData dock) => dock.ETDMax * Countdown.Minute;
}
