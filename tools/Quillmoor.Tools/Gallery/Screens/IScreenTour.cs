using Quillmoor.Workbench;

namespace Quillmoor.Tools;

/// <summary>
/// A walk through one feature's screens. The gallery photographs every stop, and the tests read every stop in all nine languages,
/// so a tour finds widgets by name and never by their text.
/// </summary>
public interface IScreenTour
{
    TestGame Start(TestSetup setup) => TestGame.AtLevel(20, setup: setup);

    /// <summary>Brings up one screen after another in a believable state, and yields a name for each.</summary>
    IEnumerable<string> Walk(TestGame game);
}

public static class ScreenTours
{
    public static IEnumerable<Type> All => typeof(ScreenTours).Assembly.GetTypes()
        .Where(type => type.IsClass && !type.IsAbstract && type.IsAssignableTo(typeof(IScreenTour)))
        .OrderBy(type => type.Name);

    public static void Run(Type tourType, Language language, Action<TestGame, string> atStop) => Run(tourType, language, null, atStop);

    /// <summary>Walks the tour in every language and gathers, in order, what <paramref name="faultsAt"/> finds at each stop.</summary>
    public static SortedSet<string> FaultsInEveryLanguage(Type tourType, Func<TestGame, string, Language, IEnumerable<string>> faultsAt)
    {
        var faults = new SortedSet<string>();
        foreach (var language in Enum.GetValues<Language>())
        {
            Run(tourType, language, (game, stop) => faults.UnionWith(faultsAt(game, stop, language)));
        }
        return faults;
    }

    /// <param name="pixels">The window's size; the workbench's own without one.</param>
    public static void Run(Type tourType, Language language, Vector2? pixels, Action<TestGame, string> atStop)
    {
        var tour = (IScreenTour)Activator.CreateInstance(tourType)!;
        var setup = new TestSetup { Prepare = _ => Preferences.Set(PreferenceKeys.Language, (int)language) };
        using var game = tour.Start(pixels is { } size ? setup with { WindowPixels = size } : setup);
        foreach (var stop in tour.Walk(game))
        {
            // Lets whatever has just opened finish popping in.
            game.Play(0.3f);
            atStop(game, stop);
        }
    }
}
