using System.Reflection;

namespace Quillmoor.Tools;

/// <summary>Counts every object that a running game can reach, by class. Unlike the process's memory, it sees that one game alone.</summary>
public sealed class Census
{
    private const BindingFlags OwnFields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private readonly Dictionary<Type, long> counts = [];

    public Census(Runtime runtime)
    {
        var fields = new Dictionary<Type, FieldInfo[]>();
        var seen = new HashSet<object>(ReferenceEqualityComparer.Instance);
        var waiting = new Stack<object?>([runtime]);
        while (waiting.TryPop(out var thing))
        {
            if (thing is null or string or MemberInfo or Assembly or Pointer or TestGame || (thing is not ValueType && !seen.Add(thing)))
            {
                continue;
            }
            var type = thing.GetType();
            counts[type] = this[type] + (type.IsValueType ? 0 : 1);
            // A clip's samples are made once, on another thread, for every game in the process: when they arrive is not this
            // game's doing, and on a busy machine they arrive between two counts. So is a tile of the land, built by whichever game
            // first sees it: another game in the process that looks across the farm fills tiles that this one only holds. And so
            // is an icon's drawing, read from its file by the first game to draw it.
            var held = thing is SoundClip or SceneryTile or SvgSprite
                ? []
                : thing is Array array
                ? HoldsObjects(type.GetElementType()!) ? array.Cast<object?>() : []
                : (fields.TryGetValue(type, out var known) ? known : fields[type] = FieldsOf(type)).Select(field => field.GetValue(thing));
            held.ToList().ForEach(waiting.Push);
        }
        seen.Clear();
        seen.TrimExcess();
        Totals = new()
        {
            ["objects"] = counts.Values.Sum(),
            ["nodes"] = CountOf<Node>(),
            ["widgets"] = CountOf<Widget>(),
            ["tasks"] = runtime.Tasks.RunningCount,
            ["listeners"] = CountOf<Delegate>(),
            ["process_kb"] = GC.GetTotalMemory(forceFullCollection: true) >> 10,
        };
    }

    public Dictionary<string, long> Totals { get; }

    public IEnumerable<Type> Kinds => counts.Keys;

    public long this[Type kind] => counts.GetValueOrDefault(kind);

    private static bool HoldsObjects(Type type) => !type.IsPrimitive && !type.IsPointer && (!type.IsValueType || FieldsOf(type).Length > 0);

    private static FieldInfo[] FieldsOf(Type? type) =>
        type == null ? [] : [.. type.GetFields(OwnFields).Where(field => HoldsObjects(field.FieldType)), .. FieldsOf(type.BaseType)];

    private long CountOf<T>() => counts.Where(count => count.Key.IsAssignableTo(typeof(T))).Sum(count => count.Value);
}
