using System.Text.Json;

namespace Quillmoor.Cloud;

/// <summary>The latest commits of the servers that share a store, numbered, so that each can tell its own listeners in order.</summary>
internal sealed class ChangeLog(ISharedStore store)
{
    private const string Folder = "log";
    private const int CommitsKept = 2000;

    private long seen = store.Last(Folder + "/", Folder + "0", 1) is [var newest] ? NumberOf(newest.Key) : 0;

    /// <summary>What the other servers changed since the last call.</summary>
    public List<RecordChange> CatchUp()
    {
        var changes = new List<RecordChange>();
        foreach (var (key, json) in store.Last(KeyOf(seen + 1), Folder + "0", int.MaxValue))
        {
            if (NumberOf(key) != ++seen)
            {
                throw new InvalidOperationException("This server has fallen behind the others' changes.");
            }
            changes.AddRange(
                JsonSerializer.Deserialize<Entry[]>(json)!.Select(entry => new RecordChange(entry.Path, TreeJson.Parse(entry.Json))));
        }
        return changes;
    }

    public void Append(List<RecordChange> changes)
    {
        if (changes.Count > 0)
        {
            store.Put(KeyOf(++seen), JsonSerializer.SerializeToUtf8Bytes(changes.Select(change => new Entry(change.Path, TreeJson.Text(change.Value)))));
            store.Put(KeyOf(seen - CommitsKept), null);
            store.Announce();
        }
    }

    private static string KeyOf(long number) => $"{Folder}/{number:D19}";

    private static long NumberOf(string key) => long.Parse(key.AsSpan(Folder.Length + 1));

    private sealed record Entry(string Path, string? Json);
}
