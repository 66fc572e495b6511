namespace Quillmoor.Cloud;

/// <summary>A node's children in the order of one of their own children, ties by key. Only indexed children can be asked for.</summary>
public sealed class CloudQuery
{
    private readonly CloudConnection connection;
    private readonly CloudReference parent;
    private readonly QueryFilter filter;

    internal CloudQuery(CloudConnection connection, CloudReference parent, QueryFilter filter)
    {
        this.connection = connection;
        this.parent = parent;
        this.filter = filter;
    }

    public CloudQuery EqualTo(object value) => new(connection, parent, filter with { EqualTo = Bound(value) });

    public CloudQuery AtMost(object value) => new(connection, parent, filter with { AtMost = Bound(value) });

    public CloudQuery Last(int count) => new(connection, parent, filter with { Last = count });

    /// <summary>The matches are the snapshot's children, lowest first.</summary>
    public Task<CloudSnapshot> GetAsync() => connection.Ask(
        () => new CloudRequest { Kind = RequestKind.Query, Token = connection.Token, Path = parent.Path, Filter = filter },
        reply => new CloudSnapshot(parent.Key, TreeJson.Parse(reply.Json), filter.OrderBy));

    private static string? Bound(object value) => TreeJson.Text(Tree.From(value, room: 0));
}
