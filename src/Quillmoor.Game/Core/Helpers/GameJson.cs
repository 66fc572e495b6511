using System.Text.Json;
using System.Text.Json.Serialization;

namespace Quillmoor.Core;

/// <summary>How the game reads and writes JSON: public fields count, and what people type by hand is read leniently.</summary>
public static class GameJson
{
    public static JsonSerializerOptions Options { get; } = new()
    {
        IncludeFields = true,
        PropertyNameCaseInsensitive = true,
        AllowTrailingCommas = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        NumberHandling = JsonNumberHandling.AllowReadingFromString,
    };
}
