namespace Quillmoor.Online;

/// <summary>Gives a running game its client of the cloud, and delivers the cloud's answers at the start of each frame.</summary>
public static class CloudHost
{
    public static CloudClient Client => Runtime.Current.Get<CloudClient>();

    public static string EmbeddedFolder(string dataFolder) => Path.Combine(dataFolder, "cloud");

    /// <summary>
    /// Uses the <see cref="ICloudEndpoint"/> that the host provided, else the server at <paramref name="url"/>, else the embedded
    /// cloud.
    /// </summary>
    public static void Start(Runtime runtime, Uri? url)
    {
        if (runtime.TryGet<CloudClient>(out _))
        {
            return;
        }
        var endpoint = runtime.TryGet<ICloudEndpoint>(out var provided) ? provided : runtime.Provide(Open(runtime, url));
        var client = runtime.Provide(new CloudClient(endpoint, Path.Combine(runtime.DataFolder, "sign-ins"), runtime.Options.Calendar));
        runtime.MainThread.Post(Pump);

        void Pump()
        {
            runtime.MainThread.Post(Pump);
            client.Pump(TimeSpan.FromSeconds(Time.Delta));
        }
    }

    private static ICloudEndpoint Open(Runtime runtime, Uri? url)
    {
        if (url is null)
        {
            var options = new CloudOptions { Clock = runtime.Options.Calendar, Failed = Journal.Error };
            var embedded = new EmbeddedCloud(EmbeddedFolder(runtime.DataFolder), options);
            if (embedded.KeptAs is { } kept)
            {
                Journal.Warn($"The cloud's file could not be read and is kept as {kept}; a fresh one has begun.");
                FreshCloudNotice.Tell(Path.GetRelativePath(runtime.DataFolder, kept));
            }
            return embedded;
        }
        var remote = new RemoteCloud(url);
        if (remote.Warning is { } warning)
        {
            Journal.Warn(warning);
        }
        return remote;
    }
}
