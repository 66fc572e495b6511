/*
 * Defines the events for progress, trade, prizes and friends, each as a key with its fields passed
 * to AnalyticsEvent. The classes hold no logic beyond shaping values, and callers send them
 * through AnalyticsService.TrackEvent. Keys and field names are what analytics receives, so a
 * class can be renamed freely but its strings cannot.
 */
namespace Corvane.Analytics;

// Progress

public sealed class EV_TutorialBegin() : AnalyticsEvent("tutorial_begin");

public sealed class EV_TutorialComplete() : AnalyticsEvent("tutorial_complete");

/// <summary>
/// The level is an int, so CorvaneAnalyticsTracker sends it as text to group by, not as an amount.
/// </summary>
public sealed class EV_LevelUp(int level) : AnalyticsEvent("level_up", ("level", level));

/// <summary>
/// The id is the member name with its case kept, so renaming an AchievementType member changes what
/// is sent.
/// </summary>
public sealed class EV_UnlockAchievement(AchievementType achievementType)
    : AnalyticsEvent("unlock_achievement", ("achievement_id", achievementType.ToString()));

/// <param name="numTerrain">The plots opened so far, this one included.</param>
public sealed class EV_UnlockTerrain(int numTerrain) : AnalyticsEvent("unlock_terrain", ("num_terrain", numTerrain));

/// <summary>
/// Sent in lower case, so ZoneId.WHEEL arrives as wheel.
/// </summary>
public sealed class EV_UnlockZone(ZoneId zoneId) : AnalyticsEvent("unlock_zone", ("zone_id", LowerCase(zoneId)));

/// <summary>
/// Only a null building_id becomes none; an empty text is sent as it is.
/// </summary>
public sealed class EV_UpgradeBuilding(int level, string? building_id)
    : AnalyticsEvent("upgrade_building", ("level", level), ("building_id", building_id ?? "none"));

// Work and trade

public sealed class EV_MineExp(Resource toolUsed) : AnalyticsEvent("mine_exp", ("tool_used", LowerCase(toolUsed)));

/// <summary>
/// The flag becomes the int 1 or 0, which CorvaneAnalyticsTracker sends as the text "1" or "0".
/// </summary>
public sealed class EV_CreateSale(bool advertised) : AnalyticsEvent("create_sale", ("advertised", advertised ? 1 : 0));

public sealed class EV_DeleteOrder() : AnalyticsEvent("delete_order");

/// <summary>
/// The key says treat where the class says deal; the key is the name that analytics knows.
/// </summary>
public sealed class EV_RefuseDeal() : AnalyticsEvent("refuse_treat");

// Prizes

public sealed class EV_AdView(AdType adType, string? adName, AdState adState) : AnalyticsEvent(
    "ad_view", ("ad_type", adType.ToString()), ("ad_name", string.IsNullOrWhiteSpace(adName) ? "none" : adName),
        ("ad_state", (int)adState));

public sealed class EV_OpenMysteryBox(MystBoxType tier) : AnalyticsEvent("open_mystery_box", ("tier", LowerCase(tier)));

public sealed class EV_SpinWheel(SpinType spinType) : AnalyticsEvent("spin_wheel", ("spin_type", LowerCase(spinType)));

/// <summary>
/// Both enums go out with their case kept, such as IAP and PREMIUM, unlike the lower-case labels of
/// EV_SpinWheel.
/// </summary>
public sealed class EV_RoadmapLevel(int levelPurchased, RoadmapAnalyticsType type, RoadmapAnalyticsRewardType rewardType) : AnalyticsEvent(
    "road_map_level", ("level", levelPurchased), ("roadmap_type", type.ToString()), ("reward_type", rewardType.ToString()));

// Friends

public sealed class EV_SocialAction(SocialAction social_action)
    : AnalyticsEvent("social_action", ("social_action_id", LowerCase(social_action)));

public sealed class EV_InviteFriend() : AnalyticsEvent("invite_friend");

/// <param name="refererId">The invite code of the player who invited.</param>
public sealed class EV_InviteAccepted(string refererId) : AnalyticsEvent("invite_accepted", ("referer_id", refererId));
