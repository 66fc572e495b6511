/*
 * Starts clouds, servers or embedded ones, on throw-away folders or a PostgreSQL database, then
 * inspects the files, tokens and messages that result. The tests follow the signing key: a server
 * started without a key file keeps the key in its store, and a later start that names a file moves
 * it there. A server must therefore be disposed before the next opens its folder. Started builds
 * and runs a server, a device from the crowd signs in to get an account, and ReadOwnNode shows
 * whether another cloud accepts that account's token.
 */
using Microsoft.AspNetCore.Builder;

namespace Quillmoor.Cloud.Tests;

/// <summary>What the cloud leaves on the disk of the machine that it runs on, which other users share.</summary>
public sealed class StoreFileTests : IDisposable
{
    private const UnixFileMode OwnerFolder = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;
    private const UnixFileMode OwnerFile = UnixFileMode.UserRead | UnixFileMode.UserWrite;
    /// <summary>
    /// As octal modes, OwnerFolder is 700, OwnerFile is 600 and this one is 644.
    /// </summary>
    private const UnixFileMode OpenToAll = OwnerFile | UnixFileMode.GroupRead | UnixFileMode.OtherRead;

    private readonly TempFolder folder = new();
    /// <summary>
    /// The factory throws, so a call to Device that forgets its endpoint fails at once instead of
    /// reaching some default cloud.
    /// </summary>
    private readonly Crowd crowd = new(() => throw new InvalidOperationException("Each test names its cloud."));

    public void Dispose()
    {
        // Clients go first, since one may have been given a folder for its secrets inside the one
        // deleted next.
        crowd.Dispose();
        folder.Dispose();
    }

    [Theory]
    [InlineData("embedded")]
    [InlineData("server")]
    public async Task The_store_and_the_device_secrets_are_for_their_owner_alone_even_where_an_earlier_version_left_them_open(string home)
    {
        if (OperatingSystem.IsWindows())
        {
            return; // A user's own folders are closed to others there already.
        }
        var (data, secrets) = (Path.Combine(folder.Path, "cloud"), Path.Combine(folder.Path, "sign-ins"));
        Directory.CreateDirectory(data);
        Directory.CreateDirectory(secrets);
        // An empty database file is enough: the cloud then opens a file that already exists with
        // the wrong mode instead of creating one.
        File.Create(Path.Combine(data, "cloud.db")).Dispose();
        File.SetUnixFileMode(Path.Combine(data, "cloud.db"), OpenToAll);
        foreach (var open in new[] { data, secrets })
        {
            // Gives 745: others may list and enter the folders, which the cloud and the client
            // must narrow to 700.
            File.SetUnixFileMode(open, OpenToAll | UnixFileMode.UserExecute | UnixFileMode.OtherExecute);
        }
        // Exactly one of the pair is non-null, and the null-conditional calls below act on
        // whichever that is.
        var (embedded, server) = home == "embedded"
            ? (new EmbeddedCloud(data, new CloudOptions { PasswordRounds = 1 }), (WebApplication?)null)
            : (null, CloudServer.Build(new ServerSettings { DataFolder = data }));
        await (server?.StartAsync() ?? Task.CompletedTask);
        try
        {
            var device = crowd.Device(embedded ?? (ICloudEndpoint)new RemoteCloud(server!.Address()), secrets);
            // Signing in comes before the checks, so that both sides have been at work in their
            // folders when the modes are read.
            crowd.Finish(device.Default.Auth.SignInAnonymouslyAsync());

            Assert.Equal((OwnerFolder, OwnerFolder), (File.GetUnixFileMode(data), File.GetUnixFileMode(secrets)));
            // SQLite normally deletes its write-ahead log when the last connection closes, so this
            // must run while the cloud is still open. It also proves that the mode check below
            // covers the log.
            Assert.Contains(Path.Combine(data, "cloud.db-wal"), Directory.GetFiles(data));
            var files = Directory.GetFiles(data).Concat(Directory.GetFiles(secrets)).ToList();
            // Compares one expected mode per file, so three files must give 600 three times, and a
            // failure shows which position differs.
            Assert.Equal(files.Select(_ => OwnerFile), files.Select(File.GetUnixFileMode));
        }
        finally
        {
            embedded?.Dispose();
            await (server?.DisposeAsync() ?? ValueTask.CompletedTask);
        }
    }

    [Fact]
    public async Task A_signing_key_file_takes_the_key_out_of_the_store_and_every_server_given_it_accepts_the_tokens_signed_before()
    {
        var (data, keyFile) = (Path.Combine(folder.Path, "server"), Path.Combine(folder.Path, "signing.key"));
        CloudAccount account;
        // The block ends the server before the next one opens the same folder. Having no key file,
        // it signs the account's token with the key in its store.
        await using (var before = await Started(data))
        {
            account = crowd.Finish(crowd.Device(new RemoteCloud(before.Address())).Default.Auth.SignInAnonymouslyAsync());
        }

        // The second server has a folder of its own and has never seen the account; it shares only
        // the key file. The embedded cloud shares neither, so it must deny the token, which shows
        // that the other two accept it because of the key.
        await using (var moved = await Started(data, keyFile))
        await using (var elsewhere = await Started(Path.Combine(folder.Path, "elsewhere"), keyFile))
        using (var stranger = new EmbeddedCloud(Path.Combine(folder.Path, "stranger")))
        {
            Assert.Equal(
                (CloudError.None, CloudError.None, CloudError.Denied),
                (ReadOwnNode(new RemoteCloud(moved.Address()), account), ReadOwnNode(new RemoteCloud(elsewhere.Address()), account), ReadOwnNode(stranger, account)));
        }
        // The order matters: Unix file modes cannot be read on Windows, so the platform test has
        // to short-circuit.
        Assert.True(OperatingSystem.IsWindows() || File.GetUnixFileMode(keyFile) == OwnerFile);
        // Reads the store directly after its servers are gone. Null means that the key was moved
        // to the file, not merely copied.
        using (var store = new SqliteStore(data))
        {
            store.Begin();
            Assert.Null(store.Get("service/signing-key"));
            store.Abandon();
        }

        // Names a file that does not exist. The store no longer has a key to put there, so the
        // start must fail and not make a new key.
        Assert.Contains("copy theirs", (await Assert.ThrowsAsync<SetupException>(() => Started(data, keyFile + ".lost"))).Message);
        // One byte below the limit tests the boundary. This overwrites the real key, so it has to
        // come after everything that needs it.
        File.WriteAllText(keyFile, Convert.ToBase64String(new byte[SigningKeyFile.ShortestKey - 1]));
        Assert.Contains("at least", (await Assert.ThrowsAsync<SetupException>(() => Started(data, keyFile))).Message);
    }

    [Fact]
    public async Task A_key_moved_out_of_a_file_database_leaves_none_of_its_bytes_in_the_database_or_its_journal()
    {
        var (data, keyFile) = (Path.Combine(folder.Path, "server"), Path.Combine(folder.Path, "signing.key"));
        await using (var before = await Started(data))
        {
            crowd.Finish(crowd.Device(new RemoteCloud(before.Address())).Default.Auth.SignInAnonymouslyAsync());
        }

        // The empty body is deliberate: starting moves the key, and disposing closes the database
        // before its files are read.
        await using (await Started(data, keyFile))
        {
        }
        // The file holds Base64 text, while the search below is for the decoded bytes.
        var key = Convert.FromBase64String(File.ReadAllText(keyFile));

        // The pattern also takes in files whose names extend the database's, such as a log left
        // beside it. IndexOf gives -1 when the key is absent, and 0 would already be a find.
        Assert.All(
            Directory.GetFiles(data, SqliteStore.FileName + "*"),
            file => Assert.True(File.ReadAllBytes(file).AsSpan().IndexOf(key) < 0, $"{Path.GetFileName(file)} holds the key."));
    }

    [Theory]
    [InlineData("folder", "cannot be read")]
    [InlineData("", "has 0 bytes")]
    [InlineData("not a key!", "not Base64")]
    public async Task A_key_file_that_holds_no_key_stops_the_server_with_one_line_that_says_why(string content, string why)
    {
        var keyFile = Path.Combine(folder.Path, "signing.key");
        // This value is a marker, not content: it puts a directory where the key file should be.
        if (content == "folder")
        {
            Directory.CreateDirectory(keyFile);
        }
        else
        {
            WriteKey(keyFile, content);
        }

        var failure = await Assert.ThrowsAsync<SetupException>(() => Started(Path.Combine(folder.Path, "server"), keyFile));

        Assert.Contains(why, failure.Message, StringComparison.Ordinal);
        Assert.DoesNotContain('\n', failure.Message);
    }

    [Fact]
    public async Task The_servers_of_one_database_sign_with_one_key_or_refuse_to_start_saying_why()
    {
        using var database = new ThrowAwayPostgres();
        var (keyFile, otherKey) = (Path.Combine(folder.Path, "signing.key"), Path.Combine(folder.Path, "other.key"));
        // Has the shortest length allowed, so the refusal below is about a different key and not
        // about a short one.
        WriteKey(otherKey, Convert.ToBase64String(new byte[SigningKeyFile.ShortestKey]));
        CloudAccount account;
        await using (var first = await Started(null, postgres: database.Connection))
        {
            account = crowd.Finish(crowd.Device(new RemoteCloud(first.Address())).Default.Auth.SignInAnonymouslyAsync());
        }

        // Stays up until the test ends, so the next three starts meet a database that is in use
        // and whose key has already moved to the file.
        await using var moved = await Started(null, keyFile, database.Connection);
        var withoutKey = await Assert.ThrowsAsync<SetupException>(() => Started(null, postgres: database.Connection));
        var otherwise = await Assert.ThrowsAsync<SetupException>(() => Started(null, otherKey, database.Connection));
        await using var second = await Started(null, keyFile, database.Connection);

        Assert.Contains("--signing-key", withoutKey.Message, StringComparison.Ordinal);
        Assert.Contains("not the one", otherwise.Message, StringComparison.Ordinal);
        // The token was signed by the first server before the move, so its acceptance here shows
        // that the key itself was carried over.
        Assert.Equal(CloudError.None, ReadOwnNode(new RemoteCloud(second.Address()), account));
    }

    /// <summary>
    /// Being async, it delivers a failure of Build as well as of StartAsync through the task, where
    /// ThrowsAsync can catch it. The caller owns the returned server and must dispose it.
    /// </summary>
    private static async Task<WebApplication> Started(string? data, string? keyFile = null, string? postgres = null)
    {
        var server = CloudServer.Build(new ServerSettings { DataFolder = data, SigningKeyFile = keyFile, Postgres = postgres });
        await server.StartAsync();
        return server;
    }

    /// <summary>A key file as an operator makes one, for the server's user alone.</summary>
    internal static void WriteKey(string file, string text)
    {
        // Made before the text is written, because WriteAllText keeps the mode of a file that
        // exists.
        OwnerOnly.MakeFile(file);
        File.WriteAllText(file, text);
    }

    /// <summary>Sends the token as it is, as a device would that signed in elsewhere.</summary>
    internal static CloudError ReadOwnNode(ICloudEndpoint cloud, CloudAccount account)
    {
        // Lets the waiting side resume on another thread and not inside the link's call to
        // Received.
        var reply = new TaskCompletionSource<CloudReply>(TaskCreationOptions.RunContinuationsAsynchronously);
        var read = new CloudRequest { Id = 1, Kind = RequestKind.Get, Token = account.Token, Path = $"NewUsers/{account.Id}" };
        using var link = cloud.Connect(new Observer(send => send(read), reply));
        // Blocks until the first reply, or throws TimeoutException after 60 seconds; the link is
        // disposed either way.
        return reply.Task.WaitAsync(TimeSpan.FromSeconds(60)).GetAwaiter().GetResult().Error;
    }

    /// <summary>
    /// Sends its request as soon as the link opens and keeps the first reply, as TrySetResult
    /// ignores later ones. A closed link is not reported, so without a reply the reader runs into
    /// its time limit.
    /// </summary>
    private sealed class Observer(Action<Action<CloudRequest>> opened, TaskCompletionSource<CloudReply> reply) : ILinkObserver
    {
        public void Opened(Action<CloudRequest> send) => opened(send);

        public void Received(CloudReply answer) => reply.TrySetResult(answer);

        public void Closed(CloudException? why = null)
        {
        }
    }
}
