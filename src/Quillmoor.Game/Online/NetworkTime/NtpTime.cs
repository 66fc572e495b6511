/*
 * Derives every time it gives from one number, LocalUtcSecDiff, taken off the device's local
 * clock. The number starts as the zone's offset, which takes the device's clock as correct, and a
 * background measurement then replaces it. Since that write may come from another thread, the
 * property reads and writes through Volatile. Without a configured server nothing is measured.
 */
using System.Net.Sockets;

namespace Quillmoor.Online;

/// <summary>The true time, for live events: the device's clock, corrected by one measurement against a time server.</summary>
public sealed class NtpTime
{
    private readonly TimeProvider calendar = Time.Calendar;
    private readonly INtpConnection? _connection;

    public NtpTime()
    {
        if (Runtime.Current.TryGet<LaunchOptions>(out var options) && options.TimeServer is { } server)
        {
            _connection = new NtpConnection(server, options.TimeServerPort);
        }
        // Set before the measurement starts, so that it cannot overwrite a measured value.
        LocalUtcSecDiff = (long)UtcOffset.TotalSeconds;
        _ = MeasureQuietly();
    }

    public static NtpTime Instance => Runtime.Current.State<NtpTime>();

    /// <summary>The device's wall-clock time minus true UTC: for a correct clock, its zone's offset.</summary>
    public long LocalUtcSecDiff { get => Volatile.Read(ref field); set => Volatile.Write(ref field, value); }

    private TimeSpan UtcOffset => calendar.GetLocalNow().Offset;

    public static void InitializeInstance() => _ = Instance;

    public Task RefreshLocalUtcDiff() => _connection is null ? Task.CompletedTask : Runtime.Current.RunInBackground(() =>
    {
        long deviceSeconds = calendar.GetUtcNow().ToUnixTimeSeconds();
        long serverSeconds = new DateTimeOffset(_connection.GetUtc()).ToUnixTimeSeconds();
        // With a zone of +2 h and a device 60 s fast this is 60 + 7200 = 7260, and local time less
        // 7260 s is true UTC.
        LocalUtcSecDiff = deviceSeconds - serverSeconds + (long)UtcOffset.TotalSeconds;
    });

    public TimeSpan GetUtcDiff() => TimeSpan.FromSeconds(LocalUtcSecDiff);

    public DateTime GetUTCTime() => calendar.GetLocalNow().DateTime - GetUtcDiff();

    public DateTime GetRealLocalTime() => GetUTCTime() + UtcOffset;

    /// <summary>
    /// Unlike the constructor's measurement, this lets a network failure through to the caller.
    /// </summary>
    public async Task<DateTime> GetRealUTCTimeAsync()
    {
        await RefreshLocalUtcDiff();
        return GetUTCTime();
    }

    private async Task MeasureQuietly()
    {
        try
        {
            await RefreshLocalUtcDiff();
        }
        catch (Exception failure) when (failure is SocketException or InvalidDataException or InvalidOperationException)
        {
            // The device's clock stays in use.
        }
    }
}
