/*
 * Carries requests over a link that may come and go, and answers each caller once. The link's
 * callbacks only queue work in fromLink. Pump runs that work, then expires overdue requests, then
 * runs the caller's delegates from toCaller, so state changes stay on the pumping thread. A
 * request stays in unanswered until its reply comes or it is given up, and a reopened link gets
 * all that remain. Echoed writes stay even after their caller was told of a failure, since
 * listeners still show them.
 */
using System.Collections.Concurrent;

namespace Quillmoor.Cloud;

/// <summary>Keeps requests until they are answered, across dropped links, and brings the answers to the pumping thread.</summary>
internal sealed partial class CloudConnection : ILinkObserver, IDisposable
{
    private static readonly TimeSpan UsualTimeout = TimeSpan.FromSeconds(10);
    private static readonly TimeSpan FileTimeout = TimeSpan.FromSeconds(25);

    // The loading scene gives up on the configuration after four seconds.
    private static readonly TimeSpan ConfigTimeout = TimeSpan.FromSeconds(2.5);

    private readonly string sender = RandomText.Secret();
    private readonly ConcurrentQueue<Action> fromLink = new();
    private readonly Queue<Action> toCaller = new();
    /// <summary>
    /// Entries are added with rising ids and keep that order, so the first is the oldest.
    /// </summary>
    private readonly OrderedDictionary<long, Pending> unanswered = [];
    private readonly IDisposable link;
    /// <summary>
    /// Null while no link is open; requests then wait in unanswered until Opened sends them.
    /// </summary>
    private Action<CloudRequest>? send;
    private long lastId;

    public CloudConnection(ICloudEndpoint endpoint, TimeProvider clock)
    {
        Clock = clock;
        link = endpoint.Connect(this);
    }

    public TimeProvider Clock { get; }
    public CloudAccount? User { get; set; }
    public string? Token => User?.Token;
    /// <summary>
    /// Also false before the first link event, when nothing can be sent yet.
    /// </summary>
    public bool IsDown { get; private set; }

    /// <summary>Why the link is down, when trying again will not help until someone acts.</summary>
    public CloudException? Failure { get; private set; }

    /// <summary>The sum of all pumped time.</summary>
    public TimeSpan Age { get; private set; }

    /// <summary>Requests that wait for an answer which can still come in time.</summary>
    public int Awaited => unanswered.Values.Count(pending => pending.Answer is not null && pending.Deadline != TimeSpan.MaxValue);

    /// <summary>Sends what <paramref name="request"/> builds. A <see cref="CloudException"/> from either function fails the task.</summary>
    public Task<T> Ask<T>(Func<CloudRequest> request, Func<CloudReply, T> read, TreeWrite[]? echo = null)
    {
        var result = new TaskCompletionSource<T>();
        Send(request, reply =>
        {
            try
            {
                result.SetResult(reply.Error == CloudError.None ? read(reply) : throw new CloudException(reply.Error, reply.Detail));
            }
            catch (CloudException failure)
            {
                result.SetException(failure);
            }
        }, echo);
        return result.Task;
    }

    /// <summary>Calls <paramref name="answer"/> exactly once, in a later pump.</summary>
    public void Send(Func<CloudRequest> build, Action<CloudReply> answer, TreeWrite[]? echo = null, bool timesOut = true)
    {
        CloudRequest request;
        try
        {
            // Built once, now: a resend after a dropped link uses this same object, with the token
            // it had then. A failed build takes no id and is answered through the queue.
            request = build();
            if (request.JsonLength > CloudLimits.JsonBytes || request.Bytes?.Length > CloudLimits.FileBytes)
            {
                throw new CloudException(CloudError.TooLarge);
            }
        }
        catch (CloudException failure)
        {
            toCaller.Enqueue(() => answer(CloudReply.Failed(failure)));
            return;
        }
        request.Id = ++lastId;
        // Deadlines count pumped time: a Get sent at an Age of 30 s expires at 40 s. MaxValue
        // stands for no deadline, and Awaited leaves such requests out.
        unanswered[request.Id] = new Pending(
            request, timesOut ? Age + TimeoutOf(request.Kind) : TimeSpan.MaxValue, echo)
        { Answer = answer };
        if (request.Writes is not null || request.Bytes is not null)
        {
            request.Sender = sender;
            // This request is already in the dictionary, so there is a first entry, which may be
            // its own.
            request.OldestUnanswered = unanswered.GetAt(0).Key;
        }
        if (echo is not null)
        {
            // The entry must be in unanswered by now, because listeners take the echo from there.
            RefreshListeners();
        }
        send?.Invoke(request);
    }

    public void Pump(TimeSpan elapsed)
    {
        Age += elapsed;
        // The count is taken once, so work that arrives during the loop waits for the next pump.
        for (var count = fromLink.Count; count > 0 && fromLink.TryDequeue(out var arrival); count--)
        {
            arrival();
        }
        // Runs after the arrivals, so a reply that is already here beats its deadline. Entries
        // whose caller was answered are skipped.
        for (var i = 0; i < unanswered.Count; i++)
        {
            if (unanswered.GetAt(i).Value is { Answer: not null } pending && pending.Deadline <= Age
                && GiveUp(pending, new CloudReply { Error = CloudError.TimedOut }))
            {
                // The removal moved the next entry to this index, so step back to avoid missing
                // it.
                i--;
            }
        }
        // Deliveries queued by these delegates wait for the next pump, so a caller that keeps
        // sending cannot hold this loop.
        for (var count = toCaller.Count; count > 0 && toCaller.TryDequeue(out var delivery); count--)
        {
            delivery();
        }
    }

    public void Dispose() => link.Dispose();

    void ILinkObserver.Opened(Action<CloudRequest> sendOnLink) => fromLink.Enqueue(() =>
    {
        (send, IsDown, Failure) = (sendOnLink, false, null);
        var open = unanswered.Values.Select(pending => pending.Request).Concat(listeners.Values.Select(listener => listener.Request));
        // Merging by id repeats the order in which writes and listens were first made.
        foreach (var request in open.OrderBy(request => request.Id))
        {
            send(request);
        }
        ShowLinkState();
    });

    void ILinkObserver.Closed(CloudException? why) => fromLink.Enqueue(() =>
    {
        (send, IsDown, Failure) = (null, true, why);
        // Without a reason the link may return, so only configuration fetches fail at once; with
        // one, every request does. The list is a copy because GiveUp removes entries.
        var givenUp = unanswered.Values.Where(pending => why is not null || pending.Request.Kind == RequestKind.FetchConfig).ToList();
        foreach (var pending in givenUp)
        {
            GiveUp(pending, why is null ? new CloudReply { Error = CloudError.Unreachable } : CloudReply.Failed(why));
        }
        ShowLinkState();
    });

    void ILinkObserver.Received(CloudReply reply) => fromLink.Enqueue(() =>
    {
        // Removal comes before the refresh below, so the answered write is no longer laid over the
        // server's value.
        if (!unanswered.Remove(reply.Id, out var pending))
        {
            ReceiveValue(reply);
            return;
        }
        if (pending.Echo is not null)
        {
            RefreshListeners();
        }
        Answer(pending, reply);
    });

    private static TimeSpan TimeoutOf(RequestKind kind) => kind switch
    {
        RequestKind.FetchConfig => ConfigTimeout,
        RequestKind.Upload or RequestKind.Download => FileTimeout,
        _ => UsualTimeout,
    };

    /// <summary>
    /// Fails the caller's task. A write that has been echoed is still owed to the server; anything else is forgotten (true).
    /// </summary>
    private bool GiveUp(Pending pending, CloudReply failure)
    {
        // An echoed write stays in unanswered with a null Answer, so it is still resent and shown.
        Answer(pending, failure);
        return pending.Echo is null && unanswered.Remove(pending.Request.Id);
    }

    private void Answer(Pending pending, CloudReply reply)
    {
        if (pending.Answer is { } answer)
        {
            // Clearing this first makes a reply after a timeout, or a second failure, reach
            // nobody.
            pending.Answer = null;
            toCaller.Enqueue(() => answer(reply));
        }
    }

    private sealed record Pending(CloudRequest Request, TimeSpan Deadline, TreeWrite[]? Echo)
    {
        public Action<CloudReply>? Answer { get; set; }
    }
}
