using System.Net;
using System.Net.Sockets;
using System.Net.WebSockets;
using System.Text;
using System.Text.Json;

namespace Quillmoor.Cloud.Tests;

/// <summary>A web socket that speaks the hub's protocol by hand, as an attacker's own program would, and reads nothing back.</summary>
public sealed class RawSocket : IDisposable
{
    private static readonly JsonSerializerOptions Wire = NewWire();

    private readonly ClientWebSocket socket = new();

    private RawSocket()
    {
    }

    /// <param name="from">An address of this machine to connect from, such as 127.0.0.2, which the server tells apart from the others.</param>
    public static async Task<RawSocket> Open(Uri server, IPAddress? from = null)
    {
        var raw = new RawSocket();
        var hub = new Uri($"ws://{server.Authority}/{RemoteCloud.HubPath}");
        if (from is null)
        {
            await raw.socket.ConnectAsync(hub, default);
        }
        else
        {
            using var invoker = new HttpMessageInvoker(new SocketsHttpHandler { ConnectCallback = (to, cancel) => ConnectFrom(from, to, cancel) });
            await raw.socket.ConnectAsync(hub, invoker, default);
        }
        await raw.Send("""{"protocol":"json","version":1}""" + "\u001e");
        return raw;
    }

    /// <summary>The text of one message of requests, with its end.</summary>
    public static string Message(IEnumerable<CloudRequest> requests) =>
        JsonSerializer.Serialize(new { type = 1, target = RemoteCloud.RequestsMethod, arguments = new[] { requests } }, Wire) + "\u001e";

    /// <summary>Sends text as it is; a message goes on until its end arrives.</summary>
    public Task Send(string text) =>
        socket.SendAsync(Encoding.UTF8.GetBytes(text), WebSocketMessageType.Text, endOfMessage: true, default);

    /// <summary>Whether the server cuts the link within <paramref name="patience"/>, reading and dropping what it sends meanwhile.</summary>
    public async Task<bool> IsCutWithin(TimeSpan patience)
    {
        using var waiting = new CancellationTokenSource(patience);
        var buffer = new byte[64 << 10];
        try
        {
            while (true)
            {
                if ((await socket.ReceiveAsync(buffer, waiting.Token)).MessageType == WebSocketMessageType.Close)
                {
                    return true;
                }
            }
        }
        catch (OperationCanceledException)
        {
            // Giving up the wait aborts the socket from this end.
            return false;
        }
        catch (WebSocketException)
        {
            return true;
        }
    }

    public void Dispose() => socket.Dispose();

    private static async ValueTask<Stream> ConnectFrom(IPAddress from, SocketsHttpConnectionContext to, CancellationToken cancel)
    {
        var connection = new Socket(from.AddressFamily, SocketType.Stream, ProtocolType.Tcp);
        try
        {
            connection.Bind(new IPEndPoint(from, 0));
            await connection.ConnectAsync(to.DnsEndPoint, cancel);
            return new NetworkStream(connection, ownsSocket: true);
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    private static JsonSerializerOptions NewWire()
    {
        var options = new JsonSerializerOptions { PropertyNamingPolicy = JsonNamingPolicy.CamelCase };
        WireFormat.Configure(options);
        return options;
    }
}
