using System.Formats.Nrbf;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.Serialization;

namespace Quillmoor.Core;

/// <summary>One of the game's own classes or structs, stored field by field.</summary>
internal sealed class FieldsShape(Type type) : RecordShape(type, SaveNames.NameOf(type), false)
{
    private readonly (string Name, FieldInfo Field)[] fields = [.. ListFields(type)];

    protected override ObjectShape ShapeOf(object value) => value.GetType() == Type ? this : (ObjectShape)Of(value.GetType());

    protected override Member[] ListMembers() => IsSaveable(Type)
        ? [.. fields.Select(saved => new Member(saved.Name, Of(saved.Field.FieldType), saved.Field.GetValue))]
        : throw new SerializationException($"A {Name} cannot be saved.");

    protected override object Build(SaveReader reader, ClassRecord record)
    {
        var stored = SaveNames.TypeNamed(record.TypeName.FullName);
        if (!stored.IsAssignableTo(Type) || !IsSaveable(stored))
            throw Mismatch();

        // No constructor runs: what an older save lacks stays zero, and what a newer one adds is skipped.
        object value = RuntimeHelpers.GetUninitializedObject(stored);
        foreach (var (name, field) in ((FieldsShape)Of(stored)).fields)
        {
            if (record.HasMember(name))
                field.SetValue(value, Of(field.FieldType).Read(reader, record.GetRawValue(name)));
        }
        return value;
    }

    private static bool IsSaveable(Type type) => !type.IsAbstract && type.IsDefined(typeof(SerializableAttribute));

    /// <summary>Its own fields, the inherited ones that it can see, then each base's non-public ones under the base's name.</summary>
    private static IEnumerable<(string, FieldInfo)> ListFields(Type type)
    {
        var bases = new List<Type>();
        for (var next = type.BaseType; next is not null && SaveNames.Records.ContainsKey(next); next = next.BaseType)
            bases.Add(next);
        var inherited = bases.SelectMany(DeclaredFields).ToList();

        foreach (var field in DeclaredFields(type).Concat(inherited.Where(field => !field.IsPrivate)))
            yield return (MemberName(field), field);
        foreach (var field in inherited.Where(field => !field.IsPublic))
            yield return ($"{SaveNames.NameOf(field.DeclaringType!).Split('.')[^1]}+{MemberName(field)}", field);
    }

    private static IEnumerable<FieldInfo> DeclaredFields(Type type) => type
        .GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
        .Where(field => !field.IsDefined(typeof(NonSerializedAttribute)))
        .OrderBy(field => field.MetadataToken);

    /// <summary>The compiler names a property's field "&lt;Property&gt;" and a suffix of its own choice; ours is fixed.</summary>
    private static string MemberName(FieldInfo field) =>
        field.Name.StartsWith('<') ? field.Name[..(field.Name.IndexOf('>') + 1)] + SaveNames.BackingFieldSuffix : field.Name;
}
