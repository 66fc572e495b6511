using System.Text.Json;
using System.Text.Json.Serialization;

namespace Quillmoor.Cloud;

/// <summary>
/// The weekly competitions as the remote configuration schedules them: each starts on one weekday at one hour of the players'
/// wall clock and lasts as long as the configuration says, which is how the game computes them too.
/// </summary>
internal static class CompetitionCalendar
{
    private const string ConfigKey = "live_ops_harvest_config";

    // Far enough from the ends of the calendar that no step below leaves it.
    private static readonly long EarliestStart = TimeSpan.TicksPerDay * 2;
    private static readonly long LatestStart = DateTime.MaxValue.Ticks - (TimeSpan.TicksPerDay * 366);

    /// <summary>Whether <paramref name="record"/>, found at <paramref name="id"/>, is the competition of its week.</summary>
    public static bool Calls(CloudOptions options, string id, object? record)
    {
        if (Tree.Get(record, "start_date") is not long ticks || ticks < EarliestStart || ticks > LatestStart
            || Tree.Get(record, "end_date") is not long end || Read(options) is not { Enabled: true, StartDay: { } weekday } calendar
            || calendar.DurationHours is < 0 or > 24 * 365)
        {
            return false;
        }
        var start = new DateTime(ticks);
        var hour = MathF.Floor(calendar.StartHour);
        var minute = MathF.Floor((calendar.StartHour - hour) * TimeSpan.MinutesPerHour);
        var day = start.AddMinutes(-minute).AddHours(-hour);
        return day.TimeOfDay == TimeSpan.Zero && day.DayOfWeek == DayOf(weekday)
            && start.AddHours(calendar.DurationHours).Ticks == end && id == CompetitionIds.Of(start);
    }

    /// <summary>Any text that names no weekday is Sunday, as the game reads it.</summary>
    private static DayOfWeek DayOf(string text) => Enum.GetValues<DayOfWeek>()
        .FirstOrDefault(day => day.ToString().Equals(text.Trim(), StringComparison.OrdinalIgnoreCase), DayOfWeek.Sunday);

    private static Calendar? Read(CloudOptions options)
    {
        try
        {
            return options.Config().TryGetValue(ConfigKey, out var json) ? JsonSerializer.Deserialize<Calendar>(json) : null;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or JsonException or InvalidOperationException)
        {
            options.Failed?.Invoke(failure);
            return null;
        }
    }

    private sealed record Calendar(
        [property: JsonPropertyName("enabled")] bool Enabled,
        [property: JsonPropertyName("start_day")] string? StartDay,
        [property: JsonPropertyName("start_hour")] float StartHour,
        [property: JsonPropertyName("duration_hours")] float DurationHours);
}
