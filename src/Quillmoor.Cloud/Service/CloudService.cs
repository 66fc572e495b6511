using System.Collections.Concurrent;

namespace Quillmoor.Cloud;

/// <summary>
/// The cloud itself. One thread takes whatever requests are waiting, runs them in order inside one transaction of the store and
/// only then sends their answers: nothing is acknowledged before it is durable, and a crowd shares the cost of each commit.
/// </summary>
public sealed partial class CloudService : IDisposable
{
    private const int LargestBatch = 1024;

    private readonly ICloudStore store;
    private readonly CloudOptions options;
    private readonly BlockingCollection<Action<Batch>> jobs = [];
    private readonly ConcurrentDictionary<CloudSession, bool> sessions = [];
    private readonly Subscriptions subscriptions = new();
    private readonly Lock running = new();
    private readonly Thread? thread;
    private readonly PasswordHashing? hashing;

    // How many open connections have used each player's token; locked, as links ask it as requests arrive.
    private readonly Dictionary<string, int> connectionsOf = [];
    private Accounts? accounts;
    private ChangeLog? log;

    /// <summary>Opens the store on a thread of its own, and owns it from now on.</summary>
    public CloudService(ICloudStore store, CloudOptions options) : this(store, options, threaded: true) { }

    /// <param name="threaded">False answers each request before <see cref="CloudSession.Submit"/> returns.</param>
    internal CloudService(ICloudStore store, CloudOptions options, bool threaded)
    {
        this.store = store;
        this.options = options;
        Incidents = new Incidents(options.Warned, options.Clock);
        if (store is ISharedStore shared)
        {
            shared.Announced += () => Post(_ => { });
        }
        thread = threaded ? new Thread(Serve) { Name = "Cloud", IsBackground = true } : null;
        thread?.Start();
        hashing = threaded ? new PasswordHashing(options.HashingThreads) : null;
        Post(_ => { });
    }

    /// <summary>Where the links, like the service, tell the operator of attacks.</summary>
    public Incidents Incidents { get; }

    /// <summary>So much is waiting that links should stop reading for a moment.</summary>
    public bool IsBusy => jobs.Count > 8 * LargestBatch;

    /// <param name="deliver">Called on the service's thread; must not block.</param>
    /// <param name="drop">The service has lost track of this session: close the link, so that the client sends again.</param>
    /// <param name="address">The caller's network address, which failed sign-ins are counted by.</param>
    public CloudSession Open(Action<CloudReply> deliver, Action drop, string address = "local")
    {
        var session = new CloudSession(this, deliver, drop, address);
        sessions[session] = true;
        return session;
    }

    /// <summary>Ends after everything submitted so far, and says whether the store committed it.</summary>
    public Task<bool> IsHealthyAsync()
    {
        var healthy = new TaskCompletionSource<bool>(TaskCreationOptions.RunContinuationsAsynchronously);
        using var probe = Open(_ => { }, () => healthy.TrySetResult(false));
        Post(batch => batch.Afterwards.Add(() => healthy.TrySetResult(true)));
        return healthy.Task;
    }

    /// <summary>Finishes the requests that were already submitted.</summary>
    public void Dispose()
    {
        jobs.CompleteAdding();
        thread?.Join();
        hashing?.Dispose();
        store.Dispose();
    }

    internal void Submit(CloudSession session, CloudRequest request) => Post(batch => Take(batch, session, request));

    internal void Close(CloudSession session) => Post(batch =>
    {
        subscriptions.RemoveAll(session);
        lock (connectionsOf)
        {
            foreach (var player in session.Players)
            {
                if (--connectionsOf[player] == 0)
                {
                    connectionsOf.Remove(player);
                }
            }
            session.Players.Clear();
        }
        batch.Closed.Add(session);
    });

    private void Post(Action<Batch> job)
    {
        if (thread is null)
        {
            Run([job]);
            return;
        }
        try
        {
            jobs.Add(job);
        }
        catch (InvalidOperationException)
        {
            // The service has stopped. The request stays unanswered, as it would on a dropped link.
        }
    }

    private void Serve()
    {
        foreach (var first in jobs.GetConsumingEnumerable())
        {
            List<Action<Batch>> waiting = [first];
            while (waiting.Count < LargestBatch && jobs.TryTake(out var next))
            {
                waiting.Add(next);
            }
            Run(waiting);
        }
    }

    private void Run(List<Action<Batch>> waiting)
    {
        lock (running)
        {
            var batch = new Batch(new StoredTree(store), new Receipts(store, options.Clock));
            try
            {
                // Asked before the transaction, as finding the key may take one of its own.
                var key = accounts is null ? options.SigningKey ?? options.FindSigningKey?.Invoke(store) : null;
                store.Begin();
                accounts ??= Prepare(batch, key);
                log?.CatchUp().ForEach(change => Tell(batch, change));
                waiting.ForEach(job => job(batch));
                batch.Tree.Flush();
                batch.Receipts.Flush();
                log?.Append(batch.Changes);
                store.Commit();
            }
            catch (Exception failure)
            {
                Recover(failure);
                return;
            }
            batch.Outbox.ForEach(message => message.Session.Deliver(message.Reply));
            batch.Closed.ForEach(session => sessions.TryRemove(session, out _));
            DropOverdrawn(batch);
            batch.Afterwards.ForEach(action => action());
        }
    }

    private Accounts Prepare(Batch batch, byte[]? signingKey)
    {
        log = store is ISharedStore shared ? new ChangeLog(shared) : null;
        batch.Tree.Apply(Schema.Seeds.Where(seed => batch.Tree.Get(seed.Path) is null));
        batch.Receipts.SweepOld();
        Accounts.SweepOld(store, options.Clock);
        return new Accounts(store, options, Incidents, signingKey);
    }

    /// <summary>Whether the batch was committed is unknown, so every client reconnects and its receipts decide.</summary>
    private void Recover(Exception failure)
    {
        options.Failed?.Invoke(failure);
        store.Abandon();
        accounts = null;
        deferred.Clear();
        foreach (var session in sessions.Keys)
        {
            sessions.TryRemove(session, out _);
            subscriptions.RemoveAll(session);
            session.Drop();
        }
    }

    private sealed record Batch(StoredTree Tree, Receipts Receipts)
    {
        public List<(CloudSession Session, CloudReply Reply)> Outbox { get; } = [];
        public List<RecordChange> Changes { get; } = [];
        public List<CloudSession> Closed { get; } = [];

        /// <summary>The cost of each session's requests in this batch so far.</summary>
        public Dictionary<CloudSession, double> Work { get; } = [];

        public HashSet<CloudSession> Overdrawn { get; } = [];

        /// <summary>Run once the batch is committed.</summary>
        public List<Action> Afterwards { get; } = [];

        public double WorkOf(CloudSession session) => Work.GetValueOrDefault(session);
    }
}
