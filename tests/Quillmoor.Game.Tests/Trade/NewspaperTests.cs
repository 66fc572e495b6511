/*
 * Puts adverts into the cloud, opens the mailbox's newspaper and checks which ones are printed and
 * which can be read on the page in view. Adverts are told apart by PublicationTime, which Sale
 * sets to a small number. They must be in the cloud before Open.
 */
namespace Quillmoor.Game.Tests.Trade;

public sealed class NewspaperTests : IDisposable
{
    private readonly TestGame game = TestGame.AtLevel(10).GoOnline();

    /// <summary>
    /// Evaluated afresh at each use. Adverts on other pages exist as widgets too, but only those
    /// that can be tapped count.
    /// </summary>
    private IEnumerable<long> Readable => game.Widgets<UI_Mailbox_Element>().Where(advert => game.CanTap(advert)).Select(advert => advert.currMarketItem.PublicationTime).Order();

    public void Dispose() => game.Dispose();

    [Fact]
    public void It_prints_24_of_the_latest_32_adverts_and_a_drag_turns_the_pages_both_ways()
    {
        for (int time = 1; time <= 40; time++)
        {
            game.Advertise($"advert{time}", Sale(time));
        }

        Open();
        // Of 40 adverts the latest 32 are 9 to 40, and the first 24 of those, 9 to 32, are
        // printed.
        Assert.Equal(Enumerable.Range(9, 24), game.Player.GRID_ELE.GridEleMailBox.MarketItems.Select(advert => (int)advert.PublicationTime));
        Assert.Equal([9, 10, 11, 12], Readable);

        Flick(from: 1400, to: 1340);
        Assert.Equal([13, 14, 15, 16], Readable);
        // A drag of 60 to the right from here leaves the page as it is; one of 500 turns it back.
        Flick(from: 400, to: 460);
        Assert.Equal([13, 14, 15, 16], Readable);
        Flick(from: 400, to: 900);
        Assert.Equal([9, 10, 11, 12], Readable);
        Assert.False(game.Shows("friendNotMigrated"));
    }

    [Fact]
    public void It_leaves_out_the_readers_own_adverts_and_forged_ones()
    {
        // The others each differ from a good advert in one respect: the reader's own id, an id
        // that is a path, an unknown resource, too high a price, or an amount that is no number.
        game.Advertise("honest", Sale(1));
        game.Advertise("own", Sale(2) with { AdvertiserId = game.UserId });
        game.Advertise("path", Sale(3) with { AdvertiserId = "../someone" });
        game.Advertise("unknown", Sale(4) with { Resource = (Resource)987654 });
        game.Advertise("dear", Sale(5) with { Cost = 100_000 });
        game.Cloud.SetJson($"{CloudPaths.Adverts}/garbled", """{ "PublicationTime": 6, "Amount": "many" }""");

        Open();

        Assert.Equal([1], Readable);
    }

    private static StrMarketItem Sale(long time) =>
        new() { AdvertiserId = "seller", AdvertiserName = "Seller", PublicationTime = time, Resource = Resource.Egg, Amount = 2, Cost = 3 };

    private void Open()
    {
        game.Open(game.Element<MailBox>());
        // Gives the paper time to open before its adverts are read.
        game.Play(0.6f);
    }

    /// <summary>
    /// Drags level at a height of 700, then waits for the page to settle.
    /// </summary>
    private void Flick(float from, float to)
    {
        game.Drag(new Vector2(from, 700), new Vector2(to, 700));
        game.Play(0.4f);
    }
}
