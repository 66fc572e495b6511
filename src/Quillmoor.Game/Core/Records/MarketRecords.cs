/*
 * Saved records of the market and the mailbox, which both keep their offers as lists of
 * StrMarketItem. As that is a struct, a changed copy must be written back into its list.
 */
namespace Quillmoor.Core;

/// <summary>The player's stall, and what the neighbour's stall offers to this player.</summary>
[Serializable]
public sealed class GridEleMarket : GridEleBase
{
    public long LastPublishedTime;
    public List<StrMarketItem> MarketItems = [];
    public int SlotCount;
    public long LastTimeGenerated_Mike;
    public List<StrMarketItem> MikeItems = [];
    public int SlotCountMike;
}

[Serializable]
public sealed class GridEleMailBox : GridEleBase
{
    public long LastLoadedTime;
    public List<StrMarketItem> MarketItems = [];
}

[Serializable]
public struct StrMarketItem
{
    public int ItemId;
    public string AdvertiserId;
    public string AdvertiserName;
    public int AdvertiserLevel;
    public string BuyerName;
    public long PublicationTime;
    public MarketItemState MarketItemState;
    public Resource Resource;
    public int Amount;
    public int Cost;
    public int expirationLoop;
    public bool Advertised;
    public string AdvertisedItemID;
}

/// <summary>
/// The numbers are explicit up to Selling; Sold follows as 101, so a member inserted between them
/// would shift it.
/// </summary>
public enum MarketItemState
{
    None = 0,
    Upgrade = 1,
    Selling = 100,
    Sold,
}
