using System.Threading.Channels;
using Microsoft.AspNetCore.SignalR;

namespace Quillmoor.Server;

/// <summary>Carries one client's requests to the service, and its replies back in order.</summary>
internal sealed class CloudHub(CloudService service, IHubContext<CloudHub> clients) : Hub
{
    // What waits to be sent to one client is bounded by its size in memory, room for the largest files and then some. A client
    // that lets more pile up has stopped reading: it is cut off, and catches up when it reconnects.
    private const long MostUnsentBytes = 64 << 20;

    // Longer than the game waits for any answer, so a client that takes nothing for this long has stopped reading.
    private static readonly TimeSpan SendPatience = TimeSpan.FromSeconds(30);

    private CloudSession Session
    {
        get => (CloudSession)Context.Items[nameof(Session)]!;
        set => Context.Items[nameof(Session)] = value;
    }

    public override Task OnConnectedAsync()
    {
        var caller = Context;
        var replies = new Outgoing(Channel.CreateUnbounded<CloudReply>(new UnboundedChannelOptions { SingleReader = true }));
        Session = service.Open(Deliver, drop: caller.Abort, caller.GetHttpContext()?.Connection.RemoteIpAddress?.ToString() ?? "unknown");
        _ = SendAll(replies, clients.Clients.Client(caller.ConnectionId), caller);
        return Task.CompletedTask;

        void Deliver(CloudReply reply)
        {
            if (Interlocked.Add(ref replies.UnsentBytes, SizeOf(reply)) > MostUnsentBytes || !replies.Queue.Writer.TryWrite(reply))
            {
                replies.Queue.Writer.TryComplete();
                caller.Abort();
            }
        }
    }

    public override Task OnDisconnectedAsync(Exception? exception)
    {
        Session.Dispose();
        return Task.CompletedTask;
    }

    [HubMethodName(RemoteCloud.RequestsMethod)]
    public async Task Submit(List<CloudRequest?>? requests)
    {
        if (requests is not { Count: <= CloudLimits.RequestsPerMessage } || requests.Contains(null))
        {
            Context.Abort();
            return;
        }
        requests.ForEach(request => Session.Submit(request!));

        // The next message is not read until this returns, which bounds what one client can pile up.
        if (service.IsBusy || requests.Exists(request => request!.Bytes is not null))
        {
            await service.IsHealthyAsync();
        }
        while (Session.Waiting > CloudLimits.RequestsPerMessage && !Context.ConnectionAborted.IsCancellationRequested)
        {
            await service.IsHealthyAsync();
        }

        // A client that has spent beyond its allowance is not read until it has earned it back, rather than read and refused.
        if (Session.Overdrawn is var owed && owed > TimeSpan.Zero)
        {
            await Task.Delay(owed, Context.ConnectionAborted).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
        }
    }

    /// <summary>What a reply takes up in memory until it is sent: texts are kept in UTF-16.</summary>
    private static long SizeOf(CloudReply reply) =>
        (2L * ((reply.Json?.Length ?? 0) + (reply.Detail?.Length ?? 0)))
        + (reply.Bytes?.Length ?? 0) + (reply.Texts?.Sum(text => 2L * (text.Key.Length + text.Value.Length)) ?? 0);

    private static async Task SendAll(Outgoing replies, IClientProxy client, HubCallerContext caller)
    {
        var closed = caller.ConnectionAborted;
        while (await replies.Queue.Reader.WaitToReadAsync(closed))
        {
            var batch = new List<CloudReply>();
            long size = 0;
            while (batch is not [.., { Bytes: not null }] && batch.Count < CloudLimits.RequestsPerMessage && size < CloudLimits.JsonBytes
                && replies.Queue.Reader.TryRead(out var reply))
            {
                batch.Add(reply);
                size += SizeOf(reply);
            }
            using (var patience = new CancellationTokenSource(SendPatience))
            using (patience.Token.Register(caller.Abort))
            {
                await client.SendAsync(RemoteCloud.RepliesMethod, batch, closed);
            }
            Interlocked.Add(ref replies.UnsentBytes, -size);
        }
    }

    private sealed class Outgoing(Channel<CloudReply> queue)
    {
        public long UnsentBytes;

        public Channel<CloudReply> Queue => queue;
    }
}
