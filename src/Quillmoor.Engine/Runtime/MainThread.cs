using System.Collections.Concurrent;

namespace Quillmoor.Engine;

/// <summary>The one queue by which other threads reach the game. It is emptied at the start of each frame.</summary>
public sealed class MainThread : SynchronizationContext
{
    private readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> posted = new();

    public override void Post(SendOrPostCallback d, object? state) => posted.Enqueue((d, state));

    public void Post(Action action) => Post(static state => ((Action)state!)(), action);

    public override SynchronizationContext CreateCopy() => this;

    /// <summary>What is posted meanwhile waits for the next frame.</summary>
    internal void RunPosted()
    {
        for (var left = posted.Count; left > 0 && posted.TryDequeue(out var work); left--)
        {
            Journal.Guard(work, static work => work.Callback(work.State));
        }
    }
}
