namespace Quillmoor.Engine;

/// <summary>A behaviour attached to a <see cref="Engine.Node"/>: <c>node.Add(new Windmill { Speed = 2 })</c>.</summary>
public abstract class Component : Behaviour
{
    /// <summary>Set by <see cref="Node.Add{T}(T)"/>; not yet there in a constructor.</summary>
    public Node Node { get; internal set; } = null!;

    /// <summary>Switches the updates off without deactivating the node; timed tasks go on.</summary>
    public bool Enabled
    {
        get;
        set
        {
            field = value;
            RefreshLife();
        }
    } = true;

    public sealed override bool IsActive => Node is { IsActive: true };
    public sealed override bool IsDoomed => !IsAlive || Node is { IsDoomed: true };

    private protected sealed override bool WantsToRun => Enabled;

    public sealed override T? FindAbove<T>() where T : class => Node.GetInParents<T>();
}
