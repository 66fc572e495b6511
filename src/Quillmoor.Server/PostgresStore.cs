using System.Data.Common;
using Npgsql;

namespace Quillmoor.Server;

/// <summary>A store that several servers share. One lock puts their transactions in a single order, and NOTIFY wakes the others.</summary>
public sealed class PostgresStore : SqlStore, ISharedStore
{
    private const string Channel = "quillmoor_cloud";
    private const string TakeLock = "SELECT pg_advisory_xact_lock(hashtext('quillmoor_cloud'))";

    private static readonly TimeSpan RetryDelay = TimeSpan.FromSeconds(1);

    private readonly string connectionString;
    private readonly string serverId = Guid.NewGuid().ToString("N");
    private readonly CancellationTokenSource stop = new();

    public PostgresStore(string connectionString)
    {
        // Keep-alives find a dead listening connection, which would otherwise just stay silent.
        this.connectionString =
            new NpgsqlConnectionStringBuilder(connectionString) { Pooling = false, MaxAutoPrepare = 16, KeepAlive = 15 }.ToString();
        _ = Task.Run(Listen);
    }

    public event Action? Announced;

    /// <summary>Says in words what an operator must do about a failure, where the database's own code is all it tells.</summary>
    public static string? Explain(Exception failure) =>
        failure is PostgresException { SqlState: PostgresErrorCodes.InvalidCatalogName } missing
            ? $"The PostgreSQL database does not exist: create it first ({missing.MessageText})."
            : null;

    protected override string Setup => $"""
        BEGIN;
        {TakeLock};
        CREATE TABLE IF NOT EXISTS cloud (key text COLLATE "C" PRIMARY KEY, value bytea NOT NULL);
        COMMIT;
        """;

    public override void Begin() => Execute($"BEGIN ISOLATION LEVEL READ COMMITTED; {TakeLock}");

    /// <summary>Removes the table's dead row versions, which keep a deleted row's bytes until a vacuum.</summary>
    public override void EraseFreed() => Execute("VACUUM cloud");

    public void Announce() => Execute($"NOTIFY {Channel}, '{serverId}'");

    public override void Dispose()
    {
        stop.Cancel();
        base.Dispose();
    }

    protected override DbConnection NewConnection() => new NpgsqlConnection(connectionString);

    private async Task Listen()
    {
        while (!stop.IsCancellationRequested)
        {
            try
            {
                await using var connection = new NpgsqlConnection(connectionString);
                connection.Notification += (_, notice) =>
                {
                    if (notice.Payload != serverId)
                    {
                        Announced?.Invoke();
                    }
                };
                await connection.OpenAsync(stop.Token);
                await using var listen = new NpgsqlCommand($"LISTEN {Channel}", connection);
                await listen.ExecuteNonQueryAsync(stop.Token);

                // Whatever was committed while nobody listened.
                Announced?.Invoke();
                while (true)
                {
                    await connection.WaitAsync(stop.Token);
                }
            }
            catch (Exception)
            {
                // The service reports a database that is down; this only has to listen again once it is back.
                await Task.Delay(RetryDelay, stop.Token).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
            }
        }
    }
}
