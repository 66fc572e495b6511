/*
 * Drives the in-game shop through a simulated game. A test starts a TestGame at a chosen level,
 * opens a page by tapping a currency counter or by calling OpenSpecialOffers, and lets frames run
 * with Play before it reads anything, since pages, dialogs and flying tickets need time to settle.
 * It then compares the shop's page, its tabs and texts, or the player's stock and diamonds. The
 * tests cover turning pages, the dialogs laid over the shop, ticket purchases, and how amounts and
 * prices are written in several languages.
 */
using static Quillmoor.Rewards.UI_Shop;

namespace Quillmoor.Game.Tests.Rewards;

public class ShopTests
{
    /// <summary>
    /// Level 20 is where the tickets page joins the shop, so level 19 tests the last level at which
    /// Coins ends the row.
    /// </summary>
    [Theory]
    [InlineData(19, ShopPage.Coins)]
    [InlineData(20, ShopPage.Tickets)]
    public void The_shop_turns_by_tabs_drags_and_the_wheel_and_rests_on_whole_pages(int level, ShopPage last)
    {
        using var game = TestGame.AtLevel(level);
        var shop = game.Screens.uI_Shop;
        game.Tap(nameof(CurrencyType.DIAMONDS));
        game.Play(0.3f);
        Assert.Equal((ShopPage.Diamonds, level == 20, false), (shop.Page, game.Shows("shop_Tickets"), game.Shows("shop_Offers")));

        // The first drag goes from Diamonds to Coins. At level 20 the second goes on to Tickets;
        // at level 19 the list is Coins, Coins, so the second drag pulls at the end of the row and
        // must change nothing.
        foreach (var expected in new[] { ShopPage.Coins, last })
        {
            game.Drag(Display.Center, Display.Center - new Vector2(350, 0));
            game.Play(1);
            Assert.Equal(expected, shop.Page);
        }
        // A position of 1 is the far end of the row. Three decimals make sure that the pager has
        // settled on the page and does not merely lie nearest to it.
        Assert.Equal(1, game.Widget<Pager>().NormalizedPosition, precision: 3);

        game.Tap("shop_Diamonds");
        game.Play(1);
        game.Scroll(Display.Center, notches: -1);
        game.Play(1);
        Assert.Equal("shop_Coins", game.Widget<ShopTab>(tab => tab.IsChosen).Name);

        game.Tap("Close");
        Assert.True(game.Screens.CoinCounter.IsVisible);
    }

    [Fact]
    public void The_store_and_the_pack_over_the_shop_show_their_titles_alone_and_the_shops_comes_back()
    {
        using var game = TestGame.AtLevel(10);
        game.Tap(nameof(CurrencyType.COINS));
        game.Play(0.3f);

        // The store's dialog opens over the shop, which stays open beneath it, so two titles could
        // show at once. Comparing the whole list of titles catches a second one.
        game.Tap(game.Widget<UI_IAP_Button>(button => button.iapType == UI_IAP_Button.IAPType.GOLD_1));
        game.Play(0.3f);
        Assert.Equal(["store_Title"], VisibleTitles(game));
        // The shop's tabs stand where the store's title hangs.
        Assert.False(game.Shows<ShopTab>());
        game.Tap("store_Buy");
        game.PlayUntil(() => game.Shows("multiReward_Close"));
        Assert.Equal(["multiReward_Title"], VisibleTitles(game));

        game.TakePack();
        Assert.Equal(["shop_Title"], VisibleTitles(game));
        Assert.True(game.Shows<ShopTab>());
    }

    [Fact]
    public void The_pages_tabs_tell_where_the_shop_stands_so_it_draws_no_scroll_bar_even_under_an_empty_offers_page()
    {
        using var game = TestGame.AtLevel(40);
        game.Screens.uI_Shop.OpenSpecialOffers();
        game.Play(1);
        Assert.True(game.Shows("shop_NoOffers"));

        // Two blank pages draw nothing of their own, so whatever the pager adds is its scroll bar.
        var list = new UiDrawList();
        // Counts the vertices of everything on screen before the extra pager exists; the same
        // count afterwards means that the pager drew nothing.
        Canvas.DrawAll(list);
        var before = list.Vertices.Length;
        // Two pages of 400 by 300 in a pager of that same size hold more than fits in view, which
        // is the case where a scroll bar would be called for.
        new Canvas("Pages", 200).Add(new Pager { new Widget().Sized(400, 300), new Widget().Sized(400, 300) }.Sized(400, 300));
        game.Play(0.1f);
        // Without clearing, the second drawing would be added to the first and the counts could
        // not be compared.
        list.Clear();
        Canvas.DrawAll(list);
        Assert.Equal(before, list.Vertices.Length);
    }

    [Fact]
    public void A_packs_amounts_group_their_thousands_as_the_language_does()
    {
        using var game = TestGame.AtLevel(10);
        game.Screens.uI_Settings.ChangeLanguage(Language.DE);
        game.Play(3);
        game.Tap(nameof(CurrencyType.COINS));
        game.Play(0.3f);

        game.Buy(UI_IAP_Button.IAPType.GOLD_1);
        game.PlayUntil(() => game.Shows("multiReward_Close"));

        Assert.True(game.ShowsText("3.000"));
        Assert.False(game.ShowsText("3000"));
    }

    /// <summary>
    /// Gives the titles' text keys, not their translated words, so the comparison holds in any
    /// language. Dialogs that are open but hide their title are left out.
    /// </summary>
    private static List<string?> VisibleTitles(TestGame game) =>
        [.. game.VisibleWidgets.OfType<Dialog>().Where(dialog => dialog.Title.IsVisible).Select(dialog => dialog.Title.Key)];

    [Fact]
    public void The_offers_page_lights_its_tab_before_any_offer_has_run()
    {
        using var game = TestGame.AtLevel(10);
        game.Screens.uI_Shop.OpenSpecialOffers();
        game.Play(0.5f);

        Assert.Equal("shop_Offers", game.Widget<ShopTab>(tab => tab.IsChosen).Name);
    }

    [Fact]
    public void Before_any_offer_has_run_no_drag_turns_to_the_offers_page_which_has_no_tab_then()
    {
        using var game = TestGame.AtLevel(2);
        var shop = game.Screens.uI_Shop;
        game.Tap(nameof(CurrencyType.DIAMONDS));
        game.Play(0.3f);

        // A drag to the right asks for the page before Diamonds, which is Offers. It must spring
        // back here, while OpenSpecialOffers below still reaches that page and lights its tab.
        game.Drag(Display.Center, Display.Center + new Vector2(350, 0));
        game.Play(1);

        Assert.Equal((ShopPage.Diamonds, "shop_Diamonds"), (shop.Page, game.Widget<ShopTab>(tab => tab.IsChosen).Name));
        shop.OpenSpecialOffers();
        game.Play(1);
        Assert.Equal((ShopPage.Offers, "shop_Offers"), (shop.Page, game.Widget<ShopTab>(tab => tab.IsChosen).Name));
        game.Tap("shop_Coins");
        game.Play(1);
        Assert.Equal(ShopPage.Coins, shop.Page);
    }

    [Fact]
    public void Tickets_cost_diamonds_and_too_few_lead_to_the_diamonds_page()
    {
        // The larger pack takes 27 of the 30 diamonds for 15 tickets and leaves 3. The smaller one
        // costs 10, so the second purchase fails and turns the shop to Diamonds with its notice.
        using var game = TestGame.AtLevel(20, player => player.Diamonds = 30).With(Resource.Ticket0, 0);
        game.Tap(nameof(CurrencyType.TICKETS));
        game.Play(0.3f);

        game.TapTwice("TicketPack1");
        game.TapTwice("TicketPack0");
        game.Play(1);

        Assert.Equal((15, 3), (game.Stock(Resource.Ticket0), game.Player.Diamonds));
        Assert.Equal((ShopPage.Diamonds, true), (game.Screens.uI_Shop.Page, game.Shows("shop_NotEnoughDiamonds")));
    }

    /// <summary>The tickets fly to their counter under the shop, so it is the button that shows the purchase under way.</summary>
    [Fact]
    public void A_ticket_pack_answers_its_press_at_once_and_a_press_before_the_tickets_land_buys_nothing_more()
    {
        using var game = TestGame.AtLevel(20, player => player.Diamonds = 100).With(Resource.Ticket0, 0);
        game.Tap(nameof(CurrencyType.TICKETS));
        game.Play(0.3f);
        // The button is fetched once and kept, so that its state can be followed through the
        // purchase and the tickets' flight.
        var buy = (Button)game.Widget("TicketPack0");

        game.TapTwice(buy);
        Assert.False(buy.Interactable);
        // This second double tap falls on the disabled button. The sums below allow for one
        // purchase only: 5 tickets for 10 diamonds.
        game.TapTwice(buy);
        Assert.Equal((5, 90), (game.Stock(Resource.Ticket0), game.Player.Diamonds));

        // The button wakes only once the tickets have landed, so no flying icon may be left, and
        // the next purchase goes through as usual.
        game.PlayUntil(() => buy.Interactable);
        Assert.False(game.Shows<FlyingIcon>());
        game.TapTwice(buy);
        Assert.Equal((10, 80), (game.Stock(Resource.Ticket0), game.Player.Diamonds));
    }

    [Fact]
    public void Rare_tickets_are_changed_into_plain_ones_when_the_farm_is_set_up()
    {
        // One plain ticket and four rare ones become 15 plain ones, so the rare ones are worth 14
        // together. Only this sum is checked, not the rate of each kind.
        using var game = TestGame.AtLevel(20).With(Resource.Ticket0, 1).With(Resource.Ticket1, 2).With(Resource.Ticket2, 1).With(Resource.Ticket3, 1);

        game.TravelTo(SO_NPCFarm.MikeId);

        Assert.Equal([15, 0, 0, 0], new[] { Resource.Ticket0, Resource.Ticket1, Resource.Ticket2, Resource.Ticket3 }.Select(game.Stock));
        Assert.Equal(15, game.Screens.TicketCounter.Shown);
    }

    [Fact]
    public void Without_a_price_for_the_first_pack_no_page_opens()
    {
        var cloud = new MemoryCloud();
        // The bundle list is put in the cloud before the game starts, as the setup hands it over.
        // An empty list leaves the coin pack without a price, and the tap brings the offline
        // notice instead of the shop.
        cloud.Config[ConfigManager.ALL_SHOP_BUNDLES] = "[]";
        using var game = TestGame.AtLevel(5, setup: new TestSetup { Cloud = cloud });

        game.Tap(nameof(CurrencyType.COINS));

        Assert.Equal((false, true), (game.Shows<UI_Shop>(), game.Shows("popUpOffline_desc")));
    }

    [Theory]
    [InlineData(Language.English, ",", "$1.99")]
    [InlineData(Language.DE, ".", "1,99 $")]
    [InlineData(Language.FR, "\u00A0", "1,99 $")]
    public void The_shops_amounts_and_prices_are_written_as_the_language_does(Language language, string separator, string price)
    {
        using var game = TestGame.AtLevel(20);
        game.Screens.uI_Settings.ChangeLanguage(language);
        game.Play(3);
        game.Tap(nameof(CurrencyType.DIAMONDS));
        game.Play(1);

        // Keeps texts of four digits or more that hold only digits and any of the three
        // separators. An ungrouped amount or one with another language's separator therefore stays
        // in the list and fails below, instead of being passed over.
        var amounts = game.Widgets<PackCard>().SelectMany(card => card.Branch().OfType<Label>()).Select(label => label.Text)
            .Where(text => text.Count(char.IsDigit) >= 4 && text.All(c => char.IsDigit(c) || c is ',' or '.' or '\u00A0')).ToList();
        // Assert.All accepts an empty list, so this makes sure that there is something to check.
        Assert.NotEmpty(amounts);
        // With "." as the separator 3.000 matches, while 3,000 and 3000 do not. The escape matters
        // because a bare dot in a pattern would match any character.
        Assert.All(amounts, text => Assert.Matches($"^[0-9]{{1,3}}({System.Text.RegularExpressions.Regex.Escape(separator)}[0-9]{{3}})+$", text));
        Assert.True(game.ShowsText(price));

        // The store's own dialog writes the price as the shop does, whatever the device's way.
        int Written() => game.Widgets<Label>().Count(label => label.Text == price);
        // The shop may already show this price, so the count is taken before the dialog opens;
        // exactly one label more must be the dialog's own.
        var inShop = Written();
        game.Tap(game.Widget<UI_IAP_Button>(button => button.iapType == UI_IAP_Button.IAPType.GEM_1));
        game.Play(0.3f);
        Assert.True(game.Shows("store_Buy"));
        Assert.Equal(inShop + 1, Written());
    }
}
