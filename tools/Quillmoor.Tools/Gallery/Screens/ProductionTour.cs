/*
 * Follows goods from field, fruit tree and bakery to mastery stars and a new building site. Stops
 * under an open fan of icons are taken with the press still held, so the matching Release comes
 * after the yield.
 */
using Quillmoor.Workbench;

namespace Quillmoor.Tools;

public sealed class ProductionTour : IScreenTour
{
    public IEnumerable<string> Walk(TestGame game)
    {
        var field = game.FieldAt(44, 53);
        game.Open(field);
        yield return "ripe-field";
        game.Reap(field);
        game.Open(field);
        game.Press(game.FanIcon("Corn"));
        yield return "seeds";
        // Carrying the held corn icon to the field and letting go there sows it.
        game.MoveTo(field.Position);
        game.Release();
        game.Open(field);
        yield return "growing";

        var tree = game.Element<GatheringFacility>(GridElement.AppleTree);
        game.Open(tree);
        yield return "fruit";

        // Picks until the tree becomes a stump, skipping a minute more than the growing time so
        // that the next fruit is ripe; a time of 60 skips 61 minutes.
        while (!tree.IsStump)
        {
            game.PickFruit(tree);
            game.Skip(TimeSpan.FromMinutes(tree.Data.ProductionData.TimeToProduce + 1));
        }
        game.Open(tree);
        yield return "stump";

        var bakery = game.Element<ProductionBuilding>(GridElement.Bakery);
        game.With(Resource.Wheat, 20).Make(Resource.Bread, bakery);
        game.Make(Resource.CornBread, bakery);
        game.Press(game.FanIcon("Cookie"));
        yield return "recipes";
        game.Release();
        // A single tap only brings up the request for a second one, which is the state wanted
        // here.
        game.Tap("FinishNow");
        yield return "tap-again";

        game.Press(game.FanIcon("Bread"));
        yield return "top-recipe";
        game.Release();
        game.Tap("Mastery");
        yield return "mastery";

        // The diamonds must cover the remaining stars, because the loop ends only when the buy
        // button is gone.
        game.Player.Diamonds += 1000;
        while (game.Shows("BuyStar"))
        {
            game.TapTwice("BuyStar");
        }
        yield return "mastery-complete";
        game.Tap("Close");
        game.Skip(TimeSpan.FromMinutes(3));
        yield return "goods-waiting";

        game.Player.Coins += 100_000;
        var site = game.Buy(GridElement.FeedMill)!;
        yield return "construction-site";
        game.Open(site);
        yield return "construction";
    }
}
