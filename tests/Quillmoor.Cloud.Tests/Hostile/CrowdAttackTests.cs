using System.Diagnostics;
using Microsoft.AspNetCore.Builder;

namespace Quillmoor.Cloud.Tests;

/// <summary>
/// Attacks from many connections, of one account, of many or of none signed in, on a server over SQLite or over PostgreSQL. The
/// process's memory is measured, so these run while no other test of this project does.
/// </summary>
[Collection(nameof(BusyCloudContract))]
public sealed class CrowdAttackTests : IAsyncLifetime
{
    private const int BigNode = 900 << 10;

    private readonly TempFolder folder = new();
    private readonly LogLines log = new();
    private WebApplication? server;
    private ThrowAwayPostgres? database;

    public Task InitializeAsync() => Task.CompletedTask;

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
        var read = () => new CloudRequest { Kind = RequestKind.Get, Token = owner.Token, Path = $"NewUsers/{owner.Id}" };

        Assert.Equal(CloudError.None, owner.Ask(read()).Error);
        Assert.Equal(CloudError.None, second.Ask(read()).Error);
        Assert.Equal(CloudError.TooManyRequests, third.Ask(read()).Error);

        second.Dispose();
        using var fourth = new RawLink(Endpoint());
        crowd.Until(() => fourth.Ask(read()).Error == CloudError.None);
        owner.Dispose();
    }

    [Fact]
    public async Task Clients_that_stop_reading_are_cut_off_greediest_first_once_all_that_waits_for_them_reaches_its_bound()
    {
        // Each asks for less than one client may have waiting, and none reads an answer.
        const int Readers = 6;
        using var crowd = await Start(new ServerSettings { UnsentBytesInAll = 24 << 20, RequestsPerSecond = 1_000_000 });
        var owners = Enumerable.Range(0, Readers).Select(_ => crowd.Player()).ToList();
        owners.ForEach(owner => crowd.Finish(owner.Node("big").SetAsync(new string('x', BigNode))));
        var sockets = new List<RawSocket>();
        foreach (var owner in owners)
        {
            sockets.Add(await RawSocket.Open(server!.Address()));
            await sockets[^1].Send(RawSocket.Message(Enumerable.Range(1, 30).Select(
                n => new CloudRequest { Kind = RequestKind.Get, Id = n, Token = owner.Auth.User!.Token, Path = owner.Node("big").Path })));
        }

        // Well before a client that reads nothing runs out of the server's patience.
        var watch = Stopwatch.StartNew();
        while (!log.Lines.Any(line => line.StartsWith("Cut the connection with the most replies waiting", StringComparison.Ordinal))
            && watch.Elapsed < TimeSpan.FromSeconds(15))
        {
            await Task.Delay(100);
        }
        await Task.Delay(TimeSpan.FromSeconds(3));
        var cut = await Task.WhenAll(sockets.Select(socket => socket.IsCutWithin(TimeSpan.FromSeconds(2))));
        sockets.ForEach(socket => socket.Dispose());

        Assert.InRange(cut.Count(isCut => isCut), Readers - 1, Readers);
        Assert.InRange(watch.Elapsed, TimeSpan.Zero, TimeSpan.FromSeconds(18));
        Assert.Equal(BigNode, crowd.Finish(crowd.Player().Node("big", of: owners[0]).GetAsync()).Text!.Length);
    }

    [Theory]
    [InlineData(256 << 10, false, true, true)]
    [InlineData(300, true, false, true)]
    [InlineData(256 << 10, true, true, false)]
    public async Task A_message_must_fit_a_sign_in_until_the_link_signs_in_and_must_end_in_time_in_any_case(
        int length, bool hasToken, bool whole, bool isCut)
    {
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
        var watch = Stopwatch.StartNew();
        await socket.Send(whole ? message : message[..^50]);

        Assert.Equal(isCut, await socket.IsCutWithin(TimeSpan.FromSeconds(10)));
        Assert.InRange(watch.Elapsed, TimeSpan.Zero, TimeSpan.FromSeconds(isCut ? 8 : 11));
        Assert.Equal(whole && hasToken ? length : null, crowd.Finish(player.Node("note").GetAsync()).Text?.Length);
        Assert.Equal(isCut ? 1 : 0, log.Lines.Count(line => line.StartsWith("Cut a connection", StringComparison.Ordinal)));
    }

    [Fact]
    public async Task Passwords_are_hashed_a_few_at_a_time_while_other_players_are_answered()
    {
        const int SignUps = 8;
        using var crowd = await Start(new ServerSettings { HashingThreads = 1, AccountsPerAddress = 1000, RequestsPerSecond = 1_000_000 });
        var (signingUp, other) = (new RawLink(Endpoint()), new RawLink(Endpoint()));
        var read = new CloudRequest { Kind = RequestKind.Get, Token = other.Token, Path = $"NewUsers/{other.Id}" };
        var signUp = () => new CloudRequest { Kind = RequestKind.ProviderCreate, Provider = SignInProvider.GameServices, Name = Crowd.Unique(), Secret = "radishes" };
        // The first sign-up also warms the server's paths; the second is the one that is timed alone.
        Assert.Equal(CloudError.None, signingUp.Ask(signUp()).Error);
        var alone = Stopwatch.StartNew();
        Assert.Equal(CloudError.None, signingUp.Ask(signUp()).Error);
        alone.Stop();

        var together = Stopwatch.StartNew();
        var asked = Enumerable.Range(0, SignUps).Select(_ => signingUp.Send(signUp())).ToList();
        var answered = Stopwatch.StartNew();
        other.Ask(read);
        var readTime = answered.Elapsed;
        asked.ForEach(id => Assert.Equal(CloudError.None, signingUp.Await(id).Error));

        Assert.True(together.Elapsed > alone.Elapsed * (SignUps / 2), $"{SignUps} sign-ups took {together.Elapsed.TotalSeconds:0.0} s, one {alone.Elapsed.TotalSeconds:0.0} s.");
        Assert.True(readTime < alone.Elapsed, $"A read took {readTime.TotalSeconds:0.0} s while passwords were hashed.");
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

        var outcomes = Enumerable.Range(0, 4).Select(_ => link.Ask(create(Crowd.Unique())).Error).ToList();
        using var elsewhere = new RawLink(Endpoint());

        Assert.Equal([CloudError.None, CloudError.None, CloudError.None, CloudError.TooManyRequests], outcomes);
        Assert.Equal(CloudError.TooManyRequests, elsewhere.Ask(create(Crowd.Unique())).Error);
        Assert.Equal(CloudError.None, elsewhere.Ask(new CloudRequest { Kind = RequestKind.Get, Token = elsewhere.Token, Path = $"NewUsers/{elsewhere.Id}" }).Error);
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
        var secrets = Enumerable.Range(0, 4).Select(_ => (Guid.NewGuid().ToString("N") + Guid.NewGuid().ToString("N"))[..48]).ToList();

        var outcomes = secrets.Select(secret => signIn(secret).Error).ToList();

        Assert.Equal([CloudError.None, CloudError.None, CloudError.TooManyRequests, CloudError.TooManyRequests], outcomes);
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
        var visit = (IEnumerable<CloudApp> nodes) => new CloudRequest
        {
            Kind = RequestKind.Update, Token = guest.Token,
            Writes = nodes.ToDictionary(friend => $"NewUsers/{friend.Id()}/Friends/MyFriends/{guest.Id}/visited", _ => (string?)"1"),
        };

        Assert.Equal(CloudError.TooManyRequests, guest.Ask(visit(friends)).Error);
        Assert.All(friends, friend => Assert.Null(crowd.Finish(friend.Node($"Friends/MyFriends/{guest.Id}").GetAsync()).Value));
        Assert.Equal(CloudError.None, guest.Ask(visit(friends.Take(1))).Error);
        guest.Dispose();
    }

    [Fact]
    public async Task A_lock_out_is_told_once_a_minute_for_each_address_with_no_secret()
    {
        using var crowd = await Start(new ServerSettings { OperatorPassword = Crowd.OperatorPassword });
        var link = new RawLink(Endpoint());

        var outcomes = Enumerable.Range(0, 12)
            .Select(_ => link.Ask(new CloudRequest { Kind = RequestKind.SignInOperator, Secret = "guessed-parsnip" }).Error).ToList();

        Assert.Equal(CloudError.TooManyRequests, outcomes[^1]);
        var told = Assert.Single(log.Lines, line => line.Contains("Locked out", StringComparison.Ordinal));
        Assert.Contains("127.0.0.1", told, StringComparison.Ordinal);
        Assert.DoesNotContain(log.Lines, line => line.Contains("parsnip", StringComparison.Ordinal) || line.Contains(link.Token, StringComparison.Ordinal));
        link.Dispose();
    }

    private ICloudEndpoint Endpoint() => new RemoteCloud(server!.Address());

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
        return new Crowd(Endpoint);
    }
}
