namespace Quillmoor.Cloud;

/// <summary>The service's end of one open link.</summary>
public sealed class CloudSession : IDisposable
{
    private const int BurstSeconds = 10;

    // Work already done can take the allowance below nothing; a session that runs up this many allowances is cut off.
    private const int AllowancesOwed = 2;

    private readonly CloudService service;
    private double spent;
    private long spentAt;
    private int waiting;
    private TimeProvider? clock;
    private long earnedBackAt;
    private volatile bool isSignedIn;

    internal CloudSession(CloudService service, Action<CloudReply> deliver, Action drop, string address)
    {
        this.service = service;
        Deliver = deliver;
        Drop = drop;
        Address = address;
    }

    internal Action<CloudReply> Deliver { get; }
    internal Action Drop { get; }
    internal Dictionary<long, Subscription> Subscriptions { get; } = [];

    /// <summary>How long until the session has earned back what it spent beyond its allowance. Asked from any thread.</summary>
    public TimeSpan Overdrawn =>
        clock is { } known ? TimeSpan.FromTicks(Math.Max(0, Volatile.Read(ref earnedBackAt) - known.GetUtcNow().UtcTicks)) : TimeSpan.Zero;

    /// <summary>Requests submitted and not yet taken up by the service.</summary>
    public int Waiting => Volatile.Read(ref waiting);

    /// <summary>Hands a request to the service, or, for an account that has all the connections it may, refuses it and cuts off.</summary>
    public void Submit(CloudRequest request)
    {
        if (!service.Binds(this, request.Token))
        {
            Deliver(new CloudReply { Id = request.Id, Error = CloudError.TooManyRequests, Detail = "This account has too many connections open." });
            Drop();
            return;
        }
        Interlocked.Increment(ref waiting);
        service.Submit(this, request);
    }

    /// <summary>Where the link comes from, as far as the service can tell; links of one machine may share it.</summary>
    internal string Address { get; }

    /// <summary>Whether the link has carried a token that the service accepts, or been given one. Asked from any thread.</summary>
    public bool IsSignedIn => isSignedIn;

    /// <summary>The players whose tokens this connection has carried; it counts against each while it is open. Locked by the service.</summary>
    internal HashSet<string> Players { get; } = [];

    internal void SignedIn() => isSignedIn = true;

    /// <summary>This connection's recent failed sign-ins, by account.</summary>
    internal Dictionary<string, (int Count, DateTimeOffset Last)> Failures { get; } = [];

    public void Dispose() => service.Close(this);

    internal void TakenUp() => Interlocked.Decrement(ref waiting);

    /// <summary>Takes <paramref name="cost"/> requests from an allowance that refills steadily, if it holds that many.</summary>
    internal bool TrySpend(double cost, int perSecond, TimeProvider clock)
    {
        Refill(perSecond, clock);
        if (spent + cost > perSecond * BurstSeconds)
        {
            return false;
        }
        Spend(cost, perSecond, clock);
        return true;
    }

    /// <summary>Whether the allowance now holds <paramref name="cost"/>, which is not taken: the work charges itself once done.</summary>
    internal bool CanAfford(double cost, int perSecond, TimeProvider clock)
    {
        Refill(perSecond, clock);
        return spent + cost <= perSecond * BurstSeconds;
    }

    /// <summary>Takes the cost of work already done, which may overdraw the allowance. True once the session owes too much.</summary>
    internal bool Charge(double cost, int perSecond, TimeProvider clock)
    {
        Refill(perSecond, clock);
        Spend(cost, perSecond, clock);
        return spent > (1 + AllowancesOwed) * perSecond * BurstSeconds;
    }

    private void Spend(double cost, int perSecond, TimeProvider clock)
    {
        spent += cost;
        this.clock = clock;
        var owed = TimeSpan.FromSeconds(Math.Max(0, spent - (perSecond * BurstSeconds)) / perSecond);
        Volatile.Write(ref earnedBackAt, (clock.GetUtcNow() + owed).UtcTicks);
    }

    private void Refill(int perSecond, TimeProvider clock)
    {
        var now = clock.GetTimestamp();
        spent = Math.Max(0, spent - (clock.GetElapsedTime(spentAt, now).TotalSeconds * perSecond));
        spentAt = now;
    }
}
