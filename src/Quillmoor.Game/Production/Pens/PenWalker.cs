namespace Quillmoor.Production;

/// <summary>World units a second, and the seconds that an animal rests between two strolls.</summary>
public readonly record struct Gait(float Speed, float ShortestPause, float LongestPause);

/// <summary>Walks an animal from one place of its pen to another, with a rest at each.</summary>
public sealed class PenWalker(WalkingPlaces places, Gait gait, Animator animator) : Component
{
    private const float ArrivalDistanceSquared = 0.1f;
    private const float SmoothSeconds = 1;
    private const float TurnDegreesPerSecond = 240;
    private const float HopSeconds = 0.35f;
    private const float HopHeight = 4;
    private const float SettleSeconds = 0.6f;

    private Vector3? targetPosition;

    /// <summary>The place that it has left, until it has reached the next.</summary>
    private Vector3? origin;
    private TimedTask? stroll;

    /// <summary>What it does once it stands still after a stroll, such as begging for its feed.</summary>
    private Action? atRest;

    public void Stroll()
    {
        atRest = null;
        if (stroll is not { IsRunning: true })
        {
            stroll = StartTask(StrollCoRo());
        }
    }

    /// <summary>
    /// Ends its strolls. One on its way goes on to its place first and turns across the pen, as the others keep clear only of
    /// those that stand there: one that stopped half way could stand in another.
    /// </summary>
    /// <param name="then">Called once it stands.</param>
    public void StandStill(Action then)
    {
        if (stroll is { IsRunning: true } && origin != null)
        {
            atRest = then;
            return;
        }
        stroll?.Stop();
        atRest = null;
        then();
    }

    /// <param name="hopsThere">It has just been dropped, perhaps on a fence or a roof, and takes a place close by.</param>
    public void TakePlace(bool hopsThere)
    {
        var from = Node.LocalPosition;
        targetPosition = places.ReservePositionForEntity(near: hopsThere ? from : null);
        var to = targetPosition ?? from;
        if (hopsThere)
        {
            Animate(HopSeconds, share => Node.LocalPosition = Vector3.Lerp(from, to, share) + Vector3.UnitY * HopHeight * Ease.Hump(share));
            Settle();
        }
        else
        {
            Node.LocalPosition = to;
            LocalYaw = WalkingPlaces.RestingYaw(LocalYaw);
        }
    }

    protected override void OnDestroyed()
    {
        places.FreePositionForEntity(origin);
        places.FreePositionForEntity(targetPosition);
    }

    private IEnumerator<Wait> StrollCoRo()
    {
        while (true)
        {
            // One that was stopped half way goes on to where it was going.
            if (origin == null && targetPosition is { } here && places.ReserveStroll(here) is { } next)
            {
                (origin, targetPosition) = (here, next);
            }
            // One that was bought while the others held every place takes the first that comes free.
            else if (targetPosition == null && places.ReservePositionForEntity(near: Node.LocalPosition) is { } vacant)
            {
                (origin, targetPosition) = (Node.LocalPosition, vacant);
            }
            if (origin != null)
            {
                yield return Wait.For(MoveRoutine(targetPosition!.Value));
                Settle();
            }
            if (atRest is { } then)
            {
                atRest = null;
                then();
                yield break;
            }
            animator.SetTrigger(Model.Idle);
            yield return Wait.Seconds(Dice.Real(gait.ShortestPause, gait.LongestPause));
        }
    }

    private IEnumerator<Wait> MoveRoutine(Vector3 target)
    {
        animator.SetTrigger(Moves.Walk);
        for (var velocity = Vector3.Zero; Vector3.DistanceSquared(Node.LocalPosition, target) > ArrivalDistanceSquared;)
        {
            Step(target, ref velocity);
            yield return Wait.NextFrame;
        }
        places.FreePositionForEntity(origin);
        origin = null;
    }

    private float LocalYaw
    {
        get => Angles.YawOf(Vector3.Transform(Vector3.UnitZ, Node.LocalRotation));
        set => Node.LocalRotation = Angles.Euler(0, value, 0);
    }

    /// <summary>Turns it to stand across the pen, where it keeps clear of the others.</summary>
    private void Settle()
    {
        var (from, turn) = (LocalYaw, Angles.Delta(LocalYaw, WalkingPlaces.RestingYaw(LocalYaw)));
        Animate(SettleSeconds, share => LocalYaw = from + turn * share, Ease.Out);
    }

    /// <summary>Heads for its place, turned as the pen would have it at each point of the way.</summary>
    private void Step(Vector3 target, ref Vector3 velocity)
    {
        var turn = Angles.Delta(LocalYaw, places.WalkingYaw(Node.LocalPosition, target, LocalYaw));
        Node.Yaw += Smoothing.Towards(0, turn, TurnDegreesPerSecond * Time.Delta);
        Node.LocalPosition = Smoothing.Damp(Node.LocalPosition, target, ref velocity, SmoothSeconds, gait.Speed);
    }
}
