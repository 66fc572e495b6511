namespace Quillmoor.Cloud;

/// <summary>How the tree is cut into records, the rows of the store, and which of their children queries can order by.</summary>
internal static class Schema
{
    /// <summary>The length of the path of the record that holds a place: NewUsers/{id}, but LiveOps/{category}/{group}/{id}.</summary>
    public static int RecordDepth(ReadOnlySpan<string> path) => path is ["LiveOps", ..] ? 4 : 2;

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
