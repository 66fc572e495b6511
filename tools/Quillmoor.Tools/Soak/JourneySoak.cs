namespace Quillmoor.Tools;

/// <summary>Travels to the neighbour and to a friend in turn, and home again, and looks for what piles up.</summary>
public sealed class JourneySoak : ISoak
{
    /// <summary>The first journeys fill caches that then stay as they are.</summary>
    private const int WarmUp = 4;

    /// <summary>A sound is let go of only when a loudspeaker has played it to its end.</summary>
    private const int SecondsToFallSilent = 10;

    public string Name => "journeys";
    public string Description => "Makes that many journeys there and back, and counts what the game holds on to.";
    public int FullSize => 50;

    public void Run(int size, int seed, SoakReport report)
    {
        var cloud = new MemoryCloud();
        using var friend = TestGame.Online(cloud, "Next Door", level: 30);
        using var game = TestGame.AtLevel(25, setup: new TestSetup { Cloud = cloud, Seed = seed }).GoOnline();
        game.Befriend(friend);
        var bodies = BodyWatch.On(game);
        string[] hosts = [SO_NPCFarm.MikeId, friend.UserId];
        var (departure, travelled) = (game.Clock.Now, 0);

        // The land and the models are built on other threads from the loading bar on; on a busy machine that outlasts the
        // warm-up, and meshes that arrive late would read as travel piling up.
        QuillmoorGame.PrepareFarm();

        var half = size / 2;
        var (first, middle, last) = (After(WarmUp), After(half), After(size - half));
        report.Count("made", size);
        foreach (var (key, count) in first.Totals)
        {
            report.Count($"{key}_before", count);
            report.Count($"{key}_after", last.Totals[key]);
        }

        bodies.Faults.ToList().ForEach(fault => report.Fail(fault));

        // Visitors come and go, so the counts waver. A leak grows in both halves, and with at least every other journey.
        foreach (var kind in last.Kinds.Where(kind => Math.Min(middle[kind] - first[kind], last[kind] - middle[kind]) >= Math.Max(1, half / hosts.Length)))
        {
            report.Fail($"Travel piles up {kind}: {first[kind]}, {middle[kind]}, {last[kind]}.");
        }

        Census After(int journeys)
        {
            for (; journeys > 0; journeys--)
            {
                game.Clock.Now = departure;
                game.TravelTo(hosts[travelled++ % hosts.Length]);
                game.TravelTo();
            }
            game.Play(3, frameSeconds: 0.1f);
            game.Runtime.State<Mixer>().Read(new float[Mixer.SampleRate * SecondsToFallSilent]);
            return new Census(game.Runtime);
        }
    }
}
