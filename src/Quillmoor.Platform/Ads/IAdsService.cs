namespace Quillmoor.Platform;

/// <summary>What can happen to an advert that was asked for. Networks differ in whether the reward comes before or after the close.</summary>
public enum AdEvent
{
    Opened,
    Rewarded,
    Closed,

    /// <summary>Nothing follows it.</summary>
    ShowFailed,
}

/// <summary>An advert that was seen, and the dollars it earned if the network says.</summary>
public sealed record AdImpression(string Platform, string Placement, string Network, string Instance, string Format, double? Revenue);

/// <summary>Rewarded videos and interstitials. Everything is reported on the game's thread, and never inside the call that caused it.</summary>
public interface IAdsService
{
    event Action? AvailabilityChanged;

    event Action<AdImpression>? ImpressionRecorded;

    static IAdsService Current => Runtime.Current.Get<IAdsService>();

    bool HasVideo { get; }

    bool HasInterstitial { get; }

    void Initialize(Action onReady);

    void ShowVideo(string placement, Action<AdEvent> report);

    /// <param name="onLoaded">Is given the reason of a failure, or none.</param>
    void LoadInterstitial(Action<string?> onLoaded);

    /// <summary>The network has shown this placement as often as it will for now.</summary>
    bool IsCapped(string placement);

    void ShowInterstitial(string placement, Action<AdEvent> report);

    void SetPaused(bool paused);
}
