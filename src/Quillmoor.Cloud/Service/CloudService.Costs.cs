namespace Quillmoor.Cloud;

// A request pays for the work it causes on the one thread that serves everyone: its own bytes before it is let in, and afterwards
// every record it re-encodes and every answer it is sent. A listener pays for what it hears.
public sealed partial class CloudService
{
    // The cost of one connection's requests that one batch takes up; the rest wait for the next batch, in their order, so that
    // whatever one connection sends, the others' answers are held up by no more than this.
    private const double ShareOfBatch = 64;

    private readonly Dictionary<CloudSession, Queue<CloudRequest>> deferred = [];

    // JSON is read and written on the service's thread, a record at a time; files are only copied. One request's worth of
    // cost buys this much of either.
    private const int JsonBytesPerCost = 4 << 10;

    // A query's bounds become keys of the index, each letter four hex digits, one key for each end of the range.
    private const int BoundWeight = 8;

    /// <summary>The texts that the service reads, parses or hashes before a handler can refuse the request.</summary>
    private static long TextLength(CloudRequest request) =>
        (request.Token?.Length ?? 0) + (request.Sender?.Length ?? 0) + (request.Path?.Length ?? 0) + (request.Name?.Length ?? 0)
        + (request.Secret?.Length ?? 0) + (request.Filter?.OrderBy?.Length ?? 0) + BoundsLength(request.Filter);

    private static long BoundsLength(QueryFilter? filter) => (filter?.EqualTo?.Length ?? 0) + (filter?.AtMost?.Length ?? 0);

    /// <summary>What a request costs before it is handled; what it causes is charged afterwards.</summary>
    private static int UpFrontCost(CloudRequest request) => 1 + (int)CostOf(
        request.JsonLength + TextLength(request) + ((BoundWeight - 1) * BoundsLength(request.Filter)), request.Bytes?.Length ?? 0);

    private static double CostOf(CloudReply reply) => CostOf(
        (reply.Json?.Length ?? 0) + (reply.Detail?.Length ?? 0) + (reply.Texts?.Sum(text => (long)text.Key.Length + text.Value.Length) ?? 0),
        reply.Bytes?.Length ?? 0);

    private static double CostOf(long jsonBytes, long fileBytes = 0) =>
        ((double)jsonBytes / JsonBytesPerCost) + ((double)fileBytes / BytesPerCost);

    private void Take(Batch batch, CloudSession session, CloudRequest request)
    {
        if (deferred.TryGetValue(session, out var waiting))
        {
            waiting.Enqueue(request);
            return;
        }
        if (thread is not null && options.RequestsPerSecond is not null && batch.WorkOf(session) >= ShareOfBatch)
        {
            deferred[session] = new([request]);
            Post(next => Resume(next, session));
            return;
        }
        session.TakenUp();
        Answer(batch, session, request, () => Handle(batch, session, request));
    }

    private void Resume(Batch batch, CloudSession session)
    {
        if (!deferred.TryGetValue(session, out var waiting))
        {
            return;
        }
        while (waiting.TryPeek(out var request))
        {
            if (batch.WorkOf(session) >= ShareOfBatch)
            {
                Post(next => Resume(next, session));
                return;
            }
            waiting.Dequeue();
            session.TakenUp();
            Answer(batch, session, request, () => Handle(batch, session, request));
        }
        deferred.Remove(session);
    }

    /// <summary>
    /// Refuses a write whose records cannot be paid for, before any is read: each record that it touches is read, decoded, encoded
    /// and rewritten whole, however little of it changes. Records that lie under a shorter path are charged once done.
    /// </summary>
    private void Afford(Batch batch, CloudSession session, IReadOnlyList<TreeWrite> writes)
    {
        if (options.RequestsPerSecond is not { } rate)
        {
            return;
        }
        var records = writes.Where(write => write.Path.Length >= Schema.RecordDepth(write.Path))
            .Select(write => CloudPath.Join(write.Path.AsSpan(0, Schema.RecordDepth(write.Path)))).ToHashSet();
        var cost = records.Count + CostOf(2 * records.Sum(batch.Tree.StoredBytes));
        if (!session.CanAfford(cost, rate, options.Clock))
        {
            Incidents.Report("Refused a write that touches more than a connection's allowance pays for", session.Address);
            throw new CloudException(CloudError.TooManyRequests, "The write touches too much at once.");
        }
    }

    private void Tell(Batch batch, RecordChange change) => subscriptions.Tell(change, (listener, reply) => Send(batch, listener, reply));

    private void Tell(Batch batch, TreeWrite write) => subscriptions.Tell(write, (listener, reply) => Send(batch, listener, reply));

    /// <summary>Adds a message to the batch's outbox, charged to the session that receives it.</summary>
    private void Send(Batch batch, CloudSession session, CloudReply reply)
    {
        batch.Outbox.Add((session, reply));
        Charge(batch, session, CostOf(reply));
    }

    private void Charge(Batch batch, CloudSession session, double cost)
    {
        if (options.RequestsPerSecond is { } rate)
        {
            batch.Work[session] = batch.WorkOf(session) + cost;
            if (session.Charge(cost, rate, options.Clock))
            {
                batch.Overdrawn.Add(session);
            }
        }
    }

    /// <summary>Cuts off the sessions that ran up more than they may owe; their clients reconnect and start afresh.</summary>
    private void DropOverdrawn(Batch batch)
    {
        foreach (var session in batch.Overdrawn.Where(session => sessions.TryRemove(session, out _)))
        {
            Incidents.Report("Cut a connection that ran up more than its allowance", session.Address);
            subscriptions.RemoveAll(session);
            session.Drop();
        }
    }
}
