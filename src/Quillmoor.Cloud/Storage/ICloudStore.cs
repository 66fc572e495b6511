namespace Quillmoor.Cloud;

/// <summary>Bytes under ordered keys: all that the cloud asks of a database. Used by one thread, between Begin and Commit.</summary>
public interface ICloudStore : IDisposable
{
    /// <summary>Starts a transaction that no other writer overlaps.</summary>
    void Begin();

    /// <summary>Returns once the changes would survive a power cut.</summary>
    void Commit();

    /// <summary>Gives up the transaction after a failure, leaving the store ready for another.</summary>
    void Abandon();

    byte[]? Get(string key);

    bool Has(string key);

    /// <summary>The length in bytes of a row's value, 0 where there is none, read without the value itself.</summary>
    long SizeOf(string key);

    /// <summary>Null deletes.</summary>
    void Put(string key, byte[]? value);

    /// <summary>
    /// The highest <paramref name="count"/> rows with keys from <paramref name="from"/> to just before <paramref name="before"/>,
    /// lowest first.
    /// </summary>
    List<(string Key, byte[] Value)> Last(string from, string before, int count);
}

/// <summary>A store that several servers use at once.</summary>
public interface ISharedStore : ICloudStore
{
    /// <summary>Raised, on any thread, when another server may have committed.</summary>
    event Action? Announced;

    /// <summary>Wakes the other servers when this transaction commits.</summary>
    void Announce();
}

internal static class StoreExtensions
{
    /// <summary>Every row whose key starts with <paramref name="folder"/> and a slash; '0' is the letter after the slash.</summary>
    public static List<(string Key, byte[] Value)> Under(this ICloudStore store, string folder) =>
        store.Last(folder + "/", folder + "0", int.MaxValue);
}
