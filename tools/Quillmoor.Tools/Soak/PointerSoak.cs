using System.Collections.Concurrent;

namespace Quillmoor.Tools;

/// <summary>Random play in rounds, each on a farm of its own. Round n has the seed plus n, so a failed one can be played again alone.</summary>
public sealed class PointerSoak : ISoak
{
    public const int RoundLength = 2000;

    private const int SideBySide = 3;

    public string Name => "pointer";
    public string Description => "Plays that many random pointer actions, through time jumps, restarts, travel and outages.";
    public int FullSize => 500_000;

    public void Run(int size, int seed, SoakReport report)
    {
        var screens = new ConcurrentDictionary<Type, bool>();
        var rounds = Partitioner.Create(Enumerable.Range(0, (size + RoundLength - 1) / RoundLength), EnumerablePartitionerOptions.NoBuffering);
        Parallel.ForEach(rounds, new ParallelOptions { MaxDegreeOfParallelism = SideBySide }, index =>
        {
            using var round = new PointerRound(seed + index, report);
            round.Play(Math.Min(RoundLength, size - index * RoundLength));
            round.ScreensSeen.ToList().ForEach(screen => screens[screen] = true);
        });

        var all = typeof(UI_Manager).Assembly.GetTypes().Where(type => !type.IsAbstract && type.IsAssignableTo(typeof(Screen))).ToList();
        report.Count("screens_seen", all.Count(screens.ContainsKey));
        report.Count("screens_unseen", all.Count(screen => !screens.ContainsKey(screen)));
    }
}
