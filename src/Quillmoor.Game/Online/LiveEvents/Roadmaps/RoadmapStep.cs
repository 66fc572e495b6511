using System.Text.Json.Serialization;

namespace Corvane.LiveOps.Roadmap;

/// <summary>One roadmap's steps, in the order in which they are bought.</summary>
public sealed class RoadmapStepsContainer
{
    [JsonPropertyName("prizes_list")] public RoadmapStep[] Steps { get; init; } = [];
}

public sealed class RoadmapStep
{
    [JsonPropertyName("given_items")] public LiveOpsPrize[] GivenItems { get; init; } = [];
    [JsonPropertyName("price")] public RoadmapStepCost Price { get; init; } = new();
}

public sealed class RoadmapStepCost
{
    public const string Coins = "coins";
    public const string Diamonds = "diamonds";
    public const string Video = "video";
    public const string Bundle = "bundle_id";

    /// <summary>One of the four above. Any other, such as "free", costs nothing.</summary>
    [JsonPropertyName("type")] public string Type { get; init => field = value?.Trim().ToLowerInvariant() ?? ""; } = "";

    /// <summary>The video's placement, or the store's product.</summary>
    [JsonPropertyName("id")] public string Id { get; init; } = "";

    [JsonPropertyName("amount")] public int Ammount { get; init; }

    [JsonIgnore] public bool IsFree => Type is not (Coins or Diamonds or Video or Bundle);
}
