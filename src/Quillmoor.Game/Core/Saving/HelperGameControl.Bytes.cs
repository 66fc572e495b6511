using System.Diagnostics.CodeAnalysis;

namespace Quillmoor.Core;

public static partial class HelperGameControl
{
    /// <summary>The bytes of a save, as the cloud copy holds them.</summary>
    [return: NotNullIfNotNull(nameof(obj))]
    public static byte[]? SerializeToByteArray(object? obj) => obj is null ? null : SaveFormat.Write(obj);

    /// <inheritdoc cref="SaveFormat.Read{T}"/>
    [return: NotNullIfNotNull(nameof(byteArray))]
    public static T? DeserializeByteArray<T>(byte[]? byteArray) where T : class => byteArray is null ? null : SaveFormat.Read<T>(byteArray);
}
