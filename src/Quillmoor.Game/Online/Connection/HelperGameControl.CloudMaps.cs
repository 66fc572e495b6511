/*
 * Turns orders, market items and friends into string-keyed dictionaries, the first two of which
 * PlayerNode nests into a player's node. The keys are spelled out by hand, so a field added to a
 * record is not written until it gets a line here. Lists pass through IndexedMap, whose keys keep
 * each item's position, and SharedRecords compares the local and cloud lists by position.
 */
namespace Quillmoor.Core;

// Value records as the maps that the live database stores. Enumerations go in as their numbers, null texts as absent keys.
public static partial class HelperGameControl
{
    /// <summary>
    /// Null requirements become an empty map instead of throwing. Two requirements with amounts 4
    /// and 2 become key "0" with Amount 4 and key "1" with Amount 2.
    /// </summary>
    public static Dictionary<string, object?> StrOrderToFBFriendlyMap(StrOrder order) => new()
    {
        ["Id"] = order.Id,
        ["State"] = (int)order.State,
        ["OrderOrigen"] = (int)order.OrderOrigen,
        ["StartRemoveTime"] = order.StartRemoveTime,
        ["OrderRequirements"] = IndexedMap(order.OrderRequirements ?? [], line => new() { ["Resource_Def"] = (int)line.Resource_Def, ["Amount"] = line.Amount }),
        ["CoinsReward"] = order.CoinsReward,
        ["ExpReward"] = order.ExpReward,
        ["CreationTime"] = order.CreationTime,
        ["HelpReqTime"] = order.HelpReqTime,
        ["HelpeprId"] = order.HelpeprId,
        ["HelpeprName"] = order.HelpeprName,
    };

    /// <summary>
    /// MarketItemState and Resource are stored as bare numbers, so renumbering either enumeration
    /// changes what stored items mean.
    /// </summary>
    public static Dictionary<string, object?> StrMarketItemToFBFriendlyMap(StrMarketItem item) => new()
    {
        ["ItemId"] = item.ItemId,
        ["AdvertiserId"] = item.AdvertiserId,
        ["AdvertiserName"] = item.AdvertiserName,
        ["AdvertiserLevel"] = item.AdvertiserLevel,
        ["BuyerName"] = item.BuyerName,
        ["PublicationTime"] = item.PublicationTime,
        ["MarketItemState"] = (int)item.MarketItemState,
        ["expirationLoop"] = item.expirationLoop,
        ["Resource"] = (int)item.Resource,
        ["Amount"] = item.Amount,
        ["Cost"] = item.Cost,
        ["Advertised"] = item.Advertised,
        ["AdvertisedItemID"] = item.AdvertisedItemID,
    };

    /// <summary>
    /// FacebookId and IsNPC stay out of the map. Status is text already and goes in as it is.
    /// </summary>
    public static Dictionary<string, object?> StrFriendToFBFriendlyMap(StrFriend friend) => new()
    {
        ["DisplayName"] = friend.DisplayName,
        ["IsMigrated"] = friend.IsMigrated,
        ["Level"] = friend.Level,
        ["Status"] = friend.Status,
        ["UserId"] = friend.UserId,
        ["needsHelp"] = friend.needsHelp,
    };

    /// <summary>A list as a map from each index, in decimal, to that item's map.</summary>
    public static Dictionary<string, object?> IndexedMap<T>(IEnumerable<T> items, Func<T, Dictionary<string, object?>> toMap) =>
        items.Index().ToDictionary(entry => $"{entry.Index}", object? (entry) => toMap(entry.Item));
}
