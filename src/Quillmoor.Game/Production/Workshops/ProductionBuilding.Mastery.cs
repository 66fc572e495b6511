/*
 * Mastery is kept twice in the record: Exp counts minutes, and ExpLvl holds the level that the
 * bonuses go by. The thresholds in Hours_Xp are in hours, so each comparison multiplies them by
 * 60. Picked-up goods and diamonds both raise the two values and then open the mastery screen
 * through ShowMastery, which hands the screen the callback for buying the next star.
 */
namespace Quillmoor.Production;

// Every good that is picked up adds its minutes to the building's mastery, which earns stars.
public abstract partial class ProductionBuilding
{
    private const int MinutesPerHour = 60;

    /// <summary>The stars that the minutes so far have earned.</summary>
    public int GetExpLevel() => Data.Hours_Xp.Count(hours => Record.Exp >= hours * MinutesPerHour);

    /// <summary>
    /// Adds the ratios of the first ExpLvl masteries that have this type. With ExpLvl 2 and time
    /// bonuses in first and third place, only the first counts. The clamp keeps the slice valid
    /// when the record's level exceeds the masteries listed.
    /// </summary>
    public float GetMasteryOf(MasteryType type)
    {
        var sum = 0f;
        foreach (var mastery in Data.Masteries.AsSpan(0, Math.Clamp(Record.ExpLvl, 0, Data.Masteries.Length)))
        {
            sum += mastery.mastType == type ? mastery.ratio : 0;
        }
        return sum;
    }

    public void ShowProgresUI()
    {
        UI_Manager.instance.Hide();
        ShowMastery(GetExpLevel(), levelUpMessage: false);
    }

    /// <summary>
    /// The price comes from the screen that showed it and is not worked out again here. Payment
    /// comes first, so a refusal leaves level and minutes as they were.
    /// </summary>
    public void InstantExperienceLevelCallback(int diamonds)
    {
        if (!ExpenseManager.Instance.TrySpendDiamonds(diamonds, Position, ExpenseType.INSTANT_BUILDING))
        {
            UI_Manager.instance.Hide();
            UI_Manager.instance.ShowDiamondsPanel();
            return;
        }
        // The stored level and the level by minutes can differ, so the higher one counts as
        // already held.
        var next = Math.Max(Record.ExpLvl, GetExpLevel()) + 1;
        BuyProdBuildingExpLevelWithDiamondsCallback(Math.Min(next, Data.Hours_Xp.Length));
    }

    /// <summary>The milliseconds that mastery adds to work between two game times; never positive.</summary>
    private long GetOffsetMasteryProduction(long start, long end) => -Countdown.TimeSaved(end - start, GetMasteryOf(MasteryType.TimeBonus));

    /// <summary>
    /// Levels count from 1 here, so 0 would index before the array. Minutes move exactly to the
    /// threshold: one of 10 hours sets Exp to 600.
    /// </summary>
    private void BuyProdBuildingExpLevelWithDiamondsCallback(int level)
    {
        (Record.ExpLvl, Record.Exp) = (level, Data.Hours_Xp[level - 1] * MinutesPerHour);
        AutoSaveManager.ChangesMade = true;
        ShowMastery(level, levelUpMessage: true);
    }

    private void CheckForExpLevelUp(int minutes)
    {
        var before = GetExpLevel();
        // With every star earned, minutes are no longer counted. This also covers an empty
        // threshold list, on which the [^1] below would throw.
        if (before >= Data.Hours_Xp.Length)
        {
            return;
        }
        Record.Exp = Math.Min(Record.Exp + minutes, Data.Hours_Xp[^1] * MinutesPerHour);
        var level = GetExpLevel();
        // A level that the record already holds is not announced again. Minutes that pass two
        // thresholds at once give one message, for the higher.
        if (level > before && Record.ExpLvl < level)
        {
            Hide();
            Record.ExpLvl = level;
            ShowMastery(level, levelUpMessage: true);
        }
    }

    private void ShowMastery(int level, bool levelUpMessage) =>
        UI_Manager.instance.uI_ProductionBuildingExp.ShowInterface(Data, level, Record.Exp, InstantExperienceLevelCallback, levelUpMessage);
}
