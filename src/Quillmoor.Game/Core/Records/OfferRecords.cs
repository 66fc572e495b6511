/*
 * Holds what the game remembers of offers: rows of purchase and video history, the kinds of
 * pop-up, and the payout of a sale. PlayerData keeps the rows in AdsIAPProfile and the last pop-up
 * in lastOffer, so both enums reach the save, whereas SaleDetail has no Serializable mark and
 * stays in memory.
 */
namespace Quillmoor.Core;

[Serializable]
public struct StrPlayerProfile
{
    public long time;
    public PurchaseTypeProfile purchaseType;
}

/// <summary>
/// Unnumbered members count on from the last number given, so SPECIAL_OFFER_GEMS is 301. An
/// insertion inside a group shifts the numbers behind it, so a new member belongs at the group's
/// end.
/// </summary>
public enum PurchaseTypeProfile
{
    NONE = 0,
    Ad_WITCH_HOUSE = 1,
    Ad_PRODUCTION,
    Ad_MYSTERY_BOXES,
    Ad_MISSION_ACCEPTED,
    Ad_WHEELOFFORTUNE_BUYSPIN,
    Ad_FLASH_MULTIPLIER,
    Ad_TEST = 99,
    GOLD_1 = 101,
    GOLD_2,
    GOLD_3,
    GOLD_4,
    GOLD_5,
    GOLD_6,
    GEM_1 = 201,
    GEM_2,
    GEM_3,
    GEM_4,
    GEM_5,
    GEM_6,
    SPECIAL_OFFER_FARMPACK = 300,
    SPECIAL_OFFER_GEMS,
    SPECIAL_OFFER_MIX1,
    SPECIAL_OFFER_MIX2,
    SPECIAL_OFFER_MIX3,
    SPECIAL_OFFER_SURVIVALOFFER,
    SPECIAL_OFFER_WELCOME,
    SPECIAL_OFFER_SUPERFARMER,
    SPECIAL_OFFER_EPICFARMING,
    SPECIAL_OFFER_TREASUREHUNTER,
    SPECIAL_OFFER_SUPEREVIL,
    SPECIAL_OFFER_SPELL,
    SPECIAL_OFFER_NEIGHBOUR,
    SPECIAL_OFFER_DOGGYWELCOME,
    SPECIAL_OFFER_PIGGYBANK = 400,
}

public enum PopUpType
{
    NONE,
    FARMPACK_OFFER,
    DIAMONDS_OFFER,
    PIGGY_BANK,
    GLOBAL_EVENT,
    XP_COMPENSATION,
    WELCOME_PACK,
    SUPERFARMER_PACK,
    EPICFARMING_PACK,
    TREASUREHUNTER_PACK,
    SUPEREVIL_PACK,
    SPELL_PACK,
    NEIGHBOUR_PACK,
    DOGGIEWELCOME_PACK,
    FLASHMULTIPLIER,
    LIVE_OPS_ROADMAP_TOOL,
    LIVE_OPS_ROADMAP_FAIR,
    LIVE_OPS_HARVEST,
}

/// <summary>What a purchase will pay out. Not part of a save.</summary>
public sealed class SaleDetail
{
    public string BundleId = "";
    public List<StrRewardEarned> Rewards = [];
    public UI_IAP_Button.IAPType IAPType;
    public SaleType SaleType;
    public string SaleName = "";
}
