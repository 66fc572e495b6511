using System.Runtime.InteropServices;

namespace Quillmoor.Cloud;

/// <summary>
/// Which of a connection's unanswered writes were applied, committed with the writes themselves, so that one sent again after a
/// dropped link or a restart is not applied twice. A row holds the time of its last use and then the requests' ids.
/// </summary>
internal sealed class Receipts(ICloudStore store, TimeProvider clock)
{
    private const string Folder = "receipt";
    private const int MostKept = 4096;
    private static readonly TimeSpan KeptFor = TimeSpan.FromDays(30);

    private readonly Dictionary<string, List<long>> bySender = [];

    public bool WasApplied(CloudRequest request) => Of(request).Contains(request.Id);

    /// <summary>A later write went through, so this one was refused before and must not take effect out of turn.</summary>
    public bool WasPassed(CloudRequest request) => Of(request) is [.., var newest] && newest > request.Id;

    public void Add(CloudRequest request)
    {
        var applied = Of(request);
        applied.RemoveAll(id => id < request.OldestUnanswered);
        applied.RemoveRange(0, Math.Max(0, applied.Count - MostKept));
        applied.Add(request.Id);
    }

    public void Flush()
    {
        foreach (var (sender, applied) in bySender.Where(entry => entry.Value.Count > 0))
        {
            store.Put($"{Folder}/{sender}", MemoryMarshal.AsBytes<long>([clock.GetUtcNow().UtcTicks, .. applied]).ToArray());
        }
    }

    public void SweepOld()
    {
        foreach (var (key, _) in store.Under(Folder).Where(row => BitConverter.ToInt64(row.Value) < (clock.GetUtcNow() - KeptFor).UtcTicks))
        {
            store.Put(key, null);
        }
    }

    private List<long> Of(CloudRequest request)
    {
        var sender = CloudPath.IsSegment(request.Sender) ? request.Sender : throw CloudException.Invalid("A write needs a sender.");
        if (!bySender.TryGetValue(sender, out var applied))
        {
            bySender[sender] = applied = store.Get($"{Folder}/{sender}") is { } row ? [.. MemoryMarshal.Cast<byte, long>(row)[1..]] : [];
        }
        return applied;
    }
}
