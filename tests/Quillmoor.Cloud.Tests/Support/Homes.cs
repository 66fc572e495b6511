/*
 * Provides the kinds of cloud that shared tests run against: in memory, embedded, one server, or
 * two servers on one PostgreSQL database. The test framework awaits InitializeAsync before the
 * tests and DisposeAsync after them, and tests get their connections from NextEndpoint. The base
 * class owns the folder, with its configuration, and the servers.
 */
using Microsoft.AspNetCore.Builder;

namespace Quillmoor.Cloud.Tests;

/// <summary>A running cloud that the tests of one class share.</summary>
public abstract class Home : IAsyncLifetime
{
    /// <summary>What a server allows each connection by default.</summary>
    public static readonly int ServerRate = new ServerSettings().RequestsPerSecond;

    private readonly List<WebApplication> servers = [];
    /// <summary>
    /// With two servers, turns 0, 1 and 2 go to the first, the second and the first again.
    /// </summary>
    private int turn;

    /// <summary>
    /// Folder's initializer runs before this body, and this body before those of derived
    /// constructors, which can therefore already read the configuration.
    /// </summary>
    protected Home() => File.WriteAllText(Path.Combine(Folder.Path, "config.json"), """{ "motto": "Grow", "levels": [1, 2] }""");

    protected TempFolder Folder { get; } = new();

    /// <summary>Where several servers run, clients go to each in turn.</summary>
    public virtual ICloudEndpoint NextEndpoint() => new RemoteCloud(servers[turn++ % servers.Count].Address());

    public virtual Task InitializeAsync() => Task.CompletedTask;

    public virtual async Task DisposeAsync()
    {
        // Servers stop before the folder that holds their data is deleted.
        foreach (var server in servers)
        {
            await server.DisposeAsync();
        }
        Folder.Dispose();
    }

    protected Dictionary<string, string> Config() => CloudOptions.ReadConfig(Folder.Path);

    protected Task StartServer(string? postgres = null)
    {
        var settings = new ServerSettings { DataFolder = Folder.Path, ConfigFolder = Folder.Path, Postgres = postgres, OperatorPassword = Crowd.OperatorPassword };
        // Listed before it starts, so that DisposeAsync also reaches a server whose start failed.
        servers.Add(CloudServer.Build(settings));
        return servers[^1].StartAsync();
    }
}

public class MemoryHome : Home
{
    private readonly MemoryCloud cloud;

    public MemoryHome() : this(null) { }

    protected MemoryHome(int? requestsPerSecond)
    {
        cloud = new MemoryCloud(requestsPerSecond: requestsPerSecond);
        // Copies the settings once, whereas EmbeddedHome hands over the Config method, which reads
        // the folder at every call.
        Config().ToList().ForEach(setting => cloud.Config[setting.Key] = setting.Value);
    }

    public override ICloudEndpoint NextEndpoint() => cloud.NewLink();
}

public class EmbeddedHome : Home
{
    private readonly EmbeddedCloud cloud;

    public EmbeddedHome() : this(null) { }

    protected EmbeddedHome(int? requestsPerSecond) => cloud = new EmbeddedCloud(
        Folder.Path, new CloudOptions { OperatorPassword = Crowd.OperatorPassword, Config = Config, RequestsPerSecond = requestsPerSecond });

    public override ICloudEndpoint NextEndpoint() => cloud;

    public override Task DisposeAsync()
    {
        // Closed first, because the base class deletes the folder that it works in.
        cloud.Dispose();
        return base.DisposeAsync();
    }
}

/// <summary>A cloud in this process that limits each link as a server does.</summary>
public sealed class LimitedMemoryHome() : MemoryHome(ServerRate);

/// <inheritdoc cref="LimitedMemoryHome"/>
public sealed class LimitedEmbeddedHome() : EmbeddedHome(ServerRate);

public sealed class SqliteServerHome : Home
{
    public override Task InitializeAsync() => StartServer();
}

public sealed class TwoPostgresServersHome : Home
{
    private readonly ThrowAwayPostgres database = new();

    /// <summary>
    /// Both start at the same time on one database, so they also have to cope with each other while
    /// setting it up.
    /// </summary>
    public override Task InitializeAsync() => Task.WhenAll(StartServer(database.Connection), StartServer(database.Connection));

    public override async Task DisposeAsync()
    {
        // The base call stops the servers, which must happen while their database still runs.
        await base.DisposeAsync();
        database.Dispose();
    }
}
