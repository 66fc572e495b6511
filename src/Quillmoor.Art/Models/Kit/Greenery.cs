/*
 * Draws plants, blooms, rocks and flat ground patches as extensions on a pen. Larger plants are
 * put together from smaller pieces: Shrub from Foliage, Flower and LilyPad from Bloom, Reeds from
 * Tuft. Effects such as roughness, mottling or swaying are set on a derived pen, and the methods
 * mostly hand back the plain one, so that these do not leak into what the caller chains next.
 * Sizes vary through the pen's Vary, so two plants from the same call can differ.
 */
namespace Quillmoor.Art;

/// <summary>Foliage, flowers and stones.</summary>
internal static class Greenery
{
    /// <summary>A lump of foliage, darker below and sunlit on top, and plainer when far.</summary>
    public static MeshBuilder Foliage(this MeshBuilder m, Color color, Xyz centre, double radius, double flatten = 0.88)
    {
        var pen = m.Rough(0.07).Mottled(0.035).Tipped(Color.Lerp(color, Yellow, 0.22f).Shade(1.08f));
        // Only lumps with a radius above 2.6 get the finer ball up close; the far version is a
        // tenth larger and keeps the coarse one.
        pen.Near.Ball(color.Shade(0.74f), centre, (radius, radius * flatten, radius), radius > 2.6 ? 2 : 1);
        pen.Far.Ball(color.Shade(0.74f), centre, (radius * 1.1, radius * flatten * 1.1, radius * 1.1), 1);
        return m;
    }

    public static MeshBuilder Shrub(this MeshBuilder m, double radius = 2.4, Color? blooms = null)
    {
        // The centre is 0.7 of the radius up and the ball reaches 0.88 down, so the shrub sinks a
        // little into the ground and shows no gap.
        m.Foliage(Green, (0, radius * 0.7, 0), radius);
        if (blooms is { } paint)
        {
            foreach (var spot in m.Near.Around(5, radius * 0.68))
            {
                spot.Ball(paint, (0, radius * m.Vary(1, 1.4), 0), radius * 0.26, 0);
            }
        }
        return m;
    }

    /// <summary>An open bloom about the pen, facing up.</summary>
    public static MeshBuilder Bloom(this MeshBuilder m, Color petals, double radius, Color? heart = null, int count = 5)
    {
        // Sized so that the petals nearly close the ring whatever the count: together they are 4.2
        // radii wide, where the circle at 0.68 of the radius measures about 4.27.
        var half = radius * 2.1 / count;
        foreach (var petal in m.Around(count))
        {
            petal.Face(petals, (0, 0, 0), (half, radius * 0.15, -radius * 0.68), (0, radius * 0.2, -radius),
                (-half, radius * 0.15, -radius * 0.68));
        }
        return m.Lathe(heart ?? Gold, (0, radius * 0.1, 0), count, (radius * (count > 6 ? 0.5 : 0.3), 0), (0, radius * 0.2));
    }

    public static MeshBuilder Flower(this MeshBuilder m, Color petals, double height = 2.2, double radius = 1)
    {
        var plant = m.Swaying(0.06).Lathe(Moss, (0, 0, 0), 3, (0.2, 0), (0.1, height));
        // Only the bloom is tilted and swaying with its stem; the caller gets the upright pen
        // back.
        plant.Leaf(Green, (0, 0, 0), (radius * 1.2, height * 0.5, 0.3), radius * 0.7).At(0, height, 0).Pitch(-15).Bloom(petals, radius);
        return m;
    }

    /// <summary>Blades that fan out from one root.</summary>
    public static MeshBuilder Tuft(this MeshBuilder m, Color color, int blades, double height, double spread, double width = 0.6)
    {
        // The random yaw keeps neighbouring tufts from all pointing the same way.
        foreach (var blade in m.Swaying(0.07).Yaw(m.Vary(0, 360)).Around(blades))
        {
            blade.Leaf(color, (0, 0, 0), (0, height * m.Vary(0.8, 1.1), -spread), width, arch: spread * 0.3);
        }
        return m;
    }

    /// <summary>A box of flowers that stands on the pen.</summary>
    public static MeshBuilder Planter(this MeshBuilder m, Color color, double width, params Color[] blooms)
    {
        m.Taper(color, (0, 0, 0), (width - 0.5, 1.3, 1.3), width, 1.7).Taper(Moss, (0, 1.3, 0), (width - 0.2, 0.7, 1.5), width - 0.8, 0.8);
        // A width of 5 gives 4 flowers, 1.15 apart.
        var count = (int)Math.Round(width / 1.3);
        foreach (var (index, spot) in m.Row(count, (width - 0.4) / count).Index())
        {
            // Colours repeat in turn, so at least one is needed: with none, the remainder would
            // divide by zero. Odd flowers sit 0.3 higher and 0.4 further back, which breaks up the
            // row.
            spot.Ball(blooms[index % blooms.Length], (0, 2.1 + index % 2 * 0.3, index % 2 * 0.4 - 0.3), 0.75, 0);
        }
        return m;
    }

    /// <summary>A rock that is half sunk into the ground.</summary>
    public static MeshBuilder Boulder(this MeshBuilder m, Color color, Xyz at, Xyz radii)
    {
        // With a vertical radius of 2 the rock reaches about 2.9 above its point and 1.1 below,
        // before roughening.
        m.Rough(0.15).Mottled(0.06).Tipped(color.Shade(1.06f))
            .Ball(color.Shade(0.8f), (at.X, at.Y + radii.Y * 0.45, at.Z), radii, Math.Max(radii.X, radii.Y) > 5 ? 2 : 1);
        return m;
    }

    public static MeshBuilder Toadstool(this MeshBuilder m, Color cap)
    {
        m.Lathe(Cream, (0, 0, 0), 6, (0.7, 0), (0.45, 1.8)).Smooth.Lathe(cap, (0, 1.6, 0), 8, (1.7, 0), (1.4, 0.7), (0.8, 1.15), (0, 1.3));
        foreach (var dot in m.Near.Around(4, 1.05))
        {
            // The pitch follows the slope of the cap at 1.05 from its axis, so the dots lie on it
            // rather than cut into it.
            dot.At(0, 2.6, 0).Pitch(-38).Disc(White, (0, 0, 0), 0.34, 5);
        }
        return m;
    }

    /// <summary>An apple about the pen, one unit in radius.</summary>
    public static MeshBuilder Apple(this MeshBuilder m, Color skin, int detail = 1)
    {
        m.Smooth.Tipped(skin.Shade(1.2f)).Ball(skin, (0, 0, 0), (1, 0.92, 1), detail);
        return m.Lathe(Cocoa, (0, 0.8, 0), 3, (0.1, 0), (0.12, 0.55)).Leaf(Lime, (0, 1, 0), (0.9, 1.4, 0), 0.6);
    }

    public static MeshBuilder Reeds(this MeshBuilder m)
    {
        m.Tuft(Green, 5, 5, 1.6);
        foreach (var stalk in m.Swaying(0.07).Around(2, 0.4))
        {
            // Drawn once per stalk, because the brown head must start exactly where the stem ends.
            var height = m.Vary(4.6, 6);
            stalk.Pitch(-6).Lathe(Moss, (0, 0, 0), 3, (0.14, 0), (0.12, height))
                .Lathe(DarkWood, (0, height, 0), 4, (0.36, 0), (0.36, 1.5), (0, 1.8));
        }
        return m;
    }

    public static MeshBuilder LilyPad(this MeshBuilder m, Color? bloom = null)
    {
        m.Disc(Lime, (0, 0.08, 0), 1.5, 7);
        if (bloom is { } petals)
        {
            // Stretching the height by 3 turns the nearly flat bloom into an upright cup.
            m.At(0, 0.2, 0).Scale(1, 3, 1).Bloom(petals, 1.1, count: 6);
        }
        return m;
    }

    /// <summary>A flat patch with a wavering edge: a puddle, trodden earth.</summary>
    public static MeshBuilder Patch(this MeshBuilder m, Color color, Xyz at, double radius)
    {
        const int Sides = 12;
        var edge = Enumerable.Range(0, Sides).Select(i => (Angle: Math.Tau * i / Sides, Reach: radius * m.Vary(0.86, 1)))
            .Select(point => new Xyz(at.X + Math.Sin(point.Angle) * point.Reach, at.Y, at.Z + Math.Cos(point.Angle) * point.Reach));
        // The points are fixed in an array before use. The query draws new random reaches each
        // time it runs, so reading its first point again would not close the rim on the same spot.
        Xyz[] rim = [.. edge];
        return m.Face(color, [at, .. rim, rim[0]]);
    }
}
