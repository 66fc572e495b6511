/*
 * Plays offers, the piggy bank, the experience trade and the flash prize through a simulated farm
 * and checks what the player sees and is paid. A test starts a TestGame at a level, usually
 * changing the saved player first, then moves time with Play, Step or Skip and reads widgets and
 * player data. Shows with a PopUpType's name looks for the offer's icon, while Shows with a type
 * looks for its window. Taps act on what is on screen at that moment, so a short Play comes
 * between opening a window and using it.
 */
using static Quillmoor.Rewards.UI_IAP_Button;

namespace Quillmoor.Game.Tests.Rewards;

public class OfferTests
{
    private static readonly TestSetup Open = new() { KeepsOffersOpen = true };

    /// <summary>
    /// Days count from zero, 24 hours each. With firstDay 5 and repeatDays 3, day 5 covers hours
    /// 120 to 144, so 143 runs and 145 does not, and 192 opens day 8, the repeat. The lone 48 shows
    /// that an offer whose single day went by unstarted does not start late.
    /// </summary>
    [Theory]
    [InlineData(1, -1, new[] { 23, 24, 47, 49 }, new[] { false, true, true, false })]
    [InlineData(1, -1, new[] { 48 }, new[] { false })]
    [InlineData(5, 3, new[] { 48, 143, 145, 192 }, new[] { false, true, false, true })]
    public void An_offer_runs_on_its_days_only(int firstDay, int repeatDays, int[] hoursSinceStart, bool[] runs)
    {
        using var game = TestGame.AtLevel(4);
        var conditions = new OfferConditions { Enabled = true, MinDays = firstDay, ReapearDays = repeatDays, DurationHours = 24, MaxOffers = -1 };
        var offer = new Offer(OfferKind.Of(IAPType.SPECIALOFFER_FARMPACK)!, new SpecialOffer { Conditions = conditions });
        var start = game.Clock.Now;

        // The hours are checked in order on one Offer, so each answer builds on what
        // StartOrContinue left behind at the hour before. Hours must therefore ascend, and each is
        // measured from the fixed start, not from the last one.
        Assert.Equal(runs, hoursSinceStart.Select(hours =>
        {
            game.Clock.Now = start.AddHours(hours);
            return offer.IsDueToday && offer.StartOrContinue();
        }));
    }

    [Fact]
    public void An_offer_opens_at_the_start_counts_down_and_is_over_once_bought()
    {
        using var game = TestGame.AtLevel(4, DaysOld(2), Open);
        game.Play(1.2f);
        // The tag agrees with the prices: 4.99 is about 40% of 12.48, hence -60%. The clock reads
        // 23:59 because a little of the 24 hours has already been played.
        Assert.True(game.Shows<UI_DoggiePack>() && game.ShowsText("23:59:") && game.ShowsText("-60%") && game.ShowsText("4.99") && game.ShowsText("12.48"));
        long coins = game.Player.Coins;

        game.Buy(IAPType.SPECIALOFFER_DOGGIEWELCOME);
        game.TakePack();
        game.Play(1);

        Assert.False(game.Shows(nameof(PopUpType.DOGGIEWELCOME_PACK)));
        // Killing the game allows no orderly exit, so the coins, the pet and the end of the offer
        // must already have been saved.
        game.Restart(killed: true);
        Assert.False(game.Shows<UI_DoggiePack>());
        Assert.Equal(coins + 4000, game.Player.Coins);
        Assert.Single(game.Player.GRID_ELE.GridEleFreeRoamingPetsBase.FreeRoamingPets);
    }

    [Fact]
    public void Coming_home_brings_the_icon_back_but_not_the_pop_up_and_the_icon_goes_with_the_time()
    {
        using var game = TestGame.AtLevel(8, DaysOld(1));

        game.TravelTo(SO_NPCFarm.MikeId);
        Assert.False(game.Shows<UI_Offer>());
        game.TravelTo();
        // The first value is the icon, the second any pop-up window at all.
        Assert.Equal((true, false), (game.Shows(nameof(PopUpType.FARMPACK_OFFER)), game.Shows<InstantPopUpBase>()));

        game.Skip(TimeSpan.FromHours(24));
        Assert.False(game.Shows(nameof(PopUpType.FARMPACK_OFFER)));
    }

    [Fact]
    public void The_welcome_pack_is_sold_from_level_six_and_gilds_the_first_chicken()
    {
        using var game = TestGame.AtLevel(5, player => player.PreviousOffersDates = null, Open);
        // Not sold yet, the pack does not open by itself behind the season's greeting; the player opens it from its icon.
        game.Tap("Close");
        game.Play(0.5f);
        game.Tap(nameof(PopUpType.WELCOME_PACK));
        game.Play(0.5f);
        Assert.Equal((true, false), (game.Shows<UI_WelcomePack>(), game.Shows<UI_IAP_Button>()));
        // Counted before the purchase, because the pack turns an existing chicken golden and must
        // not add one.
        int chickens = game.Coop.ResourceGeneratorEntities.Count;

        game.GainLevel();
        game.PlayUntil(game.Shows<LevelUpScreen>);
        game.Play(0.5f);
        game.Tap("lvlProg_Continue");
        game.Play(1);
        // The level's story waits for the pack's window, which is still open.
        Assert.False(game.Screens.dialogueManager.Active);
        game.Buy(IAPType.SPECIALOFFER_WELCOME);
        game.TakePack();
        // The level's story waits for the windows that are up: the pack's, and the season's that came after it.
        for (game.Play(0.5f); game.Screens.DialogLayer.Branch().OfType<CloseButton>().FirstOrDefault(close => close.IsActive && game.CanTap(close)) is { } close; game.Play(0.5f))
        {
            // After each half second the search starts afresh, since closing one window can
            // uncover or bring another; the loop ends once no close button can be tapped.
            game.Tap(close);
        }
        game.ReadDialogues();

        Assert.True(game.Player.preRegistered);
        Assert.Equal(chickens, Node.FindAll<Chicken>().Count());
        Assert.Equal("Chicken.Golden", game.Coop.ResourceGeneratorEntities[0].Animator.Node.Name);
        Assert.True(game.Coop.ResourceGeneratorEntities[0].IsCollectable);
    }

    /// <summary>The tag hangs out over the icon's corner, where a visitor's thanks or a reward's amount would otherwise rise across it.</summary>
    [Fact]
    public void A_message_that_rises_from_the_farm_keeps_clear_of_the_offer_s_discount_tag()
    {
        using var game = TestGame.AtLevel(5, player => player.PreviousOffersDates = null, Open);
        game.Tap("Close");
        game.Play(0.5f);
        var tag = game.Widget<DiscountTag>();
        var (low, high) = ScreenExtent.Box(tag);
        // The message starts 40 below the tag and 20 past its right edge, so that its way up would
        // lead across the tag. The point is turned into a ground position because messages are
        // placed on the farm, not on the screen.
        var under = game.View.GetCamera().ScreenToGround(new Vector2(high.X + 20, low.Y - 40))!.Value;
        var message = game.Screens.ShowInstantMessage("Thank you!", under);

        var seen = 0;
        for (; seen < 150 && message.IsInside(game.Screens.MessageLayer); seen++)
        {
            game.Step();
            Assert.False(ScreenExtent.Overlap(ScreenExtent.Box(message), ScreenExtent.Box(tag)),
                $"After {seen} frames the message at {ScreenExtent.Box(message)} covers the tag at {ScreenExtent.Box(tag)}.");
        }
        // Without this lower bound the test would also pass if the message vanished at once and
        // hardly a frame had been compared.
        Assert.InRange(seen, 100, 150);
    }

    [Fact]
    public void The_welcome_packs_hours_begin_with_the_level_that_sells_it()
    {
        using var game = TestGame.AtLevel(5, player => player.PreviousOffersDates = null, Open);
        var pack = ((UI_OfferPopup)game.Screens.uI_InstantPopUpManager.GetPopUp(PopUpType.WELCOME_PACK)!).Offer;
        Assert.False(game.Shows<OfferClock>());
        Assert.Contains(LanguageManager.Text("market_itemUnlockLevel", 6), game.Widget<UI_Offer>().Branch().OfType<Label>().Select(label => label.Text));

        // Twice 30 hours, with a relaunch between them, is more than the pack's 48, so hours that
        // had begun too early would have run out by now.
        game.Skip(TimeSpan.FromHours(30));
        game.Relaunch();
        game.Boot();
        game.Skip(TimeSpan.FromHours(30));
        Assert.True(game.Shows<UI_Offer>());

        game.GainLevel();
        game.PlayUntil(game.Shows<LevelUpScreen>);
        // The minute of tolerance covers the time played until the level's screen appears.
        Assert.InRange(pack.SecondsLeft, 48 * 3600 - 60, 48 * 3600);
    }

    /// <summary>
    /// The row with 200 starts above the limit: the bank ends at 150, so an overfull amount is cut
    /// down and not just left alone.
    /// </summary>
    [Theory]
    [InlineData(0, 10, 10)]
    [InlineData(1, 10, 11)]
    [InlineData(1, 200, 150)]
    public void An_order_drops_a_diamond_into_the_piggy_bank_from_the_second_day_until_it_is_full(int days, int before, int after)
    {
        // The two changes are joined into one delegate and run in the order written.
        using var game = TestGame.AtLevel(4, DaysOld(days) + (player => player.piggyBankAmount = before));
        long diamonds = game.Player.Diamonds;

        RewardManager.Instance.EarnRewardWithPiggy(new StrRewardEarned(coins: 1), Display.Center, SaleType.TASK);
        game.Play(3);

        Assert.Equal((after, diamonds), (game.Player.piggyBankAmount, game.Player.Diamonds));
    }

    /// <summary>
    /// The marks in play are 80 and 150. Saving 120 pays 80 and still empties the bank, so the 40
    /// above the mark are lost; 79 reaches no mark, offers nothing to buy and stays saved.
    /// </summary>
    [Theory]
    [InlineData(79, 0)]
    [InlineData(120, 80)]
    [InlineData(150, 150)]
    public void Breaking_the_piggy_bank_pays_the_mark_that_was_reached(int saved, int paid)
    {
        using var game = TestGame.AtLevel(4, DaysOld(1) + (player => (player.piggyBankAmount, player.Diamonds) = (saved, 0)));
        game.Tap(nameof(PopUpType.PIGGY_BANK));
        game.Play(0.3f);

        if (game.Shows<UI_IAP_Button>())
        {
            game.Buy(IAPType.SPECIALOFFER_PIGGYBANK);
            game.Step();
        }

        Assert.Equal((paid, paid > 0 ? 0 : saved), (game.Player.Diamonds, game.Player.piggyBankAmount));
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(10_000, 2)]
    public void Experience_beyond_level_25_is_traded_for_diamonds(int beyond, int diamonds)
    {
        using var game = TestGame.AtLevel(25, player => player.Diamonds = 0);
        long threshold = HelperGameControl.GetNextLevelXP();
        // Sets the experience directly, past the point where a level would follow, so that the
        // surplus exists without being earned.
        game.Player.Xp = threshold + beyond;

        game.Screens.uI_InstantPopUpManager.InitializeCustomPopUp(PopUpType.XP_COMPENSATION);
        game.Play(0.3f);
        game.Tap("shell_Claim");
        game.Restart(killed: true);

        // Experience ends one short of the threshold, so the surplus is spent and the same trade
        // is not due again straight away.
        Assert.Equal((25, threshold - 1, diamonds), (game.Player.Level, game.Player.Xp, game.Player.Diamonds));
    }

    [Fact]
    public void The_flash_prize_pauses_for_its_question_and_pays_the_amount_it_stopped_on()
    {
        using var game = TestGame.AtLevel(5, player => player.Diamonds = 0, Open);
        Assert.Equal([typeof(UI_GlobalEvent)], game.Widgets<InstantPopUpBase>().Select(popUp => popUp.GetType()));
        game.Screens.uI_InstantPopUpManager.ShowAlreadyInitializePopUp(PopUpType.FLASHMULTIPLIER);
        var flash = game.Widget<UI_FlashMultiplier>();
        game.Play(3.5f);

        game.Tap("Close");
        // Forty seconds pass in 160 coarse frames while the question is up; the prize must outlast
        // them.
        game.Play(40, frameSeconds: 0.25f);
        game.Tap("Close");
        // Read before the callback, which pays the amount and closes the window.
        long shown = game.Widget<Amount>(amount => amount.IsInside(flash)).Value;
        flash.WatchAdsRewardCallback(giveReward: true);
        game.Play(1.5f);

        Assert.InRange(shown, 2, 5);
        Assert.Equal((shown, false, 1), (game.Player.Diamonds, flash.Active, game.Player.flashCurrentAttempt));
    }

    /// <summary>
    /// Moves the stored start of the offers, kept in milliseconds, into the past: DaysOld(1) takes
    /// off 86,400,000, which puts the farm on its second day.
    /// </summary>
    private static Action<PlayerData> DaysOld(int days) => player => player.firstOffer -= days * TimeSpan.MillisecondsPerDay;
}
