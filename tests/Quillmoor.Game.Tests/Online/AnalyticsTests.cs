/*
 * Checks which analytics events are sent, what their text holds, and how the event file is kept
 * within its size.
 */
using System.Text.Json.Nodes;
using Quillmoor.Game.Tests.Core;

namespace Quillmoor.Game.Tests.Online;

public class AnalyticsTests
{
    [Fact]
    public void Landmarks_are_sent_once_and_only_in_rising_order()
    {
        using var farm = new BareFarm();

        Array.ForEach([7, 5, 7, 8], AnalyticsService.TrackFTUE);

        // 5 is below the 7 already sent and the second 7 repeats it, so both are dropped.
        Assert.Equal(["ftue_landmark #7", "ftue_landmark #8"], farm.Events);
    }

    [Fact]
    public void A_competition_ends_with_its_id_the_players_place_and_all_points()
    {
        using var farm = new BareFarm();
        farm.Player.UserId = "abcdefgh";
        var start = new DateTime(2025, 2, 3, 18, 0, 0);
        var competition = new HarvestCompetition(new LiveOpSchedule(start, start.AddDays(1)), "id", 1, 5)
        {
            Ranking = [new() { PlayerId = "other", Position = 1, Points = 30 }, new() { PlayerId = "abcdefgh", Position = 2, Points = 12 }],
        };

        AnalyticsService.TrackEvent(new EV_HarvestEnd(competition));

        // The id joins the start time and the first six characters of the user id. Then come the
        // player's place, found by the user id, and the points in the ranking's order.
        Assert.Equal([$"harvest_end 2025-02-03_18:00_abcdef 2 30_12 {competition.ResourceToHarvest}"], farm.Events);
    }

    [Fact]
    public void The_file_stays_below_its_cap_and_keeps_the_newest_events()
    {
        using var game = TestGame.Empty();
        string path = Path.Combine(game.DataFolder, AnalyticsFile.FileName);
        var file = new AnalyticsFile(path, sizeCap: 1000);

        for (int number = 0; number < 100; number++)
            file.LogEvent("tick", [new("value", number)]);

        // The pattern also covers files split off beside the current one; none may be empty or
        // above the cap.
        Assert.All(Directory.GetFiles(game.DataFolder, "analytics*"), kept => Assert.InRange(new FileInfo(kept).Length, 1, 1000));
        Assert.Equal(99, (int)JsonNode.Parse(File.ReadLines(path).Last())!["parameters"]!["value"]!);
    }
}
