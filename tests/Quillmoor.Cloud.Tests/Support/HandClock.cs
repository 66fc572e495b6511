namespace Quillmoor.Cloud.Tests;

/// <summary>A clock that moves only when a test moves it, so that allowances and lockouts count what was sent, not how fast.</summary>
public sealed class HandClock : TimeProvider
{
    public DateTimeOffset Now { get; set; } = DateTimeOffset.UnixEpoch.AddYears(50);

    public override DateTimeOffset GetUtcNow() => Now;

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public override long GetTimestamp() => Now.UtcTicks;
}
