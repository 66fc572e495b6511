namespace Quillmoor.Engine;

/// <summary>
/// Walks or drives its node to a destination. It always arrives, exactly: it steps aside for others but never waits for them,
/// and crosses an obstacle when there is no way round.
/// </summary>
public sealed class NavAgent : Component
{
    /// <summary>The share of its speed at which it sidesteps.</summary>
    private const float SidestepShare = 0.5f;

    private readonly Queue<Vector3> corners = new();
    private NavSurface? surface;
    private Vector3 plannedPosition;
    private int plannedVersion;

    /// <summary>World units a second.</summary>
    public float Speed { get; set; } = 8;

    /// <summary>Degrees a second; at 0 the node keeps whatever way it is turned.</summary>
    public float TurnSpeed { get; set; } = 420;

    public float Radius { get; set; } = 2;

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

    public void MoveTo(Vector3 destination)
    {
        Destination = destination;
        corners.Clear();
    }

    public void Stop() => (Destination, Velocity) = (null, default);

    protected override void OnEnabled() => (surface = NavSurface.Current)?.Agents.Add(this);

    protected override void OnDisabled()
    {
        surface?.Agents.Remove(this);
        Stop();
    }

    protected internal override void OnUpdate()
    {
        if (Destination is not { } destination || Time.Delta <= 0)
        {
            Velocity = default;
            return;
        }
        var from = Node.Position;
        if (corners.Count == 0 || from != plannedPosition || RouteWasCut(from))
        {
            Plan(from, destination);
        }
        var to = Advance(Sidestep(from), Speed * Time.Delta);
        Node.Position = to;
        plannedPosition = Node.Position;
        Velocity = (to - from) / Time.Delta;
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
                if (MathF.Abs(across) < Radius + other.Radius && surface.Grid.IsFree(aside, Ground, Clearance))
                {
                    return aside;
                }
            }
        }
        return position;
    }

    private void Turn(Vector3 heading)
    {
        if (TurnSpeed > 0 && (heading.X, heading.Z) != (0, 0))
        {
            Node.Yaw += Smoothing.Towards(0, Angles.Delta(Node.Yaw, Angles.YawOf(heading)), TurnSpeed * Time.Delta);
        }
    }
}
