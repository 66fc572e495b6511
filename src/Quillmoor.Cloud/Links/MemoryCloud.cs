namespace Quillmoor.Cloud;

/// <summary>
/// The real service with no thread, disk or network, for games that run on virtual time. A request is answered by the next pump.
/// Any number of devices can share one, each through its own <see cref="MemoryLink"/>.
/// </summary>
public sealed class MemoryCloud
{
    public const string OperatorPassword = "memory";

    private static readonly Lazy<Dictionary<string, string>> ShippedConfig =
        new(() => CloudOptions.ReadConfig(CloudOptions.ShippedConfigFolder));

    private readonly CloudService service;
    private readonly Lazy<CloudClient> backDoor;

    /// <param name="requestsPerSecond">What each link may keep up, as on a server; null sets no limit.</param>
    public MemoryCloud(TimeProvider? clock = null, int? requestsPerSecond = null)
    {
        var options = new CloudOptions
        {
            Clock = clock ?? TimeProvider.System,
            Config = () => new(Config),
            OperatorPassword = OperatorPassword,
            PasswordRounds = 1,
            RequestsPerSecond = requestsPerSecond,
            Failed = failure => throw new InvalidOperationException("The cloud failed.", failure),
        };
        service = new CloudService(new MemoryStore(), options, threaded: false);
        backDoor = new(() => new CloudClient(NewLink(), clock: clock));
    }

    /// <summary>The remote configuration, at first the shipped one. A change shows in the next fetch.</summary>
    public Dictionary<string, string> Config { get; } = new(ShippedConfig.Value);

    /// <param name="name">Devices keep their sign-ins apart by the name of the cloud; it stands for the address of the caller too.</param>
    public MemoryLink NewLink(string name = "memory") => new(service) { Name = name };

    /// <summary>Reads as the operator.</summary>
    public CloudSnapshot Get(string path) => AsOperator(app => app.Database.Child(path).GetAsync()).Result;

    /// <summary>Writes as the operator.</summary>
    public void Set(string path, object? value) => AsOperator(app => app.Database.Child(path).SetAsync(value));

    /// <inheritdoc cref="Set"/>
    public void SetJson(string path, string json) => AsOperator(app => app.Database.Child(path).SetJsonAsync(json));

    public void Upload(string path, byte[] bytes) => AsOperator(app => app.Files.UploadAsync(path, bytes));

    /// <summary>Null when there is no such file.</summary>
    public byte[]? Download(string path)
    {
        try
        {
            return AsOperator(app => app.Files.DownloadAsync(path)).Result;
        }
        catch (CloudException failure) when (failure.Error == CloudError.NotFound)
        {
            return null;
        }
    }

    private T AsOperator<T>(Func<CloudApp, T> start) where T : Task
    {
        var client = backDoor.Value;
        client.Finish(client.Default.Auth.SignInAsOperatorAsync(OperatorPassword));
        var task = start(client.Default);
        client.Finish(task);
        return task;
    }
}
