/*
 * Tests what comes of adverts: rewarded videos from request to their single outcome, daily limits,
 * interstitials, the cinema, doubled deliveries and the offer wall. Most tests start a game, ask
 * for a video through RewardedVideo.Play or a button, finish or leave it with WatchVideo, and
 * compare the outcome with the player's coins, diamonds and counts. ScriptedAds stands in for the
 * network where the order of its events matters. Several tests restart the game to prove that a
 * reward is saved and paid once.
 */
namespace Quillmoor.Game.Tests;

public sealed class VideoTests
{
    private const string Placement = AdsBuilding.MYSTERY_BOXES;

    /// <summary>
    /// A Rewarded event decides the outcome, whether it comes before Closed, after it or twice.
    /// Closing without one, or failing to show, means no reward.
    /// </summary>
    [Theory]
    [InlineData("Opened Rewarded Closed", true)]
    [InlineData("Opened Closed Rewarded", true)]
    [InlineData("Opened Rewarded Rewarded Closed", true)]
    [InlineData("Opened Closed", false)]
    [InlineData("ShowFailed Closed", false)]
    public void Whatever_the_network_reports_a_video_has_one_outcome_and_the_overlay_goes(string events, bool rewarded)
    {
        var network = new ScriptedAds([.. events.Split(' ').Select(Enum.Parse<AdEvent>)]);
        // The scripted network has to be provided while the game is being prepared, before
        // anything asks for the adverts service.
        using var game = TestGame.AtLevel(4, setup: new() { Prepare = runtime => runtime.Provide<IAdsService>(network) });
        List<bool> outcomes = [];

        RewardedVideo.Play(Placement, outcomes.Add);
        // The longest script has its last event at 0.8 seconds, so after one second the network
        // has said everything and the overlay must still be up. It is gone within the next five.
        game.Play(1, 0.1f);
        Assert.True(game.Shows<UI_AddsBuildingNoAdsBuilding>());
        game.Play(5, 0.1f);

        // Comparing the whole list catches a missing answer as well as a second one. The watch
        // count below likewise rises by one even when the reward is reported twice.
        Assert.Equal([rewarded], outcomes);
        Assert.Equal(rewarded ? 1 : 0, game.Player.GetVideoRewardWatchCount(Placement));
        Assert.False(game.Shows<UI_AddsBuildingNoAdsBuilding>());
    }

    [Fact]
    public void A_request_during_another_video_or_without_one_is_answered_and_leaves_no_overlay()
    {
        using var game = TestGame.AtLevel(4);
        List<string> outcomes = [];

        game.Scene.adsBuilding.TryPlayVideoReward(Placement, watched => outcomes.Add($"first {watched}"), 2);
        // Asked for while the first video runs, this request is refused at once, which is why its
        // answer comes first in the list below.
        RewardedVideo.Play(Placement, watched => outcomes.Add($"second {watched}"));
        game.WatchVideo();
        // From here on no video can play: first the network fails to show one, then it has none in
        // stock. Both requests must still be answered with false.
        game.Ads.FailsToShow = true;
        RewardedVideo.Play(Placement, watched => outcomes.Add($"failed {watched}"));
        game.Play(4, 0.1f);
        game.Ads.IsStocked = false;
        RewardedVideo.Play(Placement, watched => outcomes.Add($"none {watched}"));
        game.Play(1, 0.1f);

        Assert.Equal(["second False", "first True", "failed False", "none False"], outcomes);
        Assert.False(game.Shows<UI_AddsBuildingNoAdsBuilding>());
    }

    [Fact]
    public void The_cinema_pays_for_a_finished_video_only_and_closes_at_the_days_limit()
    {
        using var game = TestGame.AtLevel(4);
        var (cinema, diamonds) = (game.Scene.adsBuilding, game.Player.Diamonds);
        // Four videos are counted for the cinema without being played, so that the next finished
        // one is the last that the day allows.
        Watch(cinema, AdsBuilding.WITCH_HOUSE, times: 4);
        game.Visit(cinema.Building);

        game.Tap("videoAdd_watch");
        game.WatchVideo(toItsEnd: false);
        // A video left early pays nothing and uses up none of the limit, so the cinema is still
        // open for another.
        Assert.Equal((diamonds, true), (game.Player.Diamonds, cinema.Building.IsLively));
        game.Tap("videoAdd_watch");
        game.WatchVideo();
        Assert.Equal((true, false), (game.Shows("videoAdd_noMore"), cinema.Building.IsLively));

        // The game is killed rather than closed, so the diamonds seen afterwards must have been
        // saved when the video was paid. The total of one shows that the four videos counted above
        // did not enter it.
        game.Restart(killed: true);
        Assert.Equal((diamonds + ConfigManager.GetWitchVideoGemsReward(), 1), (game.Player.Diamonds, game.Player.adsWatched));
        Assert.Equal(2, HelperGameControl.CheckAdsIAPProfileCountFor(PurchaseTypeProfile.Ad_WITCH_HOUSE));
    }

    /// <summary>
    /// A video watched to its end has earned its diamonds though its card still waits for the claim: closing the game there gives
    /// them, and a pause that the game comes back from gives them once, with nothing more at the claim.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_cinemas_finished_video_pays_once_whether_the_game_is_closed_or_put_away_before_the_claim(bool comesBack)
    {
        using var game = TestGame.AtLevel(4);
        var (cinema, diamonds, reward) = (game.Scene.adsBuilding, game.Player.Diamonds, ConfigManager.GetWitchVideoGemsReward());
        game.Visit(cinema.Building);
        game.Tap("videoAdd_watch");
        game.PlayUntil(game.Shows<AdCard>);
        // Plays a little past the card's length, so the video is finished but its reward still
        // waits for the claim.
        game.Play(AdCard.Seconds + 0.2f, 0.1f);
        Assert.True(game.Shows("ads_Collect"));

        if (comesBack)
        {
            // Going into a pause already pays the reward, since the game might not come back from
            // it. The claim after the return must then add nothing.
            game.Runtime.SetPaused(true);
            game.Runtime.SetPaused(false);
            game.Tap("ads_Collect");
            // Waits longer than the outcome takes to arrive, so that a second payment would show
            // before the restart.
            game.Play(AdsBuilding.OutcomeSeconds + 1, 0.1f);
        }
        game.Restart();

        Assert.Equal((diamonds + reward, 1), (game.Player.Diamonds, game.Player.adsWatched));
        Assert.Equal(2, HelperGameControl.CheckAdsIAPProfileCountFor(PurchaseTypeProfile.Ad_WITCH_HOUSE));
        Assert.False(game.Shows<AdCard>());
    }

    [Fact]
    public void The_days_total_stops_every_placement_until_local_midnight()
    {
        // In this zone the game's starting time lies less than an hour before local midnight, so
        // the single hour added below begins a new day.
        using var game = TestGame.AtLevel(4, setup: new() { Clock = new() { Zone = WheelTests.ZoneAt(13) } });
        var ads = game.Scene.adsBuilding;

        // Nineteen videos close their own placement but not yet the whole day, so another
        // placement is still open.
        Watch(ads, "elsewhere", times: 19);
        Assert.Equal((false, true), (ads.IsVideoRewardAvailable("elsewhere"), ads.IsVideoRewardAvailable(Placement)));
        // The twentieth video closes a placement that was itself watched only once. Asking with no
        // placement is not held back by the day's total.
        Watch(ads, Placement, times: 1);
        Assert.Equal((false, true), (ads.IsVideoRewardAvailable(Placement), ads.IsVideoRewardAvailable(null)));

        game.Clock.Now += TimeSpan.FromHours(1);
        Assert.True(ads.IsVideoRewardAvailable("elsewhere"));
        Watch(ads, Placement, times: 1);
        // The total starts again at 1 on the new day and does not go on to 21.
        Assert.Equal(1, game.Player.GetVideoRewardWatchCount(AdsBuilding.TOTAL_ADS));
    }

    [Fact]
    public void A_finished_video_halves_a_crops_wait_once()
    {
        using var game = TestGame.AtLevel(20);
        var field = game.Element<HarvestGround>();
        // A day is enough for whatever stands on the field to ripen, so that it can be reaped and
        // the pumpkins sown.
        game.Skip(TimeSpan.FromDays(1));
        game.With(Resource.Pumpkin, 5).Reap(field);
        game.Sow(Resource.Pumpkin, field);
        game.Play(2, 0.1f);

        game.Open(field);
        game.Tap("WatchVideo");
        game.WatchVideo();
        game.Open(field);
        // The field no longer offers a video, so one crop cannot be halved twice.
        Assert.False(game.Shows("WatchVideo"));

        // Half the crop's time is enough after the video: a crop of 60 minutes would be ripe after
        // 30.
        game.Skip(TimeSpan.FromMinutes(Data_Manager.instance.Good(Resource.Pumpkin).TimeToProduce / 2.0));
        game.Play(2, 0.1f);
        // Counted after sowing and just before reaping, so any rise comes from this harvest.
        int pumpkins = game.Stock(Resource.Pumpkin);
        game.Reap(field);
        Assert.True(game.Stock(Resource.Pumpkin) > pumpkins);
    }

    [Fact]
    public void Videos_play_while_the_cinema_is_hidden()
    {
        // The cinema is hidden through the cloud settings, which have to be in place before the
        // game starts.
        var cloud = new MemoryCloud { Config = { ["gameSettings"] = """{ "version": 99, "hideVideoBuilding": true }""" } };
        using var game = TestGame.AtLevel(4, setup: new() { Cloud = cloud });
        bool watched = false;

        RewardedVideo.Play(Placement, outcome => watched = outcome);
        game.WatchVideo();

        Assert.Equal((false, true), (game.Scene.adsBuilding.Building.IsActive, watched));
    }

    [Fact]
    public void An_interstitial_follows_an_order_but_keeps_its_distance_from_other_adverts()
    {
        var cloud = new MemoryCloud
        {
            Config =
            {
                ["interstitial_enabled"] = "true",
                ["interstitial_min_level"] = "4",
                ["interstitial_cooldown_minutes"] = "5",
                ["interstitial_videoreward_cooldown_minutes"] = "15",
            },
        };
        using var game = TestGame.AtLevel(4, setup: new() { Cloud = cloud, KeepsOffersOpen = true });
        var ads = game.Scene.adsBuilding;

        // Sending the order brings up the first interstitial, and its distance to the next one is
        // measured from there.
        game.WithGoodsFor(game.Board.Orders[0]).SendOrder(0);
        game.PlayUntil(game.Shows<AdCard>);
        game.Tap("ads_Leave");
        // The minutes add up: 4 are within the distance of 5, and 2 more make 6, which is beyond
        // it.
        Assert.False(CanShowAfter(minutes: 4));
        Assert.True(CanShowAfter(minutes: 2));
        ads.TrackVideoWatched(Placement);
        // At exactly 15 minutes after a rewarded video an interstitial is still refused; the next
        // minute allows it.
        Assert.False(CanShowAfter(minutes: 15));
        Assert.True(CanShowAfter(minutes: 1));

        // Moves the clock on before it asks, so the calls depend on their order.
        bool CanShowAfter(int minutes)
        {
            game.Clock.Now += TimeSpan.FromMinutes(minutes);
            return ads.CanShowInterstitials();
        }
    }

    [Theory]
    [InlineData(true, 2)]
    [InlineData(false, 1)]
    public void A_delivery_is_paid_once_even_when_claimed_while_its_video_starts(bool watched, int multiplier)
    {
        using var game = TestGame.AtLevel(4);
        // With the first offer 49 hours back the player is past the introductory time. The two
        // hours added at the end make it 47, which still counts as within it, so the limit lies
        // between the two.
        game.Player.firstOffer = GameControl.ServerTime - 49 * TimeSpan.MillisecondsPerHour;
        var order = game.Board.Orders[0];
        game.WithGoodsFor(order).SendOrder(0);
        var (coins, xp) = (game.Player.Coins, game.Player.Xp);
        game.CollectOrder();
        game.Play(0.3f);

        game.Tap("videoAdd_double");
        // Claimed while the video is starting, the reward must not be paid yet. A finished video
        // then pays double by itself; one left early leaves the coins unchanged until the claim is
        // tapped again.
        game.Tap("shell_Claim");
        game.WatchVideo(watched);
        if (!watched)
        {
            Assert.Equal(coins, game.Player.Coins);
            game.Tap("shell_Claim");
        }

        // The video multiplies the coins only; the experience is paid once in both cases.
        Assert.Equal((coins + multiplier * order.CoinsReward, xp + order.ExpReward), (game.Player.Coins, game.Player.Xp));
        Assert.False(game.Shows<UI_OrderRewardMultiplier>());
        game.Player.firstOffer += 2 * TimeSpan.MillisecondsPerHour;
        Assert.True(UI_OrderRewardMultiplier.IsInFTUE());
    }

    [Fact]
    public void Offer_wall_credits_arrive_once_even_when_the_game_is_killed_before_they_are_paid()
    {
        using var game = TestGame.AtLevel(4);
        var diamonds = game.Player.Diamonds;

        // The survey is worth 3 diamonds and the seeds 8, so both together bring the total to 11
        // above the start.
        Complete("offerWall_Survey");
        game.Play(1.5f, 0.1f);
        Assert.Equal(diamonds + 3, game.Player.Diamonds);
        game.Tap("Close");
        Complete("offerWall_Seeds");
        // Killed before the credit reaches the player: the diamonds are unchanged after the
        // restart, and the next visit to the wall pays them.
        game.Restart(killed: true);
        Assert.Equal(diamonds + 3, game.Player.Diamonds);
        // The first visit pays the outstanding credit; the second shows that it is not paid again.
        for (int visit = 0; visit < 2; visit++)
        {
            OpenOfferWall(game);
            Assert.Equal(diamonds + 11, game.Player.Diamonds);
            game.Tap("Close");
        }

        ((LocalOfferWall)IOfferWall.Current).Fails = true;
        game.ExpectError("cannot be reached");
        OpenOfferWall(game);
        Assert.True(game.Shows("offerWall_none"));

        // Completes an offer and closes the list of offers, while the game's own window stays open
        // for the caller to close.
        void Complete(string offer)
        {
            OpenOfferWall(game);
            game.Tap("offerWall_open");
            game.Play(0.4f);
            game.Tap(offer);
            game.Tap("Close");
        }
    }

    [Fact]
    public void The_payer_window_is_the_three_days_before_the_running_cycle()
    {
        using var game = TestGame.AtLevel(4);
        // Gives a server time in milliseconds, so that the history can be written in days before
        // now.
        long DaysAgo(double days) => GameControl.ServerTime - (long)TimeSpan.FromDays(days).TotalMilliseconds;
        (double Days, PurchaseTypeProfile Type)[] history =
            [(4.6, PurchaseTypeProfile.GOLD_1), (4.4, PurchaseTypeProfile.GEM_1), (2, PurchaseTypeProfile.Ad_TEST), (1.4, PurchaseTypeProfile.Ad_PRODUCTION)];
        // The window runs from 4.5 to 1.5 days ago. The entries at 4.6 and 1.4 days lie just
        // outside it, those at 4.4 and 2 days inside.
        game.Player.firstOffer = DaysAgo(8.5);
        game.Player.AdsIAPProfile = [.. history.Select(entry => new StrPlayerProfile { time = DaysAgo(entry.Days), purchaseType = entry.Type })];

        Assert.Equal((1, 1, 1), HelperGameControl.IsPayerForThreeDays(1, checkTimeFromNow: false));
        // Reckoned up to now, the window also takes in the advert of 1.4 days ago, so the second
        // number rises from 1 to 2.
        Assert.Equal((1, 2, 1), HelperGameControl.IsPayerForThreeDays(1, checkTimeFromNow: true));
    }

    [Fact]
    public void A_tap_on_the_offer_walls_poster_opens_the_wall_though_the_cinemas_box_reaches_over_it()
    {
        using var game = TestGame.AtLevel(24);
        var wall = game.Scene.offerwallBuilding.Building;
        // Seen from the cinema's side, the air over the cinema's roof, within its box, lies in front of the wall's right poster.
        game.LookAt(wall.Node.Position + new Vector3(60, 0, 0));

        // The tapped point is given in the wall's own coordinates and turned into world ones, so
        // it stays on the poster wherever the wall stands.
        game.Tap(wall.Node.ToWorld(new Vector3(7.5f, 7, 0)));
        game.Play(0.3f);

        Assert.Equal((true, false), (game.Shows<UI_AdsOfferwall>(), game.Shows<UI_AddsBuilding>()));
    }

    private static void OpenOfferWall(TestGame game)
    {
        game.Visit(game.Scene.offerwallBuilding.Building);
        game.Play(1.2f, 0.1f);
    }

    /// <summary>
    /// Counts videos as watched without playing them, which reaches a daily limit without running
    /// through the cards.
    /// </summary>
    private static void Watch(AdsBuilding ads, string placement, int times) => Enumerable.Repeat(placement, times).ToList().ForEach(ads.TrackVideoWatched);

    /// <summary>A network that answers each video with these events, a fifth of a second apart.</summary>
    private sealed class ScriptedAds(AdEvent[] script) : IAdsService
    {
        /// <summary>
        /// Nothing is raised here, so subscribers are accepted and forgotten.
        /// </summary>
        public event Action? AvailabilityChanged { add { } remove { } }

        public event Action<AdImpression>? ImpressionRecorded { add { } remove { } }

        public bool HasVideo => true;

        public bool HasInterstitial => false;

        public void ShowVideo(string placement, Action<AdEvent> report)
        {
            foreach (var (index, news) in script.Index())
            {
                // The events wait on the game's own timer, the first at 0.2 seconds, the second at
                // 0.4, so they come only while the test plays frames.
                GameControl.control.CallLater(0.2f * (index + 1), () => report(news));
            }
        }

        public bool IsCapped(string placement) => true;

        /// <summary>
        /// The callback is left uncalled, so nothing that waits for it runs in these tests.
        /// </summary>
        public void Initialize(Action onReady) { }

        public void LoadInterstitial(Action<string?> onLoaded) { }

        public void ShowInterstitial(string placement, Action<AdEvent> report) { }

        public void SetPaused(bool paused) { }
    }
}
