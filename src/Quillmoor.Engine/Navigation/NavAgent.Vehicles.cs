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
                var heading = Vector3.Normalize((vehicle.NextCorner!.Value - vehicle.Node.Position) with { Y = 0 });
                var right = Vector3.Cross(Vector3.UnitY, heading) * (place.Right >= 0 ? 1 : -1);
                var outside = vehicle.Radius + Radius + LaneMargin;
                var abreast = vehicle.Node.Position + heading * place.Ahead;
                var grid = surface!.Grid;
                var (near, far) = (abreast + right * outside, abreast - right * outside);
                var (from, step) = (Node.Position, MathF.Max(Speed, MakeWaySpeed) * Time.Delta);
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
                // It stands along the edge of the lane, turned whichever way along it is nearer: turned the way that it stepped, as
                // on a slant to room a few steps along, its corners reached past the room that was found for it, into what stands there.
                Turn(Vector3.Dot(Node.Forward with { Y = 0 }, heading) >= 0 ? heading : -heading);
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
            // Behind the middle of one that drives off faster than it walks, it does not come up with its back: the vehicle
            // moves after it in the frame, and in a long frame, as a bot plays, it stood a whole frame behind a truck long gone.
            if (vehicle.IsVehicle && PlaceInLane(vehicle, this, to) is { } place
                && place.Ahead < (vehicle.HalfLength ?? vehicle.Radius) + Radius + MakeWayDistance && PlaceInLane(vehicle, this) == null
                && !(place.Ahead < 0 && vehicle.Velocity.Length() > Speed))
            {
                return true;
            }
        }
        return false;
    }
}
