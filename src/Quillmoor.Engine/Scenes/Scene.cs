namespace Quillmoor.Engine;

/// <summary>The root nodes that were made by one load, and that go together.</summary>
public sealed class Scene(string name)
{
    public string Name { get; } = name;

    internal List<Node> RootList { get; } = [];

    internal void DestroyAll()
    {
        while (RootList.Count > 0)
        {
            var root = RootList[0];
            root.DestroyNow();
            RootList.Remove(root);
        }
    }
}

/// <summary>A scene on its way in.</summary>
public sealed class SceneLoad
{
    /// <summary>Where <see cref="Progress"/> rests while the scene waits for <see cref="AllowActivation"/>.</summary>
    public const float ReadyProgress = 0.9f;

    internal SceneLoad(string name, bool additive, Task preparation) => (Name, Additive, Preparation) = (name, additive, preparation);

    public string Name { get; }
    public bool AllowActivation { get; set; } = true;
    public float Progress { get; internal set; }
    public bool IsDone { get; internal set; }

    internal bool Additive { get; }
    internal Task Preparation { get; }
}
