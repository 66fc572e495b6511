/*
 * Maps lists and dictionaries to the inner fields that the standard collections have in an NRBF
 * save. ListMembers tells what to write for each field, and Build makes a new collection from a
 * stored record by adding its elements one by one. Both hand their content to an ArrayShape,
 * wrapped in ArrayShape.Content, so no array is copied for writing.
 */
using System.Collections;
using System.Formats.Nrbf;

namespace Quillmoor.Core;

/// <summary>A list: its array, which may be longer than the list, its count and a change counter that means nothing.</summary>
internal sealed class ListShape(Type type, Shape element) : RecordShape(type, GenericName(SaveNames.List, element), true)
{
    private readonly ArrayShape items = (ArrayShape)Of(element.Type.MakeArrayType());

    /// <summary>
    /// The array is written exactly as long as the list, so the size member always equals its
    /// length here.
    /// </summary>
    protected override Member[] ListMembers() =>
    [
        new(SaveNames.ListItems, items, list => new ArrayShape.Content((IList)list)),
        new(SaveNames.ListSize, Int32, list => ((IList)list).Count),
        new(SaveNames.ListVersion, Int32, _ => 0),
    ];

    protected override object Build(SaveReader reader, ClassRecord record)
    {
        // Elements leaves the stored values unconverted, so spare places behind the list's end
        // never reach the element's shape.
        var stored = items.Elements(reader, Required<ArrayRecord>(record, SaveNames.ListItems));
        int size = Required<int>(record, SaveNames.ListSize);
        // A stored array of 4 with size 3 gives three elements; size 5 or -1 is refused, as it
        // would not fit the array.
        if (size < 0 || size > stored.Length)
            throw Mismatch();

        var list = (IList)Activator.CreateInstance(Type)!;
        for (int i = 0; i < size; i++)
            list.Add(element.Read(reader, stored.GetValue(i)));
        return list;
    }
}

/// <summary>A dictionary. Only its pairs are read: a save does not get to choose the comparer or the table's size.</summary>
internal sealed class DictionaryShape(Type type, Shape key, Shape value)
    : RecordShape(type, GenericName(SaveNames.Dictionary, key, value), true)
{
    private const int SmallestHashSize = 3;

    /// <summary>
    /// The type DictionaryEntry[] does not tell the types of key and value, so this shape is built
    /// here around its own PairShape, not looked up by type as the list's array is.
    /// </summary>
    private readonly ArrayShape pairs = new(typeof(DictionaryEntry[]), new PairShape(key, value));

    protected override Member[] ListMembers() =>
    [
        new(SaveNames.DictionaryVersion, Int32, _ => 0),
        new(SaveNames.DictionaryComparer, new ComparerShape(key), _ => new object()),
        new(SaveNames.DictionaryHashSize, Int32, map => Math.Max(((IDictionary)map).Count, SmallestHashSize)),
        new(SaveNames.DictionaryPairs, pairs, map => new ArrayShape.Content((IDictionary)map)),
    ];

    protected override object Build(SaveReader reader, ClassRecord record)
    {
        var map = (IDictionary)Activator.CreateInstance(Type)!;
        if (!record.HasMember(SaveNames.DictionaryPairs)) // The standard form of a dictionary that never had an entry.
            return map;

        // Add throws on a key that occurs twice, so a record with duplicates fails instead of
        // keeping one of them.
        foreach (var pair in (DictionaryEntry[])pairs.ReadObject(reader, Required<ArrayRecord>(record, SaveNames.DictionaryPairs)))
            map.Add(pair.Key, pair.Value);
        return map;
    }

    private sealed class PairShape(Shape key, Shape value)
        : RecordShape(typeof(DictionaryEntry), GenericName(SaveNames.Pair, key, value), true)
    {
        protected override Member[] ListMembers() =>
        [
            new(SaveNames.PairKey, key, pair => ((DictionaryEntry)pair).Key),
            new(SaveNames.PairValue, value, pair => ((DictionaryEntry)pair).Value),
        ];

        /// <summary>
        /// The key is required, since a dictionary cannot hold a null key; the value is fetched
        /// raw, so null can pass on to its shape.
        /// </summary>
        protected override object Build(SaveReader reader, ClassRecord record) => new DictionaryEntry(
            key.Read(reader, Required<object>(record, SaveNames.PairKey))!,
            value.Read(reader, record.GetRawValue(SaveNames.PairValue)));
    }

    /// <summary>
    /// Writes the comparer as an object without members, just to fill its place in the record.
    /// DictionaryShape.Build never asks for it, so a call to Build here means a record in the wrong
    /// place.
    /// </summary>
    private sealed class ComparerShape(Shape key) : RecordShape(typeof(object), GenericName(SaveNames.Comparer, key), true)
    {
        protected override Member[] ListMembers() => [];

        protected override object Build(SaveReader reader, ClassRecord record) => throw Mismatch();
    }
}
