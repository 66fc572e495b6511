using System.Collections.Concurrent;

namespace Quillmoor.Cloud.Tests;

/// <summary>A link that sends requests as they are written, the way a client of its own making would, and keeps every reply.</summary>
public sealed class RawLink : ILinkObserver, IDisposable
{
    private readonly ConcurrentDictionary<long, CloudReply> replies = [];
    private readonly IDisposable link;
    private volatile Action<CloudRequest>? send;
    private long lastId;
    private int closures;

    public RawLink(ICloudEndpoint endpoint)
    {
        link = endpoint.Connect(this);
        var secret = (Guid.NewGuid().ToString("N") + Guid.NewGuid().ToString("N"))[..48];
        var account = Ask(new CloudRequest { Kind = RequestKind.SignInDevice, Secret = secret }).Account!;
        (Token, Id) = (account.Token, account.Id);
    }

    public string Token { get; }
    public string Id { get; }

    public string Sender { get; } = Crowd.Unique();

    /// <summary>How often the link has dropped.</summary>
    public int Closures => Volatile.Read(ref closures);

    /// <summary>Sends and returns the request's id. Writes are stamped with this link's sender.</summary>
    public long Send(CloudRequest request)
    {
        request.Id = Interlocked.Increment(ref lastId);
        request.Sender ??= Sender;
        request.OldestUnanswered = request.Id;
        var deadline = DateTime.UtcNow + TimeSpan.FromSeconds(60);
        while (send is null)
        {
            Assert.True(DateTime.UtcNow < deadline, "The link did not open.");
            Thread.Sleep(1);
        }
        send(request);
        return request.Id;
    }

    public CloudReply Ask(CloudRequest request) => Await(Send(request));

    public CloudReply Await(long id)
    {
        var deadline = DateTime.UtcNow + TimeSpan.FromSeconds(60);
        CloudReply? reply;
        while (!replies.TryGetValue(id, out reply))
        {
            Assert.True(DateTime.UtcNow < deadline, $"Request {id} was not answered.");
            Thread.Sleep(1);
        }
        return reply;
    }

    /// <summary>The replies to requests, not to listeners, so far.</summary>
    public int Answered(long from, long to) => Enumerable.Range((int)from, (int)(to - from + 1)).Count(id => replies.ContainsKey(id));

    public CloudError? ErrorOf(long id) => replies.TryGetValue(id, out var reply) ? reply.Error : null;

    public void Opened(Action<CloudRequest> sendOnLink) => send = sendOnLink;

    public void Received(CloudReply reply) => replies.TryAdd(reply.Id, reply);

    public void Closed(CloudException? why = null)
    {
        send = null;
        Interlocked.Increment(ref closures);
    }

    public void Dispose() => link.Dispose();
}
