/*
 * Builds a PlayerData from three main branches of the stored profile, plus its achievements and
 * statistics. Grid, entities, inventory and achievements go as raw JSON through HelperGameControl,
 * while single values pass through the small readers at the end, which decide whether a gap is an
 * error or gets a default. Any failure leaves by exception, so a caller gets a whole save or none.
 */
using System.Globalization;
using System.Text.Json;

namespace Quillmoor.Boot;

/// <summary>Turns a profile of the older account layout into a save.</summary>
public static class OldProfile
{
    /// <exception cref="JsonException">A required value is missing, or something does not convert.</exception>
    public static PlayerData Read(CloudSnapshot profile, bool fixResInProd)
    {
        var (values, grid, stock) = (profile["PlayerData"], profile["PlayerGrid"], profile["PlayerINV"]);
        // Level, bonuses, coins, diamonds and experience must be readable, since a silent 0 would
        // cost the player progress. The offer and rating values fall back to 0 or NONE instead.
        return new PlayerData
        {
            Level = Required(values["Level"]),
            Bonus_Har = Required(stock["Bonus_Har"]),
            Bonus_Coll = Required(stock["Bonus_Coll"]),
            Bonus_Gath = Required(stock["Bonus_Gath"]),
            Bonus_Prod = Required(stock["Bonus_Prod"]),
            Bonus_Pets = Required(stock["Bonus_Pets"]),
            UniqueId = Text(values["UniqueId"]),
            DisplayName = Text(values["DisplayName"]),
            ChallengeId = Text(values["ChallengeId"]),
            Coins = Whole(values["Coins"]),
            Diamonds = Whole(values["Diamonds"]),
            Xp = Whole(values["Xp"]),
            GRID_ELE = HelperGameControl.JSONtoGRID_Custom(grid.Json, ignoreMarketItems: false, fixResInProd),
            GRID_ENT = HelperGameControl.JSONtoENT_Custom(grid["GRID_ENT"].Json),
            INV = HelperGameControl.JSONtoINV(stock.Json),
            achAggregate = AchievementManager.RecordsOf(HelperGameControl.JSONtoACHIEVEMENTS_Custom(profile["PlayerACH"].Json)),
            PlayerSTATS = profile["PlayerSTATS"].Read<PlayerSTATS>(),
            OfferDiamIndex = Number<int>(values["OfferDiamIndex"]) ?? 0,
            OfferDiamPurchased = Number<int>(values["OfferDiamPurchased"]) ?? 0,
            OfferCoinsIndex = Number<int>(values["OfferCoinsIndex"]) ?? 0,
            OfferCoinsPurchased = Number<int>(values["OfferCoinsPurchased"]) ?? 0,
            lastOfferDate = Number<long>(values["lastOfferDate"]) ?? 0,
            firstOffer = Number<long>(values["firstOffer"]) ?? 0,
            lastRateDate = Number<long>(values["lastRateDate"]) ?? 0,
            lastOffer = (PopUpType?)Number<int>(values["lastOffer"]) ?? PopUpType.NONE,
            lastRateType = Number<int>(values["lastRateType"]) ?? 0,
        };
    }

    /// <summary>Parsed from the raw JSON, so a number in quotes is none.</summary>
    private static T? Number<T>(CloudSnapshot value) where T : struct, INumber<T> =>
        T.TryParse(value.Json, NumberStyles.Any, CultureInfo.InvariantCulture, out var number) ? number : null;

    /// <summary>
    /// Number gives null for a missing, quoted, fractional or too large value, and each of these
    /// throws here: 7 passes, while "7" in quotes and 7.5 do not.
    /// </summary>
    private static int Required(CloudSnapshot value) => Number<int>(value) ?? throw Unreadable(value);

    /// <summary>
    /// Goes by the snapshot's own Integer and not by Number, and gives a long.
    /// </summary>
    private static long Whole(CloudSnapshot value) => value.Integer ?? throw Unreadable(value);

    /// <summary>
    /// A missing text becomes empty, but a value that exists and is not text throws.
    /// </summary>
    private static string Text(CloudSnapshot value) => value.Exists ? value.Text ?? throw Unreadable(value) : "";

    /// <summary>
    /// Only builds the exception, so that callers can throw it inside an expression.
    /// </summary>
    private static JsonException Unreadable(CloudSnapshot value) => new($"Cannot read {value}.");
}
