namespace Quillmoor.Online;

/// <summary>The loading scene's wait for the device's online services, which on a desktop are ready with the cloud's client.</summary>
public sealed class OnlineServicesManager
{
    private bool _initialized;

    public static OnlineServicesManager Instance => Runtime.Current.State<OnlineServicesManager>();

    public void Initialize() => Runtime.Current.MainThread.Post(() => _initialized = Runtime.Current.TryGet<CloudClient>(out _));

    public bool IsInitialized() => _initialized;
}
