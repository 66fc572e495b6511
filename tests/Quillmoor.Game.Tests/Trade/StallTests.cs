namespace Quillmoor.Game.Tests.Trade;

public sealed class StallTests
{
    [Fact]
    public void A_sale_is_listed_on_the_chosen_terms_bought_by_a_character_and_collected()
    {
        using var game = TestGame.AtLevel(10).With(Resource.Corn, 8);
        long coins = game.Player.Coins;
        game.OpenStall();
        game.ChooseForSale(Resource.Corn);
        game.Tap("More");
        game.Tap("market_CreateSell_Min");
        game.Press("Dearer");
        game.Play(1);
        game.Release();
        game.Tap("market_CreateSell_Create");
        Assert.Equal((5, 5, 3), (game.Slots[0].Amount, game.Slots[0].Cost, game.Stock(Resource.Corn)));

        game.Restart(away: TimeSpan.FromMinutes(GameControl.control.marketExpireTime - 1));
        Assert.True(game.Slots[0].IsSelling);
        Assert.False(game.Element<Market>().ShowsWarning);

        game.Restart(away: TimeSpan.FromDays(1));
        Assert.True(game.Element<Market>().ShowsWarning);
        game.OpenStall();
        Assert.True(game.Shows("market_itemSold"));
        game.TapSlot(0);
        Assert.Equal((coins + 5, MarketItems.Empty(0)), (game.Player.Coins, game.Slots[0]));
        Assert.False(game.Element<Market>().ShowsWarning);
    }

    [Fact]
    public void On_the_game_s_own_cloud_a_farm_that_has_been_online_sells_to_a_character_while_the_player_is_away()
    {
        using var game = TestGame.AtLevel(10, setup: new TestSetup { EmbeddedCloud = true }).GoOnline();
        game.OpenStall();
        game.Sell(Resource.Corn);

        game.Restart(away: TimeSpan.FromDays(1)).AwaitOnline();
        game.PlayUntil(() => game.Slots[0].IsSold);

        Assert.Contains(game.Slots[0].BuyerName, new[] { "Mike", "Sarah" });
    }

    /// <summary>
    /// A quick double click on a sold crate collects its coins once; its second press, on what is now an empty crate, opens no new
    /// sale, at sixty frames a second or at three, on the cloud or off it.
    /// </summary>
    [Theory]
    [InlineData(1 / 60f, false)]
    [InlineData(0.3f, false)]
    [InlineData(1 / 60f, true)]
    public void A_double_click_on_a_sold_crate_collects_it_and_opens_no_new_sale(float frameSeconds, bool online)
    {
        using var game = TestGame.AtLevel(10, setup: new TestSetup { EmbeddedCloud = online });
        if (online)
        {
            game.GoOnline();
        }
        game.OpenStall();
        game.Sell(Resource.Corn);
        game.Restart(away: TimeSpan.FromDays(1));
        if (online)
        {
            game.AwaitOnline();
        }
        game.OpenStall();
        // On the cloud the sale comes with its answer, whenever that comes.
        game.PlayUntil(() => game.Slots[0].IsSold);
        var (coins, takings) = (game.Player.Coins, game.Slots[0].Cost);

        var (input, crate) = (game.Runtime.Input, game.PointOf("Slot0"));
        var at = input.Clock();
        input.Move(crate, at: at);
        input.Press(crate, at: at);
        input.Release(crate, at: at + 0.08);
        input.Press(crate, at: at + 0.16);
        input.Release(crate, at: at + 0.24);
        game.Play(2, frameSeconds);

        Assert.Equal((coins + takings, MarketItems.Empty(0)), (game.Player.Coins, game.Slots[0]));
        Assert.False(game.Shows<UI_CreateSellItem>());
    }

    /// <summary>
    /// The stall's panel shows portraits, the neighbour's on its arrow and a buyer's on a sold crate, which are drawn from models
    /// without a graphics card in a good part of a second: the farm has them drawn before the tap, at the window's size, so that
    /// the panel is whole in the frame after it and a quick next click meets what the player sees. So are its awning and shelves,
    /// which take a good part of a frame in a large window, and all of them again once the window has been made larger.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_stall_s_pictures_are_drawn_before_the_tap_that_opens_it(bool maximised)
    {
        using var game = TestGame.AtLevel(10, setup: new TestSetup { WindowPixels = new(1366, 768) });
        game.OpenStall();
        game.Sell(Resource.Corn);
        game.Restart(away: TimeSpan.FromDays(1));
        var stall = game.Element<Market>();
        game.LookAt(stall.Position);
        if (maximised)
        {
            Display.Pixels = new Vector2(1920, 1080);
            game.Play(0.5f);
        }

        game.Press(stall);
        game.Runtime.Input.Release(game.Pointer);
        game.Step();

        Assert.True(game.Shows<UI_Market>());
        var kept = game.Widgets<Picture>().Where(picture => picture.Sprite is KeptSprite).ToList();
        Assert.Equal(2, kept.Count(picture => picture.Sprite != MarketArt.Awning && picture.Sprite != MarketArt.Shelves));
        Assert.Contains(kept, picture => picture.Sprite == MarketArt.Awning);
        Assert.Contains(kept, picture => picture.Sprite == MarketArt.Shelves);
        Assert.All(kept, picture => Assert.True(((KeptSprite)picture.Sprite!).IsReady(picture.Size), $"{picture.Parent} waits for its picture."));
    }

    /// <summary>
    /// The stall answers wherever it is drawn: on its crates, on the awning's front edge and between the posts under it, where the
    /// grass behind shows through, and on its coin.
    /// </summary>
    [Fact]
    public void A_tap_anywhere_on_the_stall_as_drawn_opens_it()
    {
        using var game = TestGame.AtLevel(10);
        var stall = game.Element<Market>();
        game.LookAt(stall.Position);
        var camera = game.View.GetCamera();
        (string Part, Vector3 Point)[] parts =
        [
            ("crate", new(4.5f, 3, 3.5f)), ("counter", new(0, 5, -4)), ("awning's front edge", new(0, 15.2f, 8.4f)),
            ("awning's left edge", new(-7, 15.2f, 8.4f)), ("between the posts", new(0, 10, 6)), ("beside a post", new(-6, 12, 5)),
            ("coin", new(0, 20.4f, 2.4f)),
        ];

        var missed = parts.Where(part => HitTest.Drawn(camera.WorldToScreen(stall.Position + part.Point))?.FindAbove<Market>() != stall)
            .Select(part => part.Part);

        Assert.Empty(missed);
        game.Tap(camera.WorldToScreen(stall.Position + parts[2].Point));
        Assert.True(game.Shows<UI_Market>());
    }

    /// <summary>
    /// The sign that floats over the stall is what a player taps, as on a workshop's bubble: the coin bag once something has sold,
    /// and the basket over a neighbour's stall that has goods for sale, where the pointer reaches only what a visitor may tap.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_tap_on_the_sign_over_the_stall_opens_it(bool visiting)
    {
        using var game = TestGame.AtLevel(10);
        if (visiting)
        {
            game.TravelTo(SO_NPCFarm.MikeId);
        }
        else
        {
            game.OpenStall();
            game.Sell(Resource.Corn);
            game.Restart(away: TimeSpan.FromDays(1));
        }
        var stall = game.Element<Market>();
        Assert.True(stall.ShowsWarning);
        var sign = stall.Node.GetInBranch<StallSign>().Single().Node.GetInBranch<Billboard>().Single().Node;
        game.LookAt(stall.Position);

        game.Tap(sign.Position);

        Assert.True(game.Shows<UI_Market>());
    }

    [Theory]
    [InlineData(0, 108, -1, false, 1)]
    [InlineData(60, 0, 3, true, 1)]
    [InlineData(60, 0, 4, false, 5)]
    public void Characters_follow_the_expiry_settings_after_four_hours(int minutes, int chance, int limit, bool sold, int nextPeriod)
    {
        using var game = TestGame.AtLevel(10);
        game.OpenStall();
        game.Sell(Resource.Corn);
        (GameControl.control.marketExpireTime, GameControl.control.marketExpireProb, GameControl.control.marketExpireLimit) = (minutes, chance, limit);

        game.Skip(TimeSpan.FromHours(4));
        game.TravelTo();

        Assert.Equal((sold, nextPeriod), (game.Slots[0].IsSold, game.Slots[0].expirationLoop));
    }

    [Fact]
    public void The_suggested_terms_follow_the_stock_and_keep_within_the_limits()
    {
        using var game = TestGame.AtLevel(10);
        var good = Data_Manager.instance.Good(Resource.Bread);
        Assert.Equal([0, 1, 1, 1, 9, 10, 10], new[] { 0, 1, 2, 3, 19, 20, 99 }.Select(stock => new SaleDraft(good, stock).Amount));

        var draft = new SaleDraft(good, 20);
        draft.ChangeCost(SaleDraft.Highest);
        draft.ChangeAmount(1);
        Assert.Equal((10, 36 * good.CoinsRew), (draft.Amount, draft.Cost));
        draft.ChangeAmount(-99);
        Assert.Equal((1, good.CoinsRew * 36 / 10), (draft.Amount, draft.Cost));
    }

    [Fact]
    public void Neither_nothing_nor_more_than_is_held_can_be_listed()
    {
        using var game = TestGame.AtLevel(10).With(Resource.Egg, 0).With(Resource.Bread, 8);
        game.OpenStall();
        game.Sell(Resource.Egg);
        game.Tap(ScrolledTo(game.Widget("Bread")));
        game.With(Resource.Bread, 2).Tap("market_CreateSell_Create");

        Assert.Equal((MarketItemState.None, 2), (game.Slots[0].MarketItemState, game.Stock(Resource.Bread)));
    }

    [Fact]
    public void Selling_the_last_seeds_of_a_crop_asks_first()
    {
        using var game = TestGame.AtLevel(10, player => player.GRID_ELE.GridEleHarvGrnd.ForEach(field => field.ResInProd = default)).With(Resource.Corn, 1);
        game.OpenStall();
        game.Sell(Resource.Corn);
        Assert.Equal(1, game.Stock(Resource.Corn));

        game.Tap("useLastRes_AcceptBtn");

        Assert.Equal((0, true), (game.Stock(Resource.Corn), game.Slots[0].IsSelling));
        Assert.True(game.Shows<UI_Market>());
    }

    [Fact]
    public void Diamonds_withdraw_a_sale_and_buy_slots_up_to_the_last()
    {
        using var game = TestGame.AtLevel(10).With(Resource.Corn, 8);
        var data = game.Element<Market>().Data;
        game.Player.Diamonds = data.ItemRemovalCost + data.SlotCost.Sum();
        game.OpenStall();
        game.Sell(Resource.Corn);
        game.TapSlot(0);
        game.TapTwice("market_EditSell_Withdraw");
        Assert.Equal((8, MarketItems.Empty(0)), (game.Stock(Resource.Corn), game.Slots[0]));

        foreach (var _ in data.SlotCost)
        {
            game.TapTwice(ScrolledTo(game.Widget("NewSlot")));
        }

        Assert.False(game.Shows("NewSlot"));
        Assert.Equal((data.MostSlots, 0), (game.Restart().Slots.Count, game.Player.Diamonds));
    }

    [Fact]
    public void Signed_out_the_advert_switch_and_the_mailbox_offer_to_connect()
    {
        using var game = TestGame.AtLevel(10);
        game.Open(game.Element<MailBox>());
        Assert.True(game.Shows("overlay_Connect"));
        game.Tap("Close");

        game.OpenStall();
        game.ChooseForSale(Resource.Corn);
        game.Tap("Advertise");

        Assert.True(game.Shows("overlay_Connect"));
        Assert.False(game.Widget<Toggle>().IsOn);
    }

    [Fact]
    public void The_neighbour_sells_eight_goods_to_who_can_pay_and_restocks_in_time()
    {
        using var game = TestGame.AtLevel(20);
        game.OpenStall();
        game.Tap("NextStall");
        game.PlayUntil(() => GameControl.control.IsNPCFarm && game.Scene.IsDeployed);
        var goods = game.Element<Market>().ShownItems.ToList();
        Assert.Equal(8, game.Widgets<UI_MarketItem>().Count(card => card.StrMarketItem.IsSelling));
        Assert.Equal(1, Assert.Single(goods, item => item.Good.ResCat == ResCategory.Supplies_Clearing).Amount);

        int stock = game.Stock(goods[0].Resource);
        game.Player.Coins = goods[0].Cost;
        game.TapSlot(0);
        game.TapSlot(0);
        game.TapSlot(1);
        Assert.Equal((0, stock + goods[0].Amount), (game.Player.Coins, game.Stock(goods[0].Resource)));

        game.Restart().TravelTo(SO_NPCFarm.MikeId);
        game.OpenStall();
        var soldOut = game.Widgets<UI_MarketItem>().Single(card => card.StrMarketItem.IsSold);
        Assert.Equal("Slot0", soldOut.Name);
        // Nothing is left in it to count.
        Assert.DoesNotContain(soldOut.VisibleBranch().OfType<Label>(), label => label.Text.EndsWith('x'));
        game.Skip(TimeSpan.FromMinutes(game.Element<Market>().Data.NPCItemsExpirationTime));
        game.TravelTo(SO_NPCFarm.MikeId);
        Assert.All(game.Element<Market>().ShownItems, item => Assert.True(item.IsSelling));
    }

    [Theory]
    [InlineData(new[] { 3, 0, 1 }, 5)]
    [InlineData(new[] { 7 }, 8)]
    public void Saved_slots_are_put_in_order_without_gaps(int[] saved, int slots)
    {
        var stall = new GridEleMarket { SlotCount = 4, MarketItems = [.. saved.Select(id => MarketItems.Empty(id) with { Amount = 1 })] };

        stall.NormaliseSlots();

        Assert.Equal(Enumerable.Range(0, slots), stall.MarketItems.Select(slot => slot.ItemId));
        Assert.Equal(saved.Order(), stall.MarketItems.Where(slot => slot.Amount == 1).Select(slot => slot.ItemId));
    }

    /// <summary>Shows the stall in each language at each of three window sizes in turn, a moment after each switch.</summary>
    private static IEnumerable<(Language Language, Vector2 Pixels)> InEveryLanguageAndWindow(TestGame game)
    {
        foreach (var language in Enum.GetValues<Language>())
        {
            foreach (var pixels in (Vector2[])[new(960, 540), new(1280, 720), new(1920, 1080)])
            {
                (LanguageManager.Instance.CurrentLanguage, Display.Pixels) = (language, pixels);
                game.Play(0.3f);
                yield return (language, pixels);
            }
        }
    }

    [Fact]
    public void The_caption_of_an_empty_crate_keeps_between_its_posts_in_every_language_and_window()
    {
        using var game = TestGame.AtLevel(10);
        game.OpenStall();
        var faults = new List<string>();
        foreach (var (language, pixels) in InEveryLanguageAndWindow(game))
        {
            foreach (var card in UI_Manager.Existing!.uI_Market.marketItemsList.Where(card => card.StrMarketItem.MarketItemState == MarketItemState.None))
            {
                var caption = card.Branch().OfType<Label>().Single(label => label.Key == "market_itemNewSale");
                var (front, (low, high)) = (ScreenExtent.Box(card.Branch().OfType<Picture>().Single(picture => picture.Sprite == MarketArt.CrateFront)), ScreenExtent.Box(caption));
                float posts = MarketArt.CratePostReach * (front.Max.X - front.Min.X) / MarketArt.CrateSize.X;
                if (caption.Overflows || low.X < front.Min.X + posts || high.X > front.Max.X - posts)
                {
                    faults.Add($"{language} {pixels}: \"{caption.Text}\" spans {low.X}..{high.X} over a front of {front.Min.X}..{front.Max.X}");
                }
            }
        }

        Assert.Empty(faults);
    }

    /// <summary>
    /// The crates on the top shelf stand right under the awning: the name of who bought one, over its portrait, is read whole below
    /// the awning in every language and window, never cut by its scalloped edge.
    /// </summary>
    [Fact]
    public void The_buyer_s_name_on_a_sold_crate_of_the_top_shelf_is_clear_of_the_awning()
    {
        using var game = TestGame.AtLevel(10);
        game.OpenStall();
        game.Sell(Resource.Corn);
        game.Restart(away: TimeSpan.FromDays(1));
        game.OpenStall();
        var faults = new List<string>();
        foreach (var (language, pixels) in InEveryLanguageAndWindow(game))
        {
            var market = UI_Manager.Existing!.uI_Market;
            var awning = ScreenExtent.Box(market.Branch().OfType<Picture>().Single(picture => picture.Sprite == MarketArt.Awning));
            var card = market.marketItemsList.Single(card => card.StrMarketItem.MarketItemState == MarketItemState.Sold);
            // Over the portrait, the first words of the crate.
            var label = card.Branch().OfType<Label>().First();
            var name = ScreenExtent.Box(label);
            if (name.Max.Y > awning.Min.Y)
            {
                faults.Add($"{language} {pixels}: \"{label.Text}\" up to {name.Max.Y} reaches into the awning down to {awning.Min.Y}");
            }
        }

        Assert.True(faults.Count == 0, string.Join('\n', faults.Take(4)));
    }

    /// <summary>A crate just bought stays under the resting pointer, which it answers by swelling: it does so on its shelf.</summary>
    [Fact]
    public void A_crate_under_the_pointer_swells_standing_on_its_shelf_beside_the_others()
    {
        using var game = TestGame.AtLevel(40);
        game.Player.Diamonds = game.Element<Market>().Data.SlotCost.Sum();
        game.OpenStall();
        game.TapTwice(ScrolledTo(game.Widget("NewSlot")));
        game.Play(1);

        var bought = game.Slots.Max(slot => slot.ItemId);
        var fronts = UI_Manager.Existing!.uI_Market.marketItemsList.Where(card => card.StrMarketItem.MarketItemState == MarketItemState.None)
            .ToDictionary(card => card.StrMarketItem.ItemId, card => ScreenExtent.Box(card.Branch().OfType<Picture>().Single(picture => picture.Sprite == MarketArt.CrateFront)));
        var mate = fronts.Where(front => front.Key != bought).MinBy(front => MathF.Abs(front.Value.Min.Y - fronts[bought].Min.Y)).Value;

        Assert.True(fronts[bought].Max.X - fronts[bought].Min.X > 1.02f * (mate.Max.X - mate.Min.X), "the crate just bought swells under the resting pointer");
        Assert.Equal(mate.Min.Y, fronts[bought].Min.Y, 1.5f);
    }

    private static Widget ScrolledTo(Widget widget)
    {
        widget.FindAbove<ScrollView>()!.ScrollTo(widget);
        return widget;
    }
}
