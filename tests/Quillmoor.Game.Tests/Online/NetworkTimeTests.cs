/*
 * Runs a one-shot time server on loopback and starts a game whose clock is ten minutes fast, to
 * see which answers the game's network time accepts.
 */
using System.Net;
using System.Net.Sockets;

namespace Quillmoor.Game.Tests.Online;

public class NetworkTimeTests
{
    private static readonly DateTime ServerTime = new(2024, 1, 1, 0, 0, 0);
    private static readonly DateTime DeviceTime = ServerTime.AddMinutes(10);

    [Theory]
    [InlineData("E93C7F0080000000", true)]
    [InlineData("0000000000000000", false)]
    [InlineData("E93C7F00", false)]
    public void A_fast_clock_is_corrected_only_by_a_whole_answer(string timeStamp, bool corrected)
    {
        // Port 0 takes any free port, which the launch options read back below.
        using var server = new UdpClient(new IPEndPoint(IPAddress.Loopback, 0));
        new Thread(() =>
        {
            IPEndPoint? client = null;
            server.Receive(ref client);
            // The stamp follows 40 bytes, so eight bytes make a whole 48-byte NTP packet and four
            // leave it short at 44.
            server.Send([.. new byte[40], .. Convert.FromHexString(timeStamp)], client);
        }).Start();

        var clock = new VirtualClock { Now = new(DeviceTime, TimeSpan.Zero), Zone = TimeZoneInfo.CreateCustomTimeZone("East", TimeSpan.FromHours(2), "East", "East") };
        var options = new LaunchOptions { TimeServer = "127.0.0.1", TimeServerPort = ((IPEndPoint)server.Client.LocalEndPoint!).Port };
        using var game = new TestGame(new TestSetup { Clock = clock, Options = options });

        var expected = corrected ? ServerTime : DeviceTime;
        // Local time is two hours ahead through the clock's custom zone.
        Assert.Equal((expected, expected.AddHours(2)), (NtpTime.Instance.GetUTCTime(), NtpTime.Instance.GetRealLocalTime()));
    }
}
