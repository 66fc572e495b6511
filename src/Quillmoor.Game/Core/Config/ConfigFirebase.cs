using System.Text.Json;

namespace Velkaro.Services.Config;

/// <summary>A table of defaults whose entries are overwritten from the cloud's remote configuration at every read.</summary>
/// <remarks>A key that the cloud does not hold reads as false, the empty text or null; a number keeps its default.</remarks>
/// <param name="configValues">The table itself, which is changed in place.</param>
/// <param name="expirationTime">For how many seconds a fetch is good.</param>
public sealed class ConfigFirebase(Dictionary<string, object?> configValues, float expirationTime) : AConfig
{
    private static RemoteConfig FirebaseRemoteConfigInstance => CloudHost.Client.Default.Config;

    public override T? ReadObject<T>(string key) where T : default
    {
        InitSingleConfig(key, typeof(T));
        if (!TryRead(configValues, key, out T? value))
            Log.Warning(ReadFailure<T>(key));
        return value;
    }

    protected override async Task<ConfigInitStatus> LoadDefaultValuesAsync()
    {
        try
        {
            await CloudServicesStarted();
            await FirebaseRemoteConfigInstance.FetchAsync(TimeSpan.FromSeconds(expirationTime));
            FirebaseRemoteConfigInstance.Activate();
            InitConfigObjects();
            return ConfigInitStatus.READY;
        }
        catch (CloudException unreachable)
        {
            Log.Warning(unreachable); // Playing without a connection is nobody's error.
            return ConfigInitStatus.INIT_FAILED;
        }
        catch (Exception failure)
        {
            Log.Error(failure);
            return ConfigInitStatus.INIT_FAILED;
        }
    }

    private static async Task CloudServicesStarted()
    {
        var started = new TaskCompletionSource();
        Action<bool> onStarted = _ => started.TrySetResult();
        FirebaseHandler.SubscribeToInitialization(onStarted);
        await started.Task;
        FirebaseHandler.UnsubscribeToInitialization(onStarted);
    }

    private void InitConfigObjects()
    {
        foreach (var (key, value) in configValues.ToList())
        {
            if (value is not null)
                InitSingleConfig(key, value.GetType());
        }
    }

    private void InitSingleConfig(string key, Type type)
    {
        var remote = FirebaseRemoteConfigInstance[key];
        if (remote.Text.Length == 0 && type.IsValueType && type != typeof(bool))
            return;
        try
        {
            configValues[key] = Convert(remote, type);
        }
        catch (Exception failure) when (failure is JsonException or FormatException or OverflowException)
        {
            Log.Warning($"Failure retrieving config value for key {key} of type {type.Name}");
            Log.Error(failure);
        }
    }

    private static object? Convert(ConfigValue remote, Type type) => Type.GetTypeCode(type) switch
    {
        TypeCode.Boolean => remote.AsBool(),
        TypeCode.Int64 => remote.AsLong(),
        TypeCode.Double => remote.AsDouble(),
        TypeCode.String => remote.Text,
        _ => remote.Text.Length == 0 ? null : JsonSerializer.Deserialize(remote.Text, type, GameJson.Options),
    };
}
