/*
 * Fills a PlayerData with recognisable values by reflection and flattens a saved stream into lines
 * of text, so that save tests can compare streams by content. Create starts at the root type, and
 * its local functions call each other down through fields, lists and maps while sharing one
 * counter. Outline decodes the bytes with System.Formats.Nrbf and goes down the same way through
 * Lines and Items. Equal outlines mean the same record names, member order, values and value
 * types.
 */
using System.Collections;
using System.Formats.Nrbf;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Quillmoor.Game.Tests.Core;

/// <summary>A player whose every field holds a value of its own, and a view of a stream that owes nothing to the game's reader.</summary>
internal static class SampleSave
{
    public static PlayerData Create()
    {
        // Rises on each call of Make, also for containers and records, so the numbers have gaps
        // but do not repeat.
        int next = 0;
        return (PlayerData)Make(typeof(PlayerData))!;

        // Recurses into field and element types, so a type that reaches itself again, for example
        // through a list of its own kind, would not end; it needs an arm of its own.
        object? Make(Type type)
        {
            next++;
            // The order of the arms matters: exact types come before the general patterns, so the
            // SaleDetail map becomes null before the two-argument arm could fill it, and the two
            // abstract types are replaced by concrete ones. Longs are negative and wider than 32
            // bits, and the string's first two letters take two and three bytes in UTF-8, so its
            // byte length differs from its character count.
            return type switch
            {
                _ when type == typeof(bool) => true,
                _ when type == typeof(int) => next,
                _ when type == typeof(long) => -(long)next << 33,
                _ when type == typeof(float) => next + 0.5f,
                _ when type == typeof(string) => $"é田{next}",
                _ when type == typeof(DateTime) => new DateTime(2025, 2, 3, 0, 0, 0, (DateTimeKind)(next % 2)).AddMinutes(next),
                _ when type == typeof(Type) => typeof(FairRoadmap),
                _ when type == typeof(ACompetition) => Make(typeof(HarvestCompetition)),
                _ when type == typeof(ARoadmap) => Make(typeof(FairRoadmap)),
                _ when type == typeof(Dictionary<string, SaleDetail>) || type == typeof(Action) => null,
                { IsEnum: true } => Enum.ToObject(type, next),
                { IsArray: true } => Fill((IList)Array.CreateInstanceFromArrayType(type, 1), type.GetElementType()!),
                { GenericTypeArguments: [var item] } => Fill((IList)Activator.CreateInstance(type)!, item),
                { GenericTypeArguments: [var key, var value] } => Map((IDictionary)Activator.CreateInstance(type)!, key, value),
                _ => Record(type),
            };
        }

        IList Fill(IList list, Type item)
        {
            // An array already has its one slot and rejects Add, while a list starts empty and has
            // no slot to assign.
            if (list.IsFixedSize)
                list[0] = Make(item);
            else
                list.Add(Make(item));
            return list;
        }

        IDictionary Map(IDictionary map, Type key, Type value)
        {
            map[Make(key)!] = Make(value);
            return map;
        }

        object Record(Type type)
        {
            const BindingFlags Own = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
            // No constructor or initializer runs, so the values come from the loop below alone. A
            // struct stays boxed here, and SetValue changes that box.
            object record = RuntimeHelpers.GetUninitializedObject(type);
            // Reflection on a derived type does not return the private fields of its bases, so
            // each level is asked for its own; DeclaredOnly keeps inherited fields from being
            // filled twice.
            for (var level = type; level is not null; level = level.BaseType)
            {
                foreach (var field in level.GetFields(Own).Where(field => !field.IsDefined(typeof(NonSerializedAttribute))))
                    field.SetValue(record, Make(field.FieldType));
            }
            return record;
        }
    }

    /// <summary>Every record's name and every member's value, in the stream's order, without the collections' spare room.</summary>
    public static List<string> Outline(byte[] save) => [.. Lines("", NrbfDecoder.Decode(new MemoryStream(save)))];

    /// <summary>
    /// Lists and maps are recognised by their member names and must be tested before the plain
    /// record arm, which would print their internals. An empty map may lack KeyValuePairs and then
    /// gives only its heading. Names are cut at the bracket to drop generic arguments, and the
    /// value's type is printed so that an int 1 differs from a long 1.
    /// </summary>
    private static IEnumerable<string> Lines(string path, object? value) => value switch
    {
        ClassRecord list when list.HasMember("_items") => Items(path, list.GetRawValue("_items"), list.GetInt32("_size")),
        ClassRecord map when map.HasMember("HashSize") =>
            Items(path, map.HasMember("KeyValuePairs") ? map.GetRawValue("KeyValuePairs") : null),
        ClassRecord record => record.MemberNames.SelectMany(name => Lines($"{path}/{name}", record.GetRawValue(name)))
            .Prepend($"{path}: {record.TypeName.FullName.Split('[')[0]}"),
        ArrayRecord => Items(path, value),
        DateTime date => [$"{path} = {date.Ticks} {date.Kind}"],
        _ => [FormattableString.Invariant($"{path} = {value} {value?.GetType().Name}")],
    };

    private static IEnumerable<string> Items(string path, object? array, int count = int.MaxValue)
    {
        // GetArray belongs to the generic array record, whose element type is unknown here, hence
        // the call by reflection; true allows null elements. A null array is treated as an empty
        // one.
        var items = (Array?)array?.GetType().GetMethod("GetArray", [typeof(bool)])!.Invoke(array, [true]) ?? Array.Empty<object>();
        return items.Cast<object?>().Take(count).SelectMany((item, index) => Lines($"{path}[{index}]", item)).Prepend($"{path}[]");
    }
}
