namespace Velkaro.Services.Analytics;

/// <summary>An event whose name and parameters are known when it is made.</summary>
public abstract class AnalyticsEvent(string key, params (string Name, object Value)[] fields) : IAnalyticsEvent
{
    public string GetEventKey() => key;

    public IReadOnlyDictionary<string, object> GetTrackingFields() =>
        new OrderedDictionary<string, object>(fields.Select(field => KeyValuePair.Create(field.Name, field.Value)));

    protected static string LowerCase(Enum value) => value.ToString().ToLowerInvariant();
}
