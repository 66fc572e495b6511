using System.Collections.Concurrent;

namespace Quillmoor.Tools;

/// <summary>What a soak counted and what it found. Rounds that run side by side share one.</summary>
/// <param name="failureLog">Hears of each failure at once, as a full run takes minutes.</param>
public sealed class SoakReport(TextWriter failureLog)
{
    private readonly ConcurrentDictionary<string, long> figures = new();
    private readonly ConcurrentDictionary<string, bool> failures = new();

    public IReadOnlyDictionary<string, long> Figures => new SortedDictionary<string, long>(figures);

    public int Failures => failures.Count;

    public void Count(string key, long amount = 1) => figures.AddOrUpdate(key, amount, (_, sum) => sum + amount);

    /// <summary>A failure that comes again is told once, with the circumstances of its first time.</summary>
    public void Fail(string what, string circumstances = "")
    {
        if (failures.TryAdd(what, true))
        {
            lock (failures)
            {
                failureLog.WriteLine($"FAILED: {what}\n  {circumstances}".TrimEnd());
            }
        }
    }
}
