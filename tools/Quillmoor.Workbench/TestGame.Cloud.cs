namespace Quillmoor.Workbench;

public sealed partial record TestSetup
{
    /// <summary>Give several games the same one to let them meet. Without one, the game gets a cloud of its own.</summary>
    public MemoryCloud? Cloud { get; init; }
}

public sealed partial class TestGame
{
    /// <summary>The cloud that this game plays with, unless its options name a server. It outlasts a relaunch.</summary>
    public MemoryCloud Cloud => field ??= Setup.Cloud ?? new MemoryCloud(Clock);

    /// <summary>This device's network: hold it, drop it, release it.</summary>
    public MemoryLink Link => field ??= Cloud.NewLink();

    private void ConnectCloud(Runtime runtime)
    {
        if (Setup.Options.CloudUrl is null && !runtime.TryGet<ICloudEndpoint>(out _))
        {
            runtime.Provide<ICloudEndpoint>(Link);
        }
        CloudHost.Start(runtime, Setup.Options.CloudUrl);
    }
}
