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

    /// <summary>
    /// The longest stretch of time that it moves in one go. A long frame is walked in slices of this, so that one who makes way
    /// stops as soon as it is out of the way, and none strides through a wall or a vehicle between one frame and the next.
    /// </summary>
    private const float LongestSlice = 0.1f;

    private readonly Queue<Vector3> corners = new();

    /// <summary>The seconds of the slice being moved.</summary>
    private float delta;
    private NavSurface? surface;
    private Vector3 plannedPosition;
    private int plannedVersion;

    /// <summary>The ground that it holds while it stands still, for other walkers to go round.</summary>
    private NavArea? held;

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
    /// How far it keeps from obstacles: a walker's body stays off flower beds and walls where there is room; a vehicle keeps
    /// to the road, and the road alone decides its way.
    /// </summary>
    private float Clearance => Ground == NavGround.Road ? 0 : Radius;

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

    public void MoveTo(Vector3 destination)
    {
        LetGo();
        Destination = destination;
        corners.Clear();
    }

    public void Stop() => (Destination, Velocity) = (null, default);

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
        if (Time.Delta <= 0)
        {
            return;
        }
        var slices = (int)MathF.Ceiling(Time.Delta / LongestSlice);
        delta = Time.Delta / slices;
        for (var slice = 0; slice < slices; slice++)
        {
            Move();
        }
    }

    /// <summary>Moves it for one slice of the frame.</summary>
    private void Move()
    {
        if (!IsVehicle && MadeWayForAVehicle())
        {
            return;
        }
        if (Destination is not { } destination)
        {
            Velocity = default;
            Hold();
            return;
        }
        var from = Node.Position;
        if (corners.Count == 0 || from != plannedPosition || RouteWasCut(from))
        {
            Plan(from, destination);
        }
        var step = Speed * delta;
        if (IsVehicle && RoomBeforeAWalker() is { } room)
        {
            step = MathF.Min(step, MathF.Min(room, MathF.Sqrt(2 * Braking * MathF.Max(room, 0)) * delta));
            if (step <= 0)
            {
                Velocity = default;
                return;
            }
        }
        var to = Advance(Sidestep(from), step);
        if (!IsVehicle && StepsIntoALane(to))
        {
            Velocity = default;
            return;
        }
        Node.Position = to;
        plannedPosition = Node.Position;
        Velocity = (to - from) / delta;
        Turn(to - from);
        if (corners.Count == 0)
        {
            Destination = null;
        }
    }

    private void Plan(Vector3 from, Vector3 destination)
    {
        corners.Clear();
        (surface?.Paths.Find(from, destination, Ground, Clearance) ?? [destination]).ForEach(corners.Enqueue);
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

    private Vector3 Advance(Vector3 position, float distance)
    {
        while (corners.TryPeek(out var corner))
        {
            var gap = Vector3.Distance(position, corner);
            if (gap > distance)
            {
                return Vector3.Lerp(position, corner, distance / gap);
            }
            distance -= gap;
            position = corners.Dequeue();
        }
        return position;
    }

    /// <summary>A step across the way ahead, which is too small to undo the step along it.</summary>
    private Vector3 Sidestep(Vector3 position)
    {
        var ahead = corners.Peek() - position;
        if (surface == null || Ground == NavGround.Road || ahead.Length() < 2 * Radius + Speed * delta)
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
                var aside = position + (across > 0 ? -right : right) * Speed * SidestepShare * delta;
                if (MathF.Abs(across) < Radius + other.Radius && surface.Grid.IsFree(aside, Ground, Clearance))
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
        return place.Item1 > -halfLength && MathF.Abs(place.Item2) < vehicle.Radius + walker.Radius ? place : null;
    }

    /// <summary>
    /// How far a vehicle may still go before the nearest walker in its lane; none when the lane is clear. It does not drive into
    /// a walker: it slows down as it nears one and stops short until the walker has stepped out of its lane.
    /// </summary>
    private float? RoomBeforeAWalker()
    {
        var front = (HalfLength ?? Radius) + StoppingGap;
        float? room = null;
        foreach (var walker in surface?.Agents ?? [])
        {
            if (!walker.IsVehicle && PlaceInLane(this, walker) is { } place)
            {
                room = MathF.Min(room ?? float.MaxValue, place.Ahead - front - walker.Radius);
            }
        }
        return room;
    }

    /// <summary>
    /// Stops walking and steps out of the lane of a vehicle that is coming, to the side of it that it is on, or to the
    /// other where that is blocked; with nowhere free to go, it steps aside all the same rather than hold the vehicle up.
    /// </summary>
    private bool MadeWayForAVehicle()
    {
        foreach (var vehicle in surface?.Agents ?? [])
        {
            if (vehicle.IsVehicle && PlaceInLane(vehicle, this) is { } place
                && place.Ahead < (vehicle.HalfLength ?? vehicle.Radius) + Radius + MakeWayDistance)
            {
                // The side is chosen by where the walker would come out, which stays put while it steps there: where its whole
                // body has room, or else where at least its middle does.
                var heading = Vector3.Normalize((vehicle.corners.Peek() - vehicle.Node.Position) with { Y = 0 });
                var right = Vector3.Cross(Vector3.UnitY, heading) * (place.Right >= 0 ? 1 : -1);
                var outside = vehicle.Radius + Radius + Radius;
                var abreast = vehicle.Node.Position + heading * place.Ahead;
                var grid = surface!.Grid;
                var side = grid.IsFree(abreast + right * outside, Ground, Radius) ? right
                    : grid.IsFree(abreast - right * outside, Ground, Radius) ? -right
                    : grid.IsFree(abreast + right * outside) || !grid.IsFree(abreast - right * outside) ? right : -right;
                var from = Node.Position;
                Node.Position = from + side * Speed * delta;
                Velocity = (Node.Position - from) / delta;
                Turn(Node.Position - from);
                return true;
            }
        }
        return false;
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
            Node.Yaw += Smoothing.Towards(0, Angles.Delta(Node.Yaw, Angles.YawOf(heading)), TurnSpeed * delta);
        }
    }
}
