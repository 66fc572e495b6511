/*
 * Checks that a sale at a market stall changes hands once, with coins, loaves and cloud agreeing,
 * however the players' games are interrupted. The constructor gives Ann a stall with one
 * advertised sale and brings Ben to it; the games share a single in-memory cloud and meet only
 * through it. A typical test starts a deal, holds, drops or releases one player's link at a chosen
 * step, perhaps relaunches the game, then plays on and compares Wealth, the stall's slots and
 * CloudSlot. StartThenHold stops a deal between its read and its write, or between its write and
 * the answer. Time passes in a game only when a test plays it, so the order of Play and Release
 * calls decides who comes first.
 */
namespace Quillmoor.Game.Tests.Trade;

/// <summary>Ann has advertised four of her eight loaves, and Ben stands at her stall.</summary>
public sealed class TradingTests : IDisposable
{
    /// <summary>
    /// The coins each player starts with, so that a balance tells the deals made: Purse - sale.Cost
    /// after one purchase, Purse + sale.Cost after one collection.
    /// </summary>
    private const int Purse = 1000;

    private readonly MemoryCloud cloud = new();
    private readonly TestGame ann;
    private readonly TestGame ben;
    /// <summary>
    /// The sale as first put on offer. Tests take its price from here after the slot itself has
    /// been sold or emptied, and derive sold or altered slots from it.
    /// </summary>
    private readonly StrMarketItem sale;

    /// <summary>
    /// xUnit builds the class anew for each test case, so each starts from this same stall. Ann has
    /// to advertise before Ben is made, as Buyer reaches her farm through the advert in the
    /// newspaper.
    /// </summary>
    public TradingTests()
    {
        ann = Player("Ann").With(Resource.Bread, 8);
        ann.OpenStall();
        ann.Sell(Resource.Bread, advertise: true);
        sale = ann.Slots[0];
        ben = Buyer("Ben");
    }

    /// <summary>
    /// Reads the cloud afresh at each use, so it shows what the cloud holds at that moment,
    /// whatever Ann's game believes about slot 0.
    /// </summary>
    private CloudSnapshot CloudSlot => cloud.Get($"{CloudPaths.MarketItems(ann.UserId)}/0");

    public void Dispose()
    {
        ann.Dispose();
        ben.Dispose();
    }

    /// <summary>
    /// Both sides tap twice, and each balance may move by one price only. With the seller away, her
    /// link is down during the purchase, and she learns of it from the cloud after a new start.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_purchase_reaches_the_seller_who_collects_its_price_once(bool sellerIsAway)
    {
        if (sellerIsAway)
        {
            ann.Link.Drop();
        }

        ben.TapTwice("Slot0");
        ben.Play(0.5f);
        Assert.Equal((Purse - sale.Cost, 4), Wealth(ben));
        Assert.True(ben.Shows("market_itemSold"));
        Assert.False(cloud.Get(CloudPaths.Adverts).Exists);

        if (sellerIsAway)
        {
            ann.Relaunch();
            ann.Link.Release();
            ann.Boot().AwaitOnline().OpenStall();
        }

        // The buyer's name on the stall is the sign that the sale has reached Ann's game; before
        // that, a tap on the slot would not be a collection.
        ann.PlayUntil(() => ann.ShowsText("Ben"));
        // With the link held, the second tap comes while the first collection is still unanswered,
        // the moment at which a price could be paid out twice.
        ann.Link.Hold();
        ann.TapTwice("Slot0");
        ann.Link.Release();
        ann.Play(0.5f);
        Assert.Equal((Purse + sale.Cost, 4), Wealth(ann));
        Assert.Equal(MarketItems.Empty(0), CloudSlot.Read<StrMarketItem>());
    }

    /// <summary>
    /// The cloud tells the stall of the emptied slot a frame before the collection hears its answer. Closed or killed in that
    /// frame, or while the answer is still on its way, the farm keeps the coins with the emptied crate, or neither and the crate
    /// to collect once more. A kill keeps the last save, which the once-a-second save may have made in just that frame.
    /// </summary>
    [Theory]
    [InlineData("first change", false)]
    [InlineData("first change", true)]
    [InlineData("answer on its way", false)]
    [InlineData("answer on its way", true)]
    public void A_collection_cut_off_by_a_close_or_a_kill_pays_with_the_emptied_crate_or_not_at_all(string moment, bool killed)
    {
        ben.TapTwice("Slot0");
        ben.Play(0.5f);
        ann.PlayUntil(() => ann.ShowsText("Ben"));
        // Taken before the collection starts, as the later checks allow just two balances: this
        // one, or this one plus the price.
        long coins = ann.Player.Coins;
        if (moment == "first change")
        {
            // A click of the pointer's own, frame by frame, where a tap would play on past the moment.
            var (input, crate) = (ann.Runtime.Input, ann.PointOf("Slot0"));
            var at = input.Clock();
            input.Move(crate, at: at);
            input.Press(crate, at: at);
            input.Release(crate, at: at + 0.08);
            // Stops at the first frame in which either the slot or the coins change, so that the
            // cut falls between the two if they do not change together.
            ann.PlayUntil(() => !ann.Slots[0].IsSold || ann.Player.Coins != coins);
        }
        else
        {
            StartThenHold(ann, () => ann.Tap("Slot0"), repliesOnly: true);
        }
        // In both cases the cloud has already emptied the crate; what is in question is what Ann's
        // own save holds.
        Assert.False(CloudSlot.Read<StrMarketItem>().IsSold);
        if (killed)
        {
            // Makes Ann's game the current one before the static GameControl is used, as several
            // games run side by side. The save then records this very frame, and the kill falls
            // back on it.
            ann.Use();
            GameControl.control.SaveGame(backUpSave: true, cloudSave: false);
        }

        ann.Relaunch(killed);
        ann.Link.Release();
        ann.Boot().AwaitOnline();
        ann.Play(1);
        // Crate and coins have to match: a crate still sold goes with the old balance, an emptied
        // one with the price paid. Either is allowed here, but not a mixture.
        Assert.Equal(ann.Slots[0].IsSold ? coins : coins + sale.Cost, ann.Player.Coins);
        // Where the crate came back, collecting it again has to work although the cloud's slot had
        // been emptied before the cut. Both outcomes then meet in the same final state.
        if (ann.Slots[0].IsSold)
        {
            ann.OpenStall();
            ann.Tap("Slot0");
            ann.Play(0.5f);
        }
        Assert.Equal((coins + sale.Cost, MarketItems.Empty(0)), (ann.Player.Coins, ann.Slots[0]));
        Assert.Equal(MarketItems.Empty(0), CloudSlot.Read<StrMarketItem>());
    }

    [Fact]
    public void Of_two_buyers_one_wins_and_the_other_loses_nothing()
    {
        // Cat has to arrive before anyone buys, since a completed purchase takes the advert she
        // comes by out of the cloud.
        using var cat = Buyer("Cat");
        // Ben has read the slot as on sale, but his write is held. Cat buys in between, so his
        // write, once released, rests on a slot that has changed and must fail without costing him
        // anything.
        StartThenHold(ben, () => ben.Tap("Slot0"));

        cat.TapSlot(0);
        ben.Link.Release();
        ben.Play(0.3f);

        Assert.Equal(((Purse - sale.Cost, 4), (Purse, 0)), (Wealth(cat), Wealth(ben)));
        Assert.True(ben.Shows("market_itemAlreadySold"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_withdrawal_and_a_purchase_never_both_get_the_goods(bool buyerIsFirst)
    {
        long diamonds = ann.Player.Diamonds;
        ann.TapSlot(0);
        // The first tap on the button only leads up to the withdrawal; the second, inside
        // StartThenHold, starts the deal whose write is held.
        ann.Tap("market_EditSell_Withdraw");
        StartThenHold(ann, () => ann.Tap("market_EditSell_Withdraw"));
        StartThenHold(ben, () => ben.Tap("Slot0"));

        // Both deals have read the slot as on sale. The link released first gets its write in, and
        // the other has to give way. Buyer first: Ann keeps 4 loaves and her diamonds. Seller
        // first: she has 4 + 4 = 8 loaves and one diamond fewer.
        foreach (var game in buyerIsFirst ? new[] { ben, ann } : [ann, ben])
        {
            game.Link.Release();
            game.Play(0.3f);
        }

        Assert.Equal(buyerIsFirst ? (Purse - sale.Cost, 4) : (Purse, 0), Wealth(ben));
        Assert.Equal(buyerIsFirst ? (4, diamonds, true) : (8, diamonds - 1, false), (ann.Stock(Resource.Bread), ann.Player.Diamonds, ann.Slots[0].IsSold));
        Assert.False(cloud.Get(CloudPaths.Adverts).Exists);
    }

    [Fact]
    public void Signed_out_the_seller_leaves_alone_what_a_friend_may_still_buy()
    {
        long diamonds = ann.Player.Diamonds;
        ann.Use();
        ConnectionManager.instance.Disconnect(ConnectionManager.DisconnectionType.Regular);
        // Without a connection the withdrawal is answered with the connect overlay, because a
        // friend could be buying the same goods in the cloud, where Ann's game cannot see it.
        ann.TapSlot(0);
        ann.TapTwice("market_EditSell_Withdraw");
        Assert.True(ann.Shows("overlay_Connect"));
        // Seven hours are enough for a character to buy when the seller is signed in, as other
        // tests here show. Signed out, the sale has to stay on offer for Ben.
        ann.Skip(TimeSpan.FromHours(7));
        ann.TravelTo();
        Assert.True(ann.Slots[0].IsSelling);

        ben.TapSlot(0);
        ben.Play(0.3f);
        ann.GoOnline();

        Assert.True(ann.Slots[0].IsSold);
        Assert.Equal((4, diamonds, "Ben"), (ann.Stock(Resource.Bread), ann.Player.Diamonds, ann.Slots[0].BuyerName));
        Assert.Equal((Purse - sale.Cost, 4), Wealth(ben));
    }

    [Fact]
    public void A_purchase_made_while_the_seller_signs_in_reaches_the_stall()
    {
        var stall = CloudPaths.MarketItems(ann.UserId);
        ann.Use();
        ConnectionManager.instance.Disconnect(ConnectionManager.DisconnectionType.Regular);

        // Ben buys after the sign-in has read the node and before the stall listens.
        ann.Link.Refuses = request =>
        {
            if (request is { Kind: RequestKind.Listen } && request.Path == stall && CloudSlot.Read<StrMarketItem>().IsSelling)
            {
                cloud.Set($"{stall}/0", HelperGameControl.StrMarketItemToFBFriendlyMap(sale.SoldTo("Ben")));
            }
            return false;
        };
        ann.GoOnline();
        ann.Play(0.3f);

        Assert.Equal((MarketItemState.Sold, "Ben"), (ann.Slots[0].MarketItemState, ann.Slots[0].BuyerName));
    }

    [Fact]
    public void A_withdrawal_made_while_the_seller_signs_in_is_not_undone_in_the_cloud()
    {
        var node = CloudPaths.Player(ann.UserId);
        ann.Use();
        ConnectionManager.instance.Disconnect(ConnectionManager.DisconnectionType.Regular);

        // The sign-in reads the node before the new sale reaches the cloud, and hears of it only after the withdrawal has begun.
        ann.Link.Refuses = request =>
        {
            if (request is { Kind: RequestKind.Get } && request.Path == node)
            {
                ann.Link.HoldReplies();
            }
            return false;
        };
        ConnectionManager.instance.Connect(silent: true);
        ann.PlayUntil(() => ConnectionManager.instance.IsConnected);
        ann.Play(0.3f);
        ann.Sell(Resource.Bread, slot: 1);
        ann.TapSlot(1);
        ann.TapTwice("market_EditSell_Withdraw");
        // The hook goes before the release; otherwise another read of the node would hold the
        // replies again and the sign-in might not finish.
        ann.Link.Refuses = null;
        ann.Link.Release();
        ann.PlayUntil(() => !ConnectionManager.instance.IsConnecting);
        ann.Play(1);

        // Ann had 4 loaves left beside the first sale. The second sale took its loaves from these
        // and the withdrawal gave them back, so 4 shows that they returned once, and the cloud's
        // slot must be empty too.
        Assert.Equal((MarketItemState.None, 4), (ann.Slots[1].MarketItemState, ann.Stock(Resource.Bread)));
        Assert.Equal(MarketItemState.None, cloud.Get($"{CloudPaths.MarketItems(ann.UserId)}/1").Read<StrMarketItem>().MarketItemState);
    }

    [Fact]
    public void A_character_whose_purchase_is_lost_on_the_way_leaves_the_sale_on_offer()
    {
        ann.Skip(TimeSpan.FromHours(7));
        ann.Link.Hold();
        ann.TravelTo();
        // Long enough for the game to have tried the character's purchase over the held link. The
        // slot must still be on offer, since nothing has been agreed with the cloud.
        ann.Play(15);
        Assert.True(ann.Slots[0].IsSelling);

        ben.TapSlot(0);
        ben.Play(0.3f);
        // What was held for the character reaches the cloud only now, after Ben's purchase, and
        // must not replace his name in the slot.
        ann.Link.Release();
        ann.Play(0.5f);

        Assert.Equal((MarketItemState.Sold, "Ben"), (ann.Slots[0].MarketItemState, ann.Slots[0].BuyerName));
    }

    [Fact]
    public void A_buyer_does_not_get_the_sale_that_replaced_the_one_he_saw()
    {
        // Held before the tap, so not even the read has gone out. When it does, slot 0 is on sale
        // again but with another sale, so the purchase has to compare the sale itself and not just
        // the slot's state.
        ben.Link.Hold();
        ben.Tap("Slot0");
        ann.TapSlot(0);
        ann.TapTwice("market_EditSell_Withdraw");
        ann.Play(0.3f);
        ann.Sell(Resource.Bread);

        ben.Link.Release();
        ben.Play(0.3f);

        Assert.Equal((Purse, 0), Wealth(ben));
        Assert.True(CloudSlot.Read<StrMarketItem>().IsSelling);
    }

    [Fact]
    public void A_purchase_whose_answer_is_lost_holds_its_coins_and_settles_once_the_link_is_back()
    {
        // Only replies are held: the cloud has the purchase, and Ben's game does not know it.
        StartThenHold(ben, () => ben.Tap("Slot0"), repliesOnly: true);
        Assert.True(CloudSlot.Read<StrMarketItem>().IsSold);
        ben.Link.Drop();
        // Thirty seconds in 120 frames without an answer. The coins stay set aside and no loaves
        // come, because the game can tell neither success nor failure yet.
        ben.Play(30, frameSeconds: 0.25f);
        Assert.Equal((Purse - sale.Cost, 0), Wealth(ben));

        // By now the cloud has no trace of who bought it, and Ben has moved on.
        ann.Play(0.1f);
        // Ann collects, which empties the slot and Ben's name with it. His game therefore cannot
        // settle the purchase by looking for his name there.
        ann.TapSlot(0);
        ben.TravelTo(SO_NPCFarm.MikeId);
        ben.Link.Release();
        ben.Play(0.5f);

        Assert.Equal(((Purse - sale.Cost, 4), (Purse + sale.Cost, 4)), (Wealth(ben), Wealth(ann)));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_purchase_cut_off_by_a_quit_is_settled_once_at_the_next_start(bool reachedTheCloud)
    {
        // With replies held the purchase is in the cloud before the quit; with the whole link held
        // the write is still waiting. The next start must end both alike.
        StartThenHold(ben, () => ben.Tap("Slot0"), repliesOnly: reachedTheCloud);
        Assert.Equal(reachedTheCloud, CloudSlot.Read<StrMarketItem>().IsSold);

        ben.Relaunch();
        ben.Link.Release();
        ben.Boot().AwaitOnline();
        ben.Play(1);
        Assert.Equal((Purse - sale.Cost, 4), Wealth(ben));
        Assert.Equal((MarketItemState.Sold, "Ben"), (CloudSlot.Read<StrMarketItem>().MarketItemState, CloudSlot.Read<StrMarketItem>().BuyerName));

        // A second start after the deal is settled: it must neither charge again nor deliver
        // another 4 loaves.
        ben.Relaunch();
        ben.Boot().AwaitOnline();
        ben.Play(1);
        ann.PlayUntil(() => ann.ShowsText("Ben"));
        ann.TapTwice("Slot0");
        ann.Play(0.5f);
        Assert.Equal(((Purse - sale.Cost, 4), (Purse + sale.Cost, 4)), (Wealth(ben), Wealth(ann)));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_withdrawal_cut_off_by_a_quit_is_settled_once_at_the_next_start(bool reachedTheCloud)
    {
        long diamonds = ann.Player.Diamonds;
        int cost = ann.Element<Market>().Data.ItemRemovalCost;
        ann.TapSlot(0);
        ann.Tap("market_EditSell_Withdraw");
        StartThenHold(ann, () => ann.Tap("market_EditSell_Withdraw"), repliesOnly: reachedTheCloud);
        Assert.Equal(reachedTheCloud, !CloudSlot.Read<StrMarketItem>().IsSelling);

        // Whatever else changes meanwhile is saved too.
        AutoSaveManager.ChangesMade = true;
        ann.Play(1.5f);
        // Asked again at the start, it goes through whether or not it had reached the cloud, as a purchase does.
        var settled = (8, diamonds - cost, MarketItemState.None);
        // The first round settles the withdrawal, and the second proves that a further start
        // leaves it alone: still 8 loaves and a single cost paid.
        foreach (var _ in new[] { "settles", "leaves it settled" })
        {
            ann.Relaunch();
            ann.Link.Release();
            ann.Boot().AwaitOnline();
            ann.Play(1);
            Assert.Equal(settled, (ann.Stock(Resource.Bread), ann.Player.Diamonds, ann.Slots[0].MarketItemState));
            Assert.Equal(settled.Item3, CloudSlot.Read<StrMarketItem>().MarketItemState);
        }
        Assert.Empty(ann.Player.DealsUnderWay ?? []);
        Assert.False(cloud.Get(CloudPaths.Adverts).Exists);
    }

    /// <summary>
    /// The deal's steps: nothing has left the device, the slot has been read but not written, the slot has been written but the
    /// answer has not come. Held requests reach the cloud when the link is released, even after a quit, as late ones do. A deal
    /// begun is saved, and asked again until the cloud answers, so it ends done whichever moment failed.
    /// </summary>
    [Theory]
    [InlineData("purchase", "read", "link")]
    [InlineData("purchase", "write", "link")]
    [InlineData("purchase", "answer", "link")]
    [InlineData("purchase", "read", "quit")]
    [InlineData("purchase", "write", "quit")]
    [InlineData("purchase", "answer", "quit")]
    [InlineData("purchase", "write", "kill")]
    [InlineData("purchase", "answer", "kill")]
    [InlineData("purchase", "write", "late")]
    [InlineData("purchase", "answer", "late")]
    [InlineData("purchase", "write", "sign-out")]
    [InlineData("purchase", "answer", "sign-out")]
    [InlineData("withdrawal", "read", "link")]
    [InlineData("withdrawal", "write", "link")]
    [InlineData("withdrawal", "answer", "link")]
    [InlineData("withdrawal", "read", "quit")]
    [InlineData("withdrawal", "write", "quit")]
    [InlineData("withdrawal", "answer", "quit")]
    [InlineData("withdrawal", "write", "kill")]
    [InlineData("withdrawal", "answer", "kill")]
    [InlineData("withdrawal", "write", "late")]
    [InlineData("withdrawal", "answer", "late")]
    [InlineData("withdrawal", "write", "sign-out")]
    [InlineData("withdrawal", "answer", "sign-out")]
    public void A_deal_whose_link_or_program_fails_at_any_step_ends_done_once_with_the_cloud_agreeing(string deal, string step, string failure)
    {
        long diamonds = ann.Player.Diamonds;
        int cost = ann.Element<Market>().Data.ItemRemovalCost;
        var game = deal == "purchase" ? ben : ann;
        Action start = deal == "purchase" ? () => ben.Tap("Slot0") : () => ann.Tap("market_EditSell_Withdraw");
        if (deal == "withdrawal")
        {
            ann.TapSlot(0);
            ann.Tap("market_EditSell_Withdraw");
        }
        // At "read" the link is held before the deal starts, so nothing leaves the device. At
        // "write" the read gets through and the write is held; at "answer" the write gets through
        // and only its reply is held.
        if (step == "read")
        {
            game.Link.Hold();
            start();
            game.Play(0.1f);
        }
        else
        {
            StartThenHold(game, start, repliesOnly: step == "answer");
        }

        // Both cases wait out 120 frames of a quarter second, long enough for the game to give up
        // on its request, then get 20 seconds with the link back to ask again.
        if (failure is "link" or "late")
        {
            // Dropped, or kept up while what it carries comes after the game has given up waiting.
            (failure == "link" ? (Action)game.Link.Drop : () => { })();
            game.Play(30, frameSeconds: 0.25f);
            game.Link.Release();
            game.Play(20, frameSeconds: 0.25f);
        }
        else if (failure == "sign-out")
        {
            game.Use();
            ConnectionManager.instance.Disconnect(ConnectionManager.DisconnectionType.Regular);
            // Released while the player is signed out, so whatever was held arrives with nobody
            // signed in to take the answer. The deal has to be settled by the sign-in that
            // follows.
            game.Link.Release();
            game.Play(1);
            game.GoOnline();
            game.Play(10, frameSeconds: 0.25f);
        }
        else
        {
            game.Relaunch(killed: failure == "kill");
            game.Link.Release();
            game.Boot().AwaitOnline();
            game.Play(10, frameSeconds: 0.25f);
        }
        // Both games play on, not just the one whose deal failed, so that Ann's stall hears of the
        // cloud's final slot before the two are compared.
        ann.Play(1);
        ben.Play(1);

        var inCloud = CloudSlot.Read<StrMarketItem>();
        Assert.Empty(game.Player.DealsUnderWay ?? []);
        Assert.Equal(inCloud.MarketItemState, ann.Slots[0].MarketItemState);
        if (deal == "purchase")
        {
            Assert.Equal((MarketItemState.Sold, "Ben"), (inCloud.MarketItemState, inCloud.BuyerName));
            Assert.Equal((Purse - sale.Cost, 4), Wealth(ben));
        }
        else
        {
            Assert.Equal(MarketItemState.None, inCloud.MarketItemState);
            Assert.Equal((8, diamonds - cost), (ann.Stock(Resource.Bread), ann.Player.Diamonds));
        }
    }

    /// <summary>An earlier version saved a deal under way as the sale alone; a withdrawal's cost can change between two starts.</summary>
    [Theory]
    [InlineData("purchase", "earlier shape", false)]
    [InlineData("withdrawal", "earlier shape", false)]
    [InlineData("withdrawal", "cost since changed", false)]
    [InlineData("withdrawal", "cost since changed", true)]
    public void A_deal_in_a_save_is_settled_at_what_it_set_aside_whatever_shape_the_save_holds_it_in(string deal, string shape, bool boughtMeanwhile)
    {
        var game = deal == "purchase" ? ben : ann;
        int cost = ann.Element<Market>().Data.ItemRemovalCost;
        // What the saved deal has already taken from the player. For a changed cost it is cost +
        // 2, so a game that charged or refunded today's cost instead would be out by 2 diamonds.
        var setAside = deal == "purchase" ? sale.Cost : shape == "earlier shape" ? cost : cost + 2;
        long diamonds = ann.Player.Diamonds;
        var slotPath = $"{CloudPaths.MarketItems(ann.UserId)}/0";
        game.Use();
        if (shape == "earlier shape")
        {
            (deal == "purchase" ? game.Player.PurchasesUnderWay = [] : game.Player.RemovalsUnderWay = []).Add(sale with { AdvertiserId = ann.UserId });
        }
        else
        {
            game.Player.DealsUnderWay = [new StrDealUnderWay { Sale = sale, SetAside = setAside, IsWithdrawal = true }];
        }
        // Takes the sum out by hand, as starting the deal would have done: coins for a purchase,
        // diamonds for a withdrawal. Without this the settled balance would be too high by that
        // sum.
        _ = deal == "purchase" ? game.Player.Coins -= setAside : game.Player.Diamonds -= setAside;
        AutoSaveManager.ChangesMade = true;
        game.Relaunch();
        if (boughtMeanwhile)
        {
            // Written between the quit and the next start, so the saved withdrawal is asked again
            // of a slot that Cat has already bought.
            cloud.Set(slotPath, HelperGameControl.StrMarketItemToFBFriendlyMap(sale.SoldTo("Cat")));
        }

        game.Boot().AwaitOnline();
        game.Play(2);
        ann.Play(1);

        // The lists of the earlier shape have to be gone after the start, or the same deal could
        // be taken up again from them.
        Assert.Equal((null, null), (game.Player.PurchasesUnderWay, game.Player.RemovalsUnderWay));
        Assert.Empty(game.Player.DealsUnderWay ?? []);
        // Three endings: the purchase goes through at its price, with 4 loaves for Ben; the
        // withdrawal fails against Cat, leaving Ann 4 loaves and returning the diamonds; or it
        // succeeds, giving 8 loaves for just what was set aside.
        var (state, loaves, spent) = deal == "purchase" ? (MarketItemState.Sold, 4, sale.Cost)
            : boughtMeanwhile ? (MarketItemState.Sold, 4, 0) : (MarketItemState.None, 8, setAside);
        Assert.Equal(state, CloudSlot.Read<StrMarketItem>().MarketItemState);
        Assert.Equal(loaves, game.Stock(Resource.Bread));
        Assert.Equal(deal == "purchase" ? (Purse - spent, diamonds) : (Purse, diamonds - spent), (game.Player.Coins, ann.Player.Diamonds));
    }

    [Fact]
    public void A_purchase_cut_off_by_a_quit_and_lost_to_another_buyer_gives_the_coins_back()
    {
        using var cat = Buyer("Cat");
        StartThenHold(ben, () => ben.Tap("Slot0"));
        ben.Relaunch();
        // Cat buys while Ben's write is still held and his game is closed. His next start asks
        // again, finds the sale gone and returns the coins that the saved deal had set aside.
        cat.TapSlot(0);
        cat.Play(0.3f);

        ben.Link.Release();
        ben.Boot().AwaitOnline();
        ben.Play(1);

        Assert.Equal(((Purse, 0), (Purse - sale.Cost, 4)), (Wealth(ben), Wealth(cat)));
        Assert.Empty(ben.Player.DealsUnderWay ?? []);
    }

    [Fact]
    public void An_advert_is_rationed_and_never_puts_a_bought_sale_back_on_offer()
    {
        ann.Sell(Resource.Bread, slot: 1);
        ann.Sell(Resource.Bread, slot: 2);
        AdvertiseAfterSkipping(slot: 1);
        ann.Play(0.3f);
        Assert.True(ann.Slots[1].Advertised);
        Assert.True(cloud.Get($"{CloudPaths.Adverts}/{ann.Slots[1].AdvertisedItemID}").Exists);

        ann.Link.Hold();
        // Ann's advert for slot 2 is held on her link while Ben buys that slot. Released late, it
        // must neither turn the sold slot back into one on offer nor leave an advert, so only
        // those of slots 0 and 1 remain.
        AdvertiseAfterSkipping(slot: 2);
        ben.Play(0.1f);
        ben.TapSlot(2);
        ann.Link.Release();
        ann.Play(0.3f);

        Assert.True(ann.Slots[2].IsSold);
        Assert.Equal(2, cloud.Get(CloudPaths.Adverts).ChildCount);
    }

    [Fact]
    public void Writing_slots_back_gives_way_to_a_purchase_made_since_they_were_read()
    {
        // A list of its own, so that it goes on holding the slots as they were before Ben's
        // purchase even when Ann's stall hears of it.
        List<StrMarketItem> asRead = [.. ann.Slots];
        ben.TapSlot(0);

        ann.Use();
        // Each slot is to be written only if the cloud still holds what was read. Slot 0 has been
        // bought since and stays sold, while slot 5 goes through, which makes six children, 0 to
        // 5.
        GameControl.control.UpdateMarketItemState(CloudPaths.MarketKey, [sale, MarketItems.Empty(5)], asRead);
        ann.Play(0.3f);

        Assert.True(CloudSlot.Read<StrMarketItem>().IsSold);
        Assert.Equal(6, cloud.Get(CloudPaths.MarketItems(ann.UserId)).ChildCount);
    }

    [Fact]
    public void A_character_buys_in_the_cloud_when_the_signed_in_seller_comes_home()
    {
        ann.Skip(TimeSpan.FromHours(7));
        ann.TravelTo();
        // The character's purchase counts only if it is in the cloud as well, so the buyer's name
        // is read from there and not from Ann's own slots.
        ann.PlayUntil(() => ann.Slots[0].IsSold);

        Assert.Contains(CloudSlot["BuyerName"].Text, new[] { "Mike", "Sarah" });
        Assert.False(cloud.Get(CloudPaths.Adverts).Exists);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_seller_back_after_hours_finds_the_sale_bought_once_and_the_cloud_agreeing(bool friendBoughtMeanwhile)
    {
        ann.Relaunch(away: TimeSpan.FromHours(7));
        if (friendBoughtMeanwhile)
        {
            // Ben buys while Ann's game is closed. At her start the seven hours away would also
            // bring a character to the stall, who has to give way to the purchase already in the
            // cloud.
            ben.TapSlot(0);
            ben.Play(0.3f);
        }

        ann.Boot().AwaitOnline();
        ann.PlayUntil(() => ann.Slots[0].IsSold);
        ann.Play(0.5f);

        Assert.Contains(ann.Slots[0].BuyerName, friendBoughtMeanwhile ? ["Ben"] : new[] { "Mike", "Sarah" });
        Assert.Equal(ann.Slots[0], CloudSlot.Read<StrMarketItem>());
        Assert.False(cloud.Get(CloudPaths.Adverts).Exists);
        Assert.Equal(friendBoughtMeanwhile ? (Purse - sale.Cost, 4) : (Purse, 0), Wealth(ben));

        ann.OpenStall();
        ann.TapSlot(0);
        ann.Play(0.5f);
        Assert.Equal((Purse + sale.Cost, 4), Wealth(ann));
        Assert.Equal(MarketItems.Empty(0), CloudSlot.Read<StrMarketItem>());
    }

    [Fact]
    public void A_visit_clears_only_stale_adverts_and_shows_forged_slots_as_empty()
    {
        // A second advert for Ann's sale under a key that is not the sale's own; a visit to her
        // stall can tell that it is out of date. The next one names another farm, which this visit
        // does not look at, so it has to stay.
        ann.Advertise("stale", sale);
        ann.Advertise("other", sale with { AdvertiserId = "someone" });
        StrMarketItem[] forged = [sale with { AdvertisedItemID = "" }, sale with { Resource = (Resource)987654 }, sale with { Cost = -5 }, sale with { Amount = 11 }];
        // Index i goes to slot i + 1, so the four altered sales fill slots 1 to 4. The first stays
        // on offer and is bought below; the unknown resource, the negative cost and the amount of
        // 11 must offer nothing.
        foreach (var (i, slot) in forged.Index())
        {
            cloud.Set($"{CloudPaths.MarketItems(ann.UserId)}/{i + 1}", HelperGameControl.StrMarketItemToFBFriendlyMap(slot with { ItemId = i + 1 }));
        }

        cloud.Set($"{CloudPaths.MarketItems(ann.UserId)}/5", HelperGameControl.StrMarketItemToFBFriendlyMap(sale with { ItemId = int.MaxValue }));
        // The number of slots comes from the cloud too, so the visitor's game must not build as
        // many cards as it is told.
        cloud.Set($"{CloudPaths.Player(ann.UserId)}/{CloudPaths.MarketKey}/SlotCount", int.MaxValue);
        ben.TravelTo(ann.UserId);
        ben.OpenStall();
        Assert.Equal(["Slot0", "Slot1"], ben.Widgets<UI_MarketItem>().Where(card => card.StrMarketItem.IsSelling).Select(card => card.Name));
        bool removedIndex = false;
        // Records, and refuses, a write to the adverts path itself instead of to one advert
        // beneath it, which would take the other farms' adverts along. Slashes are trimmed so that
        // the path is recognised however it is written.
        ben.Link.Refuses = request => removedIndex |= request.Writes?.Keys.Any(path => path.Trim('/') == CloudPaths.Adverts) == true;
        ben.Tap(ben.Widget("Slot1"));
        ben.Play(0.3f);

        Assert.Equal((4, false), (ben.Stock(Resource.Bread), removedIndex));
        Assert.Equal([sale.AdvertisedItemID, "other"], cloud.Get(CloudPaths.Adverts).Children.Select(advert => advert.Key));
    }

    [Fact]
    public void The_arrows_go_round_the_neighbour_and_the_friends()
    {
        ben.Befriend(ann);
        ben.TravelTo();
        ben.OpenStall();

        // From home the first step leads to Ann, the next to the neighbour, and the third back to
        // Ann, so the round closes without stopping at Ben's own stall.
        foreach (var (arrow, farm) in new[] { ("NextStall", ann.UserId), ("NextStall", SO_NPCFarm.MikeId), ("NextStall", ann.UserId) })
        {
            ben.Tap(arrow);
            // Waits until the new farm is in place and the arrow can be tapped again; otherwise
            // the next tap would be lost.
            ben.PlayUntil(() => GameControl.control.visitorData.UserId == farm && ben.Scene.IsDeployed && ben.CanTap(arrow));
        }
    }

    private static (long Coins, int Loaves) Wealth(TestGame game) => (game.Player.Coins, game.Stock(Resource.Bread));

    /// <summary>Lets a transaction read its slot, and holds what comes after.</summary>
    private static void StartThenHold(TestGame game, Action start, bool repliesOnly = false)
    {
        // The request is made while the link is held, so releasing it lets out just the read. The
        // link is held again before the game plays a frame, and the short play then lets the game
        // take up the read and send its write into the hold.
        game.Link.Hold();
        start();
        game.Link.Release();
        (repliesOnly ? (Action)game.Link.HoldReplies : game.Link.Hold)();
        game.Play(0.1f);
    }

    private void AdvertiseAfterSkipping(int slot)
    {
        ann.TapSlot(slot);
        // The wait since the last advert is still running, so the button is missing and the time
        // left is shown. Only skipping the wait brings the button back.
        Assert.False(ann.Shows("Advertise"));
        Assert.True(ann.ShowsText("3 m "));
        ann.Tap("SkipAdvertWait");
        ann.Tap("Advertise");
        ann.Tap("market_CreateSell_TitleCreAdvBtn");
    }

    /// <summary>
    /// The stock of loaves is set to 0 as well as the purse to a known sum, so that the tests can
    /// state exact amounts whatever a new farm starts with.
    /// </summary>
    private TestGame Player(string name) => TestGame.Online(cloud, name, change: player => player.Coins = Purse).With(Resource.Bread, 0);

    /// <summary>Comes by way of the newspaper.</summary>
    private TestGame Buyer(string name)
    {
        var buyer = Player(name);
        buyer.Open(buyer.Element<MailBox>());
        buyer.Play(0.5f);
        // Taps an advert found in the newspaper, so one has to be in the cloud by now. The wait
        // that follows ends when the seller's farm is in place and her first slot can be seen.
        buyer.Tap(buyer.Widget<UI_Mailbox_Element>());
        buyer.PlayUntil(() => buyer.Scene.IsDeployed && buyer.Shows("Slot0"));
        buyer.Play(0.3f);
        return buyer;
    }
}
