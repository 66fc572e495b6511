using System.Buffers.Binary;
using System.Text;

namespace Quillmoor.Core;

/// <summary>
/// Writes what a <see cref="BinaryWriter"/> would, straight into an array: a save is mostly single bytes and small numbers.
/// </summary>
internal class ByteWriter(int capacity)
{
    private const int MoreLengthFollows = 0x80;

    private byte[] bytes = GC.AllocateUninitializedArray<byte>(capacity);
    private int length;

    public void Write(byte value) => Take(1)[0] = value;

    public void Write(bool value) => Write((byte)(value ? 1 : 0));

    public void Write(int value) => BinaryPrimitives.WriteInt32LittleEndian(Take(sizeof(int)), value);

    public void Write(long value) => BinaryPrimitives.WriteInt64LittleEndian(Take(sizeof(long)), value);

    public void Write(float value) => BinaryPrimitives.WriteSingleLittleEndian(Take(sizeof(float)), value);

    public void Write(byte[] value) => value.CopyTo(Take(value.Length));

    /// <summary>UTF-8, behind its length in groups of seven bits.</summary>
    public void Write(string text)
    {
        int size = Encoding.UTF8.GetByteCount(text);
        int rest = size;
        for (; rest >= MoreLengthFollows; rest >>= 7)
            Write((byte)(rest | MoreLengthFollows));
        Write((byte)rest);
        Encoding.UTF8.GetBytes(text, Take(size));
    }

    public byte[] ToArray() => bytes[..length];

    private Span<byte> Take(int count)
    {
        if (length + count > bytes.Length)
            Array.Resize(ref bytes, (length + count) * 2);
        length += count;
        return bytes.AsSpan(length - count, count);
    }
}
