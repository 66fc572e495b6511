using System.Diagnostics;

namespace Quillmoor.Cloud;

/// <summary>
/// One device's way into one cloud. It belongs to one thread: tasks end and listeners run only inside <see cref="Pump"/>,
/// and never in the call that started them.
/// </summary>
public sealed class CloudClient : IDisposable
{
    private const string DefaultName = "Default";

    private readonly ICloudEndpoint endpoint;
    private readonly DeviceSecrets secrets;
    private readonly TimeProvider clock;
    private readonly OrderedDictionary<string, CloudApp> apps = [];

    /// <param name="secretsFolder">Where sign-ins are remembered between runs; null forgets them with this client.</param>
    /// <param name="clock">Orders new keys, and stands in for the server's clock until a write is answered.</param>
    public CloudClient(ICloudEndpoint endpoint, string? secretsFolder = null, TimeProvider? clock = null)
    {
        this.endpoint = endpoint;
        this.clock = clock ?? TimeProvider.System;
        secrets = new DeviceSecrets(secretsFolder, endpoint.Name);
        Default = App(DefaultName);
        GameServices = new ProviderClient(SignInProvider.GameServices, Default.Connection, secrets);
        SocialNetwork = new ProviderClient(SignInProvider.SocialNetwork, Default.Connection, secrets);
    }

    /// <inheritdoc cref="ICloudEndpoint.Name"/>
    public string Name => endpoint.Name;

    public CloudApp Default { get; }
    public ProviderClient GameServices { get; }
    public ProviderClient SocialNetwork { get; }

    /// <summary>False from a dropped link or a failed attempt until the cloud answers again.</summary>
    public bool IsReachable => !Default.Connection.IsDown;

    /// <summary>Requests of every connection that wait for an answer which can still come in time.</summary>
    public int Awaited => apps.Values.Sum(app => app.Connection.Awaited);

    /// <inheritdoc cref="CloudConnection.Failure"/>
    public CloudError? Trouble => Default.Connection.Failure?.Error;

    /// <summary>A connection with a sign-in of its own. The same name gives the same one, and the same anonymous account.</summary>
    public CloudApp App(string name)
    {
        if (!apps.TryGetValue(name, out var app))
        {
            apps[name] = app = new CloudApp(name, new CloudConnection(endpoint, clock), secrets);
        }
        return app;
    }

    /// <summary>Delivers what has arrived and ages what has not. Call it once a frame.</summary>
    public void Pump(TimeSpan elapsed)
    {
        for (var i = 0; i < apps.Count; i++)
        {
            apps.GetAt(i).Value.Connection.Pump(elapsed);
        }
    }

    /// <summary>Pumps on real time until the task has ended, for programs that have no frames.</summary>
    public void Finish(Task task)
    {
        var watch = Stopwatch.StartNew();
        Pump(TimeSpan.Zero);
        while (!task.IsCompleted)
        {
            Thread.Sleep(1);
            var elapsed = watch.Elapsed;
            watch.Restart();
            Pump(elapsed);
        }
        task.GetAwaiter().GetResult();
    }

    /// <inheritdoc cref="Finish(Task)"/>
    public T Finish<T>(Task<T> task)
    {
        Finish((Task)task);
        return task.Result;
    }

    public void Dispose()
    {
        foreach (var app in apps.Values)
        {
            app.Connection.Dispose();
        }
    }
}
