/*
 * Maps a live event's data type to its remote keys and reads its calendar, prizes and unlock
 * level. The type argument alone picks the key, and ReadOrDefault supplies the empty object from
 * Defaults when the cloud gives null. A new event therefore needs its key constants, an entry for
 * each in Defaults and a branch in the generic getters that apply to it. Without the Defaults
 * entry, a null read ends in a KeyNotFoundException.
 */
namespace Quillmoor.Core;

// The live events' calendars and prizes. An event that the cloud says nothing of is switched off.
public static partial class ConfigManager
{
    public const string LIVE_OPS_ROADMAP_FAIR_CALENDAR = "live_ops_roadmap_fair_calendar";
    public const string LIVE_OPS_ROADMAP_FAIR_PRICES = "live_ops_roadmap_fair_prices";
    public const string LIVE_OPS_ROADMAP_TOOL_CALENDAR = "live_ops_roadmap_tool_calendar";
    public const string LIVE_OPS_ROADMAP_TOOL_PRICES = "live_ops_roadmap_tool_prices";
    public const string LIVE_OPS_HARVEST_CONFIG = "live_ops_harvest_config";
    public const string LIVE_OPS_HARVEST_PRIZES = "live_ops_harvest_prizes";
    public const string LIVE_OPS_COMPETITIONS_UNLOCK_LEVEL = "live_ops_competitions_unlock_level";
    public const string LIVE_OPS_ROADMAPS_UNLOCK_LEVEL = "live_ops_roadmaps_unlock_level";

    /// <summary>
    /// Level 8 when the cloud holds no number, since an empty remote text leaves the seeded entry
    /// alone; the roadmaps' level is 3 by the same route.
    /// </summary>
    public static int GetLiveOpsCompetitionsUnlockLevel() => Read<int>(LIVE_OPS_COMPETITIONS_UNLOCK_LEVEL);

    public static int GetLiveOpsRoadmapsUnlockLevel() => Read<int>(LIVE_OPS_ROADMAPS_UNLOCK_LEVEL);

    /// <summary>Null for a kind of event that has no key.</summary>
    public static ALiveOpConfig? GetLiveOpsConfig<T>() where T : ALiveOpData =>
        typeof(T) == typeof(FairRoadmap) ? ReadOrDefault<RoadmapConfig>(LIVE_OPS_ROADMAP_FAIR_CALENDAR)
        : typeof(T) == typeof(ToolsRoadmap) ? ReadOrDefault<RoadmapConfig>(LIVE_OPS_ROADMAP_TOOL_CALENDAR)
        : typeof(T) == typeof(HarvestCompetition) ? ReadOrDefault<HarvestCompetitionConfig>(LIVE_OPS_HARVEST_CONFIG)
        : null;

    /// <summary>
    /// The type has to be exactly FairRoadmap or ToolsRoadmap, as a derived type does not match.
    /// The answer is an empty list, not null, both for other types and for a roadmap without remote
    /// prices.
    /// </summary>
    public static List<RoadmapStepsContainer> GetLiveOpsRoadMapPrices<T>() where T : ALiveOpData =>
        typeof(T) == typeof(FairRoadmap) ? ReadOrDefault<List<RoadmapStepsContainer>>(LIVE_OPS_ROADMAP_FAIR_PRICES)
        : typeof(T) == typeof(ToolsRoadmap) ? ReadOrDefault<List<RoadmapStepsContainer>>(LIVE_OPS_ROADMAP_TOOL_PRICES)
        : [];

    /// <summary>The prizes by place, the winner's first.</summary>
    public static List<LiveOpsCompetitionReward> GetLiveOpsCompetitionRewards<T>() where T : ALiveOpData =>
        typeof(T) == typeof(HarvestCompetition) ? ReadOrDefault<List<LiveOpsCompetitionReward>>(LIVE_OPS_HARVEST_PRIZES) : [];
}
