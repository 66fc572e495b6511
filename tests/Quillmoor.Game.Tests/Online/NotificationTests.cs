/*
 * Runs a whole game on a clock that the tests move by hand, and checks the reminders it queues and
 * the diamonds a return earns. Time away is played in two ways: Restart closes the game and opens
 * it later, while SetPaused and SetFocus leave it running and the test calls DeliverDue itself.
 * Both ways end in the same check of the player's diamonds against a sum read beforehand.
 */
namespace Quillmoor.Game.Tests.Online;

public class NotificationTests
{
    [Fact]
    public void Each_reminder_counts_from_its_last_occasion()
    {
        using var game = TestGame.AtLevel(5).With(Resource.Wheat, 30);
        var (start, bakery) = (game.Clock.Now, game.Element<ProductionBuilding>(GridElement.Bakery));

        game.Make(Resource.Bread, bakery);
        game.Screens.Hide();
        game.Clock.Now += TimeSpan.FromHours(1);
        game.Make(Resource.Bread, bakery);
        NotificationManager.PushNotif(NotificationType.CROPS_READY);

        // The second bread and the push, both an hour in, move only reminder 8, to 1 + 24 = 25
        // hours; 9 and 10 keep their 48 and 72 from the first.
        Assert.Equal([(8, 25), (9, 48), (10, 72)], LocalNotifications.Current.Pending.Select(due => (due.Id, (int)Math.Round((due.FireTime - start).TotalHours))).Order());
    }

    [Theory]
    [InlineData(47, 0)]
    [InlineData(49, 20)]
    [InlineData(200, 20)]
    public void A_start_after_one_fell_due_is_rewarded_once(int hoursAway, int reward)
    {
        using var game = TestGame.AtLevel(2);
        long before = game.Player.Diamonds;

        game.Restart(away: TimeSpan.FromHours(hoursAway));
        Assert.Equal(before + reward, game.Player.Diamonds);
        game.Restart();
        Assert.Equal(before + reward, game.Player.Diamonds);
    }

    /// <summary>
    /// Being unfocused is enough to be told but not to be paid; being minimised brings both, even
    /// with the focus kept.
    /// </summary>
    [Theory]
    [InlineData(true, true, 2, 20)]
    [InlineData(false, false, 2, 0)]
    [InlineData(false, true, 0, 0)]
    public void Only_a_player_who_is_away_is_told_and_paid_once_a_start(bool minimised, bool focused, int shown, int reward)
    {
        var desktop = new Desktop();
        using var game = TestGame.AtLevel(2, setup: new TestSetup { Prepare = runtime => runtime.Provide<ISystemNotifier>(desktop) });
        long before = game.Player.Diamonds;

        // Two absences within one start: the 20 diamonds come once for both together.
        foreach (int hours in (int[])[49, 24])
        {
            game.Runtime.SetPaused(minimised);
            game.Runtime.SetFocus(focused);
            game.Clock.Now += TimeSpan.FromHours(hours);
            LocalNotifications.Current.DeliverDue();
            game.Runtime.SetPaused(false);
            game.Runtime.SetFocus(true);
        }

        Assert.Equal((shown, before + reward, 0), (desktop.Shown, game.Player.Diamonds, LocalNotifications.Current.Pending.Count));
    }

    private sealed class Desktop : ISystemNotifier
    {
        public int Shown { get; private set; }

        public void Show(Notification notification, NotificationChannel channel) => Shown++;
    }
}
