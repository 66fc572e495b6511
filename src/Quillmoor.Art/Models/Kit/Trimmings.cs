/*
 * Draws small decorations at a pen, from bunting and balloons to coins, bows and signs. Most
 * shapes are a profile that is extruded or turned about an axis, and Coin reuses Star for its
 * relief. Pennant and Balloons put their moving pieces in a named part with an endless motion,
 * while what is drawn on the plain pen stays still. The methods return the pen they were given so
 * that calls chain, except Signpost, which returns one on the board.
 */
namespace Quillmoor.Art;

/// <summary>Flags, balloons and signs.</summary>
internal static class Trimmings
{
    /// <summary>
    /// Bunting and Balloons step through these by index modulo the length, so the order here is the
    /// order of colours along a line or round a bunch.
    /// </summary>
    public static readonly Color[] Festive = [Red, Yellow, Aqua, Lime, Pink, Orange];

    /// <summary>A sagging line of pennants.</summary>
    public static MeshBuilder Bunting(this MeshBuilder m, Xyz from, Xyz to, double sag = 1.2)
    {
        var count = (int)Math.Max(2, Math.Round(Vector3.Distance(from, to) / 2.2));
        // A parabola that is 0 at both ends and equals the sag in the middle: with a sag of 1.2, a
        // quarter of the way along hangs 0.9 lower.
        Vector3 Point(double share) => Vector3.Lerp(from, to, (float)share) - Vector3.UnitY * (float)(sag * 4 * share * (1 - share));

        for (var i = 0; i < count; i++)
        {
            var (left, right) = (Point((double)i / count), Point((i + 1.0) / count));
            m.Swaying(0.015).Sheet(Festive[i % Festive.Length], left, right, (left + right) / 2 - Vector3.UnitY * 2.1f);
        }
        return m;
    }

    public static MeshBuilder Pennant(this MeshBuilder m, Color color, double height = 6)
    {
        m.Cylinder(White, (0, 0, 0), 0.25, height, 4).Ball(Gold, (0, height + 0.2, 0), 0.5, 0);
        // The part begins at the top of the pole, so the flag turns about its hoist and the pole
        // keeps still.
        m.At(0, height - 0.3, 0).Part("Pennant").Always(Swing((0, 22, 0), 1.7, m.Vary(0, 1)))
            .Sheet(color, (0, 0, 0), (4.4, -1.2, 0), (0, -2.4, 0));
        return m;
    }

    /// <summary>A bunch of balloons tied to the pen.</summary>
    public static MeshBuilder Balloons(this MeshBuilder m, int count = 3, double height = 9)
    {
        // The part's origin is the knot, so the strings swing about it together with their
        // balloons.
        var bunch = m.Part("Balloons").Always(Swing((4, 0, 0), 3.1), Swing((0, 0, 5), 2.3));
        foreach (var (index, tie) in bunch.Around(count).Index())
        {
            // Heights repeat after three: 9, 10.5 and 12 for the default, then 9 again.
            var top = height + index % 3 * 1.5;
            // The string ends 0.3 inside the balloon, whose lowest point is at top - 2.2, so no
            // gap shows.
            tie.Rod(White, (0, 0, 0), (0, top - 1.9, -2), 0.08, 3).Smooth.Tipped(Color.Lerp(Festive[index % Festive.Length], White, 0.25f))
                .Lathe(Festive[index % Festive.Length], (0, top, -2), 8, (0, -2.2), (1.3, -0.9), (1.75, 0.3), (1.25, 1.5), (0, 2));
        }
        return m;
    }

    /// <summary>A five-pointed star about the pen, facing front.</summary>
    public static MeshBuilder Star(this MeshBuilder m, Color color, double radius, double depth = 0.8) =>
        m.Prism(color, (0, 0, 0), depth,
            [.. Enumerable.Range(0, 10).Select(i => (Angle: Math.Tau * i / 10, Reach: i % 2 == 0 ? radius : radius * 0.48))
            .Select(point => (Math.Sin(point.Angle) * point.Reach, Math.Cos(point.Angle) * point.Reach))]);

    /// <summary>A heart about the pen, facing front.</summary>
    public static MeshBuilder Heart(this MeshBuilder m, Color color, double radius, double depth = 0.5)
    {
        // Only x and y are scaled, which keeps the depth independent of the radius.
        m.Scale(radius, radius, 1).Prism(color, (0, 0, 0), depth,
            (0, -1), (-0.9, 0), (-1, 0.5), (-0.7, 0.9), (-0.3, 0.9), (0, 0.55), (0.3, 0.9), (0.7, 0.9), (1, 0.5), (0.9, 0));
        return m;
    }

    /// <summary>A gold coin about the pen, facing front.</summary>
    public static MeshBuilder Coin(this MeshBuilder m, double radius)
    {
        // Each layer is thicker than the one around it, so it shows on both faces. For a radius of
        // 5 the gold reaches 0.6 from the middle, the orange 0.65 and the star 0.85.
        m.Pitch(-90).Cylinder(Gold, (0, -radius * 0.12, 0), radius, radius * 0.24, 12)
            .Cylinder(Orange, (0, -radius * 0.13, 0), radius * 0.76, radius * 0.26, 12);
        return m.Star(Yellow, radius * 0.62, radius * 0.34);
    }

    /// <summary>A cut gem that balances on its point.</summary>
    public static MeshBuilder Gem(this MeshBuilder m, Color color, double radius)
    {
        m.Mottled(0.1).Tipped(Color.Lerp(color, White, 0.55f))
            .Lathe(color, (0, 0, 0), 8, (0, 0), (radius, radius * 1.1), (radius * 0.6, radius * 1.6), (0, radius * 1.6));
        return m;
    }

    /// <summary>A ribbon bow about the pen, facing front.</summary>
    public static MeshBuilder Bow(this MeshBuilder m, Color color)
    {
        foreach (var side in m.BothSides)
        {
            side.Prism(color, (0, 0, 0), 1, (0, 0), (2.6, 2), (3.6, 1.4), (3.6, -0.8), (2.6, -1.3))
                .Prism(color.Shade(0.85f), (0, 0, 0), 0.5, (0, 0), (2.6, -3.4), (1.5, -3.2), (1, -4.2));
        }
        return m.Ball(color.Shade(1.1f), (0, 0, 0), 1.1, 1);
    }

    /// <summary>A board on a post. Gives the pen at the middle of the board's face.</summary>
    public static MeshBuilder Signpost(this MeshBuilder m, Color face, double width = 6, double height = 4.2, double post = 4)
    {
        // The panel lies 0.04 before the board's face at -0.3, so that the two surfaces don't
        // coincide.
        m.Box(DarkWood, (0, 0, 0.5), (0.9, post + height + 0.6, 0.7)).Box(Wood, (0, post, 0), (width, height, 0.6))
            .Panel(face, (0, post + 0.45, -0.34), width - 0.9, height - 0.9);
        return m.At(0, post + height / 2, -0.4);
    }
}
