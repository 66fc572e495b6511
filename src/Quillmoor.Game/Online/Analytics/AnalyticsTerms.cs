/*
 * Supplies the labels that event classes send: AdState goes out as its number, the other enums by
 * member name, in lower case for SpinType, ZoneId and SocialAction.
 */
namespace Corvane.Analytics;

// These names and numbers reach analytics and must not change.

public enum AdType
{
    NONE,
    INTERSTITIAL,
    REWARDED,
}

public enum AdState
{
    DISRUPTED = -1,
    ERROR = 0,
    SUCCESS = 1,
}

public enum SpinType
{
    NONE,
    FREE,
    GEMS,
    VIDEO_AD,
}

public enum ZoneId
{
    NONE,
    WHEEL,
    MARKET,
    NEWSPAPER,
    ROADMAP,
    MINE,
    FISHING,
    LOBSTERS,
    BOAT,
}

public enum SocialAction
{
    NONE,
    OFFLINE,
    GP,
    ANONYMOUS,
    FACEBOOK,
    GP_FACEBOOK,
}

public enum RoadmapAnalyticsType
{
    UNKNOW,
    IAP,
    ADS,
}
