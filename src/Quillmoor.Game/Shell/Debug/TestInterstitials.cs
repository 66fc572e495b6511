namespace Quillmoor.Shell;

/// <summary>What is behind a tester's button: its first press loads an interstitial, and each later one shows it.</summary>
public sealed class TestInterstitials
{
    private const string Placement = "test_interstitial";

    private bool loaded;

    public void ButtonClick()
    {
        if (loaded)
        {
            IAdsService.Current.ShowInterstitial(Placement, LoadTheNext);
        }
        else
        {
            loaded = true;
            Load();
        }
    }

    private static void Load() => IAdsService.Current.LoadInterstitial(failure => Journal.Info($"[Debugger] Interstitial: {failure ?? "loaded"}"));

    /// <summary>Showing one uses it up.</summary>
    private static void LoadTheNext(AdEvent news)
    {
        if (news is AdEvent.Closed or AdEvent.ShowFailed)
        {
            Load();
        }
    }
}
