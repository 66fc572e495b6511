/*
 * Checks that the market stall and the order board agree with the cloud after the player was
 * signed out, on another farm or cut off by the link. The tests start from Seller, a signed-in
 * farm with wheat on sale in slot 0 and at least one order, except the delivery test, which needs
 * a farm with a chosen order. They change the farm, the cloud or the link in between, then sign in
 * or come home. The assertions compare the live lists of the player with the nodes under the
 * player's path.
 */
namespace Quillmoor.Game.Tests.Online;

public class SharedRecordsTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Purchases_and_help_are_taken_in_after_a_sign_in_and_on_coming_home(bool wasSignedOut)
    {
        using var game = Seller();
        var node = CloudPaths.Player(game.UserId);
        // The order has to be in the cloud first, so that the two writes below change a whole
        // order and do not create a node of two fields.
        game.PlayUntil(() => game.Cloud.Get($"{node}/ge3/Orders/0").Exists);
        if (wasSignedOut)
        {
            ConnectionManager.instance.Disconnect(ConnectionManager.DisconnectionType.Regular);
        }
        else
        {
            game.TravelTo(SO_NPCFarm.MikeId);
        }

        // These writes go to the cloud itself, as another player's purchase and help would, while
        // the farm still holds the older states.
        game.Cloud.Set($"{node}/ge5/MarketItems/0/MarketItemState", MarketItemState.Sold);
        game.Cloud.Set($"{node}/ge3/Orders/0/HelpeprId", "friend");
        game.Cloud.Set($"{node}/ge3/Orders/0/State", OrderState.ReadyByHelp);
        game.Play(0.2f);
        (wasSignedOut ? () => game.GoOnline() : (Action)(() => game.TravelTo()))();

        Assert.Equal(MarketItemState.Sold, Stall(game)[0].MarketItemState);
        Assert.Equal(OrderState.ReadyByHelp, game.Player.GRID_ELE.GridEleOrderBoard!.Orders[0].State);
        // The farm came back with Selling in slot 0, so this fails if the sign-in writes the older
        // state over the sale.
        Assert.Equal((long)MarketItemState.Sold, game.Cloud.Get($"{node}/ge5/MarketItems/0/MarketItemState").Integer);
    }

    [Fact]
    public void Help_given_while_the_player_signs_in_reaches_the_board()
    {
        using var game = Seller();
        var orders = CloudPaths.Orders(game.UserId);
        ConnectionManager.instance.Disconnect(ConnectionManager.DisconnectionType.Regular);

        // The friend helps after the sign-in has read the node and before the board listens.
        var helped = false;
        // The predicate serves as a hook on the requests: it returns false and so refuses none,
        // but acts at the moment the board's listener is asked for. The flag keeps the help to a
        // single time.
        game.Link.Refuses = request =>
        {
            if (request is { Kind: RequestKind.Listen } && request.Path == orders && !helped)
            {
                helped = true;
                game.Cloud.Set($"{orders}/0/HelpeprId", "friend");
                game.Cloud.Set($"{orders}/0/State", OrderState.ReadyByHelp);
            }
            return false;
        };
        game.GoOnline();
        game.Play(0.3f);

        Assert.Equal(OrderState.ReadyByHelp, game.Player.GRID_ELE.GridEleOrderBoard!.Orders[0].State);
    }

    [Fact]
    public void A_slot_written_back_at_a_sign_in_is_offered_again_when_the_link_loses_it()
    {
        using var game = Seller();
        var slot = $"{CloudPaths.MarketItems(game.UserId)}/1";
        ConnectionManager.instance.Disconnect(ConnectionManager.DisconnectionType.Regular);
        // The amount 7 marks the offline edit, since Seller put 3 on sale; finding 7 in the cloud
        // proves that this slot was sent.
        Stall(game)[1] = Stall(game)[0] with { ItemId = 1, Amount = 7 };

        var cut = false;
        game.Link.Refuses = request =>
        {
            // The link drops at the first read of this very slot. The flag is set before the drop,
            // so a repeated read after the release passes.
            if (!cut && request is { Kind: RequestKind.Get } && request.Path == slot)
            {
                cut = true;
                game.Link.Drop();
            }
            return false;
        };
        game.GoOnline();
        game.Play(12);
        game.Link.Release();
        game.Play(3);

        Assert.Equal(7, game.Cloud.Get(slot).Read<StrMarketItem>().Amount);
    }

    [Fact]
    public void Coming_home_over_a_stalled_link_keeps_the_player_signed_in_to_hear_of_purchases_later()
    {
        using var game = Seller();
        var slot = $"{CloudPaths.Player(game.UserId)}/ge5/MarketItems/0/MarketItemState";
        game.TravelTo(SO_NPCFarm.MikeId);
        // The link is held before the journey home, so what the return asks of the cloud stays
        // unanswered for the 15 seconds played below.
        game.Link.Hold();
        game.TravelTo();
        game.Play(15);
        Assert.True(game.IsOnline);

        // The sale happens while the link is still held and must arrive after the release, without
        // a new sign-in.
        game.Cloud.Set(slot, MarketItemState.Sold);
        game.Link.Release();
        game.Play(0.5f);

        Assert.Equal(MarketItemState.Sold, Stall(game)[0].MarketItemState);
    }

    [Fact]
    public void What_changed_offline_reaches_the_cloud_at_the_next_sign_in()
    {
        using var game = Seller();
        var node = CloudPaths.Player(game.UserId);
        ConnectionManager.instance.Disconnect(ConnectionManager.DisconnectionType.Regular);

        // Three kinds of change are made offline: a slot replaced, a state changed and a slot
        // appended. Slot 1 is copied before slot 0 is marked sold, so it stays on sale.
        Stall(game)[1] = Stall(game)[0] with { ItemId = 1, Amount = 7 };
        Stall(game)[0] = Stall(game)[0] with { MarketItemState = MarketItemState.Sold };
        Stall(game).Add(new StrMarketItem { ItemId = 5 });
        game.Player.DisplayName = "Renamed";
        game.GoOnline();

        Assert.Equal(Stall(game), game.Cloud.Get($"{node}/ge5").Read<GridEleMarket>().MarketItems);
        // The name is also kept under FriendsQuery, apart from the player's node, so it needs a
        // check of its own.
        Assert.Equal("Renamed", game.Cloud.Get($"FriendsQuery/{game.UserId}/DisplayName").Text);
    }

    [Fact]
    public void An_order_sent_just_before_a_quit_is_delivered_and_paid_once()
    {
        using var game = TestGame.Online(new MemoryCloud(), "Ann", change: Trade.OrderFarms.Ordering(Resource.Bread)).With(Resource.Bread, 4);
        var board = $"{CloudPaths.Player(game.UserId)}/{CloudPaths.OrderBoardKey}";
        var sent = game.Board.Orders[0];

        // The window closes on the frame that loads the truck, before the cloud has sent the next order back.
        game.ChooseOrder(0);
        game.Tap("ordBoard_Send");
        // A state other than None in OrderFinished shows that the order has left; the restart
        // follows at once.
        game.PlayUntil(() => game.Board.Record.OrderFinished.State != OrderState.None);
        game.Restart().AwaitOnline();
        var next = game.Board.Orders[0];
        var coins = game.Player.Coins;
        game.CollectOrder();
        // The second restart comes after the payment, so coins paid again at loading would show in
        // the sum below.
        game.Restart().AwaitOnline();

        // CreationTime tells one order from another: the first check shows that the sent order is
        // gone, the next two that its successor was not replaced again.
        Assert.NotEqual(sent.CreationTime, next.CreationTime);
        Assert.Equal(next.CreationTime, game.Board.Orders[0].CreationTime);
        Assert.Equal(next.CreationTime, game.Cloud.Get($"{board}/Orders/0").Read<StrOrder>().CreationTime);
        Assert.Equal(coins + Trade.OrderFarms.Coins, game.Player.Coins);
        Assert.False(game.Board.Truck.CarriesCoins);
    }

    /// <summary>
    /// The cases are a market without content, an order board that is a string and a stray slot 9
    /// with no field but its id.
    /// </summary>
    [Theory]
    [InlineData("ge5", "null")]
    [InlineData("ge3", "\"nonsense\"")]
    [InlineData("ge5/MarketItems/9", "{ \"ItemId\": 9 }")]
    public void A_damaged_node_is_rewritten_from_the_farm(string child, string json)
    {
        using var game = Seller();
        var node = CloudPaths.Player(game.UserId);
        ConnectionManager.instance.Disconnect(ConnectionManager.DisconnectionType.Regular);
        game.Cloud.SetJson($"{node}/{child}", json);

        game.GoOnline();

        Assert.Equal(Stall(game), game.Cloud.Get($"{node}/ge5").Read<GridEleMarket>().MarketItems);
        Assert.Equal("3", game.Cloud.Get($"{node}/ge3/id").Text);
    }

    /// <summary>
    /// Returns the player's own list, not a copy, so assigning to an index edits the farm.
    /// </summary>
    private static List<StrMarketItem> Stall(TestGame game) => game.Player.GRID_ELE.GridEleMarket!.MarketItems;

    private static TestGame Seller()
    {
        var game = TestGame.AtLevel(10);
        // The sale is set up before GoOnline, so the sign-in is what carries it to the cloud.
        Stall(game)[0] = Stall(game)[0] with
        {
            MarketItemState = MarketItemState.Selling,
            Resource = Resource.Wheat,
            Amount = 3,
            Cost = 9,
            PublicationTime = GameControl.ServerTime,
        };
        // Tests index Orders[0], so an order is added when the farm has none; an existing board is
        // left as it is.
        if (game.Player.GRID_ELE.GridEleOrderBoard!.Orders is { Count: 0 } orders)
        {
            orders.Add(new StrOrder { State = OrderState.Regular, CreationTime = 1, OrderRequirements = [new(Resource.Wheat, 1)], HelpeprId = "", HelpeprName = "" });
        }
        return game.GoOnline();
    }
}
