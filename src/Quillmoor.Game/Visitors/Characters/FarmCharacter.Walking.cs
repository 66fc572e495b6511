namespace Quillmoor.Visitors;

// Coming, strolling and going. A character does one of these at a time.
public abstract partial class FarmCharacter
{
    private const float WalkingSpeed = 10;
    private const float FarewellSeconds = 3;
    private const float ShortestPause = 4;
    private const float LongestPause = 6;
    private const float WaitingAreaSnap = 10;
    private const int LowestPriority = 10;
    private const int PriorityLimit = 90;
    private const int SpotDraws = 32;
    private const int StartingPlaces = 4;

    /// <summary>How far from their place on a story's stage one who finds it taken looks for room: past the length of the truck.</summary>
    private const float StageReach = 30;

    /// <summary>How far round the waiting area a crowded visitor looks for room, in tiles.</summary>
    private const int RoomyPlaceRings = 16;

    /// <summary>
    /// Along the driveway either way, and across beyond the edge of the truck's lane: the lane takes nearly all of the driveway,
    /// so one who waits stands at its edge, on the free ground beside it where nothing is built.
    /// </summary>
    private static readonly Vector2 WaitingAreaReach = new(20, 4);

    /// <summary>Round the gate, where one who comes in stops when another stands in it.</summary>
    private static readonly Vector2 GateReach = new(10, 6);

    /// <summary>
    /// The ground round one who waits that keeps clear of everyone else: their tappable boxes keep a gap, so that a tap meant for
    /// one never lands on another.
    /// </summary>
    private static readonly Vector2 WaitingRoom = new(TappableSize.X / 2 + 0.5f);

    private TimedTask? errand;
    private double lastCheckIfStuck;

    public NavAgent myAgent { get; private set; } = null!;

    protected Route Route { get; set; }

    protected string walkHash { get; set; } = Moves.Walk;

    /// <summary>
    /// Stands the character on a story's stage, where taps do not reach them: at that place, or, where another body stands on it,
    /// as the truck that drives up the driveway across the stage, on the nearest ground beside it where they stand alone.
    /// </summary>
    public void GetIntoGameStory(Vector3 WayPointInit) =>
        Node.Position = NavSurface.RoomAround(new Footprint(WayPointInit with { Y = 0 }, new Vector2(Reach), Vector3.UnitZ), Body) > 0
            ? WayPointInit
            : NavSurface.NearestRoomFor(WayPointInit, StageReach, Reach, Body) ?? WayPointInit;

    public void LeaveFarmFromStory(Vector3 leavePoint) => Begin(LeavingFarmCoRo(farewellSeconds: 0, leavePoint));

    public void BtnWaitCallback()
    {
        UI_Manager.instance.Hide();
        BtnWaitCallbackInmediately();
    }

    public void BtnWaitCallbackInmediately()
    {
        State = VisitorState.Waiting;
        Begin(WaitingOnFarm());
    }

    /// <summary>A point within that reach (east, north) of a centre.</summary>
    protected static Vector3 Near(Vector3 centre, Vector2 reach) => centre + new Vector3(Dice.Real(-reach.X, reach.X), 0, Dice.Real(-reach.Y, reach.Y));

    /// <summary>Drops what the character was doing for this.</summary>
    protected void Begin(IEnumerator<Wait> activity)
    {
        errand?.Stop();
        myAgent.Stop();

        // The first step runs at once, and may itself begin something else.
        var previous = errand;
        var started = StartTask(activity);
        errand = errand == previous ? started : errand;
    }

    /// <summary>
    /// Sets out from that point, or from farther back along the way where another who was called at the same moment still
    /// stands there, so that the two do not walk in one body.
    /// </summary>
    protected void WalkIn(Vector3 from)
    {
        var back = Vector3.Normalize((from - Route.WayPoint_FarmEntrance) with { Y = 0 });
        for (var place = 0; place < StartingPlaces && !NavSurface.IsRoomFor(from, Reach, Body); place++)
        {
            from += back * 2 * Reach;
        }
        Node.Position = from;
        State = VisitorState.GoingToFarm;
        Begin(GoingToFarm());
    }

    /// <summary>For one who was already there when the farm was set up.</summary>
    protected void AppearWaiting(string greetingKey)
    {
        Node.Position = PointOfWaitingArea() ?? Route.WayPoint_Farm;
        Body.Spot = Node.Position;
        Say(greetingKey);
        BtnWaitCallbackInmediately();
    }

    /// <summary>Stands still while a screen waits for the player, and waits on if that closes without an answer.</summary>
    protected void Attend(Widget screen) => Begin(AttendingCoRo(screen));

    protected void WalkOut() => Begin(LeavingFarmCoRo(FarewellSeconds, FreePlaceNear(Route.WayPoint_FarmEntrance), Route.WayPoint_Exit));

    protected abstract IEnumerator<Wait> WaitingOnFarm();

    protected virtual void IdleAnimation() => myAnimator.SetTrigger(Moves.Idle(0));

    /// <summary>One short walk in the waiting area, and a rest. With nowhere to go that nobody stands in the way of, it stays.</summary>
    protected IEnumerator<Wait> StrollCoRo()
    {
        // One who stands in another, as at a crowded gate, or on the way of one who walks, or in the truck's lane, as at the gate,
        // walks off all the same: passing those in the way is better than that.
        var crowded = NavSurface.RoomAround(Body.Footprint, Body) < 0 || !NavSurface.IsOffTheWays(Node.Position, Reach, Body)
            || !TruckLane.Keeps(Node.Position, Reach) || IsBuiltUnder();
        var point = PointOfWaitingArea(walkingFrom: Node.Position) ?? (crowded ? PointOfWaitingArea() : null);
        Body.Spot = point ?? Node.Position;

        // One who stays, as one in the truck's lane with no better place than where they stand, does not set out and stop at
        // once: in every frame that would let go of the ground they hold and take it again, and have every walker look over its way.
        if (Vector3.DistanceSquared(Node.Position, Body.Spot.Value) > 1)
        {
            yield return Wait.For(MoveToCoRo(Body.Spot.Value));
        }
        IdleAnimation();

        // The rest is cut short when somebody comes to stand on them, or is found standing there, as after a restart, or when
        // somebody's way comes through them, as a pet's that crosses the driveway, or when the player builds on the free ground
        // beside the driveway where they stand, or when they stand in the truck's lane, as one who found no room beside it, once
        // the truck is not near.
        var restUntil = Time.Elapsed + Dice.Real(ShortestPause, LongestPause);
        var onFreeGround = !IsBuiltUnder();
        yield return Wait.Until(() => Time.Elapsed >= restUntil || NavSurface.RoomAround(Body.Footprint, Body) < 0
            || !NavSurface.IsOffTheWays(Node.Position, Reach, Body) || (onFreeGround && IsBuiltUnder())
            || (!TruckLane.Keeps(Node.Position, Reach) && !myAgent.IsAVehicleNear()));
    }

    /// <summary>Ground where the whole body stands off anything built, and out of the truck's lane, where it would be in its way.</summary>
    private bool IsWaitingGround(Vector3 point) =>
        NavSurface.Current?.Grid.IsFree(point, NavGround.Open, Reach) != false && TruckLane.Keeps(point, Reach);

    /// <summary>Whether something built, not a vehicle that stands, holds ground under their body.</summary>
    private bool IsBuiltUnder() => NavSurface.Current?.Obstacles.Any(obstacle => obstacle.Enabled && obstacle.Node.Get<NavAgent>() == null
        && Body.Footprint.DepthInto(Footprint.Of(obstacle.Area)) > 0) == true;

    protected Wait Rest()
    {
        IdleAnimation();
        return Wait.Seconds(Dice.Real(ShortestPause, LongestPause));
    }

    protected IEnumerator<Wait> MoveToCoRo(Vector3 position)
    {
        Body.Spot = position;
        myAgent.MoveTo(position);
        myAnimator.SetTrigger(walkHash);
        // The way's end moves when something is built on it.
        while (myAgent.Destination != null && Vector3.DistanceSquared(Node.Position, position) > 1)
        {
            if (myAgent.Velocity.LengthSquared() < 1)
            {
                CheckIfStuckAndChangePriority();
            }
            yield return Wait.NextFrame;
        }
        myAgent.Stop();
    }

    /// <summary>
    /// A spot of the waiting area where the whole body stands beside the truck's lane, off anything built, apart from every other body
    /// there (the others who wait, where they stand or are going to, and the truck's place) and off the ways of those who walk,
    /// as a pet that crosses the driveway; when the area is crowded, the roomiest of a few draws. One who walks there from where
    /// they are goes only where nobody stands in the way, and otherwise nowhere.
    /// </summary>
    private Vector3? PointOfWaitingArea(Vector3? walkingFrom = null)
    {
        // One who walks goes only where there is more room than where they stand.
        var (best, bestRoom) = ((Vector3?)null, walkingFrom is { } here && TruckLane.Keeps(here, Reach) ? RoomAt(here) : float.NegativeInfinity);
        for (var draw = 0; draw < SpotDraws; draw++)
        {
            var point = TruckLane.Beside(Route.WayPoint_Farm.X + Dice.Real(-WaitingAreaReach.X, WaitingAreaReach.X), draw % 2 == 0 ? 1 : -1,
                Reach + Dice.Real(0, WaitingAreaReach.Y));
            if (!IsWaitingGround(point)
                || (walkingFrom is { } from && !NavSurface.IsWayClear(from, point, Body.Radius, Body)))
            {
                continue;
            }
            var room = RoomAt(point);
            if (room >= 0)
            {
                return point;
            }
            (best, bestRoom) = room > bestRoom ? (point, room) : (best, bestRoom);
        }
        if (walkingFrom != null)
        {
            return best;
        }
        return RoomyPlaceNear(Route.WayPoint_Farm) ?? best ?? RoomyPlaceNear(Route.WayPoint_Farm, [NavGround.Road, NavGround.Open], besideTheLane: false)
            ?? RoomiestDrawnPoint();
    }

    /// <summary>
    /// With no room anywhere near, not even in the truck's lane, the first of a few points that can be
    /// walked to round the waiting area where the body stands clear of everyone, where they stand or are going to, or else the
    /// roomiest of them: two sent off from one place at one moment each took a point at random, and stood in one body there.
    /// </summary>
    private Vector3? RoomiestDrawnPoint()
    {
        var (best, bestRoom) = ((Vector3?)null, float.NegativeInfinity);
        for (var draw = 0; draw < SpotDraws && bestRoom <= 0; draw++)
        {
            if (NavSurface.NearestPoint(Near(Route.WayPoint_Farm, WaitingAreaReach), WaitingAreaSnap, myAgent.Radius) is { } point
                && NavSurface.RoomAround(new Footprint(point with { Y = 0 }, new Vector2(Reach), Vector3.UnitZ), Body) is var room && room > bestRoom)
            {
                (best, bestRoom) = (point, room);
            }
        }
        return best;
    }

    /// <summary>
    /// When the waiting area is too crowded for the draws to find room, the nearest point to its middle where the whole body
    /// stands clear of everyone and of the truck's lane, at any heading: on the driveway if there is room there, and else on the
    /// free ground beside it.
    /// </summary>
    private Vector3? RoomyPlaceNear(Vector3 centre) => RoomyPlaceNear(centre, [NavGround.Road, NavGround.Open]);

    /// <summary>
    /// The same, on those kinds of ground in turn, each the worst that is taken; in the truck's lane too, where nothing beside
    /// it is free, as where the player has built all along the driveway: the ring is gone through in one order, so that two
    /// sent off at one moment each take the nearest place that the other has not already taken.
    /// </summary>
    private Vector3? RoomyPlaceNear(Vector3 centre, ReadOnlySpan<NavGround> grounds, bool besideTheLane = true)
    {
        foreach (var ground in grounds)
        {
            for (var ring = 0; ring <= RoomyPlaceRings; ring++)
            {
                for (var x = -ring; x <= ring; x++)
                {
                    for (var z = -ring; z <= ring; z++)
                    {
                        var point = centre + new Vector3(x, 0, z) * NavGrid.TileSize;
                        if ((Math.Abs(x) == ring || Math.Abs(z) == ring) && (!besideTheLane || TruckLane.Keeps(point, Reach))
                            && NavSurface.IsRoomFor(point, Reach, Body, ground) && RoomAt(point) >= 0)
                        {
                            return point;
                        }
                    }
                }
            }
        }
        return null;
    }

    /// <summary>
    /// The point, or the first of a few drawn round it where nobody stands or is going to stand, nor walks through; when it is
    /// crowded, the one of them with the most room.
    /// </summary>
    private Vector3 FreePlaceNear(Vector3 point)
    {
        var (best, bestRoom) = (point, float.NegativeInfinity);
        for (var draw = 0; draw < SpotDraws; draw++)
        {
            var candidate = draw == 0 ? point : Near(point, GateReach);
            if (NavSurface.IsRoomFor(candidate, Reach, Body) && NavSurface.IsOffTheWays(candidate, Reach, Body))
            {
                return candidate;
            }
            var room = NavSurface.RoomAround(new Footprint(candidate with { Y = 0 }, new Vector2(Reach), Vector3.UnitZ), Body);
            if (room > bestRoom && NavSurface.Current?.Grid.IsFree(candidate, NavGround.Open, Reach) != false)
            {
                (best, bestRoom) = (candidate, room);
            }
        }
        return best;
    }

    /// <summary>
    /// The gap round the ground kept clear round one who waits there; none at all on the way of one who walks, who would walk
    /// through them, and if slowly, for longer than a moment.
    /// </summary>
    private float RoomAt(Vector3 point) => NavSurface.IsOffTheWays(point, Reach, Body)
        ? NavSurface.RoomAround(new Footprint(point with { Y = 0 }, WaitingRoom, Vector3.UnitZ), Body)
        : float.NegativeInfinity;

    private void ChangeWalkAnim(Visitor visitor)
    {
        if (visitor is Visitor.GRANDMA or Visitor.VINCENT)
        {
            walkHash = Moves.WalkMean;
            myAgent.Speed /= 2;
        }
    }

    /// <summary>Draws anew who gives way, so that two who block each other get past.</summary>
    private void CheckIfStuckAndChangePriority()
    {
        if (Time.Elapsed - lastCheckIfStuck >= 1)
        {
            lastCheckIfStuck = Time.Elapsed;
            myAgent.AvoidancePriority = Dice.Whole(LowestPriority, PriorityLimit);
        }
    }

    private IEnumerator<Wait> GoingToFarm()
    {
        yield return Wait.For(MoveToCoRo(FreePlaceNear(Route.WayPoint_FarmEntrance)));
        Say("NPCVisitors_Arrive");
        BtnWaitCallbackInmediately();
    }

    private IEnumerator<Wait> AttendingCoRo(Widget screen)
    {
        FaceThePlayer();
        // One stopped on their way, as one tapped while passing close by the mailbox, whose body, turned to the player, stands
        // in what is built or in another, first steps out to the nearest ground where they stand alone: the screen may wait for
        // the player far longer than a moment of passing.
        if ((IsBuiltUnder() || NavSurface.RoomAround(Body.Footprint, Body) < 0) && RoomyPlaceNear(Node.Position, [NavGround.Open]) is { } alone)
        {
            yield return Wait.For(MoveToCoRo(alone));
            FaceThePlayer();
        }
        yield return Wait.While(() => screen.Active);
        BtnWaitCallbackInmediately();
    }

    private void FaceThePlayer()
    {
        IdleAnimation();
        Node.Yaw = FarmMap.CameraYaw + 180;
    }

    private IEnumerator<Wait> LeavingFarmCoRo(float farewellSeconds, params Vector3[] way)
    {
        State = VisitorState.Leaving;
        Body.Spot = null;
        // One bidden farewell while passing through another, as in a crowded stroll, or with another standing in them, steps out
        // first to the nearest ground where they stand alone: standing still for the farewell, the two would stand in one body
        // for all of it, and the other, bidden farewell at the same moment, stands still there too.
        if (farewellSeconds > 0 && NavSurface.RoomAround(Body.Footprint, Body) < 0 && RoomyPlaceNear(Node.Position, [NavGround.Open]) is { } alone)
        {
            yield return Wait.For(MoveToCoRo(alone));
            IdleAnimation();
        }
        yield return Wait.Seconds(farewellSeconds);
        foreach (var point in way)
        {
            yield return Wait.For(MoveToCoRo(point));
        }
        ShrinkAway.Apply(trMesh);
        Remove();
    }
}
