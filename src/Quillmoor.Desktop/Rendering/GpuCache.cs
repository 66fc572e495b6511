/*
 * Keeps one uploaded copy per key and stamps it with the current frame at each lookup; EndFrame,
 * called once a frame, advances the count and sweeps out what has gone unused.
 */
using System.Runtime.InteropServices;

namespace Quillmoor.Desktop;

/// <summary>The driver's copies of immutable things: uploaded on first use, released once they have not been drawn for a while.</summary>
internal sealed class GpuCache<TKey, TCopy>(int framesToKeep, Func<TKey, TCopy> upload, Action<TCopy> release)
    where TKey : class
{
    private readonly Dictionary<TKey, (TCopy Copy, int LastFrame)> entries = [];
    private int frame;

    public TCopy this[TKey key]
    {
        get
        {
            if (!entries.ContainsKey(key))
            {
                entries[key] = (upload(key), frame);
            }
            // A reference into the dictionary's own storage, so the stamp lands in the entry and
            // not in a copy of the tuple.
            ref var entry = ref CollectionsMarshal.GetValueRefOrNullRef(entries, key);
            entry.LastFrame = frame;
            return entry.Copy;
        }
    }

    public void EndFrame()
    {
        if (++frame % framesToKeep != 0)
        {
            return;
        }
        foreach (var (key, entry) in entries)
        {
            // With framesToKeep 120, a copy last used in frame 10 is 110 frames old at the sweep
            // of frame 120 and stays, then goes at 240.
            if (frame - entry.LastFrame > framesToKeep)
            {
                release(entry.Copy);
                entries.Remove(key);
            }
        }
    }
}
