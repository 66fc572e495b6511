namespace Quillmoor.Cloud;

/// <summary>One device's network to a <see cref="MemoryCloud"/>, which can be slowed and cut at will.</summary>
public sealed class MemoryLink : ICloudEndpoint
{
    private readonly CloudService service;
    private readonly List<Line> lines = [];
    private readonly Queue<Action> held = new();
    private bool holdsRequests;
    private bool holdsReplies;
    private bool isDropped;

    internal MemoryLink(CloudService service) => this.service = service;

    public required string Name { get; init; }

    /// <summary>Requests that match are refused as if the rules forbade them.</summary>
    public Func<CloudRequest, bool>? Refuses { get; set; }

    public IDisposable Connect(ILinkObserver observer)
    {
        var line = new Line(this, observer);
        lines.Add(line);
        (isDropped ? (Action)line.Close : line.Open)();
        return line;
    }

    /// <summary>Nothing travels either way until <see cref="Release"/>.</summary>
    public void Hold() => holdsRequests = holdsReplies = true;

    /// <summary>Requests still take effect, but nothing comes back until <see cref="Release"/>.</summary>
    public void HoldReplies() => holdsReplies = true;

    /// <summary>Cuts the link, losing whatever was held.</summary>
    public void Drop()
    {
        isDropped = true;
        held.Clear();
        lines.ForEach(line => line.Close());
    }

    /// <summary>Delivers what was held and reopens a dropped link.</summary>
    public void Release()
    {
        while (held.TryDequeue(out var message))
        {
            message();
        }
        holdsRequests = holdsReplies = false;
        if (isDropped)
        {
            isDropped = false;
            lines.ForEach(line => line.Open());
        }
    }

    private void Carry(bool isHeld, Action message)
    {
        if (isHeld)
        {
            held.Enqueue(message);
        }
        else
        {
            message();
        }
    }

    private sealed class Line(MemoryLink link, ILinkObserver observer) : IDisposable
    {
        private CloudSession? session;

        public void Open()
        {
            var opened = session = link.service.Open(Reply, Close, link.Name);
            observer.Opened(request => link.Carry(link.holdsRequests, () => Submit(opened, request)));
        }

        public void Close()
        {
            session?.Dispose();
            session = null;
            observer.Closed();
        }

        public void Dispose()
        {
            link.lines.Remove(this);
            Close();
        }

        private void Reply(CloudReply reply) => link.Carry(link.holdsReplies, () => observer.Received(reply));

        private void Submit(CloudSession opened, CloudRequest request)
        {
            if (link.Refuses?.Invoke(request) == true)
            {
                Reply(new CloudReply { Id = request.Id, Error = CloudError.Denied });
            }
            else
            {
                opened.Submit(request);
            }
        }
    }
}
