/*
 * Runs one set of checks against four homes for the cloud: in memory, embedded, a server on SQLite
 * and two servers on Postgres. The checks live in the abstract class, and each sealed class only
 * names its home, which xUnit builds once for that class and shares among its tests. The test
 * object and its crowd are new for every test, but the home's data is not. Tests therefore write
 * under new players or Unique() names, and must allow for leftovers where they use a fixed path.
 */
using static Quillmoor.Cloud.Tests.Crowd;

namespace Quillmoor.Cloud.Tests;

public sealed class InMemory(MemoryHome home) : CloudContract(home), IClassFixture<MemoryHome>;

public sealed class Embedded(EmbeddedHome home) : CloudContract(home), IClassFixture<EmbeddedHome>;

public sealed class ServerOnSqlite(SqliteServerHome home) : CloudContract(home), IClassFixture<SqliteServerHome>;

public sealed class TwoServersOnPostgres(TwoPostgresServersHome home) : CloudContract(home), IClassFixture<TwoPostgresServersHome>;

/// <summary>What the game relies on, wherever its cloud lives.</summary>
public abstract class CloudContract(Home home) : IDisposable
{
    private readonly Crowd crowd = new(home.NextEndpoint);

    public void Dispose()
    {
        crowd.Dispose();
        GC.SuppressFinalize(this);
    }

    [Fact]
    public void Values_come_back_exactly_and_empty_ones_are_absent()
    {
        var node = crowd.Player().Node("x");
        // Each entry tries one conversion. The ticks value lies above 2^53, so passing through a
        // double would spoil its last digit. Null, and a map with nothing but an empty array
        // inside, must vanish, while "", 0 and false are real values and stay.
        crowd.Finish(node.SetAsync(Map(
            ("ticks", 639_000_000_000_000_001), ("real", 0.25), ("text", "农场 \"A\""), ("blank", ""), ("zero", 0), ("no", false),
            ("none", null), ("hollow", Map(("inner", Array.Empty<int>()))), ("list", Map(("1", "b"), ("0", "a"))),
            ("gaps", Map(("10", 1), ("9", 2), ("a", 3))))));

        var read = crowd.Finish(node.GetAsync());

        // Keys 0 and 1 run without a gap, so "list" comes back as an array in key order. "gaps"
        // stays a map, with 9 before 10 because whole-number keys sort as numbers, ahead of text.
        const string Expected = """
            {"blank":"","gaps":{"9":2,"10":1,"a":3},"list":["a","b"],"no":false,"real":0.25,"text":"农场 \"A\"","ticks":639000000000000001,"zero":0}
            """;
        Assert.Equal(Expected, read.Json);
        Assert.Equal(new List<object?> { "a", "b" }, read["list"].Value);
    }

    [Fact]
    public void An_update_is_whole_or_nothing_and_takes_the_servers_time()
    {
        var (me, other) = (crowd.Player(), crowd.Player());
        var players = me.Database.Child("/NewUsers/");
        crowd.Finish(me.Node("x").SetAsync(Map(("old", 1))));

        // One path is the player's own and the other is not, so the whole update must fail. It is
        // not awaited before the next update is sent; its outcome is read further down.
        var refused = players.UpdateAsync(Map(($"{me.Id()}/x/half", 1), ($"{other.Id()}/x", 1)));
        // Null removes "old". The slashes at the start of a path or key make no difference.
        crowd.Finish(players.UpdateAsync(Map(($"/{me.Id()}/x/old", null), ($"{me.Id()}/x/at", CloudReference.ServerTime))));

        Assert.Equal(CloudError.Denied, crowd.Outcome(refused));
        // A single child proves three things: "old" is gone, "half" from the refused update was
        // never written, and "at" was.
        var stamp = Assert.Single(crowd.Finish(me.Node("x").GetAsync()).Children);
        // The stamp is in Unix milliseconds. It may be up to two minutes old, but not ahead of the
        // test's own clock.
        Assert.InRange(DateTimeOffset.UtcNow.ToUnixTimeMilliseconds() - stamp.Integer!.Value, 0, 120_000);
    }

    [Fact]
    public void Queries_follow_the_index_as_it_changes_and_break_ties_by_key()
    {
        const long Ticks = 639_000_000_000_000_000;
        var group = crowd.Operator().Database.Child($"LiveOps/harvestsCompetitions/{Unique()}");
        (string Key, long Start)[] starts = [("e", -5), ("c", Ticks), ("b", Ticks), ("a", Ticks + 1), ("moved", 7), ("gone", 8)];
        crowd.Finish(group.SetAsync(starts.ToDictionary(entry => entry.Key, entry => Map(("start_date", entry.Start)))));
        // The group now holds moved at -9, e at -5, b and c at Ticks and a at Ticks + 1. The
        // search for 7 below must find nothing, or the index has kept the old place of "moved".
        crowd.Finish(group.UpdateAsync(Map(("moved/start_date", -9), ("gone", null))));
        var byStart = group.OrderBy("start_date");

        Assert.Equal("moved e b c a", Keys(byStart.Last(10)));
        // Last takes from the end but still answers in rising order: c at Ticks, then a at Ticks +
        // 1.
        Assert.Equal("c a", Keys(byStart.Last(2)));
        // Doubles of this size are 128 apart, so Ticks + 1 would round to Ticks. If stored
        // integers were compared as doubles, "a" would slip under the limit and be the answer
        // instead of "c".
        Assert.Equal("c", Keys(byStart.AtMost((double)Ticks).Last(1)));
        Assert.Equal("b c", Keys(byStart.EqualTo(Ticks)));
        Assert.Equal("", Keys(byStart.EqualTo(7)));

        string Keys(CloudQuery query) => string.Join(' ', crowd.Finish(query.GetAsync()).Children.Select(child => child.Key));
    }

    [Fact]
    public void Guests_are_measured_by_the_whole_request_and_what_they_write_leaves_the_owners_room_whole()
    {
        var (owner, guest, admin) = (crowd.Player(), crowd.Player(), crowd.Operator());
        var friends = guest.Node("Friends/MyFriends", of: owner);
        var competition = $"LiveOps/harvestsCompetitions/{Unique()}/{Unique()}";
        crowd.Finish(admin.Database.Child(competition).SetAsync(Map(("start_date", 1))));
        var half = new string('x', 600);

        // Two texts of 600 characters in one update are refused together, so spreading a large
        // value over several paths gains a guest nothing. The next line tries the same in a
        // competition.
        Assert.Equal(CloudError.Denied, crowd.Outcome(friends.UpdateAsync(Map(($"{guest.Id()}/a", half), ($"{guest.Id()}/b", half)))));
        Assert.Equal(CloudError.Denied, crowd.Outcome(guest.Database.Child($"{competition}/users/{guest.Id()}").UpdateAsync(Map(("a", half), ("b", half)))));
        // This write is reported as done, yet the owner's Friends must still read as absent
        // afterwards.
        crowd.Finish(friends.Child($"{Unique()}/needsHelp").SetAsync(0));
        Assert.False(crowd.Finish(owner.Node("Friends").GetAsync()).Exists);

        // However many players write into the list, it fills a room of its own.
        for (var (entry, size) = (0, 1 << 16); size > half.Length / 2; entry++)
        {
            // Stops the test if the list never fills up, since the loop would otherwise go on
            // adding entries.
            Assert.InRange(entry, 0, 64);
            // The operator fills the list and halves the text at each refusal. Eight refusals take
            // it from 65,536 down to 256, which ends the loop as it is not above 300. A text of
            // 512 has then just been refused, so the guest's 600 below cannot fit.
            if (crowd.Outcome(admin.Node($"Friends/MyFriends/{entry}/DisplayName", of: owner).SetAsync(new string('f', size))) != CloudError.None)
            {
                size /= 2;
            }
        }
        Assert.Equal(CloudError.TooLarge, crowd.Outcome(friends.Child($"{guest.Id()}/DisplayName").SetAsync(half)));
        // The owner can still write nearly a full record, so the crowded friends list takes no
        // room from the rest of the player's data.
        crowd.Finish(owner.Node("ge5").SetAsync(new string('y', CloudLimits.JsonBytes - 1000)));
    }

    [Fact]
    public void Listeners_hear_the_present_state_then_every_commit_in_order_until_detached()
    {
        var (owner, guest) = (crowd.Player(), crowd.Player());
        var heard = new List<string>();
        crowd.Finish(owner.Node("x/a").SetAsync(Map(("keep", 1), ("n", 0))));
        var listener = guest.Node("x", of: owner).OnChildren(Note("added"), Note("changed"), Note("removed"));
        // Attaching must not call back at once; events arrive only while the crowd is being run.
        Assert.Empty(heard);
        crowd.Until(() => heard.Count == 1);

        // These four writes are not awaited. Together with the first "added" they make the five
        // events waited for, and each must be heard, even the value 1 that 2 replaces straight
        // away.
        owner.Node("x/a/n").SetAsync(1);
        owner.Node("x/a/n").SetAsync(2);
        owner.Node("x/b").SetAsync(true);
        owner.Node("x/a").RemoveAsync();
        crowd.Until(() => heard.Count == 5);
        listener.Dispose();
        crowd.Finish(owner.Node("x/c").SetAsync(1));
        // An answer on the guest's own connection gives a stray event for "c" the chance to arrive
        // before the list is compared.
        crowd.Finish(guest.Node("x", of: owner).GetAsync());

        Assert.Equal(
            ["""added a: {"keep":1,"n":0}""", """changed a: {"keep":1,"n":1}""", """changed a: {"keep":1,"n":2}""", "added b: true", """removed a: {"keep":1,"n":2}"""],
            heard);

        Action<CloudSnapshot> Note(string what) => child => heard.Add($"{what} {child}");
    }

    [Fact]
    public void Of_sixteen_racing_buyers_exactly_one_wins_and_sixteen_counts_are_all_different()
    {
        var seller = crowd.Player();
        crowd.Finish(seller.Node("ge5/MarketItems/0").SetAsync(Map(("MarketItemState", 100), ("expirationLoop", 1))));
        var racers = Enumerable.Range(0, 16).Select(_ => crowd.Player()).ToList();

        // ConvertAll starts all sixteen before any is awaited, so they compete for the same slot.
        var purchases = racers.ConvertAll(buyer => buyer.Node("ge5/MarketItems/0", of: seller).TransactAsync(data =>
        {
            var slot = (Dictionary<string, object?>)data.Value!;
            // Integers arrive as long, so the pattern needs 100L; a plain 100 would never match
            // the boxed value. The slot is changed even when the step is Abort, so those changes
            // must be thrown away, which the check of BuyerName confirms.
            var onSale = slot["MarketItemState"] is 100L;
            (slot["MarketItemState"], slot["BuyerName"]) = (101, buyer.Id());
            return onSale ? TransactionStep.Commit : TransactionStep.Abort;
        }));
        // The counter lies on a path that all tests share, so only the difference between the
        // sixteen results is checked, not their values. Two racers that both kept an increment of
        // the same number would show up as a duplicate.
        var counts = racers.ConvertAll(racer => racer.Database.Child("MetaData/StaticValues/RedisId").TransactAsync(data =>
        {
            data.Value = Map(("Id", (long)((Dictionary<string, object?>)data.Value!)["Id"]! + 1));
            return TransactionStep.Commit;
        }));

        var outcomes = purchases.ConvertAll(crowd.Outcome);
        Assert.Equal(15, outcomes.Count(outcome => outcome == CloudError.Aborted));
        // IndexOf finds the one buyer without an error, and the stored name must be that buyer's.
        // With no winner it would give -1 and the indexing would throw.
        Assert.Equal(racers[outcomes.IndexOf(CloudError.None)].Id(), crowd.Finish(seller.Node("ge5/MarketItems/0/BuyerName").GetAsync()).Text);
        Assert.Equal(16, counts.Select(count => crowd.Finish(count)["Id"].Integer).Distinct().Count());
    }

    [Fact]
    public void A_file_of_the_largest_size_is_replaced_whole_and_only_a_missing_one_is_not_found()
    {
        var (owner, guest) = (crowd.Player(), crowd.Player());
        var path = $"Users/{owner.Id()}/{owner.Id()}.dat";
        var largest = new byte[CloudLimits.FileBytes];
        // A fixed seed gives the same bytes on every run.
        new Random(1).NextBytes(largest);

        Assert.Equal(CloudError.NotFound, crowd.Outcome(guest.Files.DownloadAsync(path)));
        // A device that has not signed in gets Denied for the same missing file, so it cannot
        // learn from the answer whether the file exists.
        Assert.Equal(CloudError.Denied, crowd.Outcome(crowd.Device().Default.Files.DownloadAsync(path)));
        crowd.Finish(owner.Files.UploadAsync(path, [1, 2, 3]));
        crowd.Finish(owner.Files.UploadAsync(path, largest));
        // One byte too many is refused, and the file stored just before must survive it, as the
        // last line reads it back.
        Assert.Equal(CloudError.TooLarge, crowd.Outcome(owner.Files.UploadAsync(path, new byte[CloudLimits.FileBytes + 1])));

        Assert.True(largest.AsSpan().SequenceEqual(crowd.Finish(guest.Files.DownloadAsync(path))));
    }

    [Fact]
    public void Linking_keeps_the_id_and_leads_another_device_to_it()
    {
        var name = Unique();
        var (home, away) = (crowd.Device(), crowd.Device());
        var id = crowd.Finish(home.Default.Auth.SignInAnonymouslyAsync()).Id;
        var credential = crowd.Finish(home.GameServices.CreateAsync(name, "turnips"));

        Assert.Equal(id, crowd.Finish(home.Default.Auth.LinkAsync(credential)).Id);
        // The codes are compared as numbers, so renumbering CloudError breaks this test even if
        // the names stay. Linking twice to one account gives 15, linking a credential that belongs
        // to another account gives 10, and a taken name gives 8, even in capitals.
        Assert.Equal(15, (int)crowd.Outcome(home.Default.Auth.LinkAsync(credential)));
        Assert.Equal(10, (int)crowd.Outcome(crowd.Player().Auth.LinkAsync(credential)));
        Assert.Equal(8, (int)crowd.Outcome(away.GameServices.CreateAsync(name.ToUpperInvariant(), "parsnips")));
        Assert.Equal(id, crowd.Finish(away.Default.Auth.SignInAsync(crowd.Finish(away.GameServices.SignInAsync(name, "turnips")))).Id);
    }

    [Fact]
    public void Wrong_passwords_hold_up_the_guesser_but_not_the_owner()
    {
        var name = Unique();
        crowd.Finish(crowd.Device().GameServices.CreateAsync(name, "turnips"));
        var guesser = crowd.Device();
        for (var guess = 0; guess < 5; guess++)
        {
            // Both kinds of guess go over one connection, five of each. Every one is still
            // answered as wrong; only after that does the connection get TooManyRequests, even for
            // the right passwords.
            Assert.Equal(CloudError.WrongCredentials, crowd.Outcome(guesser.GameServices.SignInAsync(name, $"guess {guess}")));
            Assert.Equal(CloudError.WrongCredentials, crowd.Outcome(guesser.Default.Auth.SignInAsOperatorAsync($"guess {guess}")));
        }

        Assert.Equal(CloudError.TooManyRequests, crowd.Outcome(guesser.GameServices.SignInAsync(name, "turnips")));
        Assert.Equal(CloudError.TooManyRequests, crowd.Outcome(guesser.Default.Auth.SignInAsOperatorAsync(OperatorPassword)));
        // A new connection gets in at once, so the penalty does not lock the account itself.
        crowd.Finish(crowd.Device().GameServices.SignInAsync(name, "turnips"));
        crowd.Operator();
    }

    [Fact]
    public void An_invite_code_leads_to_its_owner_alone()
    {
        var (owner, copier) = (crowd.Player(), crowd.Player());
        var code = Unique();
        CloudReference Entry(CloudApp player) => player.Database.Child($"FriendsQuery/{player.Id()}");
        crowd.Finish(Entry(owner).UpdateAsync(Map(("DisplayName", "Rosa"), ("UniqueId", code))));

        Assert.Equal(CloudError.Denied, crowd.Outcome(Entry(copier).UpdateAsync(Map(("DisplayName", "Rosa"), ("UniqueId", code)))));
        // The code is guarded however it is written, in a whole entry or as a single child.
        Assert.Equal(CloudError.Denied, crowd.Outcome(Entry(copier).Child("UniqueId").SetAsync(code)));
        // The same display name with another code is accepted, so only the code must be unique.
        // The next line shows that an owner can still edit the entry that holds it.
        crowd.Finish(Entry(copier).UpdateAsync(Map(("DisplayName", "Rosa"), ("UniqueId", Unique()))));
        crowd.Finish(Entry(owner).Child("DisplayName").SetAsync("Rosa B"));

        var found = crowd.Finish(copier.Database.Child("FriendsQuery").OrderBy("UniqueId").EqualTo(code).GetAsync());
        Assert.Equal([owner.Id()], found.Children.Select(child => child.Key));
    }

    [Fact]
    public void The_configuration_needs_no_sign_in_and_counts_once_activated()
    {
        var config = crowd.Device().Default.Config;

        crowd.Finish(config.FetchAsync(TimeSpan.Zero));
        // Fetched values stay out of sight until Activate, and a key without a value reads as an
        // empty text, not null.
        Assert.Equal("", config["motto"].Text);
        config.Activate();

        Assert.Equal(("Grow", "[1,2]", ""), (config["motto"].Text, config["levels"].Text, config["no such key"].Text));
    }
}
