namespace Quillmoor.Trade;

// Speeds are world units a second. The truck eases by squared distances, which keeps it slow for longest near a stop or a bend.
public sealed partial class TruckLogic
{
    private const float CrawlSpeed = 5;
    private const float BendSpeed = 30;
    private const float TopSpeed = 80;
    private const float TurnSpeed = 280;

    private const float PullAwaySquared = 10;
    private const float EasingSquared = 300;
    private const float SlowZoneSquared = 100 * 100;
    private const float ApproachSquared = 400;
    private const float ArrivedSquared = 1;
    private const float DwindlingSquared = 15 * 15;

    private static Vector3 BackedOut => TruckLane.BackedOut;

    private NavAgent myAgent = null!;

    /// <summary>While it stands, walkers go round it; while it drives, they make way for it.</summary>
    private NavObstacle parked = null!;
    private Voice? truckSoundLoop;
    private TimedTask? journey;

    private void StandAt(Vector3 place, float yaw = 0)
    {
        journey?.Stop();
        (Node.Position, Node.Yaw) = (place, yaw);
        Halt();
        DwindleAtExits();
    }

    private IEnumerator<Wait> DeliverCoRo(Action arriveAction, float secondsOutside)
    {
        LoadWithCrates();
        yield return Wait.For(LeaveCoRo());
        yield return Wait.Seconds(secondsOutside);
        LoadWithRewards();
        ComebackIn(arriveAction);
    }

    private IEnumerator<Wait> ParkCoRo(Action arriveAction)
    {
        yield return Wait.For(MoveToCoRo(MainSceneLogic.Truck_WayPoint_OrderBoard, bends: [FarmMap.DrivewayMouth]));
        arriveAction();
    }

    /// <summary>
    /// From its place by the board it backs down the driveway, nose first up it as it stood, onto the far half of the road, and
    /// turns there: turned round where it stood, its length would sweep through the board beside it, and turned at the mouth of
    /// the driveway, its nose would sweep through whoever made way for it beside the mouth.
    /// </summary>
    private IEnumerator<Wait> LeaveCoRo()
    {
        var backsOut = SquaredDistanceTo(MainSceneLogic.Truck_WayPoint_OrderBoard) <= ArrivedSquared;
        myAgent.BacksTo = backsOut ? BackedOut : null;
        return MoveToCoRo(MainSceneLogic.Truck_WayPoint_ExitNorth, bends: [backsOut ? BackedOut : FarmMap.DrivewayMouth, FarmMap.RoadBend]);
    }

    /// <param name="bends">Points to pass on the way. The shortest path would cut these corners and graze what stands by the road.</param>
    private IEnumerator<Wait> MoveToCoRo(Vector3 destination, Vector3[] bends)
    {
        var start = Node.Position;
        myAgent.Stop();
        parked.Enabled = false;
        // It takes the bends without a stop: standing at one, it would have nobody make way for it there.
        myAgent.MoveTo(destination, via: bends);
        animator.SetTrigger(Moves.Drive);
        psExhaust.Rate = ExhaustRate;
        while (SquaredDistanceTo(destination) > ArrivedSquared)
        {
            if (myAgent.Destination == null)
            {
                myAgent.MoveTo(destination);
            }
            myAgent.Speed = SpeedBetween(start, destination);
            DwindleAtExits();
            truckSoundLoop ??= Runtime.Current.State<Mixer>().Effects.Overlay(Sounds.Engine);
            yield return Wait.NextFrame;
        }
        Halt();
    }

    private float SpeedBetween(Vector3 start, Vector3 destination)
    {
        var (gone, left) = (SquaredDistanceTo(start), SquaredDistanceTo(destination));
        var toSlowZone = MainSceneLogic.Truck_SlowZones.Min(SquaredDistanceTo);
        return gone < PullAwaySquared ? float.Lerp(CrawlSpeed, 2 * CrawlSpeed, gone / EasingSquared)
            : left > ApproachSquared ? float.Lerp(BendSpeed, TopSpeed, MathF.Min(toSlowZone / SlowZoneSquared, 1))
            : float.Lerp(CrawlSpeed, TopSpeed, MathF.Min(left / EasingSquared, 1));
    }

    /// <summary>Only a very wide window reaches the exits; there too, the truck must neither pop up nor be seen waiting.</summary>
    private void DwindleAtExits()
    {
        var toSouth = SquaredDistanceTo(MainSceneLogic.Truck_WayPoint_ExitSouth);
        var toNorth = SquaredDistanceTo(MainSceneLogic.Truck_WayPoint_ExitNorth);
        Node.LocalScale = new Vector3(Math.Clamp(MathF.Min(toSouth, toNorth) / DwindlingSquared, 0.01f, 1));
    }

    private float SquaredDistanceTo(Vector3 point) => Vector3.DistanceSquared(Node.Position, point);

    private void Halt()
    {
        myAgent.Stop();
        myAgent.BacksTo = null;
        var across = MathF.Abs(MathF.Sin(Node.Yaw * MathF.PI / 180));
        var (width, length) = (myAgent.Radius * 2, (myAgent.HalfLength ?? myAgent.Radius) * 2);
        parked.Size = new Vector2(float.Lerp(width, length, across), float.Lerp(length, width, across));
        parked.Enabled = true;
        animator.SetTrigger(Model.Idle);
        psExhaust.Rate = 0;
        truckSoundLoop?.Stop();
        truckSoundLoop = null;
    }
}
