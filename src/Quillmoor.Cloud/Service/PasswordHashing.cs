using System.Collections.Concurrent;

namespace Quillmoor.Cloud;

/// <summary>
/// Hashes passwords on a few threads of its own, in the order asked. The shared pool would run a flood of sign-ups on every core
/// at once, and every other player's request would wait behind them for a thread.
/// </summary>
internal sealed class PasswordHashing : IDisposable
{
    private readonly BlockingCollection<Action> waiting = [];
    private readonly List<Thread> threads;

    public PasswordHashing(int threadCount)
    {
        threads = [.. Enumerable.Range(0, Math.Max(1, threadCount)).Select(number => new Thread(Work)
        {
            Name = $"Password hashing {number + 1}", IsBackground = true, Priority = ThreadPriority.BelowNormal,
        })];
        threads.ForEach(thread => thread.Start());
    }

    /// <summary>Hashes, then hands the hash on, on a hashing thread.</summary>
    public void Hash(Func<byte[]> hash, Action<byte[]> then)
    {
        try
        {
            waiting.Add(() => then(hash()));
        }
        catch (InvalidOperationException)
        {
            // The service has stopped; the request stays unanswered, as on a dropped link.
        }
    }

    public void Dispose()
    {
        waiting.CompleteAdding();
        threads.ForEach(thread => thread.Join());
        waiting.Dispose();
    }

    private void Work()
    {
        foreach (var job in waiting.GetConsumingEnumerable())
        {
            job();
        }
    }
}
