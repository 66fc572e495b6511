namespace Quillmoor.Production;

/// <summary>
/// Where the animals of a pen may stand. Each keeps its place reserved, and both ends of its way while it walks,
/// so that none runs into another.
/// </summary>
/// <param name="root">Its children mark the places.</param>
public sealed class WalkingPlaces(Node root)
{
    /// <summary>A place is in the way when going by it would make the walk less than this much longer.</summary>
    private const float LeastDetour = 1.35f;

    private readonly List<Vector3> free = [.. root.Children.Select(place => place.LocalPosition)];
    private readonly List<Vector3> taken = [];

    /// <summary>The middle of each walk in progress, by the place at which it began.</summary>
    private readonly Dictionary<Vector3, Vector3> crossings = [];

    /// <summary>The animals stand below it, and places are given in its space.</summary>
    public Node Root => root;

    /// <summary>A free place at random, or the nearest to a point; none when all are taken.</summary>
    public Vector3? ReservePositionForEntity(Vector3? near = null) =>
        ReserveAny(near is { } point ? free.OrderBy(place => Vector3.DistanceSquared(place, point)).Take(1) : free);

    /// <summary>A free place with nobody on the straight way to it; none for an animal that is hemmed in.</summary>
    public Vector3? ReserveStroll(Vector3 from)
    {
        var others = taken.Where(place => place != from).Concat(crossings.Values);
        var goal = ReserveAny(free.Where(to => !others.Any(other => IsBetween(other, from, to))));
        if (goal != null)
        {
            crossings[from] = (from + goal.Value) / 2;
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

    private static bool IsBetween(Vector3 place, Vector3 from, Vector3 to) =>
        Vector3.Distance(from, place) + Vector3.Distance(place, to) < LeastDetour * Vector3.Distance(from, to);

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
