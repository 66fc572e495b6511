namespace Quillmoor.Cloud;

/// <summary>What the signed-in player <paramref name="me"/> may do. Whatever is not named here is refused.</summary>
/// <param name="isScheduled">Whether a competition, by its id and record, is the one that the schedule calls for.</param>
internal sealed class AccessRules(string me, StoredTree tree, Func<string, bool> fileExists, Func<string, object?, bool> isScheduled)
{
    private const long Selling = 100;
    private const long Sold = 101;
    private const long ReadyByHelp = 103;

    // What strangers write into a player's node is kept small, or they could fill it and block its owner's writes.
    private const int GuestBytes = 1024;

    public bool MayRead(string[] path) => path switch
    {
        ["NewUsers", _, ..] => true,
        ["MetaData", "ServerVer", ..] or ["MetaData", "StaticValues", "RedisId", ..] => true,
        ["LiveOps", "harvestsCompetitions", _, _, ..] => true,
        ["Users", var owner, ..] => owner == me,
        _ => false,
    };

    public static bool MayQuery(string[] path, QueryFilter filter) => path switch
    {
        ["FriendsQuery" or "FriendsQueryFacebook"] => filter.EqualTo is not null,
        ["MarketItemsQuery"] => filter.Last is not null,
        ["LiveOps", "harvestsCompetitions", _] => filter.Last == 1,
        _ => false,
    };

    /// <summary>
    /// The writes of one request that are to be applied, or null when the request is refused. Entries of a guest are measured as
    /// the whole request leaves them, since a request may write to one many times.
    /// </summary>
    public List<TreeWrite>? Permitted(IReadOnlyList<TreeWrite> writes)
    {
        var guestEntries = writes.Select(write => GuestEntryOf(write.Path)).OfType<string[]>().DistinctBy(entry => CloudPath.Join(entry));
        if (!writes.All(MayWrite) || !guestEntries.All(entry => IsSmall(After(writes, entry))) || !KeepsCodeUnique(writes))
        {
            return null;
        }

        // A flag that helping clears is no flag where the entry is missing, and clearing it must not make one.
        return [.. writes.Where(write => !IsClearing(write.Path) || tree.Get(write.Path[..5]) is not null)];
    }

    private bool MayWrite(TreeWrite write) => write.Path switch
    {
        ["NewUsers" or "Users" or "FriendsQuery" or "FriendsQueryFacebook", var owner, ..] when owner == me => true,
        ["NewUsers", _, "Friends", "MyFriends", var friend, ..] when friend == me => true,
        _ when IsClearing(write.Path) => write.Value is 0L,
        ["NewUsers", _, "ge5", "MarketItems", _] => IsPurchase(tree.Get(write.Path), write.Value),
        ["NewUsers", _, "ge3", "Orders", _] => IsHelp(tree.Get(write.Path), write.Value),
        ["Users", _, "friendList", "MyFriends", var friend] => friend == me && write.Value is null,
        ["MarketItemsQuery", var key] => MayChangeAdvert(key, tree.Get(write.Path), write.Value),
        ["MetaData", "StaticValues", "RedisId"] => IsNextNumber(tree.Get(write.Path), write.Value),
        ["LiveOps", "harvestsCompetitions", _, var id] => tree.Get(write.Path) is null && IsNewCompetition(id, write.Value),
        ["LiveOps", "harvestsCompetitions", _, _, "users", var player, ..] => player == me && tree.Get(write.Path[..4]) is not null,
        ["LiveOps", "test"] => write.Value is null,
        _ => false,
    };

    public bool MayDownload(string path) => (path.Split('/') is [_, var owner, _] && path == SaveOf(owner)) || path == PreviewSave;

    public bool MayUpload(string path) => path == SaveOf(me) || path == PreviewSave;

    private string PreviewSave => $"UsersPreview/{me}/{me}.dat";

    private static string SaveOf(string player) => $"Users/{player}/{player}.dat";

    private static bool IsSmall(object? value) => value is null || TreeJson.Bytes(value).Length <= GuestBytes;

    private static bool IsNextNumber(object? before, object? after) =>
        Tree.Get(before, "Id") is long last && Differs(before, after, ("Id", last + 1));

    private static bool IsPurchase(object? before, object? after) =>
        Tree.Get(before, "MarketItemState") is Selling
        && Tree.Get(after, "BuyerName") is string buyer && IsSmall(buyer)
        && Differs(before, after, ("MarketItemState", Sold), ("expirationLoop", 1L), ("BuyerName", buyer));

    /// <summary>Whether <paramref name="after"/> is <paramref name="before"/> with exactly these children set.</summary>
    private static bool Differs(object? before, object? after, params (string Key, object Value)[] changes) =>
        Tree.Same(after, changes.Aggregate(before, (value, change) => Tree.Set(value, [change.Key], change.Value)));

    private object? After(IReadOnlyList<TreeWrite> writes, string[] place) =>
        writes.Aggregate(tree.Get(place), (value, write) => write.ApplyTo(value, place));

    /// <summary>
    /// An invite code leads to the player who took it first, and to nobody else. One too long for the index is refused there.
    /// </summary>
    private bool KeepsCodeUnique(IReadOnlyList<TreeWrite> writes)
    {
        string[] code = ["FriendsQuery", me, "UniqueId"];
        if (!writes.Any(write => code.AsSpan().StartsWith(write.Path) || write.Path.AsSpan().StartsWith(code))
            || After(writes, code) is not { } taken || Tree.Same(taken, tree.Get(code))
            || taken is string { Length: > CloudLimits.IndexedTextLength })
        {
            return true;
        }
        var holders = tree.Query(code[..1], new QueryFilter(code[2], EqualTo: TreeJson.Text(taken), Last: 2), limit: 2);
        return Tree.ChildrenOf(holders).Keys.All(player => player == me);
    }

    private static bool IsClearing(string[] path) => path is ["NewUsers", _, "Friends", "MyFriends", _, "needsHelp"];

    /// <summary>The place that a guest writes in someone else's record and that is kept small, if the path lies in one.</summary>
    private string[]? GuestEntryOf(string[] path) => path switch
    {
        ["NewUsers", var owner, "Friends", "MyFriends", var friend, ..] when friend == me && owner != me => path[..5],
        ["LiveOps", "harvestsCompetitions", _, _, "users", var player, ..] when player == me => path[..6],
        _ => null,
    };

    private bool IsHelp(object? before, object? after) =>
        Tree.Get(before, "HelpReqTime") is long and not 0L && Tree.Get(before, "StartRemoveTime") is 0L
        && Tree.Get(after, "HelpeprName") is string helper && IsSmall(helper)
        && Differs(before, after, ("State", ReadyByHelp), ("HelpeprId", me), ("HelpeprName", helper), ("HelpReqTime", 0L));

    private bool IsNewCompetition(string id, object? record) => IsSmall(record)
        && Tree.ChildrenOf(Tree.Get(record, "users")).Keys.All(player => player == me) && isScheduled(id, record);

    private bool MayChangeAdvert(string key, object? before, object? after)
    {
        var seller = Tree.Get(before, "AdvertiserId") as string;
        if (before is null || seller == me)
        {
            return after is null || (me.Equals(Tree.Get(after, "AdvertiserId")) && IsSmall(after));
        }
        return after is null && !(CloudPath.IsSegment(seller) && fileExists(SaveOf(seller)) && IsOnSale(seller, key));
    }

    private bool IsOnSale(string seller, string advertKey) => Tree.ChildrenOf(tree.Get("NewUsers", seller, "ge5", "MarketItems")).Values
        .Any(slot => Tree.Get(slot, "MarketItemState") is Selling && advertKey.Equals(Tree.Get(slot, "AdvertisedItemID")));
}
