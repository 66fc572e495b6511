namespace Quillmoor.Visitors;

/// <summary>A way of getting about: the model's move, and world units a second.</summary>
public readonly record struct Pace(string Move, float Speed);

/// <summary>What every pet does between two rests.</summary>
public static class Roaming
{
    /// <summary>How far a point that cannot be stood on is moved to find one that can.</summary>
    private const float SnapDistance = 10;

    /// <summary>Points drawn in search of room.</summary>
    private const int Draws = 10;

    /// <summary>How dear a stretch of road is to a pet against the farm's own ground: it takes the road only where that saves a long way round.</summary>
    public const float RoadCost = 8;

    /// <summary>The middle of the land that pets wander over.</summary>
    public static Vector3 Yard => new(75, 0, 30);

    /// <summary>
    /// The rest after a leg, cut short when the body is crowded: when another comes to stand in it, or the way of one who walks
    /// comes through it. A slow walker would take longer to pass through it than any moment of passing, so it gets up instead.
    /// </summary>
    public static Wait Pause(NavBody body)
    {
        var until = Time.Elapsed + Dice.Real(4, 6);
        return Wait.Until(() => Time.Elapsed >= until || IsCrowded(body));
    }

    /// <summary>Whether another stands in the body or is going to, or walks its way through it.</summary>
    public static bool IsCrowded(NavBody body) =>
        NavSurface.RoomAround(body.Footprint, body) < 0 || !NavSurface.IsOffTheWays(body.Node.Position, body.Reach, body);

    /// <summary>
    /// Whether another, after this body set out, has come to stand on the place that it is bound for, or is bound there too:
    /// one that stands, or keeps a place, outside its home, for what it is going to stand on is free of all but itself.
    /// </summary>
    public static bool IsSpotTaken(NavBody body)
    {
        if (body.Spot is not { } spot || NavSurface.Current is not { } surface)
        {
            return false;
        }
        var place = new Footprint(spot with { Y = 0 }, new Vector2(body.Reach), Vector3.UnitZ);
        // Asked in every frame of the way: the list is walked by index, as its enumerator would be garbage.
        for (var index = 0; index < surface.Bodies.Count; index++)
        {
            var other = surface.Bodies[index];
            if (other != body && other.Node.IsActive
                && ((other.SpotFootprint is { } theirs && place.DepthInto(theirs) > 0)
                    || (other.Node.Get<NavAgent>()?.Destination == null && place.DepthInto(other.Footprint) > 0)))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>
    /// Free ground near a random point within that reach, with room for a body of that radius; none when there is none near
    /// the point that was drawn.
    /// </summary>
    public static Vector3? GroundNear(Vector3 centre, float reach, float clearance = 0) =>
        NavSurface.NearestPoint(centre + new Vector3(Dice.Real(-reach, reach), 0, Dice.Real(-reach, reach)), SnapDistance, clearance);

    /// <summary>
    /// Like <see cref="GroundNear"/>, for that body: a few points are drawn, and the first that has room for it clear of every
    /// other body, where that stands or is going, and off the ways of those who walk, is taken; none when no draw has room. A
    /// point with ground but no room would put the body in another one's, so the caller keeps it where it is instead, or looks
    /// farther.
    /// </summary>
    /// <param name="beside">Bodies that are not out on the farm yet, as those of a farm being set out.</param>
    public static Vector3? RoomNear(Vector3 centre, float reach, NavBody body, IEnumerable<NavBody>? beside = null)
    {
        for (var draw = 0; draw < Draws; draw++)
        {
            if (GroundNear(centre, reach, body.Reach) is { } point && HasRoom(point, body, beside))
            {
                return point;
            }
        }
        return null;
    }

    /// <summary>
    /// The nearest point to the centre, within that reach, where the body has room as <see cref="RoomNear"/> has it: looked for
    /// ring by ring, for when the draws have found none on crowded ground. None when there is no room within the reach at all.
    /// </summary>
    public static Vector3? RoomNearest(Vector3 centre, float reach, NavBody body, IEnumerable<NavBody>? beside = null)
    {
        var rings = (int)MathF.Ceiling(reach / NavGrid.TileSize);
        for (var ring = 0; ring <= rings; ring++)
        {
            for (var x = -ring; x <= ring; x++)
            {
                for (var z = -ring; z <= ring; z++)
                {
                    if ((Math.Abs(x) == ring || Math.Abs(z) == ring)
                        && NavSurface.NearestPoint(centre + new Vector3(x, 0, z) * NavGrid.TileSize, NavGrid.TileSize, body.Reach) is { } point
                        && HasRoom(point, body, beside))
                    {
                        return point;
                    }
                }
            }
        }
        return null;
    }

    /// <summary>Sets off, and gives the wait for the arrival. With nowhere to go, it stays.</summary>
    public static Wait Go(this NavAgent agent, Vector3? target, Pace pace, Animator animator) => agent.Go(target, pace, animator, mayGiveUp: false);

    /// <summary>
    /// Walks to a place near the centre with room for it and a way there clear of others, and on the way to another whenever
    /// someone takes that one first, as a visitor who comes to work there may, or something built walls that one in; with none
    /// left, it stops where it is. Drawn afresh each time, so at most that often.
    /// </summary>
    public static IEnumerator<Wait> GoToRoom(this NavAgent agent, Func<Vector3?> draw, Pace pace, Animator animator)
    {
        for (var leg = 0; leg < Draws; leg++)
        {
            // A place walled in by buildings, or one beyond the walls of the ground that it stands in, is not for it; nor one
            // that it would go to through another who stands, or is on the way to stand, between.
            var target = draw();
            if (target is { } place && (agent.WouldCrossWhatIsBuilt(place) || agent.WouldPassThroughABody(place)))
            {
                continue;
            }
            yield return agent.Go(target, pace, animator, mayGiveUp: true);
            if (agent.Destination == null)
            {
                yield break;
            }
        }
        agent.Stop();
        agent.Node.Get<NavBody>()?.Spot = agent.Node.Position;
    }

    private static Wait Go(this NavAgent agent, Vector3? target, Pace pace, Animator animator, bool mayGiveUp)
    {
        agent.Speed = pace.Speed;
        var body = agent.Node.Get<NavBody>();
        body?.Spot = target ?? agent.Node.Position;
        agent.MoveTo(target ?? agent.Node.Position);
        animator.SetTrigger(pace.Move);
        return Wait.Until(() => agent.Destination == null || (mayGiveUp && (agent.IsWalledOff || (body != null && IsSpotTaken(body)))));
    }

    /// <summary>
    /// Whether the body could stand there clear of every other body, where that stands or is going, off the ways of those who
    /// walk, and off the road and the driveway, where the truck would have it step aside into whatever stands beside them.
    /// </summary>
    private static bool HasRoom(Vector3 point, NavBody body, IEnumerable<NavBody>? beside) =>
        NavSurface.IsRoomFor(point, body.Reach, body) && NavSurface.IsOffTheWays(point, body.Reach, body) && NavSurface.IsOffTheRoad(point, body.Reach)
        && beside?.Any(other => new Footprint(point, new Vector2(body.Reach), Vector3.UnitZ).DepthInto(other.Footprint) > 0) != true;
}
