/*
 * Adds windows, doors, arches, a hearth, a lantern and a ladder to a building. Pieces grow out of
 * the wall towards negative z, and their layers are stepped by a few hundredths so that no two
 * faces share a plane; keep those steps when changing a depth. Arch is the base for Door and
 * Hearth, and Plaque for Porthole and the pane in a door.
 */
namespace Quillmoor.Art;

/// <summary>What is fixed to a wall. The pen lies in the wall's face, under the middle of the piece.</summary>
internal static class Joinery
{
    public static MeshBuilder Window(this MeshBuilder m, double width = 4, double height = 4.6, Color? shutters = null,
        bool flowers = false)
    {
        // The frame's front is at -0.35, the glass at -0.38 and the bars at -0.44, so each shows
        // over the last.
        m.Box(White, (0, -0.45, 0), (width + 0.9, height + 0.9, 0.7)).Tipped(Glass).Panel(Aqua, (0, 0, -0.38), width, height);
        m.Near.Panel(White, (0, 0, -0.44), 0.4, height).Panel(White, (0, height / 2 - 0.2, -0.44), width, 0.4)
            .Box(White, (0, -0.8, -0.3), (width + 1.6, 0.5, 1.1));
        if (shutters is { } paint)
        {
            foreach (var side in m.BothSides)
            {
                // The shutter's inner edge is at width / 2 + 0.5, which clears the frame by 0.05
                // at any width.
                side.Box(paint, (width * 0.7 + 0.5, -0.2, 0), (width * 0.4, height + 0.4, 0.55));
            }
        }
        if (flowers)
        {
            m.Near.At(0, -1.9, -1).Planter(DarkWood, width + 1, Pink, Yellow, Red);
        }
        return m;
    }

    /// <summary>A round window about the pen.</summary>
    public static MeshBuilder Porthole(this MeshBuilder m, double radius = 1.8)
    {
        m.Plaque(White, Aqua, radius).Near.Panel(White, (0, -radius, -0.7), 0.35, radius * 2)
            .Panel(White, (0, -0.18, -0.7), radius * 2, 0.35);
        return m;
    }

    /// <summary>A round rimmed board about the pen, its face at z = -0.6.</summary>
    public static MeshBuilder Plaque(this MeshBuilder m, Color rim, Color face, double radius)
    {
        // The pitch turns the pen's up towards the front, so the disc's height of 0.6 becomes z =
        // -0.6. The pen handed back is not turned.
        m.Pitch(-90).Cylinder(rim, (0, 0, 0), radius + 0.5, 0.55, 12).Disc(face, (0, 0.6, 0), radius, 12);
        return m;
    }

    public static MeshBuilder Door(this MeshBuilder m, Color color, double width = 5, double height = 9, bool step = true)
    {
        // The leaf is deeper than its white surround, so it stands out in front of it.
        m.Arch(White, width + 1.3, height + 0.65, 1.2).Arch(color, width, height, 1.45);
        m.Near.At(0, height - width * 0.55, -0.2).Plaque(color.Shade(0.8f), Glass, width * 0.19);
        m.Near.Ball(Gold, (width * 0.3, height * 0.45, -0.9), 0.42, 0)
            .Panel(color.Shade(0.85f), (0, 1.9, -0.76), width * 0.62, height * 0.2);
        return step ? m.Box(Stone, (0, 0, -1), (width + 1.6, 1.3, 2)).Box(Stone, (0, 0, -2.4), (width + 2.4, 0.7, 1.6)) : m;
    }

    /// <summary>A round-topped slab that stands on the pen.</summary>
    public static MeshBuilder Arch(this MeshBuilder m, Color color, double width, double height, double depth)
    {
        const int Steps = 6;
        var radius = width / 2;
        var curve = Enumerable.Range(0, Steps + 1)
            .Select(i => (radius * Math.Cos(Math.PI * i / Steps), height - radius + radius * Math.Sin(Math.PI * i / Steps)));
        // The outline must run round in order: two bottom corners, then the curve from right to
        // left. Width 5 and height 9 give a radius of 2.5, so the curve starts at 6.5 and peaks at
        // 9. Height must be at least half the width.
        return m.Prism(color, (0, 0, 0), depth, [(-radius, 0), (radius, 0), .. curve]);
    }

    /// <summary>A plank door with a white frame and cross.</summary>
    public static MeshBuilder BarnDoor(this MeshBuilder m, Color color, double width, double height)
    {
        var x = width / 2 - 0.45;
        m.Box(color, (0, 0, -0.2), (width, height, 0.6));
        var frame = m.At(0, 0, -0.6).Box(White, (0, 0, 0), (width, 0.9, 0.5)).Box(White, (0, height - 0.9, 0), (width, 0.9, 0.5));
        foreach (var (index, side) in frame.BothSides.Index())
        {
            // The two braces cross, so the second is 0.06 thicker to keep their faces from
            // flickering against each other.
            side.Box(White, (x, 0, 0), (0.9, height, 0.52)).Beam(White, (-x, 0.5, 0), (x, height - 0.5, 0), 0.36 + index * 0.06, 0.8);
        }
        return m;
    }

    /// <summary>The arched mouth of an oven, in which a fire burns while the building works.</summary>
    public static MeshBuilder Hearth(this MeshBuilder m, double width, double height)
    {
        m.Arch(Stone, width + 1.8, height + 0.9, 1.6).Arch(Gloom, width, height, 1.75).Box(Stone, (0, -0.7, -0.9), (width + 2.6, 0.7, 3));
        // Fire is about 4 wide and high, so dividing by 5 leaves a margin inside the mouth.
        m.At(0, 0, -1.2).Scale(width / 5, height / 5, 0.5).Fire();
        return m;
    }

    public static MeshBuilder Lantern(this MeshBuilder m) =>
        m.Taper(Yellow.Shade(1.3f), (0, 0, 0), (1, 1.7, 1), 1.5, 1.5).Taper(Iron, (0, 1.7, 0), (2, 0.9, 2), 0.3, 0.3)
            .Box(Iron, (0, -0.3, 0), (1.2, 0.3, 1.2));

    public static MeshBuilder Ladder(this MeshBuilder m, Color color, double height, double lean = 0)
    {
        foreach (var side in m.BothSides)
        {
            side.Beam(color, (1.3, 0, -lean), (1.3, height, 0), 0.5);
        }
        for (var y = 1.5; y < height; y += 2.2)
        {
            // Rungs follow the leaning rails: with height 10 and lean 2, the rung at 1.5 sits at z
            // = -1.7, and z nears 0 at the top.
            m.Near.Box(color.Shade(1.12f), (0, y, lean * (y / height - 1)), (2.6, 0.4, 0.4));
        }
        return m;
    }
}
