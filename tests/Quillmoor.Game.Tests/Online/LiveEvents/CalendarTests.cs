/*
 * Checks the time rules of live events: which week's schedule applies, how time zones fall into
 * groups and when a timer reports its start and end. A virtual clock is set or skipped forward, so
 * the results do not depend on the real date.
 */
using System.Globalization;
using System.Text.Json;

namespace Quillmoor.Game.Tests.Online;

public class CalendarTests
{
    /// <summary>
    /// June 12, 2026 is a Friday, so the event ends on Sunday the 14th at 10:00, and a minute later
    /// the next week's is returned. An unknown day counts as Sunday. The hour 8.2 becomes 08:11
    /// because the float lies just below it and the minutes are cut off.
    /// </summary>
    [Theory]
    [InlineData(" Friday ", 10, "06-11 12:00", false, "06-12 10:00")]
    [InlineData("friday", 10, "06-12 09:00", true, "06-12 10:00")]
    [InlineData("friday", 10, "06-13 12:00", false, "06-12 10:00")]
    [InlineData("friday", 10, "06-13 12:00", true, "06-19 10:00")]
    [InlineData("friday", 10, "06-14 10:01", false, "06-19 10:00")]
    [InlineData("fryday", 9.5f, "06-15 12:00", false, "06-14 09:30")]
    [InlineData("monday", 8.2f, "06-15 12:00", false, "06-15 08:11")]
    public void An_event_of_two_days_is_this_weeks_until_it_has_ended(string day, float hour, string now, bool excludeRunning, string start)
    {
        var cloud = new MemoryCloud();
        cloud.Config[ConfigManager.LIVE_OPS_ROADMAP_TOOL_CALENDAR] = JsonSerializer.Serialize(new RoadmapConfig { Enabled = true, StartDay = day, StartHour = hour, DurationHours = 48 });
        using var game = TestGame.AtLevel(2, setup: new TestSetup { Cloud = cloud });
        game.Clock.Now = new DateTimeOffset(In2026(now), TimeSpan.Zero);

        Assert.Equal(new LiveOpSchedule(In2026(start), In2026(start).AddDays(2)), DateHelpers.GetNextLiveOpSchedule<ToolsRoadmap>(excludeRunning));
    }

    [Fact]
    public void Time_zones_are_grouped_by_their_whole_hours()
    {
        // Fractions are cut toward zero: -1.5 counts as -1 and joins group 1, while -2 is in group
        // 3; 4.75 counts as 4 and 10.75 as 10.
        double[] offsets = [-3.5, -2, -1.5, 0, 4.75, 5.5, 10.75, 11, 14];
        Assert.Equal([3, 3, 1, 1, 1, 2, 2, 3, 3], offsets.Select(hours => (int)TimeSpan.FromHours(hours).GetGroupZone()));
    }

    [Fact]
    public void A_timer_tells_once_of_the_start_and_once_of_the_end()
    {
        using var game = TestGame.Empty();
        var timer = new Canvas().Add(new LiveOpsTimer(Theme.Number, shortTime: true));
        var seen = new List<string>();
        timer.OnScheduleStart += () => seen.Add("start");
        timer.OnScheduleEnd += () => seen.Add("end");

        // An end already past must raise no event, and the schedule set next replaces it.
        timer.SetEndTime(DateHelpers.Now.AddHours(-1));
        timer.SetSchedule(new LiveOpSchedule(DateHelpers.Now.AddHours(1), DateHelpers.Now.AddHours(20)));
        foreach (int hours in (int[])[0, 1, 0, 30, 1])
        {
            game.Skip(TimeSpan.FromHours(hours));
            // Cuts off the seconds. Events raised during the skip are listed before the text that
            // follows them.
            seen.Add(timer.Text[..^3]);
        }

        Assert.Equal(["0:59", "start", "18:59", "18:59", "end", "00:00", "00:00"], seen);
    }

    private static DateTime In2026(string time) => DateTime.Parse($"2026-{time}", CultureInfo.InvariantCulture);
}
