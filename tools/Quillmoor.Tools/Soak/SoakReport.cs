using System.Collections.Concurrent;

namespace Quillmoor.Tools;

/// <summary>What a soak counted and what it found. Rounds that run side by side share one.</summary>
public sealed class SoakReport
{
    private readonly ConcurrentDictionary<string, long> figures = new();
    private readonly ConcurrentDictionary<string, string> failures = new();

    public IReadOnlyDictionary<string, long> Figures => new SortedDictionary<string, long>(figures);

    public IReadOnlyList<string> Failures => [.. failures.Values.Order()];

    public void Count(string key, long amount = 1) => figures.AddOrUpdate(key, amount, (_, sum) => sum + amount);

    /// <summary>A failure that comes again is told once, with the circumstances of its first time.</summary>
    public void Fail(string what, string circumstances = "") => failures.TryAdd(what, $"FAILED: {what}\n  {circumstances}".TrimEnd());
}
