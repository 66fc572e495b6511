/*
 * Runs the tours in turn, gathers the type of each screen they bring up, and fails with the names
 * of the game's concrete screen classes that none of them reached.
 */
using Quillmoor.Tools;

namespace Quillmoor.Game.Tests;

public sealed class TourCoverageTests
{
    /// <summary>Shown only for the frames in which a mini-game's scene loads.</summary>
    private static readonly Type[] Fleeting = [typeof(CanvasMiniGamesBlockLoad)];

    [Fact]
    public void Every_screen_of_the_game_is_visited_by_some_tour()
    {
        var seen = new HashSet<Type>();
        foreach (var tour in ScreenTours.All)
        {
            ScreenTours.Run(tour, Language.English, (game, _) => seen.UnionWith(game.Widgets<Screen>().Select(screen => screen.GetType())));
        }

        // Found by reflection, so a newly written screen fails here until a tour shows it or
        // Fleeting lists it.
        var unseen = typeof(GameControl).Assembly.GetTypes()
            .Where(type => type.IsClass && !type.IsAbstract && type.IsAssignableTo(typeof(Screen)) && !seen.Contains(type) && !Fleeting.Contains(type))
            .Select(type => type.FullName).Order();
        Assert.Empty(unseen);
    }
}
