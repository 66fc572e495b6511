namespace Quillmoor.Engine;

/// <summary>
/// The land that a scene's travellers move over. Add it before any <see cref="NavObstacle"/>; without one, all land is free.
/// </summary>
public sealed class NavSurface(NavGrid grid) : Component
{
    /// <summary>World units between the points looked at along a way.</summary>
    private const float WayStep = 1;

    private readonly List<NavBody> bodies = [];
    private readonly List<NavObstacle> obstacles = [];

    public static NavSurface? Current => Singleton<NavSurface>.Existing;

    public NavGrid Grid => grid;

    /// <summary>Everything that walks or drives here, and holds the ground it stands on.</summary>
    public IReadOnlyList<NavBody> Bodies => bodies;

    /// <summary>What is built here, while it keeps travellers out.</summary>
    public IReadOnlyList<NavObstacle> Obstacles => obstacles;

    internal PathFinder Paths { get; } = new(grid);
    internal List<NavAgent> Agents { get; } = [];
    internal List<NavBody> BodyList => bodies;

    /// <summary>
    /// The closest point within <paramref name="radius"/> that can be walked to, if there is one, with room around it for
    /// a body of radius <paramref name="clearance"/>.
    /// </summary>
    public static Vector3? NearestPoint(Vector3 point, float radius, float clearance = 0) =>
        Current is not { } surface ? point : surface.Grid.TryFindNearest(point, radius, out var nearest, clearance) ? nearest : null;

    /// <summary>
    /// The closest point within <paramref name="radius"/> where a body that reaches so far round could stand, as
    /// <see cref="IsRoomFor"/> tells, if there is one: clear of other bodies as well as of what is built, and off the ways of
    /// those who walk, as <see cref="IsOffTheWays"/> tells, and where <paramref name="also"/> holds, if it is given.
    /// </summary>
    public static Vector3? NearestRoomFor(Vector3 point, float radius, float reach, NavBody? self = null, Func<Vector3, bool>? also = null) =>
        Current is not { } surface ? point
        : surface.Grid.TryFindNearest(point, radius, out var nearest, reach,
            fits: free => RoomAround(new Footprint(free, new Vector2(reach), Vector3.UnitZ), self) > 0 && IsOffTheWays(free, reach, self)
                && also?.Invoke(free) != false)
            ? nearest : null;

    /// <summary>
    /// Whether a body that reaches so far round could stand at the point: on land of that kind, off everything built, and clear
    /// of every other body, where it stands and where it is going to stand.
    /// </summary>
    public static bool IsRoomFor(Vector3 point, float reach, NavBody? self = null, NavGround worst = NavGround.Open) =>
        Current is not { } surface
        || (surface.Grid.IsFree(point, worst, reach) && RoomAround(new Footprint(point with { Y = 0 }, new Vector2(reach), Vector3.UnitZ), self) > 0);

    /// <summary>Whether a body that reaches so far round, standing at the point, keeps off the road, where the truck drives.</summary>
    public static bool IsOffTheRoad(Vector3 point, float reach)
    {
        if (Current is not { } surface)
        {
            return true;
        }
        var steps = (int)MathF.Ceiling(reach / NavGrid.TileSize);
        for (var x = -steps; x <= steps; x++)
        {
            for (var z = -steps; z <= steps; z++)
            {
                var at = point + new Vector3(Math.Clamp(x * NavGrid.TileSize, -reach, reach), 0, Math.Clamp(z * NavGrid.TileSize, -reach, reach));
                if (surface.Grid.GroundOf(surface.Grid.TileAt(at)) == NavGround.Road)
                {
                    return false;
                }
            }
        }
        return true;
    }

    /// <summary>
    /// Whether a body that reaches so far round could stand at the point off the way of everyone who walks: whoever walks by
    /// would otherwise pass through it, and a slow one with a long body takes a while about it. A vehicle's way is not counted:
    /// those in it make way as it comes, and those who wait on the driveway wait in its lane.
    /// </summary>
    public static bool IsOffTheWays(Vector3 point, float reach, NavBody? self = null)
    {
        foreach (var agent in Current?.Agents ?? [])
        {
            if (agent.Node != self?.Node && agent.Node.IsActive && agent.Ground != NavGround.Road && agent.WayPasses(point, reach + agent.Radius))
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>
    /// Whether a body of that radius walks the straight way between the points without touching another body, where that stands
    /// or is going to stand. The stretch within its radius of the start is let off: one who stands too close walks off to get away.
    /// </summary>
    public static bool IsWayClear(Vector3 from, Vector3 to, float radius, NavBody? self = null)
    {
        var length = Vector3.Distance(from, to);
        var steps = (int)MathF.Ceiling(length / WayStep);
        for (var step = 1; step <= steps; step++)
        {
            var along = (float)step / steps;
            if (along * length > radius && RoomAround(new Footprint(Vector3.Lerp(from, to, along) with { Y = 0 }, new Vector2(radius), Vector3.UnitZ), self) <= 0)
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>
    /// The gap between that ground and the nearest other body, where it stands or where it is going to stand; below 0 when they
    /// overlap, and without end when there is nobody.
    /// </summary>
    public static float RoomAround(Footprint place, NavBody? self = null)
    {
        var room = float.PositiveInfinity;
        if (Current is not { } surface)
        {
            return room;
        }
        foreach (var body in surface.bodies)
        {
            if (body != self && body.Node.IsActive)
            {
                room = MathF.Min(room, -place.DepthInto(body.Footprint));
                room = body.SpotFootprint is { } spot ? MathF.Min(room, -place.DepthInto(spot)) : room;
            }
        }
        return room;
    }

    /// <summary>Rises whenever something is built or moved here, so that those standing where it lands know to get out.</summary>
    internal int BuiltVersion { get; private set; }

    /// <returns>The <see cref="BuiltVersion"/> at which it came.</returns>
    internal int Register(NavObstacle obstacle, bool present)
    {
        obstacles.Remove(obstacle);
        if (present)
        {
            obstacles.Add(obstacle);
        }
        return ++BuiltVersion;
    }

    protected override void OnCreated() => Singleton<NavSurface>.Set(this);
}
