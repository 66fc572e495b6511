/*
 * Serves reads, writes and queries of the tree, keeping each record as one JSON row under "tree/"
 * and the children that queries order by as rows under "index/". Reads go through a cache of
 * parsed records; Apply stages the changed rows and updates that cache, and Flush passes the
 * staged rows to the store. Whatever scans a range of the store flushes first, or it would miss
 * staged rows. The caller must flush once more before it commits.
 */
using System.Text;

namespace Quillmoor.Cloud;

/// <summary>A record before and after a write; null when it is absent.</summary>
internal readonly record struct RecordChange(string Path, object? Before, object? Value);

/// <summary>The live tree and its indexes as rows of the store, for the length of one transaction.</summary>
internal sealed class StoredTree(ICloudStore store)
{
    private const string Records = "tree";

    /// <summary>
    /// By record path, without the "tree/" prefix; a null value means known to be absent, so the
    /// store is not asked again.
    /// </summary>
    private readonly Dictionary<string, object?> cache = [];
    /// <summary>
    /// By full row key; null bytes delete the row, and the last value staged for a key wins.
    /// </summary>
    private readonly Dictionary<string, byte[]?> unwritten = [];

    /// <summary>The bytes of every record read or written as JSON so far, which is most of what a request costs.</summary>
    public long Coded { get; private set; }

    public object? Get(params string[] path)
    {
        var depth = Schema.RecordDepth(path);
        if (path.Length >= depth)
        {
            return Tree.Get(Record(CloudPath.Join(path.AsSpan(0, depth))), path.AsSpan(depth));
        }
        // Above the records, the answer is put together: for LiveOps/a, the record LiveOps/a/b/7
        // is set at b/7. With no records below, it is null.
        return RecordsUnder(path)
            .Aggregate((object?)null, (value, record) => Tree.Set(value, record.Split('/').AsSpan(path.Length), Record(record)));
    }

    /// <summary>What a record takes up in the store, as it stood when the transaction began.</summary>
    public long StoredBytes(string record) => store.SizeOf($"{Records}/{record}");

    /// <summary>Applies all the writes or, throwing, none.</summary>
    public List<RecordChange> Apply(IEnumerable<TreeWrite> writes)
    {
        var after = new Dictionary<string, object?>();
        foreach (var write in writes)
        {
            foreach (var record in RecordsTouchedBy(write))
            {
                // A second write to the same record builds on the first one's result, not on the
                // cached value.
                after[record] = write.ApplyTo(after.TryGetValue(record, out var value) ? value : Record(record), record.Split('/'));
            }
        }
        var changes = after.Where(record => !Tree.Same(record.Value, Record(record.Key)))
            .Select(record => new RecordChange(record.Key, Record(record.Key), record.Value)).ToList();
        // ToList runs every check in RowsFor before anything is staged, so a record that is too
        // large leaves both dictionaries as they were.
        foreach (var (key, bytes) in changes.SelectMany(RowsFor).ToList())
        {
            unwritten[key] = bytes;
        }
        // Only now, as RowsFor reads the old values from the cache to find the index rows to
        // delete.
        changes.ForEach(change => cache[change.Path] = change.Value);
        return changes;
    }

    public object? Query(string[] parent, QueryFilter filter, int limit)
    {
        if (!Schema.IndexesOf(parent).Contains(filter.OrderBy) || filter.Last < 1)
        {
            throw CloudException.Invalid("No index serves this query.");
        }
        Flush();
        var index = IndexOf(parent, filter.OrderBy);
        var highest = filter.EqualTo ?? filter.AtMost;
        var from = filter.EqualTo is null ? $"{index}/" : $"{index}/{KeyOrder.Rank(TreeJson.Parse(filter.EqualTo))}/";
        // "0" is the character right after "/", so this bound lies just past every key that
        // continues with a slash.
        var before = highest is null ? $"{index}0" : $"{index}/{KeyOrder.Rank(TreeJson.Parse(highest))}0";
        var keys = store.Last(from, before, Math.Min(filter.Last ?? limit, limit)).Select(row => Encoding.UTF8.GetString(row.Value));
        return Tree.MapOf(keys.Select(key => (key, Get([.. parent, key]))));
    }

    /// <summary>Hands the changes to the store; a record written many times in one transaction costs one row.</summary>
    public void Flush()
    {
        foreach (var (key, bytes) in unwritten)
        {
            store.Put(key, bytes);
        }
        unwritten.Clear();
    }

    private static string IndexOf(ReadOnlySpan<string> parent, string child) => $"index/{CloudPath.Join(parent)}/{child}";

    /// <summary>
    /// Descends until a path is as long as its record depth, which is 4 under LiveOps and 2
    /// elsewhere; a plain value met sooner is refused.
    /// </summary>
    private static IEnumerable<string> RecordsIn(string[] path, object? value) =>
        value is null ? []
        : path.Length == Schema.RecordDepth(path) ? [CloudPath.Join(path)]
        : value is Map map ? map.SelectMany(child => RecordsIn([.. path, child.Key], child.Value))
        : throw CloudException.Invalid("Only maps can stand this near the root.");

    private object? Record(string path)
    {
        if (!cache.TryGetValue(path, out var value))
        {
            var json = store.Get($"{Records}/{path}");
            Coded += json?.Length ?? 0;
            cache[path] = value = json is null ? null : TreeJson.Parse(json);
        }
        return value;
    }

    private IEnumerable<string> RecordsUnder(string[] path)
    {
        Flush();
        return store.Under(CloudPath.Join([Records, .. path])).Select(row => row.Key[(Records.Length + 1)..]);
    }

    /// <summary>
    /// A write above the records touches those already stored there as well as those in its value,
    /// so that ones it leaves out are replaced too.
    /// </summary>
    private IEnumerable<string> RecordsTouchedBy(TreeWrite write) => write.Path.Length >= Schema.RecordDepth(write.Path)
        ? [CloudPath.Join(write.Path.AsSpan(0, Schema.RecordDepth(write.Path)))]
        : RecordsUnder(write.Path).Union(RecordsIn(write.Path, write.Value));

    private IEnumerable<(string Key, byte[]? Bytes)> RowsFor(RecordChange change)
    {
        var json = change.Value is null ? null : TreeJson.Bytes(change.Value);
        Coded += json?.Length ?? 0;
        yield return json is not null && !Schema.Fits(change.Path, change.Value!, json.Length)
            ? throw new CloudException(CloudError.TooLarge)
            : ($"{Records}/{change.Path}", json);

        var path = change.Path.Split('/');
        foreach (var child in Schema.IndexesOf(path.AsSpan(..^1)))
        {
            var index = IndexOf(path.AsSpan(..^1), child);
            if (Record(change.Path) is { } before)
            {
                // Yielded before the new row: if the rank is unchanged both have the same key, and
                // the later one keeps the row.
                yield return ($"{index}/{KeyOrder.Rank(Tree.Get(before, child), path[^1])}", null);
            }
            var indexed = Tree.Get(change.Value, child);
            if (indexed is string { Length: > CloudLimits.IndexedTextLength })
            {
                throw new CloudException(CloudError.TooLarge);
            }
            // A record without the child is still indexed, under the rank of null; a deleted one
            // only loses its old row.
            if (change.Value is not null)
            {
                yield return ($"{index}/{KeyOrder.Rank(indexed, path[^1])}", Encoding.UTF8.GetBytes(path[^1]));
            }
        }
    }
}
