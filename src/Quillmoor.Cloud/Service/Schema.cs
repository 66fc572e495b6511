namespace Quillmoor.Cloud;

/// <summary>How the tree is cut into records, the rows of the store, and which of their children queries can order by.</summary>
internal static class Schema
{
    /// <summary>The length of the path of the record that holds a place: NewUsers/{id}, but LiveOps/{category}/{group}/{id}.</summary>
    /// <summary>The room of a player's list of friends: well over a thousand entries as the game writes them.</summary>
    public const int FriendsBytes = 256 << 10;

    public static int RecordDepth(ReadOnlySpan<string> path) => path is ["LiveOps", ..] ? 4 : 2;

    /// <summary>
    /// Whether a record of <paramref name="bytes"/> is within its limits. Other players write into a player's list of friends, so
    /// the list has a room of its own, and whatever they put there leaves the player's own room whole.
    /// </summary>
    public static bool Fits(string record, object value, int bytes)
    {
        var friends = record.StartsWith("NewUsers/", StringComparison.Ordinal) && Tree.Get(value, "Friends", "MyFriends") is { } list
            ? TreeJson.Bytes(list).Length
            : 0;
        return friends <= FriendsBytes && bytes - friends <= CloudLimits.JsonBytes;
    }

    public static string[] IndexesOf(ReadOnlySpan<string> parent) => parent switch
    {
        ["FriendsQuery"] => ["DisplayName", "UniqueId"],
        ["FriendsQueryFacebook"] => ["FbId"],
        ["MarketItemsQuery"] => ["PublicationTime"],
        ["LiveOps", _, _] => ["start_date"],
        _ => [],
    };

    /// <summary>What a new cloud starts with.</summary>
    public static TreeWrite[] Seeds =>
    [
        TreeWrite.FromJson("MetaData/ServerVer", """{ "Type": 0, "Version": "1.0.0" }"""),
        TreeWrite.FromJson("MetaData/StaticValues/RedisId", """{ "Id": 1000 }"""),
    ];
}
