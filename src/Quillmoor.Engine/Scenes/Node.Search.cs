namespace Quillmoor.Engine;

public sealed partial class Node
{
    private static IEnumerable<Node> AllActive =>
        Runtime.Current.Scenes.Roots.SelectMany(root => root.Branch()).Where(node => node.IsActive);

    /// <summary>The first active node of that name in any scene.</summary>
    public static Node? Find(string name) => AllActive.FirstOrDefault(node => node.Name == name);

    public static IEnumerable<Node> FindTagged(string tag) => AllActive.Where(node => node.Tag == tag);

    /// <summary>Every such component on an active node. Walks all scenes, so not for each frame.</summary>
    public static IEnumerable<T> FindAll<T>() where T : class => AllActive.SelectMany(node => node.components).OfType<T>();

    /// <summary>This node and all below it, active or not, parents first.</summary>
    public List<Node> Branch()
    {
        var branch = new List<Node>();
        Collect(branch);
        return branch;
    }

    /// <summary>The first node of that name below this one, active or not.</summary>
    public Node? Descendant(string name)
    {
        foreach (var child in children)
        {
            if ((child.Name == name ? child : child.Descendant(name)) is { } found)
            {
                return found;
            }
        }
        return null;
    }

    public T? Get<T>() where T : class
    {
        foreach (var component in components)
        {
            if (component is T found)
            {
                return found;
            }
        }
        return null;
    }

    /// <summary>On this node or the nearest above it.</summary>
    public T? GetInParents<T>() where T : class => Get<T>() ?? Parent?.GetInParents<T>();

    /// <summary>On this node and all below it, active or not.</summary>
    public IEnumerable<T> GetInBranch<T>() where T : class => Branch().SelectMany(node => node.components).OfType<T>();

    private void Collect(List<Node> branch)
    {
        branch.Add(this);
        foreach (var child in children)
        {
            child.Collect(branch);
        }
    }
}
