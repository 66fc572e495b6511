namespace Velkaro.Services.Config;

/// <summary>Holds the configuration in force. Until one is given, every key reads as empty.</summary>
public static class ConfigService
{
    public static AConfig Config => Singleton<AConfig>.Existing ?? new DefaultConfigImplementation();

    public static void Initialize(AConfig config)
    {
        Singleton<AConfig>.Set(config);
        config.Initialize();
    }

    public static void InitializeUsingDefaultImpl(Dictionary<string, object?> defaults) =>
        Initialize(new DefaultConfigImplementation(defaults));
}
