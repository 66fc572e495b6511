/*
 * Copies rows of levels, achievements, boosters, ticket packs and mystery boxes into their
 * records, without keeping state or working out prices. Box is the one method that relies on
 * another, calling Prize for each entry of its "prizes".
 */
namespace Quillmoor.Core;

/// <summary>Reads levels.yaml and rewards.yaml.</summary>
internal static class RewardsReader
{
    public static LevelProgresion Level(DataEntry row) =>
        new(row.Name.Int, row["xp"].Int, new LevelRewards(row["coins"].Int, row["diamonds"].Int));

    public static SO_Achievements Achievement(DataEntry row) => new()
    {
        Type = row.Name.As<AchievementType>(),
        TotalScore = row["scores"].Ints,
        Xp = row["xp"].Ints,
        Diamonds = row["diamonds"].Ints,
    };

    public static SO_BoosterData Booster(DataEntry row) => new()
    {
        Booster = row.Name.As<Booster>(),
        Duration = row["minutes"].Ints,
        Ratio = [.. row["ratios"].Items.Select(ratio => ratio.Float)],
    };

    public static TicketPack TicketPack(DataEntry row) => new(row["tickets"].Int, row["diamonds"].Int);

    public static SO_MysteryBox.StrBoxData Box(DataEntry row) =>
        new(row.Name.As<MystBoxType>(), row["share"].Int, row["diamonds"].Int, [.. row["prizes"].Items.Select(Prize)]);

    private static SO_MysteryBox.StrRewardBoxData Prize(DataEntry row)
    {
        // The column that is present decides what the prize is. A row with "coins" of 50 gives
        // Amount 50, IsCoin and no good; a row with neither currency must have both "good" and
        // "amount".
        var (coins, diamonds) = (row.Find("coins"), row.Find("diamonds"));
        var currency = coins ?? diamonds;
        return new(
            Amount: (currency ?? row["amount"]).Int,
            Prob: row["weight"].Int,
            Def: currency is null ? row["good"].As<Resource>() : Resource.None,
            IsCoin: coins is not null,
            IsDiamond: diamonds is not null);
    }
}
