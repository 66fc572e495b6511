/*
 * Answers each request for an interstitial with false, playing nothing.
 */
namespace Quillmoor.Rewards;

public sealed class AdsBuilding : Component // PENDING (rewards)
{
    public bool TryPlayInterstitial() => false;
}
