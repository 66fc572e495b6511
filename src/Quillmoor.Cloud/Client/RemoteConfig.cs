using System.Globalization;

namespace Quillmoor.Cloud;

/// <summary>The operator's settings, by key. Fetching needs no sign-in; what was fetched counts once it is activated.</summary>
public sealed class RemoteConfig
{
    private readonly CloudConnection connection;
    private Dictionary<string, string> active = [];
    private Dictionary<string, string>? fetched;
    private TimeSpan fetchedAt;
    private Task? lastFetch;

    internal RemoteConfig(CloudConnection connection) => this.connection = connection;

    public bool LastFetchSucceeded => lastFetch is { IsCompletedSuccessfully: true };

    /// <summary>A key that the cloud does not hold has the empty text.</summary>
    public ConfigValue this[string key] => new(active.GetValueOrDefault(key, ""));

    /// <summary>Asks the cloud, unless the last answer is younger than <paramref name="cacheExpiry"/>. Ends within three seconds.</summary>
    public Task FetchAsync(TimeSpan cacheExpiry) => lastFetch = fetched is not null && connection.Age - fetchedAt < cacheExpiry
        ? Task.CompletedTask
        : connection.Ask(
            () => new CloudRequest { Kind = RequestKind.FetchConfig }, reply => (fetched, fetchedAt) = (reply.Texts, connection.Age));

    public void Activate() => active = fetched ?? active;
}

/// <summary>A setting's text and its typed views, which throw <see cref="FormatException"/> on a text of another kind.</summary>
public readonly record struct ConfigValue(string Text)
{
    public bool AsBool() => Text.ToLowerInvariant() switch
    {
        "1" or "true" or "t" or "yes" or "y" or "on" => true,
        "0" or "false" or "f" or "no" or "n" or "off" or "" => false,
        _ => throw new FormatException($"'{Text}' is no boolean."),
    };

    public long AsLong() => long.Parse(Text, CultureInfo.InvariantCulture);

    public double AsDouble() => double.Parse(Text, CultureInfo.InvariantCulture);
}
