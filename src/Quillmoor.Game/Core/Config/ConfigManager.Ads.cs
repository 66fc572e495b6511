/*
 * Reads when advertisements may be shown, how often videos may be watched and what they pay. The
 * getters go through Read to the configuration in force. Under ConfigFirebase a number that the
 * cloud lacks keeps its entry in Defaults, whereas a missing table or list comes back null and is
 * replaced by the getter itself.
 */
namespace Quillmoor.Core;

// Advertisements and what they pay.
public static partial class ConfigManager
{
    public const string INTERSTITIAL_ENABLED = "interstitial_enabled";
    public const string INTERSTITIAL_MIN_LEVEL = "interstitial_min_level";
    public const string INTERSTITIAL_COOLDOWN_MIN = "interstitial_cooldown_minutes";
    public const string INTERSTITIAL_VIDEOREWARD_COOLDOWN_MIN = "interstitial_videoreward_cooldown_minutes";
    public const string VIDEOS_LIMIT_COUNT = "videos_limit_count";
    public const string WITCH_VIDEO_GEMS = "witch_video_gems_reward";
    public const string FLASH_VALUES = "flash_multiplier_values";

    private const int DefaultVideosInAll = 20;
    private const int DefaultVideosPerPlacement = 5;

    /// <summary>
    /// Keys of the built-in limits table. Lookups are case-sensitive, so the spelling has to match
    /// what is passed to GetVideoWatchLimit.
    /// </summary>
    private static readonly string[] VideoPlacements =
    [
        "witch_house", "mystery_boxes", "mystery_boxes_open", "production_buildings", "production_animals",
        "production_farmland", "production_plants", "accept_missions", "WheelOfFortune_buySpin", "flash_multiplier",
    ];

    public static bool AreInterstitialsEnabled() => Read<bool>(INTERSTITIAL_ENABLED);

    public static int GetInterstitialsMinLevel() => Read<int>(INTERSTITIAL_MIN_LEVEL);

    /// <summary>Minutes between two interstitials.</summary>
    public static int GetInterstitialCooldown() => Read<int>(INTERSTITIAL_COOLDOWN_MIN);

    /// <summary>Minutes without an interstitial after a rewarded video.</summary>
    public static int GetInterstitialCooldownForVideorewards() => Read<int>(INTERSTITIAL_VIDEOREWARD_COOLDOWN_MIN);

    public static int GetWitchVideoGemsReward() => Read<int>(WITCH_VIDEO_GEMS);

    /// <summary>
    /// When the cloud holds no table, the read overwrites the seed from Defaults with null. The
    /// fallback then gives 20 for each listed placement, not the 5 of the seed.
    /// </summary>
    public static Dictionary<string, int> GetVideosLimit() =>
        Read<Dictionary<string, int>>(VIDEOS_LIMIT_COUNT) ?? VideoLimits(perPlacement: DefaultVideosInAll);

    /// <summary>
    /// A placement missing from the table gets 5. A remote table of only "witch_house": 8 therefore
    /// gives 8 there and 5 for "mystery_boxes".
    /// </summary>
    public static int GetVideoWatchLimit(string placement) => GetVideosLimit().GetValueOrDefault(placement, DefaultVideosPerPlacement);

    public static List<int> GetFlashMultiplierValues() => ReadOrDefault<List<int>>(FLASH_VALUES);

    /// <summary>
    /// The entry under PlayerData.AllVideos is 20 whatever perPlacement is; only the entries of the
    /// listed placements follow the argument.
    /// </summary>
    private static Dictionary<string, int> VideoLimits(int perPlacement) =>
        new(VideoPlacements.ToDictionary(placement => placement, _ => perPlacement)) { [PlayerData.AllVideos] = DefaultVideosInAll };
}
