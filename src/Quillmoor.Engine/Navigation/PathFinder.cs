namespace Quillmoor.Engine;

/// <summary>
/// A* over a <see cref="NavGrid"/>. Blocked tiles are dear rather than forbidden, so there is always a route:
/// whoever is walled in climbs out where the wall is thinnest.
/// </summary>
public sealed class PathFinder(NavGrid grid)
{
    private const float BlockedCost = 25;
    private const float ImpassableCost = 60;

    /// <summary>A free tile too near something for the traveller's body: taken only where there is no roomier way.</summary>
    private const float TightCost = 4;

    /// <summary>
    /// A free tile right beside something: dearer still, so that a route through a narrow gap keeps to its middle, where a
    /// body narrower than its clearance passes without brushing either side.
    /// </summary>
    private const float HuggingCost = 8;

    /// <summary>Overrating the distance left gives a slightly longer route for a much smaller search.</summary>
    private const float Haste = 1.4f;

    /// <summary>Bounds the cost of the worst search; past it, the rest of the route is a straight line.</summary>
    private const int MostTilesSearched = 20_000;

    private readonly PriorityQueue<int, float> frontier = new();
    private readonly Dictionary<int, Visit> visits = [];

    private float clearance;

    /// <summary>
    /// The corners of a route, the last of which is exactly <paramref name="to"/>, for a traveller whose body reaches
    /// <paramref name="radius"/> from its middle: the route keeps that far from obstacles wherever there is room.
    /// </summary>
    public List<Vector3> Find(Vector3 from, Vector3 to, NavGround worst = NavGround.Open, float radius = 0)
    {
        clearance = radius;
        if (grid.IsClear(from, to, worst, clearance))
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

    /// <summary>Returns the goal, or the tile nearest to it when the search was cut short.</summary>
    private int Search(int start, int goal, NavGround worst)
    {
        frontier.Clear();
        visits.Clear();
        frontier.Enqueue(start, 0);
        visits[start] = new Visit(start, 0, Settled: false);

        int best = start, searched = 0;
        while (best != goal && searched < MostTilesSearched && frontier.TryDequeue(out var tile, out _))
        {
            var visit = visits[tile];
            if (visit.Settled)
            {
                continue;
            }
            visits[tile] = visit with { Settled = true };
            searched++;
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

                float step = CostOf(next, worst);
                if (rows != 0 && columns != 0)
                {
                    // A diagonal step brushes both tiles beside it, so nobody slips between two corners.
                    float beside = Math.Max(CostOf(tile + columns, worst), CostOf(tile + rows * grid.Side, worst));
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

    private float CostOf(int tile, NavGround worst) =>
        !grid.IsFree(tile, worst) ? (grid.GroundOf(tile) == NavGround.Impassable ? ImpassableCost : BlockedCost)
        : clearance > 0 && !grid.IsFree(grid.CentreOf(tile), worst, clearance)
            ? (!grid.IsFree(grid.CentreOf(tile), worst, NavGrid.TileSize) ? HuggingCost : TightCost)
        : 1;

    private float TilesBetween(int a, int b) => new Vector2(a % grid.Side - b % grid.Side, a / grid.Side - b / grid.Side).Length();

    /// <summary>Drops every point that can be passed by in a straight line.</summary>
    private List<Vector3> Straighten(Vector3 from, List<Vector3> points, NavGround worst)
    {
        var corners = new List<Vector3>();
        for (var i = 0; i < points.Count - 1; i++)
        {
            if (!grid.IsClear(from, points[i + 1], worst, clearance))
            {
                corners.Add(from = points[i]);
            }
        }
        corners.Add(points[^1]);
        return corners;
    }

    private readonly record struct Visit(int Previous, float Cost, bool Settled);
}
