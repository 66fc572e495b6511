using System.Collections.Concurrent;

namespace Quillmoor.Server;

/// <summary>
/// What waits to be sent to all clients together, and the connections of each address. Each client is bounded on its own, but
/// many clients, of one account or of many, would multiply that bound: past a bound for all, the greediest is cut off first.
/// </summary>
internal sealed class Outboxes(ServerSettings settings, Incidents incidents)
{
    private readonly ConcurrentDictionary<Outgoing, bool> open = [];
    private readonly ConcurrentDictionary<string, int> perAddress = [];
    private readonly Lock shedding = new();
    private long unsentInAll;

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
        if (outgoing.IsClosed)
        {
            return;
        }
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
        Interlocked.Add(ref unsentInAll, -outgoing.Close());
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
}
