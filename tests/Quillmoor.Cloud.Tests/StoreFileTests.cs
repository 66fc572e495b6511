using System.Text;
using Microsoft.AspNetCore.Builder;

namespace Quillmoor.Cloud.Tests;

/// <summary>What the cloud leaves on the disk of the machine that it runs on, which other users share.</summary>
public sealed class StoreFileTests : IDisposable
{
    private const UnixFileMode OwnerFolder = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;
    private const UnixFileMode OwnerFile = UnixFileMode.UserRead | UnixFileMode.UserWrite;
    private const UnixFileMode OpenToAll = OwnerFile | UnixFileMode.GroupRead | UnixFileMode.OtherRead;

    private readonly TempFolder folder = new();
    private readonly Crowd crowd = new(() => throw new InvalidOperationException("Each test names its cloud."));

    public void Dispose()
    {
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
        File.Create(Path.Combine(data, "cloud.db")).Dispose();
        File.SetUnixFileMode(Path.Combine(data, "cloud.db"), OpenToAll);
        foreach (var open in new[] { data, secrets })
        {
            File.SetUnixFileMode(open, OpenToAll | UnixFileMode.UserExecute | UnixFileMode.OtherExecute);
        }
        var (embedded, server) = home == "embedded"
            ? (new EmbeddedCloud(data, new CloudOptions { PasswordRounds = 1 }), (WebApplication?)null)
            : (null, CloudServer.Build(new ServerSettings { DataFolder = data }));
        await (server?.StartAsync() ?? Task.CompletedTask);
        try
        {
            var device = crowd.Device(embedded ?? (ICloudEndpoint)new RemoteCloud(server!.Address()), secrets);
            crowd.Finish(device.Default.Auth.SignInAnonymouslyAsync());

            Assert.Equal((OwnerFolder, OwnerFolder), (File.GetUnixFileMode(data), File.GetUnixFileMode(secrets)));
            Assert.Contains(Path.Combine(data, "cloud.db-wal"), Directory.GetFiles(data));
            var files = Directory.GetFiles(data).Concat(Directory.GetFiles(secrets)).ToList();
            Assert.Equal(files.Select(_ => OwnerFile), files.Select(File.GetUnixFileMode));
        }
        finally
        {
            embedded?.Dispose();
            await (server?.DisposeAsync() ?? ValueTask.CompletedTask);
        }
    }

    [Fact]
    public async Task A_signing_key_given_in_a_file_signs_for_every_cloud_given_it_and_never_lies_in_the_store()
    {
        var key = new string('k', CloudServer.ShortestSigningKey);
        var keyFile = Path.Combine(folder.Path, "signing.key");
        File.WriteAllText(keyFile, key + "\n");
        var first = new EmbeddedCloud(Path.Combine(folder.Path, "first"), new CloudOptions { SigningKey = CloudServer.ReadSigningKey(keyFile) });
        await using var server = CloudServer.Build(new ServerSettings { DataFolder = Path.Combine(folder.Path, "server"), SigningKeyFile = keyFile });
        await server.StartAsync();
        using var stranger = new EmbeddedCloud(Path.Combine(folder.Path, "stranger"));

        var account = crowd.Finish(crowd.Device(first).Default.Auth.SignInAnonymouslyAsync());
        Assert.Equal(
            (CloudError.None, CloudError.None, CloudError.Denied),
            (ReadOwnNode(first, account), ReadOwnNode(new RemoteCloud(server.Address()), account), ReadOwnNode(stranger, account)));
        first.Dispose();

        Assert.DoesNotContain("signing-key", Encoding.Latin1.GetString(File.ReadAllBytes(Path.Combine(folder.Path, "first", "cloud.db"))));
        File.WriteAllText(keyFile, key[1..]);
        Assert.Contains("at least", Assert.Throws<InvalidOperationException>(() => CloudServer.ReadSigningKey(keyFile)).Message);
    }

    /// <summary>Sends the token as it is, as a device would that signed in elsewhere.</summary>
    private static CloudError ReadOwnNode(ICloudEndpoint cloud, CloudAccount account)
    {
        var reply = new TaskCompletionSource<CloudReply>(TaskCreationOptions.RunContinuationsAsynchronously);
        var read = new CloudRequest { Id = 1, Kind = RequestKind.Get, Token = account.Token, Path = $"NewUsers/{account.Id}" };
        using var link = cloud.Connect(new Observer(send => send(read), reply));
        return reply.Task.WaitAsync(TimeSpan.FromSeconds(60)).GetAwaiter().GetResult().Error;
    }

    private sealed class Observer(Action<Action<CloudRequest>> opened, TaskCompletionSource<CloudReply> reply) : ILinkObserver
    {
        public void Opened(Action<CloudRequest> send) => opened(send);

        public void Received(CloudReply answer) => reply.TrySetResult(answer);

        public void Closed(CloudException? why = null)
        {
        }
    }
}
