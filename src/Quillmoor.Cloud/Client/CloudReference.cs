namespace Quillmoor.Cloud;

/// <summary>
/// A place in the live tree. Values are texts, booleans, numbers, enumerations, dictionaries and lists; null and empty containers
/// are absent. A malformed path or value fails the task, like every other refusal, with a <see cref="CloudException"/>.
/// </summary>
public sealed class CloudReference
{
    private readonly CloudConnection connection;

    internal CloudReference(CloudConnection connection, string path)
    {
        this.connection = connection;
        Path = path;
    }

    /// <summary>Written as a value, it becomes the server's clock in Unix milliseconds.</summary>
    public static object ServerTime { get; } = Tree.Empty.Add(Tree.TimeKey, true);

    public string Path { get; }
    public string Key => Path[(Path.LastIndexOf('/') + 1)..];

    public CloudReference Child(string path) => new(connection, CloudPath.Combine(Path, path));

    /// <summary>A child under a key that nobody else will make. Keys sort by the time of their making.</summary>
    public CloudReference NewChild() => Child($"k{connection.Clock.GetUtcNow().ToUnixTimeMilliseconds():x11}{RandomText.Letters(12)}");

    public Task<CloudSnapshot> GetAsync() => connection.Ask(
        () => new CloudRequest { Kind = RequestKind.Get, Token = connection.Token, Path = Path },
        reply => new CloudSnapshot(Key, TreeJson.Parse(reply.Json)));

    /// <summary>The start of a query over this node's children.</summary>
    public CloudQuery OrderBy(string child) => new(connection, this, new QueryFilter(child));

    /// <summary>Listeners of this connection see a write at once. One that timed out still goes out when the link is back.</summary>
    public Task SetAsync(object? value) => Write(() => [TreeWrite.FromPlain(Path, value)]);

    /// <inheritdoc cref="SetAsync"/>
    public Task SetJsonAsync(string json) => Write(() => [TreeWrite.FromJson(Path, json)]);

    /// <inheritdoc cref="SetAsync"/>
    public Task RemoveAsync() => SetAsync(null);

    /// <summary>Writes values at paths below this node, all or none.</summary>
    public Task UpdateAsync(IEnumerable<KeyValuePair<string, object?>> values) =>
        Write(() => [.. values.Select(value => TreeWrite.FromPlain(CloudPath.Combine(Path, value.Key), value.Value))]);

    /// <summary>
    /// Changes the value without losing anyone else's change. <paramref name="step"/> only ever sees values that the server
    /// confirmed, and runs again when it was overtaken. An abort, or an error inside it, fails with <see cref="CloudError.Aborted"/>.
    /// </summary>
    /// <param name="step">Decides on the value.</param>
    /// <param name="awaitsOutcome">A change that has been sent waits for its answer however long that takes, so a failure means that
    /// nothing changed.</param>
    public Task<CloudSnapshot> TransactAsync(Func<TransactionData, TransactionStep> step, bool awaitsOutcome = false) =>
        new CloudTransaction(connection, this, step, awaitsOutcome).Run();

    /// <summary>Reports the present value, then each change, until the result is disposed.</summary>
    public IDisposable OnValue(Action<CloudSnapshot> changed, Action<CloudException>? refused = null) =>
        connection.Listen(Path, (_, value) => [() => changed(new CloudSnapshot(Key, value))], refused);

    /// <summary>Reports each present child as added, then every change as the whole child, until the result is disposed.</summary>
    public IDisposable OnChildren(
        Action<CloudSnapshot>? added = null,
        Action<CloudSnapshot>? changed = null,
        Action<CloudSnapshot>? removed = null,
        Action<CloudException>? refused = null)
    {
        return connection.Listen(Path, (before, after) => Differences(Tree.ChildrenOf(before), Tree.ChildrenOf(after)), refused);

        IEnumerable<Action> Differences(Map before, Map after)
        {
            foreach (var (key, value) in before.Where(child => !after.ContainsKey(child.Key)))
            {
                yield return () => removed?.Invoke(new CloudSnapshot(key, value));
            }
            foreach (var (key, value) in after.Where(child => !Tree.Same(child.Value, before.GetValueOrDefault(child.Key))))
            {
                yield return () => (before.ContainsKey(key) ? changed : added)?.Invoke(new CloudSnapshot(key, value));
            }
        }
    }

    public override string ToString() => "/" + Path;

    private Task Write(Func<TreeWrite[]> build)
    {
        TreeWrite[] writes;
        try
        {
            writes = build();
        }
        catch (CloudException failure)
        {
            return connection.Ask(() => throw failure, reply => reply);
        }
        var json = new Dictionary<string, string?>();
        foreach (var write in writes)
        {
            json[CloudPath.Join(write.Path)] = TreeJson.Text(write.Value);
        }
        return connection.Ask(
            () => new CloudRequest { Kind = RequestKind.Update, Token = connection.Token, Writes = json },
            reply => reply,
            echo: [.. writes.Select(write => write.Stamped(connection.Clock))]);
    }
}
