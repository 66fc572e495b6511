namespace Quillmoor.Engine;

/// <summary>Knows how to build each scene, and swaps them at the start of a frame.</summary>
public sealed class SceneLoader
{
    private readonly Dictionary<string, (Action Build, Action? Prepare)> recipes = [];
    private readonly List<Scene> loaded = [new Scene("")];
    private readonly List<SceneLoad> pending = [];
    private Scene? building;

    public event Action<Scene>? Loaded;

    public Scene Active => loaded[0];

    /// <summary>The roots of every loaded scene, and those kept across scenes.</summary>
    public IEnumerable<Node> Roots => loaded.Prepend(Lasting).SelectMany(scene => scene.RootList);

    internal Scene Lasting { get; } = new("Lasting");

    /// <summary>The scene that new root nodes join.</summary>
    internal Scene Receiving => building ?? Active;

    /// <param name="prepare">Warms shared caches off the main thread during <see cref="LoadInBackground"/>; touches no game state.</param>
    public void Register(string name, Action build, Action? prepare = null) => recipes[name] = (build, prepare);

    public bool Has(string name) => recipes.ContainsKey(name);

    public bool IsLoaded(string name) => loaded.Exists(scene => scene.Name == name);

    /// <summary>Loads at the start of the next frame, in place of all loaded scenes unless <paramref name="additive"/>.</summary>
    public SceneLoad Load(string name, bool additive = false) => Enqueue(new SceneLoad(name, additive, Task.CompletedTask));

    public SceneLoad LoadInBackground(string name, bool additive = false) =>
        Enqueue(new SceneLoad(name, additive, Runtime.Current.RunInBackground(recipes[name].Prepare ?? (() => { }))));

    /// <summary>Destroys a scene that was loaded on top of the active one, at the end of the frame.</summary>
    public void Unload(string name) => Runtime.Current.AtEndOfFrame(() =>
    {
        foreach (var scene in loaded.Skip(1).Where(scene => scene.Name == name).ToList())
        {
            scene.DestroyAll();
            loaded.Remove(scene);
        }
    });

    internal void Advance()
    {
        for (var i = 0; i < pending.Count; i++)
        {
            var load = pending[i];
            var ready = load.Preparation.IsCompleted;
            // Preparation cannot say how far it is, so the figure creeps towards its resting place.
            load.Progress = ready
                ? SceneLoad.ReadyProgress
                : float.Lerp(load.Progress, SceneLoad.ReadyProgress * 0.95f, MathF.Min(1, Time.Delta));
            if (ready && load.AllowActivation)
            {
                pending.RemoveAt(i);
                Activate(load);
                return;
            }
        }
    }

    private SceneLoad Enqueue(SceneLoad load)
    {
        if (!Has(load.Name))
        {
            throw new ArgumentException($"There is no scene named {load.Name}.");
        }
        if (!load.Additive)
        {
            pending.Clear();
        }
        pending.Add(load);
        return load;
    }

    private void Activate(SceneLoad load)
    {
        if (load.Preparation.Exception is { } failure)
        {
            Journal.Error(failure);
        }
        if (!load.Additive)
        {
            loaded.ForEach(scene => scene.DestroyAll());
            loaded.Clear();
        }
        var scene = building = new Scene(load.Name);
        loaded.Add(scene);
        Journal.Guard(recipes[load.Name].Build, static build => build());
        building = null;
        (load.Progress, load.IsDone) = (1, true);
        Journal.Guard(scene, scene => Loaded?.Invoke(scene));
    }
}
