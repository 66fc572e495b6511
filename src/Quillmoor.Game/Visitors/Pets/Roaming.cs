namespace Quillmoor.Visitors;

/// <summary>A way of getting about: the model's move, and world units a second.</summary>
public readonly record struct Pace(string Move, float Speed);

/// <summary>What every pet does between two rests.</summary>
public static class Roaming
{
    /// <summary>How far a point that cannot be stood on is moved to find one that can.</summary>
    private const float SnapDistance = 10;

    /// <summary>The middle of the land that pets wander over.</summary>
    public static Vector3 Yard => new(75, 0, 30);

    /// <summary>The rest after a leg.</summary>
    public static Wait Pause => Wait.Seconds(Dice.Real(4, 6));

    /// <summary>Free ground near a random point within that reach; none when there is none near the point that was drawn.</summary>
    public static Vector3? GroundNear(Vector3 centre, float reach) =>
        NavSurface.NearestPoint(centre + new Vector3(Dice.Real(-reach, reach), 0, Dice.Real(-reach, reach)), SnapDistance);

    /// <summary>Sets off, and gives the wait for the arrival. With nowhere to go, it stays.</summary>
    public static Wait Go(this NavAgent agent, Vector3? target, Pace pace, Animator animator)
    {
        agent.Speed = pace.Speed;
        agent.MoveTo(target ?? agent.Node.Position);
        animator.SetTrigger(pace.Move);
        return Wait.Until(() => agent.Destination == null);
    }
}
