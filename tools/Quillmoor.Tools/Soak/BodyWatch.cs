namespace Quillmoor.Tools;

/// <summary>
/// Watches, step by step, that no walker's body stands inside a building, a vehicle or another walker, and that an animal keeps
/// inside its pen. Passing close by, or through one another for a few steps, is let be: one who makes way needs a moment. Two
/// that both move are passing each other, however long it takes; one of them standing still is a body standing in the other.
/// </summary>
public sealed class BodyWatch
{
    /// <summary>Steps, not seconds, so that a slow machine counts the same.</summary>
    public const int MomentOfPassing = 40;

    /// <summary>World units by which two may reach into each other unnoticed: a hand, a tail, a wing mirror.</summary>
    public const float Graze = 1;

    private readonly Dictionary<(object, object), int> together = [];
    private readonly HashSet<(object, object)> seen = [];
    private readonly List<string> faults = [];
    private readonly HashSet<(string, string)> told = [];
    private readonly Dictionary<NavBody, Vector3> lastPlaces = [];
    private readonly HashSet<NavBody> moving = [];
    private int reportedUpTo;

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
        seen.Clear();
        if (NavSurface.Current is { } surface && MainSceneLogic.instance is { IsDeployed: true })
        {
            NoteWhoMoves(surface);
            foreach (var (index, body) in surface.Bodies.Index())
            {
                if (!body.Node.IsActive)
                {
                    continue;
                }
                var (footprint, home) = (body.Footprint, body.Home?.Invoke());
                // What a body holds while it stands is its own ground, looked at below.
                foreach (var obstacle in surface.Obstacles.Where(obstacle => obstacle.Node.Get<NavBody>() == null))
                {
                    var area = Footprint.Of(obstacle.Area);
                    if (home is { } inside && Footprint.Of(inside).DepthOutOf(area) <= 0)
                    {
                        continue;
                    }
                    Note(body, obstacle, footprint.DepthInto(area), footprint.Centre, Name(obstacle.Node));
                }
                if (home is { } yard && body.StaysHome)
                {
                    Note(body, yard, footprint.DepthOutOf(Footprint.Of(yard)), footprint.Centre, "the fence of its pen");
                }
                foreach (var other in surface.Bodies.Skip(index + 1))
                {
                    if (other.Node.IsActive && !(moving.Contains(body) && moving.Contains(other)))
                    {
                        Note(body, other, footprint.DepthInto(other.Footprint), footprint.Centre, Name(other.Node));
                    }
                }
            }
        }
        foreach (var pair in together.Keys.Where(pair => !seen.Contains(pair)).ToList())
        {
            together.Remove(pair);
        }
    }

    private void NoteWhoMoves(NavSurface surface)
    {
        moving.Clear();
        foreach (var body in surface.Bodies)
        {
            var place = body.Node.Position;
            if (lastPlaces.TryGetValue(body, out var last) && last != place)
            {
                moving.Add(body);
            }
            lastPlaces[body] = place;
        }
        foreach (var gone in lastPlaces.Keys.Where(body => !surface.Bodies.Contains(body)).ToList())
        {
            lastPlaces.Remove(gone);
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
        var steps = together[pair] = together.GetValueOrDefault(pair) + 1;
        if (steps == MomentOfPassing && told.Add((Name(body.Node), otherName)))
        {
            faults.Add(FormattableString.Invariant(
                $"{Name(body.Node)} has stood {depth:0.0} deep inside {otherName} at ({where.X:0}, {where.Z:0}) for {steps} steps."));
        }
    }

    private static string Name(Node node) => node.Get<GridElementLogic>() is { } element ? $"the {element.Kind}" : $"the {node.Name}";
}
