/*
 * Writes and reads one-dimensional arrays in the NRBF format of the save. Arrays of primitives get
 * a compact record of their own, and others a general array record that also names the element
 * type. Reading goes through Elements, which returns the raw stored values; ReadObject then turns
 * each into its final form with the element's shape. The list and dictionary shapes reuse both
 * directions.
 */
using System.Collections;
using System.Formats.Nrbf;

namespace Quillmoor.Core;

/// <summary>An array. It writes any collection, so lists and dictionaries need not copy their content into one.</summary>
internal sealed class ArrayShape(Type type, Shape element) : ObjectShape(type, element.Name + "[]", element.IsSystem)
{
    private const byte SingleDimension = 0;

    /// <summary>
    /// The tag and the type information must agree: a reader sees the tag first and expects the
    /// information that belongs to it, which for primitives is a single code.
    /// </summary>
    public override TypeTag Tag => element is PrimitiveShape ? TypeTag.PrimitiveArray : base.Tag;

    public override void WriteTypeInfo(ByteWriter writer)
    {
        if (element is PrimitiveShape primitive)
            writer.Write(primitive.Code);
        else
            base.WriteTypeInfo(writer);
    }

    public override void WriteObject(SaveWriter writer, object value, int id)
    {
        // A list or dictionary arrives wrapped in Content, a plain array as itself.
        var items = value is Content content ? content.Items : (ICollection)value;
        if (element is PrimitiveShape)
        {
            writer.Write(RecordTag.PrimitiveArray, id);
            writer.Write(items.Count);
        }
        else
        {
            writer.Write(RecordTag.Array, id);
            writer.Write(SingleDimension);
            writer.Write(1); // Rank.
            writer.Write(items.Count);
            writer.Write((byte)element.Tag);
        }
        // In both layouts the element's type information comes last before the values. An int
        // array of 5 and 7 is thus tag, id, 2, the code for int, 5, 7.
        element.WriteTypeInfo(writer);

        foreach (object? item in items is IDictionary map ? Entries(map) : (IEnumerable)items)
            element.Write(writer, item);
    }

    public override object ReadObject(SaveReader reader, SerializationRecord record)
    {
        var stored = Elements(reader, record);
        var array = Array.CreateInstanceFromArrayType(Type, stored.Length);
        for (int i = 0; i < stored.Length; i++)
            array.SetValue(element.Read(reader, stored.GetValue(i)), i);
        return array;
    }

    /// <summary>The elements of an array record, as the decoder found them.</summary>
    public Array Elements(SaveReader reader, object? stored)
    {
        // Null, a record of another kind and an array of several dimensions all fail here, before
        // the length is used.
        if (stored is not ArrayRecord { Rank: 1 } record)
            throw Mismatch();
        // The length is claimed before GetArray creates an array of that size.
        reader.Claim(record.Lengths[0]);
        return record switch
        {
            SZArrayRecord<SerializationRecord> records => records.GetArray(),
            SZArrayRecord<bool> flags => flags.GetArray(),
            SZArrayRecord<int> numbers => numbers.GetArray(),
            SZArrayRecord<long> numbers => numbers.GetArray(),
            SZArrayRecord<float> numbers => numbers.GetArray(),
            SZArrayRecord<string> texts => texts.GetArray(),
            _ => throw Mismatch(),
        };
    }

    /// <summary>
    /// Enumerated as a plain IEnumerable, a generic dictionary yields KeyValuePair values, which
    /// the pair shape could not cast. Going through IDictionary yields DictionaryEntry.
    /// </summary>
    private static IEnumerable Entries(IDictionary map)
    {
        foreach (DictionaryEntry entry in map)
            yield return entry;
    }

    /// <summary>Stands for the array inside a collection, which needs an identity apart from the collection's own.</summary>
    public sealed record Content(ICollection Items);
}
