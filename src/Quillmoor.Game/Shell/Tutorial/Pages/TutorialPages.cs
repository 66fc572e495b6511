/*
 * Maps a page number to a newly built page on each call. A number without an arm throws rather
 * than giving null, so callers must ask only for those listed.
 */
namespace Quillmoor.Shell;

public static class TutorialPages
{
    /// <summary>Pages 7 and 8, on storage, are the <see cref="StorageGuide"/>'s.</summary>
    public static TutorialInfo Create(int number) => number switch
    {
        0 => new ReapingPage(),
        1 => new SowingPage(),
        2 => new SeedPage(),
        3 => new BuyingPage(),
        4 => new FeedingPage(),
        5 => new CollectingPage(),
        6 => new BakingPage(),
        9 => new MovingPage(),
        _ => throw new ArgumentOutOfRangeException(nameof(number), number, "The tutorial has no such page."),
    };
}
