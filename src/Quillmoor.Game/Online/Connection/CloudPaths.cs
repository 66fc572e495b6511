namespace Quillmoor.Online;

/// <summary>
/// Where the game's records lie in the cloud. Check an id that another player wrote with <see cref="CloudPath.IsSegment"/> first.
/// </summary>
public static class CloudPaths
{
    public const string Players = "NewUsers";
    public const string FriendSearch = "FriendsQuery";
    public const string SocialSearch = "FriendsQueryFacebook";
    public const string Adverts = "MarketItemsQuery";
    public const string ServerVersion = "MetaData/ServerVer";
    public const string InviteCounter = "MetaData/StaticValues/RedisId";

    // "ge" and the ids that the starting layout gives the order board and the stall.
    public const string OrderBoardKey = "ge3";
    public const string MarketKey = "ge5";

    public static string Player(string userId) => $"{Players}/{userId}";

    public static string LoginDate(string userId) => $"{Player(userId)}/logedInDate";

    public static string Orders(string userId) => $"{Player(userId)}/{OrderBoardKey}/Orders";

    public static string MarketItems(string userId) => $"{Player(userId)}/{MarketKey}/MarketItems";

    public static string Friends(string userId) => $"{Player(userId)}/Friends/MyFriends";

    /// <summary>The entry that <paramref name="owner"/> keeps of <paramref name="friend"/>, relative to <see cref="Players"/>.</summary>
    public static string FriendEntry(string owner, string friend) => $"{owner}/Friends/MyFriends/{friend}";

    /// <summary>The profile that the version with the older account layout kept.</summary>
    public static string OldProfile(string userId) => $"Users/{userId}";

    public static string OldFriends(string userId) => $"{OldProfile(userId)}/friendList/MyFriends";

    /// <param name="preview">Preview builds keep their saves apart.</param>
    public static string SaveFile(string userId, bool preview = false) => $"{(preview ? "UsersPreview" : "Users")}/{userId}/{userId}.dat";
}
