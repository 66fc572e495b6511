using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Velkaro.Services.Store.Data;

/// <summary>What a cart holds. Saves hold the names of these fields.</summary>
public sealed class Product
{
    public string BundleID = "";

    /// <summary>The game's own description of the sale; a <see cref="JsonElement"/> when the cart has just been read.</summary>
    public object? MetaData;

    public List<Item> Items = [];
}

public readonly record struct Item(string ID, [property: JsonConverter(typeof(FloatFormConverter))] float Amount);

/// <summary>Writes fifty as 50.0.</summary>
internal sealed class FloatFormConverter : JsonConverter<float>
{
    public override float Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) => reader.GetSingle();

    public override void Write(Utf8JsonWriter writer, float value, JsonSerializerOptions options) =>
        writer.WriteRawValue(((double)value).ToString("0.0######", CultureInfo.InvariantCulture));
}
