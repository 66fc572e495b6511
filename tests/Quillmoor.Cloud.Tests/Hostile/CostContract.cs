/*
 * Sends hand-made requests over raw links and checks that each connection pays for the work it
 * causes, until it is refused with TooManyRequests or cut off. CostContract holds the checks that
 * run against every home, and BusyCloudContract adds a timed one, which the in-memory home leaves
 * out. Tests either Send many requests and look up the answers by id later, to pile up load, or
 * Ask one at a time. Attacker opens the links and Dispose closes them.
 */
using System.Diagnostics;

namespace Quillmoor.Cloud.Tests;

public sealed class CostsInMemory(LimitedMemoryHome home) : CostContract(home), IClassFixture<LimitedMemoryHome>;

/// <summary>
/// The name has to match the collection definition below, which is what keeps other tests from
/// running at the same time and spoiling the timings.
/// </summary>
[Collection(nameof(BusyCloudContract))]
public sealed class CostsEmbedded(LimitedEmbeddedHome home) : BusyCloudContract(home), IClassFixture<LimitedEmbeddedHome>;

[Collection(nameof(BusyCloudContract))]
public sealed class CostsOnSqlite(SqliteServerHome home) : BusyCloudContract(home), IClassFixture<SqliteServerHome>;

[Collection(nameof(BusyCloudContract))]
public sealed class CostsOnPostgres(TwoPostgresServersHome home) : BusyCloudContract(home), IClassFixture<TwoPostgresServersHome>;

/// <summary>Round trips are timed, so these run while no other test of this project does.</summary>
[CollectionDefinition(nameof(BusyCloudContract), DisableParallelization = true)]
public sealed class BusyCloudCollection;

/// <summary>What a player who writes requests of its own making can make the cloud do, paid for out of its own allowance.</summary>
public abstract class CostContract(Home home) : IDisposable
{
    /// <summary>Nearly the most that one record may hold.</summary>
    protected static readonly string Filling = new('x', 900 << 10);

    private readonly List<RawLink> links = [];

    public void Dispose()
    {
        links.ForEach(link => link.Dispose());
        GC.SuppressFinalize(this);
    }

    [Fact]
    public void A_write_pays_for_re_encoding_the_record_it_changes()
    {
        var attacker = Attacker(withFullNode: true);

        // All 2000 are sent before any answer is awaited. Each changes one small number, but in a
        // record already filled with some 900 KiB.
        var writes = Enumerable.Range(0, 2000).Select(number => attacker.Send(Write(attacker, "n", $"{number}"))).ToList();

        var errors = writes.ConvertAll(id => attacker.Await(id).Error);
        // Some writes must pass, but no more than 400. The upper bound is what tells a charge for
        // the whole record from one for the few bytes sent.
        Assert.InRange(errors.Count(error => error == CloudError.None), 1, 400);
        Assert.All(errors, error => Assert.Contains(error, new[] { CloudError.None, CloudError.TooManyRequests }));
    }

    [Fact]
    public void Texts_read_before_any_rule_are_bounded_and_paid_for()
    {
        var attacker = Attacker();
        // One character over the limit, tried below as a filter value, a token and an operator
        // password. All three must give TooLarge and not a complaint about the token or password,
        // so the size is checked first.
        var tooLarge = new string('x', CloudLimits.JsonBytes + 1);
        CloudRequest[] oversized =
        [
            Query(attacker, Json(tooLarge)),
            new() { Kind = RequestKind.Get, Token = tooLarge, Path = "MetaData/ServerVer" },
            new() { Kind = RequestKind.SignInOperator, Secret = tooLarge },
        ];
        Assert.All(oversized.Select(request => attacker.Ask(request).Error), error => Assert.Equal(CloudError.TooLarge, error));

        // Without a charge for the text, each would cost as little as any request, and the allowance would last thousands.
        var fresh = Attacker();
        var large = Json(new string('x', 100 << 10));
        var answered = 0;
        // The cap of 100 ends the loop if nothing is ever refused, and the range below then fails
        // the test.
        while (answered < 100 && fresh.Ask(Query(fresh, large)).Error == CloudError.None)
        {
            answered++;
        }
        Assert.InRange(answered, 1, 50);
    }

    [Fact]
    public void Unlistening_is_paid_for_like_any_request()
    {
        var attacker = Attacker();

        var unlistens = Enumerable.Range(0, 4000).Select(_ => attacker.Send(new CloudRequest { Kind = RequestKind.Unlisten })).ToList();

        Assert.Equal(CloudError.TooManyRequests, attacker.Ask(Read(attacker, "MetaData/ServerVer")).Error);
        // No error is recorded for any unlisten, so the charge can be seen only through the
        // ordinary read above, which finds the allowance gone.
        Assert.All(unlistens, id => Assert.Null(attacker.ErrorOf(id)));
    }

    [Fact]
    public void A_listener_pays_for_what_it_hears_and_is_cut_off_once_it_owes_too_much()
    {
        var (writer, listener) = (Attacker(), Attacker());
        // One connection listens thirty times to the same node, so a single write of 900 KiB costs
        // it about 30 x 900 KiB, or 26 MiB.
        var listens = Enumerable.Range(0, 30)
            .Select(_ => listener.Send(new CloudRequest { Kind = RequestKind.Listen, Token = listener.Token, Path = $"NewUsers/{writer.Id}" }))
            .ToList();
        listens.ForEach(id => Assert.Equal(CloudError.None, listener.Await(id).Error));

        // Each write now sends the whole node to every one of those listeners.
        Assert.Equal(CloudError.None, writer.Ask(Write(writer, "big", Json(Filling))).Error);
        // The loop ends when the listener is cut off or the writer is refused, whichever comes
        // first. The assertion below accepts only the former.
        for (var number = 0; listener.Closures == 0 && writer.Ask(Write(writer, "n", $"{number}")).Error == CloudError.None; number++)
        {
        }

        Assert.True(listener.Closures > 0, "The listener was not cut off before the writer ran out of its allowance.");
    }

    /// <summary>
    /// The value must already be JSON: a number can be passed as it is, but text has to go through
    /// Json first.
    /// </summary>
    protected static CloudRequest Write(RawLink link, string path, string json) =>
        new() { Kind = RequestKind.Update, Token = link.Token, Writes = new() { [$"NewUsers/{link.Id}/{path}"] = json } };

    protected static CloudRequest Read(RawLink link, string path) => new() { Kind = RequestKind.Get, Token = link.Token, Path = path };

    protected static CloudRequest Query(RawLink link, string equalTo) =>
        new() { Kind = RequestKind.Query, Token = link.Token, Path = "FriendsQuery", Filter = new QueryFilter("DisplayName", EqualTo: equalTo) };

    protected static string Json(string text) => System.Text.Json.JsonSerializer.Serialize(text);

    /// <param name="withFullNode">Fills the player's own node first, which is allowed.</param>
    protected RawLink Attacker(bool withFullNode = false)
    {
        // The link is listed before anything is asked of it, so Dispose closes it even if filling
        // the node fails.
        links.Add(new RawLink(home.NextEndpoint()));
        if (withFullNode)
        {
            Assert.Equal(CloudError.None, links[^1].Ask(Write(links[^1], "big", Json(Filling))).Error);
        }
        return links[^1];
    }
}

/// <summary>Where a thread of the cloud's own serves everyone, one connection's costly requests must not hold up the rest.</summary>
public abstract class BusyCloudContract(Home home) : CostContract(home)
{
    private const int Reads = 40;

    [Fact]
    public void Others_are_answered_promptly_while_one_connection_misbehaves()
    {
        var (attacker, other) = (Attacker(withFullNode: true), Attacker());
        var large = Json(new string('x', 900 << 10));

        // ToList is what sends the requests, as the sequences are lazy. The mix is 2000 small
        // writes to a full record, 12 queries with a large filter and 100 reads of the whole node,
        // none of them awaited.
        var attack = Enumerable.Range(0, 2000).Select(number => attacker.Send(Write(attacker, "n", $"{number}")))
            .Concat(Enumerable.Range(0, 12).Select(_ => attacker.Send(Query(attacker, large))))
            .Concat(Enumerable.Range(0, 100).Select(_ => attacker.Send(Read(attacker, $"NewUsers/{attacker.Id}"))))
            .ToList();
        var roundTrips = new List<double>();
        for (var i = 0; i < Reads; i++)
        {
            var watch = Stopwatch.StartNew();
            Assert.Equal(CloudError.None, other.Ask(Read(other, $"NewUsers/{other.Id}/n")).Error);
            roundTrips.Add(watch.Elapsed.TotalMilliseconds);
        }
        // Makes sure the attack really went past its allowance; without that, quick answers to the
        // other player would prove little.
        Assert.Contains(attack, id => attacker.ErrorOf(id) == CloudError.TooManyRequests);

        roundTrips.Sort();
        // Index 40 x 9 / 10 = 36 is the 37th of the sorted times, so the three slowest may take
        // longer than 100 ms without failing the test.
        Assert.True(roundTrips[Reads * 9 / 10] < 100, $"Other players waited {string.Join(", ", roundTrips.Select(ms => $"{ms:0}"))} ms.");
    }
}
