global using Map = System.Collections.Immutable.ImmutableSortedDictionary<string, object>;
using System.Collections;
using System.Collections.Immutable;
using System.Globalization;

namespace Quillmoor.Cloud;

/// <summary>Immutable values of the live tree: null (absent), string, bool, long, double, or a map that is never empty.</summary>
internal static class Tree
{
    /// <summary>The only key of the map that stands for the server's clock. Being dotted, it is no real child's key.</summary>
    public const string TimeKey = ".time";

    public static Map Empty { get; } = ImmutableSortedDictionary.Create<string, object>(KeyOrder.Instance);

    public static Map ChildrenOf(object? value) => value as Map ?? Empty;

    public static object? Get(object? value, params ReadOnlySpan<string> path)
    {
        foreach (var key in path)
        {
            value = ChildrenOf(value).GetValueOrDefault(key);
        }
        return value;
    }

    public static object? Set(object? root, ReadOnlySpan<string> path, object? value)
    {
        if (path.IsEmpty)
        {
            return value;
        }
        if (value is null && root is not Map)
        {
            return root;
        }
        var map = ChildrenOf(root);
        var child = Set(map.GetValueOrDefault(path[0]), path[1..], value);
        map = child is null ? map.Remove(path[0]) : map.SetItem(path[0], child);
        return map.IsEmpty ? null : map;
    }

    public static bool Same(object? a, object? b) => a is Map first && b is Map second && first != second
        ? first.Count == second.Count && first.All(child => Same(child.Value, second.GetValueOrDefault(child.Key)))
        : Equals(a, b);

    public static bool IsList(Map map) => KeyOrder.NumberOf(map.Keys.First()) == 0 && KeyOrder.NumberOf(map.Keys.Last()) == map.Count - 1;

    /// <summary>Replaces every server-time placeholder.</summary>
    public static object? Stamp(object? value, long now)
    {
        if (value is not Map map)
        {
            return value;
        }
        if (map.ContainsKey(TimeKey))
        {
            return now;
        }
        foreach (var (key, child) in map)
        {
            map = child is Map ? map.SetItem(key, Stamp(child, now)!) : map;
        }
        return map;
    }

    /// <summary>
    /// Takes texts, booleans, numbers, enumerations, dictionaries and lists, at most <paramref name="room"/> levels deep.
    /// </summary>
    public static object? From(object? plain, int room) => plain switch
    {
        null or string or bool or long => plain,
        Enum or int or short or byte or sbyte or ushort or uint => Convert.ToInt64(plain, CultureInfo.InvariantCulture),
        float or double or decimal => Number(Convert.ToDouble(plain, CultureInfo.InvariantCulture)),
        IDictionary map => MapOf(map.Keys.Cast<object>().Select(key => (KeyText(key), From(map[key], Below(room))))),
        IEnumerable list => MapOf(list.Cast<object?>().Select((item, index) => (KeyText(index), From(item, Below(room))))),
        _ => throw CloudException.Invalid($"A {plain.GetType().Name} cannot be stored."),
    };

    /// <summary>A copy that the caller may change: maps become dictionaries, or lists where their keys run from 0.</summary>
    public static object? ToPlain(object? value) => value switch
    {
        Map map when IsList(map) => map.Values.Select(ToPlain).ToList(),
        Map map => map.ToDictionary(child => child.Key, child => ToPlain(child.Value)),
        _ => value,
    };

    /// <summary>A whole number is one value however it was written.</summary>
    public static object Number(double real) =>
        !double.IsFinite(real) ? throw CloudException.Invalid("A number is not finite.")
        : double.IsInteger(real) && Math.Abs(real) < long.MaxValue ? (long)real : (object)real;

    public static int Below(int room) => room > 0 ? room - 1 : throw CloudException.Invalid("The value is too deep.");

    public static string KeyText(object key) => Convert.ToString(key, CultureInfo.InvariantCulture)!;

    public static Map? MapOf(IEnumerable<(string Key, object? Value)> children)
    {
        var map = Empty.ToBuilder();
        foreach (var (key, value) in children)
        {
            if (key != TimeKey && !CloudPath.IsSegment(key))
            {
                throw CloudException.Invalid("A key is malformed.");
            }
            if (value is not null)
            {
                map[key] = value;
            }
        }
        return map.Count == 0 ? null : map.ToImmutable();
    }
}
