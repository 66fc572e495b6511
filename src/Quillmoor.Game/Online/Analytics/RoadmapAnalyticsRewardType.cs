/*
 * Labels a roadmap reward for EV_RoadmapLevel, which sends the member name unchanged.
 */
namespace Corvane.Analytics.Enums;

public enum RoadmapAnalyticsRewardType
{
    FREE,
    PREMIUM,
}
