namespace Quillmoor.Engine;

/// <summary>
/// Widgets that fill the whole screen with opaque paint while they are fully seen, such as a bank of clouds. Behind one of them
/// the world is still gathered, so that whatever it will show gets ready, but it is not drawn: nobody could see it.
/// </summary>
public static class WorldCover
{
    private static List<Widget> Covers => Runtime.Current.State<Shared>().Covers;

    /// <param name="cover">Must cover the screen and paint every pixel of it opaquely whenever it and its parents are fully seen.</param>
    public static void Add(Widget cover)
    {
        var covers = Covers;
        covers.RemoveAll(static cover => !cover.IsAlive);
        covers.Add(cover);
    }

    /// <summary>Whether a cover hides the world in this frame.</summary>
    public static bool HidesWorld
    {
        get
        {
            var covers = Covers;
            covers.RemoveAll(static cover => !cover.IsAlive);
            return covers.Exists(static cover => cover.IsActive && IsOpaque(cover));
        }
    }

    private static bool IsOpaque(Widget cover)
    {
        for (Widget? widget = cover; widget != null; widget = widget.Parent)
        {
            if (widget.Alpha < 1)
            {
                return false;
            }
        }
        return true;
    }

    private sealed class Shared
    {
        public List<Widget> Covers { get; } = [];
    }
}
