namespace Quillmoor.Engine;

/// <summary>
/// Walks or drives its node to a destination. It always arrives, exactly: it steps round the bodies of others and waits for
/// one that it cannot pass only for a while, and crosses an obstacle when there is no way round.
/// </summary>
public sealed partial class NavAgent : Component
{
    /// <summary>The share of its speed at which it sidesteps.</summary>
    private const float SidestepShare = 0.5f;

    /// <summary>The share of the pace of one just ahead at which one who walks in their body drops back.</summary>
    private const float FollowingShare = 0.5f;

    /// <summary>How nearly another must go its way for one behind to follow rather than pass: the cosine of the angle between them.</summary>
    private const float SameWay = 0.7f;

    private readonly Queue<Vector3> corners = new();

    /// <summary>The ends of the legs still to go after the present one, each taken on without a stop.</summary>
    private readonly Queue<Vector3> legs = new();
    private NavSurface? surface;
    private Vector3 plannedPosition;

    /// <summary>The time of the frame in which it last moved, so that others know whether it has moved yet in this one.</summary>
    private double movedAt = double.NegativeInfinity;
    private int plannedVersion;

    /// <summary>It has stood the frame in which it found its way walled off, as it does before it takes a step into the wall.</summary>
    private bool stoodBeforeTheWall;

    /// <summary>What had been built when it last looked whether anything was built on top of it.</summary>
    private int builtSeen;

    /// <summary>The ground that it holds while it stands still, for other walkers to go round.</summary>
    private NavArea? held;

    /// <summary>The direction of the last stretch that it walked or drove along in this frame.</summary>
    private Vector3 lastStretch;

    /// <summary>It stopped at the edge of a vehicle's lane in this frame, before the vehicle moved.</summary>
    private bool waitedForALane;

    /// <summary>It made way for a vehicle in this frame, before the vehicle moved.</summary>
    private bool madeWay;

    /// <summary>Where it is stepping to as it makes way for a vehicle, for others who make way to keep their bodies off.</summary>
    private Vector3? makingWayTo;

    /// <summary>Where it stood before it stepped aside for a vehicle, until the vehicle has gone.</summary>
    private Vector3? steppedAsideFrom;

    /// <summary>World units a second.</summary>
    public float Speed { get; set; } = 8;

    /// <summary>Degrees a second; at 0 the node keeps whatever way it is turned.</summary>
    public float TurnSpeed { get; set; } = 420;

    public float Radius { get; set; } = 2;

    /// <summary>
    /// While on its way to that point it keeps whatever way it is turned, as a vehicle that backs out of a narrow place: turned
    /// round where it stood, its length would sweep through what stands beside it.
    /// </summary>
    public Vector3? BacksTo { get; set; }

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

    /// <summary>How far its body reaches ahead of its middle: a long one turns only where it has room to.</summary>
    private float HalfBodyLength => IsVehicle ? 0 : Node.Get<NavBody>()?.Size.Y / 2 ?? 0;

    /// <summary>The movement of the last frame, in world units a second.</summary>
    public Vector3 Velocity { get; private set; }

    /// <summary>None when it has arrived or was stopped.</summary>
    public Vector3? Destination { get; private set; }

    /// <summary>
    /// Its way, as last planned, crosses something built outside its home to a goal that what is built shuts in, or out of ground
    /// that what is built shuts it in: what was built after it set out walls its goal in, or walls it in, as a bush planted in
    /// the one gap out of the ground where it walks, and there is no way round. Whoever sent it may send it elsewhere; left to go on, it crosses.
    /// </summary>
    public bool IsWalledOff { get; private set; }

    public void MoveTo(Vector3 destination) => MoveTo(destination, via: []);

    /// <summary>
    /// Goes by those points to the destination, turning at each without a stop: a vehicle that stood at a bend, with nowhere to
    /// go for a moment, would leave those who made way free to walk back into it. Its way is planned at once, so that one who
    /// looks for a place in the same frame keeps off the way that it will walk, not off a straight line to where it goes.
    /// </summary>
    public void MoveTo(Vector3 destination, IEnumerable<Vector3> via)
    {
        // Sent to where it stands, it goes on holding the ground that it stands on.
        if (destination != Node.Position || via.Any())
        {
            LetGo();
        }
        legs.Clear();
        foreach (var point in via.Append(destination))
        {
            legs.Enqueue(point);
        }
        Destination = legs.Dequeue();
        corners.Clear();
        IsWalledOff = false;
        if (surface != null)
        {
            Plan(Node.Position, Destination.Value);
            plannedPosition = Node.Position;
        }
    }

    public void Stop()
    {
        (Destination, Velocity, IsWalledOff) = (null, default, false);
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
        // A vehicle moves once everybody has stepped where they stand in this frame: it saw a walker in its lane who steps out
        // of it within the frame, and in a long frame, as a bot plays, it stood still for all of it beside the one who had.
        if (!IsVehicle)
        {
            waitedForALane = madeWay = false;
            Move();
        }
    }

    protected internal override void OnLateUpdate()
    {
        if (IsVehicle)
        {
            Move();
            // Those who looked again before it moved, and still waited at the edge of its lane or made way for it, look once
            // more now that it has.
            var agents = surface?.Agents ?? [];
            for (var index = 0; index < agents.Count; index++)
            {
                if (agents[index] is { IsVehicle: false } walker && (walker.waitedForALane || walker.madeWay))
                {
                    walker.WalkOnAfterWaiting();
                }
            }
        }
        else if (waitedForALane || madeWay)
        {
            WalkOnAfterWaiting();
        }
    }

    /// <summary>
    /// One who waited at the edge of a lane, or made way, for a vehicle that has since passed, in a long frame as a bot plays,
    /// walks on in that frame after all, rather than stand the whole of it beside where the vehicle was, in whatever stands
    /// there: on the road between two plots for sale, one who had no room beside the truck stood the whole frame in a plot.
    /// Still waiting, or still in a vehicle's way, it is left to look again once the vehicle has moved, as it may not have yet;
    /// it has stepped aside as far as it may in this frame.
    /// </summary>
    private void WalkOnAfterWaiting()
    {
        if (madeWay && IsInAVehiclesWay())
        {
            return;
        }
        waitedForALane = madeWay = false;
        Move();
    }

    private void Move()
    {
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
        if (IsWalledOff && !stoodBeforeTheWall)
        {
            // It stands for the frame in which it finds its way walled off, or the next when it was sent there, rather than take
            // a step into the wall, however long the frame, before whoever sent it can send it elsewhere.
            (plannedPosition, Velocity, stoodBeforeTheWall) = (from, default, true);
            return;
        }
        if (!IsVehicle && surface != null)
        {
            SkipCornersInBodies(from);
        }
        var (to, left) = (Sidestep(from), Pace * Time.Delta);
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
                waitedForALane = true;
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
        to = KeepOutOfBodies(from, to);
        LetGo();
        Node.Position = to;
        plannedPosition = Node.Position;
        movedAt = Time.Elapsed;
        Velocity = (to - from) / Time.Delta;
        // It faces the way that it went last: a long frame that rounds a corner ends heading along the stretch after it, not across.
        // One held where it stands, as a vehicle that waits for a walker just after it set off, turns onto its way meanwhile
        // rather than stand half turned, across the place it left.
        if (Destination != BacksTo && !(to == from && HeldForATurn()))
        {
            Turn(lastStretch != default ? lastStretch : to != from ? to - from : corners.TryPeek(out var ahead) ? ahead - from : default);
        }
        if (corners.Count == 0)
        {
            // It holds its ground from the frame in which it arrives, not from the next.
            Destination = null;
            Hold();
        }
    }

    private void Plan(Vector3 from, Vector3 destination)
    {
        corners.Clear();
        (surface?.Paths.Find(from, destination, Ground, Clearance, HalfWidth, RoadCost, HalfBodyLength) ?? [destination]).ForEach(corners.Enqueue);
        plannedVersion = surface?.Grid.Version ?? 0;
        // Only a way between grounds that what is built holds apart is walled off, the goal shut in or the walker itself: a way
        // that cuts the corner of a building rather than squeeze through a narrow gap beside it leads on to open ground.
        var wasWalledOff = IsWalledOff;
        IsWalledOff = !IsVehicle && surface != null && CrossesWhatIsBuilt(from, corners)
            && (!surface.Grid.TryFindNearest(destination, NavGrid.TileSize, out _) || IsWalledApart(from, destination));
        stoodBeforeTheWall &= wasWalledOff || !IsWalledOff;
    }

    private bool RouteWasCut(Vector3 from)
    {
        if (surface == null || surface.Grid.Version == plannedVersion)
        {
            return false;
        }
        plannedVersion = surface.Grid.Version;
        return !surface.Paths.IsStillClear(from, corners, Ground, Clearance, HalfWidth, HalfBodyLength);
    }

    /// <returns>Where it got to, and how much of the distance was left over at the end of the way.</returns>
    private (Vector3 Position, float Left) Advance(Vector3 position, float distance)
    {
        while (corners.TryPeek(out var corner))
        {
            // A walker looks for one walking ahead of it along every stretch: in a long frame it may turn a corner in behind one.
            distance = IsVehicle ? distance : MathF.Min(distance, RoomBehindOneAhead(position));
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
            var reach = other.IsVehicle ? Radius + other.Radius : Reach(other);
            if (other != this && givesWay && offset.Length() < 2 * reach && Vector3.Dot(offset, ahead) > 0)
            {
                var right = Vector3.Cross(Vector3.UnitY, Vector3.Normalize(ahead));
                var across = Vector3.Dot(offset, right);
                var aside = position + (across > 0 ? -right : right) * Speed * SidestepShare * Time.Delta;
                // It goes on from there along the way planned from here, which a long step aside, as in a long frame, may take
                // round the corner of what stands beside the way.
                if (MathF.Abs(across) < reach && surface.Grid.IsFree(aside, Ground, Clearance)
                    && surface.Grid.IsClear(position, aside, Ground, Clearance) && surface.Grid.IsClear(aside, corners.Peek(), Ground, Clearance))
                {
                    return aside;
                }
            }
        }
        return position;
    }

    /// <summary>
    /// How far it may go in this frame behind another who walks ahead of it the same way: no nearer than where their bodies would
    /// meet at the end of the frame, and where they meet already, it drops back at a share of their pace until there is a gap,
    /// rather than walk on in one body with them. Of two side by side, the one a little behind drops back. None when nobody
    /// walks just ahead.
    /// </summary>
    private float RoomBehindOneAhead(Vector3 from)
    {
        var room = float.PositiveInfinity;
        if (surface == null || !corners.TryPeek(out var corner) || ((corner - from) with { Y = 0 }) is var way && way.LengthSquared() < 1e-6f)
        {
            return room;
        }
        var ahead = Vector3.Normalize(way);
        var right = Vector3.Cross(Vector3.UnitY, ahead);
        var agents = surface.Agents;
        for (var index = 0; index < agents.Count; index++)
        {
            var other = agents[index];
            if (other == this || other.IsVehicle || other.Destination == null || !other.Node.IsActive)
            {
                continue;
            }
            var offset = (other.Node.Position - from) with { Y = 0 };
            var (along, reach, pace) = (Vector3.Dot(offset, ahead), Reach(other), Vector3.Dot(other.Velocity, ahead));
            // One that walks through another after waiting too long for them passes them, and whoever walks just ahead, at its
            // pace where that is the quicker way out of them, rather than walk on inside them at a share of theirs; where it is no
            // quicker, it drops back out. A horse that walked through a visitor kept behind another who crawled beside her, at a
            // share of that one's pace, and stood in the first for as long.
            if (passingThrough != null && Pace * FollowingShare >= pace)
            {
                continue;
            }
            // One who has not moved yet in this frame goes on meanwhile as it went in the last.
            var then = along + (other.movedAt == Time.Elapsed ? 0 : pace * Time.Delta);
            // Only one of two who each have the other a little ahead drops back, or both would slow each other to a stand.
            var theirs = other.Velocity with { Y = 0 };
            var sameWay = pace > SameWay * theirs.Length();
            var mutual = Vector3.Dot(-offset, theirs) > 0
                && (other.AvoidancePriority, index).CompareTo((AvoidancePriority, agents.IndexOf(this))) > 0;
            if (along > 0 && sameWay && !mutual && MathF.Abs(Vector3.Dot(offset, right)) < reach && then - reach < Pace * Time.Delta)
            {
                room = MathF.Min(room, along >= reach ? then - reach : pace * FollowingShare * Time.Delta);
            }
        }
        return MathF.Max(room, 0);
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
