using System.Text.Json;

namespace Quillmoor.Boot;

/// <summary>A node of the older account layout's JSON. A missing member reads as an empty node.</summary>
public readonly struct OldJson(JsonElement element)
{
    public bool Exists => element.ValueKind is not (JsonValueKind.Undefined or JsonValueKind.Null);

    /// <summary>Null for a missing member.</summary>
    public string? Json => Exists ? element.GetRawText() : null;

    /// <summary>0 for anything but a whole number.</summary>
    public int Int => element.ValueKind == JsonValueKind.Number && element.TryGetInt32(out int number) ? number : 0;

    /// <summary>The database writes a collection as an array when its keys run from 0, and as an object otherwise.</summary>
    public IEnumerable<(string Key, OldJson Value)> Members => (element.ValueKind switch
    {
        JsonValueKind.Object => element.EnumerateObject().Select(member => (Key: member.Name, Value: new OldJson(member.Value))),
        JsonValueKind.Array => element.EnumerateArray().Select((item, index) => (Key: $"{index}", Value: new OldJson(item))),
        _ => [],
    }).Where(member => member.Value.Exists);

    public IEnumerable<OldJson> Children => Members.Select(member => member.Value);

    public OldJson this[string name] =>
        element.ValueKind == JsonValueKind.Object && element.TryGetProperty(name, out var member) ? new(member) : default;

    /// <exception cref="JsonException">There is no text, or it is not JSON.</exception>
    public static OldJson Parse(string? text) => new(JsonElement.Parse(text ?? throw new JsonException("A part of the profile is missing.")));

    /// <summary>Fills a record's fields from the members of the same names.</summary>
    public T As<T>() => CloudJson.Read<T>(element.GetRawText());

    public List<T> Each<T>() => [.. Children.Select(child => child.As<T>())];
}
