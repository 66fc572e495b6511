/*
 * Shows animal pens with goods waiting, hungry and at work.
 */
using Quillmoor.Workbench;

namespace Quillmoor.Tools;

public sealed class PensTour : IScreenTour
{
    public IEnumerable<string> Walk(TestGame game)
    {
        game.LookAt(game.Coop.Position);
        game.Play(1);
        yield return "eggs-waiting";
        game.Open(game.Coop);
        yield return "ready";
        game.Collect(game.Coop);
        game.Open(game.Coop);
        yield return "hungry";
        var pasture = game.Element<ResGenContainerFacility>(GridElement.CowPasture);
        // The pasture is emptied before it is fed, the same collecting that leaves the coop hungry
        // above.
        game.Collect(pasture);
        game.Feed(pasture);
        game.Play(3);
        yield return "working";
    }
}
