using System.Text.Json.Serialization;

namespace Corvane.LiveOps.Competition;

/// <summary>The prizes of one place in the ranking.</summary>
public sealed class LiveOpsCompetitionReward
{
    [JsonPropertyName("given_items")] public List<LiveOpsPrize> GivenItems { get; init; } = [];
}
