using System.Net.WebSockets;
using System.Text;
using System.Text.Json;

namespace Quillmoor.Tools;

public sealed partial class CloudBenchmark
{
    /// <summary>What an attack did: requests sent, and the answers it took, for those attacks that read.</summary>
    private sealed class AttackCount
    {
        private long sent;
        private long answered;
        private long cut;

        public long Sent => Interlocked.Read(ref sent);
        public long Answered => Interlocked.Read(ref answered);

        /// <summary>How often the server cut the attacker off, which it then came straight back from.</summary>
        public long Cut => Interlocked.Read(ref cut);

        public void AddSent(long count) => Interlocked.Add(ref sent, count);
        public void AddAnswered(long count) => Interlocked.Add(ref answered, count);
        public void AddCut() => Interlocked.Increment(ref cut);
    }

    /// <summary>
    /// A web socket that speaks the hub's protocol by hand. It counts the answers that it reads, if it reads; one that the
    /// server cuts off fails its next send, and the attack opens another.
    /// </summary>
    private sealed class AttackSocket : IDisposable
    {
        private readonly ClientWebSocket socket = new();
        private readonly AttackCount count;
        private readonly Task? reading;

        public AttackSocket(Uri address, AttackCount count, bool reads, CancellationToken stop)
        {
            this.count = count;
            socket.ConnectAsync(new Uri($"ws://{address.Authority}/{RemoteCloud.HubPath}"), stop).Wait(stop);
            WriteText("""{"protocol":"json","version":1}""" + Separator, stop);
            reading = reads ? Task.Run(() => Read(stop), stop) : null;
        }

        private const string Separator = "\u001e";

        /// <summary>Runs an attack on sockets of its own until it is stopped, opening another whenever one is cut off.</summary>
        public static void Keep(Uri address, AttackCount count, bool reads, CancellationToken stop, Action<AttackSocket> attack)
        {
            while (!stop.IsCancellationRequested)
            {
                try
                {
                    using var socket = new AttackSocket(address, count, reads, stop);
                    attack(socket);
                }
                catch (Exception failure) when (IsCut(failure))
                {
                    if (!stop.IsCancellationRequested)
                    {
                        count.AddCut();
                    }
                }
            }
        }

        public void Send(IReadOnlyCollection<CloudRequest> requests, CancellationToken stop)
        {
            WriteText(JsonSerializer.Serialize(new { type = 1, target = RemoteCloud.RequestsMethod, arguments = new[] { requests } }, Wire) + Separator, stop);
            count.AddSent(requests.Count);
        }

        /// <summary>Sends a part of a message, which goes on until a separator arrives.</summary>
        public void WriteText(string text, CancellationToken stop) => socket
            .SendAsync(Encoding.UTF8.GetBytes(text), WebSocketMessageType.Text, endOfMessage: true, stop)
            .Wait(stop);

        public void Dispose()
        {
            socket.Abort();
            socket.Dispose();
        }

        private static bool IsCut(Exception failure) => failure switch
        {
            WebSocketException or OperationCanceledException or IOException => true,
            AggregateException many => many.InnerExceptions.All(IsCut),
            _ => failure.InnerException is { } inner && IsCut(inner),
        };

        /// <summary>Counts the replies in each message of answers that the server sends.</summary>
        private async Task Read(CancellationToken stop)
        {
            var buffer = new byte[1 << 16];
            var message = new MemoryStream();
            try
            {
                while (!stop.IsCancellationRequested)
                {
                    var received = await socket.ReceiveAsync(buffer, stop);
                    if (received.MessageType == WebSocketMessageType.Close)
                    {
                        return;
                    }
                    var part = buffer.AsSpan(0, received.Count);
                    for (var end = part.IndexOf((byte)0x1e); end >= 0; end = part.IndexOf((byte)0x1e))
                    {
                        message.Write(part[..end]);
                        count.AddAnswered(RepliesIn(message.GetBuffer().AsSpan(0, (int)message.Length)));
                        message.SetLength(0);
                        part = part[(end + 1)..];
                    }
                    message.Write(part);
                }
            }
            catch (Exception failure) when (IsCut(failure))
            {
                // The send that follows finds the socket closed.
            }
        }

        private static int RepliesIn(ReadOnlySpan<byte> json)
        {
            var reader = new Utf8JsonReader(json);
            using var document = JsonDocument.ParseValue(ref reader);
            return document.RootElement.TryGetProperty("target", out var target) && target.GetString() == RemoteCloud.RepliesMethod
                ? document.RootElement.GetProperty("arguments")[0].GetArrayLength()
                : 0;
        }
    }
}
