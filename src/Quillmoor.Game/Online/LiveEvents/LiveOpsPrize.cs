using System.Text.Json.Serialization;

namespace Corvane.LiveOps;

public sealed class LiveOpsPrize
{
    /// <summary>"coins", "diamonds" or the name of a good, in any letter case.</summary>
    [JsonPropertyName("type")] public string Type { get; init; } = "";

    [JsonPropertyName("amount")] public int Amount { get; init; }
}
