using System.Text.Json.Serialization;

namespace Corvane.LiveOps.Config;

/// <summary>When a weekly event runs, by the player's wall clock.</summary>
public abstract class ALiveOpConfig
{
    [JsonPropertyName("enabled")] public bool Enabled { get; init; }
    [JsonPropertyName("start_day")] public string? StartDay { get; init; }

    /// <summary>9.5 is half past nine.</summary>
    [JsonPropertyName("start_hour")] public float StartHour { get; init; }

    [JsonPropertyName("duration_hours")] public float DurationHours { get; init; }
}

public abstract class ACompetitionConfig : ALiveOpConfig
{
    [JsonPropertyName("max_users_in_group")] public int MaxUsersInGroup { get; init; }
    [JsonPropertyName("results_extra_waiting_hours")] public float ResultsExtraWaitingHours { get; init; }
}

public sealed class HarvestCompetitionConfig : ACompetitionConfig
{
    /// <summary>The names of the goods that a competition may ask for.</summary>
    [JsonPropertyName("allowed_resources")] public List<string>? AllowedResourcesAsString { get; init; }

    [JsonIgnore]
    public List<Resource> AllowedResources => field ??= [.. (AllowedResourcesAsString ?? []).Select(name => Enum.Parse<Resource>(name, ignoreCase: true))];
}

public sealed class RoadmapConfig : ALiveOpConfig;
