namespace Quillmoor.Engine;

/// <summary>
/// A* over a <see cref="NavGrid"/>. Blocked tiles are dear rather than forbidden, so there is always a route:
/// whoever is walled in climbs out where the wall is thinnest.
/// </summary>
public sealed class PathFinder(NavGrid grid)
{
    /// <summary>A tile off the traveller's own land, such as grass for a vehicle, or one where a body stands.</summary>
    private const float BlockedCost = 25;
    private const float ImpassableCost = 60;

    /// <summary>
    /// A tile that something is built on: dearer than any way round on the farm, however long and however tight, so that a route
    /// crosses a building only where there is no way round at all, as out of a pocket that it was walled into.
    /// </summary>
    private const float BuiltCost = 2000;

    /// <summary>
    /// A free tile too near what is built for the traveller's body to pass, as in a gap that is narrower than it: still dearer
    /// than any way round, but cheaper than the building beside it. The tiles measure a gap coarsely, and where a gap and a wall
    /// cost alike, a route into ground walled in by buildings would as soon go through the wall as through the gap.
    /// </summary>
    private const float NarrowCost = BuiltCost / 2;

    /// <summary>A free tile too near something for the traveller's body: taken only where there is no roomier way.</summary>
    private const float TightCost = 4;

    /// <summary>
    /// A free tile right beside something: dearer still, so that a route through a narrow gap keeps to its middle, where a
    /// body narrower than its clearance passes without brushing either side.
    /// </summary>
    private const float HuggingCost = 8;

    /// <summary>
    /// How far a body may brush what it passes in a gap that it just fits: the tiles cut the width of a gap into steps, and a
    /// body a little wider than a step still goes through.
    /// </summary>
    private const float Brush = 0.5f;

    /// <summary>From one tile to the next, as the search steps, diagonals included.</summary>
    private const float LongestStep = NavGrid.TileSize * 1.5f;

    /// <summary>Overrating the distance left gives a slightly longer route for a much smaller search.</summary>
    private const float Haste = 1.4f;

    private readonly PriorityQueue<int, float> frontier = new();
    private readonly Dictionary<int, Visit> visits = [];

    /// <summary>The cost of each tile looked at in the current search: a wide body's room is costly to measure, and each tile is
    /// asked for from every side.</summary>
    private readonly Dictionary<int, float> costs = [];

    private const int Headings = 4;

    /// <summary>The ways a step may be turned, by <see cref="HeadingOf"/>.</summary>
    private static readonly Vector3[] Aheads = [Vector3.UnitX, Vector3.UnitZ, Vector3.Normalize(new Vector3(1, 0, 1)), Vector3.Normalize(new Vector3(-1, 0, 1))];

    private float clearance;
    private float fit;

    /// <summary>How far the body may reach along its heading before it counts as too near what is built.</summary>
    private float fitAlong;
    private float roadCost = 1;

    /// <summary>
    /// The corners of a route, the last of which is exactly <paramref name="to"/>, for a traveller whose body reaches
    /// <paramref name="radius"/> from its middle: the route keeps that far from obstacles wherever there is room. A gap
    /// between buildings that leaves less than <paramref name="halfWidth"/> on either side of its middle is nearly as dear as the
    /// buildings themselves: a body passes through a gap that it fits, and goes round one that it does not. A tile of road
    /// costs <paramref name="road"/> against 1 for open ground. A body <paramref name="halfLength"/> long from its middle to its
    /// front fits a place only turned the way that it steps there: a long body that steps past the corner of a building on a slant,
    /// or turns into a gap beside one, would otherwise stand with its front or its back inside it.
    /// </summary>
    public List<Vector3> Find(
        Vector3 from, Vector3 to, NavGround worst = NavGround.Open, float radius = 0, float halfWidth = 0, float road = 1, float halfLength = 0)
    {
        if (IsStraight(from, to, worst, radius, halfWidth, road, halfLength))
        {
            return [to];
        }

        var points = new List<Vector3> { to };
        int start = grid.TileAt(from), goal = grid.TileAt(to);
        for (var tile = Search(start, goal, worst); tile != start; tile = visits[tile].Previous)
        {
            if (tile != goal)
            {
                points.Add(grid.CentreOf(tile) with { Y = to.Y });
            }
        }
        points.Reverse();
        return Straighten(from, points, worst);
    }

    /// <summary>
    /// Whether the route that <see cref="Find"/> gives takes the body through a gap narrower than it, or across what is built,
    /// on the way between its ends: the route keeps to the middle of a narrow gap, but a body wider than the gap reaches into
    /// what stands either side of it all the way through. The ground within <paramref name="radius"/> of either end is let off,
    /// as it is to the route.
    /// </summary>
    internal bool Squeezes(Vector3 from, Vector3 to, NavGround worst, float radius, float halfWidth, float road, float halfLength)
    {
        if (IsStraight(from, to, worst, radius, halfWidth, road, halfLength))
        {
            return false;
        }
        int start = grid.TileAt(from), goal = grid.TileAt(to);
        for (var tile = Search(start, goal, worst); tile != start; tile = visits[tile].Previous)
        {
            var (previous, centre) = (visits[tile].Previous, grid.CentreOf(tile));
            var heading = HeadingOf(tile % grid.Side - previous % grid.Side, tile / grid.Side - previous / grid.Side);
            if (Vector3.Distance(centre, @from with { Y = 0 }) > radius && Vector3.Distance(centre, to with { Y = 0 }) > radius
                && CostOf(tile, worst, heading) >= NarrowCost)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>Takes on the traveller's measures for a search, and tells whether the straight way is clear, as no search is then needed.</summary>
    private bool IsStraight(Vector3 from, Vector3 to, NavGround worst, float radius, float halfWidth, float road, float halfLength)
    {
        clearance = radius;
        fit = FitOf(halfWidth);
        fitAlong = MathF.Max(FitOf(halfLength), fit);
        roadCost = road;
        return grid.IsClear(from, to, worst, clearance, fit: fit);
    }

    /// <summary>
    /// Whether a route found earlier may still be walked from where the traveller now is, as <see cref="Find"/> would have let it:
    /// each leg is clear, with only where it stands and the goal let off the room that they lack, or is a step of the search
    /// through a narrow place that nothing has since been built too near. Once something is built beside a corner on the way,
    /// the corner lacks room too, and a leg that ends there, let off that room, would take a long body into what was built.
    /// </summary>
    internal bool IsStillClear(Vector3 position, IReadOnlyCollection<Vector3> corners, NavGround worst, float radius, float halfWidth, float halfLength)
    {
        var (leg, fitting, from) = (0, FitOf(halfWidth), position);
        var along = MathF.Max(FitOf(halfLength), fitting);
        foreach (var corner in corners)
        {
            leg++;
            var isStep = Vector3.Distance(from, corner) <= LongestStep
                && grid.IsFree(corner, worst) && grid.IsClearOfBuilt(Turned(corner, corner - from, fitting, along));
            if (!isStep && !grid.IsClear(from, corner, worst, radius, letOffStart: leg == 1, letOffEnd: leg == corners.Count, fitting))
            {
                return false;
            }
            from = corner;
        }
        return true;
    }

    /// <summary>
    /// Returns the goal. Every tile can be crossed at some cost, so the search ends there, having settled each tile of the grid
    /// at most once; it is never cut short, for the rest of a route cut short would be a straight line through whatever stands there.
    /// </summary>
    private int Search(int start, int goal, NavGround worst)
    {
        frontier.Clear();
        visits.Clear();
        costs.Clear();
        frontier.Enqueue(start, 0);
        visits[start] = new Visit(start, 0, Settled: false);

        var best = start;
        while (best != goal && frontier.TryDequeue(out var tile, out _))
        {
            var visit = visits[tile];
            if (visit.Settled)
            {
                continue;
            }
            visits[tile] = visit with { Settled = true };
            if (TilesBetween(tile, goal) < TilesBetween(best, goal))
            {
                best = tile;
            }
            Expand(tile, visit.Cost, goal, worst);
        }
        return best;
    }

    private void Expand(int tile, float costSoFar, int goal, NavGround worst)
    {
        for (var rows = -1; rows <= 1; rows++)
        {
            for (var columns = -1; columns <= 1; columns++)
            {
                int next = grid.Neighbour(tile, columns, rows);
                if (next < 0 || next == tile)
                {
                    continue;
                }

                var heading = HeadingOf(columns, rows);
                float step = CostOf(next, worst, heading);
                if (rows != 0 && columns != 0)
                {
                    // A diagonal step brushes both tiles beside it, so nobody slips between two corners.
                    float beside = Math.Max(CostOf(tile + columns, worst, heading), CostOf(tile + rows * grid.Side, worst, heading));
                    step = Math.Max(step, beside) * MathF.Sqrt(2);
                }

                var cost = costSoFar + step;
                if (visits.TryGetValue(next, out var known) && (known.Settled || known.Cost <= cost))
                {
                    continue;
                }
                visits[next] = new Visit(tile, cost, Settled: false);
                frontier.Enqueue(next, cost + TilesBetween(next, goal) * Haste);
            }
        }
    }

    private float CostOf(int tile, NavGround worst, int heading)
    {
        // Four ways to be turned: along the rows, along the columns, and the two slants.
        var key = tile * Headings + heading;
        if (!costs.TryGetValue(key, out var cost))
        {
            costs[key] = cost = MeasureCostOf(tile, worst, heading);
        }
        return cost;
    }

    /// <summary>
    /// A tile in a gap too narrow for the body, turned the way it steps there, costs what its room costs on top, so that a route
    /// through it still keeps to the middle.
    /// </summary>
    private float MeasureCostOf(int tile, NavGround worst, int heading) =>
        grid.IsBuilt(tile) ? BuiltCost
        : (fit > 0 && !grid.IsClearOfBuilt(Turned(grid.CentreOf(tile), Aheads[heading], fit, fitAlong)) ? NarrowCost : 0) + MeasureRoomOf(tile, worst);

    /// <summary>The ground that a body needs at that point, turned along that way: as the tiles measure it, a little less than it covers.</summary>
    private static Footprint Turned(Vector3 point, Vector3 ahead, float across, float along) =>
        new(point with { Y = 0 }, new Vector2(across, along), (ahead with { Y = 0 }) is var flat && flat.LengthSquared() > 1e-6f ? Vector3.Normalize(flat) : Vector3.UnitZ);

    private static int HeadingOf(int columns, int rows) => rows == 0 ? 0 : columns == 0 ? 1 : columns == rows ? 2 : 3;

    private float MeasureRoomOf(int tile, NavGround worst) =>
        !grid.IsFree(tile, worst) ? (grid.GroundOf(tile) == NavGround.Impassable ? ImpassableCost : BlockedCost)
        : clearance > 0 && !grid.IsFree(grid.CentreOf(tile), worst, clearance)
            ? (!grid.IsFree(grid.CentreOf(tile), worst, NavGrid.TileSize) ? HuggingCost : TightCost)
        : grid.GroundOf(tile) == NavGround.Road ? roadCost
        : 1;

    private static float FitOf(float halfWidth) => MathF.Max(halfWidth - Brush, 0);

    private float TilesBetween(int a, int b) => new Vector2(a % grid.Side - b % grid.Side, a / grid.Side - b / grid.Side).Length();

    /// <summary>
    /// Drops every point that can be passed by in a straight line. Only the start and the goal are let off the room that they
    /// lack: a corner in a narrow place is where the search kept to the middle, and a straight way from it that cuts round the
    /// corner of a wall would take a long body through that wall.
    /// </summary>
    private List<Vector3> Straighten(Vector3 from, List<Vector3> points, NavGround worst)
    {
        var corners = new List<Vector3>();
        for (var i = 0; i < points.Count - 1; i++)
        {
            if (!grid.IsClear(from, points[i + 1], worst, clearance, letOffStart: corners.Count == 0, letOffEnd: i + 1 == points.Count - 1, fit))
            {
                corners.Add(from = points[i]);
            }
        }
        corners.Add(points[^1]);
        return corners;
    }

    private readonly record struct Visit(int Previous, float Cost, bool Settled);
}
