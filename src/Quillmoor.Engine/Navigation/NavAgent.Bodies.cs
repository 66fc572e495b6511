namespace Quillmoor.Engine;

/// <summary>
/// How a walker keeps out of the bodies of other walkers, whichever way they meet: head-on, side by side, or one overtaking.
/// </summary>
public sealed partial class NavAgent
{
    /// <summary>
    /// Seconds of play for which one is kept from its way by another's body at most before it walks through after all: in a gap
    /// too narrow for two, two who meet head-on would otherwise stand before each other for good.
    /// </summary>
    private const float MostWaitForABody = 6;

    /// <summary>
    /// World units by which its body may reach into what is built, as a long body does that turns past a corner, and it still
    /// waits there a while for another: deeper in, it waits there for nobody.
    /// </summary>
    private const float BrushOfWhatIsBuilt = 1;

    /// <summary>World units by which a step may bring two nearer than their reach before it counts as walking into a body.</summary>
    private const float BodyTolerance = 0.05f;

    /// <summary>The least share of its step that it takes when it keeps out of a body rather than stand.</summary>
    private const float LeastShareOfAStep = 0.1f;

    /// <summary>
    /// World units a second at which a slow walker hurries through another's body after waiting too long for them: a hungry
    /// horse and a dog who walked through each other head-on in a narrow lane at their own paces stood in each other for longer
    /// than a moment.
    /// </summary>
    private const float HurryingSpeed = 8;

    /// <summary>The seconds of play for which it has been kept from its way by another's body in the frames just gone.</summary>
    private float waitedForABody;

    /// <summary>
    /// The one that it walks through after waiting too long for them, until it is out of them, and then whoever it walked into
    /// meanwhile, until it is out of every body.
    /// </summary>
    private NavAgent? passingThrough;

    /// <summary>Its pace in this frame: its own, or quicker while it walks through another.</summary>
    private float Pace => passingThrough != null ? MathF.Max(Speed, HurryingSpeed) : Speed;

    /// <summary>The one whose body it goes round by another way after waiting too long for them, until it is out of their reach.</summary>
    private NavAgent? goingRound;

    /// <summary>
    /// Where it goes in this frame instead of the end of its step, when that step would take it nearer into another walker's
    /// body: along the edge of their body, or aside from their way, or nowhere; the step itself when it keeps out. Both of two
    /// who meet head-on step to the same hand, and so pass.
    /// </summary>
    private Vector3 KeepOutOfBodies(Vector3 from, Vector3 to)
    {
        if (surface == null || IsVehicle || to == from)
        {
            return to;
        }
        if (passingThrough is { } through && (!through.Node.IsActive || GapTo(from, through) > 0))
        {
            // Out of them, it hurries on through whoever it walked into meanwhile, as it stopped for nobody.
            passingThrough = InWhoseBody(from);
        }
        if (goingRound is { } round && (!round.Node.IsActive || GapTo(from, round) > 0))
        {
            goingRound = null;
        }
        // One who walks through another stops for nobody until it is out of every body: a cat who walked through a chick in a
        // lane stood in it for as long as a dog waited behind the chick.
        if (passingThrough != null || IntrudedOn(from, to) is not { } other)
        {
            waitedForABody = 0;
            return to;
        }
        // Kept from its way for too long, by one who will not move off it as by two who keep stepping round each other, it goes
        // round their body by another way, and only where there is none, as in a gap too narrow for both, walks through: a long,
        // slow body, as a strolling horse's, takes longer than a moment to be walked through. Of two who have waited as long
        // for each other, only the first goes round; the other waits on for the moment that it takes them to step off its way.
        // One whose body is in what is built deeper than a brush does so at once, rather than stand in it for the whole wait,
        // and walks through one that it already goes round: a dog who turned past the corner of the chicken coop stood in the
        // coop for as long as it waited for another dog ahead of it.
        var inBuilt = DepthInWhatIsBuilt(from);
        var standsInBuilt = inBuilt > BrushOfWhatIsBuilt;
        if ((waitedForABody >= MostWaitForABody || standsInBuilt) && other.goingRound != this)
        {
            waitedForABody = 0;
            if (!(standsInBuilt && goingRound == other) && PlannedRound(from, other))
            {
                // The way round, planned from where it stands, is its way on, not planned anew as after a step aside.
                goingRound = other;
                return from;
            }
            passingThrough = other;
            return to;
        }
        var step = (to - from) with { Y = 0 };
        var length = step.Length();
        var away = Flat(from - other.Node.Position) is var apart && apart.LengthSquared() > 1e-6f ? Vector3.Normalize(apart) : -step / length;
        var slide = step - MathF.Min(Vector3.Dot(step, away), 0) * away;
        var right = Vector3.Cross(Vector3.UnitY, step / length);
        var aside = (Vector3.Dot(other.Node.Position - from, right) > 0 ? -right : right) * length * SidestepShare;
        // One that is passing the corner of what is built, its body reaching into it a little, may keep out of theirs along
        // that corner, but reaches no deeper into it; it does not walk on into their body instead of waiting a while there.
        foreach (var move in (ReadOnlySpan<Vector3>)[slide, UpToTheirBody(from, step, other), slide + aside, aside])
        {
            // A crumb of a step would keep it creeping along the edge of their body without ever getting by.
            var place = from + move;
            if (move.Length() > LeastShareOfAStep * length && IntrudedOn(from, place) == null
                && surface.Grid.IsFree(place, Ground, Clearance) && surface.Grid.IsClear(from, place, Ground, Clearance)
                && DepthInWhatIsBuilt(place) <= inBuilt)
            {
                return HeldBack(from, place, length);
            }
        }
        // With no way to keep out, it waits for the other to pass.
        return HeldBack(from, from, length);
    }

    /// <summary>
    /// Plans its way on as though the other stood where they are, holding their ground; when that way too comes into their
    /// body, or crosses what is built instead, there is no way round, and it keeps the way that it had.
    /// </summary>
    private bool PlannedRound(Vector3 from, NavAgent other)
    {
        // The way keeps its clearance off the ground that they hold, which is grown by what more their bodies reach together.
        var reach = Reach(other);
        var area = new NavArea(other.Node.Position with { Y = 0 }, new Vector2(2 * MathF.Max(reach - Clearance, other.Radius)));
        surface!.Grid.Occupy(area);
        Plan(from, Destination!.Value);
        surface.Grid.Vacate(area);
        if (!ComesNearer(from, corners, other.Node.Position, reach) && !CrossesWhatIsBuilt(from, corners))
        {
            // Their ground given back cuts no way that kept off it: taken for a cut, the way round was planned anew through their
            // body in the next frame, wherever it started in a place too narrow for its body, and it stood before them for good.
            plannedVersion = surface.Grid.Version;
            return true;
        }
        Plan(from, Destination.Value);
        return false;
    }

    /// <summary>
    /// Counts the frame as one kept from its way unless the step round the other still brings it on towards where it goes, and
    /// goes on from where it got to by a way round what stands there.
    /// </summary>
    private Vector3 HeldBack(Vector3 from, Vector3 place, float step)
    {
        var goal = Destination ?? place;
        if (Vector3.Distance(place, goal) > Vector3.Distance(from, goal) - LeastShareOfAStep * step)
        {
            waitedForABody += Time.Delta;
        }
        if (corners.Count == 0 || !surface!.Grid.IsClear(place, corners.Peek(), Ground, Clearance))
        {
            Plan(place, Destination!.Value);
        }
        return place;
    }

    /// <summary>
    /// Passes over the corners of its way that lie in another walker's body, where there is more way after them: it would stand
    /// before the other for as long as they stay, to reach a point that it does not stop at. It cuts across to the corner after
    /// only where its way would have gone so: a corner in a narrow place is where its way kept to the middle, and a horse who cut
    /// from one such corner to the next, past a cat who sat on the one between, walked its flank into the cat's house.
    /// </summary>
    private void SkipCornersInBodies(Vector3 from)
    {
        while (corners.Count > 1 && InABody(corners.Peek())
            && surface!.Paths.IsStillClear(from, [.. corners.Skip(1)], Ground, Clearance, HalfWidth, HalfBodyLength))
        {
            corners.Dequeue();
        }
        if (corners.Count == 1 && legs.Count > 0 && InABody(corners.Peek()))
        {
            Destination = legs.Dequeue();
            Plan(from, Destination.Value);
        }
    }

    private bool InABody(Vector3 point) => InWhoseBody(point) != null;

    /// <summary>The first other walker whose body it would be in, standing there.</summary>
    private NavAgent? InWhoseBody(Vector3 point)
    {
        var agents = surface!.Agents;
        for (var index = 0; index < agents.Count; index++)
        {
            if (agents[index] is var other && other != this && !other.IsVehicle && other.Node.IsActive && GapTo(point, other) < 0)
            {
                return other;
            }
        }
        return null;
    }

    /// <summary>The first other walker whose body the step from there to there would take it nearer into.</summary>
    private NavAgent? IntrudedOn(Vector3 from, Vector3 to)
    {
        var agents = surface!.Agents;
        for (var index = 0; index < agents.Count; index++)
        {
            var other = agents[index];
            if (other != this && !other.IsVehicle && other.Node.IsActive && !HoldsTheGoal(other)
                && GapTo(to, other) < -BodyTolerance && GapTo(to, other) < GapTo(from, other))
            {
                return other;
            }
        }
        return null;
    }

    /// <summary>
    /// Whether the other has its body over the end of its way, standing there or bound for the same end: sent there, it arrives,
    /// as those who send walkers to stand keep them off the places of others; a crowd sent to one point would otherwise wait
    /// round it for good. Two bound for one end who are still on their way, as visitors who leave by the one road, keep out of
    /// each other: one who came up behind another stepped into them as both went round a third.
    /// </summary>
    private bool HoldsTheGoal(NavAgent other) =>
        legs.Count == 0 && Destination is { } goal && GapTo(goal, other) < 0
        && (other.Destination == null || (other.Destination == goal && other.legs.Count == 0));

    /// <summary>As much of the step as leaves it outside the other's body.</summary>
    private Vector3 UpToTheirBody(Vector3 from, Vector3 step, NavAgent other)
    {
        // Where along the step the gap between their middles comes down to their reach: the nearer root of |offset + t step| = reach.
        var offset = Flat(from - other.Node.Position);
        var reach = Reach(other);
        var (a, b, c) = (step.LengthSquared(), 2 * Vector3.Dot(offset, step), offset.LengthSquared() - reach * reach);
        var root = b * b - 4 * a * c;
        var share = c > 0 && root >= 0 ? (-b - MathF.Sqrt(root)) / (2 * a) : 0;
        return step * Math.Clamp(share, 0, 1);
    }

    /// <summary>
    /// How far its body, turned as it is, would reach there into something built, other than what stands within its home: none
    /// when it would be clear of all.
    /// </summary>
    private float DepthInWhatIsBuilt(Vector3 at)
    {
        var depth = 0f;
        if (Node.Get<NavBody>() is not { } body)
        {
            return depth;
        }
        var (place, home) = (body.Footprint with { Centre = at with { Y = 0 } }, body.Home?.Invoke() is { } yard ? Footprint.Of(yard) : (Footprint?)null);
        var obstacles = surface!.Obstacles;
        for (var index = 0; index < obstacles.Count; index++)
        {
            var (obstacle, area) = (obstacles[index], Footprint.Of(obstacles[index].Area));
            if (obstacle.Node.Get<NavBody>() == null && !(home?.DepthOutOf(area) <= 0))
            {
                depth = MathF.Max(depth, place.DepthInto(area));
            }
        }
        return depth;
    }

    /// <summary>How far apart two bodies would be with it standing there: less than none when they overlap.</summary>
    private float GapTo(Vector3 at, NavAgent other) => Flat(at - other.Node.Position).Length() - Reach(other);

    /// <summary>
    /// How near the middles of two walkers' bodies come when they touch, however each is turned: a visitor's radius keeps its
    /// middle off walls, but the corners of its body reach farther, and two who waited side by side at their radii stood with
    /// their corners in each other.
    /// </summary>
    private float Reach(NavAgent other) => BodyReach + other.BodyReach;
}
