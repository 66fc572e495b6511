using System.Net.WebSockets;
using System.Text;
using Microsoft.AspNetCore.Http.Features;

namespace Quillmoor.Server;

/// <summary>
/// A client's web socket, watched message by message as it arrives, before the hub has read a message whole. A message must
/// finish in a few seconds, and one of a connection that has not signed in must fit a sign-in: the hub would otherwise hold
/// every unfinished message in memory, as long as it may be and as long as its sender likes.
/// </summary>
internal sealed class GuardedWebSocket : WebSocket
{
    // The hub's messages end with this byte, which JSON never holds.
    private const byte Separator = 0x1e;

    private static readonly byte[] TokenField = Encoding.UTF8.GetBytes("\"token\":\"");

    private readonly WebSocket inner;
    private readonly ServerSettings settings;
    private readonly Incidents incidents;
    private readonly string address;
    private readonly Func<string, bool> vouches;
    private readonly TimeProvider clock;
    private readonly ITimer deadline;
    private readonly MemoryStream opening = new();
    private long received;
    private TimeSpan waited;
    private bool hasVouched;

    public GuardedWebSocket(WebSocket inner, ServerSettings settings, Incidents incidents, string address, Func<string, bool> vouches, TimeProvider clock)
    {
        (this.inner, this.settings, this.incidents, this.address, this.vouches, this.clock) = (inner, settings, incidents, address, vouches, clock);
        deadline = clock.CreateTimer(_ => Cut("Cut a connection whose message did not arrive in time"), null, Timeout.InfiniteTimeSpan, Timeout.InfiniteTimeSpan);
    }

    /// <summary>Set by the hub once it has opened the connection's session.</summary>
    public CloudSession? Session { get; set; }

    public override WebSocketCloseStatus? CloseStatus => inner.CloseStatus;
    public override string? CloseStatusDescription => inner.CloseStatusDescription;
    public override WebSocketState State => inner.State;
    public override string? SubProtocol => inner.SubProtocol;

    private bool IsSignedIn => hasVouched || Session?.IsSignedIn == true;

    public override async ValueTask<ValueWebSocketReceiveResult> ReceiveAsync(Memory<byte> buffer, CancellationToken cancellationToken)
    {
        var asked = Waiting();
        var result = await inner.ReceiveAsync(buffer, cancellationToken);
        Waited(asked);
        return Watch(buffer.Span[..result.Count]) ? result : new ValueWebSocketReceiveResult(0, WebSocketMessageType.Close, endOfMessage: true);
    }

    public override async Task<WebSocketReceiveResult> ReceiveAsync(ArraySegment<byte> buffer, CancellationToken cancellationToken)
    {
        var asked = Waiting();
        var result = await inner.ReceiveAsync(buffer, cancellationToken);
        Waited(asked);
        return Watch(buffer.AsSpan(0, result.Count)) ? result : new WebSocketReceiveResult(0, WebSocketMessageType.Close, endOfMessage: true);
    }

    public override ValueTask SendAsync(ReadOnlyMemory<byte> buffer, WebSocketMessageType messageType, bool endOfMessage, CancellationToken cancellationToken) =>
        inner.SendAsync(buffer, messageType, endOfMessage, cancellationToken);

    public override ValueTask SendAsync(ReadOnlyMemory<byte> buffer, WebSocketMessageType messageType, WebSocketMessageFlags messageFlags, CancellationToken cancellationToken) =>
        inner.SendAsync(buffer, messageType, messageFlags, cancellationToken);

    public override Task SendAsync(ArraySegment<byte> buffer, WebSocketMessageType messageType, bool endOfMessage, CancellationToken cancellationToken) =>
        inner.SendAsync(buffer, messageType, endOfMessage, cancellationToken);

    public override Task CloseAsync(WebSocketCloseStatus closeStatus, string? statusDescription, CancellationToken cancellationToken) =>
        inner.CloseAsync(closeStatus, statusDescription, cancellationToken);

    public override Task CloseOutputAsync(WebSocketCloseStatus closeStatus, string? statusDescription, CancellationToken cancellationToken) =>
        inner.CloseOutputAsync(closeStatus, statusDescription, cancellationToken);

    public override void Abort() => inner.Abort();

    public override void Dispose()
    {
        deadline.Dispose();
        inner.Dispose();
    }

    /// <summary>
    /// Only the time that the hub waits for the rest of a message counts against it: while the hub is busy and reads nothing, a
    /// message may well lie unfinished.
    /// </summary>
    private long Waiting()
    {
        if (received > 0)
        {
            var allowed = settings.MessageTime + TimeSpan.FromSeconds((double)received / settings.MessageBytesPerSecond);
            deadline.Change(allowed > waited ? allowed - waited : TimeSpan.Zero, Timeout.InfiniteTimeSpan);
        }
        return clock.GetTimestamp();
    }

    private void Waited(long asked)
    {
        deadline.Change(Timeout.InfiniteTimeSpan, Timeout.InfiniteTimeSpan);
        if (received > 0)
        {
            waited += clock.GetElapsedTime(asked);
        }
    }

    /// <summary>
    /// Follows the messages through what arrived, and cuts the link off where one breaks a bound (false): the hub then hears a
    /// close, as from a client that left, and drops the unfinished message.
    /// </summary>
    private bool Watch(ReadOnlySpan<byte> bytes)
    {
        while (!bytes.IsEmpty)
        {
            var end = bytes.IndexOf(Separator);
            var part = end < 0 ? bytes : bytes[..end];
            if (!part.IsEmpty && received == 0)
            {
                waited = TimeSpan.Zero;
            }
            received += part.Length;
            if (!IsSignedIn && !Admits(part))
            {
                Cut("Cut a connection that had not signed in and sent a message larger than a sign-in");
                return false;
            }
            if (end < 0)
            {
                break;
            }
            received = 0;
            bytes = bytes[(end + 1)..];
            opening.SetLength(0);
        }
        return true;
    }

    /// <summary>
    /// Whether a message of a link not yet signed in may go on. Beyond a sign-in's size it may only if it carries a good token,
    /// as the first message does that a client sends again after it reconnects.
    /// </summary>
    private bool Admits(ReadOnlySpan<byte> part)
    {
        var room = settings.SignInMessageBytes - (int)opening.Length;
        opening.Write(part[..Math.Min(part.Length, Math.Max(0, room))]);
        if (received <= settings.SignInMessageBytes)
        {
            return true;
        }
        var kept = opening.GetBuffer().AsSpan(0, (int)opening.Length);
        var field = kept.IndexOf(TokenField);
        var token = field < 0 ? [] : kept[(field + TokenField.Length)..];
        var length = token.IndexOf((byte)'"');
        hasVouched = length > 0 && vouches(Encoding.UTF8.GetString(token[..length]));
        opening.SetLength(0);
        return hasVouched;
    }

    private void Cut(string cause)
    {
        incidents.Report(cause, address);
        inner.Abort();
    }

    /// <summary>Hands out guarded sockets in place of the plain ones.</summary>
    public sealed class Feature(IHttpWebSocketFeature plain, HttpContext context, Func<WebSocket, GuardedWebSocket> guard) : IHttpWebSocketFeature
    {
        public bool IsWebSocketRequest => plain.IsWebSocketRequest;

        public async Task<WebSocket> AcceptAsync(WebSocketAcceptContext acceptContext)
        {
            var guarded = guard(await plain.AcceptAsync(acceptContext));
            context.Items[typeof(GuardedWebSocket)] = guarded;
            return guarded;
        }
    }
}
