namespace Quillmoor.Core;

// A purchase at a friend's stall may reach the cloud and lose its answer to a quit. Its price stays out of the coins, and the
// purchase is kept in the save, until the seller's slot has said whether it went through.
public sealed partial class PlayerData
{
    /// <summary>The sales being bought, each with the seller's user id as its <see cref="StrMarketItem.AdvertiserId"/>.</summary>
    public List<StrMarketItem>? PurchasesUnderWay;
}
