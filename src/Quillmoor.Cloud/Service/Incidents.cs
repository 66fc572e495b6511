namespace Quillmoor.Cloud;

/// <summary>
/// What the operator is told of attacks: each cause from each address once a minute at most, in one line that holds no secret.
/// Told from any thread.
/// </summary>
public sealed class Incidents(Action<string>? write, TimeProvider clock)
{
    /// <summary>
    /// The most causes and addresses remembered at once. Beyond it the one told longest ago is forgotten, and may be told again
    /// within its minute: an attack from more addresses than this costs a line for each of them, never the memory to hold them.
    /// </summary>
    public const int MostRemembered = 10_000;

    private static readonly TimeSpan Quiet = TimeSpan.FromMinutes(1);

    private readonly Dictionary<(string Cause, string Address), DateTimeOffset> told = [];

    // Each line as it was told, oldest first; one whose pair was told anew since is passed over when its turn comes.
    private readonly Queue<((string Cause, string Address) Pair, DateTimeOffset At)> order = new();
    private readonly Lock guard = new();

    public void Report(string cause, string address)
    {
        if (write is null)
        {
            return;
        }
        var now = clock.GetUtcNow();
        lock (guard)
        {
            if (told.TryGetValue((cause, address), out var last) && now - last < Quiet)
            {
                return;
            }
            while (order.TryPeek(out var oldest) && (now - oldest.At >= Quiet || told.Count >= MostRemembered))
            {
                order.Dequeue();
                if (told.TryGetValue(oldest.Pair, out var at) && at == oldest.At)
                {
                    told.Remove(oldest.Pair);
                }
            }
            told[(cause, address)] = now;
            order.Enqueue(((cause, address), now));
        }
        write($"{cause} ({address}; told once a minute)");
    }
}
