namespace Quillmoor.Cloud;

/// <summary>The service's end of one open link.</summary>
public sealed class CloudSession : IDisposable
{
    private const int BurstSeconds = 10;

    private readonly CloudService service;
    private double spent;
    private long spentAt;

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

    /// <summary>Where the link comes from, as far as the service can tell; links of one machine may share it.</summary>
    internal string Address { get; }

    /// <summary>This connection's recent failed sign-ins, by account.</summary>
    internal Dictionary<string, (int Count, DateTimeOffset Last)> Failures { get; } = [];

    public void Submit(CloudRequest request) => service.Submit(this, request);

    public void Dispose() => service.Close(this);

    /// <summary>Takes <paramref name="cost"/> requests from an allowance that refills steadily.</summary>
    internal bool TrySpend(int cost, int perSecond, TimeProvider clock)
    {
        var now = clock.GetTimestamp();
        spent = Math.Max(0, spent - clock.GetElapsedTime(spentAt, now).TotalSeconds * perSecond);
        spentAt = now;
        if (spent + cost > perSecond * BurstSeconds)
        {
            return false;
        }
        spent += cost;
        return true;
    }
}
