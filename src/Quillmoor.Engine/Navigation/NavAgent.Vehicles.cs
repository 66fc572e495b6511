namespace Quillmoor.Engine;

/// <summary>How a vehicle and the walkers in its lane share the road: they make way, and it brakes for one who has not yet.</summary>
public sealed partial class NavAgent
{
    /// <summary>How far ahead of a vehicle's front a walker gets out of its way.</summary>
    private const float MakeWayDistance = 25;

    /// <summary>The room that a vehicle leaves before a walker who is still in its way.</summary>
    private const float StoppingGap = 1;

    /// <summary>How hard a vehicle brakes for a walker in its way, in world units a second, each second: from a truck's top
    /// speed it comes to rest within the distance at which walkers begin to make way.</summary>
    private const float Braking = 140;

    /// <summary>
    /// World units a second at which one makes way for a vehicle, however slowly it was walking: a hungry horse at its own pace
    /// would stand in the lane, and in the front of the vehicle that waits for it, for many seconds.
    /// </summary>
    private const float MakeWaySpeed = 8;

    /// <summary>How far beyond the edge of a vehicle's lane one who makes way steps, so that it is out of it however it turns.</summary>
    private const float LaneMargin = 0.25f;

    /// <summary>
    /// How many tiles along the edge of a vehicle's lane, either way, one with no room abreast looks for room to make way to: about
    /// the length of a walker, for one whose room is farther off would stay in the lane for longer.
    /// </summary>
    private const int EdgeSteps = 4;

    /// <summary>
    /// How nearly a vehicle's way after a corner must keep to the line of its body for it to go on without turning: the cosine
    /// of the angle between them. Where it turns more, its ends swing out of its lane round its middle.
    /// </summary>
    private const float StraightOn = 0.98f;

    /// <summary>
    /// How much wider than its reach the ground is that a turning vehicle keeps clear: it moves on a little as it turns, at a
    /// crawl a step of a frame or two.
    /// </summary>
    private const float SweepMargin = 1;

    /// <summary>The turns, in degrees either way, tried for one who steps out of the ground where a vehicle turns when straight out is built on.</summary>
    private static readonly float[] WaysOut = [0, 30, -30, 60, -60, 90, -90];

    /// <summary>How far a vehicle reaches from its middle, however it turns: its corners as it swings round.</summary>
    private float SweepReach => MathF.Sqrt(MathF.Pow(HalfLength ?? Radius, 2) + Radius * Radius);

    /// <summary>
    /// The point round which a vehicle on its way turns, where its ends swing wide of its lane: its middle while it is still
    /// turned off its way, or else the corner ahead where its way bends from the line of its body, once it is near. None while
    /// it drives on straight. Backing keeps to the line of its body.
    /// </summary>
    private Vector3? TurnsAt
    {
        get
        {
            if (!IsVehicle || NextCorner is not { } corner)
            {
                return null;
            }
            var axis = Flat(Node.Forward);
            var way = Flat(corner - Node.Position);
            if (way.LengthSquared() > 1e-6f && MathF.Abs(Vector3.Dot(axis, Vector3.Normalize(way))) < StraightOn)
            {
                return Node.Position;
            }
            if (way.Length() < SweepReach + MakeWayDistance && AfterNextCorner() is { } after
                && Flat(after - corner) is var on && on.LengthSquared() > 1e-6f && MathF.Abs(Vector3.Dot(axis, Vector3.Normalize(on))) < StraightOn)
            {
                return corner;
            }
            return null;
        }
    }

    /// <summary>Where its way goes after the corner that it drives to next: the corner after it, or the end of the next leg.</summary>
    private Vector3? AfterNextCorner()
    {
        var first = true;
        foreach (var corner in corners)
        {
            if (!first)
            {
                return corner;
            }
            first = false;
        }
        return legs.TryPeek(out var next) ? next : null;
    }

    /// <summary>
    /// How far it goes in this frame once it has turned onto its way towards that point, straight along it: in a frame longer
    /// than its turn, it drives on after it.
    /// </summary>
    private float WayOnceTurned(Vector3 corner)
    {
        var turning = TurnSpeed > 0 ? MathF.Abs(Angles.Delta(Node.Yaw, Angles.YawOf(Flat(corner - Node.Position)))) / TurnSpeed : 0;
        return Speed * MathF.Max(Time.Delta - turning, 0);
    }

    /// <summary>Whether a walker at that point stands on the ground that a vehicle sweeps as it turns round that point.</summary>
    private static bool InTheSweep(NavAgent vehicle, NavAgent walker, Vector3 position, Vector3 pivot) =>
        Vector3.Distance(Flat(position), Flat(pivot)) < vehicle.SweepReach + walker.BodyReach + SweepMargin;

    /// <summary>
    /// Whether a vehicle stands turning while a walker is still where its ends would swing: it turns once they are out. That
    /// holds for one in its lane ahead, whom it waits for, too: turned towards them, its front corner swings into them.
    /// </summary>
    private bool HeldForATurn()
    {
        if (TurnsAt is not { } pivot || pivot != Node.Position)
        {
            return false;
        }
        foreach (var walker in surface?.Agents ?? [])
        {
            if (!walker.IsVehicle && InTheSweep(this, walker, walker.Node.Position, pivot))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>How far its body reaches from its middle, however it is turned: a walker turned across a lane reaches into it by its corners.</summary>
    private float BodyReach => Node.Get<NavBody>()?.Reach ?? Radius;

    private static Vector3 Flat(Vector3 vector) => vector with { Y = 0 };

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

    /// <summary>
    /// The corner that a vehicle on its way drives to next; its goal before it has planned its way, as in the frame in which it was
    /// sent, for it moves after the walkers, who make way for it in that frame too.
    /// </summary>
    private Vector3? NextCorner => Destination == null ? null : corners.TryPeek(out var corner) ? corner : Destination;

    /// <summary>Where a walker stands in a moving vehicle's lane: how far ahead of its middle, and how far to its right.</summary>
    private static (float Ahead, float Right)? PlaceInLane(NavAgent vehicle, NavAgent walker) => PlaceInLane(vehicle, walker, walker.Node.Position);

    private static (float Ahead, float Right)? PlaceInLane(NavAgent vehicle, NavAgent walker, Vector3 position)
    {
        if (vehicle.NextCorner is not { } corner || corner == vehicle.Node.Position)
        {
            return null;
        }
        var heading = Vector3.Normalize((corner - vehicle.Node.Position) with { Y = 0 });
        var offset = (position - vehicle.Node.Position) with { Y = 0 };
        var right = Vector3.Cross(Vector3.UnitY, heading);
        var place = (Vector3.Dot(offset, heading), Vector3.Dot(offset, right));
        var halfLength = vehicle.HalfLength ?? vehicle.Radius;
        // The lane reaches behind the vehicle's back by a walker's reach too, so that one who comes up behind it stops short of it.
        return place.Item1 > -halfLength - walker.Radius && MathF.Abs(place.Item2) < vehicle.Radius + walker.BodyReach ? place : null;
    }

    /// <summary>
    /// How far a vehicle may still go before the nearest walker in its lane ahead of its middle; none when the lane is clear. It
    /// does not drive into a walker: it slows down as it nears one and stops short until the walker has stepped out of its lane.
    /// </summary>
    private float? RoomBeforeAWalker()
    {
        var front = (HalfLength ?? Radius) + StoppingGap;
        float? room = null;
        var pivot = TurnsAt;
        foreach (var walker in surface?.Agents ?? [])
        {
            // Where it turns, it goes no farther than the turn while a walker stands where its ends would swing, nor turns: beside
            // its lane or in it, as its front corner swings to one ahead.
            if (!walker.IsVehicle && pivot is { } turn && InTheSweep(this, walker, walker.Node.Position, turn))
            {
                room = MathF.Min(room ?? float.MaxValue, Vector3.Distance(Flat(Node.Position), Flat(turn)));
            }
            // Turning round its middle, it goes on no farther while it turns than keeps its swing off those who stand clear of
            // it: a frame's way at its pace, in the frames of a busy machine, carried its ends into one who made way just beyond them.
            else if (!walker.IsVehicle && pivot == Node.Position)
            {
                var swing = Vector3.Distance(Flat(Node.Position), Flat(walker.Node.Position)) - SweepReach - walker.BodyReach;
                room = MathF.Min(room ?? float.MaxValue, MathF.Max(swing, 0) + WayOnceTurned(NextCorner!.Value));
            }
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
            if (SweptBy(vehicle) is { } pivot)
            {
                LetGo();
                steppedAsideFrom ??= Destination == null ? Node.Position : null;
                StepOutOfTheSweep(vehicle, pivot);
                madeWay = true;
                return true;
            }
            if (PlaceToMakeWayIn(vehicle) is { } place)
            {
                // What it held while it stood is no longer where it stands, and must not keep it from the nearer side.
                LetGo();
                steppedAsideFrom ??= Destination == null ? Node.Position : null;

                // The side is chosen by where the walker would come out, which stays put while it steps there: where its whole
                // body has room on its own land, or else a few steps along the lane where it has, as beside a field at the edge
                // of the driveway, or else clear of what is built and of those who stand, if only on the verge beyond the land,
                // or else where at least its middle has room.
                var heading = Vector3.Normalize((vehicle.NextCorner!.Value - vehicle.Node.Position) with { Y = 0 });
                var right = Vector3.Cross(Vector3.UnitY, heading) * (place.Right >= 0 ? 1 : -1);
                var outside = vehicle.Radius + BodyReach + LaneMargin;
                var abreast = vehicle.Node.Position + heading * place.Ahead;
                var grid = surface!.Grid;
                var (near, far) = (abreast + right * outside, abreast - right * outside);
                var (from, step) = (Node.Position, MathF.Max(Speed, MakeWaySpeed) * Time.Delta);
                // Beside the vehicle's body, or so near its front that its body reaches in front of it, the far side lies through
                // the vehicle: it goes to the near side however little room is there. Ahead of it, one already on its way to room
                // across the lane goes on there, rather than turn back, as the vehicle nears, to a room on its own side beyond what
                // is built there, and cut across its corner.
                var mayCross = place.Ahead - BodyReach > (vehicle.HalfLength ?? vehicle.Radius) + StoppingGap;
                var nearFree = HasRoomToMakeWay(vehicle, near);
                var farFree = mayCross && HasRoomToMakeWay(vehicle, far);
                var keepTo = !mayCross ? place.Right : Vector3.Dot(Velocity, right) < 0 ? -place.Right : 0;
                // Short of room on its own land, it keeps off what is built, off other walkers and off where they make way to,
                // abreast if it may, or else along the lane: two who made way for the truck in one frame both stepped onto the one
                // spot of the verge.
                var fitsAbreast = FitsOffTheLand(near) || (mayCross && FitsOffTheLand(far));
                if (!nearFree && !farFree
                    && (RoomAlongTheLane(vehicle, heading, outside, keepTo, onItsLand: true)
                        ?? (fitsAbreast ? null : RoomAlongTheLane(vehicle, heading, outside, keepTo, onItsLand: false))) is { } room)
                {
                    Node.Position = Vector3.Distance(from, room) is var gap && gap > step ? Vector3.Lerp(from, room, step / gap) : room;
                    makingWayTo = room;
                }
                else
                {
                    var side = nearFree || !mayCross ? right
                        : farFree ? -right
                        : FitsOffTheLand(near) ? right
                        : FitsOffTheLand(far) ? -right
                        : grid.IsFree(near, NavGround.Impassable, Radius) ? right
                        : grid.IsFree(far, NavGround.Impassable, Radius) ? -right
                        : grid.IsFree(near) || !grid.IsFree(far) ? right : -right;
                    // However long the frame, it steps only as far as takes it out of the lane, not on across the farm.
                    var outOfLane = outside + (side == right ? -1 : 1) * MathF.Abs(place.Right);
                    Node.Position = from + side * MathF.Min(step, outOfLane);
                    makingWayTo = from + side * outOfLane;
                }
                Velocity = (Node.Position - from) / Time.Delta;
                // It stands along the edge of the lane, turned whichever way along it is nearer: turned the way that it stepped, as
                // on a slant to room a few steps along, its corners reached past the room that was found for it, into what stands there.
                Turn(Vector3.Dot(Node.Forward with { Y = 0 }, heading) >= 0 ? heading : -heading);
                madeWay = true;
                return true;
            }
        }
        makingWayTo = null;
        return false;
    }

    /// <summary>
    /// The point round which a vehicle turns, when this one stands beside its lane where its ends sweep, and steps out of that
    /// ground. One in its lane steps out of the lane first, as the vehicle brakes for those in its lane, unless it stands in
    /// the body of a vehicle that turns round its middle: turned across the lane, the vehicle reaches beyond it, and one who
    /// stepped only to the edge of the lane stood in its back half for a whole long frame.
    /// </summary>
    private Vector3? SweptBy(NavAgent vehicle) =>
        vehicle.IsVehicle && vehicle.TurnsAt is { } pivot && InTheSweep(vehicle, this, Node.Position, pivot)
        && (PlaceInLane(vehicle, this) == null || (pivot == vehicle.Node.Position && InTheBodyOf(vehicle, Flat(Node.Position))))
            ? pivot : null;

    /// <summary>Where it stands in a vehicle's lane, when the vehicle's front is so near that it makes way.</summary>
    private (float Ahead, float Right)? PlaceToMakeWayIn(NavAgent vehicle) =>
        vehicle.IsVehicle && PlaceInLane(vehicle, this) is { } place && place.Ahead < (vehicle.HalfLength ?? vehicle.Radius) + Radius + MakeWayDistance
            ? place : null;

    /// <summary>Whether some vehicle still needs it to make way where it stands.</summary>
    private bool IsInAVehiclesWay() => surface?.Agents.Exists(vehicle => SweptBy(vehicle) != null || PlaceToMakeWayIn(vehicle) != null) == true;

    /// <summary>
    /// Steps straight away from the point round which a vehicle turns, out of the ground that its ends sweep, or turned a little
    /// from straight where that is built on, but never by a way through the vehicle itself; with nowhere free, straight away all
    /// the same. However long the frame, it steps only as far as takes it out.
    /// </summary>
    private void StepOutOfTheSweep(NavAgent vehicle, Vector3 pivot)
    {
        var offset = Flat(Node.Position - pivot);
        var away = offset.LengthSquared() > 1e-6f ? Vector3.Normalize(offset) : Vector3.Cross(Vector3.UnitY, Flat(vehicle.Node.Forward));
        var outside = vehicle.SweepReach + BodyReach + SweepMargin + LaneMargin;
        var (from, step) = (Node.Position, MathF.Max(Speed, MakeWaySpeed) * Time.Delta);
        var target = pivot + away * outside;
        foreach (var degrees in WaysOut)
        {
            var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees * MathF.PI / 180);
            var place = (pivot + Vector3.Transform(away, turn) * outside) with { Y = from.Y };
            if (surface!.Grid.IsFree(place, Ground, Radius) && !CrossesTheBodyOf(vehicle, from, place))
            {
                target = place;
                break;
            }
        }
        target = target with { Y = from.Y };
        makingWayTo = target;
        Node.Position = Vector3.Distance(from, target) is var gap && gap > step ? Vector3.Lerp(from, target, step / gap) : target;
        Velocity = (Node.Position - from) / Time.Delta;
    }

    /// <summary>Whether the straight way between the points takes its body through the ground that a vehicle holds.</summary>
    private bool CrossesTheBodyOf(NavAgent vehicle, Vector3 from, Vector3 to)
    {
        var steps = (int)MathF.Ceiling(Vector3.Distance(from, to) / NavGrid.TileSize);
        for (var step = 1; step <= steps; step++)
        {
            if (InTheBodyOf(vehicle, Flat(Vector3.Lerp(from, to, (float)step / steps))))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>Whether its body, however it is turned, would reach there into the ground that a vehicle holds.</summary>
    private bool InTheBodyOf(NavAgent vehicle, Vector3 at) =>
        vehicle.Node.Get<NavBody>() is { } body && new Footprint(at, new Vector2(BodyReach), Vector3.UnitZ).DepthInto(body.Footprint) > 0;

    /// <summary>
    /// The nearest place just outside a vehicle's lane, on either side and a few steps along it, where the whole body has room on
    /// its own land and off the way that the vehicle is still to drive, as beside a field at the edge of the driveway; none when
    /// there is no such place. The places are counted from the lane's line, not from the walker, so the one chosen stays put
    /// while the walker makes for it.
    /// </summary>
    /// <param name="side">Where it stands across the lane, to keep to that side; 0 for either.</param>
    /// <param name="onItsLand">Whether it looks for room on its own land, or else anywhere clear of what is built and of other walkers.</param>
    private Vector3? RoomAlongTheLane(NavAgent vehicle, Vector3 heading, float outside, float side, bool onItsLand)
    {
        // The foot of the line, where it comes nearest the world's middle, moves neither with the vehicle nor with the walker.
        var on = vehicle.Node.Position with { Y = 0 };
        var line = on - heading * Vector3.Dot(on, heading) + Vector3.UnitY * Node.Position.Y;
        var across = Vector3.Cross(Vector3.UnitY, heading);
        var along = MathF.Round(Vector3.Dot(Node.Position - line, heading) / NavGrid.TileSize);
        var (best, nearest) = ((Vector3?)null, float.PositiveInfinity);
        // Beside another who makes way there, it looks as far along as takes it past the other's body.
        var steps = Math.Max(EdgeSteps, (int)MathF.Ceiling(2 * BodyReach / NavGrid.TileSize));
        for (var step = -steps; step <= steps; step++)
        {
            foreach (var way in (ReadOnlySpan<float>)[1, -1])
            {
                if (way * side < 0)
                {
                    continue;
                }
                var place = line + heading * ((along + step) * NavGrid.TileSize) + across * (way * outside);
                if (Vector3.DistanceSquared(place, Node.Position) is var distance && distance < nearest
                    && (onItsLand ? HasRoomToMakeWay(vehicle, place) : FitsOffTheLand(place)))
                {
                    (best, nearest) = (place, distance);
                }
            }
        }
        return best;
    }

    /// <summary>
    /// Whether its whole body has room at that point on its own land, off the way that the vehicle is still to drive: beside the
    /// road at the mouth of the driveway lies the lane that the truck turns into next, and one who made way there for the truck
    /// coming up the road had to make way again as it turned in, with no room left but in the mailbox beside the driveway.
    /// </summary>
    private bool HasRoomToMakeWay(NavAgent vehicle, Vector3 place) =>
        surface!.Grid.IsFree(place, Ground, Radius) && !vehicle.WayPasses(place, vehicle.Radius + BodyReach) && IsClearOfOtherWalkers(place);

    /// <summary>Whether its body has room at that point clear of what is built and of other walkers, if only on the verge beyond the land.</summary>
    private bool FitsOffTheLand(Vector3 place) => surface!.Grid.IsFree(place, NavGround.Impassable, Radius) && IsClearOfOtherWalkers(place);

    /// <summary>
    /// Whether its body at that point keeps off every other walker: off where one who makes way is stepping to, for it has let go
    /// of the ground it held, and two who made way in one frame chose the one spot; and off the body of any other, who may not
    /// yet hold the ground it stops on in this frame, as a horse that came up the verge and stopped at the edge of the lane.
    /// </summary>
    private bool IsClearOfOtherWalkers(Vector3 place)
    {
        var mine = new Footprint(Flat(place), new Vector2(BodyReach), Vector3.UnitZ);
        foreach (var other in surface!.Agents)
        {
            if (other == this || other.IsVehicle || !other.Node.IsActive)
            {
                continue;
            }
            if (other.makingWayTo is { } spot ? Vector3.Distance(Flat(spot), Flat(place)) < BodyReach + other.BodyReach
                : other.Node.Get<NavBody>() is { } body && mine.DepthInto(body.Footprint) > 0)
            {
                return false;
            }
        }
        return true;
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
            // Behind the middle of one that drives off faster than it walks, it does not come up with its back: the vehicle
            // moves after it in the frame, and in a long frame, as a bot plays, it stood a whole frame behind a truck long gone.
            if (vehicle.IsVehicle && PlaceInLane(vehicle, this, to) is { } place
                && place.Ahead < (vehicle.HalfLength ?? vehicle.Radius) + Radius + MakeWayDistance && PlaceInLane(vehicle, this) == null
                && !(place.Ahead < 0 && vehicle.Velocity.Length() > Speed))
            {
                return true;
            }
            if (vehicle.IsVehicle && vehicle.TurnsAt is { } pivot && InTheSweep(vehicle, this, to, pivot) && !InTheSweep(vehicle, this, Node.Position, pivot))
            {
                return true;
            }
        }
        return false;
    }
}
