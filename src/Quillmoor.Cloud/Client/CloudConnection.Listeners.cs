/*
 * Lets callers watch a path, and reports each change of its value through calls queued for the
 * pump. Listen registers a listener and sends its request when a link is open. ReceiveValue stores
 * what the server sends, and RefreshListeners recomputes the shown values when the unanswered
 * writes change. Both end in Show, which compares with the last shown value and queues the
 * reports. The path for the link state is answered locally and never reaches the server.
 */
namespace Quillmoor.Cloud;

// A listener shows the server's last value with this connection's unanswered writes laid over it.
internal sealed partial class CloudConnection
{
    private const string LinkStatePath = ".info/connected";

    private readonly OrderedDictionary<long, Listener> listeners = [];
    private readonly List<Listener> linkListeners = [];

    /// <param name="events">Turns a change (before, after) into the calls that report it.</param>
    public IDisposable Listen(string path, Func<object?, object?, IEnumerable<Action>> events, Action<CloudException>? refused)
    {
        // The id comes from the same counter as the ids of writes, so comparing ids tells which
        // came first.
        var request = new CloudRequest { Kind = RequestKind.Listen, Id = ++lastId, Token = Token, Path = path };
        var listener = new Listener(this, request, events, refused);
        if (path == LinkStatePath)
        {
            linkListeners.Add(listener);
            listener.Show(send is not null);
        }
        else
        {
            listeners[request.Id] = listener;
            send?.Invoke(request);
        }
        return listener;
    }

    private void ReceiveValue(CloudReply reply)
    {
        // A value can still arrive for a listener that has been disposed or refused; it is
        // dropped.
        if (!listeners.TryGetValue(reply.Id, out var listener))
        {
            return;
        }
        if (reply.Error != CloudError.None)
        {
            listeners.Remove(reply.Id);
            listener.Refuse(new CloudException(reply.Error, reply.Detail));
            return;
        }
        listener.ServerValue = TreeJson.Parse(reply.Json);
        if (listener.Path is null)
        {
            // Writes made after attaching must show as changes, not as the state that the listener found.
            listener.Path = CloudPath.Split(listener.Request.Path);
            // With a listener of id 5 and an unanswered write of id 6, this shows the value
            // without write 6, and the Show below then reports that write as a change.
            listener.Show(WithOwnWrites(listener, before: reply.Id));
        }
        listener.Show(WithOwnWrites(listener));
    }

    private void RefreshListeners()
    {
        // Show only queues reports, so no caller code can attach or dispose a listener during this
        // loop.
        foreach (var listener in listeners.Values.Where(listener => listener.Path is not null))
        {
            listener.Show(WithOwnWrites(listener));
        }
    }

    /// <summary>
    /// Writes apply in the order of their ids, so a later one lies over an earlier one.
    /// </summary>
    private object? WithOwnWrites(Listener listener, long before = long.MaxValue) => unanswered.Values
        .Where(pending => pending.Request.Id < before)
        .SelectMany(pending => pending.Echo ?? [])
        .Aggregate(listener.ServerValue, (value, write) => write.ApplyTo(value, listener.Path));

    private void ShowLinkState() => linkListeners.ForEach(listener => listener.Show(send is not null));

    private sealed class Listener(
        CloudConnection connection, CloudRequest request, Func<object?, object?, IEnumerable<Action>> events,
        Action<CloudException>? refused)
        : IDisposable
    {
        private object? shown;
        private bool hasShown;
        private bool detached;

        public CloudRequest Request => request;

        /// <summary>Null until the server's first value has come.</summary>
        public string[]? Path { get; set; }

        public object? ServerValue { get; set; }

        public void Show(object? value)
        {
            // Without hasShown, a first value of null would equal the initial null and go
            // unreported, and the caller would not learn that the node is absent.
            if (hasShown && Tree.Same(shown, value))
            {
                return;
            }
            foreach (var report in events(shown, value))
            {
                Deliver(report);
            }
            (shown, hasShown) = (value, true);
        }

        public void Refuse(CloudException failure) => Deliver(() => refused?.Invoke(failure));

        public void Dispose()
        {
            detached = true;
            connection.linkListeners.Remove(this);
            // Nothing is found here for a refused or link state listener, nor on a second Dispose,
            // so no Unlisten is sent for those.
            if (connection.listeners.Remove(request.Id))
            {
                connection.send?.Invoke(new CloudRequest { Kind = RequestKind.Unlisten, Id = request.Id });
            }
        }

        /// <summary>
        /// The check runs at delivery, so reports already queued when the listener is disposed are
        /// dropped too.
        /// </summary>
        private void Deliver(Action report) => connection.toCaller.Enqueue(() =>
        {
            if (!detached)
            {
                report();
            }
        });
    }
}
