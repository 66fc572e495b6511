namespace Quillmoor.Rewards;

/// <summary>How a feature offers a video: behind the waiting overlay, with exactly one outcome.</summary>
public static class RewardedVideo
{
    public static bool IsAvailable(string placement) => false; // PENDING: AdsBuilding.IsVideoRewardAvailable

    /// <summary>Fades the overlay in, plays the video a second later, takes the overlay away and tells whether it was watched to its reward.</summary>
    public static void Play(string placement, Action<bool> onEnded) => onEnded(false); // PENDING: overlay and AdsBuilding.TryPlayVideoReward
}
