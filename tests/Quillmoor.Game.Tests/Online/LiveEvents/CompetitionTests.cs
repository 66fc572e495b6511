/*
 * Tests the weekly harvest competition from its founding in the cloud to the claim of its prizes.
 * Join or Connect makes a player with a virtual clock and time zone of its own, so players in one
 * cloud can stand at different times and are moved forward one by one. Scores go to the record of
 * the player's zone group, rankings are read back from the rows on the screen, and skipping past
 * the results allows the claim. Restarts and quits in between check what the save and the cloud
 * have kept.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Quillmoor.Tools;

namespace Quillmoor.Game.Tests.Online;

/// <summary>The shipped competition runs from Monday 08:00 to Sunday noon, with results at midnight UTC. The tests begin on Wednesday at 10:00 UTC.</summary>
public class CompetitionTests
{
    /// <summary>
    /// The last part is the zone group, and 1 is the group of a player at UTC, the default of Join.
    /// </summary>
    private const string Europe = "LiveOps/harvestsCompetitions/1";

    /// <summary>
    /// From Wednesday 10:00 UTC, 110 hours are 4 days and 14 hours, which leads to midnight after
    /// Sunday.
    /// </summary>
    private static readonly TimeSpan UntilResults = TimeSpan.FromHours(110);

    [Fact]
    public void Three_players_far_apart_are_ranked_together_and_each_claims_once()
    {
        var cloud = new MemoryCloud();
        // The offsets -9, 13 and -3 all fall into zone group 3, so the three share one record.
        using var ann = Join(cloud, "Ann", utcOffset: -9);
        using var bob = Join(cloud, "Bob", utcOffset: 13);
        using var cat = Join(cloud, "Cat", utcOffset: -3);
        TestGame[] players = [ann, bob, cat];
        var record = Assert.Single(cloud.Get("LiveOps/harvestsCompetitions/3").Children);

        ann.Score(5);
        bob.Score(20);
        cat.Score(10);
        ann.Tap("Close");
        ann.OpenCompetition();
        Assert.Equal(["Bob 20", "Cat 10", "Ann 5"], RowsFromTop(ann));
        ann.Score(7);
        ann.Play(1);
        Assert.Equal(["Bob 20", "Ann 12", "Cat 10"], RowsFromTop(ann));

        // Sunday noon has passed in the far east only.
        Array.ForEach(players, player => player.Skip(TimeSpan.FromHours(95)));
        Assert.Equal([false, true, false], players.Select(player => player.Shows("CompetitionWaiting")));
        // Bob's time is over, so his 100 must not count, while Cat rises from 10 to 25. The final
        // order is Cat 25, Bob 20, Ann 12.
        bob.Score(100);
        cat.Score(15);
        // This makes 109.9 hours, just short of the results but past noon on Sunday for all three.
        Array.ForEach(players, player => player.Skip(TimeSpan.FromHours(14.9)));
        Assert.All(players, player => Assert.True(player.Shows("CompetitionWaiting")));

        // The prizes follow the final places: Ann is third with 10, Bob second with 20 and Cat
        // first with 30.
        foreach (var (player, diamonds) in players.Zip([10, 20, 30]))
        {
            long before = player.Player.Diamonds;
            player.Skip(TimeSpan.FromHours(0.1));
            player.Tap("shell_Claim");
            // The second tap must not pay again.
            player.Tap("shell_Claim");
            player.Play(3, frameSeconds: 0.1f);
            Assert.Equal((before + diamonds, false, false), (player.Player.Diamonds, player.Shows("Competition"), player.Shows<CompetitionHarvestPopup>()));
            Assert.Equal(true, cloud.Get($"LiveOps/harvestsCompetitions/3/{record.Key}/users/{player.UserId}/claimed").Value);
        }

        // A day later it is Monday afternoon for Ann, past the start at 08:00, so she founds or
        // joins the next week's competition with no points.
        ann.Restart(away: TimeSpan.FromDays(1)).AwaitOnline().OpenCompetition();
        Assert.Equal(new DateTime(2026, 6, 15, 8, 0, 0), ann.Competition!.Schedule.Start);
        Assert.Equal(["Ann 0"], RowsFromTop(ann));
    }

    [Fact]
    public void Reaping_the_asked_crop_scores_and_other_goods_do_not()
    {
        using var game = Join(CloudAsking("wheat", "Pumpkin"), "Ann");
        game.Tap("Close");
        int before = game.Stock(Resource.Wheat);

        game.Reap(game.FieldAt(44, 53));
        // The corn comes as a prize beside the harvest. If it counted, the points would exceed the
        // wheat gained by 9.
        game.Earn(new LiveOpsPrize { Type = "Corn", Amount = 9 }.GenerateReward());
        game.Play(4, frameSeconds: 0.1f);

        Assert.True(game.Stock(Resource.Wheat) > before);
        Assert.Equal(game.Stock(Resource.Wheat) - before, game.Cloud.Get($"{game.CompetitorsPath}/{game.UserId}/points").Integer);
    }

    [Fact]
    public void The_good_drawn_at_its_first_use_is_saved_before_a_quit()
    {
        // Connect is used instead of Join because opening the panel might already draw the good.
        using var game = Connect(CloudAsking("wheat", "Pumpkin", "Corn"), "Ann", utcOffset: 0, later: default);
        game.PlayUntil(() => game.Shows("Competition"));
        game.Play(2);

        // As the flying icon of a harvest reports it, after that harvest's own save.
        var asked = game.Competition!.ResourceToHarvest;
        game.Runtime.Quit();

        Assert.Empty(SaveComparison.Unsaved(game.Player));
        // With three goods allowed, a choice that was not saved could be drawn differently after
        // the restart.
        game.Restart(killed: true).AwaitOnline().OpenCompetition();
        Assert.Equal(asked, game.Competition!.ResourceToHarvest);
    }

    [Fact]
    public void A_look_for_the_competition_leaves_nothing_for_a_quit_to_lose()
    {
        // As a farm saved before its first competition was looked for.
        using var fresh = TestGame.AtLevel(10);
        fresh.Play(2);
        fresh.Player.CurrentCompetitions = null;
        GameControl.control.SaveGame(backUpSave: false, cloudSave: false);
        // The assertion is itself the look under test: reading the competition may touch the null
        // record that has just been saved.
        Assert.Null(fresh.Competition);
        fresh.Runtime.Quit();
        Assert.Empty(SaveComparison.Unsaved(fresh.Player));

        // A claimed competition stays in the save until the next look drops it, after the claim's own save.
        using var game = Join(new MemoryCloud(), "Ann");
        game.Score(5);
        game.Skip(UntilResults);
        game.Tap("shell_Claim");
        game.Play(3, frameSeconds: 0.1f);
        Assert.True(game.Player.CurrentCompetitions!.ContainsKey(typeof(HarvestCompetition)));
        GameControl.control.SaveGame(backUpSave: false, cloudSave: false);
        // This look drops the claimed entry from the player's data, and the quit must leave no
        // difference from the save.
        Assert.Null(game.Competition);
        game.Runtime.Quit();
        Assert.Empty(SaveComparison.Unsaved(game.Player));
    }

    [Fact]
    public void The_claim_waits_for_the_final_ranking_and_is_saved_with_its_prizes()
    {
        using var game = Join(new MemoryCloud(), "Ann");
        game.Score(5);
        var (diamonds, nails) = (game.Player.Diamonds, game.Stock(Resource.Nail));
        // The link is held before the results are due, so the final ranking cannot arrive and the
        // first tap on the claim must neither pay nor end the competition.
        game.Link.Hold();
        game.Skip(UntilResults);
        game.Tap("shell_Claim");
        Assert.NotNull(game.Competition);

        game.Link.Release();
        game.Play(0.5f);
        game.Tap("shell_Claim");
        // The restart as after a kill follows the tap directly, so the prizes and the end of the
        // competition must have been saved with the claim itself.
        game.Restart(killed: true).AwaitOnline();

        Assert.Equal((diamonds + 30, nails + 3), (game.Player.Diamonds, game.Stock(Resource.Nail)));
        Assert.Null(game.Competition);
    }

    /// <summary>
    /// With 0 points the competition ends without a claim; with 1 point, twenty rivals at 50 push
    /// the player to the last place, and the loss is shown and dismissed.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void Without_points_or_a_winning_place_the_competition_ends_unpaid(int points)
    {
        using var game = Join(new MemoryCloud(), "Ann");
        game.Score(points);
        for (int rival = 0; rival < 20; rival++)
        {
            game.AddCompetitor($"Rival {rival}", points * 50);
        }
        // The object is kept because the player's own entry may be dropped once the competition is
        // over.
        var (competition, coins) = (game.Competition!, game.Player.Coins);

        game.Skip(UntilResults + TimeSpan.FromDays(9));
        if (points > 0)
        {
            Assert.True(game.Shows("harvest_Lost"));
            game.Tap("shell_Claim");
        }

        // The ranking holds 15 entries although 21 took part.
        Assert.Equal((true, 15, coins), (competition.RewardClaimed, competition.Ranking!.Count, game.Player.Coins));
        game.PlayUntil(() => !game.Shows<CompetitionHarvestPopup>());
    }

    [Fact]
    public void Points_gathered_while_signed_out_reach_the_cloud_later_and_a_malformed_rival_spoils_nothing()
    {
        using var game = Join(new MemoryCloud(), "Ann");
        game.Tap("Close");
        ConnectionManager.instance.Disconnect(ConnectionManager.DisconnectionType.Regular);
        game.Score(8);
        game.Tap("Competition");
        // Signed out, the button shows the notice that multiplayer is disabled in place of the
        // panel.
        Assert.Equal((false, true), (game.Shows<CompetitionHarvestPopup>(), game.Screens.uI_BlockLoadLogic.goMultiplayerDisabled.Active));

        // The points are a word and the time is negative; the rival must still be listed, with 0
        // points, and not spoil the ranking.
        game.Cloud.SetJson($"{game.CompetitorsPath}/odd", """{ "name": "Odd", "points": "many", "last_point_time": -1 }""");
        game.Restart().AwaitOnline().OpenCompetition();

        Assert.Equal(["Ann 8", "Odd 0"], RowsFromTop(game));
        Assert.Equal(8, game.Cloud.Get($"{game.CompetitorsPath}/{game.UserId}/points").Integer);
    }

    [Fact]
    public void Overlapping_loads_found_one_competition()
    {
        using var game = TestGame.Online(new MemoryCloud(), "Ann", level: 7);
        game.Play(1);
        // Confirms that nothing has been founded yet, so the two loads below start from an empty
        // node.
        Assert.False(game.Shows("Competition") || game.Cloud.Get(Europe).Exists);

        // Both loads begin before either is awaited, so the second runs while the first may still
        // be founding.
        Task<HarvestCompetition?>[] loads = [CompetitionsManager.GetCurrentActiveCompetition(), CompetitionsManager.GetCurrentActiveCompetition()];
        game.PlayUntil(() => loads.All(load => load.IsCompleted));

        Assert.Equal(game.Competition!.ID, Assert.Single(game.Cloud.Get(Europe).Children).Key);
    }

    [Fact]
    public void A_player_who_finds_the_weeks_competition_founded_a_moment_before_joins_it()
    {
        var cloud = new MemoryCloud();
        using var ann = TestGame.AtLevel(7, player => player.DisplayName = "Ann", new TestSetup { Cloud = cloud });
        ann.Link.Refuses = request =>
        {
            // Bob founds it between Ann's look and her own founding.
            if (request.Writes?.Keys.SingleOrDefault(path => path.StartsWith(Europe)) is { } founding && !cloud.Get(Europe).Exists)
            {
                // Bob's record is Ann's own with her id exchanged; the id is the second part of
                // her token. Returning false then lets her write go on and meet the record already
                // there.
                cloud.SetJson(founding, request.Writes[founding]!.Replace(request.Token!.Split('.')[1], "Bob"));
            }
            return false;
        };

        ann.GoOnline().Play(1);

        var load = CompetitionsManager.GetCurrentActiveCompetition();
        ann.PlayUntil(() => load.IsCompleted);

        var record = Assert.Single(cloud.Get(Europe).Children);
        // The key is the one planted for Bob, so Ann has taken over his competition and not kept
        // one of her own.
        Assert.Equal(record.Key, ann.Competition?.ID);
        Assert.Equal(["Bob", ann.UserId], record["users"].Children.Select(entry => entry.Key).Order());
    }

    [Fact]
    public void Nobody_joins_while_results_are_awaited_and_one_begun_further_east_waits_for_the_local_start()
    {
        var cloud = new MemoryCloud();
        using var ann = Join(cloud, "Ann");
        // After 100 hours it is Sunday 14:00 at UTC, between the end at noon and the results at
        // midnight.
        using var late = Connect(cloud, "Late", utcOffset: 0, later: TimeSpan.FromHours(100));
        late.Play(1);
        Assert.False(late.Shows("Competition"));

        // After 115 hours it is Monday 05:00 UTC, which is 09:00 at offset 4, so East has begun.
        // Late shares zone group 1 but still has three hours to wait.
        using var east = Join(cloud, "East", utcOffset: 4, later: TimeSpan.FromHours(115));
        late.Restart(away: TimeSpan.FromHours(15)).AwaitOnline().OpenCompetition();
        Assert.Equal((east.Competition!.ID, true), (late.Competition!.ID, late.Shows("harvest_StartsIn")));
        // These 3 points come before the local start and must not count; the ranking shows 4, not
        // 7.
        late.Score(3);
        late.Skip(TimeSpan.FromHours(3));
        late.Score(4);
        Assert.Equal(["Late 4", "East 0"], RowsFromTop(late));
    }

    [Fact]
    public void A_device_clock_that_is_a_week_fast_does_not_end_the_competition()
    {
        using var game = Join(new MemoryCloud(), "Ann");
        game.Clock.Now += TimeSpan.FromDays(7);
        // Tells the game that the device is ahead by the same seven days, in seconds, so that its
        // corrected time stays where it was.
        NtpTime.Instance.LocalUtcSecDiff = 7 * TimeSpan.SecondsPerDay;

        game.Score(6);

        Assert.Equal(["Ann 6"], RowsFromTop(game));
        // From Wednesday 10:00 to Sunday noon are 4 days and 2 hours; the few seconds played bring
        // the hours down to 1.
        Assert.True(game.ShowsText("4 d 1 h"));
    }

    [Fact]
    public void The_trophy_counts_days_as_its_panel_does()
    {
        using var game = Join(new MemoryCloud(), "Ann");
        var panel = game.Widget<CompetitionHarvestPopup>().Branch().OfType<LiveOpsTimer>().Single(timer => timer.IsVisible).Text;
        var trophy = game.Widget<HarvestCompetitionButton>().Branch().OfType<LiveOpsTimer>().Single().Text;

        Assert.Matches(@"^[1-9]\d* d \d+ h \d+ m$", panel);
        // The trophy leaves out the minutes, so its text must be the beginning of the panel's, for
        // example 4 d 1 h against 4 d 1 h 59 m.
        Assert.StartsWith(trophy + " ", panel);
    }

    /// <summary>
    /// Replaces just the list of allowed goods, so the schedule and prizes of the shipped
    /// configuration stay in force.
    /// </summary>
    private static MemoryCloud CloudAsking(params string[] goods)
    {
        var cloud = new MemoryCloud();
        var config = JsonNode.Parse(cloud.Config[ConfigManager.LIVE_OPS_HARVEST_CONFIG])!;
        config["allowed_resources"] = JsonSerializer.SerializeToNode(goods);
        cloud.Config[ConfigManager.LIVE_OPS_HARVEST_CONFIG] = config.ToJsonString();
        return cloud;
    }

    private static TestGame Connect(MemoryCloud cloud, string name, int utcOffset, TimeSpan later)
    {
        var clock = new VirtualClock { Zone = TimeZoneInfo.CreateCustomTimeZone(name, TimeSpan.FromHours(utcOffset), name, name) };
        // The clock is moved before the game is made, so the player's first sign-in already
        // happens at the later time.
        clock.Now += later;
        return TestGame.AtLevel(10, player => player.DisplayName = name, new TestSetup { Cloud = cloud, Clock = clock }).GoOnline();
    }

    /// <summary>
    /// Also opens the competition, which puts the player into its ranking. The caller owns the game
    /// and disposes it.
    /// </summary>
    private static TestGame Join(MemoryCloud cloud, string name, int utcOffset = 0, TimeSpan later = default)
    {
        var game = Connect(cloud, name, utcOffset, later);
        game.OpenCompetition();
        return game;
    }

    /// <summary>
    /// Sorts by the height on the screen, so a test sees the order the player sees and not that of
    /// the data.
    /// </summary>
    private static IEnumerable<string> RowsFromTop(TestGame game) => game.Widgets<HarvestRankingRowViewController>()
        .OrderByDescending(row => row.ScreenCenter.Y).Select(row => $"{row.Data.PlayerName} {row.Data.Points}");
}
