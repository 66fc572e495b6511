namespace Quillmoor.Production;

/// <summary>
/// Where the animals of a pen may stand. Each keeps its place reserved, and both ends of its way while it walks, so that none
/// runs into another: a place is taken only where the body resting there, turned across the pen, keeps clear of the others,
/// and a walk only where the body keeps clear of them all the way.
/// </summary>
/// <param name="root">Its children mark the places.</param>
/// <param name="body">The ground under one of its animals: across, and along its heading.</param>
public sealed class WalkingPlaces(Node root, Vector2 body)
{
    /// <summary>Points looked at along a walk, per world unit.</summary>
    private const float SamplesPerUnit = 1;

    private readonly List<Vector3> free = [.. root.Children.Select(place => place.LocalPosition)];
    private readonly List<Vector3> taken = [];

    /// <summary>Each walk in progress, by the place at which it began.</summary>
    private readonly Dictionary<Vector3, Vector3> crossings = [];

    /// <summary>The animals stand below it, and places are given in its space.</summary>
    public Node Root => root;

    /// <summary>
    /// The way an animal stands at rest, in the pen's space: across it, east or west, so that its length lies along a row of
    /// places and nothing of it reaches the shed and troughs at the back.
    /// </summary>
    public static float RestingYaw(float localYaw) => MathF.Abs(Angles.Delta(localYaw, 90)) <= 90 ? 90 : 270;

    /// <summary>
    /// A free place with room, the nearest to a point or at random among those that leave the most room for others; any free
    /// place when none has room; none when all are taken.
    /// </summary>
    public Vector3? ReservePositionForEntity(Vector3? near = null)
    {
        var roomy = free.Where(place => taken.All(other => Apart(place, other))).ToList();
        var choice = roomy.Count > 0 ? roomy : free;
        if (near is { } point)
        {
            return ReserveAny(choice.OrderBy(place => Vector3.DistanceSquared(place, point)).Take(1));
        }
        var crowding = choice.ToDictionary(place => place, place => roomy.Count(other => other != place && !Apart(place, other)));
        return ReserveAny(choice.Where(place => crowding[place] == crowding.Values.Min()));
    }

    /// <summary>A free place with room, and with nobody on the way to it; none for an animal that is hemmed in.</summary>
    public Vector3? ReserveStroll(Vector3 from)
    {
        var others = taken.Where(place => place != from).ToList();
        var goal = ReserveAny(free.Where(to => others.All(other => Apart(to, other) && Passes(from, to, other))
            && crossings.All(walk => WalksApart(from, to, walk.Key, walk.Value))));
        if (goal != null)
        {
            crossings[from] = goal.Value;
        }
        return goal;
    }

    public void FreePositionForEntity(Vector3? place)
    {
        if (place is { } reserved && taken.Remove(reserved))
        {
            free.Add(reserved);
            crossings.Remove(reserved);
        }
    }

    /// <summary>Two resting at these places, both turned across the pen, do not touch.</summary>
    private bool Apart(Vector3 place, Vector3 other) => Resting(place).DepthInto(Resting(other)) <= 0;

    /// <summary>One walking from one place to another, turned along its way, keeps clear of one resting at a third.</summary>
    private bool Passes(Vector3 from, Vector3 to, Vector3 resting)
    {
        var ahead = Vector3.Normalize((to - from) with { Y = 0 });
        return Along(from, to).All(point => new Footprint(point with { Y = 0 }, body / 2, ahead).DepthInto(Resting(resting)) <= 0);
    }

    private Footprint Resting(Vector3 place) => new(place with { Y = 0 }, body / 2, Vector3.UnitX);

    /// <summary>Two walking at once never come within a length of each other.</summary>
    private bool WalksApart(Vector3 from, Vector3 to, Vector3 otherFrom, Vector3 otherTo)
    {
        var (mine, theirs) = (Along(from, to).ToList(), Along(otherFrom, otherTo).ToList());
        return mine.All(point => theirs.All(other => Vector3.Distance(point, other) >= body.Y));
    }

    private static IEnumerable<Vector3> Along(Vector3 from, Vector3 to)
    {
        var steps = Math.Max(1, (int)MathF.Ceiling(Vector3.Distance(from, to) * SamplesPerUnit));
        return Enumerable.Range(0, steps + 1).Select(step => Vector3.Lerp(from, to, (float)step / steps));
    }

    private Vector3? ReserveAny(IEnumerable<Vector3> candidates)
    {
        if (candidates.ToList() is not [_, ..] choice)
        {
            return null;
        }
        var place = Dice.Pick(choice);
        free.Remove(place);
        taken.Add(place);
        return place;
    }
}
