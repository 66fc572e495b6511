namespace Quillmoor.Cloud;

/// <summary>What a node of the live tree held at one moment.</summary>
public sealed class CloudSnapshot
{
    private readonly object? value;
    private readonly string? orderBy;

    internal CloudSnapshot(string key, object? value, string? orderBy = null)
    {
        Key = key;
        this.value = value;
        this.orderBy = orderBy;
    }

    public string Key { get; }
    public bool Exists => value is not null;

    /// <summary>
    /// A fresh copy: null, string, bool, long, double, <c>Dictionary&lt;string, object?&gt;</c> or <c>List&lt;object?&gt;</c>.
    /// </summary>
    public object? Value => Tree.ToPlain(value);

    /// <summary>Null when the node is absent. Keys that run from 0 are written as an array.</summary>
    public string? Json => TreeJson.Text(value);

    /// <summary>Null unless the value is a text.</summary>
    public string? Text => value as string;

    /// <summary>Null unless the value is a whole number.</summary>
    public long? Integer => value as long?;

    public int ChildCount => Tree.ChildrenOf(value).Count;

    /// <summary>By key, or in a query's order.</summary>
    public IEnumerable<CloudSnapshot> Children
    {
        get
        {
            var children = Tree.ChildrenOf(value).Select(child => new CloudSnapshot(child.Key, child.Value));
            return orderBy is null ? children : children.OrderBy(child => KeyOrder.Rank(child[orderBy].value), StringComparer.Ordinal);
        }
    }

    /// <summary>The node at a path below this one, present or not.</summary>
    public CloudSnapshot this[string path]
    {
        get
        {
            var segments = path.Trim('/').Split('/');
            return new CloudSnapshot(segments[^1], Tree.Get(value, segments));
        }
    }

    public override string ToString() => $"{Key}: {Json ?? "null"}";
}
