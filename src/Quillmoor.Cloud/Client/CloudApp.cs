namespace Quillmoor.Cloud;

/// <summary>The cloud's services over one connection and under one sign-in.</summary>
public sealed class CloudApp
{
    internal CloudApp(string name, CloudConnection connection, DeviceSecrets secrets)
    {
        Connection = connection;
        Auth = new CloudAuth(name, connection, secrets);
        Database = new CloudReference(connection, "");
        Files = new CloudFiles(connection);
        Config = new RemoteConfig(connection);
    }

    public CloudAuth Auth { get; }

    /// <summary>The root of the live tree.</summary>
    public CloudReference Database { get; }

    public CloudFiles Files { get; }
    public RemoteConfig Config { get; }

    internal CloudConnection Connection { get; }
}
