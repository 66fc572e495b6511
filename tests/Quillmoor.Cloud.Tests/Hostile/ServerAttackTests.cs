/*
 * Runs servers inside the test process and checks that neither a client that stops reading nor a
 * long run of small writes makes them grow without bound. Start launches one server over SQLite,
 * or as many as asked over one PostgreSQL, and returns a Crowd whose clients are spread over them.
 * The first test speaks the hub's protocol by hand through Send and Wire and watches the process's
 * memory. The second compares StoredBytes before and after its writes. DisposeAsync stops the
 * servers before their store is removed.
 */
using System.Data.Common;
using System.Diagnostics;
using System.Net.WebSockets;
using System.Text;
using System.Text.Json;
using Microsoft.AspNetCore.Builder;
using Microsoft.Data.Sqlite;
using Npgsql;

namespace Quillmoor.Cloud.Tests;

/// <summary>
/// Attacks on a server itself, over SQLite and over a PostgreSQL that two servers share. The process's memory is measured, so
/// these run while no other test of this project does.
/// </summary>
[Collection(nameof(BusyCloudContract))]
public sealed class ServerAttackTests : IAsyncLifetime
{
    private readonly TempFolder folder = new();
    private readonly List<WebApplication> servers = [];
    private ThrowAwayPostgres? database;

    public Task InitializeAsync() => Task.CompletedTask;

    public async Task DisposeAsync()
    {
        foreach (var server in servers)
        {
            await server.DisposeAsync();
        }
        database?.Dispose();
        folder.Dispose();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task A_client_that_stops_reading_is_cut_off_before_its_replies_fill_the_servers_memory(bool onPostgres)
    {
        const long MostGrowth = 512 << 20;
        using var crowd = await Start(onPostgres, servers: 1);
        var owner = crowd.Player();
        crowd.Finish(owner.Node("big").SetAsync(new string('x', 900 << 10)));
        using var socket = new ClientWebSocket();
        await socket.ConnectAsync(new Uri($"ws://{servers[0].Address().Authority}/{RemoteCloud.HubPath}"), default);
        // The SignalR handshake, which picks the JSON protocol and must come before any call of
        // the hub.
        await Send(socket, """{"protocol":"json","version":1}""");
        // Taken once the large value is stored and the socket is open, so that growth counts only
        // what the reads add.
        var baseline = GC.GetTotalMemory(forceFullCollection: true);
        long growth = 0;
        using var sampling = new CancellationTokenSource();
        var sampler = Task.Run(async () =>
        {
            // What the server holds on to, not what it has let go of and not yet collected.
            for (; !sampling.IsCancellationRequested; await Task.Delay(100))
            {
                growth = Math.Max(growth, GC.GetTotalMemory(forceFullCollection: true) - baseline);
            }
        });

        // Reads of a large value, sent on and on while nothing is read back.
        var cutOff = false;
        var watch = Stopwatch.StartNew();
        // Ends when the client is cut, when memory has grown by 512 MiB, or after 60 seconds; only
        // the first leaves cutOff true. The id moves on by a whole message, so no two reads share
        // one.
        for (var id = 1; !cutOff && growth < MostGrowth && watch.Elapsed < TimeSpan.FromSeconds(60); id += CloudLimits.RequestsPerMessage)
        {
            var reads = Enumerable.Range(id, CloudLimits.RequestsPerMessage)
                .Select(n => new CloudRequest { Kind = RequestKind.Get, Id = n, Token = owner.Auth.User!.Token, Path = owner.Node("big").Path });
            try
            {
                // Type 1 is a SignalR invocation. The send can stall once the server stops taking
                // input; after 60 seconds WaitAsync throws a TimeoutException, which is not caught
                // and fails the test.
                await Send(socket, JsonSerializer.Serialize(new { type = 1, target = RemoteCloud.RequestsMethod, arguments = new[] { reads } }, Wire))
                    .WaitAsync(TimeSpan.FromSeconds(60));
            }
            catch (WebSocketException)
            {
                // The client reads nothing, so a send that fails is how it finds out that it was
                // cut.
                cutOff = true;
            }
        }
        // The sampler must have ended before growth is read, or a last sample could still change
        // it between the checks.
        await sampling.CancelAsync();
        await sampler;

        Assert.True(cutOff, $"The server kept the client after {watch.Elapsed.TotalSeconds:0} s, its memory {growth >> 20} MB larger.");
        Assert.InRange(growth, 0, MostGrowth);
        Assert.Equal(900 << 10, crowd.Finish(crowd.Player().Node("big", of: owner).GetAsync()).Text!.Length);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task Small_writes_to_a_large_record_leave_the_store_small_and_listeners_elsewhere_hear_each(bool onPostgres)
    {
        const int Writes = 500;
        using var crowd = await Start(onPostgres, servers: 2);
        var (owner, guest) = (crowd.Player(), crowd.Player());
        crowd.Finish(owner.Node("big").SetAsync(new string('x', 900 << 10)));
        var heard = new List<long?>();
        guest.Node("n", of: owner).OnValue(value => heard.Add(value.Integer));
        // The listener's first value must have come before the writes start, so that the count of
        // 501 below is exact.
        crowd.Until(() => heard.Count == 1);
        var before = StoredBytes();

        for (var number = 1; number <= Writes; number++)
        {
            crowd.Finish(owner.Node("n").SetAsync(number));
        }
        crowd.Until(() => heard.Count == Writes + 1);

        // Leaves out the value heard before the first write; the rest must be 1 to 500, in order,
        // with none missing or repeated.
        Assert.Equal(Enumerable.Range(1, Writes).Select(number => (long?)number), heard.Skip(1));
        // Storing the whole record again for each write would add about 440 MiB (500 times 900
        // KiB); 2 MiB leaves room only for small rows.
        Assert.InRange(StoredBytes() - before, 0, 2 << 20);
    }

    /// <summary>
    /// Must match what the hub expects, so the names are in camel case and WireFormat adds its own
    /// settings.
    /// </summary>
    private static readonly JsonSerializerOptions Wire = NewWire();

    private static JsonSerializerOptions NewWire()
    {
        var options = new JsonSerializerOptions { PropertyNamingPolicy = JsonNamingPolicy.CamelCase };
        WireFormat.Configure(options);
        return options;
    }

    /// <summary>
    /// SignalR ends each JSON message with the character U+001E; without it the server would go on
    /// waiting for the rest.
    /// </summary>
    private static Task Send(ClientWebSocket socket, string message) =>
        socket.SendAsync(Encoding.UTF8.GetBytes(message + "\u001e"), WebSocketMessageType.Text, endOfMessage: true, default);

    /// <summary>Starts the servers, which share the database on PostgreSQL; clients go to each in turn.</summary>
    private async Task<Crowd> Start(bool onPostgres, int servers)
    {
        database = onPostgres ? new ThrowAwayPostgres() : null;
        // Over SQLite one server is started whatever the caller asks. The parameter hides the
        // field of the same name, hence this.servers.
        for (var i = 0; i < (onPostgres ? servers : 1); i++)
        {
            this.servers.Add(CloudServer.Build(new ServerSettings { DataFolder = folder.Path, Postgres = database?.Connection, RequestsPerSecond = 1_000_000 }));
            await this.servers[^1].StartAsync();
        }
        // Counts the endpoints made: with two servers, 0 goes to the first, 1 to the second and 2
        // to the first again.
        var turn = 0;
        return new Crowd(() => new RemoteCloud(this.servers[turn++ % this.servers.Count].Address()));
    }

    /// <summary>The bytes of every row that the store holds.</summary>
    private long StoredBytes()
    {
        using DbConnection connection = database is null
            ? new SqliteConnection($"Data Source={Path.Combine(folder.Path, "cloud.db")};Pooling=False")
            : new NpgsqlConnection(database.Connection);
        // Opens the store directly, beside the running server. The SQLite connection is not
        // pooled, so its file is let go when this ends and the folder can be deleted.
        connection.Open();
        using var command = connection.CreateCommand();
        // The sum over no rows is NULL, which coalesce turns into 0.
        command.CommandText = "SELECT coalesce(sum(length(key) + length(value)), 0) FROM cloud";
        return Convert.ToInt64(command.ExecuteScalar(), System.Globalization.CultureInfo.InvariantCulture);
    }
}
