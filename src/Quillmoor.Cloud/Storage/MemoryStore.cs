/*
 * Keeps the rows in one dictionary sorted by ordinal key, with writes taking effect at once, so
 * the transaction methods have nothing to do.
 */
namespace Quillmoor.Cloud;

/// <summary>A store that lasts as long as its process and never fails.</summary>
internal sealed class MemoryStore : ICloudStore
{
    private readonly SortedDictionary<string, byte[]> rows = new(StringComparer.Ordinal);

    public byte[]? Get(string key) => rows.GetValueOrDefault(key)?.ToArray();

    public bool Has(string key) => rows.ContainsKey(key);

    public long SizeOf(string key) => rows.GetValueOrDefault(key)?.Length ?? 0;

    public void Put(string key, byte[]? value)
    {
        if (value is null)
        {
            rows.Remove(key);
        }
        else
        {
            // Copied here and again in Get, so a caller that later changes its array does not
            // change the row.
            rows[key] = value.ToArray();
        }
    }

    /// <summary>
    /// The upper bound is left out: of a/1, a/2 and a/3, asking from a/1 before a/3 with a count of
    /// 1 gives a/2.
    /// </summary>
    public List<(string Key, byte[] Value)> Last(string from, string before, int count) =>
    [
        .. rows.Where(row => string.CompareOrdinal(row.Key, from) >= 0 && string.CompareOrdinal(row.Key, before) < 0)
            .TakeLast(count)
            .Select(row => (row.Key, row.Value)),
    ];

    public void Begin() { }

    public void Commit() { }

    public void Abandon() { }

    public void Dispose() { }
}
