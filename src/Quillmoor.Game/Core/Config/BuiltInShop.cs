/*
 * Holds the store's built-in catalogue and derives from it what a currency pack pays, which
 * product is on sale for an IAPType and which products exist in all. ConfigManager turns to these
 * tables when a remote read gives null, and GetBundleTotal also does so for a single pack that the
 * remote table lacks. The results are built anew on each call, so changing one does not touch the
 * catalogue.
 */
using static Quillmoor.Rewards.UI_IAP_Button;

namespace Quillmoor.Core;

/// <summary>The store's catalogue for when the remote configuration holds none. The store knows the products by these ids.</summary>
internal static class BuiltInShop
{
    private const string Package = "com.corvane.quillmoor.";

    private static readonly (IAPType Type, int Amount)[] Packs =
    [
        (IAPType.GOLD_1, 3_000), (IAPType.GOLD_2, 11_500), (IAPType.GOLD_3, 27_500),
        (IAPType.GOLD_4, 57_000), (IAPType.GOLD_5, 115_500), (IAPType.GOLD_6, 395_500),
        (IAPType.GEM_1, 50), (IAPType.GEM_2, 130), (IAPType.GEM_3, 275),
        (IAPType.GEM_4, 570), (IAPType.GEM_5, 1_500), (IAPType.GEM_6, 4_000),
    ];

    /// <summary>An offer is registered at several prices; the first is the one on sale.</summary>
    private static readonly (IAPType Type, string[] Names)[] Offers =
    [
        (IAPType.SPECIALOFFER_WELCOME, ["welcome", "welcome_b", "welcome_c"]),
        (IAPType.SPECIALOFFER_DOGGIEWELCOME, ["doggie_welcome", "doggie_welcome_b"]),
        (IAPType.SPECIALOFFER_EPICFARMING, ["epic_farming"]),
        (IAPType.SPECIALOFFER_FARMPACK, ["farm_pack", "farm_pack_b"]),
        (IAPType.SPECIALOFFER_SUPERFARMER, ["super_farmer", "super_farmer_b", "super_farmer_c"]),
        (IAPType.SPECIALOFFER_NEIGHBOUR, ["neighbour", "neighbour_b", "neighbour_c"]),
        (IAPType.SPECIALOFFER_SUPEREVIL, ["super_evil", "super_evil_b", "super_evil_c"]),
        (IAPType.SPECIALOFFER_GEM, ["diamonds", "diamonds_b"]),
        (IAPType.SPECIALOFFER_SPELL, ["spell", "spell_b"]),
        (IAPType.SPECIALOFFER_TREASUREHUNTER, ["treasure_hunter", "treasure_hunter_b"]),
        (IAPType.SPECIALOFFER_PIGGYBANK, ["piggy_bank"]),
    ];

    /// <summary>
    /// No IAPType is paired with these names here, so they reach AllProducts but not Products.
    /// </summary>
    private static readonly string[] Others = ["mix_1", "mix_2", "mix_3", "roadmap_1", "roadmap_2", "harvest_feast", "winter_gift"];

    public static Dictionary<string, int> PackAmounts() => Packs.ToDictionary(pack => pack.Type.ToString(), pack => pack.Amount);

    /// <summary>
    /// GOLD_1 maps to Package + "gold_1" and SPECIALOFFER_WELCOME to Package + "welcome". A type
    /// may stand only once in Packs and Offers together, because ToDictionary throws on a duplicate
    /// key.
    /// </summary>
    public static Dictionary<string, string> Products() =>
        Catalogue.ToDictionary(entry => entry.Type.ToString(), entry => Package + entry.Names[0]);

    /// <summary>
    /// The 12 packs, 24 offer names and 7 others make 43 ids, against the 23 that Products maps.
    /// </summary>
    public static List<string> AllProducts() =>
        [.. Catalogue.SelectMany(entry => entry.Names).Concat(Others).Select(name => Package + name)];

    /// <summary>
    /// A pack's product name is its enum name in lower case, so renaming a GOLD or GEM member
    /// changes the id asked of the store.
    /// </summary>
    private static IEnumerable<(IAPType Type, string[] Names)> Catalogue =>
        Packs.Select(pack => (pack.Type, new[] { pack.Type.ToString().ToLowerInvariant() })).Concat(Offers);
}
