using System.Collections.Concurrent;
using System.Formats.Nrbf;
using System.Runtime.Serialization;

namespace Quillmoor.Core;

/// <summary>How the values of one type appear in a save: under which name, and how they are written and read.</summary>
internal abstract class Shape(Type type, string name, bool isSystem)
{
    private static readonly ConcurrentDictionary<Type, Shape> Known = [];

    public Type Type { get; } = type;
    public string Name { get; } = name;

    /// <summary>Belongs to the platform's library, not to the game's.</summary>
    public bool IsSystem { get; } = isSystem;

    public virtual TypeTag Tag => IsSystem ? TypeTag.SystemClass : TypeTag.Class;

    public static Shape Of(Type type) => Known.GetOrAdd(type, Create);

    /// <summary>Writes what follows <see cref="Tag"/> where a member or an array declares this type.</summary>
    public virtual void WriteTypeInfo(ByteWriter writer)
    {
        writer.Write(Name);
        if (!IsSystem)
            writer.Write(SaveWriter.LibraryId);
    }

    public abstract void Write(SaveWriter writer, object? value);

    /// <param name="reader">The stream's reader.</param>
    /// <param name="stored">What the decoder found: a primitive, a string, a record or null.</param>
    public abstract object? Read(SaveReader reader, object? stored);

    public SerializationException Mismatch() => new($"The save holds something else where a {Name} belongs.");

    protected static string GenericName(string definition, params Shape[] arguments) =>
        $"{definition}[{string.Join(',', arguments.Select(argument => $"[{argument.Name}, {argument.Library}]"))}]";

    private string Library => IsSystem ? SaveNames.SystemLibrary : SaveNames.Library;

    private static Shape Create(Type type)
    {
        if (PrimitiveShape.For(type) is { } primitive)
            return primitive;
        if (type == typeof(string))
            return new StringShape();
        if (type == typeof(Type))
            return new TypeShape();
        if (type.IsSZArray)
            return new ArrayShape(type, Of(type.GetElementType()!));
        if (type.IsEnum)
            return new EnumShape(type);

        var definition = type.IsGenericType ? type.GetGenericTypeDefinition() : null;
        if (definition == typeof(List<>))
            return new ListShape(type, Of(type.GenericTypeArguments[0]));
        if (definition == typeof(Dictionary<,>))
            return new DictionaryShape(type, Of(type.GenericTypeArguments[0]), Of(type.GenericTypeArguments[1]));
        return new FieldsShape(type);
    }
}

/// <summary>A shape whose values are records with an id of their own. Structs stand inline; classes are referenced.</summary>
internal abstract class ObjectShape(Type type, string name, bool isSystem) : Shape(type, name, isSystem)
{
    private readonly bool isInline = type.IsValueType;

    public abstract void WriteObject(SaveWriter writer, object value, int id);

    public abstract object ReadObject(SaveReader reader, SerializationRecord record);

    public sealed override void Write(SaveWriter writer, object? value)
    {
        if (value is null)
            writer.WriteTag(RecordTag.Null);
        else if (isInline)
            WriteObject(writer, value, -writer.NewId()); // Negative: nothing can point at it.
        else
            writer.WriteReference(ShapeOf(value), value);
    }

    public sealed override object? Read(SaveReader reader, object? stored) => stored switch
    {
        null when !isInline => null,
        SerializationRecord record => isInline ? ReadObject(reader, record) : reader.Share(record, this),
        _ => throw Mismatch(),
    };

    /// <summary>The shape of a value that may be of a subclass.</summary>
    protected virtual ObjectShape ShapeOf(object value) => this;
}
