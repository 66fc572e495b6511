using System.Formats.Nrbf;
using System.Runtime.Serialization;

namespace Quillmoor.Core;

/// <summary>
/// One stream being read. The declared types lead the way and none of them contains itself, which bounds the depth;
/// the allowance bounds the size, since a few bytes can claim a long run of nulls or use one long array many times.
/// </summary>
internal sealed class SaveReader(int streamLength)
{
    private readonly Dictionary<SerializationRecordId, object> shared = [];
    private int elementsLeft = streamLength;

    /// <summary>The object that a record stands for: made on the first meeting, the same one afterwards.</summary>
    public object Share(SerializationRecord record, ObjectShape shape)
    {
        if (!shared.TryGetValue(record.Id, out object? value))
            shared[record.Id] = value = shape.ReadObject(this, record);
        return shape.Type.IsInstanceOfType(value) ? value : throw shape.Mismatch();
    }

    /// <summary>Call before making room for so many elements.</summary>
    public void Claim(int elements)
    {
        if (elements > elementsLeft)
            throw new SerializationException("The save claims more elements than it has bytes.");
        elementsLeft -= elements;
    }
}
