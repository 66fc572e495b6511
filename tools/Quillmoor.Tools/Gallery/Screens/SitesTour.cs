/*
 * Leads a level 27 game through the repair of a mine and then the upgrade of a fishing spot, with
 * a stop at the states between. Ruin adjusts the player before the game starts, and the rest of
 * the walk builds on that, step upon step.
 */
using Quillmoor.Workbench;

namespace Quillmoor.Tools;

public sealed class SitesTour : IScreenTour
{
    public TestGame Start(TestSetup setup) => TestGame.AtLevel(27, Ruin, setup);

    public IEnumerable<string> Walk(TestGame game)
    {
        var mine = game.Element(GridElement.Mine);
        game.Open(mine);
        yield return "repair";
        game.Tap("Repair");
        // One hour leaves the repair under way, and the day skipped further down completes it.
        game.Skip(TimeSpan.FromHours(1));
        game.Open(mine);
        yield return "under-repair";
        game.Screens.Hide();
        game.Skip(TimeSpan.FromDays(1));
        yield return "repaired";
        game.Open(mine);
        game.Open(mine);
        yield return "tools";
        game.Drag(game.FanIcon("Shovel"), mine);
        game.Play(1);
        yield return "ores";

        game.Open(game.Element(GridElement.LobsterSpot));
        yield return "locked";
        game.Tap("Close");
        var spot = game.Element<UpgradeableProducer>(GridElement.FishingSpot);
        game.Open(spot);
        game.Tap("LevelUp");
        yield return "level-up";
        game.Tap("Repair");
        game.Open(spot);
        game.TapTwice("FinishNow");
        // The index from the end picks the last generator, however many the spot has.
        game.Tap(spot.ResourceGeneratorAuto[^1]);
        yield return "rods";
    }

    private static void Ruin(PlayerData player)
    {
        (player.Coins, player.Diamonds) = (50_000, 300);
        player.GRID_ELE.GridEleInstantProducer.Purchased = false;
    }
}
