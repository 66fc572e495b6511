namespace Quillmoor.Rewards;

/// <summary>How a feature offers a video: behind the waiting overlay, with exactly one outcome.</summary>
public static class RewardedVideo
{
    public const float StartDelay = 1;

    private static AdsBuilding? Service => MainSceneLogic.instance is { IsAlive: true } farm ? farm.GetAdsBuilding() : null;

    public static bool IsAvailable(string placement) => Service?.IsVideoRewardAvailable(placement) ?? false;

    /// <summary>Fades the overlay in, plays the video a second later, takes the overlay away and tells whether it was watched to its reward.</summary>
    public static void Play(string placement, Action<bool> onEnded)
    {
        if (Service is { } service && UI_Manager.instance.uI_AddsBuildingNoAdsBuilding is { IsWanted: false } overlay)
        {
            service.StartTask(PlayCoRo(service, overlay, placement, onEnded));
        }
        else
        {
            onEnded(false);
        }
    }

    private static IEnumerator<Wait> PlayCoRo(AdsBuilding service, UI_AddsBuildingNoAdsBuilding overlay, string placement, Action<bool> onEnded)
    {
        yield return Wait.For(overlay.ActivateCoRo());
        service.TryPlayVideoReward(placement, End, StartDelay);

        void End(bool watched)
        {
            service.StartTask(overlay.DeactivateCoRo());
            onEnded(watched);
        }
    }
}
