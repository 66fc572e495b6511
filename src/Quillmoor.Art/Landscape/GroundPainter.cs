/*
 * Turns the triangles of a tile's grid into coloured ground and water. LandTile makes the grid's
 * points with Spot.Of and passes them three at a time to Paint, which uses Cut to split each
 * triangle into bank, beach, a grassy lip and three tones of grass, and then again into shallow
 * and deep water. The pieces gather in Ground and Water, so one painter serves a whole tile.
 */
namespace Quillmoor.Art;

/// <summary>Cuts the ground's triangles along the shore and the outlines of grass patches, and colours each piece.</summary>
internal sealed class GroundPainter
{
    /// <summary>Distances from the waterline.</summary>
    private const float BankTop = 5;
    private const float BankFoot = -3;
    /// <summary>
    /// The bank goes down to a Shore of -3 and the water comes up to 2, so they overlap by 5 units.
    /// At 2 the bank stands at -1.2, above the water level of -2, and so hides the water's edge.
    /// </summary>
    private const float WaterReach = 2;
    private const float Shallows = -9;

    private static readonly Color Grass = Color.Hex(0x7dc243);
    private static readonly Color SunnyGrass = Color.Hex(0x9fd552);
    private static readonly Color WoodFloor = Color.Hex(0x5ba83c);
    private static readonly Color Sand = Color.Hex(0xf0dca4);
    private static readonly Color WetSand = Color.Hex(0xb99c68);
    private static readonly Color ShallowWater = Color.Hex(0x86e2ea);
    private static readonly Color OpenWater = Color.Hex(0x3cb4e6);
    private static readonly Color DeepWater = Color.Hex(0x2590d8);

    public LandMesh Ground { get; } = new();
    public LandMesh Water { get; } = new();

    public void Paint(Spot a, Spot b, Spot c)
    {
        Spot[] whole = [a, b, c];
        var (bank, level) = Cut(whole, spot => spot.Shore - BankTop);
        // Each cut takes what the last one left, from the shore inwards. Level ground with a Beach
        // below 8 is sand, the next 1.2 units are the darker lip, and Patch parts the rest at
        // -0.36 and 0.34.
        var (beach, land) = Cut(level, spot => spot.Beach - BankTop - 3);
        var (lip, grass) = Cut(land, spot => spot.Beach - BankTop - 4.2f);
        var (lush, rest) = Cut(grass, spot => spot.Patch + 0.36f);
        var (plain, dry) = Cut(rest, spot => spot.Patch - 0.34f);
        PaintGrass(lip, new Color(0.84f, 0.9f, 0.85f));
        PaintGrass(lush, new Color(0.945f, 0.975f, 0.96f));
        PaintGrass(plain, Color.White);
        PaintGrass(dry, new Color(1.055f, 1.02f, 1.03f));
        Ground.Add(Array.ConvertAll(beach, spot => LandMesh.Corner(spot.Point, 0, Sand)));
        Ground.Add(Array.ConvertAll(Cut(bank, spot => spot.Shore - BankFoot).Above, BankCorner));

        // Starts again from the whole triangle, because the water overlaps the bank. The cut at
        // Shallows puts corners on the line where WaterCorner changes from one blend to the other.
        var (deep, shallow) = Cut(Cut(whole, spot => spot.Shore - WaterReach).Below, spot => spot.Shore - Shallows);
        Water.Add(Array.ConvertAll(deep, WaterCorner));
        Water.Add(Array.ConvertAll(shallow, WaterCorner));
    }

    private static Vertex BankCorner(Spot spot)
    {
        // Depth is 0 at the bank top, where height 0 and plain Sand meet the beach, 1 at the
        // waterline, and 1.6 at the foot, 3.2 units down.
        var depth = 1 - spot.Shore / BankTop;
        return LandMesh.Corner(spot.Point, FarmMap.WaterLevel * depth, Color.Lerp(Sand, WetSand, depth * 0.75f));
    }

    private static Vertex WaterCorner(Spot spot)
    {
        // Both blends give OpenWater at a Shore of -9, so no seam shows there. DeepWater is
        // reached at -31, where (-9 + 31) / 22 = 1.
        var color = spot.Shore > Shallows
            ? Color.Lerp(ShallowWater, OpenWater, spot.Shore / Shallows)
            : Color.Lerp(OpenWater, DeepWater, MathF.Min((Shallows - spot.Shore) / 22, 1));
        return LandMesh.Corner(spot.Point, FarmMap.WaterLevel, color, sway: -spot.Shore);
    }

    /// <summary>The parts of a convex polygon where a measure is below zero and above it.</summary>
    private static (Spot[] Below, Spot[] Above) Cut(Spot[] polygon, Func<Spot, float> measure)
    {
        var under = 0;
        foreach (var spot in polygon)
        {
            under += measure(spot) < 0 ? 1 : 0;
        }
        // An uncut polygon comes back as the same array, so callers must not change it. An empty
        // one has nothing under and passes through; LandMesh.Add draws nothing for fewer than
        // three corners.
        if (under == 0 || under == polygon.Length)
        {
            return under == 0 ? ([], polygon) : (polygon, []);
        }
        var (below, above) = (new List<Spot>(), new List<Spot>());
        for (var i = 0; i < polygon.Length; i++)
        {
            var (from, to) = (polygon[i], polygon[(i + 1) % polygon.Length]);
            (measure(from) < 0 ? below : above).Add(from);
            if (measure(from) < 0 != measure(to) < 0)
            {
                // Always from the lower end, so that the neighbour across this edge finds the very same point.
                var (low, high) = measure(from) < 0 ? (from, to) : (to, from);
                // With -1 at the low end and 3 at the high, the share is -1 / -4 = 0.25. The
                // divisor is never zero, since low is below zero and high is not.
                var crossing = Spot.Lerp(low, high, measure(low) / (measure(low) - measure(high)));
                below.Add(crossing);
                above.Add(crossing);
            }
        }
        return ([.. below], [.. above]);
    }

    private void PaintGrass(Spot[] polygon, Color tone) =>
        Ground.Add(Array.ConvertAll(polygon, spot => LandMesh.Corner(spot.Point, spot.Height, spot.Green * tone)));

    /// <summary>What the ground is like at a point.</summary>
    /// <param name="Beach">The distance from the shore, roughened to give the sand an outline of its own.</param>
    /// <param name="Patch">Lush below zero, dry above.</param>
    public readonly record struct Spot(Vector2 Point, float Height, float Shore, float Beach, float Patch, Color Green)
    {
        public static Spot Of(Lie lie)
        {
            var point = lie.Point;
            var meadow =
                Color.Lerp(Grass, SunnyGrass, 0.5f + 0.38f * Noise.Smooth(point / 95, seed: 1) + 0.1f * Noise.Smooth(point / 23, seed: 2));
            var slanted = new Vector2(point.X * 0.8f + point.Y * 0.6f, point.Y * 0.8f - point.X * 0.6f);
            // The wood floor's share is 0 where Wild is negative, 0.5 at 17, and stays at 0.85
            // from about 29 on.
            return new Spot(
                point,
                lie.Height,
                lie.Shore,
                lie.Shore + 2.6f * Noise.Smooth(point / 19, seed: 4),
                Noise.Smooth(slanted / 34, seed: 5) * 0.75f + Noise.Smooth(slanted / 13, seed: 6) * 0.35f,
                Color.Lerp(meadow, WoodFloor, Math.Clamp(lie.Wild / 34, 0, 0.85f)));
        }

        public static Spot Lerp(Spot from, Spot to, float share) => new(
            Vector2.Lerp(from.Point, to.Point, share),
            float.Lerp(from.Height, to.Height, share),
            float.Lerp(from.Shore, to.Shore, share),
            float.Lerp(from.Beach, to.Beach, share),
            float.Lerp(from.Patch, to.Patch, share),
            Color.Lerp(from.Green, to.Green, share));
    }
}
