using System.Threading.Channels;
using Microsoft.AspNetCore.SignalR;

namespace Quillmoor.Server;

/// <summary>The replies that wait to be sent to one client, and what they take up in memory.</summary>
internal sealed class Outgoing(HubCallerContext caller, string address)
{
    private readonly Lock guard = new();
    private long unsent;
    private bool isClosed;

    public Channel<CloudReply> Queue { get; } = Channel.CreateUnbounded<CloudReply>();

    public string Address => address;

    public long Unsent
    {
        get
        {
            lock (guard)
            {
                return unsent;
            }
        }
    }

    public bool IsClosed
    {
        get
        {
            lock (guard)
            {
                return isClosed;
            }
        }
    }

    /// <summary>Queues a reply unless the client would then have more than <paramref name="most"/> bytes waiting.</summary>
    public bool TryQueue(CloudReply reply, long size, long most)
    {
        lock (guard)
        {
            if (isClosed || unsent + size > most)
            {
                return false;
            }
            unsent += size;
            Queue.Writer.TryWrite(reply);
            return true;
        }
    }

    /// <summary>What the sending of <paramref name="size"/> bytes let go of, nothing once the queue is closed.</summary>
    public long Sent(long size)
    {
        lock (guard)
        {
            if (isClosed)
            {
                return 0;
            }
            unsent -= size;
            return size;
        }
    }

    /// <summary>
    /// Cuts the client off; gives what that let go of. A little that waits is sent first, such as the refusal that says why; more
    /// is dropped at once, rather than when the connection is at last collected.
    /// </summary>
    public long Close()
    {
        long left;
        lock (guard)
        {
            if (isClosed)
            {
                return 0;
            }
            (isClosed, left, unsent) = (true, unsent, 0);
            Queue.Writer.TryComplete();
        }
        if (left > LastWords)
        {
            while (Queue.Reader.TryRead(out _))
            {
            }
            caller.Abort();
        }
        else
        {
            _ = Task.Delay(LastWordsTime).ContinueWith(_ => caller.Abort(), TaskScheduler.Default);
        }
        return left;
    }

    /// <summary>What may still be sent to a client that is cut off.</summary>
    private const long LastWords = 64 << 10;

    private static readonly TimeSpan LastWordsTime = TimeSpan.FromSeconds(1);
}
