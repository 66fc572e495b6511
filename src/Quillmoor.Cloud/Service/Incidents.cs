namespace Quillmoor.Cloud;

/// <summary>
/// What the operator is told of attacks: each cause from each address once a minute at most, in one line that holds no secret.
/// Told from any thread.
/// </summary>
public sealed class Incidents(Action<string>? write, TimeProvider clock)
{
    // Beyond this many causes and addresses, those told more than a minute ago are forgotten.
    private const int MostRemembered = 10_000;

    private static readonly TimeSpan Quiet = TimeSpan.FromMinutes(1);

    private readonly Dictionary<(string Cause, string Address), DateTimeOffset> told = [];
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
            if (told.Count >= MostRemembered)
            {
                told.Where(entry => now - entry.Value >= Quiet).Select(entry => entry.Key).ToList().ForEach(key => told.Remove(key));
            }
            told[(cause, address)] = now;
        }
        write($"{cause} ({address}; told once a minute)");
    }
}
