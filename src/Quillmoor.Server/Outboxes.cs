using System.Collections.Concurrent;
using System.Runtime;

namespace Quillmoor.Server;

/// <summary>
/// What waits to be sent to all clients together, and the connections of each address. Each client is bounded on its own, but
/// many clients, of one account or of many, would multiply that bound: past a bound for all, the greediest is cut off first.
/// </summary>
internal sealed class Outboxes(ServerSettings settings, Incidents incidents, TimeProvider clock)
{
    // Cuts that let go of this much are followed by a collection that gives the memory back to the system.
    private const long WorthCompacting = 32 << 20;

    // Long enough for a cut connection to let go of its buffers, short enough for an operator who is watching.
    private static readonly TimeSpan CompactionDelay = TimeSpan.FromSeconds(2);

    private readonly ConcurrentDictionary<Outgoing, bool> open = [];
    private readonly ConcurrentDictionary<string, int> perAddress = [];
    private readonly Lock shedding = new();
    private long unsentInAll;
    private int isCompacting;

    /// <summary>Counts a new connection, or refuses it (false) when its address has as many as it may.</summary>
    public bool TryOpen(string address)
    {
        if (perAddress.AddOrUpdate(address, 1, (_, count) => count + 1) <= settings.ConnectionsPerAddress)
        {
            return true;
        }
        Closed(address);
        incidents.Report("Refused a connection beyond those that one address may have", address);
        return false;
    }

    public void Closed(string address)
    {
        if (perAddress.AddOrUpdate(address, 0, (_, count) => count - 1) <= 0)
        {
            perAddress.TryRemove(KeyValuePair.Create(address, 0));
        }
    }

    public void Opened(Outgoing outgoing) => open[outgoing] = true;

    /// <summary>Queues a reply for a client, cutting it off if it has stopped reading, and the greediest if all hold too much.</summary>
    public void Queue(Outgoing outgoing, CloudReply reply, long size)
    {
        if (!outgoing.TryQueue(reply, size, settings.UnsentBytesPerConnection))
        {
            incidents.Report("Cut a connection that stopped reading its replies", outgoing.Address);
            Cut(outgoing);
            return;
        }
        if (Interlocked.Add(ref unsentInAll, size) > settings.UnsentBytesInAll)
        {
            ShedGreediest();
        }
    }

    public void Sent(Outgoing outgoing, long size) => Interlocked.Add(ref unsentInAll, -outgoing.Sent(size));

    /// <summary>Cuts the client off, and gives back what waited for it.</summary>
    public void Cut(Outgoing outgoing)
    {
        open.TryRemove(outgoing, out _);
        var freed = outgoing.Close();
        Interlocked.Add(ref unsentInAll, -freed);
        if (freed >= WorthCompacting)
        {
            CompactSoon();
        }
    }

    private void ShedGreediest()
    {
        lock (shedding)
        {
            while (Volatile.Read(ref unsentInAll) > settings.UnsentBytesInAll
                && open.Keys.MaxBy(outgoing => outgoing.Unsent) is { Unsent: > 0 } greediest)
            {
                incidents.Report("Cut the connection with the most replies waiting, as all clients' together reached their bound", greediest.Address);
                Cut(greediest);
            }
        }
    }

    /// <summary>
    /// The replies of a cut client were large objects, whose heap is not compacted of itself: without this, the memory that an
    /// attack took stays with the process.
    /// </summary>
    private void CompactSoon()
    {
        if (Interlocked.Exchange(ref isCompacting, 1) == 0)
        {
            _ = Task.Delay(CompactionDelay, clock).ContinueWith(
                _ =>
                {
                    GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
                    GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
                    Volatile.Write(ref isCompacting, 0);
                },
                TaskScheduler.Default);
        }
    }
}
