/*
 * Builds roofs and canopies by drawing onto a pen, the builder that each method extends or takes
 * from a room. GableRoof turns width and rise into a profile for RoofOver, which lays one Slope
 * for each stretch of it on both sides. Slope and HipRoof end in Tiles, which draws an upright
 * trapezium, so they must tilt the pen back before they call it. ConeRoof, Awning and Canopy shape
 * their own surfaces and need no tiles. Nothing is kept between calls.
 */
namespace Quillmoor.Art;

internal static class Roofing
{
    private const double TileWidth = 3.1;
    private const double TileLength = 2.9;
    private const double Thickness = 0.5;

    /// <summary>How far the boards at a gable stand above the slope, to hide the edges of the tiles.</summary>
    private const double Verge = 1.15;

    /// <summary>Two tiled slopes whose ridge runs from front to back, so that the gable faces front.</summary>
    public static Room GableRoof(this Room room, Color tiles, double rise, Color? trim = null, double overhang = 1.8)
    {
        var half = room.Width / 2;
        room.Top.Prism(room.Color, (0, 0, 0), room.Depth, (-half, 0), (0, rise), (half, 0));
        // The eave lies below the wall top, so that the slope still passes through the wall's
        // upper corner. With a width of 20, a rise of 10 and an overhang of 1.8, it sits at (11.8,
        // -1.8), in line with (10, 0) and (0, 10).
        room.Top.RoofOver(tiles, trim ?? White, room.Depth + overhang * 2, (half + overhang, -overhang * rise / half), (0, rise));
        return room;
    }

    /// <summary>Slopes along a profile that runs from the right eave up to the ridge, and is mirrored on the left.</summary>
    public static MeshBuilder RoofOver(this MeshBuilder m, Color tiles, Color trim, double depth, params (double X, double Y)[] profile)
    {
        foreach (var side in m.BothSides)
        {
            // Neighbouring points bound one slope, so three points give two slopes with a kink
            // between them. X must fall and Y rise along the profile, because run and rise are
            // taken as these differences.
            foreach (var (low, high) in profile.Zip(profile.Skip(1)))
            {
                side.At(low.X, low.Y, 0).Yaw(-90).Slope(tiles, depth, depth, low.X - high.X, high.Y - low.Y);
                var (length, run, rise) = (double.Hypot(low.X - high.X, high.Y - low.Y), low.X - high.X, high.Y - low.Y);
                // This is the slope's outward normal, scaled to the verge. A run of 3 and a rise
                // of 4 give a length of 5 and an offset of (0.92, 0.69).
                var (outX, outY) = (rise / length * Verge, run / length * Verge);
                // At the ridge the board must end on x = 0 to meet its mirror image. Its raised
                // edge crosses that line length / run times the verge above the slope: for run 4
                // and rise 3, 1.15 * 5 / 4 = 1.44. Lower joints just follow the normal.
                var head = high.X > 0 ? (high.X + outX * 0.7, high.Y + outY + 0.5) : (0, high.Y + Verge * length / run);
                foreach (var z in new[] { -depth / 2, depth / 2 })
                {
                    side.Prism(trim, (0, 0, z), 0.8, (low.X + 0.3, low.Y - 0.5), (low.X + outX + 0.3, low.Y + outY - 0.3), head,
                        (high.X, high.Y - 0.2));
                }
            }
        }
        var ridge = profile[^1].Y + 0.8;
        return m.Rod(tiles.Shade(0.85f), (0, ridge, -depth / 2), (0, ridge, depth / 2), 0.8);
    }

    /// <summary>Four tiled slopes. <paramref name="inset"/> is how far they reach inwards; by default until they meet.</summary>
    public static Room HipRoof(this Room room, Color tiles, double rise, double overhang = 1.8, double? inset = null)
    {
        var (width, depth) = (room.Width + overhang * 2, room.Depth + overhang * 2);
        // Half of the shorter side lets the slopes meet: in a point on a square, in a ridge on an
        // oblong. A smaller inset leaves a flat top.
        var run = inset ?? Math.Min(width, depth) / 2;
        var top = room.Top.At(0, -0.4, 0);
        top.Box(White, (0, -0.4, 0), (width, 0.8, depth))
            .Taper(tiles.Shade(0.8f), (0, 0.4, 0), (width, rise, depth), width - run * 2, depth - run * 2);
        for (var side = 0; side < 4; side++)
        {
            var (along, away) = side % 2 == 0 ? (width, depth) : (depth, width);
            var face = top.Yaw(side * 90).At(0, 0.4, -away / 2);
            // The angle is measured from the vertical, hence run before rise: equal values give 45
            // degrees, and no rise gives 90, which lies flat.
            face.Pitch(double.RadiansToDegrees(Math.Atan2(run, rise))).Tiles(tiles, along, along - run * 2, double.Hypot(run, rise));
            // One hip per side is enough, since the next side's turn draws the other corner.
            face.Rod(tiles.Shade(0.88f), (along / 2, 0.2, 0), (along / 2 - run, rise + 0.2, run), 0.65, 5);
            // With eaves of 20 by 14 the run is 7, so the long sides get a top edge of 6 and the
            // short ones, where 14 is not more than 14, get none.
            if (along > run * 2)
            {
                face.Rod(tiles.Shade(0.88f), (run - along / 2, rise + 0.2, run), (along / 2 - run, rise + 0.2, run), 0.7, 5);
            }
        }
        return room;
    }

    /// <summary>One tiled slope whose eave lies on the pen and which climbs backwards.</summary>
    public static MeshBuilder Slope(this MeshBuilder m, Color tiles, double width, double topWidth, double run, double rise)
    {
        var (slope, length) = (m.Pitch(double.RadiansToDegrees(Math.Atan2(run, rise))), double.Hypot(run, rise) + 0.3);
        slope.Taper(tiles.Shade(0.93f), (0, 0, -Thickness / 2), (width, length, Thickness), topWidth, Thickness);
        // The tiles start on the slab's front face, one thickness before the pen, or the slab
        // would hide them.
        slope.At(0, 0, -Thickness).Tiles(tiles, width, topWidth, length);
        return m;
    }

    /// <summary>A round roof in overlapping courses.</summary>
    public static MeshBuilder ConeRoof(this MeshBuilder m, Color tiles, double radius, double rise, int sides = 12)
    {
        // A radius of 6 and a rise of 8 slant over 10 units, which rounds to 3 courses.
        var courses = (int)Math.Max(2, Math.Round(double.Hypot(radius, rise) / TileLength));
        for (var course = 0; course < courses; course++)
        {
            var (low, high) = ((double)course / courses, (course + 1.0) / courses);
            var rim = radius * (1 - low) + 0.35;
            // Turning by half a side staggers the corners of successive courses, 15 degrees for 12
            // sides. Each rim is wider and hangs 0.45 lower than its course begins, to overlap the
            // one below; the clamp stops the last course, where high is 1, from reaching a radius
            // of -0.2.
            m.Yaw(course * 180.0 / sides).Mottled(0.06).Tipped(tiles.Shade(0.88f))
                .Lathe(tiles.Shade(1.08f), (0, 0, 0), sides, (rim, rise * low - 0.45), (rim, rise * low),
                    (Math.Max(0, radius * (1 - high) - 0.2), rise * high));
        }
        return m;
    }

    /// <summary>A striped canopy with a scalloped hem, hung from the pen and reaching to the front.</summary>
    public static MeshBuilder Awning(this MeshBuilder m, Color color, Color stripe, double width, double reach = 4, double drop = 2)
    {
        // The count is odd, so both outer strips have the main colour and match the side panels. A
        // width of 13.2 gives 7 strips.
        var count = (int)Math.Round(width / 4.4) * 2 + 1;
        var half = width / count / 2;
        foreach (var (index, strip) in m.Row(count, half * 2).Index())
        {
            var (paint, knee) = (index % 2 == 0 ? color : stripe, -drop * 0.35);
            strip.Sheet(paint, (-half, knee, -reach * 0.55), (-half, 0, 0), (half, 0, 0), (half, knee, -reach * 0.55))
                .Sheet(paint, (-half, -drop, -reach), (-half, knee, -reach * 0.55), (half, knee, -reach * 0.55), (half, -drop, -reach))
                .At(0, -drop, -reach).Sheet(paint, (-half, 0, 0), (half, 0, 0), (half, -0.8, 0), (half / 2, -1.4, 0),
                    (-half / 2, -1.4, 0), (-half, -0.8, 0));
        }
        foreach (var side in m.BothSides)
        {
            side.At(width / 2, 0, 0).Sheet(color, (0, 0, 0), (0, -drop * 0.35, -reach * 0.55), (0, -drop, -reach), (0, -drop, 0));
        }
        return m;
    }

    /// <summary>A round striped canopy with a pointed hem.</summary>
    public static MeshBuilder Canopy(this MeshBuilder m, Color color, Color stripe, double radius, double rise, int sides = 12)
    {
        m.Striped(stripe).Lathe(color, (0, 0, 0), sides, (radius, 0), (radius * 0.45, rise * 0.5), (0, rise));
        // Half the length of one side of the polygon, and the distance from the centre to that
        // side's middle, so the hem pieces meet at the corners. A radius of 10 with 12 sides gives
        // 2.59 and 9.66.
        var (half, reach) = (radius * Math.Sin(Math.PI / sides), radius * Math.Cos(Math.PI / sides));
        foreach (var (index, hem) in m.Yaw(180).Around(sides, reach).Index())
        {
            hem.Sheet(index % 2 == 0 ? stripe : color,
                (-half, 0, 0), (half, 0, 0), (half, -half * 0.4, 0), (half / 2, -half * 0.85, 0), (-half / 2, -half * 0.85, 0),
                    (-half, -half * 0.4, 0));
        }
        return m.Ball(Gold, (0, rise + 0.3, 0), radius * 0.06 + 0.3, 1);
    }

    /// <summary>Rounded tiles on an upright trapezium, each shaded under the row above; from afar, only the rows.</summary>
    private static void Tiles(this MeshBuilder m, Color color, double width, double topWidth, double length)
    {
        var (columns, rows) = ((int)Math.Max(1, Math.Round(width / TileWidth)), (int)Math.Max(1, Math.Round(length / TileLength)));
        for (var row = 0; row < rows; row++)
        {
            var (foot, head) = (row * length / rows, (row + 1) * length / rows);
            var (low, high) = (double.Lerp(width, topWidth, foot / length) / 2, double.Lerp(width, topWidth, head / length) / 2);
            m.Far.At(0, 0, -0.2).Tipped(color.Shade(0.88f))
                .Face(color.Shade(1.1f), (-low, foot, 0), (-high, head, 0), (high, head, 0), (low, foot, 0));
        }
        foreach (var (left, right, row) in Walling.Courses(width, columns, rows))
        {
            var (foot, head) = (row * length / rows - 0.45, (row + 1) * length / rows);
            // Courses lays tiles for the full foot width, and this pulls their corners in to the
            // slanting edges. Height is held at 0 because the first row hangs below the foot, and
            // the 0.01 keeps the clamp's bounds in order where the top narrows to nothing.
            Xyz Point(double x, double y)
            {
                var half = double.Lerp(width, topWidth, Math.Max(0, y) / length) / 2;
                // Depth runs from -0.05 at the head to -0.55 at the foot, so a tile's lower end
                // lies over the row below.
                return (Math.Clamp(x, -half - 0.01, half + 0.01), y, -0.05 - 0.5 * (head - y) / (head - foot));
            }

            var (paint, cut) = (color.Shade((float)m.Vary(0.95, 1.07)), (right - left) / 4);
            m.Near.Tipped(paint.Shade(0.84f))
                .Face(paint.Shade(1.1f), Point(left + 0.06, foot + 0.6), Point(left + 0.06, head), Point(right - 0.06, head),
                Point(right - 0.06, foot + 0.6), Point(right - cut, foot), Point(left + cut, foot));
        }
    }
}
