/*
 * Lays straight runs of fence, and closes them into a square with Enclose, which takes any run and
 * post as delegates. Each run spaces its pieces evenly from the length it is given, and leaves the
 * corner posts to Enclose.
 */
namespace Quillmoor.Art;

/// <summary>Runs of fence. Each lies along x, centred on the pen.</summary>
internal static class Fencing
{
    /// <summary>Lays a run along each side of a square and a post on each corner.</summary>
    public static void Enclose(this MeshBuilder m, double side, Action<MeshBuilder, double> run, Action<MeshBuilder> post)
    {
        foreach (var edge in m.Around(4, side / 2))
        {
            run(edge, side);
            // Posting only the positive end of each edge gives one post per corner; posting both
            // ends would double them.
            post(edge.At(side / 2, 0, 0));
        }
    }

    public static void Post(this MeshBuilder m, Color color, double height = 5, double width = 1.4) =>
        m.Box(color, (0, 0, 0), (width, height, width)).Taper(color.Shade(1.1f), (0, height, 0), (width + 0.3, 0.7, width + 0.3), 0.4, 0.4);

    public static void Rails(this MeshBuilder m, Color color, double length, int posts = 0)
    {
        m.Box(color, (0, 1.3, 0), (length, 0.8, 0.5)).Box(color, (0, 3.1, 0), (length, 0.8, 0.5));
        // A length of 12 with 2 posts gives a spacing of 4, so they stand at x = -2 and 2, clear
        // of the ends.
        foreach (var post in m.Row(posts, length / (posts + 1)))
        {
            post.Box(color.Shade(0.9f), (0, 0, 0), (1, 4.6, 1));
        }
    }

    public static void Pickets(this MeshBuilder m, Color color, double length, double height = 4.2)
    {
        // The spacing is stretched to fit a whole count: length 7 gives 4 pickets, 1.75 apart.
        // Length must exceed 1, or the count rounds to 0.
        var count = (int)Math.Round(length / 2);
        m.Box(color.Shade(0.9f), (0, height * 0.5, 0), (length, 0.6, 0.3));
        foreach (var picket in m.Row(count, length / count))
        {
            picket.Near.Prism(color, (0, 0, 0), 0.5, (-0.55, 0), (-0.55, height - 0.7), (0, height), (0.55, height - 0.7), (0.55, 0));
            picket.Far.Sheet(color, (-0.6, 0, 0), (-0.6, height, 0), (0.6, height, 0), (0.6, 0, 0));
        }
    }

    public static void DryStones(this MeshBuilder m, double length)
    {
        m.Far.Box(Stone, (0, 0, 0), (length, 3.2, 2));
        foreach (var (left, right, row) in Walling.Courses(length, (int)Math.Round(length / 3.4), 2))
        {
            // The upper course is 0.3 shallower, so the wall narrows as it rises.
            var (width, depth) = (right - left, m.Vary(2, 2.4) - row * 0.3);
            m.Near.Taper(Color.Lerp(Stone, Granite, (float)m.Vary(0, 0.7)), ((left + right) / 2, row * 1.6, 0),
                (width, m.Vary(1.6, 1.9), depth), width - 0.5, depth - 0.5);
        }
    }
}
