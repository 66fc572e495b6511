namespace Quillmoor.Workbench;

/// <summary>A calendar that moves only when told to, in either direction.</summary>
public sealed class VirtualClock : TimeProvider
{
    /// <summary>A Wednesday morning, far from the ends of the day and of the week.</summary>
    public DateTimeOffset Now { get; set; } = new(2026, 6, 10, 10, 0, 0, TimeSpan.Zero);

    public TimeZoneInfo Zone { get; set; } = TimeZoneInfo.Utc;

    public override TimeZoneInfo LocalTimeZone => Zone;
    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public override DateTimeOffset GetUtcNow() => Now;

    public override long GetTimestamp() => Now.UtcTicks;
}
