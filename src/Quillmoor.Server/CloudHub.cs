using System.Threading.Channels;
using Microsoft.AspNetCore.SignalR;

namespace Quillmoor.Server;

/// <summary>Carries one client's requests to the service, and its replies back in order.</summary>
internal sealed class CloudHub(CloudService service, IHubContext<CloudHub> clients) : Hub
{
    // A client that falls this far behind is cut off; it catches up when it reconnects.
    private const int MostUnsentReplies = 8192;

    private CloudSession Session
    {
        get => (CloudSession)Context.Items[nameof(Session)]!;
        set => Context.Items[nameof(Session)] = value;
    }

    public override Task OnConnectedAsync()
    {
        var caller = Context;
        var replies = Channel.CreateBounded<CloudReply>(new BoundedChannelOptions(MostUnsentReplies) { SingleReader = true });
        Session = service.Open(Deliver, drop: caller.Abort, caller.GetHttpContext()?.Connection.RemoteIpAddress?.ToString() ?? "unknown");
        _ = SendAll(replies.Reader, clients.Clients.Client(caller.ConnectionId), caller.ConnectionAborted);
        return Task.CompletedTask;

        void Deliver(CloudReply reply)
        {
            if (!replies.Writer.TryWrite(reply))
            {
                replies.Writer.TryComplete();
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
    }

    private static async Task SendAll(ChannelReader<CloudReply> replies, IClientProxy client, CancellationToken closed)
    {
        while (await replies.WaitToReadAsync(closed))
        {
            var batch = new List<CloudReply>();
            while (batch is not [.., { Bytes: not null }] && batch.Count < CloudLimits.RequestsPerMessage && replies.TryRead(out var reply))
            {
                batch.Add(reply);
            }
            await client.SendAsync(RemoteCloud.RepliesMethod, batch, closed);
        }
    }
}
