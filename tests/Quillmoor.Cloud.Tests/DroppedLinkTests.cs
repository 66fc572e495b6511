/*
 * Checks what a client does when its link stalls or drops, with an in-memory cloud and a link that
 * the tests steer by hand. The constructor signs one player in over that link and attaches a
 * listener to node x, whose reports gather in heard. Tests write through the player, which depends
 * on the link, or straight into the cloud with Set, as if someone else had written. Time and
 * callbacks move on only through the crowd, by Pump, Until, Finish or Outcome.
 */
using static Quillmoor.Cloud.Tests.Crowd;

namespace Quillmoor.Cloud.Tests;

public sealed class DroppedLinkTests : IDisposable
{
    private readonly MemoryCloud cloud = new();
    private readonly MemoryLink link;
    private readonly Crowd crowd;
    private readonly CloudApp me;
    private readonly List<long?> heard = [];

    public DroppedLinkTests()
    {
        crowd = new Crowd(() => cloud.NewLink());
        me = crowd.Player(link = cloud.NewLink());
        me.Node("x").OnValue(value => heard.Add(value.Integer));
        // The listener's first report has to arrive before the list is cleared, or it would turn
        // up among the events of a test.
        crowd.Pump();
        heard.Clear();
    }

    private string Path => me.Node("x").Path;

    public void Dispose() => crowd.Dispose();

    [Fact]
    public void A_write_whose_answer_was_lost_is_not_applied_again()
    {
        // The write reaches the cloud but its answer is held, and the drop then loses it. Setting
        // 2 meanwhile shows up a repeat: a write applied again on reconnecting would put 1 back.
        link.HoldReplies();
        var write = me.Node("x").SetAsync(1);
        link.Drop();
        cloud.Set(Path, 2);
        link.Release();

        crowd.Finish(write);

        Assert.Equal(2, cloud.Get(Path).Integer);
        Assert.Equal([1, 2], heard);
    }

    [Fact]
    public void A_transaction_whose_answer_was_lost_still_counts_as_won_once()
    {
        var run = me.Node("x").TransactAsync(data =>
        {
            // Holding replies only from inside the handler lets the read before it be answered, so
            // it is the commit whose answer gets lost.
            link.HoldReplies();
            // The node starts empty, so one run counts gives 0 + 1 = 1, while a commit applied
            // twice would leave 2.
            data.Value = (data.Value as long? ?? 0) + 1;
            return TransactionStep.Commit;
        });
        crowd.Pump();
        link.Drop();
        link.Release();

        Assert.Equal(1, crowd.Finish(run).Integer);
        Assert.Equal(1, cloud.Get(Path).Integer);
    }

    [Fact]
    public void Writes_echo_while_the_link_is_down_and_arrive_even_after_timing_out_and_signing_out()
    {
        // Taken before signing out, because Path is worked out anew at each use from the player's
        // own node.
        var path = Path;
        link.Drop();
        var write = me.Node("x").SetAsync(1);
        me.Node("x").SetAsync(2);
        Assert.Empty(heard);
        // A minute outlasts the request limit, so the first write's task reports TimedOut. The
        // writes stay queued all the same and reach the cloud after Release.
        crowd.Pump(seconds: 60);
        Assert.Equal([1, 2], heard);
        Assert.Equal(CloudError.TimedOut, crowd.Outcome(write));

        me.Auth.SignOut();
        link.Release();
        crowd.Until(() => cloud.Get(path).Integer == 2);
        crowd.Pump();

        Assert.Equal([1, 2], heard);
    }

    [Fact]
    public void A_refused_write_is_taken_back()
    {
        // The second path is not the player's to change, so the whole update fails. The listener
        // hears the echoed 5 first, then null as it is undone.
        var write = me.Database.UpdateAsync(Map((Path, 5), ("MetaData/ServerVer", null)));

        Assert.Equal(CloudError.Denied, crowd.Outcome(write));
        Assert.Equal([5, null], heard);
    }

    [Fact]
    public void After_a_drop_listeners_report_only_the_differences()
    {
        var children = new List<string>();
        var states = new List<object?>();
        cloud.Set(Path, Map(("same", 1), ("changes", 1), ("goes", 1)));
        me.Node("x").OnChildren(child => children.Add("+" + child.Key), child => children.Add("~" + child.Key), child => children.Add("-" + child.Key));
        me.Database.Child(".info/connected").OnValue(state => states.Add(state.Value));
        crowd.Pump();
        // Drops the three "+" events of the first state. The connection states are not cleared, so
        // they start with true.
        children.Clear();

        link.Drop();
        cloud.Set(Path, Map(("same", 1), ("changes", 2), ("new", 1)));
        link.Release();
        crowd.Until(() => children.Count >= 3);

        // The differences come as removals, then changes, then additions, and "same" is not
        // reported at all.
        Assert.Equal(["-goes", "~changes", "+new"], children);
        Assert.Equal([true, false, true], states);
    }

    [Fact]
    public void A_write_made_just_after_attaching_is_heard_as_a_change()
    {
        var changed = new List<long?>();
        cloud.Set(Path, Map(("order", 1)));

        // Nothing is pumped between attaching and writing. The stored 1 must still count as the
        // first state, so that 2 is heard as a change and not as the first value.
        me.Node("x").OnChildren(changed: child => changed.Add(child.Integer));
        crowd.Finish(me.Node("x/order").SetAsync(2));

        Assert.Equal([2], changed);
    }

    [Fact]
    public void Without_answers_every_request_times_out_and_no_transaction_runs_or_lingers()
    {
        link.Hold();
        var config = me.Config.FetchAsync(TimeSpan.Zero);
        Task[] others =
        [
            me.Files.DownloadAsync("Users/nobody/nobody.dat"), me.Node("x").GetAsync(), me.Auth.SignInAnonymouslyAsync(),
            me.Node("x").TransactAsync(data =>
            {
                data.Value = 1;
                return TransactionStep.Commit;
            }),
        ];

        // The configuration has a shorter limit than the rest and must have failed within three
        // seconds; the others get thirty more.
        crowd.Pump(seconds: 3);
        Assert.True(config.IsFaulted);
        crowd.Pump(seconds: 30);
        Assert.All(others, task => Assert.Equal(CloudError.TimedOut, crowd.Outcome(task)));

        link.Release();
        // With the link back, the node is still absent, so the timed-out transaction left nothing
        // in the cloud or on the device.
        Assert.False(crowd.Finish(me.Node("x").GetAsync()).Exists);
    }
}
