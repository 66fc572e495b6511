/*
 * Shows the live events in two halves that share one game: the fair and tools roadmaps, then a
 * harvest competition that is won and a second one that brings no prize.
 */
using Quillmoor.Workbench;

namespace Quillmoor.Tools;

public sealed class LiveEventsTour : IScreenTour
{
    private static readonly string[] Rivals = ["Clover Hill", "Willowbrook Meadows", "Two Ducks", "Bramble End", "Sunny Acre", "Old Mill", "Fox Hollow", "Honey Pot"];

    /// <summary>
    /// The clock moves before the game is created, so the game already starts on the new day.
    /// </summary>
    public TestGame Start(TestSetup setup)
    {
        // A Friday, on which all three events run.
        setup.Clock.Now += TimeSpan.FromDays(2);
        return TestGame.AtLevel(12, setup: setup).GoOnline();
    }

    /// <summary>
    /// Both halves are iterators, so Competition does nothing until Roadmaps has run to its end.
    /// </summary>
    public IEnumerable<string> Walk(TestGame game) => Roadmaps(game).Concat(Competition(game));

    private static IEnumerable<string> Roadmaps(TestGame game)
    {
        game.LookAt(FarmMap.FairHousePlace);
        yield return "tent";
        game.Tap("FairRoadmap");
        yield return "fair";
        game.Tap("Close");
        game.Tap("ToolsRoadmap");
        game.BuyStep(0);
        game.BuyStep(1);
        game.Play(3, frameSeconds: 0.1f);
        yield return "tools";
        // Steps count from zero, so seven bought leaves step 7 as the next one. The panel is
        // closed and opened again to show the changed count.
        game.Player.CurrentRoadmaps![typeof(ToolsRoadmap)].StepsBought = 7;
        game.Tap("Close");
        game.Tap("ToolsRoadmap");
        game.Play(4, frameSeconds: 0.1f);
        yield return "tools-last";
        game.BuyStep(7);
        game.Play(3, frameSeconds: 0.1f);
        yield return "finished";
        game.Tap("Close");
    }

    private static IEnumerable<string> Competition(TestGame game)
    {
        foreach (var (index, name) in Rivals.Index())
        {
            // Integer division spreads the rivals over 130, 65, 43, 32, 26, 21, 18 and 16, so the
            // 72 scored below falls between the first two.
            game.AddCompetitor(name, 130 / (index + 1));
        }
        game.OpenCompetition();
        game.Score(72);
        game.Play(2, frameSeconds: 0.1f);
        yield return "running";
        game.Tap("harvest_Rules");
        yield return "rules";
        game.Tap("shell_Back");
        game.Skip(TimeSpan.FromHours(52));
        yield return "waiting";
        game.Skip(TimeSpan.FromHours(12));
        yield return "won";
        game.Tap("Close");
        yield return "reward-ready";
        // For the second competition the rivals all get 200 and the tour scores nothing, which
        // leads to the stop without a prize.
        Array.ForEach(Rivals, name => game.AddCompetitor(name, 200));
        game.OpenCompetition();
        yield return "no-prize";
    }
}
