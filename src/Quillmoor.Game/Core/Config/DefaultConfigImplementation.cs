/*
 * Serves reads from a given dictionary, or from an empty one, with no loading step; ConfigService
 * uses the empty form until a configuration is set.
 */
namespace Velkaro.Services.Config;

/// <summary>A configuration that is no more than a table in memory.</summary>
public sealed class DefaultConfigImplementation(Dictionary<string, object?>? defaults = null) : AConfig
{
    /// <summary>
    /// The caller's own dictionary, not a copy, so later changes to it show in reads.
    /// </summary>
    private readonly Dictionary<string, object?> _configValues = defaults ?? [];

    public override T? ReadObject<T>(string key) where T : default
    {
        if (!TryRead(_configValues, key, out T? value))
            Journal.Info($"[Config] {ReadFailure<T>(key)}\nThe table holds no such value.");
        return value;
    }

    /// <summary>
    /// Already complete, so Initialize raises OnInitialized before it returns.
    /// </summary>
    protected override Task<ConfigInitStatus> LoadDefaultValuesAsync() => Task.FromResult(ConfigInitStatus.READY);
}
