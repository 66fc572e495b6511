/*
 * Tracks which sessions listen to which values, and sends a listener a message only when its value
 * differs from the last one sent. A listener sits in two indexes, its session's own dictionary by
 * id and byRecord by record path, and Add and Remove keep the two in step. Both public Tell
 * methods find a record's listeners and work out the new value for each, then leave the comparison
 * with LastSent to the private one.
 */
namespace Quillmoor.Cloud;

/// <summary>A listener at <paramref name="inner"/> within the record <paramref name="record"/>.</summary>
internal sealed class Subscription(CloudSession session, long id, string record, string[] inner)
{
    public CloudSession Session => session;
    public long Id => id;
    public string Record => record;
    public string[] Inner => inner;
    public object? LastSent { get; set; }
}

/// <summary>Who listens to which record.</summary>
internal sealed class Subscriptions
{
    private readonly Dictionary<string, HashSet<Subscription>> byRecord = [];

    public void Add(CloudSession session, long id, string[] path, object? value)
    {
        var depth = Schema.RecordDepth(path);
        if (path.Length < depth)
        {
            throw CloudException.Invalid("Listeners cannot attach this near the root.");
        }
        if (session.Subscriptions.Count >= CloudLimits.ListenersPerConnection)
        {
            throw new CloudException(CloudError.TooManyRequests);
        }
        // A reused id replaces its old listener. Without this, the old one would stay in byRecord
        // and still be sent messages.
        Remove(session, id);
        // With a record depth of 2, a/b/c/d gives the record a/b and the inner path c, d. The
        // given value counts as sent already, so an equal one brings no message.
        var subscription = new Subscription(session, id, CloudPath.Join(path.AsSpan(0, depth)), path[depth..]) { LastSent = value };
        session.Subscriptions[id] = subscription;
        byRecord.TryAdd(subscription.Record, []);
        byRecord[subscription.Record].Add(subscription);
    }

    public void Remove(CloudSession session, long id)
    {
        // The set is dropped with its last listener, so byRecord keeps no empty sets.
        if (session.Subscriptions.Remove(id, out var subscription) && byRecord[subscription.Record].Remove(subscription)
            && byRecord[subscription.Record].Count == 0)
        {
            byRecord.Remove(subscription.Record);
        }
    }

    public void RemoveAll(CloudSession session) => session.Subscriptions.Keys.ToList().ForEach(id => Remove(session, id));

    /// <summary>Adds a message for each listener whose value the change touched.</summary>
    public void Tell(RecordChange change, Action<CloudSession, CloudReply> send)
    {
        foreach (var subscription in byRecord.GetValueOrDefault(change.Path) ?? [])
        {
            Tell(subscription, Tree.Get(change.Value, subscription.Inner), send);
        }
    }

    /// <summary>The same for a write within one record, made by another server, that is known only by what it wrote.</summary>
    public void Tell(TreeWrite write, Action<CloudSession, CloudReply> send)
    {
        var record = write.Path.AsSpan(0, Schema.RecordDepth(write.Path));
        foreach (var subscription in byRecord.GetValueOrDefault(CloudPath.Join(record)) ?? [])
        {
            // Only the write is known, so the new value is built on LastSent: where that is {d: 1}
            // at a/b/c, a write of 5 at a/b/c/d gives {d: 5}.
            Tell(subscription, write.ApplyTo(subscription.LastSent, [.. record, .. subscription.Inner]), send);
        }
    }

    private static void Tell(Subscription subscription, object? value, Action<CloudSession, CloudReply> send)
    {
        if (!Tree.Same(value, subscription.LastSent))
        {
            subscription.LastSent = value;
            send(subscription.Session, new CloudReply { Id = subscription.Id, Json = TreeJson.Text(value) });
        }
    }
}
