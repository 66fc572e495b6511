/*
 * Numbers what the store sells: nothing, coin packs, diamond packs, then offers.
 */
namespace Quillmoor.Rewards;

public sealed partial class UI_IAP_Button
{
    /// <summary>What the store sells. Saves hold these numbers, and the remote configuration these names.</summary>
    public enum IAPType
    {
        NONE = -1,
        /// <summary>
        /// Counting goes on from -1, so this is 0. IAPTypeExtensions needs the twelve packs
        /// unbroken and in this order.
        /// </summary>
        GOLD_1,
        GOLD_2,
        GOLD_3,
        GOLD_4,
        GOLD_5,
        GOLD_6,
        GEM_1,
        GEM_2,
        GEM_3,
        GEM_4,
        GEM_5,
        GEM_6,
        /// <summary>
        /// Offers start at 12; one inserted before the end would shift saved numbers.
        /// </summary>
        SPECIALOFFER_GEM,
        SPECIALOFFER_FARMPACK,
        SPECIALOFFER_MIX1,
        SPECIALOFFER_MIX2,
        SPECIALOFFER_MIX3,
        SPECIALOFFER_WELCOME,
        SPECIALOFFER_SUPERFARMER,
        SPECIALOFFER_EPICFARMING,
        SPECIALOFFER_TREASUREHUNTER,
        SPECIALOFFER_SUPEREVIL,
        SPECIALOFFER_SPELL,
        SPECIALOFFER_NEIGHBOUR,
        SPECIALOFFER_DOGGIEWELCOME,
        SPECIALOFFER_PIGGYBANK,
    }
}
