using System.Globalization;

namespace Quillmoor.Core;

// The texts of timers.
public static partial class HelperGameControl
{
    private const string ClockAtZero = "00:00:00";

    public enum TIME_FORMAT
    {
        MILISECONDS,
        SECONDS,
        MINUTES,
        HOURS,
        DAYS,
    }

    /// <summary>Days, hours, minutes and seconds, leaving out those that are zero.</summary>
    public static string GetCountDownFormat(TIME_FORMAT timeFormat, float time, bool compact)
    {
        var span = WholeSeconds(timeFormat, time);
        return compact
            ? Part(span.Days, Unit("time_D")) + Part(span.Hours, Unit("time_H")) + Part(span.Minutes, Unit("time_M"))
                + Part(span.Seconds, Unit("time_S"))
            : SpelledPart(span.Days, "Day", "Days") + Spelled(span.Hours, span);
    }

    /// <summary>
    /// Compact: always three parts, from days or else from hours, so that the text keeps its shape as it counts down; each number
    /// is written as the other compact format writes it, without a leading zero. Otherwise spelled out, with days counted as hours.
    /// </summary>
    public static string GetCountDownFormatHours(TIME_FORMAT timeFormat, float time, bool compact)
    {
        var span = WholeSeconds(timeFormat, time);
        return compact
            ? (span.Days == 0
                ? $"{span.Hours}{Unit("time_H")}{span.Minutes}{Unit("time_M")}{span.Seconds}{Unit("time_S")}"
                : $"{span.Days}{Unit("time_D")}{span.Hours}{Unit("time_H")}{span.Minutes}{Unit("time_M")}").TrimEnd()
            : Spelled((int)span.TotalHours, span);
    }

    /// <summary>Seconds as a clock that wraps every 24 hours.</summary>
    public static string GetCountDownFormat(float time) =>
        time >= 1 ? WholeSeconds(TIME_FORMAT.SECONDS, time).ToString(@"hh\:mm\:ss", CultureInfo.InvariantCulture) : ClockAtZero;

    /// <summary>
    /// Seconds for a narrow place: a clock under a day, and from a day the days and hours that the compact format begins with,
    /// so that a button and its panel tell one time alike.
    /// </summary>
    public static string GetCountDownFormatShort(float time)
    {
        var span = WholeSeconds(TIME_FORMAT.SECONDS, time);
        return span.Days == 0 ? GetCountDownFormatHours(time) : $"{span.Days}{Unit("time_D")}{span.Hours}{Unit("time_H")}".TrimEnd();
    }

    /// <summary>Seconds as a clock whose hours have no limit.</summary>
    public static string GetCountDownFormatHours(float time)
    {
        var span = WholeSeconds(TIME_FORMAT.SECONDS, time);
        return time >= 1 ? $"{(int)span.TotalHours}:{span.Minutes:00}:{span.Seconds:00}" : ClockAtZero;
    }

    private static TimeSpan WholeSeconds(TIME_FORMAT unit, float time) => TimeSpan.FromSeconds((int)(time * unit switch
    {
        TIME_FORMAT.MILISECONDS => 0.001f,
        TIME_FORMAT.MINUTES => TimeSpan.SecondsPerMinute,
        TIME_FORMAT.HOURS => TimeSpan.SecondsPerHour,
        TIME_FORMAT.DAYS => TimeSpan.SecondsPerDay,
        _ => 1,
    }));

    private static string Spelled(int hours, TimeSpan span) =>
        SpelledPart(hours, "Hour", "Hours") + SpelledPart(span.Minutes, "Minute", "Minutes")
            + SpelledPart(span.Seconds, "Second", "Seconds");

    private static string SpelledPart(int count, string oneKey, string manyKey) =>
        Part(count, LanguageManager.Text(count == 1 ? oneKey : manyKey));

    /// <summary>A compact unit in the player's language, with its own spacing: Japanese writes "3分56秒".</summary>
    private static string Unit(string key) => LanguageManager.Text(key);

    private static string Part(int count, string unit) => count > 0 ? count + unit : "";
}
