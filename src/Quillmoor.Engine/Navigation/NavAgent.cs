namespace Quillmoor.Engine;

/// <summary>
/// Walks or drives its node to a destination. It always arrives, exactly: it steps aside for others but never waits for them,
/// and crosses an obstacle when there is no way round.
/// </summary>
public sealed class NavAgent : Component
{
    /// <summary>The share of its speed at which it sidesteps.</summary>
    private const float SidestepShare = 0.5f;

    /// <summary>How far ahead of a vehicle's front a walker gets out of its way.</summary>
    private const float MakeWayDistance = 25;

    /// <summary>The room that a vehicle leaves before a walker who is still in its way.</summary>
    private const float StoppingGap = 1;

    /// <summary>How hard a vehicle brakes for a walker in its way, in world units a second, each second: from a truck's top
    /// speed it comes to rest within the distance at which walkers begin to make way.</summary>
    private const float Braking = 140;

    /// <summary>How far beyond the edge of a vehicle's lane one who makes way steps, so that it is out of it however it turns.</summary>
    private const float LaneMargin = 0.25f;

    /// <summary>
    /// How many tiles along the edge of a vehicle's lane, either way, one with no room abreast looks for room to make way to: about
    /// the length of a walker, for one whose room is farther off would stay in the lane for longer.
    /// </summary>
    private const int EdgeSteps = 4;

    /// <summary>How far round one who has had something built on top of it looks for free ground to stand on.</summary>
    private const float WayOutReach = 60;

    private readonly Queue<Vector3> corners = new();

    /// <summary>The ends of the legs still to go after the present one, each taken on without a stop.</summary>
    private readonly Queue<Vector3> legs = new();
    private NavSurface? surface;
    private Vector3 plannedPosition;
    private int plannedVersion;

    /// <summary>What had been built when it last looked whether anything was built on top of it.</summary>
    private int builtSeen;

    /// <summary>The ground that it holds while it stands still, for other walkers to go round.</summary>
    private NavArea? held;

    /// <summary>The direction of the last stretch that it walked or drove along in this frame.</summary>
    private Vector3 lastStretch;

    /// <summary>Where it stood before it stepped aside for a vehicle, until the vehicle has gone.</summary>
    private Vector3? steppedAsideFrom;

    /// <summary>World units a second.</summary>
    public float Speed { get; set; } = 8;

    /// <summary>Degrees a second; at 0 the node keeps whatever way it is turned.</summary>
    public float TurnSpeed { get; set; } = 420;

    public float Radius { get; set; } = 2;

    /// <summary>How far its front lies ahead of its middle: a vehicle is longer than it is wide. None is as far as the radius.</summary>
    public float? HalfLength { get; set; }

    /// <summary>Of two that meet, the one with the higher number steps aside.</summary>
    public int AvoidancePriority { get; set; } = 50;

    /// <summary>The worst land that it takes to willingly: <see cref="NavGround.Road"/> keeps a vehicle off the grass.</summary>
    public NavGround Ground { get; set; } = NavGround.Open;

    /// <summary>
    /// How dear a stretch of road is to it against open ground: one that belongs on the farm, as a pet, keeps off the road,
    /// where the truck drives, wherever a way over the farm is not much longer.
    /// </summary>
    public float RoadCost { get; set; } = 1;

    /// <summary>
    /// How far it keeps from obstacles: a walker's body stays off flower beds and walls where there is room; a vehicle keeps
    /// to the road, and the road alone decides its way.
    /// </summary>
    private float Clearance => Ground == NavGround.Road ? 0 : Radius;

    /// <summary>Half the width of its body across its heading: the least room that it needs either side to pass between two buildings.</summary>
    private float HalfWidth => IsVehicle ? 0 : Node.Get<NavBody>()?.Size.X / 2 ?? 0;

    /// <summary>The movement of the last frame, in world units a second.</summary>
    public Vector3 Velocity { get; private set; }

    /// <summary>None when it has arrived or was stopped.</summary>
    public Vector3? Destination { get; private set; }

    /// <summary>Whether a vehicle is on its way close by, and one that has made way for it had better stay out of its lane.</summary>
    public bool IsAVehicleNear()
    {
        if (surface == null)
        {
            return false;
        }
        foreach (var vehicle in surface.Agents)
        {
            if (vehicle.IsVehicle && vehicle.Destination != null
                && Vector3.Distance(vehicle.Node.Position, Node.Position) < (vehicle.HalfLength ?? vehicle.Radius) + Radius + MakeWayDistance)
            {
                return true;
            }
        }
        return false;
    }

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
    public bool WouldCrossWhatIsBuilt(Vector3 destination)
    {
        if (surface == null)
        {
            return false;
        }
        var home = Node.Get<NavBody>()?.Home?.Invoke() is { } area ? Footprint.Of(area).Grown(NavGrid.TileSize) : (Footprint?)null;
        var (start, from) = (Node.Position with { Y = 0 }, Node.Position with { Y = 0 });
        foreach (var corner in surface.Paths.Find(from, destination, Ground, Clearance, HalfWidth, RoadCost))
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

    public void MoveTo(Vector3 destination) => MoveTo(destination, via: []);

    /// <summary>
    /// Goes by those points to the destination, turning at each without a stop: a vehicle that stood at a bend, with nowhere to
    /// go for a moment, would leave those who made way free to walk back into it.
    /// </summary>
    public void MoveTo(Vector3 destination, IEnumerable<Vector3> via)
    {
        LetGo();
        legs.Clear();
        foreach (var point in via.Append(destination))
        {
            legs.Enqueue(point);
        }
        Destination = legs.Dequeue();
        corners.Clear();
    }

    public void Stop()
    {
        (Destination, Velocity) = (null, default);
        legs.Clear();
    }

    protected override void OnEnabled() => (surface = NavSurface.Current)?.Agents.Add(this);

    protected override void OnDisabled()
    {
        surface?.Agents.Remove(this);
        Stop();
        LetGo();
    }

    private bool IsVehicle => Ground == NavGround.Road;

    protected internal override void OnUpdate()
    {
        // One set out before the land was laid joins it as soon as there is land.
        if (surface == null && NavSurface.Current is { } land)
        {
            (surface = land).Agents.Add(this);
        }
        if (surface != null && surface.BuiltVersion != builtSeen)
        {
            GetOutFromUnder();
        }
        if (Time.Delta <= 0 || (!IsVehicle && MadeWayForAVehicle()))
        {
            return;
        }
        if (Destination is not { } destination)
        {
            Velocity = default;
            if (!StepsBackFromTheVerge())
            {
                Hold();
                return;
            }
            destination = Destination!.Value;
        }
        var from = Node.Position;
        if (corners.Count == 0 || from != plannedPosition || RouteWasCut(from))
        {
            Plan(from, destination);
        }
        var (to, left) = (Sidestep(from), Speed * Time.Delta);
        lastStretch = default;
        do
        {
            if (IsVehicle && RoomBeforeAWalker() is { } room)
            {
                left = MathF.Min(left, MathF.Min(room, MathF.Sqrt(2 * Braking * MathF.Max(room, 0)) * Time.Delta));
                if (left <= 0)
                {
                    break;
                }
            }
            (to, left) = Advance(to, left);
            if (!IsVehicle && StepsIntoALane(to))
            {
                // The corners passed on the way to there were not reached, and it plans anew from where it waits. Meanwhile it
                // holds its ground as one who stands does, so that another who comes that way waits beside it, not in it.
                corners.Clear();
                Velocity = default;
                Hold();
                return;
            }
            // At the end of a leg it turns onto the next, and goes on with what is left of the frame's way.
            if (corners.Count == 0 && legs.TryDequeue(out var next))
            {
                (Destination, Node.Position) = (next, to);
                Plan(to, next);
            }
        }
        while (left > 0 && corners.Count > 0);
        LetGo();
        Node.Position = to;
        plannedPosition = Node.Position;
        Velocity = (to - from) / Time.Delta;
        // It faces the way that it went last: a long frame that rounds a corner ends heading along the stretch after it, not across.
        // One held where it stands, as a vehicle that waits for a walker just after it set off, turns onto its way meanwhile
        // rather than stand half turned, across the place it left.
        Turn(lastStretch != default ? lastStretch : to != from ? to - from : corners.TryPeek(out var ahead) ? ahead - from : default);
        if (corners.Count == 0)
        {
            Destination = null;
        }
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
        if (IsBuiltOn(body.Footprint, since, home) && surface.Grid.TryFindNearest(Node.Position, WayOutReach, out var free, body.Reach))
        {
            var wasAtSpot = body.Spot is { } spot && Vector3.DistanceSquared(spot with { Y = 0 }, Node.Position with { Y = 0 }) <= 1;
            LetGo();
            Node.Position = free with { Y = Node.Position.Y };
            body.Spot = wasAtSpot ? Node.Position : body.Spot;
        }
        if (Destination is { } goal && IsBuiltOn(new Footprint(goal with { Y = 0 }, new Vector2(body.Reach), Vector3.UnitZ), since, home)
            && surface.Grid.TryFindNearest(goal, WayOutReach, out var instead, body.Reach))
        {
            body.Spot = body.Spot == goal ? instead : body.Spot;
            Destination = instead;
            corners.Clear();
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

    private void Plan(Vector3 from, Vector3 destination)
    {
        corners.Clear();
        (surface?.Paths.Find(from, destination, Ground, Clearance, HalfWidth, RoadCost) ?? [destination]).ForEach(corners.Enqueue);
        plannedVersion = surface?.Grid.Version ?? 0;
    }

    private bool RouteWasCut(Vector3 from)
    {
        if (surface == null || surface.Grid.Version == plannedVersion)
        {
            return false;
        }
        plannedVersion = surface.Grid.Version;
        return corners.Prepend(from).Zip(corners).Any(leg => !surface.Grid.IsClear(leg.First, leg.Second, Ground, Clearance));
    }

    /// <returns>Where it got to, and how much of the distance was left over at the end of the way.</returns>
    private (Vector3 Position, float Left) Advance(Vector3 position, float distance)
    {
        while (corners.TryPeek(out var corner))
        {
            var gap = Vector3.Distance(position, corner);
            lastStretch = gap > 0 ? corner - position : lastStretch;
            if (gap > distance)
            {
                return (Vector3.Lerp(position, corner, distance / gap), 0);
            }
            distance -= gap;
            position = corners.Dequeue();
        }
        return (position, distance);
    }

    /// <summary>A step across the way ahead, which is too small to undo the step along it.</summary>
    private Vector3 Sidestep(Vector3 position)
    {
        var ahead = corners.Peek() - position;
        if (surface == null || Ground == NavGround.Road || ahead.Length() < 2 * Radius + Speed * Time.Delta)
        {
            return position;
        }
        foreach (var other in surface.Agents)
        {
            var offset = other.Node.Position - position;
            var givesWay = other.Destination == null || other.AvoidancePriority <= AvoidancePriority;
            if (other != this && givesWay && offset.Length() < 2 * (Radius + other.Radius) && Vector3.Dot(offset, ahead) > 0)
            {
                var right = Vector3.Cross(Vector3.UnitY, Vector3.Normalize(ahead));
                var across = Vector3.Dot(offset, right);
                var aside = position + (across > 0 ? -right : right) * Speed * SidestepShare * Time.Delta;
                // It goes on from there along the way planned from here, which a long step aside, as in a long frame, may take
                // round the corner of what stands beside the way.
                if (MathF.Abs(across) < Radius + other.Radius && surface.Grid.IsFree(aside, Ground, Clearance)
                    && surface.Grid.IsClear(position, aside, Ground, Clearance) && surface.Grid.IsClear(aside, corners.Peek(), Ground, Clearance))
                {
                    return aside;
                }
            }
        }
        return position;
    }

    /// <summary>Where a walker stands in a moving vehicle's lane: how far ahead of its middle, and how far to its right.</summary>
    private static (float Ahead, float Right)? PlaceInLane(NavAgent vehicle, NavAgent walker) => PlaceInLane(vehicle, walker, walker.Node.Position);

    private static (float Ahead, float Right)? PlaceInLane(NavAgent vehicle, NavAgent walker, Vector3 position)
    {
        if (vehicle.Destination == null || !vehicle.corners.TryPeek(out var corner) || corner == vehicle.Node.Position)
        {
            return null;
        }
        var heading = Vector3.Normalize((corner - vehicle.Node.Position) with { Y = 0 });
        var offset = (position - vehicle.Node.Position) with { Y = 0 };
        var right = Vector3.Cross(Vector3.UnitY, heading);
        var place = (Vector3.Dot(offset, heading), Vector3.Dot(offset, right));
        var halfLength = vehicle.HalfLength ?? vehicle.Radius;
        // The lane reaches behind the vehicle's back by a walker's reach too, so that one who comes up behind it stops short of it.
        return place.Item1 > -halfLength - walker.Radius && MathF.Abs(place.Item2) < vehicle.Radius + walker.Radius ? place : null;
    }

    /// <summary>
    /// How far a vehicle may still go before the nearest walker in its lane ahead of its middle; none when the lane is clear. It
    /// does not drive into a walker: it slows down as it nears one and stops short until the walker has stepped out of its lane.
    /// </summary>
    private float? RoomBeforeAWalker()
    {
        var front = (HalfLength ?? Radius) + StoppingGap;
        float? room = null;
        foreach (var walker in surface?.Agents ?? [])
        {
            // One beside its back half is left behind as it goes, and waiting for them, who may be unable to step out of the lane
            // while it stands there, would keep it standing.
            if (!walker.IsVehicle && PlaceInLane(this, walker) is { Ahead: >= 0 } place)
            {
                room = MathF.Min(room ?? float.MaxValue, place.Ahead - front - walker.Radius);
            }
        }
        return room;
    }

    /// <summary>
    /// Stops walking and steps out of the lane of a vehicle that is coming, to the side of it that it is on, or to the
    /// other where that is blocked, and no farther; with nowhere free to go, it steps aside all the same rather than hold the vehicle up.
    /// </summary>
    private bool MadeWayForAVehicle()
    {
        foreach (var vehicle in surface?.Agents ?? [])
        {
            if (vehicle.IsVehicle && PlaceInLane(vehicle, this) is { } place
                && place.Ahead < (vehicle.HalfLength ?? vehicle.Radius) + Radius + MakeWayDistance)
            {
                // What it held while it stood is no longer where it stands, and must not keep it from the nearer side.
                LetGo();
                steppedAsideFrom ??= Destination == null ? Node.Position : null;

                // The side is chosen by where the walker would come out, which stays put while it steps there: where its whole
                // body has room on its own land, or else a few steps along the lane where it has, as beside a field at the edge
                // of the driveway, or else clear of what is built and of those who stand, if only on the verge beyond the land,
                // or else where at least its middle has room.
                var heading = Vector3.Normalize((vehicle.corners.Peek() - vehicle.Node.Position) with { Y = 0 });
                var right = Vector3.Cross(Vector3.UnitY, heading) * (place.Right >= 0 ? 1 : -1);
                var outside = vehicle.Radius + Radius + LaneMargin;
                var abreast = vehicle.Node.Position + heading * place.Ahead;
                var grid = surface!.Grid;
                var (near, far) = (abreast + right * outside, abreast - right * outside);
                var (from, step) = (Node.Position, Speed * Time.Delta);
                if (!grid.IsFree(near, Ground, Radius) && !grid.IsFree(far, Ground, Radius) && RoomAlongTheLane(vehicle, heading, outside) is { } room)
                {
                    Node.Position = Vector3.Distance(from, room) is var gap && gap > step ? Vector3.Lerp(from, room, step / gap) : room;
                }
                else
                {
                    var side = grid.IsFree(near, Ground, Radius) ? right
                        : grid.IsFree(far, Ground, Radius) ? -right
                        : grid.IsFree(near, NavGround.Impassable, Radius) ? right
                        : grid.IsFree(far, NavGround.Impassable, Radius) ? -right
                        : grid.IsFree(near) || !grid.IsFree(far) ? right : -right;
                    // However long the frame, it steps only as far as takes it out of the lane, not on across the farm.
                    var outOfLane = outside + (side == right ? -1 : 1) * MathF.Abs(place.Right);
                    Node.Position = from + side * MathF.Min(step, outOfLane);
                }
                Velocity = (Node.Position - from) / Time.Delta;
                Turn(Node.Position - from);
                return true;
            }
        }
        return false;
    }

    /// <summary>
    /// The nearest place just outside a vehicle's lane, on either side and a few steps along it, where the whole body has room on
    /// its own land, as beside a field at the edge of the driveway; none when there is no such place. The places are counted
    /// from the lane's line, not from the walker, so the one chosen stays put while the walker makes for it.
    /// </summary>
    private Vector3? RoomAlongTheLane(NavAgent vehicle, Vector3 heading, float outside)
    {
        // The foot of the line, where it comes nearest the world's middle, moves neither with the vehicle nor with the walker.
        var on = vehicle.Node.Position with { Y = 0 };
        var line = on - heading * Vector3.Dot(on, heading) + Vector3.UnitY * Node.Position.Y;
        var across = Vector3.Cross(Vector3.UnitY, heading);
        var along = MathF.Round(Vector3.Dot(Node.Position - line, heading) / NavGrid.TileSize);
        var (best, nearest) = ((Vector3?)null, float.PositiveInfinity);
        for (var step = -EdgeSteps; step <= EdgeSteps; step++)
        {
            foreach (var side in (ReadOnlySpan<float>)[1, -1])
            {
                var place = line + heading * ((along + step) * NavGrid.TileSize) + across * (side * outside);
                if (Vector3.DistanceSquared(place, Node.Position) is var distance && distance < nearest && surface!.Grid.IsFree(place, Ground, Radius))
                {
                    (best, nearest) = (place, distance);
                }
            }
        }
        return best;
    }

    /// <summary>
    /// One that stood, and had nowhere to step aside for a vehicle but into what is built or into another who stands, walks
    /// back to where it stood once the vehicle has gone, rather than stay inside that.
    /// </summary>
    private bool StepsBackFromTheVerge()
    {
        if (steppedAsideFrom is not { } before || IsAVehicleNear())
        {
            return false;
        }
        steppedAsideFrom = null;
        if (surface == null || surface.Grid.IsFree(Node.Position, NavGround.Impassable, Radius))
        {
            return false;
        }
        MoveTo(before);
        return true;
    }

    /// <summary>
    /// Whether a walker would step from outside into the lane of a vehicle that is coming: one who has made way waits at the side
    /// until it has passed, rather than walk back in front of it and keep it standing.
    /// </summary>
    private bool StepsIntoALane(Vector3 to)
    {
        foreach (var vehicle in surface?.Agents ?? [])
        {
            if (vehicle.IsVehicle && PlaceInLane(vehicle, this, to) is { } place
                && place.Ahead < (vehicle.HalfLength ?? vehicle.Radius) + Radius + MakeWayDistance && PlaceInLane(vehicle, this) == null)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>A walker that stands still holds its ground where it stands; a vehicle holds none, and walkers make way for it.</summary>
    private void Hold()
    {
        var area = new NavArea(Node.Position, new Vector2(2 * Radius));
        if (IsVehicle || surface == null || held == area)
        {
            return;
        }
        LetGo();
        surface.Grid.Occupy(area);
        held = area;
    }

    private void LetGo()
    {
        if (held is { } area)
        {
            surface?.Grid.Vacate(area);
            held = null;
        }
    }

    private void Turn(Vector3 heading)
    {
        if (TurnSpeed > 0 && (heading.X, heading.Z) != (0, 0))
        {
            Node.Yaw += Smoothing.Towards(0, Angles.Delta(Node.Yaw, Angles.YawOf(heading)), TurnSpeed * Time.Delta);
        }
    }
}
