/*
 * Builds a small fairground, plays a booth's mini-game, then goes through the debug options and
 * the big top back home. It ends on the advert test screen.
 */
namespace Quillmoor.Tools;

/// <summary>The prototypes, and the testers' panel.</summary>
public sealed class FairTour : IScreenTour
{
    public TestGame Start(TestSetup setup) => TestGame.AtTheFair(20, setup);

    public IEnumerable<string> Walk(TestGame game)
    {
        // This booth is left as a building site for the grounds stop, while the next one is
        // finished at once so that it can be opened and played.
        var site = game.Buy(GridElement.Booth_Test2, new GridCell(52, 38))!;
        var booth = (FunfairBooth)game.Buy(GridElement.Booth_Test1, new GridCell(47, 38))!;
        booth.InstantBuildCallback();
        game.Buy(GridElement.Ornament_FunFair_01, new GridCell(45, 41));
        foreach (int x in new[] { 46, 47, 48 })
        {
            game.Buy(GridElement.Ornament_FunFair_02, new GridCell(x, 43));
        }

        game.Open(site);
        yield return "grounds";
        game.Open(booth);
        yield return "booth";
        game.Tap("fair_Play");
        game.Play(1);
        yield return "mini-game";
        game.Tap("fair_RewardA");
        game.Play(1);
        game.RunDebugOption("Resources RawMaterials", "+5 good_Corn");
        yield return "debug-options";
        game.RunDebugOption("Prototypes", "Boosters");
        yield return "boosters";
        game.Tap("Close");
        game.Tap("FairHome");
        // Boot is evaluated before the argument of LookAt, so Fair_Fake is looked up in the newly
        // booted game.
        game.Boot().LookAt(game.Find<Fair_Fake>().Node.Position);
        yield return "big-top";
        game.RunDebugOption("Video Rewards", "Local Ads Test Suite");
        yield return "advert-test";
    }
}
