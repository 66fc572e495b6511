/*
 * Runs several games against one in-memory cloud to check how friends fill each other's orders.
 * The constructor runs before each test, so each begins with Bob as Ann's friend and her request
 * for slot 0 standing. A helper's loaves leave his stock at once, and his coins come only when the
 * cloud has accepted the help; otherwise the loaves return. The tests hold, drop and release Bob's
 * link to place other events between those steps.
 */
using static Quillmoor.Game.Tests.Trade.OrderFarms;

namespace Quillmoor.Game.Tests.Trade;

/// <summary>Ann has asked for help with three loaves, and her friend Bob has five.</summary>
public sealed class OrderHelpTests : IDisposable
{
    private readonly MemoryCloud cloud = new();
    private readonly TestGame ann;
    private readonly TestGame bob;
    private readonly long bobsCoins;

    public OrderHelpTests()
    {
        ann = TestGame.Online(cloud, "Ann", change: Ordering(Resource.Bread)).With(Resource.Bread, 0);
        // Bob is befriended before Ask runs, because the request is flagged in his own list of
        // friends, where BobsFlag reads it.
        bob = Friend("Bob");
        bobsCoins = bob.Player.Coins;
        Ask(0);
    }

    private string AnnsBoard => $"{CloudPaths.Player(ann.UserId)}/{CloudPaths.OrderBoardKey}";

    /// <summary>
    /// Reads 1 while Ann has a request open and 0 once her only one is filled.
    /// </summary>
    private long? BobsFlag => cloud.Get($"{CloudPaths.Friends(bob.UserId)}/{ann.UserId}/needsHelp").Integer;

    public void Dispose()
    {
        ann.Dispose();
        bob.Dispose();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_helper_is_paid_once_and_the_owner_sends_for_experience_alone(bool ownerIsAway)
    {
        var (coins, xp) = (ann.Player.Coins, ann.Player.Xp);
        Assert.Equal(1, BobsFlag);
        Visit(bob);

        bob.Tap("ordBoard_Send");
        bob.Play(1);

        // Three of the five loaves are gone and the order's 25 coins have come.
        AssertBobHas(bread: 2, earned: Coins);
        Assert.Equal(0, BobsFlag);
        if (ownerIsAway)
        {
            // After a restart Ann learns of the help from the cloud as she comes online, instead
            // of while playing.
            ann.Restart().AwaitOnline();
        }
        ann.ChooseOrder(0);
        Assert.True(ann.ShowsText("Bob"));
        ann.SendOrder(0);
        Assert.NotEqual(1, ann.Board.Orders[0].CreationTime);
        ann.CollectOrder();
        // The coins went to Bob, so Ann's stay the same and she gains only the 8 experience.
        Assert.Equal((coins, xp + Xp), (ann.Player.Coins, ann.Player.Xp));
        Assert.False(cloud.Get($"{AnnsBoard}/OrderFinished").Exists);
    }

    [Fact]
    public void Of_two_helpers_the_slower_loses_nothing()
    {
        using var cleo = Friend("Cleo");
        Visit(cleo);
        Visit(bob);
        // Bob's replies are held before he taps, so his help stalls partway and Cleo's is accepted
        // first.
        bob.Link.HoldReplies();
        bob.Tap("ordBoard_Send");
        // The loaves are taken before any answer has come, which is why they must be given back
        // when Cleo wins.
        Assert.Equal(2, bob.Stock(Resource.Bread));

        cleo.Tap("ordBoard_Send");
        bob.Link.Release();
        bob.Play(1);

        AssertBobHas(bread: 5, earned: 0);
        Assert.Equal(2, cleo.Stock(Resource.Bread));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_order_that_was_removed_or_has_a_successor_is_not_filled(bool isReplaced)
    {
        Visit(bob);
        // Here Bob's requests are held back, so that Ann's change reaches the cloud before his
        // help does.
        bob.Link.Hold();
        bob.Tap("ordBoard_Send");

        ann.TapTwice("RemoveOrder");
        if (isReplaced)
        {
            ann.TapTwice("ordBoard_Skip");
            // The new order sits in the same slot and also asks for help, so the slot and the open
            // request are not enough to tell it from the one Bob saw.
            Ask(0);
        }
        bob.Link.Release();
        bob.Play(1);

        AssertBobHas(bread: 5, earned: 0);
        Assert.Equal("", cloud.Get($"{AnnsBoard}/Orders/0/HelpeprId").Value);
    }

    [Fact]
    public void Help_whose_answer_is_lost_is_paid_when_the_link_returns_even_at_home()
    {
        Visit(bob);
        // This refuses nothing, as it returns false throughout. It serves to spot the
        // compare-and-set, so that the write goes through and only the replies from then on are
        // held.
        bob.Link.Refuses = request =>
        {
            if (request.Kind == RequestKind.CompareAndSet)
            {
                bob.Link.HoldReplies();
            }
            return false;
        };
        bob.TapTwice("ordBoard_Send");
        // The cloud has accepted the help, though Bob has not heard of it.
        Assert.Equal("Bob", cloud.Get($"{AnnsBoard}/Orders/0/HelpeprName").Value);
        bob.Link.Refuses = null;
        bob.Link.Drop();
        bob.Play(30, frameSeconds: 0.5f);
        // Without an argument TravelTo goes home, so the payment has to arrive away from Ann's
        // board.
        bob.TravelTo();
        AssertBobHas(bread: 2, earned: 0);

        bob.Link.Release();
        bob.Play(1);

        AssertBobHas(bread: 2, earned: Coins);
    }

    [Fact]
    public void Orders_that_make_no_sense_are_shown_as_empty()
    {
        cloud.Set($"{AnnsBoard}/Orders/1/OrderRequirements/0/Resource_Def", 98765);
        cloud.Set($"{AnnsBoard}/Orders/2/Id", int.MaxValue);
        Visit(bob);
        // The first two values were in place before Bob arrived, while these two change under his
        // eyes, which covers both loading and live updates.
        cloud.Set($"{AnnsBoard}/Orders/3/CoinsReward", -500);
        cloud.Set($"{AnnsBoard}/Orders/4/Id", -7);

        for (var slot = 1; slot < 5; slot++)
        {
            // Choosing each slot on both sides makes the games show the odd orders.
            bob.ChooseOrder(slot);
            ann.ChooseOrder(slot);
        }

        // An unknown good, a huge Id and a negative reward each blank their slot for Bob; the Id
        // of -7 in slot 4 does not.
        Assert.Equal([false, true, true, true, false], bob.Board.Orders.Select(order => order.IsBlank));
        Assert.All(ann.Board.Orders, order => Assert.True(order.IsSound));
    }

    [Fact]
    public void Requests_run_out_until_the_oldest_has_expired()
    {
        // With the one from the constructor this makes five requests, each an hour after the last.
        for (var slot = 1; slot < 5; slot++)
        {
            ann.Skip(TimeSpan.FromHours(1));
            Ask(slot);
        }
        // Slot 4 is still chosen from the last Ask, so this replaces that order with one for which
        // no request is left.
        ann.TapTwice("RemoveOrder");
        ann.TapTwice("ordBoard_Skip");

        Assert.True(ann.Shows("ordBoard_AskForHelpNoMoreToday"));
        Assert.Equal(1, BobsFlag);
        Assert.Equal(ann.Board.Record.HelpAsk[2..], cloud.Get($"{AnnsBoard}/HelpAsk").Read<List<long>>());
        // The first request is now 4 + 8 = 12 hours old and the second 11, so just one has
        // expired.
        ann.Skip(TimeSpan.FromHours(8));
        Assert.Equal(1, ann.Board.HelpsAllowed);
    }

    [Fact]
    public void A_slot_that_the_cloud_never_heard_of_can_be_sent()
    {
        // Setting null removes the slot from the cloud, so the restarted game has to cope without
        // it.
        cloud.Set($"{AnnsBoard}/Orders/4", null);
        ann.Restart().AwaitOnline();
        var order = ann.Board.Orders[4];

        ann.WithGoodsFor(order).SendOrder(4);

        Assert.NotEqual(order.CreationTime, ann.Board.Orders[4].CreationTime);
    }

    [Fact]
    public void Help_given_while_the_owner_is_signed_in_elsewhere_is_there_at_her_next_start()
    {
        // A changed login date tells Ann's running game that she has signed in elsewhere, and it
        // closes her farm.
        cloud.Set(CloudPaths.LoginDate(ann.UserId), 1);
        ann.Play(0.3f);
        Assert.Null(MainSceneLogic.instance);

        Visit(bob);
        bob.Tap("ordBoard_Send");
        bob.Play(1);
        ann.Play(1);
        ann.Tap("popUpRetry");
        ann.Boot();
        ann.AwaitOnline();

        AssertBobHas(bread: 2, earned: Coins);
        ann.ChooseOrder(0);
        Assert.True(ann.ShowsText("Bob"));
    }

    private TestGame Friend(string name)
    {
        var friend = TestGame.Online(cloud, name).With(Resource.Bread, 5);
        ann.Befriend(friend);
        return friend;
    }

    private void Ask(int slot)
    {
        ann.ChooseOrder(slot);
        ann.Tap("ordBoard_AskForHelp");
    }

    private void Visit(TestGame friend)
    {
        friend.TravelTo(ann.UserId);
        // The order must be chosen here, since the tests go on to tap the send button for
        // whichever is chosen.
        friend.ChooseOrder(0);
    }

    private void AssertBobHas(int bread, int earned) => Assert.Equal((bread, bobsCoins + earned), (bob.Stock(Resource.Bread), bob.Player.Coins));
}
