namespace Quillmoor.Production;

/// <summary>
/// Where the animals of a pen may stand. Each keeps its place reserved, and both ends of its way while it walks, so that none
/// runs into another: a place is taken only where the body resting there, turned across the pen, keeps clear of the others,
/// on the ground and as the camera draws them, and of the ways of those walking; a walk only where the body keeps clear of them
/// all the way and inside the fence. A walk is let only while it leaves room for every animal that the pen may hold, so that one
/// bought while the others stroll still finds a place of its own, apart on the ground at least. A pen with places to spare fills
/// so that as few of its animals as its places allow are drawn one inside another.
/// </summary>
/// <param name="root">Its children mark the places.</param>
/// <param name="body">The ground under one of its animals: across, and along its heading.</param>
/// <param name="holds">The most animals that the pen takes.</param>
/// <param name="yard">The ground inside the fence, about the root.</param>
/// <param name="height">How tall one of its animals stands.</param>
/// <param name="view">Which way the farm's camera looks, in the world, while there is one.</param>
/// <param name="ahead">How far the middle of one of its animals stands ahead of the point where it stands: a head reaches further than a tail.</param>
/// <param name="built">What is built inside the fence, which the animals keep off: a place is used only where one resting there,
/// either way round, leaves grass between its body and all that is built. One comes up to its place turned across the pen, so
/// that its head does not reach over what lies behind the place.</param>
public sealed class WalkingPlaces(
    Node root, Vector2 body, int holds, Vector2 yard, float height = 0, Func<Vector3?>? view = null, float ahead = 0,
    BuiltGround? built = null)
{
    /// <summary>World units of grass at the least between one resting and what is built.</summary>
    private const float Clearance = 0.5f;

    /// <summary>World units by which a picture may reach beyond the body's own measure: the camera draws the nearer larger.</summary>
    private const float Margin = 1;

    /// <summary>The places that a full pen must have to spare before it chooses where its animals stand for the picture.</summary>
    private const int SpareForThePicture = 2;

    /// <summary>Points looked at along a walk, per world unit.</summary>
    private const float SamplesPerUnit = 1;

    private readonly List<Vector3> free = [.. root.Children.Select(place => place.LocalPosition)
        .Where(place => built == null || new[] { 1, -1 }.All(way => built.DepthOf(Resting(place + Vector3.UnitX * way * ahead, body).Grown(Clearance)) <= 0))];
    private readonly List<Vector3> taken = [];

    /// <summary>Each walk in progress, by the place at which it began.</summary>
    private readonly Dictionary<Vector3, Vector3> crossings = [];

    /// <summary>The animals stand below it, and places are given in its space.</summary>
    public Node Root => root;

    /// <summary>How long one of its animals is, from tail to head.</summary>
    public float Length => body.Y;

    /// <summary>
    /// The way an animal stands at rest, in the pen's space: across it, east or west, so that its length lies along a row of
    /// places and nothing of it reaches the shed and troughs at the back.
    /// </summary>
    public static float RestingYaw(float localYaw) => MathF.Abs(Angles.Delta(localYaw, 90)) <= 90 ? 90 : 270;

    /// <summary>The ground under one resting at a place, turned across the pen.</summary>
    public static Footprint Resting(Vector3 place, Vector2 body) => new(place with { Y = 0 }, body / 2, Vector3.UnitX);

    /// <summary>Two resting at these places do not touch.</summary>
    public static bool Apart(Vector3 place, Vector3 other, Vector2 body) => Resting(place, body).DepthInto(Resting(other, body)) <= 0;

    /// <summary>The animals that hold places: one that walks holds two.</summary>
    private int Animals => taken.Count - crossings.Count;

    /// <summary>
    /// A free place with room that leaves room for the rest of the pen's animals, the nearest to a point or at random among
    /// those that leave the most; any free place only when the pen is laid out too tightly for that; none when all are taken.
    /// </summary>
    public Vector3? ReservePositionForEntity(Vector3? near = null)
    {
        var roomy = free.Where(place => IsOpen(place, crossings)).ToList();
        if (roomy.Count == 0)
        {
            return ReserveAny(near is { } point ? free.OrderBy(place => Vector3.DistanceSquared(place, point)).Take(1) : free);
        }
        var others = Math.Max(0, holds - Animals - 1);
        var room = roomy.ToDictionary(place => place, place => Math.Min(others, RoomBeside(place, crossings)));
        var best = roomy.Where(place => room[place] == room.Values.Max());
        return near is { } at
            ? ReserveAny(best.OrderBy(place => Vector3.DistanceSquared(place, at)).Take(1))
            : ReserveAny(DrawnApart(best));
    }

    /// <summary>
    /// A free place with room, and with nobody on the way to it, that leaves room for as many as the pen may still take in;
    /// none for an animal that is hemmed in.
    /// </summary>
    public Vector3? ReserveStroll(Vector3 from)
    {
        var others = taken.Where(place => place != from).ToList();
        var newcomers = holds - Animals;
        var goal = ReserveAny(free.Where(to => others.All(other => Clear(to, other) && Passes(from, to, other))
            && crossings.All(walk => WalksApart(from, to, walk.Key, walk.Value))
            && StaysInside(from, to)
            && RoomBeside(to, crossings.Append(new(from, to))) >= newcomers));
        if (goal != null)
        {
            crossings[from] = goal.Value;
        }
        return goal;
    }

    /// <summary>How deep the body of one of its animals, as it stands now, reaches into what is built inside the fence.</summary>
    public float DepthInBuilt(Node animal) => DepthInBuilt(animal.LocalPosition, Angles.YawOf(Vector3.Transform(Vector3.UnitZ, animal.LocalRotation)));

    /// <summary>
    /// The way one walking to a place turns at a point of its way, in the pen's space: towards the place, and within a length of
    /// it across the pen, so that its head does not reach over the shed or a trough behind the place. Across the pen its body
    /// lies along the row, and on a way that slants up to the back row its far end may then reach under the eaves of the shed
    /// beside the way: there it keeps heading for the place until the body across the pen would be clear, or no deeper in.
    /// </summary>
    public float WalkingYaw(Vector3 at, Vector3 to, float localYaw)
    {
        var towards = Angles.YawOf((to - at) with { Y = 0 });
        if (Vector3.Distance(at, to) > Length)
        {
            return towards;
        }
        var across = RestingYaw(localYaw);
        return DepthInBuilt(at, across) <= DepthInBuilt(at, towards) ? across : towards;
    }

    private float DepthInBuilt(Vector3 at, float localYaw)
    {
        var heading = Vector3.Transform(Vector3.UnitZ, Angles.Euler(0, localYaw, 0));
        return built?.DepthOf(new Footprint((at + heading * ahead) with { Y = 0 }, body / 2, heading)) ?? 0;
    }

    public void FreePositionForEntity(Vector3? place)
    {
        if (place is { } reserved && taken.Remove(reserved))
        {
            free.Add(reserved);
            crossings.Remove(reserved);
        }
    }

    private bool Apart(Vector3 place, Vector3 other) => Apart(place, other, body);

    /// <summary>
    /// Two resting at these places keep out of each other: apart on the ground, and, while there is a camera, neither drawn inside
    /// the other.
    /// </summary>
    private bool Clear(Vector3 place, Vector3 other) => Apart(place, other) && (Sight() is not { } sight || !DrawnInside(place, other, sight));

    /// <summary>
    /// A free place where one may stand now: clear of those standing, or only apart from them on the ground, and off the ways
    /// of those walking.
    /// </summary>
    private bool IsOpen(Vector3 place, IEnumerable<KeyValuePair<Vector3, Vector3>> walks, bool drawnClear = true) =>
        taken.All(other => drawnClear ? Clear(place, other) : Apart(place, other)) && walks.All(walk => Passes(walk.Key, walk.Value, place));

    /// <summary>
    /// The most animals that could still stand apart on the ground at the free places, were this one taken as well. Counted
    /// as drawn, a pasture of cows, which has room for no more than four drawn clear, would leave none of them a stroll.
    /// </summary>
    private int RoomBeside(Vector3 place, IEnumerable<KeyValuePair<Vector3, Vector3>> walks)
    {
        List<Vector3> open = [.. free.Where(other => other != place && Apart(other, place) && IsOpen(other, walks, drawnClear: false))];
        return MostApart(open);

        // A pen has a handful of places, so trying every set of them costs little.
        int MostApart(List<Vector3> candidates) => candidates.Select((first, i) =>
            1 + MostApart([.. candidates.Skip(i + 1).Where(other => Apart(other, first))])).DefaultIfEmpty(0).Max();
    }

    /// <summary>One walking from one place to another, turned along its way, keeps clear of one resting at a third, head and all.</summary>
    private bool Passes(Vector3 from, Vector3 to, Vector3 resting) =>
        Walking(from, to).All(walker => walker.DepthInto(Resting(resting, body)) <= 0);

    /// <summary>One walking there, turned along its way, keeps inside the fence all the way, its head included.</summary>
    private bool StaysInside(Vector3 from, Vector3 to)
    {
        var fence = new Footprint(Vector3.Zero, yard / 2, Vector3.UnitZ);
        return Walking(from, to).All(walker => walker.DepthOutOf(fence) <= 0);
    }

    /// <summary>The ground under one walking from one place to another, turned along its way, at each point looked at.</summary>
    private IEnumerable<Footprint> Walking(Vector3 from, Vector3 to)
    {
        var heading = Vector3.Normalize((to - from) with { Y = 0 });
        return Along(from, to).Select(point => new Footprint((point + heading * ahead) with { Y = 0 }, body / 2, heading));
    }

    /// <summary>Two walking at once never come within a length of each other.</summary>
    private bool WalksApart(Vector3 from, Vector3 to, Vector3 otherFrom, Vector3 otherTo)
    {
        var (mine, theirs) = (Along(from, to).ToList(), Along(otherFrom, otherTo).ToList());
        return mine.All(point => theirs.All(other => Vector3.Distance(point, other) >= body.Y));
    }

    /// <summary>
    /// Of these places, those that belong to a set where the fewest of the pen's animals, those standing and as many as it may
    /// still take in, are drawn one inside another: the pen fills as a whole, not one animal at a time at random. A pen has a
    /// handful of places, so trying every set costs little.
    /// </summary>
    private List<Vector3> DrawnApart(IEnumerable<Vector3> candidates)
    {
        var choice = candidates.ToList();
        // Where a full pen has but one place to spare, that place is the goal of every stroll, and a layout chosen for the
        // picture could leave an animal with no way to it: there the places are left to chance.
        if (Sight() is not { } sight || choice.Count < 2 || free.Count + taken.Count - holds < SpareForThePicture)
        {
            return choice;
        }
        var lumps = choice.ToDictionary(first => first, first => FewestLumps(
            [.. taken, first], [.. free.Where(place => place != first && Apart(place, first) && taken.All(other => Apart(place, other)))],
            Math.Max(0, holds - Animals - 1)));
        // Where none can be kept clear, any place will do as well as another.
        return lumps.Values.Min() > 0 ? choice : [.. choice.Where(place => lumps[place] == 0)];

        // The fewest twos of the set drawn one inside the other once it has taken in that many more of the rest; a set that
        // cannot take them all in counts as worse than any that can.
        int FewestLumps(List<Vector3> set, List<Vector3> rest, int more)
        {
            var now = set.Sum(one => set.Count(other => other != one && DrawnInside(one, other, sight))) / 2;
            return more == 0 ? now
                : rest.Count == 0 ? now + holds * holds * more
                : rest.Select((next, i) => FewestLumps([.. set, next], [.. rest.Skip(i + 1).Where(other => Apart(other, next))], more - 1))
                    .Min();
        }
    }

    /// <summary>The way that the camera looks across the pen's ground, in its space, and how far back a unit of height is drawn.</summary>
    private (Vector3 Ahead, float Lean)? Sight()
    {
        if (view?.Invoke() is not { Y: < 0 } forward)
        {
            return null;
        }
        var flat = Vector3.Transform(forward with { Y = 0 }, Quaternion.Inverse(root.Rotation)) with { Y = 0 };
        return flat.LengthSquared() < 1e-6f ? null : (Vector3.Normalize(flat), flat.Length() / -forward.Y);
    }

    /// <summary>
    /// Whether two resting at these places are drawn one inside the other: the middle of the one's picture within the other's. A
    /// body is drawn over the ground behind it as far as its height reaches back, so one resting right behind another is drawn
    /// half inside it, though the ground shows between their feet.
    /// </summary>
    private bool DrawnInside(Vector3 place, Vector3 other, (Vector3 Ahead, float Lean) sight)
    {
        var ground = Resting(place, body);
        var right = Vector3.Cross(Vector3.UnitY, sight.Ahead);
        var offset = (other - place) with { Y = 0 };
        return MathF.Abs(Vector3.Dot(offset, right)) < Reach(right) + Margin
            && MathF.Abs(Vector3.Dot(offset, sight.Ahead)) < Reach(sight.Ahead) + height * sight.Lean / 2 + Margin;

        float Reach(Vector3 axis) =>
            ground.Half.X * MathF.Abs(Vector3.Dot(ground.Right, axis)) + ground.Half.Y * MathF.Abs(Vector3.Dot(ground.Ahead, axis));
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
