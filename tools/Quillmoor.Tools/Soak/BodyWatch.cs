namespace Quillmoor.Tools;

/// <summary>
/// Watches, a few times a second of play, that no walker's body stands inside a building, a vehicle or another walker, and that an animal keeps
/// inside its pen and off what is built in it. Passing close by, or through one another for a moment, is let be: one who makes way needs a moment. Two
/// that walk on in one body, as one behind the other at the same pace, are not passing, however both move: whoever is not
/// out of the other within a moment is standing in it. A vehicle is watched at every step, for it sweeps through a body in
/// less than a moment: one that drives through one who stands, or through what is built, or that has one standing in it
/// where it is parked, is at fault however short the while.
/// </summary>
public sealed class BodyWatch
{
    /// <summary>
    /// A moment of passing, in seconds of play: time enough for the slowest walker, a hungry pet at 3 units a second, to pass
    /// by another body or the corner of a building, and for the truck to pass one who makes way. Counted in play, not on the
    /// clock, so that a slow machine counts the same.
    /// </summary>
    public const float MomentOfPassing = 4;

    /// <summary>
    /// And in looks: however long the steps, a body is seen inside another at least so many times over before it counts as
    /// standing there, so that one long step to the far side of something is not taken for standing in it.
    /// </summary>
    public const int LooksOfPassing = 4;

    /// <summary>Seconds of play between two looks: often enough to see a moment of passing several times over.</summary>
    private const float LookEvery = 0.25f;

    /// <summary>World units by which two may reach into each other unnoticed: a hand, a tail, a wing mirror.</summary>
    public const float Graze = 1;

    private const string BuiltInPen = "what is built in its pen";

    private readonly Dictionary<(object, object), (int Looks, double Since, Vector3 From)> together = [];
    private readonly HashSet<(object, object)> seen = [];
    private readonly List<string> faults = [];
    private readonly HashSet<(string, string)> told = [];
    private readonly Dictionary<NavBody, Vector3> placesAtLastStep = [];
    private readonly HashSet<NavBody> movedInStep = [];
    private readonly HashSet<(object, object)> sweptInStep = [];
    private readonly List<(NavObstacle Obstacle, Footprint Area)> built = [];
    private int reportedUpTo;
    private double lastLook = double.NegativeInfinity;

    /// <summary>What went wrong, once for each two kinds of body.</summary>
    public IReadOnlyList<string> Faults => faults;


    /// <summary>Starts watching a game after each of its steps.</summary>
    public static BodyWatch On(TestGame game)
    {
        var watch = new BodyWatch();
        game.Stepped += watch.Look;
        return watch;
    }

    /// <summary>The faults found since the last call.</summary>
    public IEnumerable<string> NewFaults()
    {
        var news = faults.Skip(reportedUpTo).ToList();
        reportedUpTo = faults.Count;
        return news;
    }

    public void Look()
    {
        LookAtVehicles();
        if (Time.Elapsed - lastLook < LookEvery && Time.Elapsed >= lastLook)
        {
            return;
        }
        lastLook = Time.Elapsed;
        seen.Clear();
        if (NavSurface.Current is { } surface && MainSceneLogic.instance is { IsDeployed: true })
        {
            NoteWhatIsBuilt(surface);
            var bodies = surface.Bodies;
            for (var index = 0; index < bodies.Count; index++)
            {
                var body = bodies[index];
                if (!body.Node.IsActive)
                {
                    continue;
                }
                var (footprint, home) = (body.Footprint, body.Home?.Invoke());
                foreach (var (obstacle, area) in built)
                {
                    // What stands within its home, as its bowls or its pen's shed, is its own.
                    if (Near(footprint, area) && !(home is { } inside && Footprint.Of(inside).DepthOutOf(area) <= 0))
                    {
                        Note(body, obstacle, footprint.DepthInto(area), footprint.Centre, Name(obstacle.Node));
                    }
                }
                if (home is { } yard && body.StaysHome)
                {
                    Note(body, yard, footprint.DepthOutOf(Footprint.Of(yard)), footprint.Centre, "the fence of its pen");
                }
                // The pen as a whole is its home; its shed and troughs are not.
                if (body.Node.Get<ResourceGeneratorEntity>() is { } animal)
                {
                    Note(body, BuiltInPen, animal.DepthInBuilt, footprint.Centre, BuiltInPen);
                }
                for (var next = index + 1; next < bodies.Count; next++)
                {
                    var other = bodies[next];
                    if (other.Node.IsActive && Near(footprint, other.Footprint))
                    {
                        Note(body, other, footprint.DepthInto(other.Footprint), footprint.Centre, Name(other.Node));
                    }
                }
            }
        }
        if (together.Count > seen.Count)
        {
            foreach (var pair in together.Keys.Where(pair => !seen.Contains(pair)).ToList())
            {
                together.Remove(pair);
            }
        }
    }

    /// <summary>
    /// At every step, as a vehicle may sweep through a body between two looks: one that moved in the step and is in what is
    /// built, or in one who stood through the step, is at fault at once; so is one who stands in a vehicle that stands.
    /// </summary>
    private void LookAtVehicles()
    {
        movedInStep.Clear();
        if (NavSurface.Current is not { } surface || MainSceneLogic.instance is not { IsDeployed: true })
        {
            placesAtLastStep.Clear();
            return;
        }
        NoteWhoMoved(surface, placesAtLastStep, movedInStep);
        var swept = new HashSet<(object, object)>();
        foreach (var vehicle in surface.Bodies)
        {
            if (!vehicle.Node.IsActive || vehicle.Node.Get<NavAgent>() is not { Ground: NavGround.Road })
            {
                continue;
            }
            var footprint = vehicle.Footprint;
            var drives = movedInStep.Contains(vehicle);
            if (drives)
            {
                foreach (var obstacle in surface.Obstacles)
                {
                    if (obstacle.Node != vehicle.Node && obstacle.Node.Get<NavBody>() == null
                        && footprint.DepthInto(Footprint.Of(obstacle.Area)) is var depth && depth > Graze)
                    {
                        swept.Add((vehicle, obstacle));
                        Sweep(vehicle, obstacle, depth, footprint.Centre, Name(obstacle.Node), "drove through");
                    }
                }
            }
            foreach (var body in surface.Bodies)
            {
                if (body != vehicle && body.Node.IsActive && !movedInStep.Contains(body) && body.Node.Get<NavAgent>() is not { Ground: NavGround.Road }
                    && Near(footprint, body.Footprint) && body.Footprint.DepthInto(footprint) is var depth && depth > Graze)
                {
                    swept.Add((vehicle, body));
                    Sweep(vehicle, body, depth, body.Footprint.Centre, Name(body.Node), drives ? "drove through" : "stood still with");
                }
            }
        }
        // A sweep is told once for each time that it comes, not again at every step of the same one.
        sweptInStep.IntersectWith(swept);
    }

    private void Sweep(NavBody vehicle, object other, float depth, Vector3 where, string otherName, string what)
    {
        if (sweptInStep.Add((vehicle, other)) && told.Add((Name(vehicle.Node), what + otherName)))
        {
            var who = other is NavBody them ? FormattableString.Invariant($", who was {Doing(them)}") : "";
            faults.Add(FormattableString.Invariant(
                $"{Name(vehicle.Node)} {what} {otherName} standing {depth:0.0} deep in it at ({where.X:0}, {where.Z:0}){who}, the vehicle at ({vehicle.Node.Position.X:0}, {vehicle.Node.Position.Z:0}) turned to {vehicle.Node.Yaw:0} and {Doing(vehicle)}."));
        }
    }

    /// <summary>Who has moved since their places were last noted, which are noted anew; those gone from the farm are forgotten.</summary>
    private static void NoteWhoMoved(NavSurface surface, Dictionary<NavBody, Vector3> lastPlaces, HashSet<NavBody> moved)
    {
        moved.Clear();
        foreach (var body in surface.Bodies)
        {
            var place = body.Node.Position;
            if (lastPlaces.TryGetValue(body, out var last) && last != place)
            {
                moved.Add(body);
            }
            lastPlaces[body] = place;
        }
        if (lastPlaces.Count > surface.Bodies.Count)
        {
            foreach (var gone in lastPlaces.Keys.Where(body => !surface.Bodies.Contains(body)).ToList())
            {
                lastPlaces.Remove(gone);
            }
        }
    }

    /// <summary>Whether two could touch at all: a quick test before the exact one, as most of the farm is far from each body.</summary>
    private static bool Near(Footprint one, Footprint other) =>
        Vector3.DistanceSquared(one.Centre, other.Centre) is var gap && gap < MathF.Pow(one.Half.Length() + other.Half.Length(), 2);

    /// <summary>What a body holds while it stands is its own ground, looked at among the bodies.</summary>
    private void NoteWhatIsBuilt(NavSurface surface)
    {
        built.Clear();
        foreach (var obstacle in surface.Obstacles)
        {
            if (obstacle.Node.Get<NavBody>() == null)
            {
                built.Add((obstacle, Footprint.Of(obstacle.Area)));
            }
        }
    }

    private void Note(NavBody body, object other, float depth, Vector3 where, string otherName)
    {
        if (depth <= Graze)
        {
            return;
        }
        var pair = (body, other);
        seen.Add(pair);
        var (looks, since, from) = together.TryGetValue(pair, out var so) ? (so.Looks + 1, so.Since, so.From) : (1, Time.Elapsed, where);
        together[pair] = (looks, since, from);
        var seconds = Time.Elapsed - since;
        if (looks >= LooksOfPassing && seconds >= MomentOfPassing && told.Add((Name(body.Node), otherName)))
        {
            faults.Add(FormattableString.Invariant(
                $"{Name(body.Node)} has stood {depth:0.0} deep inside {otherName} at ({where.X:0}, {where.Z:0}), come in at ({from.X:0}, {from.Z:0}), for {seconds:0.0} s of play over {looks} looks, {Doing(body)}{(other is NavBody them ? FormattableString.Invariant($", while {otherName} at ({them.Node.Position.X:0}, {them.Node.Position.Z:0}) was {Doing(them)}") : "")}."));
        }
    }

    private static string Doing(NavBody body) =>
        body.Node.Get<NavAgent>()?.Destination is { } goal ? FormattableString.Invariant($"walking to ({goal.X:0}, {goal.Z:0})")
        : body.Spot is { } spot && Vector3.DistanceSquared(spot with { Y = 0 }, body.Node.Position with { Y = 0 }) > 1
            ? FormattableString.Invariant($"bound for ({spot.X:0}, {spot.Z:0})")
            : "standing";

    private static string Name(Node node) => node.Get<GridElementLogic>() is { } element ? $"the {element.Kind}" : $"the {node.Name}";
}
