namespace Quillmoor.Core;

// A purchase at a friend's stall, or the withdrawal of an own sale, may reach the cloud and lose its answer to a quit. Its price
// stays out of the purse, and the deal is kept in the save, until the slot has said whether it went through.
public sealed partial class PlayerData
{
    /// <summary>The sales being bought, each with the seller's user id as its <see cref="StrMarketItem.AdvertiserId"/>.</summary>
    public List<StrMarketItem>? PurchasesUnderWay;

    /// <summary>The player's own sales being withdrawn, each with the diamonds of its withdrawal set aside.</summary>
    public List<StrMarketItem>? RemovalsUnderWay;
}
