using System.Formats.Nrbf;

namespace Quillmoor.Core;

/// <summary>A shape that is stored as a class record: named members, in order.</summary>
internal abstract class RecordShape : ObjectShape
{
    private readonly Lazy<Member[]> members;
    private readonly Lazy<byte[]> description;

    protected RecordShape(Type type, string name, bool isSystem) : base(type, name, isSystem)
    {
        members = new(ListMembers);
        description = new(Describe);
    }

    /// <summary>The record's name with its members' names and types, encoded once for all saves.</summary>
    public byte[] Description => description.Value;

    protected virtual string RecordName => Name;

    protected static Shape Int32 => Of(typeof(int));

    public sealed override void WriteObject(SaveWriter writer, object value, int id)
    {
        writer.BeginRecord(this, id);
        foreach (var member in members.Value)
            member.Shape.Write(writer, member.Get(value));
    }

    public sealed override object ReadObject(SaveReader reader, SerializationRecord record) =>
        record is ClassRecord stored ? Build(reader, stored) : throw Mismatch();

    protected abstract Member[] ListMembers();

    protected abstract object Build(SaveReader reader, ClassRecord record);

    /// <summary>A member that the record cannot do without.</summary>
    protected T Required<T>(ClassRecord record, string name) =>
        record.HasMember(name) && record.GetRawValue(name) is T value ? value : throw Mismatch();

    private byte[] Describe()
    {
        var writer = new ByteWriter(capacity: 256);
        writer.Write(RecordName);
        writer.Write(members.Value.Length);
        foreach (var member in members.Value)
            writer.Write(member.Name);
        foreach (var member in members.Value)
            writer.Write((byte)member.Shape.Tag);
        foreach (var member in members.Value)
            member.Shape.WriteTypeInfo(writer);
        if (!IsSystem)
            writer.Write(SaveWriter.LibraryId);
        return writer.ToArray();
    }

    protected sealed record Member(string Name, Shape Shape, Func<object, object?> Get);
}

/// <summary>An enumeration: a record with its number as the one member.</summary>
internal sealed class EnumShape(Type type) : RecordShape(type, SaveNames.NameOf(type), false)
{
    protected override Member[] ListMembers() => [new(SaveNames.EnumValue, Int32, value => value)];

    protected override object Build(SaveReader reader, ClassRecord record) =>
        record.TypeName.FullName == Name ? Enum.ToObject(Type, Required<int>(record, SaveNames.EnumValue)) : throw Mismatch();
}

/// <summary>A reference to one of the save's record classes, as the live events use for keys.</summary>
internal sealed class TypeShape() : RecordShape(typeof(Type), SaveNames.Type, true)
{
    private const int HoldsAType = 4;

    protected override string RecordName => SaveNames.TypeHolder;

    protected override Member[] ListMembers() =>
    [
        new(SaveNames.TypeHolderName, Of(typeof(string)), type => SaveNames.NameOf((Type)type)),
        new(SaveNames.TypeHolderKind, Int32, _ => HoldsAType),
        new(SaveNames.TypeHolderLibrary, Of(typeof(string)), _ => SaveNames.Library),
    ];

    protected override object Build(SaveReader reader, ClassRecord record) =>
        SaveNames.TypeNamed(Required<string>(record, SaveNames.TypeHolderName));
}
