/*
 * Serialises an object graph with BinaryFormatter under the save's short type names, and reads
 * such bytes back. Write and Read each get a new formatter from Create, which joins a Binder for
 * the names with a TypeSurrogate for values that are themselves types. Such a value is written as
 * a holder record, which the Binder turns into a StoredType on reading, and that gives way to the
 * real type. StoredName sets the names for both directions.
 */
using System.Reflection;
using System.Runtime.Serialization;
using System.Runtime.Serialization.Formatters.Binary;
using System.Text.RegularExpressions;

#pragma warning disable SYSLIB0011, SYSLIB0050 // Obsolete because it trusts its input; here it only meets our own.

namespace Quillmoor.Workbench;

/// <summary>
/// The platform's old formatter, set up to use the save's names: a second opinion on the format and a yardstick for its speed.
/// It shares no code with the game's own.
/// </summary>
public static partial class CompatibilityFormatter
{
    private const string Library = "Quillmoor";
    private const string TypeHolder = "System.UnitySerializationHolder";

    private static readonly Assembly Game = typeof(PlayerData).Assembly;
    /// <summary>
    /// Must stay below Game, which StoredName reads while this is filled. Types that differ only in
    /// namespace share a stored name; the first is kept, as ToDictionary would throw on the second.
    /// </summary>
    private static readonly Dictionary<string, Type> GameTypes =
        Game.GetExportedTypes().DistinctBy(StoredName).ToDictionary(StoredName);

    public static byte[] Write(object root)
    {
        using var stream = new MemoryStream();
        Create().Serialize(stream, root);
        return stream.ToArray();
    }

    public static object Read(byte[] bytes) => Create().Deserialize(new MemoryStream(bytes));

    private static BinaryFormatter Create()
    {
        var surrogates = new SurrogateSelector();
        // Surrogates are matched on the exact class, and a Type object's class is the runtime's
        // internal one, which typeof(Type) would miss.
        surrogates.AddSurrogate(typeof(object).GetType(), new StreamingContext(StreamingContextStates.All), new TypeSurrogate());
        return new BinaryFormatter { Binder = new Binder(), SurrogateSelector = surrogates };
    }

    /// <summary>
    /// Generic arguments carry their assembly's full name, so "List`1[[Quillmoor.X.PlayerData,
    /// &lt;full name&gt;]]" ends in "[[PlayerData, Quillmoor]]".
    /// </summary>
    private static string StoredName(Type type) =>
        GameNamespace().Replace(type.FullName!.Replace(Game.FullName!, Library), "");

    [GeneratedRegex(@"Quillmoor\.\w+\.")]
    private static partial Regex GameNamespace();

    private sealed class Binder : SerializationBinder
    {
        public override void BindToName(Type type, out string? assemblyName, out string? typeName)
        {
            assemblyName = type.Assembly == Game ? Library : null;
            // Null keeps the holder name that TypeSurrogate has set.
            typeName = type.IsAssignableTo(typeof(Type)) && type != typeof(Type) ? null : StoredName(type);
        }

        public override Type? BindToType(string assemblyName, string typeName) => typeName == TypeHolder
            ? typeof(StoredType)
            : Type.GetType(
                typeName.Replace("+", @"\+"),
                library => library.Name == Library ? Game : typeof(object).Assembly,
                (_, name, _) => GameTypes.GetValueOrDefault(name.Replace(@"\", "")) ?? Type.GetType(name));
    }

    /// <summary>The platform no longer writes references to types; this is the form that it used for them.</summary>
    private sealed class TypeSurrogate : ISerializationSurrogate
    {
        public void GetObjectData(object type, SerializationInfo info, StreamingContext context)
        {
            info.FullTypeName = TypeHolder;
            info.AddValue("Data", StoredName((Type)type));
            info.AddValue("UnityType", 4);
            info.AddValue("AssemblyName", Library);
        }

        public object SetObjectData(object type, SerializationInfo info, StreamingContext context, ISurrogateSelector? selector) => type;
    }

    [Serializable]
    private sealed class StoredType : IObjectReference, ISerializable
    {
        private readonly string name;

        private StoredType(SerializationInfo info, StreamingContext context) => name = info.GetString("Data")!;

        /// <summary>
        /// Throws for a name that is not among the game's exported types.
        /// </summary>
        public object GetRealObject(StreamingContext context) => GameTypes[name];

        public void GetObjectData(SerializationInfo info, StreamingContext context) => info.AddValue("Data", name);
    }
}
