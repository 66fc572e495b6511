/*
 * Front door to the game's remote settings: Init builds a ConfigFirebase over the table from
 * Defaults and hands it to ConfigService, and the getters in the other parts of the class read
 * through Read or ReadOrDefault. Before Init the getters meet an empty configuration, so numbers
 * read as 0 and flags as false. The listeners live in the current Runtime's state rather than in
 * static fields, so both events and Init have to run under the same Runtime to meet.
 */
namespace Quillmoor.Core;

/// <summary>The game's remote tuning: one getter a key. Each call reads afresh, so keep the answer when it is needed every frame.</summary>
public static partial class ConfigManager
{
    private const float CacheExpirySeconds = 30;

    public static event Action OnLoaded
    {
        add => Runtime.Current.State<Listeners>().Loaded += value;
        remove => Runtime.Current.State<Listeners>().Loaded -= value;
    }

    public static event Action OnFailure
    {
        add => Runtime.Current.State<Listeners>().Failure += value;
        remove => Runtime.Current.State<Listeners>().Failure -= value;
    }

    /// <summary>Starts a new configuration from the defaults. One of the two events tells how it went.</summary>
    public static void Init()
    {
        // Taken once, so that a load ending later reports to the Runtime that started it.
        var listeners = Runtime.Current.State<Listeners>();
        var config = new ConfigFirebase(Defaults(), CacheExpirySeconds);
        // The delegate is looked up when the event fires, so a handler added after Init but before
        // the load ends is still called.
        config.OnInitialized += () => listeners.Loaded?.Invoke();
        config.OnInitializationFail += () => listeners.Failure?.Invoke();
        // Comes last because it starts the load; handlers attached afterwards could miss the
        // result.
        ConfigService.Initialize(config);
    }

    /// <summary>
    /// Builds a new table on each call, which matters because ConfigFirebase overwrites its own in
    /// place. The type of each value counts as much as its content: it decides how the remote text
    /// is parsed, so it has to match the type that the getter asks for.
    /// </summary>
    private static Dictionary<string, object?> Defaults() =>
        new(OfferKeys.Select(key => KeyValuePair.Create<string, object?>(key, new SpecialOffer())))
        {
            [SHOP_TIERS_REWARD] = new Dictionary<string, int>(),
            [ALL_SHOP_BUNDLES] = new List<string>(),
            [SHOP_BUNDLES] = new Dictionary<string, string>(),
            [INTERSTITIAL_ENABLED] = false,
            [INTERSTITIAL_MIN_LEVEL] = 8,
            [INTERSTITIAL_COOLDOWN_MIN] = 5,
            [INTERSTITIAL_VIDEOREWARD_COOLDOWN_MIN] = 15,
            [VIDEOS_LIMIT_COUNT] = VideoLimits(perPlacement: DefaultVideosPerPlacement),
            [WITCH_VIDEO_GEMS] = 2,
            [FLASH_VALUES] = new List<int> { 2, 3, 4, 5, 4, 3, 2 },
            [LIVE_OPS_ROADMAP_FAIR_CALENDAR] = new RoadmapConfig(),
            [LIVE_OPS_ROADMAP_FAIR_PRICES] = new List<RoadmapStepsContainer>(),
            [LIVE_OPS_ROADMAP_TOOL_CALENDAR] = new RoadmapConfig(),
            [LIVE_OPS_ROADMAP_TOOL_PRICES] = new List<RoadmapStepsContainer>(),
            [LIVE_OPS_HARVEST_CONFIG] = new HarvestCompetitionConfig(),
            [LIVE_OPS_HARVEST_PRIZES] = new List<LiveOpsCompetitionReward>(),
            [LIVE_OPS_COMPETITIONS_UNLOCK_LEVEL] = 8,
            [LIVE_OPS_ROADMAPS_UNLOCK_LEVEL] = 3,
        };

    private static T? Read<T>(string key) => ConfigService.Config.ReadObject<T>(key);

    /// <summary>
    /// The fallback comes from a fresh Defaults, since the read may already have replaced the entry
    /// in the live table with null. The key has to be there with a value of type T, or the indexer
    /// or the cast throws.
    /// </summary>
    private static T ReadOrDefault<T>(string key) where T : class => Read<T>(key) ?? (T)Defaults()[key]!;

    private sealed class Listeners
    {
        public Action? Loaded;
        public Action? Failure;
    }
}
