using System.Diagnostics.CodeAnalysis;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Quillmoor.Online;

/// <summary>Records to and from the database's JSON, field by field under their own names.</summary>
public static class CloudJson
{
    private static readonly JsonSerializerOptions Options = new() { IncludeFields = true, Converters = { new IndexedLists() } };

    public static string Write<T>(T record) => JsonSerializer.Serialize(record, Options);

    /// <summary>
    /// An absent child leaves its field at the default. Throws <see cref="JsonException"/> on an absent or unreadable node.
    /// </summary>
    public static T Read<T>(this CloudSnapshot snapshot) => Read<T>(snapshot.Json ?? throw new JsonException($"{snapshot.Key} holds no value."));

    public static T Read<T>(string json) => JsonSerializer.Deserialize<T>(json, Options)!;

    /// <summary>For what other players wrote, which may be anything.</summary>
    public static bool TryRead<T>(this CloudSnapshot snapshot, [MaybeNullWhen(false)] out T record)
    {
        try
        {
            record = snapshot.Read<T>();
            return true;
        }
        catch (JsonException)
        {
            record = default;
            return false;
        }
    }

    /// <summary>A list comes back as an array, or as an object keyed by its indices when one of them is missing.</summary>
    private sealed class IndexedLists : JsonConverterFactory
    {
        public override bool CanConvert(Type type) => type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>);

        public override JsonConverter CreateConverter(Type type, JsonSerializerOptions options) =>
            (JsonConverter)Activator.CreateInstance(typeof(IndexedList<>).MakeGenericType(type.GenericTypeArguments))!;
    }

    private sealed class IndexedList<T> : JsonConverter<List<T>>
    {
        public override List<T> Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
            reader.TokenType == JsonTokenType.StartObject
            ? [.. JsonSerializer.Deserialize<SortedDictionary<int, T>>(ref reader, options)!.Values]
            : [.. JsonSerializer.Deserialize<T[]>(ref reader, options)!];

        public override void Write(Utf8JsonWriter writer, List<T> list, JsonSerializerOptions options) =>
            JsonSerializer.Serialize(writer, list.ToArray(), options);
    }
}
