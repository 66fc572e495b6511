namespace Quillmoor.Production;

/// <summary>Where the animals of a pen may stand. Each keeps one place reserved, so that no two meet on the same.</summary>
/// <param name="root">Its children mark the places.</param>
public sealed class WalkingPlaces(Node root)
{
    private readonly List<Vector3> free = [.. root.Children.Select(place => place.LocalPosition)];

    /// <summary>The animals stand below it, and places are given in its space.</summary>
    public Node Root => root;

    /// <summary>A free place at random, or the one nearest to a point; none when all are taken.</summary>
    public Vector3? ReservePositionForEntity(Vector3? near = null)
    {
        if (free.Count == 0)
        {
            return null;
        }
        var place = near is { } point ? free.MinBy(candidate => Vector3.DistanceSquared(candidate, point)) : Dice.Pick(free);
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
