/*
 * Passes analytics events to the one registered tracker and keeps the player's landmarks in order.
 * Initialize stores the configuration in the state of the current Runtime and then starts the
 * tracker; it must run before TrackEvent, which throws otherwise. TrackFTUE wraps a step in an
 * EV_FTUE, sends it through TrackEvent and remembers it in the preferences.
 */
namespace Velkaro.Services.Analytics;

public interface IAnalyticsEvent
{
    string GetEventKey();

    /// <summary>The event's own parameters, in order: each a text, an <see cref="int"/> or a <see cref="long"/>.</summary>
    IReadOnlyDictionary<string, object> GetTrackingFields();
}

/// <summary>
/// AnalyticsService calls Initialize once on registering a tracker that is not the current one, and
/// asks IsInitialized before each TrackEvent.
/// </summary>
public abstract class AAnalyticsTracker
{
    public abstract void Initialize();

    public abstract bool IsInitialized();

    public abstract void TrackEvent(IAnalyticsEvent eventToTrack);
}

public readonly record struct AnalyticsConfig(AAnalyticsTracker? EventTracker, string? FtueEventName, string? FtueStepParameterName)
{
    /// <summary>
    /// Both names must be more than white space, since EV_FTUE uses one as its event key and the
    /// other as its parameter name.
    /// </summary>
    public bool NamesLandmarks => !string.IsNullOrWhiteSpace(FtueEventName) && !string.IsNullOrWhiteSpace(FtueStepParameterName);
}

/// <summary>A landmark of the player's first hours.</summary>
public sealed class EV_FTUE(int step)
    : AnalyticsEvent(AnalyticsService.Config.FtueEventName!, (AnalyticsService.Config.FtueStepParameterName!, step));

/// <summary>The one way out for analytics events. The loading scene registers the tracker before anything is tracked.</summary>
public static class AnalyticsService
{
    /// <summary>
    /// Holds the last landmark sent. Under another key the device's progress would be forgotten and
    /// old steps could be sent again.
    /// </summary>
    public const string FTUE_PREF_KEY = "velkaro_analytics_last_ftue_tracked";
    /// <summary>
    /// CorvaneAnalyticsTracker compares parameter names with this constant to send the step as a
    /// number, although it is an int.
    /// </summary>
    public const string FtueStepParameter = "ftue_step_number";

    public static AnalyticsConfig Config => Runtime.Current.State<Registration>().Config;

    /// <summary>
    /// With no tracker registered the comparison is null == true, which is false.
    /// </summary>
    public static bool IsInitialized => Config.EventTracker?.IsInitialized() == true;

    public static void Initialize(AAnalyticsTracker tracker) =>
        Initialize(new AnalyticsConfig(tracker, "ftue_landmark", FtueStepParameter));

    public static void Initialize(AnalyticsConfig config)
    {
        if (config.EventTracker is null)
            throw new ArgumentNullException(nameof(config), "[Analytics] The Analytics tracker cannot be null.");
        // Missing names only earn a warning, because other events do not need them; TrackFTUE is
        // what refuses to work without them.
        if (!config.NamesLandmarks)
            Journal.Warn("[Analytics] FTUE event name and step parameter name not properly configured. FTUE steps won't be tracked.");
        // Registering the same tracker again changes nothing: it is not initialized twice, and the
        // names in the new configuration are not taken over.
        if (config.EventTracker == Config.EventTracker)
            return;

        // Stored before the tracker starts, so Config already answers with the new values during
        // its Initialize.
        Runtime.Current.State<Registration>().Config = config;
        config.EventTracker.Initialize();
    }

    public static void TrackEvent(IAnalyticsEvent eventToTrack)
    {
        if (!IsInitialized)
            throw new InvalidOperationException("[Analytics] Service not initialized. Cannot track events.");
        Config.EventTracker!.TrackEvent(eventToTrack);
    }

    /// <inheritdoc cref="TrackFTUE(int)"/>
    public static void TrackFTUE(FTUEStep step) => TrackFTUE((int)step);

    /// <summary>Sends a landmark once a device, and only in rising order.</summary>
    public static void TrackFTUE(int step)
    {
        // Checked before an EV_FTUE is made, whose constructor takes both names as present.
        if (!Config.NamesLandmarks)
            throw new InvalidOperationException(
                "[Analytics] Cannot track FTUE steps: Event name and step parameter name not properly configured.");

        int last = Preferences.GetInt(FTUE_PREF_KEY);
        // With 5 as the last step, 5 and 3 are skipped and 7 is sent; after that 6 can no longer
        // be sent.
        if (step <= last)
        {
            Journal.Warn($"[Analytics] Trying to track FTUE Step {step}, but last step tracked is {last}. Skipping.");
            return;
        }
        // The step is remembered only after TrackEvent returns. If that throws, the landmark stays
        // open and can be tracked later.
        TrackEvent(new EV_FTUE(step));
        Preferences.Set(FTUE_PREF_KEY, step);
    }

    /// <summary>
    /// A class around the configuration struct, so that Initialize can replace the value inside the
    /// object that the Runtime holds.
    /// </summary>
    private sealed class Registration
    {
        public AnalyticsConfig Config;
    }
}
