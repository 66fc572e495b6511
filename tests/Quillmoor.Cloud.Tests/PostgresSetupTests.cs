/*
 * Checks how the server behaves with a PostgreSQL that is absent, stopped or locked by a password,
 * and where its signing key is kept. Most tests start whole servers, through Started or
 * CloudServer.Build, and sign in a device to prove that they serve; two use a CloudService
 * directly, with no web server. An account signed in on one server and accepted by another shows
 * that both have the same key. Execute and Scalar look at or change the database behind the
 * server's back.
 */
using System.Collections.Concurrent;
using System.Net;
using Microsoft.AspNetCore.Builder;
using Npgsql;

namespace Quillmoor.Cloud.Tests;

/// <summary>What an operator meets in setting up PostgreSQL.</summary>
public sealed class PostgresSetupTests : IDisposable
{
    private const UnixFileMode OwnerFile = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    private readonly TempFolder folder = new();
    /// <summary>
    /// These tests start their servers themselves, so a device must be given its endpoint; one made
    /// without it fails at once with this message.
    /// </summary>
    private readonly Crowd crowd = new(() => throw new InvalidOperationException("Each test names its cloud."));
    private readonly HttpClient http = new();

    public void Dispose()
    {
        http.Dispose();
        crowd.Dispose();
        folder.Dispose();
    }

    [Theory]
    [InlineData("missing", false)]
    [InlineData("missing", true)]
    [InlineData("down", false)]
    [InlineData("down", true)]
    public async Task A_server_started_before_its_database_is_there_answers_unhealthy_and_serves_once_it_is(string database, bool keyFile)
    {
        // The test stops and starts this PostgreSQL, so it asks for one of its own.
        using var postgres = new ThrowAwayPostgres(own: true);
        var connection = database == "missing" ? postgres.Connection + ";Database=farm" : postgres.Connection;
        if (database == "down")
        {
            postgres.Stop();
        }
        var log = new LogLines();
        var key = keyFile ? Path.Combine(folder.Path, "signing.key") : null;
        await using var server = CloudServer.Build(new ServerSettings { Postgres = connection, SigningKeyFile = key, LogTo = log });
        await server.StartAsync();

        // StartAsync has succeeded without a database; the health page is where the trouble shows.
        Assert.Equal(HttpStatusCode.ServiceUnavailable, (await http.GetAsync(new Uri(server.Address(), "health"))).StatusCode);
        if (database == "missing")
        {
            Assert.Contains(log.Lines, line => line.StartsWith("The PostgreSQL database does not exist", StringComparison.Ordinal));
            // A missing database gets its own explanation, and must not also be logged as a
            // general failure.
            Assert.DoesNotContain(log.Lines, line => line.Contains("could not serve", StringComparison.Ordinal));
        }
        if (database == "missing")
        {
            // Goes through the plain connection, as nobody can connect to farm before it exists.
            await Execute(postgres.Connection, "CREATE DATABASE farm");
        }
        else
        {
            postgres.Start();
        }

        // The server is not restarted: it has to find the database by itself, so its health is
        // asked until it is good.
        crowd.Until(() => http.GetAsync(new Uri(server.Address(), "health")).Result.IsSuccessStatusCode);
        var account = crowd.Finish(crowd.Device(new RemoteCloud(server.Address())).Default.Auth.SignInAnonymouslyAsync());
        Assert.Equal(CloudError.None, StoreFileTests.ReadOwnNode(new RemoteCloud(server.Address()), account));
        // The key file is there exactly when one was asked for, even though the server began
        // without its database.
        Assert.Equal(keyFile, key is not null && File.Exists(key));
    }

    [Fact]
    public async Task A_fresh_database_given_a_key_file_that_is_not_there_makes_its_key_there_for_every_server_to_share()
    {
        using var database = new ThrowAwayPostgres();
        var keyFile = Path.Combine(folder.Path, "signing.key");
        // The first server finds neither a key nor a file and makes the file; the second, started
        // below, reads it.
        await using var first = await Started(database.Connection, keyFile);
        var account = crowd.Finish(crowd.Device(new RemoteCloud(first.Address())).Default.Auth.SignInAnonymouslyAsync());
        await using var second = await Started(database.Connection, keyFile);

        // The account was signed in by the first server, so the second can accept it only with the
        // same key.
        Assert.Equal(CloudError.None, StoreFileTests.ReadOwnNode(new RemoteCloud(second.Address()), account));
        // Windows has no such file mode, and asking for it there would throw, so it is checked
        // first.
        Assert.True(OperatingSystem.IsWindows() || File.GetUnixFileMode(keyFile) == OwnerFile);
        Assert.True(Convert.FromBase64String(File.ReadAllText(keyFile)).Length >= SigningKeyFile.ShortestKey);
        Assert.Equal(0L, await Scalar(database.Connection, "SELECT count(*) FROM cloud WHERE key = 'service/signing-key'"));
        // The database is already in use with a key, so a path with no file must stop the server.
        // Making a new key there would leave two servers that refuse each other's accounts.
        var elsewhere = await Assert.ThrowsAsync<SetupException>(() => Started(database.Connection, keyFile + ".elsewhere"));
        Assert.Contains("copy theirs", elsewhere.Message, StringComparison.Ordinal);
        Assert.False(File.Exists(keyFile + ".elsewhere"));
    }

    [Theory]
    [InlineData(UnixFileMode.GroupRead | UnixFileMode.OtherRead, false)]
    [InlineData(UnixFileMode.GroupWrite, false)]
    [InlineData(UnixFileMode.None, true)]
    public async Task A_key_file_that_other_users_may_open_stops_the_server_with_one_line_that_says_so(UnixFileMode others, bool starts)
    {
        if (OperatingSystem.IsWindows())
        {
            return; // A user's own folders are closed to others there already.
        }
        using var database = new ThrowAwayPostgres();
        var keyFile = Path.Combine(folder.Path, "signing.key");
        File.WriteAllText(keyFile, Convert.ToBase64String(new byte[SigningKeyFile.ShortestKey]));
        // Adds the case's rights to the owner's: the three cases give modes 644, 620 and 600, and
        // only the last may start.
        File.SetUnixFileMode(keyFile, OwnerFile | others);

        // Starting and stopping both happen inside the recorded call, so failure stays null only
        // if the server did both.
        var failure = await Record.ExceptionAsync(async () => await (await Started(database.Connection, keyFile)).DisposeAsync());

        if (starts)
        {
            Assert.Null(failure);
            return;
        }
        Assert.Contains("chmod 600", Assert.IsType<SetupException>(failure).Message, StringComparison.Ordinal);
        Assert.DoesNotContain('\n', failure.Message);
    }

    [Fact]
    public async Task A_key_moved_out_of_the_database_leaves_none_of_its_bytes_in_the_table()
    {
        using var database = new ThrowAwayPostgres();
        // With no key file the key is kept in the database. The sign-in makes the server use it,
        // and the block stops this server before the next one moves the key.
        await using (var before = await Started(database.Connection, null))
        {
            crowd.Finish(crowd.Device(new RemoteCloud(before.Address())).Default.Auth.SignInAnonymouslyAsync());
        }
        var keyFile = Path.Combine(folder.Path, "signing.key");

        // The body is empty because starting is enough to move the key into the file.
        await using (await Started(database.Connection, keyFile))
        {
        }

        // Every page of the table, with what its dead rows and free space still hold.
        await Execute(database.Connection, "CREATE EXTENSION IF NOT EXISTS pageinspect");
        await using var connection = new NpgsqlConnection(database.Connection);
        await connection.OpenAsync();
        // Pages are numbered from 0 and are 8192 bytes by default, so a table of 24,576 bytes
        // gives pages 0 to 2.
        await using var pages = new NpgsqlCommand(
            "SELECT get_raw_page('cloud', page::int) FROM generate_series(0, pg_relation_size('cloud') / 8192 - 1) AS page", connection);
        await using var reader = await pages.ExecuteReaderAsync();
        // The file now holds the key that was in the table, so these are the bytes to look for.
        var key = Convert.FromBase64String(File.ReadAllText(keyFile));
        while (await reader.ReadAsync())
        {
            // A deleted row can keep its bytes in the page until the space is used again, which a
            // plain SELECT would not show.
            Assert.True(reader.GetFieldValue<byte[]>(0).AsSpan().IndexOf(key) < 0, "A page of the table holds the key.");
        }
    }
    [Fact]
    public async Task A_missing_database_is_named_as_such()
    {
        using var database = new ThrowAwayPostgres();
        // Failures may be reported from another thread than the test's, hence a concurrent queue.
        var explained = new ConcurrentQueue<string?>();
        using var service = new CloudService(
            new PostgresStore(database.Connection + ";Database=no_such_farm"), new CloudOptions { Failed = failure => explained.Enqueue(PostgresStore.Explain(failure)) });

        Assert.False(await service.IsHealthyAsync());
        // Only the first failure is compared, since further attempts may add more of them.
        Assert.Equal("""The PostgreSQL database does not exist: create it first (database "no_such_farm" does not exist).""", explained.First());
    }

    [Fact]
    public async Task The_password_can_stay_out_of_the_connection_in_a_password_file_or_the_environment()
    {
        using var database = new ThrowAwayPostgres(password: "beetroot");
        using var folder = new TempFolder();
        var passwords = Path.Combine(folder.Path, "pgpass");
        // The fields are host, port, database, user and password; the stars match any value, so
        // the line fits whatever port the database got.
        File.WriteAllText(passwords, "*:*:*:postgres:beetroot\n");
        if (!OperatingSystem.IsWindows())
        {
            File.SetUnixFileMode(passwords, UnixFileMode.UserRead | UnixFileMode.UserWrite);
        }

        // Without a password the database refuses, which shows that the two successes below come
        // from the file and the variable.
        Assert.False(await IsHealthy(database.Connection));
        Assert.True(await IsHealthy($"{database.Connection};Passfile={passwords}"));
        Environment.SetEnvironmentVariable("PGPASSWORD", "beetroot");
        try
        {
            Assert.True(await IsHealthy(database.Connection));
        }
        finally
        {
            // The variable belongs to the whole process, so it is removed even when the check
            // fails, or later connections would pick it up.
            Environment.SetEnvironmentVariable("PGPASSWORD", null);
        }
    }

    /// <summary>
    /// Gives back a running server that the caller must dispose. A setup that is refused comes out
    /// as the exception of this call.
    /// </summary>
    private static async Task<WebApplication> Started(string postgres, string? keyFile)
    {
        var server = CloudServer.Build(new ServerSettings { Postgres = postgres, SigningKeyFile = keyFile });
        await server.StartAsync();
        return server;
    }

    private static async Task Execute(string connection, string sql)
    {
        await using var open = new NpgsqlConnection(connection);
        await open.OpenAsync();
        await using var command = new NpgsqlCommand(sql, open);
        await command.ExecuteNonQueryAsync();
    }

    private static async Task<object?> Scalar(string connection, string sql)
    {
        await using var open = new NpgsqlConnection(connection);
        await open.OpenAsync();
        await using var command = new NpgsqlCommand(sql, open);
        return await command.ExecuteScalarAsync();
    }

    /// <summary>
    /// Failures are dropped, because a refused connection is an expected answer here and only the
    /// result counts.
    /// </summary>
    private static async Task<bool> IsHealthy(string connection)
    {
        using var service = new CloudService(new PostgresStore(connection), new CloudOptions { Failed = _ => { } });
        return await service.IsHealthyAsync();
    }
}
