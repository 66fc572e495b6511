/*
 * Writes and reads the leaf values of a save. Shape.Create tries PrimitiveShape.For first and
 * moves on to StringShape and the record shapes when it returns null. Primitives go out with
 * neither tag nor id, while a string is a small record with an id of its own.
 */
namespace Quillmoor.Core;

/// <summary>A number, flag or date, stored bare.</summary>
internal sealed class PrimitiveShape(Type type, string name, byte code, Action<ByteWriter, object> write) : Shape(type, name, true)
{
    private const int DateKindShift = 62;

    /// <summary>The format's number for this primitive.</summary>
    public byte Code => code;

    public override TypeTag Tag => TypeTag.Primitive;

    /// <summary>
    /// Type.GetTypeCode reports an enum's underlying type, so without the first test an int enum
    /// would pass for Int32; null lets it go on to EnumShape.
    /// </summary>
    public static PrimitiveShape? For(Type type) => type.IsEnum ? null : Type.GetTypeCode(type) switch
    {
        TypeCode.Boolean => new(type, "System.Boolean", 1, (writer, value) => writer.Write((bool)value)),
        TypeCode.Int32 => new(type, "System.Int32", 8, (writer, value) => writer.Write((int)value)),
        TypeCode.Int64 => new(type, "System.Int64", 9, (writer, value) => writer.Write((long)value)),
        TypeCode.Single => new(type, "System.Single", 11, (writer, value) => writer.Write((float)value)),
        TypeCode.DateTime => new(type, "System.DateTime", 13, (writer, value) => writer.Write(Pack((DateTime)value))),
        _ => null,
    };

    public override void WriteTypeInfo(ByteWriter writer) => writer.Write(code);

    public override void Write(SaveWriter writer, object? value) => write(writer, value!);

    /// <summary>
    /// The match is exact, without widening: a stored int where a long is declared is a mismatch,
    /// and so is null.
    /// </summary>
    public override object Read(SaveReader reader, object? stored) => stored?.GetType() == Type ? stored : throw Mismatch();

    /// <summary>
    /// Ticks stay below 2^62, which leaves the top two bits for the kind: Utc, 1, sets bit 62 and
    /// Local, 2, sets bit 63.
    /// </summary>
    private static long Pack(DateTime date) => date.Ticks | ((long)date.Kind << DateKindShift);
}

internal sealed class StringShape() : Shape(typeof(string), "System.String", true)
{
    public override TypeTag Tag => TypeTag.String;

    public override void WriteTypeInfo(ByteWriter writer)
    {
    }

    public override void Write(SaveWriter writer, object? value)
    {
        if (value is not string text)
        {
            writer.WriteTag(RecordTag.Null);
            return;
        }
        // Equal texts are not shared: each one takes a new id and is written in full.
        writer.Write(RecordTag.String, writer.NewId());
        writer.Write(text);
    }

    public override object? Read(SaveReader reader, object? stored) => stored is null or string ? stored : throw Mismatch();
}
