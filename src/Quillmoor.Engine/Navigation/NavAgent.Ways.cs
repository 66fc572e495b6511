namespace Quillmoor.Engine;

/// <summary>
/// Its way as others and what is built meet it: whether it passes a point, whether it crosses a wall, and getting out from under
/// what lands on it.
/// </summary>
public sealed partial class NavAgent
{
    /// <summary>How far round one who has had something built on top of it looks first for free ground to stand on.</summary>
    private const float WayOutReach = 60;

    /// <summary>Whether what is left of its way comes nearer the point than that: from where it is, corner by corner and leg by leg.</summary>
    internal bool WayPasses(Vector3 point, float distance)
    {
        if (Destination is not { } destination)
        {
            return false;
        }
        // Asked of every walker by every body that looks for room, in every frame: it walks the queues without making garbage.
        var from = Node.Position with { Y = 0 };
        if (corners.Count == 0 && Passes(destination))
        {
            return true;
        }
        foreach (var corner in corners)
        {
            if (Passes(corner))
            {
                return true;
            }
        }
        foreach (var end in legs)
        {
            if (Passes(end))
            {
                return true;
            }
        }
        return false;

        bool Passes(Vector3 corner)
        {
            var (start, to) = (from, corner with { Y = 0 });
            var leg = to - start;
            var along = leg.LengthSquared() > 0 ? Math.Clamp(Vector3.Dot((point with { Y = 0 }) - start, leg) / leg.LengthSquared(), 0, 1) : 0;
            from = to;
            return Vector3.DistanceSquared(point with { Y = 0 }, start + leg * along) < distance * distance;
        }
    }

    /// <summary>
    /// Whether its way from where it stands to that point would cross something built outside its home, as into or out of
    /// ground that buildings wall in: there is no way round, and through a wall a slow walker takes a long while.
    /// </summary>
    public bool WouldCrossWhatIsBuilt(Vector3 destination) =>
        surface != null && CrossesWhatIsBuilt(Node.Position, surface.Paths.Find(Node.Position, destination, Ground, Clearance, HalfWidth, RoadCost, HalfBodyLength));

    /// <summary>
    /// Whether its way from where it stands to that point would take its body through a gap narrower than it between things
    /// built, or across one: the way keeps to the middle of the gap, but the body reaches into what stands either side for as
    /// long as it takes to pass, and a long gap takes longer than a moment.
    /// </summary>
    public bool WouldSqueezePastWhatIsBuilt(Vector3 destination) =>
        surface != null && surface.Paths.Squeezes(Node.Position, destination, Ground, Clearance, HalfWidth, RoadCost, HalfBodyLength);

    /// <summary>
    /// Whether its way from where it stands to that point would come through another body where that stands still or is going
    /// to stand, as near as <see cref="NavSurface.IsOffTheWays"/> keeps one who looks for a place from the ways of those who walk:
    /// a slow walker with a long body, as a hungry horse, takes longer about passing through it than a moment. Only a way that
    /// comes nearer to them than it stands counts: one who stands too close to another, or has one come through it, walks off.
    /// </summary>
    public bool WouldPassThroughABody(Vector3 destination)
    {
        if (surface == null)
        {
            return false;
        }
        var way = surface.Paths.Find(Node.Position, destination, Ground, Clearance, HalfWidth, RoadCost, HalfBodyLength);
        foreach (var other in surface.Bodies)
        {
            if (other.Node == Node || !other.Node.IsActive)
            {
                continue;
            }
            if ((other.Spot is { } spot && ComesNearer(Node.Position, way, spot, other.Reach + Radius))
                || (other.Node.Get<NavAgent>() is not { Destination: not null } && ComesNearer(Node.Position, way, other.Node.Position, other.Reach + Radius)))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>
    /// Whether the way from that point by those corners comes nearer than the point lies to a body there, within that reach of
    /// its middle.
    /// </summary>
    private bool ComesNearer(Vector3 start, IEnumerable<Vector3> way, Vector3 place, float reach)
    {
        var (from, centre) = (start with { Y = 0 }, place with { Y = 0 });
        var near = MathF.Min(reach, Vector3.Distance(from, centre));
        foreach (var corner in way)
        {
            var to = corner with { Y = 0 };
            var steps = Math.Max(1, (int)MathF.Ceiling(Vector3.Distance(from, to) / NavGrid.TileSize * 2));
            for (var step = 1; step <= steps; step++)
            {
                var point = Vector3.Lerp(from, to, (float)step / steps);
                if (Vector3.Distance(point, centre) < near)
                {
                    return true;
                }
            }
            from = to;
        }
        return false;
    }

    /// <summary>
    /// Whether no ground free of what is built, but for its home, joins where it stands to that point: the one or the other is
    /// walled in. Looked for from both ends at once, a tile at a time, so that it costs no more than the smaller of the two
    /// grounds. Where it stands is let off as far as its radius, as it is to <see cref="CrossesWhatIsBuilt"/>.
    /// </summary>
    private bool IsWalledApart(Vector3 from, Vector3 to)
    {
        var grid = surface!.Grid;
        var home = Node.Get<NavBody>()?.Home?.Invoke() is { } area ? Footprint.Of(area).Grown(NavGrid.TileSize) : (Footprint?)null;
        // Each tile reached, and whether from where it stands or from the goal.
        var reached = new Dictionary<int, bool>();
        var (fromStart, fromGoal) = (new Queue<int>(), new Queue<int>());
        var steps = (int)MathF.Ceiling(Radius / NavGrid.TileSize);
        for (var x = -steps; x <= steps; x++)
        {
            for (var z = -steps; z <= steps; z++)
            {
                var at = from + new Vector3(Math.Clamp(x * NavGrid.TileSize, -Radius, Radius), 0, Math.Clamp(z * NavGrid.TileSize, -Radius, Radius));
                if (reached.TryAdd(grid.TileAt(at), true))
                {
                    fromStart.Enqueue(grid.TileAt(at));
                }
            }
        }
        var goal = grid.TileAt(to);
        if (!reached.TryAdd(goal, false))
        {
            return false;
        }
        fromGoal.Enqueue(goal);
        while (fromStart.Count > 0 && fromGoal.Count > 0)
        {
            if (Spread(fromStart, true) || Spread(fromGoal, false))
            {
                return false;
            }
        }
        return true;

        // Takes one more tile of one end's ground; true once the two grounds meet.
        bool Spread(Queue<int> frontier, bool start)
        {
            var tile = frontier.Dequeue();
            ReadOnlySpan<int> around = [grid.Neighbour(tile, 1, 0), grid.Neighbour(tile, -1, 0), grid.Neighbour(tile, 0, 1), grid.Neighbour(tile, 0, -1)];
            foreach (var next in around)
            {
                if (next < 0 || (grid.IsBuilt(next) && !(home is { } inside && new Footprint(grid.CentreOf(next), Vector2.Zero, Vector3.UnitZ).DepthOutOf(inside) <= 0)))
                {
                    continue;
                }
                if (reached.TryGetValue(next, out var side))
                {
                    if (side != start)
                    {
                        return true;
                    }
                    continue;
                }
                reached[next] = start;
                frontier.Enqueue(next);
            }
            return false;
        }
    }

    /// <summary>Whether the way from that point by those corners crosses something built outside its home, beyond where it starts.</summary>
    private bool CrossesWhatIsBuilt(Vector3 start, IEnumerable<Vector3> way)
    {
        if (surface == null)
        {
            return false;
        }
        var home = Node.Get<NavBody>()?.Home?.Invoke() is { } area ? Footprint.Of(area).Grown(NavGrid.TileSize) : (Footprint?)null;
        var from = start = start with { Y = 0 };
        foreach (var corner in way)
        {
            var to = corner with { Y = 0 };
            var steps = Math.Max(1, (int)MathF.Ceiling(Vector3.Distance(from, to) * 2 / NavGrid.TileSize));
            for (var step = 0; step <= steps; step++)
            {
                // Where it stands is let off: one that something was built against still walks out.
                var point = Vector3.Lerp(from, to, (float)step / steps);
                if (!surface.Grid.IsClearOfBuilt(point, 0) && Vector3.Distance(point, start) > Radius
                    && !(home is { } inside && new Footprint(point, Vector2.Zero, Vector3.UnitZ).DepthOutOf(inside) <= 0))
                {
                    return true;
                }
            }
            from = to;
        }
        return false;
    }

    /// <summary>
    /// A walker on whom something has just been built, moved or parked, as the truck at its board, stands at once on the nearest
    /// free ground beside it rather than inside it, and goes on from there; one whose goal it covers makes for the nearest free
    /// ground beside that instead. What is built within its home, such as its bowls, is its own.
    /// </summary>
    private void GetOutFromUnder()
    {
        var since = builtSeen;
        builtSeen = surface!.BuiltVersion;
        if (IsVehicle || Node.Get<NavBody>() is not { } body)
        {
            return;
        }
        var home = body.Home?.Invoke();
        if (IsBuiltOn(body.Footprint, since, home) && FreeGroundNear(Node.Position, body, out var free))
        {
            var wasAtSpot = body.Spot is { } spot && Vector3.DistanceSquared(spot with { Y = 0 }, Node.Position with { Y = 0 }) <= 1;
            LetGo();
            Node.Position = free with { Y = Node.Position.Y };
            body.Spot = wasAtSpot ? Node.Position : body.Spot;
        }
        if (Destination is { } goal && IsBuiltOn(new Footprint(goal with { Y = 0 }, new Vector2(body.Reach), Vector3.UnitZ), since, home)
            && FreeGroundNear(goal, body, out var instead))
        {
            body.Spot = body.Spot == goal ? instead : body.Spot;
            Destination = instead;
            corners.Clear();
        }
    }

    /// <summary>
    /// The nearest free ground with room for the body, clear of every other body where that stands or is going to stand, as
    /// <see cref="NavSurface.RoomAround"/> tells: looked for close by first, and farther off while there is none, as on a farm
    /// built up all round, where the nearest room may lie across the farm. Two that something lands on at once, as a plot laid
    /// over a cat and a chick as the farm was set up, would otherwise both step out onto the one nearest point, one inside the
    /// other. Where no ground has room clear of the others, the nearest free ground will do.
    /// </summary>
    private bool FreeGroundNear(Vector3 point, NavBody body, out Vector3 free)
    {
        // Beyond the width of the land there is nowhere left to look.
        var across = surface!.Grid.Side * NavGrid.TileSize * MathF.Sqrt(2);
        var reach = body.Reach;
        for (var radius = WayOutReach; ; radius *= 2)
        {
            if (surface.Grid.TryFindNearest(point, radius, out free, reach,
                fits: place => NavSurface.RoomAround(new Footprint(place, new Vector2(reach), Vector3.UnitZ), body) > 0)
                || (radius >= across && surface.Grid.TryFindNearest(point, radius, out free, reach)))
            {
                return true;
            }
            if (radius >= across)
            {
                return false;
            }
        }
    }

    /// <summary>Whether something built or parked since then, outside the home, covers some of that ground.</summary>
    private bool IsBuiltOn(Footprint ground, int since, NavArea? home)
    {
        foreach (var obstacle in surface!.Obstacles)
        {
            var area = Footprint.Of(obstacle.Area);
            if (obstacle.Placed > since && obstacle.Node != Node && ground.DepthInto(area) > 0
                && !(home is { } inside && Footprint.Of(inside).DepthOutOf(area) <= 0))
            {
                return true;
            }
        }
        return false;
    }
}
