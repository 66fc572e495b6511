/*
 * Gives each special offer by its IAPType or by a getter of its own. Each getter passes its key
 * and built-in terms to Offer, which returns the remote offer if there is one and otherwise builds
 * the offer from those terms. When supplies the shared conditions and Each the goods, so a getter
 * states only what is particular to it. A new offer needs a key, a place in OfferKeys, a getter
 * and a case in GetSpecialOffer.
 */
using static Quillmoor.Rewards.UI_IAP_Button;

namespace Quillmoor.Core;

// The special offers, each with the form it takes when the cloud holds none.
public static partial class ConfigManager
{
    public const string SPECIAL_OFFER_WELCOME = "special_offer_welcome";
    public const string SPECIAL_OFFER_DOGGIE_WELCOME = "special_offer_doggie_welcome";
    public const string SPECIAL_OFFER_EPIC_FARM = "special_offer_epic_farm";
    public const string SPECIAL_OFFER_FARM_PACK = "special_offer_farm_pack";
    public const string SPECIAL_OFFER_NEIGHBOUR = "special_offer_neighbour_pack";
    public const string SPECIAL_OFFER_SUPER_FARMER = "special_offer_super_farmer";
    public const string SPECIAL_OFFER_SUPER_EVIL = "special_offer_super_evil";
    public const string SPECIAL_OFFER_EPIC_DIAMONDS = "special_offer_diamonds";
    public const string SPECIAL_OFFER_EPIC_SPELL = "special_offer_spell";
    public const string SPECIAL_OFFER_EPIC_TREASURE_HUNTER = "special_offer_treasure_hunter";
    public const string SPECIAL_OFFER_PIGGY_BANK = "special_offer_piggy_bank";

    /// <summary>
    /// Applies to the built-in forms only; a remote offer brings its own conditions.
    /// </summary>
    private const int OffersMinLevel = 4;
    /// <summary>
    /// Passed as repeatDays for an offer that is not to come back; it ends up in ReapearDays.
    /// </summary>
    private const int Never = -1;

    /// <summary>
    /// Defaults seeds an empty SpecialOffer under each of these keys. The seed's type tells
    /// ConfigFirebase what to parse the remote text into when it goes through the table after
    /// loading.
    /// </summary>
    private static string[] OfferKeys =>
    [
        SPECIAL_OFFER_WELCOME, SPECIAL_OFFER_DOGGIE_WELCOME, SPECIAL_OFFER_EPIC_FARM, SPECIAL_OFFER_FARM_PACK, SPECIAL_OFFER_NEIGHBOUR,
        SPECIAL_OFFER_SUPER_FARMER, SPECIAL_OFFER_SUPER_EVIL, SPECIAL_OFFER_EPIC_DIAMONDS, SPECIAL_OFFER_EPIC_SPELL,
        SPECIAL_OFFER_EPIC_TREASURE_HUNTER, SPECIAL_OFFER_PIGGY_BANK,
    ];

    /// <summary>
    /// A property, so each use gets a new array and no caller can alter the goods of another offer.
    /// </summary>
    private static Resource[] BuildingSupplies =>
        [Resource.Bolt, Resource.DuctTape, Resource.Plank, Resource.Nail, Resource.Screw, Resource.WoodPanel];

    /// <summary>Null for the currency packs and the mixed packs.</summary>
    public static SpecialOffer? GetSpecialOffer(IAPType type) => type switch
    {
        IAPType.SPECIALOFFER_GEM => GetSpecialOfferDiamonds(),
        IAPType.SPECIALOFFER_FARMPACK => GetSpecialOfferFarmPack(),
        IAPType.SPECIALOFFER_WELCOME => GetSpecialOfferWelcome(),
        IAPType.SPECIALOFFER_SUPERFARMER => GetSpecialOfferSuperFarmer(),
        IAPType.SPECIALOFFER_EPICFARMING => GetSpecialOfferEpicFarm(),
        IAPType.SPECIALOFFER_TREASUREHUNTER => GetSpecialOfferTreasureHunter(),
        IAPType.SPECIALOFFER_SUPEREVIL => GetSpecialOfferSuperEvil(),
        IAPType.SPECIALOFFER_SPELL => GetSpecialOfferSpell(),
        IAPType.SPECIALOFFER_NEIGHBOUR => GetSpecialOfferNeighbour(),
        IAPType.SPECIALOFFER_DOGGIEWELCOME => GetSpecialOfferDoggieWelcome(),
        IAPType.SPECIALOFFER_PIGGYBANK => GetSpecialOfferPiggyBank(),
        _ => null,
    };

    /// <summary>
    /// Without a remote offer this is open from level 4 and day 0 for 48 hours and does not return.
    /// It pays 3000 coins, 100 diamonds and 3 each of bolts, duct tape and planks.
    /// </summary>
    public static SpecialOffer GetSpecialOfferWelcome() => Offer(SPECIAL_OFFER_WELCOME, When(firstDay: 0, repeatDays: Never, hours: 48),
        discount: 90, coins: 3000, diamonds: 100, Each(3, Resource.Bolt, Resource.DuctTape, Resource.Plank));

    /// <summary>
    /// Leaves hours at the default of 24 and passes no goods, so Items becomes an empty list.
    /// </summary>
    public static SpecialOffer GetSpecialOfferDoggieWelcome() => Offer(SPECIAL_OFFER_DOGGIE_WELCOME, When(firstDay: 2, repeatDays: Never),
        discount: 60, coins: 4000, diamonds: 200);

    /// <summary>
    /// Built in but switched off: the cloud has to send a whole offer, with its own conditions, to
    /// bring it on. The other getters that set Enabled to false work the same way.
    /// </summary>
    public static SpecialOffer GetSpecialOfferEpicFarm() => Offer(SPECIAL_OFFER_EPIC_FARM, When(firstDay: 4) with { Enabled = false },
        discount: 80, coins: 1000, diamonds: 400);

    public static SpecialOffer GetSpecialOfferFarmPack() => Offer(SPECIAL_OFFER_FARM_PACK, When(firstDay: 1, repeatDays: Never),
        discount: 80, coins: 1500, diamonds: 100, Each(3, BuildingSupplies));

    /// <summary>
    /// Passes no repeatDays, so it takes the default of 3, unlike the farm pack with the same
    /// coins, diamonds and goods.
    /// </summary>
    public static SpecialOffer GetSpecialOfferNeighbour() => Offer(SPECIAL_OFFER_NEIGHBOUR, When(firstDay: 5),
        discount: 87, coins: 1500, diamonds: 100, Each(3, BuildingSupplies));

    public static SpecialOffer GetSpecialOfferSuperFarmer() => Offer(SPECIAL_OFFER_SUPER_FARMER, When(firstDay: 3) with { Enabled = false },
        discount: 90, coins: 1500, diamonds: 100, Each(5, BuildingSupplies));

    /// <summary>
    /// Five kinds of tool at 2 each, so 10 pieces in all.
    /// </summary>
    public static SpecialOffer GetSpecialOfferSuperEvil() => Offer(SPECIAL_OFFER_SUPER_EVIL, When(firstDay: 3),
        discount: 90, coins: 3500, diamonds: 150, Each(2, Resource.Shovel, Resource.Saw, Resource.Dynamite, Resource.Axe, Resource.TNT));

    /// <summary>
    /// Overrides all three timing values: from day 2, for 10 hours, with no return.
    /// </summary>
    public static SpecialOffer GetSpecialOfferDiamonds() => Offer(SPECIAL_OFFER_EPIC_DIAMONDS,
        When(firstDay: 2, repeatDays: Never, hours: 10) with { Enabled = false }, discount: 50, coins: 0, diamonds: 250);

    public static SpecialOffer GetSpecialOfferSpell() => Offer(SPECIAL_OFFER_EPIC_SPELL, When(firstDay: 4),
        discount: 75, coins: 0, diamonds: 250);

    public static SpecialOffer GetSpecialOfferTreasureHunter() => Offer(SPECIAL_OFFER_EPIC_TREASURE_HUNTER,
        When(firstDay: 5) with { Enabled = false }, discount: 60, coins: 0, diamonds: 300);

    /// <summary>It has no end, and pays whatever was saved up.</summary>
    public static SpecialOffer GetSpecialOfferPiggyBank() => Offer(SPECIAL_OFFER_PIGGY_BANK,
        When(firstDay: 1, repeatDays: 0, hours: -1) with { HideOnSale = false }, discount: 0, coins: 0, diamonds: -1);

    /// <summary>
    /// The remote offer replaces the built-in one whole; fields are not merged, so one that the
    /// remote text leaves out does not take its value from the arguments here. The fallback is a
    /// new object on each call, and it also serves before Init, when each key reads as null.
    /// </summary>
    private static SpecialOffer Offer(
        string key, OfferConditions conditions, int discount, int coins, int diamonds, List<SaleItems>? items = null) =>
        Read<SpecialOffer>(key) ?? new()
        {
            Conditions = conditions,
            DiscountPercent = discount,
            CoinsReward = coins,
            DiamondsReward = diamonds,
            Items = items ?? [],
        };

    /// <summary>
    /// The usual terms: enabled, from level 4, for 24 hours, with 3 in ReapearDays. Callers change
    /// single fields of the result using "with", which works on a copy.
    /// </summary>
    private static OfferConditions When(int firstDay, int repeatDays = 3, int hours = 24) => new()
    {
        Enabled = true,
        MinLevel = OffersMinLevel,
        MinDays = firstDay,
        ReapearDays = repeatDays,
        DurationHours = hours,
        MaxOffers = -1,
        HideOnSale = true,
    };

    /// <summary>
    /// One entry for each good, in the order given: Each(3, BuildingSupplies) makes six entries of
    /// 3. The good is stored by its enum name, so renaming a Resource member changes the text in
    /// Type.
    /// </summary>
    private static List<SaleItems> Each(int amount, params Resource[] goods) =>
        [.. goods.Select(good => new SaleItems { Type = good.ToString(), Ammount = amount })];
}
