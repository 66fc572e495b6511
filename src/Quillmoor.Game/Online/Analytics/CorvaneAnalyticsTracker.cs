/*
 * Turns an event into parameters for the current IAnalyticsSink and writes it to the journal.
 * TrackEvent reads the event's fields, BuildParameters puts the player's state before them, and
 * ToParameter decides between number and text. The state is read anew for each event, so the
 * game's control and inventory objects must exist by then.
 */
using System.Globalization;

namespace Corvane.Analytics;

/// <summary>Sends each event on, behind eight parameters that describe the player at that moment.</summary>
public sealed class CorvaneAnalyticsTracker : AAnalyticsTracker
{
    public override void Initialize()
    {
    }

    /// <summary>
    /// There is nothing to set up, so AnalyticsService accepts events as soon as this tracker is
    /// registered.
    /// </summary>
    public override bool IsInitialized() => true;

    public override void TrackEvent(IAnalyticsEvent eventToTrack)
    {
        var fields = eventToTrack.GetTrackingFields();
        string name = eventToTrack.GetEventKey();
        // Sent before it is logged, so an event on which building or sending throws leaves no
        // journal line.
        IAnalyticsSink.Current.LogEvent(name, BuildParameters(fields));
        LogEventTracking(name, fields);
    }

    /// <summary>
    /// The type of a value decides how it travels: a long 25 goes out as the number 25, an int 25
    /// as the text "25". Only the landmark step is a number in spite of being an int. Storage is
    /// sent as count and capacity in one text, so 40 of 50 becomes 40_50.
    /// </summary>
    private static AnalyticsParameter[] BuildParameters(IReadOnlyDictionary<string, object> fields)
    {
        var player = GameControl.control.playerData;
        var storage = InventoryStorage.Instance;
        return
        [
            new("user_level", player.Level),
            new("user_level_completed", HelperGameControl.GetLevelUpRatio()),
            new("capacity_barn", $"{storage.BarnCount}_{storage.BarnCapacity}"),
            new("capacity_silo", $"{storage.SiloCount}_{storage.SiloCapacity}"),
            new("balance_gold", player.Coins),
            new("balance_gems", player.Diamonds),
            new("balance_tickets", InventoryManager.Instance.Get(Resource.Ticket0).Balance),
            new("remote_settings_version", player.remoteGameSettingsVersion),
            .. fields.Select(field => ToParameter(field.Key, field.Value)),
        ];
    }

    /// <summary>Only amounts and the landmark's step travel as numbers; the rest are labels to group by.</summary>
    private static AnalyticsParameter ToParameter(string name, object value) => value is long || name == AnalyticsService.FtueStepParameter
        ? new(name, Convert.ToInt64(value, CultureInfo.InvariantCulture))
        : new(name, Convert.ToString(value, CultureInfo.InvariantCulture) ?? "");

    /// <summary>
    /// Lists only the event's own fields, without the player's state. The runtime type is printed
    /// because it tells long amounts from int labels.
    /// </summary>
    private static void LogEventTracking(string name, IReadOnlyDictionary<string, object> fields) =>
        Journal.Info($"[Analytics Track] {name}"
            + string.Concat(fields.Select(field => $"\n{field.Key} = {field.Value} ({field.Value.GetType()})")));
}
