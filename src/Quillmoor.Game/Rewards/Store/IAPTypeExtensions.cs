/*
 * Works out what kind and size of pack a type is, and its picture and names, mostly from its
 * number in the enum.
 */
using static Quillmoor.Rewards.UI_IAP_Button;

namespace Quillmoor.Rewards;

public static class IAPTypeExtensions
{
    /// <summary>
    /// GOLD_1 to GOLD_6 are 0 to 5 and GEM_1 to GEM_6 are 6 to 11, so GEM_3, which is 8, has size 8
    /// % 6 + 1 = 3.
    /// </summary>
    public const int PacksPerCurrency = 6;

    extension(IAPType type)
    {
        public bool IsCoinPack => type is >= IAPType.GOLD_1 and <= IAPType.GOLD_6;

        public bool IsCurrencyPack => type is >= IAPType.GOLD_1 and <= IAPType.GEM_6;

        /// <summary>1 for the smallest pack of coins or diamonds.</summary>
        public int PackSize => (int)type % PacksPerCurrency + 1;

        public Sprite PackPicture => Icons.Get($"{(type.IsCoinPack ? "coins" : "diamonds")}-{type.PackSize}");

        public string PackNameKey => $"shop_{type}";

        public PopUpType GetPopUpType() => OfferKind.Of(type)?.PopUpType ?? PopUpType.NONE;

        public string GetAnalyticsSaleName() =>
            !type.IsCurrencyPack ? "" : type.IsCoinPack ? $"iap_coins_pack_0{type.PackSize}" : $"iap_diamonds_pack_0{type.PackSize}";
    }
}
