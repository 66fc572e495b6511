namespace Quillmoor.Core;

// A purchase at a friend's stall, or the withdrawal of an own sale, may reach the cloud and lose its answer to a dropped link or a
// quit. What it costs stays out of the purse, and the deal is kept in the save, until the slot has said whether it went through.
public sealed partial class PlayerData
{
    /// <summary>The deals that the cloud has not yet answered, each with what was set aside for it.</summary>
    public List<StrDealUnderWay>? DealsUnderWay;

    /// <summary>Purchases under way as an earlier version saved them, each with its price set aside: read, then moved into <see cref="DealsUnderWay"/>.</summary>
    public List<StrMarketItem>? PurchasesUnderWay;

    /// <summary>Withdrawals under way as an earlier version saved them, which kept no amount: read, then moved into <see cref="DealsUnderWay"/>.</summary>
    public List<StrMarketItem>? RemovalsUnderWay;
}

/// <summary>A deal at a slot of a stall that waits for the cloud's answer.</summary>
[Serializable]
public struct StrDealUnderWay
{
    /// <summary>The sale as it was seen; for a purchase, its <see cref="StrMarketItem.AdvertiserId"/> is the seller's user id.</summary>
    public StrMarketItem Sale;

    /// <summary>Taken out of the purse when the deal began: coins for a purchase, diamonds for a withdrawal.</summary>
    public int SetAside;

    /// <summary>The player's own sale taken back; otherwise another player's bought.</summary>
    public bool IsWithdrawal;

    /// <summary>The stall's owner as <see cref="GameControl.IsSlotBusy"/> names it: null for the player's own.</summary>
    public readonly string? Owner => IsWithdrawal ? null : Sale.AdvertiserId;
}
