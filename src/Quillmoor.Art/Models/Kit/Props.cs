/*
 * Makes the loose things that dress a farm, from barrels and sacks to wheels and flames, as
 * extensions on a pen. Most stand on the pen with their base at y = 0; Wheel and Cog are centred
 * on it instead. Round bodies are lathe outlines of (radius, height) pairs, listed from the bottom
 * up. Trim that lies on a body is made slightly larger than it, so that it shows. Optional colours
 * fall back to a default when null.
 */
namespace Quillmoor.Art;

/// <summary>Things that stand about a farm. Each stands on the pen.</summary>
internal static class Props
{
    public static MeshBuilder Barrel(this MeshBuilder m, Color? color = null, Color? filling = null)
    {
        var staves = color ?? Wood;
        m.Mottled(0.06).Lathe(staves, (0, 0, 0), 8, (1.7, 0), (2.15, 1.5), (2.15, 3.1), (1.7, 4.6));
        // The lid lies 0.2 below the rim, where the staves are about 1.76 wide, so a disc of 1.75
        // just fits. The bottom is drawn through a flipped pen to face down, which also turns its
        // -0.2 into 0.2 above the ground.
        m.Disc(filling ?? staves.Shade(1.15f), (0, 4.4, 0), 1.75, 8).Scale(1, -1, 1).Disc(staves, (0, -0.2, 0), 1.75, 8);
        m.Near.Lathe(Iron, (0, 0, 0), 8, (2.06, 0.9), (2.2, 1.4)).Lathe(Iron, (0, 0, 0), 8, (2.2, 3.2), (2.06, 3.7));
        return m;
    }

    public static MeshBuilder Crate(this MeshBuilder m, double size = 4)
    {
        m.Box(Wood, (0, 0, 0), (size, size, size)).Box(PaleWood, (0, size, 0), (size - 1.1, 0.05, size - 1.1));
        foreach (var side in m.Near.Around(4, size / 2 + 0.04))
        {
            // The pen moves to the middle of the side before it rolls, so the brace turns about
            // the centre. Size has to be above 1.1 to leave room for the inset.
            side.Panel(DarkWood, (0, 0.55, 0), size - 1.1, size - 1.1).At(0, size / 2, -0.04).Roll(45)
                .Panel(PaleWood, (0, -size * 0.55, 0), 0.7, size * 1.1);
        }
        return m;
    }

    /// <summary>An open box heaped with round produce.</summary>
    public static MeshBuilder Tray(this MeshBuilder m, Color produce, double size = 4.2)
    {
        m.Taper(PaleWood, (0, 0, 0), (size - 0.5, 1.6, size - 0.5), size, size)
            .Box(produce.Shade(0.6f), (0, 1.6, 0), (size - 0.7, 0.05, size - 0.7));
        // Four pieces in a square and a fifth raised over their middle make the heap.
        foreach (var piece in m.Grid(2, 2, size * 0.4).Append(m.At(0, size * 0.2, 0)))
        {
            piece.Smooth.Ball(produce.Shade((float)m.Vary(0.92, 1.1)), (0, 1.9, 0), size * 0.24, 1);
        }
        return m;
    }

    /// <summary>Tied at the neck, or open and heaped with <paramref name="filling"/>.</summary>
    public static MeshBuilder Sack(this MeshBuilder m, Color? cloth = null, Color? filling = null)
    {
        var paint = cloth ?? Burlap;
        if (filling is { } heap)
        {
            // The rim folds inwards to 3.4 and the heap starts below it at 3.3, which hides the
            // heap's edge.
            m.Smooth.Lathe(paint, (0, 0, 0), 7, (1.4, 0), (1.9, 1), (1.6, 2.7), (2, 2.9), (1.9, 3.5), (1.4, 3.4))
                .Cone(heap, (0, 3.3, 0), 1.6, 1.1, 7);
            return m;
        }
        // The outline ends by dipping from 4.7 to 4.4 at the axis, which gives the gathered cloth
        // a hollow above the neck.
        m.Smooth.Lathe(paint, (0, 0, 0), 7, (1.4, 0), (1.9, 1), (1.6, 2.8), (0.5, 3.8), (1, 4.7), (0, 4.4));
        return m.Lathe(DarkWood, (0, 3.6, 0), 6, (0.8, 0), (0.7, 0.45));
    }

    public static MeshBuilder Bale(this MeshBuilder m)
    {
        m.Mottled(0.04).Block(Straw, (0, 0, 0), (5.6, 3.2, 3.6), 0.5);
        foreach (var twine in m.Near.Row(2, 2.6))
        {
            // The twine is 0.1 deeper than the bale and tops out at 3.26 against 3.2, so it wraps
            // the front, top and back.
            twine.Box(Crust.Shade(0.85f), (0, 0.3, 0), (0.35, 2.96, 3.7));
        }
        return m;
    }

    public static MeshBuilder Churn(this MeshBuilder m) =>
        m.Lathe(Steel, (0, 0, 0), 8, (1.6, 0), (1.6, 3), (0.9, 4.1), (0.9, 4.7), (1.25, 4.9), (1.1, 5.3), (0, 5.5))
            .Lathe(Blue, (0, 1.9, 0), 8, (1.66, 0), (1.66, 0.8));

    /// <summary>A round open vessel, filled nearly to its brim.</summary>
    public static MeshBuilder Tub(this MeshBuilder m, Color color, Color filling, double radius, double height, int sides = 10)
    {
        var lip = radius * 0.86;
        // The outline goes up the outside, over the lip and down inside to 0.82 of the height. The
        // filling lies at 0.84, so the inner wall reaches below it and no gap opens. Both need the
        // same number of sides for their edges to meet.
        m.Mottled(0.04).Lathe(color, (0, 0, 0), sides, (radius * 0.85, 0), (radius, height), (lip, height), (lip, height * 0.82));
        return m.Disc(filling, (0, height * 0.84, 0), lip, sides);
    }

    /// <summary>A long open box, filled nearly to its brim.</summary>
    public static MeshBuilder Trough(this MeshBuilder m, Color filling, double length = 9, Color? color = null)
    {
        m.Taper(color ?? Wood, (0, 0, 0), (length - 1, 2.2, 2.4), length, 3.4).Box(filling, (0, 2.2, 0), (length - 1, 0.08, 2.4));
        foreach (var end in m.BothSides)
        {
            // The end boards rise to 2.7, above the filling at about 2.28.
            end.Box((color ?? Wood).Shade(0.8f), (length / 2 - 0.3, 0, 0), (0.7, 2.7, 3.8));
        }
        return m;
    }

    public static MeshBuilder Log(this MeshBuilder m, Xyz from, Xyz to, double radius)
    {
        // A short step along the log. The pale inner rod sticks out by it at both ends and shows
        // as a cut face ringed with bark. The two ends must differ, or there is no direction to
        // normalise.
        var cut = Vector3.Normalize((Vector3)to - from) * 0.06f;
        m.Mottled(0.07).Rod(DarkWood, from, to, radius, 7);
        return m.Rod(Burlap, from - cut, to + cut, radius * 0.75, 6);
    }

    public static MeshBuilder Firewood(this MeshBuilder m)
    {
        // The upper two lie at x = -0.9 and 0.9, in the hollows between the lower three at -1.8, 0
        // and 1.8.
        foreach (var log in m.Row(3, 1.8).Concat(m.At(0, 1.5, 0).Row(2, 1.8)))
        {
            log.Log((0, 0.9, -2 + m.Vary(-0.3, 0.3)), (0, 0.9, 2), 0.95);
        }
        return m;
    }

    public static MeshBuilder Table(this MeshBuilder m, Color color, double width, double depth, double height = 4)
    {
        // Each side is paired with its mirror image in z, which gives four legs from one set of
        // measures.
        foreach (var leg in m.BothSides.SelectMany(side => new[] { side, side.Scale(1, 1, -1) }))
        {
            leg.Box(color.Shade(0.8f), (width / 2 - 0.7, 0, depth / 2 - 0.7), (0.7, height - 0.6, 0.7));
        }
        return m.Box(color, (0, height - 0.6, 0), (width, 0.6, depth));
    }

    public static MeshBuilder Stool(this MeshBuilder m, Color seat) =>
        m.Cylinder(DarkWood, (0, 0, 0), 0.9, 2.2, 5, top: 0.4).Cylinder(seat, (0, 2.2, 0), 1.5, 0.7);

    public static MeshBuilder Jar(this MeshBuilder m, Color filling, Color? lid = null) =>
        m.Lathe(filling, (0, 0, 0), 6, (0.8, 0), (0.95, 1.4), (0.65, 1.8)).Cylinder(lid ?? White, (0, 1.8, 0), 0.85, 0.4, 6);

    /// <summary>A wheel about the pen, facing front.</summary>
    public static MeshBuilder Wheel(this MeshBuilder m, Color color, double radius, int spokes = 6)
    {
        var flat = m.Pitch(-90).Ring(color, (0, 0, 0), radius - 0.4, radius * 0.07 + 0.3)
            .Cylinder(Iron, (0, -0.6, 0), radius * 0.2, 1.2, 6);
        // Each box spans the whole wheel and so makes two spokes: 6 needs 3 boxes. The count
        // should be even, as the halving drops a remainder.
        foreach (var spoke in flat.Around(spokes).Take(spokes / 2))
        {
            spoke.Box(color.Shade(1.15f), (0, -0.2, 0), (radius * 0.07 + 0.25, 0.4, radius * 2 - 0.8));
        }
        return m;
    }

    /// <summary>A toothed wheel about the pen, facing front.</summary>
    public static MeshBuilder Cog(this MeshBuilder m, Color color, double radius)
    {
        var flat = m.Pitch(-90).Cylinder(color, (0, -0.4, 0), radius * 0.8, 0.8).Cylinder(Iron, (0, -0.6, 0), radius * 0.25, 1.2, 6);
        foreach (var tooth in flat.Around(8).Take(4))
        {
            // Four bars across the full diameter make eight teeth, which stand out by a fifth of
            // the radius. They are thinner than the disc, so they stay hidden within it.
            tooth.Box(color, (0, -0.35, 0), (radius * 0.36, 0.7, radius * 2));
        }
        return m;
    }

    /// <summary>Flames, about 4 wide and high, that burn only while the building works.</summary>
    public static MeshBuilder Fire(this MeshBuilder m)
    {
        // Gone hides the flames while idle. The two pulses run at different timings, so the
        // flicker does not settle into one plain beat.
        var fire = m.Part("Fire").On(Model.Idle, Gone).On(Triggers.Running, Pulse((-0.06, 0.16, 0), 0.37), Pulse((0.05, 0.08, 0), 0.23));
        foreach (var (x, height) in new[] { (-1.3, 2.8), (0, 4.2), (1.3, 3.2) })
        {
            // Each flame is widest at 0.3 of its height and closes to a point, with the tallest in
            // the middle.
            fire.Sunlit.Tipped(Color.Hex(0xff5a1f)).Lathe(Gold.Shade(1.1f), (x, 0, 0), 5, (0.6, 0), (1.1, height * 0.3), (0, height));
        }
        return m;
    }
}
