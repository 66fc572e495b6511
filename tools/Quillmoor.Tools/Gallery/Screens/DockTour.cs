/*
 * Follows one ship from arrival through loading and departure to the next ship, then opens the
 * points sign. The steps share one game, so a stop depends on the taps before it.
 */
using Quillmoor.Workbench;

namespace Quillmoor.Tools;

public sealed class DockTour : IScreenTour
{
    public TestGame Start(TestSetup setup) => TestGame.AtLevel(36, player => player.GRID_ELE.GridEleDock!.shipPoints = 148, setup);

    public IEnumerable<string> Walk(TestGame game)
    {
        game.LookAt(game.Dock.Position);
        game.Play(2.5f);
        yield return "sailing-in";
        game.Open(game.Dock);
        yield return "arriving";
        game.WaitForShip();
        game.Tap("dock_Send");
        yield return "cast-off";
        game.Tap("dock_Stay");
        // Stocks 60 of whatever the first order asks for, so that crate 0 can be filled whichever
        // good it is.
        game.With(game.Dock.Record.Orders[0].OrderRequirement.Resource_Def, 60).FillCrate(0);
        game.Tap("Crate5");
        game.Play(2);
        yield return "cargo";
        game.Tap("Close");
        yield return "moored";
        game.LoadShip();
        game.Tap("dock_Send");
        game.Play(1.2f);
        yield return "bonus";
        // Coarse frames of 0.2 seconds cover the 30 seconds in about 150 steps.
        game.Play(30, frameSeconds: 0.2f);
        game.Open(game.Dock);
        yield return "next-ship";
        game.Tap("Close");
        game.Tap(game.Dock.Node.Descendant("PointsSign")!);
        yield return "points";
    }
}
