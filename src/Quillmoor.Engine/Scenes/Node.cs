namespace Quillmoor.Engine;

/// <summary>A named place in the world that holds components and other nodes. Templates are functions that build one.</summary>
public sealed partial class Node
{
    private readonly List<Node> children = [];
    private readonly List<Component> components = [];
    private Scene? rootOf;
    private bool destroyAsked;

    /// <param name="parent">Without one, the node is a root of the active scene.</param>
    public Node(string name, Node? parent = null, bool active = true)
    {
        Name = name;
        ActiveSelf = active;
        Attach(parent);
        IsActive = active && (parent?.IsActive ?? true);
    }

    public string Name { get; set; }
    public string? Tag { get; set; }

    /// <summary>0 to 31; casts select by a mask of layers.</summary>
    public int Layer { get; set; }

    public Node? Parent { get; private set; }
    public IReadOnlyList<Node> Children => children;
    public IReadOnlyList<Component> Components => components;
    public bool ActiveSelf { get; private set; }

    /// <summary>This node and all above it are active.</summary>
    public bool IsActive { get; private set; }

    public bool IsAlive { get; private set; } = true;
    public bool IsDoomed => destroyAsked || Parent is { IsDoomed: true };

    public T Add<T>() where T : Component, new() => Add(new T());

    /// <summary>On an active node the component is created and enabled before this returns.</summary>
    public T Add<T>(T component) where T : Component
    {
        component.Node = this;
        components.Add(component);
        component.RefreshLife();
        return component;
    }

    public void SetActive(bool active)
    {
        if (ActiveSelf != active)
        {
            ActiveSelf = active;
            RefreshActivity();
        }
    }

    public void SetParent(Node? parent, bool keepWorldPlace = true)
    {
        var (position, rotation, scale) = (Position, Rotation, WorldScale);
        Detach();
        Attach(parent);
        Moved();
        if (keepWorldPlace)
        {
            (Position, Rotation, LocalScale) = (position, rotation, scale / (parent?.WorldScale ?? Vector3.One));
        }
        RefreshActivity();
    }

    /// <summary>Makes this node a root that no scene load destroys.</summary>
    public void KeepAcrossScenes()
    {
        SetParent(null);
        Detach();
        JoinScene(Runtime.Current.Scenes.Lasting);
    }

    /// <summary>Destroys the node and its children at the end of the frame.</summary>
    public void Destroy()
    {
        if (!destroyAsked)
        {
            destroyAsked = true;
            Runtime.Current.AtEndOfFrame(DestroyNow);
        }
    }

    public void Destroy(float afterSeconds) => Runtime.Current.Tasks.Start(Routines.After(afterSeconds, Destroy));

    public void DestroyNow()
    {
        if (!IsAlive)
        {
            return;
        }
        destroyAsked = true;
        IsAlive = false;
        for (var i = 0; i < components.Count; i++)
        {
            components[i].EndLife();
        }
        foreach (var child in children.ToArray())
        {
            child.DestroyNow();
        }
        IsActive = false;
        Detach();
    }

    public override string ToString() => Parent == null ? Name : $"{Parent}/{Name}";

    private void Attach(Node? parent)
    {
        Parent = parent;
        parent?.children.Add(this);
        if (parent == null)
        {
            JoinScene(Runtime.Current.Scenes.Receiving);
        }
    }

    private void JoinScene(Scene scene)
    {
        rootOf = scene;
        scene.RootList.Add(this);
    }

    private void Detach()
    {
        Parent?.children.Remove(this);
        rootOf?.RootList.Remove(this);
        rootOf = null;
    }

    // All flags first and the hooks after, so that a hook finds the whole branch in its new state.
    private void RefreshActivity()
    {
        var changed = new List<Component>();
        MarkActivity(changed);
        changed.ForEach(static component => component.RefreshLife());
    }

    private void MarkActivity(List<Component> changed)
    {
        var active = IsAlive && ActiveSelf && (Parent?.IsActive ?? true);
        if (IsActive == active)
        {
            return;
        }
        IsActive = active;
        changed.AddRange(components);
        foreach (var child in children)
        {
            child.MarkActivity(changed);
        }
    }
}
