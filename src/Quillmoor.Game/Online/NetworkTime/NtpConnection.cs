/*
 * Asks a time server for UTC with a single UDP packet and reads the transmit time from the answer,
 * which lands in the same buffer as the question. The call blocks during the name lookup and the
 * wait for the answer, so NtpTime runs it in the background. Failures reach the caller as
 * exceptions.
 */
using System.Buffers.Binary;
using System.Net;
using System.Net.Sockets;

namespace Quillmoor.Online;

public interface INtpConnection
{
    DateTime GetUtc();
}

/// <summary>One blocking SNTP question to a time server.</summary>
public sealed class NtpConnection : INtpConnection
{
    public const int DefaultPort = 123;

    private const int PacketBytes = 48;
    /// <summary>
    /// In bits 00 011 011: no leap warning, version 3, mode 3 for a client.
    /// </summary>
    private const byte ClientOfVersion3 = 0x1B;
    private const int TransmitSecondsOffset = 40;
    private const int TransmitFractionOffset = 44;
    private const int TimeoutMilliseconds = 3000;

    private static readonly DateTime Era = new(1900, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    private readonly string _server;
    private readonly int _port;

    public NtpConnection(string server, int port = DefaultPort)
    {
        _server = string.IsNullOrEmpty(server) ? throw new ArgumentException("Must be non-empty", nameof(server)) : server;
        _port = port;
    }

    public static DateTime Utc(string server) => new NtpConnection(server).GetUtc();

    public DateTime GetUtc()
    {
        var packet = new byte[PacketBytes];
        packet[0] = ClientOfVersion3;

        using var socket =
            new Socket(AddressFamily.InterNetwork, SocketType.Dgram, ProtocolType.Udp) { ReceiveTimeout = TimeoutMilliseconds };
        socket.Connect(Dns.GetHostAddresses(_server, AddressFamily.InterNetwork).First(), _port);
        socket.Send(packet);
        int received = socket.Receive(packet);

        ulong seconds = BinaryPrimitives.ReadUInt32BigEndian(packet.AsSpan(TransmitSecondsOffset));
        ulong fraction = BinaryPrimitives.ReadUInt32BigEndian(packet.AsSpan(TransmitFractionOffset));
        // A short answer leaves zeros of the question in the buffer, so the length is checked as
        // well as the seconds.
        if (received < PacketBytes || seconds == 0)
        {
            throw new InvalidDataException("The time server's answer holds no time.");
        }
        // The fraction counts 2^-32 parts of a second: 0x80000000 * 1000 >> 32 gives 500 ms. Both
        // factors are ulong, so the products do not overflow.
        return Era.AddMilliseconds(seconds * 1000 + (fraction * 1000 >> 32));
    }
}
