using Microsoft.AspNetCore.SignalR;

namespace Quillmoor.Server;

/// <summary>Carries one client's requests to the service, and its replies back in order.</summary>
internal sealed class CloudHub(CloudService service, Outboxes outboxes, IHubContext<CloudHub> clients) : Hub
{
    // Longer than the game waits for any answer, so a client that takes nothing for this long has stopped reading.
    private static readonly TimeSpan SendPatience = TimeSpan.FromSeconds(30);

    private CloudSession? Session
    {
        get => Context.Items[nameof(Session)] as CloudSession;
        set => Context.Items[nameof(Session)] = value;
    }

    public override Task OnConnectedAsync()
    {
        var caller = Context;
        var http = caller.GetHttpContext();
        var address = http?.Connection.RemoteIpAddress?.ToString() ?? "unknown";
        if (!outboxes.TryOpen(address))
        {
            caller.Abort();
            return Task.CompletedTask;
        }
        var replies = new Outgoing(caller, address);
        outboxes.Opened(replies);
        Session = service.Open(reply => outboxes.Queue(replies, reply, SizeOf(reply)), drop: () => outboxes.Cut(replies), address);
        caller.Items[nameof(Outgoing)] = replies;
        if (http?.Items[typeof(GuardedWebSocket)] is GuardedWebSocket socket)
        {
            socket.Session = Session;
        }
        _ = SendAll(replies, clients.Clients.Client(caller.ConnectionId), caller);
        return Task.CompletedTask;
    }

    public override Task OnDisconnectedAsync(Exception? exception)
    {
        if (Session is { } session)
        {
            session.Dispose();
            var replies = (Outgoing)Context.Items[nameof(Outgoing)]!;
            outboxes.Cut(replies);
            outboxes.Closed(replies.Address);
        }
        return Task.CompletedTask;
    }

    [HubMethodName(RemoteCloud.RequestsMethod)]
    public async Task Submit(List<CloudRequest?>? requests)
    {
        if (Session is not { } session || requests is not { Count: <= CloudLimits.RequestsPerMessage } || requests.Contains(null))
        {
            Context.Abort();
            return;
        }
        requests.ForEach(request => session.Submit(request!));

        // The next message is not read until this returns, which bounds what one client can pile up.
        if (service.IsBusy || requests.Exists(request => request!.Bytes is not null))
        {
            await service.IsHealthyAsync();
        }
        while (session.Waiting > CloudLimits.RequestsPerMessage && !Context.ConnectionAborted.IsCancellationRequested)
        {
            await service.IsHealthyAsync();
        }

        // A client that has spent beyond its allowance is not read until it has earned it back, rather than read and refused.
        if (session.Overdrawn is var owed && owed > TimeSpan.Zero)
        {
            await Task.Delay(owed, Context.ConnectionAborted).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
        }
    }

    /// <summary>What a reply takes up in memory until it is sent: texts are kept in UTF-16.</summary>
    private static long SizeOf(CloudReply reply) =>
        (2L * ((reply.Json?.Length ?? 0) + (reply.Detail?.Length ?? 0)))
        + (reply.Bytes?.Length ?? 0) + (reply.Texts?.Sum(text => 2L * (text.Key.Length + text.Value.Length)) ?? 0);

    private async Task SendAll(Outgoing replies, IClientProxy client, HubCallerContext caller)
    {
        var closed = caller.ConnectionAborted;
        try
        {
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
                outboxes.Sent(replies, size);
            }

            // The queue ends only when the client is cut off, once what it still had to hear is sent.
            caller.Abort();
        }
        catch (OperationCanceledException)
        {
            // The connection is closed, and what waited for it is dropped with it.
        }
    }
}
