/*
 * Shows the storage side of a farm: missing goods, the barn and its upgrade, a silo being moved
 * and a harvest without room. It declares no Start and so uses the one that the interface
 * supplies.
 */
using Quillmoor.Workbench;

namespace Quillmoor.Tools;

public sealed class StorageTour : IScreenTour
{
    public IEnumerable<string> Walk(TestGame game)
    {
        game.Screens.ShowResourcesRequiredPopUp(
            InsufficientResRequestType.Regular, [new(Data_Manager.instance.Good(Resource.Soybean), 4)], () => { }, () => { });
        game.Play(0.3f);
        // The first tap on accept leaves the dialog open, which is why it can still be closed
        // after the stop.
        game.Tap("insuffRes_AcceptBtn");
        game.Play(0.3f);
        yield return "missing-goods-tap-again";
        game.Tap("Close");

        game.With(Resource.Bolt, 40).With(Resource.Plank, 0).Open(game.Element(GridElement.Barn));
        game.Play(0.5f);
        yield return "barn";
        game.Tap("storage_Upgrade");
        game.Play(0.5f);
        yield return "upgrade";
        game.Tap("AboutUpgrades");
        yield return "where-supplies-are";
        game.Tap("storageGuide_Next");
        yield return "what-supplies-do";
        game.Tap("Close");
        game.Tap("Close");
        game.Hold(game.Element(GridElement.Silo));
        yield return "moving";
        game.Release();
        // The stock is raised before the reaping, so that the harvest meets a full store.
        game.With(Resource.Wheat, 900).Reap(game.FieldAt(44, 53));
        yield return "full";
    }
}
