/*
 * Runs a real CloudServer inside the test process and crowds it from many connections, then checks
 * which bound refuses or cuts them and that the server still answers others. A test first calls
 * Start, which builds the server over SQLite or PostgreSQL with the bounds it is given and returns
 * a Crowd of well-behaved clients. RawLink and RawSocket then send what such clients would not.
 * Endpoint reads the server field, so it works only after Start. The log that Start hands to the
 * server is how tests learn which guard acted.
 */
using System.Net;
using Microsoft.AspNetCore.Builder;

namespace Quillmoor.Cloud.Tests;

/// <summary>
/// Attacks from many connections, of one account, of many or of none signed in, on a server over SQLite or over PostgreSQL. The
/// process's memory is measured, so these run while no other test of this project does.
/// </summary>
[Collection(nameof(BusyCloudContract))]
public sealed class CrowdAttackTests : IAsyncLifetime
{
    /// <summary>
    /// 921,600 characters: one value is accepted by itself, and a few dozen answers that carry it
    /// pass the 24 MiB bound used below.
    /// </summary>
    private const int BigNode = 900 << 10;

    private readonly TempFolder folder = new();
    private readonly LogLines log = new();
    private WebApplication? server;
    private ThrowAwayPostgres? database;

    public Task InitializeAsync() => Task.CompletedTask;

    /// <summary>
    /// Runs after each test case, as the test class is made anew for each. The server goes first,
    /// since it still uses the database and the folder that are removed after it. Both fields may
    /// be null, if Start was not reached or ran over SQLite.
    /// </summary>
    public async Task DisposeAsync()
    {
        if (server is not null)
        {
            await server.DisposeAsync();
        }
        database?.Dispose();
        folder.Dispose();
    }

    [Fact]
    public async Task An_account_has_only_so_many_connections_and_one_that_closes_makes_room()
    {
        using var crowd = await Start(new ServerSettings { ConnectionsPerAccount = 2 });
        var owner = new RawLink(Endpoint());
        using var second = new RawLink(Endpoint());
        using var third = new RawLink(Endpoint());
        // The links below all send the owner's token, so they count as connections of one account,
        // whichever link carries the request.
        var read = () => new CloudRequest { Kind = RequestKind.Get, Token = owner.Token, Path = $"NewUsers/{owner.Id}" };

        Assert.Equal(CloudError.None, owner.Ask(read()).Error);
        Assert.Equal(CloudError.None, second.Ask(read()).Error);
        Assert.Equal(CloudError.TooManyRequests, third.Ask(read()).Error);

        // Closes one of the two connections that the account may have; the third never got a
        // place, so this is what makes room for the fourth.
        second.Dispose();
        using var fourth = new RawLink(Endpoint());
        // The server learns of the closing in its own time, so the fourth link may be refused at
        // first and asks again until it is let in.
        crowd.Until(() => fourth.Ask(read()).Error == CloudError.None);
        owner.Dispose();
    }

    [Fact]
    public async Task Clients_that_stop_reading_are_cut_off_greediest_first_once_all_that_waits_for_them_reaches_its_bound()
    {
        // Each asks for less than one client may have waiting, and none reads an answer.
        const int Readers = 6;
        // The request rate is raised out of the way, so that the bound on unsent bytes is the one
        // that is met.
        using var crowd = await Start(new ServerSettings { UnsentBytesInAll = 24 << 20, RequestsPerSecond = 1_000_000 });
        var owners = Enumerable.Range(0, Readers).Select(_ => crowd.Player()).ToList();
        owners.ForEach(owner => crowd.Finish(owner.Node("big").SetAsync(new string('x', BigNode))));
        // Each from an address of its own, so that the server's log names each one that it cuts.
        var sockets = new List<RawSocket>();
        foreach (var (number, owner) in owners.Index())
        {
            sockets.Add(await RawSocket.Open(server!.Address(), from: IPAddress.Parse($"127.0.0.{number + 2}")));
            // Thirty answers of 921,600 characters are about 26 MiB for one socket and 158 MiB for
            // all six, against a bound of 24 MiB in all.
            await sockets[^1].Send(RawSocket.Message(Enumerable.Range(1, 30).Select(
                n => new CloudRequest { Kind = RequestKind.Get, Id = n, Token = owner.Auth.User!.Token, Path = owner.Node("big").Path })));
        }

        // Cut for what waits for them all, not for the silence that the server would also end in time.
        crowd.Until(() => log.Lines.Count(line => line.StartsWith("Cut the connection with the most replies waiting", StringComparison.Ordinal)) >= Readers - 1);
        sockets.ForEach(socket => socket.Dispose());

        // A new player reads the same value whole, so the cuts freed the server to answer and
        // harmed no data.
        Assert.Equal(BigNode, crowd.Finish(crowd.Player().Node("big", of: owners[0]).GetAsync()).Text!.Length);
    }

    /// <summary>
    /// The cases in turn: 262,144 characters with a forged token are too much before a sign-in; 300
    /// with a good token fit but never end; 262,144 with a good token, sent whole, are accepted.
    /// </summary>
    [Theory]
    [InlineData(256 << 10, false, true, true)]
    [InlineData(300, true, false, true)]
    [InlineData(256 << 10, true, true, false)]
    public async Task A_message_must_fit_a_sign_in_until_the_link_signs_in_and_must_end_in_time_in_any_case(
        int length, bool hasToken, bool whole, bool isCut)
    {
        // One second for a message to end keeps the unfinished case short.
        using var crowd = await Start(new ServerSettings { MessageTime = TimeSpan.FromSeconds(1) });
        var player = crowd.Player();
        using var socket = await RawSocket.Open(server!.Address());

        // A client that reconnects first sends again what was not answered, with its token, before anything else.
        var write = new CloudRequest
        {
            Kind = RequestKind.Update, Id = 1, Token = hasToken ? player.Auth.User!.Token : "player.forged.1.0", Sender = Crowd.Unique(), OldestUnanswered = 1,
            Writes = new() { [player.Node("note").Path] = $"\"{new string('n', length)}\"" },
        };
        var message = RawSocket.Message([write]);
        // Leaving off the last 50 elements takes the end of the message away, so the server keeps
        // waiting for the rest until MessageTime runs out.
        await socket.Send(whole ? message : message[..^50]);

        // A link that is kept has its write done; one that is cut is waited for, and the log says which guard cut it.
        var note = () => crowd.Finish(player.Node("note").GetAsync()).Text?.Length;
        if (isCut)
        {
            Assert.True(await socket.IsCutWithin(TimeSpan.FromSeconds(60)));
        }
        else
        {
            crowd.Until(() => note() == length);
        }
        Assert.Equal(whole && hasToken ? length : null, note());
        // Exactly one line for a cut link and none for a kept one, so a link that closed for some
        // other reason would fail here.
        Assert.Equal(isCut ? 1 : 0, log.Lines.Count(line => line.StartsWith("Cut a connection", StringComparison.Ordinal)));
    }

    [Fact]
    public async Task Passwords_are_hashed_a_few_at_a_time_while_other_players_are_answered()
    {
        const int SignUps = 8;
        // One hashing thread makes the sign-ups queue, while the raised account and request bounds
        // keep them from being refused instead.
        using var crowd = await Start(new ServerSettings { HashingThreads = 1, AccountsPerAddress = 1000, RequestsPerSecond = 1_000_000 });
        var (signingUp, other) = (new RawLink(Endpoint()), new RawLink(Endpoint()));
        var read = new CloudRequest { Kind = RequestKind.Get, Token = other.Token, Path = $"NewUsers/{other.Id}" };
        var signUp = () => new CloudRequest { Kind = RequestKind.ProviderCreate, Provider = SignInProvider.GameServices, Name = Crowd.Unique(), Secret = "radishes" };
        // The first sign-up also warms the server's paths.
        Assert.Equal(CloudError.None, signingUp.Ask(signUp()).Error);

        // Send does not wait for an answer, so all eight sign-ups are under way before the other
        // link asks. ToList is needed to send them now and only once.
        var asked = Enumerable.Range(0, SignUps).Select(_ => signingUp.Send(signUp())).ToList();
        Assert.Equal(CloudError.None, other.Ask(read).Error);
        // Taken as soon as the read is answered; any later and more sign-ups would be counted as
        // done before it.
        var answeredBeforeTheRead = signingUp.Answered(asked[0], asked[^1]);
        signingUp.Await(asked[0]);
        // If only the first is answered by now, 8 - 1 = 7 still wait, which passes the limit of 4
        // below. Hashing them all side by side would leave far fewer.
        var waitingAfterTheFirst = SignUps - signingUp.Answered(asked[0], asked[^1]);
        // Those that waited are still answered without an error: the bound on hashing delays a
        // sign-up and does not refuse it.
        asked.ForEach(id => Assert.Equal(CloudError.None, signingUp.Await(id).Error));

        // Counted by the order of the answers: the read is not held up behind the hashing, and one thread hashes one at a time.
        Assert.True(answeredBeforeTheRead < SignUps / 2, $"{answeredBeforeTheRead} of {SignUps} sign-ups were answered before a read.");
        Assert.True(waitingAfterTheFirst >= SignUps / 2, $"{waitingAfterTheFirst} of {SignUps} sign-ups still waited once the first was answered.");
        signingUp.Dispose();
        other.Dispose();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task An_address_creates_only_so_many_accounts_an_hour(bool onPostgres)
    {
        using var crowd = await Start(new ServerSettings { AccountsPerAddress = 3 }, onPostgres);
        var link = new RawLink(Endpoint());
        var create = (string name) => new CloudRequest { Kind = RequestKind.ProviderCreate, Provider = SignInProvider.GameServices, Name = name, Secret = "radishes" };

        // ToList makes the four requests run here, one after another, before the second link
        // connects.
        var outcomes = Enumerable.Range(0, 4).Select(_ => link.Ask(create(Crowd.Unique())).Error).ToList();
        using var elsewhere = new RawLink(Endpoint());

        Assert.Equal([CloudError.None, CloudError.None, CloudError.None, CloudError.TooManyRequests], outcomes);
        // A new connection from the same address is refused too, so the count belongs to the
        // address and not to the link.
        Assert.Equal(CloudError.TooManyRequests, elsewhere.Ask(create(Crowd.Unique())).Error);
        Assert.Equal(CloudError.None, elsewhere.Ask(new CloudRequest { Kind = RequestKind.Get, Token = elsewhere.Token, Path = $"NewUsers/{elsewhere.Id}" }).Error);
        // Two creations were refused, the fourth and the one from elsewhere, yet the log tells of
        // the address once.
        Assert.Single(log.Lines, line => line.StartsWith("Refused new accounts", StringComparison.Ordinal) && line.Contains("127.0.0.1", StringComparison.Ordinal));
        link.Dispose();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task An_address_creates_only_so_many_device_accounts_an_hour_while_devices_it_made_still_sign_in(bool onPostgres)
    {
        using var crowd = await Start(new ServerSettings { DeviceAccountsPerAddress = 3 }, onPostgres);
        var link = new RawLink(Endpoint());
        var signIn = (string secret) => link.Ask(new CloudRequest { Kind = RequestKind.SignInDevice, Secret = secret });
        // Two GUIDs give 64 hexadecimal digits, of which the first 48 make a secret that no other
        // device has.
        var secrets = Enumerable.Range(0, 4).Select(_ => (Guid.NewGuid().ToString("N") + Guid.NewGuid().ToString("N"))[..48]).ToList();

        var outcomes = secrets.Select(secret => signIn(secret).Error).ToList();

        // Only two of the four succeed although the bound is 3, because the link's own device
        // account has taken the first place.
        Assert.Equal([CloudError.None, CloudError.None, CloudError.TooManyRequests, CloudError.TooManyRequests], outcomes);
        // The first secret already has its account, so signing in with it creates nothing and
        // passes even though the address is at its bound.
        Assert.Equal(CloudError.None, signIn(secrets[0]).Error);
        Assert.Equal(CloudError.None, link.Ask(new CloudRequest { Kind = RequestKind.Get, Token = link.Token, Path = $"NewUsers/{link.Id}" }).Error);
        Assert.Single(log.Lines, line => line.StartsWith("Refused new device accounts", StringComparison.Ordinal) && line.Contains("127.0.0.1", StringComparison.Ordinal));
        link.Dispose();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task A_write_into_many_large_nodes_at_once_is_refused_before_it_is_done(bool onPostgres)
    {
        const int Friends = 6;
        using var crowd = await Start(new ServerSettings(), onPostgres);
        var friends = Enumerable.Range(0, Friends).Select(_ => crowd.Player()).ToList();
        friends.ForEach(friend => crowd.Finish(friend.Node("big").SetAsync(new string('x', BigNode))));
        var guest = new RawLink(Endpoint());
        // One request with a tiny write into the record of each friend given. The size that
        // matters is that of the records it touches: six hold over 5.5 million characters.
        var visit = (IEnumerable<CloudApp> nodes) => new CloudRequest
        {
            Kind = RequestKind.Update, Token = guest.Token,
            Writes = nodes.ToDictionary(friend => $"NewUsers/{friend.Id()}/Friends/MyFriends/{guest.Id}/visited", _ => (string?)"1"),
        };

        Assert.Equal(CloudError.TooManyRequests, guest.Ask(visit(friends)).Error);
        // No friend has the guest's entry, so the refusal came before any part of the update was
        // stored.
        Assert.All(friends, friend => Assert.Null(crowd.Finish(friend.Node($"Friends/MyFriends/{guest.Id}").GetAsync()).Value));
        // The same write into one large record passes, so it is the number of them at once that is
        // refused.
        Assert.Equal(CloudError.None, guest.Ask(visit(friends.Take(1))).Error);
        guest.Dispose();
    }

    [Fact]
    public async Task A_lock_out_is_told_once_a_minute_for_each_address_with_no_secret()
    {
        using var crowd = await Start(new ServerSettings { OperatorPassword = Crowd.OperatorPassword });
        var link = new RawLink(Endpoint());

        // Twelve wrong guesses in a row. Only the last outcome is checked, so the test does not
        // depend on which guess starts the lock-out.
        var outcomes = Enumerable.Range(0, 12)
            .Select(_ => link.Ask(new CloudRequest { Kind = RequestKind.SignInOperator, Secret = "guessed-parsnip" }).Error).ToList();

        Assert.Equal(CloudError.TooManyRequests, outcomes[^1]);
        var told = Assert.Single(log.Lines, line => line.Contains("Locked out", StringComparison.Ordinal));
        Assert.Contains("127.0.0.1", told, StringComparison.Ordinal);
        // Neither the guessed password nor the link's token may appear in any line, not only in
        // the one about the lock-out.
        Assert.DoesNotContain(log.Lines, line => line.Contains("parsnip", StringComparison.Ordinal) || line.Contains(link.Token, StringComparison.Ordinal));
        link.Dispose();
    }

    private ICloudEndpoint Endpoint() => new RemoteCloud(server!.Address());

    /// <summary>
    /// Passes on only the bounds named below. A test that sets another one must have it added here,
    /// or the server runs with its default. The database must exist first, as its connection goes
    /// into the settings.
    /// </summary>
    private async Task<Crowd> Start(ServerSettings bounds, bool onPostgres = false)
    {
        database = onPostgres ? new ThrowAwayPostgres() : null;
        server = CloudServer.Build(new ServerSettings
        {
            DataFolder = folder.Path, Postgres = database?.Connection, LogTo = log, OperatorPassword = bounds.OperatorPassword,
            RequestsPerSecond = bounds.RequestsPerSecond, ConnectionsPerAccount = bounds.ConnectionsPerAccount,
            AccountsPerAddress = bounds.AccountsPerAddress, DeviceAccountsPerAddress = bounds.DeviceAccountsPerAddress, HashingThreads = bounds.HashingThreads, UnsentBytesInAll = bounds.UnsentBytesInAll, MessageTime = bounds.MessageTime,
        });
        await server.StartAsync();
        // The Crowd is given the method and not one endpoint, so it can make a new connection
        // whenever it needs one.
        return new Crowd(Endpoint);
    }
}
