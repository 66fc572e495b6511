/*
 * Fills the player's stall, reads the newspaper before and after adverts appear in it, and then
 * visits a neighbour's stall. It has no Start of its own, so it takes the interface's level 20 and
 * goes online as its first step.
 */
using Quillmoor.Workbench;

namespace Quillmoor.Tools;

public sealed class MarketTour : IScreenTour
{
    public IEnumerable<string> Walk(TestGame game)
    {
        game.GoOnline().With(Resource.Corn, 24);
        game.OpenStall();
        game.TapSlot(0);
        yield return "nothing-chosen";
        game.Tap("Close");
        game.ChooseForSale(Resource.Bread);
        yield return "new-sale";
        game.Tap("Close");
        game.Sell(Resource.Corn, advertise: true);
        game.Sell(Resource.Egg, slot: 1);
        game.Sell(Resource.Bread, slot: 2);
        // Slot 1 is bought by a computer-run farm, so the stall shows a sold slot beside the two
        // still on sale.
        GameControl.control.BuyMarketItemByNPC_Local(game.Slots[1]);
        yield return "stall";
        game.TapSlot(0);
        yield return "advertised";
        game.Tap("Close");
        game.TapSlot(2);
        yield return "advert-wait";
        // The first Close leaves the slot's dialog and the second leaves the stall, which brings
        // the sign into view.
        game.Tap("Close");
        game.Tap("Close");
        yield return "sign";

        game.Open(game.Element<MailBox>());
        yield return "front-page";
        game.Tap("Close");
        // Publishing waits until the front-page stop has been taken, so that stop shows the paper
        // without these adverts.
        PublishAdverts(game);
        game.Open(game.Element<MailBox>());
        game.Play(0.5f);
        yield return "newspaper";
        // The press is held through the fold stop, so the page is caught half turned; Release then
        // lets it finish.
        game.Press(new Vector2(1600, 130));
        game.MoveTo(new Vector2(1540, 150), frames: 5);
        yield return "fold";
        game.Release();
        game.Play(0.3f);
        yield return "last-page";
        game.Tap("Close");

        game.OpenStall();
        game.Tap("NextStall");
        // Waits both for the neighbour's farm and for its first slot to be tappable, since the
        // journey takes time.
        game.PlayUntil(() => GameControl.control.IsNPCFarm && game.CanTap("Slot0"));
        game.Play(1);
        game.TapSlot(0);
        game.Play(2);
        yield return "neighbour";
    }

    private static void PublishAdverts(TestGame game)
    {
        (string Seller, Resource Good, int Amount)[] sales =
        [
            ("Clover Hill", Resource.Carrot, 10), ("Willow Bend", Resource.CornBread, 2), ("Foxglove Farm", Resource.Axe, 1),
            ("Old Mill", Resource.Milk, 6), ("Sunny Acres", Resource.Apple, 4),
        ];
        foreach (var (i, (seller, good, amount)) in sales.Index())
        {
            // The index gives unique keys, rising publication times and seller levels of 9, 16,
            // 23, 30 and 37. The price is twice the good's coin reward times the amount, so ten
            // carrots cost twenty carrot rewards.
            game.Advertise($"advert{i}", new StrMarketItem
            {
                AdvertiserId = $"seller{i}", AdvertiserName = seller, AdvertiserLevel = 9 + 7 * i, PublicationTime = i,
                Resource = good, Amount = amount, Cost = 2 * amount * Data_Manager.instance.Good(good).CoinsRew,
            });
        }
    }
}
