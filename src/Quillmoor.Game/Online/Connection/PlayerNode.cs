/*
 * Assembles a player's node as nested dictionaries from PlayerData. Of starts the board's and the
 * stall's records with the placement fields from PlaceOf, adds each one's own fields, and has
 * HelperGameControl convert the orders and items. Nothing here writes to the database; the caller
 * gets a fresh map.
 */
namespace Quillmoor.Online;

/// <summary>Builds a player's node of the live database: the board, the stall and what others may know of the farm.</summary>
public static class PlayerNode
{
    /// <summary>The whole node of a player who has no friends in it yet.</summary>
    public static Dictionary<string, object?> Of(PlayerData player, string? userId, long loginDate)
    {
        var (board, market) = (player.GRID_ELE.GridEleOrderBoard, player.GRID_ELE.GridEleMarket);
        // Friends gets only MyId: the entries in player.Friends are not copied.
        return new()
        {
            [KeyOf(board)] = new Dictionary<string, object?>(PlaceOf(board))
            {
                ["LastOrderTime"] = board.LastOrderTime,
                ["OrderFinished"] = HelperGameControl.StrOrderToFBFriendlyMap(board.OrderFinished),
                ["Orders"] = HelperGameControl.IndexedMap(board.Orders, HelperGameControl.StrOrderToFBFriendlyMap),
            },
            [KeyOf(market)] = new Dictionary<string, object?>(PlaceOf(market))
            {
                ["LastPublishedTime"] = market.LastPublishedTime,
                ["SlotCount"] = market.SlotCount,
                ["MarketItems"] = HelperGameControl.IndexedMap(market.MarketItems, HelperGameControl.StrMarketItemToFBFriendlyMap),
                ["LastTimeGenerated_Mike"] = market.LastTimeGenerated_Mike,
                ["SlotCountMike"] = market.SlotCountMike,
            },
            ["Friends"] = new Dictionary<string, object?> { ["MyId"] = userId },
            ["PlayerData"] = PublicProfile(player),
            ["logedInDate"] = loginDate,
        };
    }

    /// <summary>
    /// GameControl.ReadLevelOf reads PlayerData/Level, so renaming that key would make friend
    /// searches drop the player.
    /// </summary>
    public static Dictionary<string, object?> PublicProfile(PlayerData player) =>
        new() { ["DisplayName"] = player.DisplayName, ["Level"] = player.Level };

    /// <summary>
    /// An id of 7 gives "ge7". Board and stall need different ids, or the second would replace the
    /// first in the node.
    /// </summary>
    public static string KeyOf(GridEleBase record) => "ge" + record.id;

    private static Dictionary<string, object?> PlaceOf(GridEleBase record) => new()
    {
        ["id"] = record.id, ["GridEle_Def"] = record.GridEle_Def, ["X_Pos"] = record.X_Pos, ["Y_Pos"] = record.Y_Pos, ["Ori"] = record.Ori,
    };
}
