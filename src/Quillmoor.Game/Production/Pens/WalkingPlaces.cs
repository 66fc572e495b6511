namespace Quillmoor.Production;

/// <summary>Where the animals of a pen may stand. Each keeps one place reserved, so that no two meet on the same.</summary>
/// <param name="root">Its children mark the places.</param>
public sealed class WalkingPlaces(Node root)
{
    private readonly List<Vector3> free = [.. root.Children.Select(place => place.LocalPosition)];

    /// <summary>The animals stand below it, and places are given in its space.</summary>
    public Node Root => root;

    /// <summary>A free place at random, or one of the two nearest to a point; none when all are taken.</summary>
    /// <param name="near">Short strolls keep the animals from all crossing the middle of the pen, through one another.</param>
    public Vector3? ReservePositionForEntity(Vector3? near = null)
    {
        if (free.Count == 0)
        {
            return null;
        }
        var place = Dice.Pick(near is { } point ? [.. free.OrderBy(candidate => Vector3.DistanceSquared(candidate, point)).Take(2)] : free);
        free.Remove(place);
        return place;
    }

    public void FreePositionForEntity(Vector3? place)
    {
        if (place is { } reserved)
        {
            free.Add(reserved);
        }
    }
}
