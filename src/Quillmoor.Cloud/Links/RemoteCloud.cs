/*
 * Keeps a SignalR connection to a cloud server open from a background task until the caller
 * disposes the link. KeepOpen loops: Serve builds a new hub connection, hands the observer a way
 * to send and empties its queue into the hub until the connection closes or the link is disposed;
 * then the observer is told and the loop waits before trying again. The queue belongs to one
 * opening, so nothing left in it carries over to the next.
 */
using System.Threading.Channels;
using Microsoft.AspNetCore.Http.Connections;
using Microsoft.AspNetCore.SignalR.Client;
using Microsoft.Extensions.DependencyInjection;

namespace Quillmoor.Cloud;

/// <summary>A cloud server at an address.</summary>
public sealed class RemoteCloud(Uri address) : ICloudEndpoint
{
    public const string HubPath = "cloud";
    public const string RequestsMethod = "Submit";
    public const string RepliesMethod = "Replies";

    private static readonly TimeSpan ConnectTimeout = TimeSpan.FromSeconds(10);
    private static readonly TimeSpan FirstRetry = TimeSpan.FromSeconds(0.2);
    private static readonly TimeSpan SlowestRetry = TimeSpan.FromSeconds(3);
    private static readonly TimeSpan Farewell = TimeSpan.FromSeconds(2);

    /// <summary>
    /// Without the trailing slash, an address written either way gives one name, and Serve can
    /// append the hub path after a single slash.
    /// </summary>
    public string Name { get; } = address.AbsoluteUri.TrimEnd('/');

    /// <summary>What to tell the user when passwords and saves would cross a network unencrypted; otherwise null.</summary>
    public string? Warning => address.Scheme == Uri.UriSchemeHttp && !address.IsLoopback
        ? $"The cloud at {address.Host} is reached over plain HTTP: others on the network can read passwords and saves. Use https."
        : null;

    public IDisposable Connect(ILinkObserver observer)
    {
        var stop = new CancellationTokenSource();
        return new Link(stop, Task.Run(() => KeepOpen(observer, stop.Token)));
    }

    /// <summary>Requests that wait together travel together, up to the size that one message may have.</summary>
    private static async Task SendAll(HubConnection hub, ChannelReader<CloudRequest> outgoing)
    {
        while (await outgoing.WaitToReadAsync())
        {
            // The size is checked before a request is taken, so the last one may overshoot: after
            // 200 KiB, a request of 1 MiB still joins the batch. Requests with no JSON or bytes
            // add nothing to the size, so their number is bounded too.
            var batch = new List<CloudRequest>();
            for (long size = 0; size < CloudLimits.JsonBytes / 4 && batch.Count < CloudLimits.RequestsPerMessage
                && outgoing.TryRead(out var request);)
            {
                batch.Add(request);
                size += request.JsonLength + (request.Bytes?.Length ?? 0);
            }
            await hub.SendAsync(RequestsMethod, batch);
        }
    }

    private async Task KeepOpen(ILinkObserver observer, CancellationToken stop)
    {
        var retry = FirstRetry;
        while (!stop.IsCancellationRequested)
        {
            CloudException? why = null;
            try
            {
                // The wait is reset only once the hub has connected, so attempts that fail keep
                // backing off.
                await Serve(observer, () => retry = FirstRetry, stop);
            }
            catch (Exception failure)
            {
                // However the link failed, the remedy is to open it again; but a certificate that is not trusted needs a person.
                why = Untrusted(failure);
            }
            observer.Closed(why);

            // Spread out, so that a restarted server does not meet all its players in one instant.
            await Task.Delay(retry * (0.5 + Random.Shared.NextDouble()), stop).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
            // Before the spread the waits run 0.2, 0.4, 0.8, 1.6 and then 3 seconds, since 3.2
            // would pass the cap; the spread makes 3 anything from 1.5 to 4.5.
            retry = retry * 2 < SlowestRetry ? retry * 2 : SlowestRetry;
        }
    }

    private CloudException? Untrusted(Exception? failure)
    {
        // The certificate failure may lie deep inside the exception that the connection throws, so
        // the whole chain is searched.
        for (; failure is not null; failure = failure.InnerException)
        {
            if (failure is System.Security.Authentication.AuthenticationException)
            {
                var reason = $"This system does not trust the certificate of the cloud at {address.Host}: {failure.Message}";
                return new CloudException(CloudError.Untrusted, reason);
            }
        }
        return null;
    }

    private async Task Serve(ILinkObserver observer, Action opened, CancellationToken stop)
    {
        await using var hub = new HubConnectionBuilder()
            .WithUrl($"{Name}/{HubPath}", HttpTransportType.WebSockets, http => http.SkipNegotiation = true)
            .AddJsonProtocol(json => WireFormat.Configure(json.PayloadSerializerOptions))
            .Build();
        var outgoing = Channel.CreateUnbounded<CloudRequest>(new UnboundedChannelOptions { SingleReader = true });
        hub.On<List<CloudReply>>(RepliesMethod, replies => replies.ForEach(observer.Received));
        // Completing the queue ends SendAll even when a drop finds it idle; from then on TryWrite
        // returns false and late requests are discarded.
        hub.Closed += _ => Task.FromResult(outgoing.Writer.TryComplete());

        // Ends a slow start after the time-out, or at once on disposal.
        using var connecting = CancellationTokenSource.CreateLinkedTokenSource(stop);
        connecting.CancelAfter(ConnectTimeout);
        await hub.StartAsync(connecting.Token);
        opened();
        observer.Opened(request => outgoing.Writer.TryWrite(request));
        // Disposal completes the queue rather than cancelling the sending, so requests already in
        // it still go out before the hub is disposed.
        await using var finishing = stop.Register(() => outgoing.Writer.TryComplete());
        await SendAll(hub, outgoing.Reader);
    }

    private sealed class Link(CancellationTokenSource stop, Task running) : IDisposable
    {
        /// <summary>Gives the last requests a moment to leave.</summary>
        public void Dispose()
        {
            stop.Cancel();
            running.Wait(Farewell);
        }
    }
}
