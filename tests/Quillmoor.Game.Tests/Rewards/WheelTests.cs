/*
 * Plays the wheel of fortune in a game at level 8, the level at which it opens. Most tests fix the
 * kind of prize with MakeEverySlot, open the wheel, tap a spin, wait for it to stop and claim,
 * then compare stock, coins, diamonds and the saved spins. The winning slot is known as soon as
 * the spin is tapped, so a test can note the stock before the prize is paid. Others restart the
 * game or put the wheel away in the middle of a spin, or measure the turning wheel frame by frame
 * as it is drawn.
 */
namespace Quillmoor.Game.Tests;

public sealed class WheelTests : IDisposable
{
    private readonly TestGame game = TestGame.AtLevel(8);

    /// <summary>
    /// Asked for anew at each use, so no test holds on to the saved wheel of a game that has since
    /// been restarted.
    /// </summary>
    private static FortuneWheel Saved => WheelRules.Saved;

    /// <summary>
    /// A zone with a fixed distance from UTC and no summer time, so a local hour is the same in any
    /// season. The video tests use it too.
    /// </summary>
    public static TimeZoneInfo ZoneAt(int hours) => TimeZoneInfo.CreateCustomTimeZone($"{hours}", TimeSpan.FromHours(hours), null, null);

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_wheel_tells_a_player_below_its_level_when_it_opens_in_words_that_no_counter_or_button_covers()
    {
        game.Player.Level = 7;
        Open();

        Assert.False(game.Shows<BonusSpin>());
        // Also makes sure that the words are there at all: without them the list checked below
        // would be empty and pass.
        Assert.True(game.ShowsText(LanguageManager.Text("wheelFortune_unlocks", 8)));
        var drawn = game.VisibleWidgets.ToList();
        // The widgets come in drawing order, so what follows the words is drawn over them. Nothing
        // from the counters and buttons may be among it.
        Assert.DoesNotContain(drawn.SkipWhile(widget => widget is not FloatingText), widget => widget.IsInside(game.Screens.HudLayer));
    }

    /// <summary>As the locked wheel's words, which rise from behind the card of a tree that the player has just tapped.</summary>
    [Fact]
    public void A_message_from_the_farm_keeps_clear_of_an_open_card()
    {
        var wheel = game.Scene.wheelFortune.Building;
        game.LookAt(wheel.Node.Position);
        // The obstacle nearest to the wheel is tapped, so that its card opens in the part of the
        // screen where the wheel's message would rise.
        game.Tap(game.Grid.Elements.OfType<Obstacle>().MinBy(obstacle => Vector3.Distance(obstacle.Position, wheel.Node.Position))!);
        game.Play(1);
        var card = game.Widget<ElementPanel>().VisibleBranch().OfType<Panel>().First(part => part.Size != default);
        // The ground point straight behind the card's middle, so the words would start right under
        // the card if they did not make way.
        var behind = game.Scene.GetCamera().ScreenToGround(card.ScreenCenter)!.Value;

        game.Screens.ShowInstantMessage(LanguageManager.Text("wheelFortune_unlocks", 8), behind);
        game.Play(0.3f);

        var words = game.Widget<FloatingText>();
        Assert.True(card.IsVisible);
        Assert.False(ScreenExtent.Overlap(ScreenExtent.Box(card), ScreenExtent.Box(words)), "the words lie across the card");
    }

    [Theory]
    [InlineData(-10)]
    [InlineData(0)]
    [InlineData(13)]
    public void One_free_spin_comes_each_local_afternoon(int zone)
    {
        // The visits below are local times with the spins they should bring. A spin comes at the
        // first visit from noon on: none at 11, one at 12, none again at 23 the same day. A day
        // first visited at 20 still gets its spin.
        game.Clock.Zone = ZoneAt(zone);
        Saved.spinsLeft = 0;
        (int Day, int Hour, int Spins)[] visits = [(20, 11, 0), (20, 12, 1), (20, 23, 0), (21, 11, 0), (21, 20, 1), (22, 12, 1), (22, 13, 0)];

        foreach (var (day, hour, spins) in visits)
        {
            // The local time is turned into UTC for the clock: 12 o'clock on the 20th at 13 hours
            // ahead is 23 o'clock on the 19th.
            game.Clock.Now = new DateTimeOffset(2026, 6, day, hour, 0, 0, TimeSpan.FromHours(zone)).ToUniversalTime();
            game.Scene.wheelFortune.CheckToEnableIcon();
            // Read before the wheel is opened, as opening hands out the spin that the mark
            // announces.
            bool marked = game.Scene.wheelFortune.ShowsFreeSpin;
            game.Screens.bonusSpin.Initialize();
            Assert.Equal((day, hour, spins, spins == 1), (day, hour, Saved.spinsLeft, marked));
            // Spends the spin, so the next visit shows only what it brings itself.
            Saved.spinsLeft = 0;
        }
    }

    [Fact]
    public void Closing_the_game_on_a_poor_prize_does_not_give_the_spin_back()
    {
        MakeEverySlot(GameControl.WheelOfFortunePrizeType.supplies_resource);
        Open();
        // Short frames let the opening finish before the spin is tapped.
        game.Play(3, frameSeconds: 0.1f);
        game.Tap("wheelFortune_freeSpin");
        game.AwaitWheel();

        // The spin was spent when the wheel started, so the restarted game must find none left.
        Assert.Equal(0, game.Restart().Player.miniGames.fortuneWheel.spinsLeft);
    }

    /// <summary>
    /// The moments at which a prize could be lost or paid twice: before the wheel stops, with the
    /// prize shown but unclaimed, and just after the claim.
    /// </summary>
    public enum Closed
    {
        WhileTurning,
        OverThePrize,
        AfterTheClaim,
    }

    [Theory]
    [InlineData(Closed.WhileTurning)]
    [InlineData(Closed.OverThePrize)]
    [InlineData(Closed.AfterTheClaim)]
    public void A_prize_is_paid_once_however_the_game_is_closed_on_it(Closed closed)
    {
        MakeEverySlot(GameControl.WheelOfFortunePrizeType.supplies_resource);
        Open();
        game.Tap("wheelFortune_freeSpin");
        // The winner is already settled when the spin is tapped, so the stock can be noted before
        // anything is paid.
        var good = WheelRules.GoodOf(game.Screens.bonusSpin.winnerIndex).Resource_Def;
        int stock = game.Stock(good);
        if (closed == Closed.WhileTurning)
        {
            // One second leaves the wheel still turning.
            game.Play(1);
        }
        else
        {
            game.AwaitWheel();
            game.Play(2);
        }
        if (closed == Closed.AfterTheClaim)
        {
            game.Tap("shell_Claim");
        }

        game.Restart();
        // However the game was closed, one item is added, the spin stays spent and the prize is
        // not shown a second time.
        Assert.Equal((stock + 1, 0, false), (game.Stock(good), game.Player.miniGames.fortuneWheel.spinsLeft, game.Shows("wheelFortune_won")));
    }

    [Fact]
    public void A_jackpot_on_screen_when_the_game_is_closed_is_paid_and_the_stars_start_afresh()
    {
        MakeEverySlot(GameControl.WheelOfFortunePrizeType.jackpot_star);
        Open();
        // Two stars are already collected, so this spin brings the third, which completes the
        // jackpot.
        Saved.currJackPot = 2;
        var coins = game.Player.Coins;
        game.Tap("wheelFortune_freeSpin");
        game.AwaitWheel();

        // Closed without a claim, the jackpot must still be paid by the restarted game.
        game.Restart();
        Assert.Equal(coins + 3 * 8 * GameControl.control.WheelOfFortuneStarMult, game.Player.Coins);
        // The slots are set again for the restarted game before the next spin, so that it wins a
        // star for certain.
        MakeEverySlot(GameControl.WheelOfFortunePrizeType.jackpot_star);
        Open();
        Assert.Equal((0, 1), (Saved.currJackPot, Saved.spinsLeft));
        game.Tap("wheelFortune_freeSpin");
        Collect();
        // Three shares from the jackpot and one from the first star of the new round make four.
        Assert.Equal(coins + 4 * 8 * GameControl.control.WheelOfFortuneStarMult, game.Player.Coins);
    }

    [Fact]
    public void The_barn_counter_that_a_claimed_good_brings_lies_clear_of_the_wheels_title_and_of_the_counters()
    {
        MakeEverySlot(GameControl.WheelOfFortunePrizeType.normal_resource);
        Open();
        game.Tap("wheelFortune_freeSpin");
        Collect();
        game.Play(0.5f);

        var readOut = game.Widget<StorageReadOut>();
        Widget[] others = [game.Widget<BonusSpin>().Branch().OfType<Dialog>().First(dialog => dialog.IsVisible).Ribbon, game.Screens.TicketCounter, game.Screens.CoinCounter];
        // A hidden read-out could pass the check below without proving anything.
        Assert.True(readOut.IsVisible);
        Assert.DoesNotContain(others, other => Overlap(readOut, other));

        // Two boxes overlap when each begins before the other ends, both across and down. Boxes
        // that only touch at an edge do not count.
        static bool Overlap(Widget one, Widget other) => one.ToScreen(default).X < other.ToScreen(other.Size).X && other.ToScreen(default).X < one.ToScreen(one.Size).X
            && one.ToScreen(default).Y < other.ToScreen(other.Size).Y && other.ToScreen(default).Y < one.ToScreen(one.Size).Y;
    }

    [Fact]
    public void Three_stars_pay_rising_coins_return_the_spin_and_start_afresh()
    {
        MakeEverySlot(GameControl.WheelOfFortunePrizeType.jackpot_star);
        Open();
        for (int star = 1; star <= 3; star++)
        {
            var coins = game.Player.Coins;
            game.Tap("wheelFortune_freeSpin");
            Collect();
            // The stars pay 1, 2 and 3 shares. The count of stars goes 1, 2, 0, as the third
            // begins a new round, and each star gives its spin back, which the next pass of the
            // loop needs.
            Assert.Equal((coins + star * 8 * GameControl.control.WheelOfFortuneStarMult, star % 3, 1), (game.Player.Coins, Saved.currJackPot, Saved.spinsLeft));
        }
    }

    [Fact]
    public void A_video_left_before_its_end_spins_nothing_and_closes_the_wheel()
    {
        MakeEverySlot(GameControl.WheelOfFortunePrizeType.supplies_resource);
        (Saved.spinsLeft, game.Player.Diamonds) = (0, 9);
        Open();
        // Noted so as to show that a video left early does not raise the price of the next spin
        // either.
        var cost = Saved.diamCost;

        game.Tap("videoAdd_watch");
        game.WatchVideo(toItsEnd: false);

        Assert.Equal((false, false, cost, 9), (game.Shows<BonusSpin>(), game.Screens.bonusSpin.spinning, Saved.diamCost, game.Player.Diamonds));
    }

    [Fact]
    public void Further_spins_cost_more_and_more_and_too_few_diamonds_lead_to_the_shop()
    {
        MakeEverySlot(GameControl.WheelOfFortunePrizeType.supplies_resource);
        (Saved.spinsLeft, game.Player.Diamonds) = (0, 9);
        Open();

        // Diamonds spent on a spin wait for a second tap; the tap after it, on the greyed button, buys no second spin.
        game.Tap("wheelFortune_newSpin");
        Assert.Equal((9, false), (game.Player.Diamonds, game.Screens.bonusSpin.spinning));
        game.TapTwice("wheelFortune_newSpin");
        game.AwaitWheel();
        // The prize and its stock are read while it is shown, before Collect claims it.
        var won = WheelRules.GoodOf(game.Screens.bonusSpin.winnerIndex);
        int stock = game.Stock(won.Resource_Def);
        Collect();
        Assert.Equal((8, stock + 1, true), (game.Player.Diamonds, game.Stock(won.Resource_Def), HelperGameControl.IsSupply(won.ResCat)));

        game.Tap("videoAdd_watch");
        game.WatchVideo();
        Collect();
        // After 1 diamond for the first spin, these two cost 3 each: 8 to 5, then 5 to 2. The 2
        // left are too few for another.
        foreach (int left in (int[])[5, 2])
        {
            game.TapTwice("wheelFortune_newSpin");
            Collect();
            Assert.Equal(left, game.Player.Diamonds);
        }
        // A single tap is enough here: with too few diamonds there is nothing to confirm, and the
        // shop opens at once.
        game.Tap("wheelFortune_newSpin");
        Assert.Equal((2, false, true), (game.Player.Diamonds, game.Shows<BonusSpin>(), game.Shows<UI_Shop>()));
    }

    /// <summary>How a spin's frames come: steadily, fast or slow, unevenly with a slow frame now and then, with a hitch of more
    /// than a second while it slows, or with the wheel put away and opened again while it slows.</summary>
    public enum Frames
    {
        Steady,
        Uneven,
        Hitch,
        PutAway,
    }

    /// <summary>
    /// As drawn: the wheel slows to its rest without turning back or on again, the segment that the needle's tip points into there,
    /// bent as the pegs left it, is the prize paid, well away from the line to the next one, and the wheel stays after the claim.
    /// Slow enough to seem still, it is already over the prize that it pays.
    /// </summary>
    [Fact]
    public void Spins_come_to_rest_at_any_frame_rate_with_the_needles_tip_well_inside_the_prize_that_is_paid_and_stay_there()
    {
        const float SlotDegrees = 360f / WheelRules.ITEM_CNT;
        // A slot in a second and a half, or slower: on a busy screen a wheel so slow seems to have stopped.
        const float SeemsStill = SlotDegrees / 1.5f;
        (Saved.spinsLeft, game.Player.Diamonds) = (0, 1000);
        Open();
        var wheel = game.Widget<WheelDisc>();
        var needle = wheel.Branch().OfType<Tongue>().Single();
        var slots = wheel.Branch().OfType<Column>().ToList();
        var won = new HashSet<int>();
        for (int spin = 0; spin < 48; spin++)
        {
            // A star gives its spin back, so some passes start with a free spin and the others
            // have to buy theirs.
            if (Saved.spinsLeft > 0)
            {
                game.Tap("wheelFortune_freeSpin");
            }
            else
            {
                game.TapTwice("wheelFortune_newSpin");
            }
            // The kind of frames changes with each spin and the frame length with every fourth,
            // from 0.02 to 0.22 seconds, so 48 spins go through the 24 pairings twice.
            var frames = (Frames)(spin % 4);
            float steadySeconds = 0.02f + 0.04f * (spin / 4 % 6);
            float turned = Turned();
            var (speed, slowing, shaken) = (0f, false, false);
            for (var (waited, frame) = (0f, 0); !game.Shows("wheelFortune_won"); frame++)
            {
                Assert.True(waited < 30, "the wheel did not stop");
                float frameSeconds = frames switch
                {
                    Frames.Uneven => frame % 5 == 4 ? 0.3f : 1 / 60f,
                    Frames.Hitch when slowing && speed < 120 && !shaken => 1.2f,
                    _ => steadySeconds,
                };
                // The angle from before the wheel was put away is kept and compared with the first
                // frame after it opens again, so a jump made while it was hidden would show as a
                // sudden speed.
                if (frames == Frames.PutAway && slowing && speed < 120 && !shaken)
                {
                    game.Screens.bonusSpin.Hide();
                    game.Play(1, frameSeconds);
                    game.Screens.bonusSpin.Initialize();
                }
                // Set only after both checks above have used it, so a spin gets its hitch or its
                // putting away just once.
                shaken |= slowing && speed < 120;
                game.Step(frameSeconds);
                waited += frameSeconds;
                float now = Turned();
                float last = speed;
                // Brings the difference between -180 and 180 where the angle wraps: from 350 to 10
                // degrees it gives 20, not -340. A step must stay under half a turn to be read
                // rightly; a hitch of 1.2 seconds below 120 degrees a second stays under 144.
                float step = (now - turned + 540) % 360 - 180;
                speed = step / frameSeconds;
                turned = now;
                // Once the wheel has begun to slow this stays true, and from then on no frame may
                // be faster than the one before. Half a degree a second is allowed for rounding.
                slowing |= speed < last - 0.5f;
                Assert.True(step > -0.01f, $"spin {spin}, {frames}: the wheel turned back by {-step:0.00} degrees");
                Assert.False(slowing && speed > last + 0.5f, $"spin {spin}, {frames}: the slowing wheel sped up again, from {last:0.0} to {speed:0.0} degrees a second");
                // Below the speed that seems still, the slot at the needle must already be the
                // winner; otherwise a player would see the wheel stop on one prize and be paid
                // another.
                Assert.False(speed < SeemsStill && wheel.SlotAtNeedle != game.Screens.bonusSpin.winnerIndex,
                    $"spin {spin}, {frames}: the wheel seemed still at {speed:0.0} degrees a second over slot {wheel.SlotAtNeedle} and went on to slot {game.Screens.bonusSpin.winnerIndex}");
            }

            var centre = wheel.ScreenCenter;
            // The tip is a point near the top edge in the needle's own coordinates. Taking it
            // through ToScreen includes the bend that the pegs left.
            var tip = needle.ToScreen(needle.Size * new Vector2(0.5f, 0.04f));
            Assert.True(Vector2.Distance(tip, centre) < Vector2.Distance(needle.ScreenPosition, centre), "the tip is not the needle's inner end");
            // The slot is found from the drawn positions alone, as the one whose middle lies at
            // the smallest angle from the tip, independently of what the wheel itself reports.
            var nearest = slots.Index().Select(slot => (slot.Index, Apart: Degrees(slot.Item.ScreenCenter - centre, tip - centre))).MinBy(slot => slot.Apart);
            Assert.Equal(game.Screens.bonusSpin.winnerIndex, nearest.Index);
            // Half a slot is the line to the neighbour, so the tip must rest at least about five
            // degrees clear of it.
            Assert.True(nearest.Apart < SlotDegrees / 2 - 5, $"spin {spin}: the tip lies {nearest.Apart:0.0} degrees from its slot's middle, by the line to the next");
            won.Add(nearest.Index);

            // The positions are stored as values now; a list worked out later would compare the
            // wheel with itself after the claim.
            var resting = slots.Select(slot => slot.ScreenCenter).Append(tip).ToList();
            game.Tap("shell_Claim");
            game.Play(2, steadySeconds);
            Assert.Equal(resting, slots.Select(slot => slot.ScreenCenter).Append(needle.ToScreen(needle.Size * new Vector2(0.5f, 0.04f))));
        }
        // Landing on a few slots again and again would prove little, so more than half of them
        // must have won.
        Assert.True(won.Count > WheelRules.ITEM_CNT / 2, "too few prizes were tried");

        // As seen from the wheel's middle wherever the window lies, as it grows when the wheel is opened again.
        float Turned() => Clockwise(slots[0].ScreenCenter - wheel.ScreenCenter);

        // Measured from the Y direction: (0, 1) gives 0 and (1, 0) gives 90. The result runs from
        // -180 to 180, hence the wrapping in the loop above.
        static float Clockwise(Vector2 fromCentre) => float.RadiansToDegrees(MathF.Atan2(fromCentre.X, fromCentre.Y));

        // Rounding can push the product of two unit vectors just past 1, where Acos gives no
        // number, so it is clamped first. The result has no sign, from 0 to 180.
        static float Degrees(Vector2 one, Vector2 other) => float.RadiansToDegrees(MathF.Acos(Math.Clamp(Vector2.Dot(Vector2.Normalize(one), Vector2.Normalize(other)), -1, 1)));
    }

    [Fact]
    public void Slots_that_change_their_kind_show_the_right_pictures_at_every_opening()
    {
        Open();
        // The kinds change while the wheel is open, so its pictures are out of date until it is
        // opened again. Two openings show that a repeated rebuild keeps them right.
        GameControl.control.WOF_addIndex(GameControl.WheelOfFortunePrizeType.supplies_resource, 0);
        GameControl.control.WOF_addIndex(GameControl.WheelOfFortunePrizeType.normal_resource, 2);
        for (int opening = 0; opening < 2; opening++)
        {
            game.Tap("Close");
            Open();
        }

        var pictures = game.Widget<WheelDisc>().Branch().OfType<Column>().Select(slot => ((Picture)slot.Children[0]).Sprite).ToList();
        // Slots 4 and 6 were not touched and keep their star and diamond, so a rebuild that
        // shifted the pictures would be noticed.
        Assert.Equal((Icons.Get("star"), Icons.Get("diamond"), WheelRules.GoodOf(0).sprActive), (pictures[4], pictures[6], pictures[0]));
        Assert.True(HelperGameControl.IsSupply(WheelRules.GoodOf(0).ResCat));
    }

    [Fact]
    public void A_wheel_put_away_while_it_turns_shows_its_prize_when_it_opens_again()
    {
        MakeEverySlot(GameControl.WheelOfFortunePrizeType.supplies_resource);
        Open();
        game.Tap("wheelFortune_freeSpin");
        var good = WheelRules.GoodOf(game.Screens.bonusSpin.winnerIndex).Resource_Def;
        int stock = game.Stock(good);
        game.Play(1);
        game.Screens.bonusSpin.Hide();
        // Long enough for the spin to have ended had the wheel stayed open. The prize must still
        // wait for the player.
        game.Play(10);

        Open();
        game.AwaitWheel();
        game.Tap("shell_Claim");
        game.Play(3);

        // One item and no more, although the wheel was opened a second time on the same spin.
        Assert.Equal((stock + 1, false), (game.Stock(good), game.Screens.bonusSpin.spinning));
    }

    /// <summary>
    /// With the same kind in all slots the outcome no longer hangs on where the wheel stops, though
    /// the winning item itself may still differ.
    /// </summary>
    private static void MakeEverySlot(GameControl.WheelOfFortunePrizeType kind) =>
        Enumerable.Range(0, WheelRules.ITEM_CNT).ToList().ForEach(slot => GameControl.control.WOF_addIndex(kind, slot));

    [Fact]
    public void A_tap_on_the_star_over_the_wheel_opens_it()
    {
        // An afternoon hour on a new day and a saved spin are set first, then the icon is
        // refreshed, so the star is there to be tapped.
        game.Clock.Now = game.Clock.Now.Date.AddDays(1).AddHours(15);
        Saved.spinsLeft = 1;
        var wheel = game.Scene.wheelFortune;
        wheel.CheckToEnableIcon();
        Assert.True(wheel.ShowsFreeSpin);
        game.LookAt(wheel.Building.Node.Position);
        game.Play(0.5f);

        // The star is tapped at its own place in the world, above the building, to show that it
        // leads to the wheel as the building does.
        var star = wheel.Node.GetInBranch<Billboard>().Single().Node.Position;
        game.Tap(star);

        game.Play(0.5f);
        Assert.True(game.Shows<BonusSpin>());
    }

    private void Open() => game.Visit(game.Scene.wheelFortune.Building);

    /// <summary>
    /// Needs a spin already under way: it waits for the wheel to stop and then takes the prize.
    /// </summary>
    private void Collect()
    {
        game.AwaitWheel();
        game.Tap("shell_Claim");
    }
}
