/*
 * Ties each special offer's purchase type to its pop-up, its purchase count and its picture. Offer
 * finds the bundle and the showing's date by Type, and the number of purchases by
 * PurchaseTypeProfile. UI_OfferPopup.For chooses the pop-up's class by PopUpType, and a kind
 * without a case of its own there gets UI_SpecialOfferGenericPack. The list is built once and
 * shared, and holds nothing about the player.
 */
using static Quillmoor.Rewards.UI_IAP_Button;

namespace Quillmoor.Rewards;

/// <summary>What is fixed about a special offer. Its days and its contents come from the remote configuration.</summary>
/// <param name="Name">Part of its text keys and of its name in analytics.</param>
public sealed record OfferKind(IAPType Type, PopUpType PopUpType, PurchaseTypeProfile PurchaseTypeProfile, string Name, Func<Sprite> Draw)
{
    /// <summary>In the order of the start-up queue.</summary>
    public static IReadOnlyList<OfferKind> All { get; } =
    [
        new(IAPType.SPECIALOFFER_PIGGYBANK, PopUpType.PIGGY_BANK, PurchaseTypeProfile.SPECIAL_OFFER_PIGGYBANK, "piggy_bank", () => Icons.Get("piggy-bank")),
        new(IAPType.SPECIALOFFER_WELCOME, PopUpType.WELCOME_PACK, PurchaseTypeProfile.SPECIAL_OFFER_WELCOME, "welcome", () => Models.Picture("Chicken.Golden")),
        new(IAPType.SPECIALOFFER_FARMPACK, PopUpType.FARMPACK_OFFER, PurchaseTypeProfile.SPECIAL_OFFER_FARMPACK, "farm", () => Models.Picture("Barn")),
        new(IAPType.SPECIALOFFER_DOGGIEWELCOME, PopUpType.DOGGIEWELCOME_PACK, PurchaseTypeProfile.SPECIAL_OFFER_DOGGYWELCOME, "doggie", () => Models.Picture("GermanShepherd_1")),
        new(IAPType.SPECIALOFFER_SUPEREVIL, PopUpType.SUPEREVIL_PACK, PurchaseTypeProfile.SPECIAL_OFFER_SUPEREVIL, "super_evil", () => Models.Picture("VINCENT")),
        new(IAPType.SPECIALOFFER_SPELL, PopUpType.SPELL_PACK, PurchaseTypeProfile.SPECIAL_OFFER_SPELL, "spell", () => Models.Picture("SIBILA")),
        new(IAPType.SPECIALOFFER_NEIGHBOUR, PopUpType.NEIGHBOUR_PACK, PurchaseTypeProfile.SPECIAL_OFFER_NEIGHBOUR, "neighbour", () => Models.Picture("MIKE")),
        new(IAPType.SPECIALOFFER_EPICFARMING, PopUpType.EPICFARMING_PACK, PurchaseTypeProfile.SPECIAL_OFFER_EPICFARMING, "epic_farming", () => Models.Picture("Truck")),
        new(IAPType.SPECIALOFFER_SUPERFARMER, PopUpType.SUPERFARMER_PACK, PurchaseTypeProfile.SPECIAL_OFFER_SUPERFARMER, "super_farmer", () => Models.Picture("HENRY")),
        new(IAPType.SPECIALOFFER_TREASUREHUNTER, PopUpType.TREASUREHUNTER_PACK, PurchaseTypeProfile.SPECIAL_OFFER_TREASUREHUNTER, "treasure", () => Models.Picture("MysteryBox.Huge")),
        new(IAPType.SPECIALOFFER_GEM, PopUpType.DIAMONDS_OFFER, PurchaseTypeProfile.SPECIAL_OFFER_GEMS, "diamonds", () => Icons.Get("diamonds-5")),
    ];

    /// <summary>
    /// Draw runs at each read, so building the list fetches no pictures.
    /// </summary>
    public Sprite Picture => Draw();
    /// <summary>
    /// The name "welcome" gives the title key offer_welcome, the pitch key offer_welcome_Pitch and
    /// the sale name iap_offer_welcome. Changing a name therefore changes all three, and the texts
    /// have to follow.
    /// </summary>
    public string TitleKey => $"offer_{Name}";
    public string PitchKey => $"offer_{Name}_Pitch";
    public string analyticsSaleName => $"iap_offer_{Name}";

    /// <summary>
    /// Null when the type is not in the list, as for a purchase that is no special offer.
    /// </summary>
    public static OfferKind? Of(IAPType type) => All.FirstOrDefault(kind => kind.Type == type);
}
