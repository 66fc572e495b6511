using System.Text.Json;

namespace Quillmoor.Cloud;

/// <summary>
/// The latest commits of the servers that share a store, numbered, so that each can tell its own listeners in order. An entry
/// holds only what changed in each record, so a small write to a large record stays small here.
/// </summary>
internal sealed class ChangeLog(ISharedStore store)
{
    private const string Folder = "log";
    private const int CommitsKept = 2000;

    // A server only reads the commits made while it waited for its turn, so this is room enough.
    private const long BytesKept = 64 << 20;

    private readonly Queue<(long Number, long Bytes)> kept = new();
    private long keptBytes;
    private long seen = store.Last(Folder + "/", Folder + "0", 1) is [var newest] ? NumberOf(newest.Key) : 0;

    /// <summary>What the other servers changed since the last call, as writes in the order they were made.</summary>
    public List<TreeWrite> CatchUp()
    {
        var changes = new List<TreeWrite>();
        foreach (var (key, json) in store.Last(KeyOf(seen + 1), Folder + "0", int.MaxValue))
        {
            if (NumberOf(key) != ++seen)
            {
                throw new InvalidOperationException("This server has fallen behind the others' changes.");
            }
            Keep(seen, json.Length);
            changes.AddRange(JsonSerializer.Deserialize<Entry[]>(json)!.Select(entry => TreeWrite.FromJson(entry.Path, entry.Json)));
        }
        return changes;
    }

    public void Append(List<RecordChange> changes)
    {
        if (changes.Count > 0)
        {
            var entries = changes.SelectMany(change => Differences(change.Before, change.Value, change.Path.Split('/')))
                .Select(difference => new Entry(CloudPath.Join(difference.Path), TreeJson.Text(difference.Value)));
            var json = JsonSerializer.SerializeToUtf8Bytes(entries);
            store.Put(KeyOf(++seen), json);
            store.Put(KeyOf(seen - CommitsKept), null);
            Keep(seen, json.Length);
            store.Announce();
        }
    }

    /// <summary>The writes that turn <paramref name="before"/> into <paramref name="after"/>, skipping the parts they share.</summary>
    private static IEnumerable<(string[] Path, object? Value)> Differences(object? before, object? after, string[] path)
    {
        if (ReferenceEquals(before, after) || Tree.Same(before, after))
        {
            return [];
        }
        if (before is not Map old || after is not Map now)
        {
            return [(path, after)];
        }
        return old.Keys.Union(now.Keys)
            .SelectMany(key => Differences(old.GetValueOrDefault(key), now.GetValueOrDefault(key), [.. path, key]));
    }

    /// <summary>Notes an entry, and removes the oldest while the log holds more than its room in bytes.</summary>
    private void Keep(long number, long bytes)
    {
        kept.Enqueue((number, bytes));
        keptBytes += bytes;
        while (keptBytes > BytesKept && kept.Count > 1)
        {
            var oldest = kept.Dequeue();
            keptBytes -= oldest.Bytes;
            store.Put(KeyOf(oldest.Number), null);
        }
        while (kept.TryPeek(out var oldest) && oldest.Number <= number - CommitsKept)
        {
            keptBytes -= kept.Dequeue().Bytes;
        }
    }

    private static string KeyOf(long number) => $"{Folder}/{number:D19}";

    private static long NumberOf(string key) => long.Parse(key.AsSpan(Folder.Length + 1));

    private sealed record Entry(string Path, string? Json);
}
