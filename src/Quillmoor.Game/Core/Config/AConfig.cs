/*
 * Base for typed key-value configurations, which differ in where their values come from.
 * Initialize moves the status along around LoadDefaultValuesAsync and then raises one of the two
 * events, while the typed getters go through ReadObject. Subscribe before calling Initialize,
 * since a load that completes at once raises its event before Initialize returns.
 */
namespace Velkaro.Services.Config;

public enum ConfigInitStatus
{
    /// <summary>
    /// Has to stay first: as the zero value it is what the status field of a new configuration
    /// starts with.
    /// </summary>
    NOT_INITIALIZED,
    READY,
    INIT_FAILED,
    INITIALIZING,
}

/// <summary>Typed values by key. A read never fails: what cannot be read is the type's empty value.</summary>
public abstract class AConfig
{
    private ConfigInitStatus _initStatus;

    public event Action? OnInitialized;

    public event Action? OnInitializationFail;

    public bool IsInitialized => _initStatus == ConfigInitStatus.READY;

    /// <summary>Starts loading and returns at once. A configuration that failed can be started again.</summary>
    public async void Initialize()
    {
        if (_initStatus is ConfigInitStatus.READY or ConfigInitStatus.INITIALIZING)
            return;
        _initStatus = ConfigInitStatus.INITIALIZING;
        _initStatus = await LoadDefaultValuesAsync();
        (IsInitialized ? OnInitialized : OnInitializationFail)?.Invoke();
    }

    public abstract T? ReadObject<T>(string key);

    public bool ReadBool(string key) => ReadObject<bool>(key);

    public int ReadInt(string key) => ReadObject<int>(key);

    public long ReadLong(string key) => ReadObject<long>(key);

    public float ReadFloat(string key) => ReadObject<float>(key);

    public double ReadDouble(string key) => ReadObject<double>(key);

    public string? ReadString(string key) => ReadObject<string>(key);

    /// <summary>
    /// The result is stored as the status unchanged, so a finished load answers READY or
    /// INIT_FAILED; INITIALIZING would block the next start.
    /// </summary>
    protected abstract Task<ConfigInitStatus> LoadDefaultValuesAsync();

    /// <summary>
    /// Numbers are not converted: a stored int 5 read as long fails and gives 0. A stored null
    /// counts as found for a reference type only.
    /// </summary>
    protected static bool TryRead<T>(Dictionary<string, object?> values, string key, out T? value)
    {
        bool found = values.TryGetValue(key, out object? stored);
        value = stored is T typed ? typed : default;
        return found && (stored is T || (stored is null && !typeof(T).IsValueType));
    }

    protected static string ReadFailure<T>(string key) =>
        $"Error reading config key {key} of type {typeof(T).Name}. Retrieving default -not initializated- value";
}
