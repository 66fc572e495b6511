using System.Formats.Nrbf;
using System.Runtime.Serialization;

namespace Quillmoor.Core;

/// <summary>Turns a graph of saved records into an [MS-NRBF] stream and back. Safe to call from any thread.</summary>
public static class SaveFormat
{
    /// <exception cref="SerializationException">The graph holds something that is no saved record.</exception>
    public static byte[] Write(object root) => new SaveWriter().WriteGraph(root);

    /// <summary>
    /// Reads bytes that may come from anyone: only saved records are created, and no more than the bytes can account for.
    /// </summary>
    /// <exception cref="SerializationException">The bytes are damaged, or their root is no <typeparamref name="T"/>.</exception>
    public static T Read<T>(byte[] bytes)
    {
        try
        {
            var root = NrbfDecoder.Decode(new MemoryStream(bytes, writable: false));
            object value = root is PrimitiveTypeRecord primitive ? primitive.Value : root;
            return (T)Shape.Of(typeof(T)).Read(new SaveReader(bytes.Length), value)!;
        }
        catch (Exception failure) when (failure is IOException or NotSupportedException or ArgumentException
                                            or InvalidOperationException or FormatException or OverflowException
                                            or InvalidCastException or KeyNotFoundException)
        {
            throw new SerializationException("The save is damaged.", failure);
        }
    }
}
