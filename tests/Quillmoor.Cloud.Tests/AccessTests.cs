/*
 * Checks which requests the cloud grants a player and which it refuses, and that a refused write
 * leaves the data as it was. The tests share the fields' memory cloud, which the constructor fills
 * with World; xUnit makes a new instance for each case, so no row sees another's writes. Requests
 * go through the client of ME, and Fill first puts the real ids into paths and JSON. The last test
 * instead opens a session on a CloudService of its own, to see the raw replies and the cut.
 */
using System.Text.Json;
using static Quillmoor.Cloud.Tests.Crowd;

namespace Quillmoor.Cloud.Tests;

/// <summary>In these tables ME is the player who asks and YOU another; single quotes stand for double ones.</summary>
public sealed class AccessTests : IDisposable
{
    /// <summary>
    /// The rows of Writes lean on these details: one market item at state 100 and one at 101, one
    /// order with a HelpReqTime and one without, an advertiser who is no player, and a RedisId of
    /// 41, which may go to 42 but not to 43. Changing a value here can turn a row's expected
    /// outcome around.
    /// </summary>
    private const string World = """
        { 'NewUsers': { 'YOU': {
            'Friends': { 'MyFriends': { 'third': { 'Status': 'accepted', 'needsHelp': 1 } } },
            'ge5': { 'MarketItems': [{ 'MarketItemState': 100, 'Cost': 9, 'AdvertisedItemID': 'live' }, { 'MarketItemState': 101, 'AdvertisedItemID': 'sold' }] },
            'ge3': { 'Orders': [{ 'HelpReqTime': 5, 'StartRemoveTime': 0 }, { 'HelpReqTime': 0, 'StartRemoveTime': 0 }] } } },
          'MarketItemsQuery': { 'live': { 'AdvertiserId': 'YOU' }, 'sold': { 'AdvertiserId': 'YOU' }, 'orphan': { 'AdvertiserId': 'nobody' } },
          'MetaData': { 'StaticValues': { 'RedisId': { 'Id': 41 } } },
          'LiveOps': { 'harvestsCompetitions': { '1': { 'running': { 'start_date': 1 } } }, 'test': { '1': { 'a': { 'b': 1 } } } },
          'Users': { 'YOU': { 'friendList': { 'MyFriends': { 'ME': 1, 'third': 1 } } } } }
        """;

    // The shipped schedule's competition of the week from Monday, 15 June 2026, 08:00, for 148 hours.
    private const string Monday = "'start_date': 639171072000000000, 'end_date': 639176400000000000";

    private readonly MemoryCloud cloud = new();
    private readonly Crowd crowd;
    private readonly CloudApp me;
    /// <summary>
    /// Only the id is kept, as no test acts through this player's client.
    /// </summary>
    private readonly string you;

    public AccessTests()
    {
        crowd = new Crowd(() => cloud.NewLink());
        (me, you) = (crowd.Player(), crowd.Player().Id());
        // Both players must exist by now, because Fill reads their ids. The data is set on the
        // cloud itself, not through a client whose writes are under test.
        cloud.SetJson("", Fill(World));
        cloud.Upload(Fill("Users/YOU/YOU.dat"), [1]);
    }

    public void Dispose() => crowd.Dispose();

    /// <summary>
    /// Most refusals stand beside a grant that differs in one point. Market item 0 may go to state
    /// 101 while its Cost stays 9, but not with a Cost of 0, and item 1 is at 101 already. The
    /// competition may start on Monday at 08:00; the same 148 hours moved on by a day are refused.
    /// A JSON null removes the node.
    /// </summary>
    [Theory]
    [InlineData(false, "NewUsers/YOU/PlayerData/Level", "1")]
    [InlineData(false, "NewUsers/YOU", "null")]
    [InlineData(false, "NewUsers", "{ 'ME': { 'a': 1 } }")]
    [InlineData(true, "NewUsers/YOU/Friends/MyFriends/ME/Level", "3")]
    [InlineData(false, "NewUsers/YOU/Friends/MyFriends/third/Status", "'accepted'")]
    [InlineData(true, "NewUsers/YOU/Friends/MyFriends/third/needsHelp", "0")]
    [InlineData(false, "NewUsers/YOU/Friends/MyFriends/third/needsHelp", "1")]
    [InlineData(true, "NewUsers/YOU/ge5/MarketItems/0", "{ 'MarketItemState': 101, 'Cost': 9, 'AdvertisedItemID': 'live', 'BuyerName': 'B', 'expirationLoop': 1 }")]
    [InlineData(false, "NewUsers/YOU/ge5/MarketItems/0", "{ 'MarketItemState': 101, 'Cost': 0, 'AdvertisedItemID': 'live', 'BuyerName': 'B', 'expirationLoop': 1 }")]
    [InlineData(false, "NewUsers/YOU/ge5/MarketItems/1", "{ 'MarketItemState': 101, 'AdvertisedItemID': 'sold', 'BuyerName': 'B', 'expirationLoop': 1 }")]
    [InlineData(false, "NewUsers/YOU/ge5/MarketItems/0/Cost", "1")]
    [InlineData(true, "NewUsers/YOU/ge3/Orders/0", "{ 'HelpReqTime': 0, 'StartRemoveTime': 0, 'State': 103, 'HelpeprId': 'ME', 'HelpeprName': 'B' }")]
    [InlineData(false, "NewUsers/YOU/ge3/Orders/0", "{ 'HelpReqTime': 0, 'StartRemoveTime': 0, 'State': 103, 'HelpeprId': 'third', 'HelpeprName': 'B' }")]
    [InlineData(false, "NewUsers/YOU/ge3/Orders/1", "{ 'HelpReqTime': 0, 'StartRemoveTime': 0, 'State': 103, 'HelpeprId': 'ME', 'HelpeprName': 'B' }")]
    [InlineData(true, "FriendsQuery/ME/DisplayName", "'B'")]
    [InlineData(false, "FriendsQueryFacebook/YOU/FbId", "'B'")]
    [InlineData(true, "MarketItemsQuery/new", "{ 'AdvertiserId': 'ME' }")]
    [InlineData(false, "MarketItemsQuery/new", "{ 'AdvertiserId': 'YOU' }")]
    [InlineData(false, "MarketItemsQuery/sold", "{ 'AdvertiserId': 'ME' }")]
    [InlineData(false, "MarketItemsQuery/live", "null")]
    [InlineData(true, "MarketItemsQuery/sold", "null")]
    [InlineData(true, "MarketItemsQuery/orphan", "null")]
    [InlineData(false, "MetaData/ServerVer/Type", "1")]
    [InlineData(true, "MetaData/StaticValues/RedisId", "{ 'Id': 42 }")]
    [InlineData(false, "MetaData/StaticValues/RedisId", "{ 'Id': 43 }")]
    [InlineData(true, "LiveOps/harvestsCompetitions/1/20260615T0800", $"{{ {Monday}, 'users': {{ 'ME': {{ 'points': 0 }} }} }}")]
    [InlineData(false, "LiveOps/harvestsCompetitions/1/20260615T0800", $"{{ {Monday}, 'users': {{ 'YOU': {{ 'points': 0 }} }} }}")]
    [InlineData(false, "LiveOps/harvestsCompetitions/1/20260615T0800", "{ 'start_date': 639171072000000000, 'end_date': 639171072000000001 }")]
    [InlineData(false, "LiveOps/harvestsCompetitions/1/zzz", $"{{ {Monday} }}")]
    [InlineData(false, "LiveOps/harvestsCompetitions/1/20260616T0800", "{ 'start_date': 639171936000000000, 'end_date': 639177264000000000 }")]
    [InlineData(false, "LiveOps/harvestsCompetitions/1/running", "{ 'start_date': 2 }")]
    [InlineData(true, "LiveOps/harvestsCompetitions/1/running/users/ME", "{ 'points': 5 }")]
    [InlineData(false, "LiveOps/harvestsCompetitions/1/running/users/YOU", "{ 'points': 5 }")]
    [InlineData(false, "LiveOps/harvestsCompetitions/1/nowhere/users/ME", "{ 'points': 5 }")]
    [InlineData(true, "LiveOps/test", "null")]
    [InlineData(true, "Users/YOU/friendList/MyFriends/ME", "null")]
    [InlineData(false, "Users/YOU/friendList/MyFriends/ME", "2")]
    [InlineData(false, "Users/YOU/friendList/MyFriends/third", "null")]
    [InlineData(false, "SocialFriends/me/you", "true")]
    public void Writes(bool allowed, string path, string json)
    {
        var before = cloud.Get("").Json;

        var outcome = crowd.Outcome(me.Database.Child(Fill(path)).SetJsonAsync(Fill(json)));

        Assert.Equal(allowed ? CloudError.None : CloudError.Denied, outcome);
        // Compares the whole tree, so a refused write that left a trace anywhere fails. It also
        // means that a granted row must write something new: needsHelp goes from 1 to 0, as
        // writing 1 again would change nothing.
        Assert.Equal(allowed, before != cloud.Get("").Json);
    }

    /// <summary>
    /// A node may be open while its parent, which would list everyone, is not: NewUsers/YOU can be
    /// read, NewUsers cannot.
    /// </summary>
    [Theory]
    [InlineData(true, "NewUsers/YOU")]
    [InlineData(true, "Users/ME")]
    [InlineData(true, "LiveOps/harvestsCompetitions/1/running")]
    [InlineData(false, "")]
    [InlineData(false, "NewUsers")]
    [InlineData(false, "Users/YOU")]
    [InlineData(false, "FriendsQuery/YOU")]
    [InlineData(false, "MarketItemsQuery")]
    [InlineData(false, "LiveOps/harvestsCompetitions/1")]
    public void Reads_and_listeners(bool allowed, string path)
    {
        var node = me.Database.Child(Fill(path));
        // Stays null if neither callback runs, which equals neither true nor false, so a listener
        // left without an answer fails the test.
        bool? listening = null;
        node.OnValue(_ => listening = true, _ => listening = false);

        Assert.Equal(allowed ? CloudError.None : CloudError.Denied, crowd.Outcome(node.GetAsync()));
        Assert.Equal(allowed, listening);
        // Even the paths open to ME are refused to this other client.
        Assert.Equal(CloudError.Denied, crowd.Outcome(crowd.Device().Default.Database.Child(Fill(path)).GetAsync()));
    }

    [Fact]
    public void Queries_cannot_list_players_and_files_belong_to_their_owners()
    {
        // Building the array starts these requests. The file in ME's own folder is refused for its
        // name, and the preview must come back as Denied although nothing was uploaded there.
        // Writes lets ME set Level in the same friend entry that refuses a DisplayName of 5000
        // characters.
        Task[] forbidden =
        [
            me.Database.Child("FriendsQuery").OrderBy("DisplayName").Last(5).GetAsync(),
            me.Database.Child("NewUsers").OrderBy("logedInDate").EqualTo(1).GetAsync(),
            me.Database.Child("LiveOps/harvestsCompetitions/1").OrderBy("start_date").Last(2).GetAsync(),
            me.Files.UploadAsync(Fill("Users/YOU/YOU.dat"), [2]),
            me.Files.UploadAsync(Fill("Users/ME/other.dat"), [2]),
            me.Files.DownloadAsync(Fill("UsersPreview/YOU/YOU.dat")),
            me.Database.Child(Fill("NewUsers/YOU/Friends/MyFriends/ME/DisplayName")).SetAsync(new string('x', 5000)),
        ];

        Assert.All(forbidden, task => Assert.Equal(CloudError.Denied, crowd.Outcome(task)));
    }

    [Fact]
    public void Malformed_deep_and_oversized_requests_change_nothing()
    {
        // With its two quotes, each value takes half the limit and a little more: one fits, but
        // two come to at least JsonBytes + 3.
        var half = new string('x', CloudLimits.JsonBytes / 2);
        // Must be finished before the snapshot below, or this granted write would count as a
        // change.
        crowd.Finish(me.Node("big").SetAsync(half));
        var before = cloud.Get("").Json;
        Task[] malformed =
        [
            me.Node("a//b").SetAsync(1), me.Node("../x").SetAsync(1), me.Node(new string('k', 200)).SetAsync(1), me.Node("a.b").GetAsync(),
            me.Node("x").SetAsync(Map(("a/b", 1))), me.Node("x").SetAsync(double.NaN), me.Node("x").SetJsonAsync("{ broken"),
            me.Node("x").SetJsonAsync(new string('[', 40) + "1" + new string(']', 40)), me.Files.DownloadAsync("Users/../x.dat"),
        ];

        Assert.All(malformed, task => Assert.Equal(CloudError.Invalid, crowd.Outcome(task)));
        // Well formed, so it gets past the checks that answer Invalid and fails on size alone.
        Assert.Equal(CloudError.TooLarge, crowd.Outcome(me.Node("bigger").SetAsync(half)));
        Assert.Equal(before, cloud.Get("").Json);
    }

    [Fact]
    public void A_client_that_sends_nonsense_or_floods_only_hurts_itself()
    {
        // Declared before the service, so that it is disposed after it, once the store in the
        // folder is closed.
        using var folder = new TempFolder();
        using var service = new CloudService(new SqliteStore(folder.Path), new CloudOptions { RequestsPerSecond = 5, Clock = new HandClock() });
        var replies = new System.Collections.Concurrent.ConcurrentQueue<CloudReply>();
        // The second callback tells of the cut; it is queued as a reply with the Id -1, which the
        // checks below look for.
        var session = service.Open(replies.Enqueue, () => replies.Enqueue(new CloudReply { Id = -1 }));
        session.Submit(new CloudRequest { Kind = RequestKind.SignInDevice, Secret = new string('s', 48) });
        crowd.Until(() => !replies.IsEmpty);
        // Taken out of the queue, so that the replies counted from here on begin with the
        // nonsense.
        replies.TryDequeue(out var signIn);
        // FetchConfig is kept for the flood, since it can succeed with nothing but its kind. The
        // cast adds a number in place of a named kind.
        var kinds = Enum.GetValues<RequestKind>().Except([RequestKind.Unlisten, RequestKind.FetchConfig]).Append((RequestKind)99).ToList();

        // These carry a good token but no path or value, so each must fail for what it lacks. They
        // go first, because the checks take the first kinds.Count replies to be theirs.
        kinds.ForEach(kind => session.Submit(new CloudRequest { Kind = kind, Token = signIn!.Account!.Token, Filter = JsonSerializer.Deserialize<QueryFilter>("{}") }));
        Enumerable.Repeat(RequestKind.FetchConfig, 500).ToList().ForEach(kind => session.Submit(new CloudRequest { Kind = kind }));
        // Ends on either event, as a session that is cut off may leave part of the flood
        // unanswered.
        crowd.Until(() => replies.Count == kinds.Count + 500 || replies.Any(reply => reply.Id == -1));

        // How many refusals come before the cut depends on how the flood fell into batches, which is the machine's pace: what
        // holds is that it is served no more than its allowance, refused the rest, and cut off.
        Assert.All(replies.Take(kinds.Count), reply => Assert.NotEqual(CloudError.None, reply.Error));
        var flood = replies.Skip(kinds.Count).Where(reply => reply.Id != -1).ToList();
        Assert.InRange(flood.Count(reply => reply.Error == CloudError.None), 0, 50);
        Assert.All(flood.Where(reply => reply.Error != CloudError.None), reply => Assert.Equal(CloudError.TooManyRequests, reply.Error));
        Assert.Contains(replies, reply => reply.Id == -1);
    }

    /// <summary>
    /// Replaces capitals wherever they stand, even inside a longer word, so no other key may
    /// contain ME or YOU. With the id u2, Users/YOU/YOU.dat becomes Users/u2/u2.dat, while the
    /// lower-case SocialFriends/me/you stays as it is.
    /// </summary>
    private string Fill(string text) => text.Replace("ME", me.Id()).Replace("YOU", you).Replace('\'', '"');
}
