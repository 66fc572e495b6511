/*
 * Describes a change to the tree as a path and a value, made from plain objects or from JSON.
 * ApplyTo works out what the change does to a value seen at another path: a write at or below that
 * path is set into the value, a write above it replaces the value with the matching part, and one
 * elsewhere leaves it alone.
 */
namespace Quillmoor.Cloud;

/// <summary>One value put at one path; null removes.</summary>
internal readonly record struct TreeWrite(string[] Path, object? Value)
{
    public static TreeWrite FromPlain(string path, object? plain)
    {
        var segments = CloudPath.Split(path);
        // Path and value share one depth limit: a path of 30 segments leaves the value 2 levels.
        return new TreeWrite(segments, Tree.From(plain, CloudPath.MaxDepth - segments.Length));
    }

    public static TreeWrite FromJson(string? path, string? json)
    {
        var segments = CloudPath.Split(path);
        return new TreeWrite(segments, TreeJson.Parse(json, CloudPath.MaxDepth - segments.Length));
    }

    public TreeWrite Stamped(TimeProvider clock) => this with { Value = Tree.Stamp(Value, clock.GetUtcNow().ToUnixTimeMilliseconds()) };

    /// <summary>What <paramref name="value"/>, found at <paramref name="path"/>, is after this write.</summary>
    public object? ApplyTo(object? value, ReadOnlySpan<string> path) =>
        Path.AsSpan().StartsWith(path) ? Tree.Set(value, Path.AsSpan(path.Length), Value)
        : path.StartsWith(Path) ? Tree.Get(Value, path[Path.Length..])
        : value;
}
