/*
 * Turns JSON into tree values and back. Read makes objects and arrays alike into maps, an array's
 * items under the keys 0, 1 and so on, and Write makes an array again of a map whose keys run that
 * way. Null members are dropped, so [1, null, 3] comes back as {"0": 1, "2": 3}. Parsing takes a
 * room, the number of levels still allowed below the value.
 */
using System.Buffers;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Quillmoor.Cloud;

/// <summary>Tree values as JSON, on the wire and in the store.</summary>
internal static class TreeJson
{
    /// <summary>
    /// Leaves signs such as &lt; and &amp; unescaped, so the text needs escaping of its own before
    /// it goes into HTML.
    /// </summary>
    private static readonly JsonWriterOptions Readable = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    public static object? Parse(string? json, int room = CloudPath.MaxDepth) =>
        json is null ? null : Parse(Encoding.UTF8.GetBytes(json), room);

    public static object? Parse(byte[] json, int room = CloudPath.MaxDepth)
    {
        try
        {
            using var document = JsonDocument.Parse(json);
            // Read has to finish before the document is disposed. It does, since Tree.MapOf runs
            // through the lazy members at once.
            return Read(document.RootElement, room);
        }
        catch (Exception failure) when (failure is JsonException or InvalidOperationException or FormatException)
        {
            throw CloudException.Invalid("The JSON is malformed.");
        }
    }

    public static string? Text(object? value) => value is null ? null : Encoding.UTF8.GetString(Bytes(value));

    public static byte[] Bytes(object value)
    {
        var buffer = new ArrayBufferWriter<byte>();
        using (var writer = new Utf8JsonWriter(buffer, Readable))
        {
            Write(writer, value);
        }
        // Read only after the writer is disposed, which flushes it; until then the buffer may lack
        // the end of the JSON.
        return buffer.WrittenSpan.ToArray();
    }

    /// <summary>
    /// A member or item costs one level of room, so at room 0 a plain value or {} passes and {"a":
    /// 1} is refused. 1.0 does not parse as an Int64, so it goes through Tree.Number and becomes
    /// the long 1.
    /// </summary>
    private static object? Read(JsonElement json, int room) => json.ValueKind switch
    {
        JsonValueKind.Object => Tree.MapOf(json.EnumerateObject().Select(member => (member.Name, Read(member.Value, Tree.Below(room))))),
        JsonValueKind.Array =>
            Tree.MapOf(json.EnumerateArray().Select((item, index) => (Tree.KeyText(index), Read(item, Tree.Below(room))))),
        JsonValueKind.String => json.GetString(),
        JsonValueKind.Number => json.TryGetInt64(out var whole) ? whole : Tree.Number(json.GetDouble()),
        JsonValueKind.True or JsonValueKind.False => json.GetBoolean(),
        _ => null,
    };

    private static void Write(Utf8JsonWriter writer, object value)
    {
        switch (value)
        {
            case string text:
                writer.WriteStringValue(text);
                break;
            case bool flag:
                writer.WriteBooleanValue(flag);
                break;
            case long whole:
                writer.WriteNumberValue(whole);
                break;
            case double real:
                writer.WriteNumberValue(real);
                break;
            // Has to stand before the general map case, which would match lists too. KeyOrder
            // sorts whole-number keys by number, so the values come out in index order, 10 after
            // 9.
            case Map list when Tree.IsList(list):
                writer.WriteStartArray();
                foreach (var item in list.Values)
                {
                    Write(writer, item);
                }
                writer.WriteEndArray();
                break;
            case Map map:
                writer.WriteStartObject();
                foreach (var (key, child) in map)
                {
                    writer.WritePropertyName(key);
                    Write(writer, child);
                }
                writer.WriteEndObject();
                break;
        }
    }
}
