namespace Corvane.LiveOps;

/// <summary>The weekly calendar of the live events. Every player's event starts at the same hour of their own wall clock.</summary>
public static class DateHelpers
{
    private const int DaysPerWeek = 7;

    /// <summary>The true local time, which setting the device's clock does not move.</summary>
    public static DateTime Now => NtpTime.Instance.GetRealLocalTime();

    /// <summary>This week's event until it has ended, then next week's. None while the kind is switched off.</summary>
    /// <param name="excludeActiveSchedules">Pass over an event that is running.</param>
    public static LiveOpSchedule? GetNextLiveOpSchedule<T>(bool excludeActiveSchedules) where T : ALiveOpData
    {
        if (ConfigManager.GetLiveOpsConfig<T>() is not { Enabled: true } config)
        {
            return null;
        }
        if (config.StartDay is null)
        {
            Journal.Error($"[LiveOps] The calendar of {typeof(T).Name} has no start day.");
            return null;
        }
        var schedule = ScheduleAt(Now, config, ParseDay(config.StartDay));
        while (excludeActiveSchedules && schedule.IsRunning)
        {
            schedule = WeekAfter(schedule);
        }
        return schedule;
    }

    /// <summary>Any text that names no weekday is Sunday.</summary>
    public static DayOfWeek ParseDay(string day) =>
        Enum.GetValues<DayOfWeek>().FirstOrDefault(weekday => weekday.ToString().Equals(day.Trim(), StringComparison.OrdinalIgnoreCase), DayOfWeek.Sunday);

    private static LiveOpSchedule ScheduleAt(DateTime now, ALiveOpConfig config, DayOfWeek startDay)
    {
        int daysBack = (now.DayOfWeek - startDay + DaysPerWeek) % DaysPerWeek;
        float hour = MathF.Floor(config.StartHour);
        float minute = MathF.Floor((config.StartHour - hour) * TimeSpan.MinutesPerHour);
        var start = now.Date.AddDays(-daysBack).AddHours(hour).AddMinutes(minute);
        var schedule = new LiveOpSchedule(start, start.AddHours(config.DurationHours));
        return schedule.End < now ? WeekAfter(schedule) : schedule;
    }

    private static LiveOpSchedule WeekAfter(LiveOpSchedule schedule) => new(schedule.Start.AddDays(DaysPerWeek), schedule.End.AddDays(DaysPerWeek));
}
