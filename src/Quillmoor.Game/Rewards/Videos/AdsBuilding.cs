/*
 * Ties the farm's cinema to the ad service and passes ad earnings on to analytics. OnCreated
 * builds the attraction and, outside development, hooks up the service's events before starting
 * it; OnDestroyed unhooks them. From then on the service drives the class: a change in
 * availability refreshes the building's liveliness, and a recorded impression is logged. A tap on
 * the building goes through OpenPopUp to the cinema's screen.
 */
namespace Quillmoor.Rewards;

/// <summary>The game's one service for videos and interstitials, and the owner of the little cinema that pays diamonds for a video.</summary>
public sealed partial class AdsBuilding : Component
{
    public const string TOTAL_ADS = PlayerData.AllVideos;
    public const string WITCH_HOUSE = "witch_house";
    public const string MYSTERY_BOXES = "mystery_boxes";
    public const string MYSTERY_BOXES_OPEN = "mystery_boxes_open";
    public const string WHEEL_BUY_SPIN = "WheelOfFortune_buySpin";
    public const string FLASH_MULTIPLIER = "flash_multiplier";
    public const string TRUCK_ORDER = "TruckOrder";

    private IAdsService ads = null!;

    /// <summary>Videos go on playing everywhere else while this is hidden.</summary>
    public Attraction Building { get; private set; } = null!;

    private static PlayerData Player => GameControl.control.playerData;

    private static bool IsDevelopment => Device.Current.IsDevelopment;

    private static DateTime LocalNow => Time.Calendar.GetLocalNow().DateTime;

    /// <summary>
    /// Recomputed whole from current state, so it may be called at any time; a visitor never sees
    /// the building lively, even when a video is ready.
    /// </summary>
    public void UpdateVisuals() => Building.IsLively = Building.IsActive && !GameControl.control.IsVisitor && IsVideoRewardAvailable(WITCH_HOUSE);

    protected override void OnCreated()
    {
        ads = IAdsService.Current;
        Building = Attraction.Create("VideoBuilding", Node, OpenPopUp);
        // Attached before the development exit below, so pauses are handled there too.
        Runtime.Current.PauseChanged += SettleBeforeQuitting;
        if (IsDevelopment)
        {
            return;
        }
        ads.AvailabilityChanged += UpdateVisuals;
        ads.ImpressionRecorded += ImpressionDataReadyEvent;
        ads.Initialize(() => GameControl.control.IronSourceInitialized = true);
        // The level is read once here, so a player who reaches the minimum later gets no preload
        // from this check.
        if (ConfigManager.AreInterstitialsEnabled() && Player.Level >= ConfigManager.GetInterstitialsMinLevel())
        {
            PreloadInterstitial();
        }
    }

    protected override void OnDestroyed()
    {
        Runtime.Current.PauseChanged -= SettleBeforeQuitting;
        // Removing a handler that was never attached does nothing, so development needs no branch
        // here.
        ads.AvailabilityChanged -= UpdateVisuals;
        ads.ImpressionRecorded -= ImpressionDataReadyEvent;
    }

    private static void ImpressionDataReadyEvent(AdImpression impression)
    {
        Log.Info($"[Adsbuilding] {impression}");
        // An impression without a revenue figure reaches only the log, not analytics.
        if (impression.Revenue is { } revenue)
        {
            IAnalyticsSink.Current.LogEvent("ad_impression",
            [
                new("ad_platform", impression.Platform), new("ad_name", impression.Placement), new("ad_source", impression.Network),
                new("ad_unit_name", impression.Instance), new("ad_format", impression.Format), new("currency", "USD"),
                new("value", 0) { Real = revenue },
            ]);
        }
    }

    private void OpenPopUp()
    {
        if (Building.AdmitsPlayer())
        {
            UI_Manager.instance.uI_AddsBuilding.ShowPopUpAdds();
        }
    }
}
