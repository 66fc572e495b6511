/*
 * Exercises spending, rewards, levelling, bonuses, instant prices, count-downs and offers on a
 * BareFarm. xUnit creates a new instance of the class for each test case, so the farm is built
 * before the test body and Dispose takes it down afterwards. The managers are reached through
 * static instances and the helper functions through the static using, while the farm's Player,
 * Inventory and Events are where a test sets the scene and reads the outcome. Expected balances
 * count from the new farm's 350 coins and 30 diamonds.
 */
using static Quillmoor.Core.HelperGameControl;

namespace Quillmoor.Game.Tests.Core;

public sealed class EconomyTests : IDisposable
{
    private readonly BareFarm farm = new();

    private static ExpenseManager Expenses => ExpenseManager.Instance;

    public void Dispose() => farm.Dispose();

    /// <summary>
    /// The farm holds 30 diamonds: 30 is the largest price that passes, zero succeeds without an
    /// event, and 31 and -5 are refused with the balance untouched.
    /// </summary>
    [Theory]
    [InlineData(30, true, 0, "spend_virtual_currency GEMS #30 wheel_spin")]
    [InlineData(0, true, 30, null)]
    [InlineData(31, false, 30, null)]
    [InlineData(-5, false, 30, null)]
    public void A_price_is_paid_whole_or_not_at_all(int price, bool paid, int left, string? tracked)
    {
        Assert.Equal(paid, Expenses.TrySpendDiamonds(price, Vector2.Zero, ExpenseType.WHEEL_SPIN));
        // SingleOrDefault gives null when nothing was tracked and throws on two events, so a
        // payment tracked twice fails as well.
        Assert.Equal((left, tracked), (farm.Player.Diamonds, farm.Events.SingleOrDefault()));
    }

    [Fact]
    public void Tickets_and_goods_are_taken_all_or_nothing()
    {
        farm.Inventory.AddRange([InventoryTests.Row(Resource.Ticket0, 3), InventoryTests.Row(Resource.Ticket1, 4)]);

        Assert.False(Expenses.TrySpendTickets([new(Resource.Ticket0, 2), new(Resource.Ticket1, 5)], Vector2.Zero, ExpenseType.BUY_PET));
        // Both entries name the same ticket: 2 fits into the 3 held, but the sum of 4 does not, so
        // entries must be added up before they are checked.
        Assert.False(Expenses.TrySpendTickets([new(Resource.Ticket0, 2), new(Resource.Ticket0, 2)], Vector2.Zero, ExpenseType.BUY_PET));
        Assert.False(Expenses.TrySpendResource(new(Resource.Wheat, -1), Vector3.Zero));
        // Needs the full 3 and 4, so it passes only if the refusals above took nothing; the
        // tracked 7 is their sum.
        Assert.True(Expenses.TrySpendTickets([new(Resource.Ticket0, 3), new(Resource.Ticket1, 4)], Vector2.Zero, ExpenseType.BUY_PET));

        Assert.Equal(0, farm.Inventory.Get(Resource.Ticket0).Balance);
        Assert.Equal(["spend_virtual_currency TICKETS #7 buy_pet"], farm.Events);
    }

    [Fact]
    public void A_reward_is_paid_at_once_gains_one_level_at_most_and_is_tracked()
    {
        farm.Player.Level = 2;
        var reward = new StrRewardEarned(xp: 1_000_000, coins: 50, good: InventoryTests.Row(Resource.Ticket0, 3));

        RewardManager.Instance.EarnRewardWithBonus(reward, GetBonusItem(due: false), Vector2.Zero, SaleType.IAP, "pack");

        // The level rises only from 2 to 3 although the full million stays in Xp; the coins are
        // 350 + 50.
        Assert.Equal((3, 1_000_000, 400), (farm.Player.Level, farm.Player.Xp, farm.Player.Coins));
        Assert.True(AutoSaveManager.ChangesMade);
        Assert.Equal(["level_up 3", "ftue_landmark #29", "earn_virtual_currency GOLD #50 pack", "earn_virtual_currency TICKETS #3 pack"],
            farm.Events);
        // The range picks the third to seventh parameters of the last event. Capacities are text
        // made of the amount stored and the limit, and the balances already include the reward,
        // such as 350 + 50 = 400 gold.
        Assert.Equal(
            [new("capacity_barn", "9_100"), new("capacity_silo", "6_100"), new("balance_gold", 400),
                new("balance_gems", 30), new("balance_tickets", 3)],
            farm.Tracked[^1].Parameters.Take(2..7));
    }

    [Fact]
    public void The_clamp_stops_short_of_a_second_level_and_never_takes_experience_away()
    {
        var levels = Data_Manager.instance.LevelProgression_Data.LevelsProgresion;
        (levels[4].Points, levels[5].Points, levels[6].Points) = (1000, 1500, 2200);
        (farm.Player.Level, farm.Player.Xp) = (5, 1400);
        // At level 5 the span runs from levels[4] to levels[5], here 1000 to 1500. With 1400
        // points, 100 are missing, so 99 does not level up and 100 does, and the ratio is 400 of
        // 500, or 80 percent.
        Assert.Equal((false, true, 100, 80), (CheckLevelUp(99), CheckLevelUp(100), GetXPToNextLevel(), GetLevelUpRatio()));
        // The limit is one point below the second threshold: 2200 - 1 - 1400 = 799, so 500 passes
        // unchanged and 900 is cut.
        Assert.Equal((500, 799), (ClampXpAvoidMultiLevelUp(500), ClampXpAvoidMultiLevelUp(900)));

        // With 5000 points the room below 2200 would be negative, so the clamp has to stop at 0 or
        // it would subtract experience.
        farm.Player.Xp = 5000;
        Assert.Equal(0, ClampXpAvoidMultiLevelUp(10));

        // The last level has no next threshold to look up: nothing levels up, the gain passes
        // uncut and the ratio reads 100.
        farm.Player.Level = levels[^1].Level;
        Assert.Equal((false, 900, 100), (CheckLevelUp(int.MaxValue), ClampXpAvoidMultiLevelUp(900), GetLevelUpRatio()));
    }

    [Fact]
    public void A_bonus_is_due_as_the_counter_passes_a_multiple_and_favours_what_is_short()
    {
        farm.Player.Bonus_Har = (int)Data_Manager.instance.Static_Data.Bonus_Har_Freq - 5;
        // The counter starts 5 short and keeps what each call adds: 4 leaves it 1 short, the next
        // 1 reaches the multiple, and the last 1 is past it. ToList runs the lazy calls once,
        // which matters because they change the counter.
        Assert.Equal([false, true, false], new[] { 4, 1, 1 }.Select(xp => CheckBonusReward(BonusCat.Bonus_Har, xp)).ToList());

        farm.Inventory.SetBalanceOfResource(Resource.Saw, 5);
        farm.Player.Level = 21;
        var drawn = Draw();
        // Five saws in stock make the saw the rarer draw. The range is wide because the ratio
        // comes from 3000 random draws.
        Assert.InRange(drawn[Resource.Axe] / (float)drawn[Resource.Saw], 2.5, 4.5);
        Assert.DoesNotContain(Resource.Mallet, drawn);

        farm.Player.Level = 22;
        Assert.Contains(Resource.Mallet, Draw());

        // CountBy makes entries only for goods that were drawn, so a missing key means zero draws.
        static Dictionary<Resource, int> Draw() =>
            Enumerable.Range(0, 3000).CountBy(_ => GetBonusItem(true).ResourceRew.Resource_Def).ToDictionary();
    }

    /// <summary>
    /// The full price is 10: a share of 0.01 gives 0.1 and costs 1, and 0.55 gives 5.5 and costs 6.
    /// Zero, negative and NaN shares cost nothing.
    /// </summary>
    [Theory]
    [InlineData(0.01f, 1)]
    [InlineData(0.55f, 6)]
    [InlineData(0, 0)]
    [InlineData(-3, 0)]
    [InlineData(float.NaN, 0)]
    public void An_instant_price_rounds_up_and_is_never_negative(float shareLeft, int price) =>
        Assert.Equal(price, DiamondsToInstantBuyRatio(10, shareLeft));

    /// <summary>
    /// 236 seconds are 3 * 60 + 56, and 30 hours are one day and 6 hours. The compact hours format
    /// keeps its zero minutes in all four languages.
    /// </summary>
    [Theory]
    [InlineData(Language.English, "3 m 56 s", "1 d 6 h 0 m")]
    [InlineData(Language.DE, "3 Min. 56 Sek.", "1 T. 6 Std. 0 Min.")]
    [InlineData(Language.JP, "3分56秒", "1日6時間0分")]
    [InlineData(Language.CHI, "3分56秒", "1天6小时0分")]
    public void Count_downs_speak_the_players_language(Language language, string minutes, string days)
    {
        LanguageManager.Instance.CurrentLanguage = language;
        // TrimEnd is needed because the English text ends in a space after the last unit and the
        // expected values do not.
        Assert.Equal(minutes, GetCountDownFormat(TIME_FORMAT.SECONDS, 236, compact: true).TrimEnd());
        Assert.Equal(days, GetCountDownFormatHours(TIME_FORMAT.HOURS, 30, compact: true));
    }

    [Fact]
    public void Count_downs_leave_out_what_is_zero()
    {
        // 90,061 = 86,400 + 3600 + 60 + 1, one of each unit.
        Assert.Equal("1 d 1 h 1 m 1 s ", GetCountDownFormat(TIME_FORMAT.SECONDS, 90_061, compact: true));
        // Milliseconds are cut to whole seconds, not rounded: 1999 gives 1.
        Assert.Equal("1 s ", GetCountDownFormat(TIME_FORMAT.MILISECONDS, 1999, compact: true));
        Assert.Equal("1 day 6 hours ", GetCountDownFormat(TIME_FORMAT.HOURS, 30, compact: false));
        // The long form leaves 30 hours unsplit, whereas the compact one below carries them into
        // days.
        Assert.Equal("30 hours ", GetCountDownFormatHours(TIME_FORMAT.HOURS, 30, compact: false));
        Assert.Equal("1 d 6 h 0 m", GetCountDownFormatHours(TIME_FORMAT.HOURS, 30, compact: true));
        // 97,389 seconds are 27 h 3 min 9 s. The first format drops the whole day and shows 03,
        // the second keeps 27, and a negative time is shown as zero.
        Assert.Equal(("03:03:09", "27:03:09", "00:00:00"),
            (GetCountDownFormat(97_389), GetCountDownFormatHours(97_389), GetCountDownFormatHours(-4)));
    }

    [Fact]
    public void An_offer_runs_out_with_time_or_with_its_purchase()
    {
        const UI_IAP_Button.IAPType Offer = UI_IAP_Button.IAPType.SPECIALOFFER_SPELL;
        farm.Player.SetOfferDate(Offer);
        farm.Game.Clock.Now += TimeSpan.FromSeconds(10);
        // Ten seconds have passed since the offer was stamped: 60 - 10 leaves 50, and 5 - 10 stops
        // at 0.
        Assert.Equal((50, 0), (farm.Player.GetOfferRemainingTime(Offer, 60, true), farm.Player.GetOfferRemainingTime(Offer, 5, true)));

        farm.Player.IncrementSalesOnPeriod(Offer);
        // The last argument decides whether a purchase ends the offer: with true nothing remains,
        // with false only the clock counts.
        Assert.Equal((0, 50), (farm.Player.GetOfferRemainingTime(Offer, 60, true), farm.Player.GetOfferRemainingTime(Offer, 60, false)));
    }
}
