/*
 * Build creates the fixed widgets, and ShowInterface fills them for one building each time it is
 * called. The caller supplies level and minutes; the screen works out progress and price from them
 * and changes no record. A press on the buy button hands the shown price back to the building,
 * which on success calls ShowInterface again with the new level. ShowInterface uses the dialog
 * before it calls Show, so Build must have run by then.
 */
namespace Quillmoor.Production;

/// <summary>A building's mastery: the stars and what each gives, the hours towards the next, and the offer to buy it.</summary>
public sealed class UI_ProductionBuildingExp : Screen
{
    /// <summary>
    /// Thresholds are in hours and experience in minutes, so the two meet only after this
    /// conversion.
    /// </summary>
    private const int MinutesPerHour = 60;

    /// <summary>From this many missing minutes on, each of them comes cheaper.</summary>
    private const int BulkMinutes = 120_000;

    private readonly Picture imgBuildingSprite = new(size: 320);
    private readonly Label txtExpLabel = new Label(Theme.Body).Sized(940, 96);
    private readonly Row rewards = new(gap: 16);
    private readonly ProgressBar imgBarProgress = new(Theme.GoldBar, 620, 60);
    private readonly Label hours = new(Theme.Outlined);
    private readonly Amount price = new(Icons.Get("diamond"), style: Theme.Diamond.Text);
    /// <summary>
    /// This and the button below are assigned in Build, not in the constructor.
    /// </summary>
    private Dialog dialog = null!;
    private Button goButtonInstantLevel = null!;
    private Action<int>? instantLevelCallback;
    /// <summary>
    /// Written together with the visible price, so the amount charged is the amount last shown.
    /// </summary>
    private int diamondsCost;

    /// <summary>Diamonds for the minutes that are missing to the star after <paramref name="level"/>.</summary>
    public static int GetValueMasteryDiamCostMultiple(int level, int minutes) =>
        (int)(Data_Manager.instance.Static_Data.DiamCostPerMinute * minutes / (minutes < BulkMinutes ? 5 * level + 25 : 40 * level + 40));

    /// <summary>
    /// The level runs from 0 to the number of thresholds. With levelUpMessage it must be at least
    /// 1, because the new star's tile is looked up at level - 1.
    /// </summary>
    public void ShowInterface(
        SO_GridEle_ProductionBuildingData data, int level, int expMinutes, Action<int> instantLevelCallback, bool levelUpMessage)
    {
        this.instantLevelCallback = instantLevelCallback;
        dialog.Title.Text = LanguageManager.Text("prodBuildExp_Tittle", LanguageManager.Text(data.Tittle));
        imgBuildingSprite.Sprite = data.sprMenuSprite;
        rewards.Clear();
        // Masteries beyond the number of thresholds are left out, as no star could earn them. At
        // level 2 the tiles 0 and 1 are drawn as earned.
        rewards.Add(data.Masteries.Take(data.Hours_Xp.Length).Select((mastery, i) => Reward(mastery, earned: i < level)));
        goButtonInstantLevel.Active = hours.Active = level < data.Hours_Xp.Length;
        // At the top level there is no thresholds[level] to read, so progress and price are worked
        // out only below it.
        if (level < data.Hours_Xp.Length)
        {
            txtExpLabel.Key = levelUpMessage ? "prodBuildExp_NewLevelOfMast" : "prodBuildExp_expLabel";
            ShowProgress(data.Hours_Xp, level, expMinutes);
        }
        else
        {
            ShowMaxLevel();
        }
        Show();
        if (levelUpMessage)
        {
            AudioManager.Play(AudioManager.instance.constructFinishFx);
            // The tiles were rebuilt above, so the index finds the star just earned.
            rewards.Children[level - 1].PopIn(seconds: 0.6f);
        }
    }

    public void HideInterface() => Hide();

    protected override Widget Build()
    {
        imgBarProgress.Add(hours);
        goButtonInstantLevel = new Button(Theme.Diamond, BuyExpLevelWithDiamondsPushed) { price }.Named("BuyStar");
        return dialog = new Dialog(null, HideInterface)
        {
            new Row(gap: 24) { imgBuildingSprite, rewards },
            txtExpLabel,
            new Row(gap: 24) { new Picture(Icons.Get("clock"), 72), imgBarProgress, goButtonInstantLevel },
        };
    }

    private static Panel Reward(StrMastery mastery, bool earned)
    {
        var icon = mastery.mastType switch
        {
            MasteryType.XPBonus => "xp",
            MasteryType.BonusItemBonus => "gift",
            MasteryType.TimeBonus => "bolt-fast",
            _ => null,
        };
        // An unlisted type is logged but still gets a tile, without icon or text, so that the
        // tiles keep matching the star numbers.
        if (icon == null)
        {
            Journal.Error("error on MasteryType");
        }
        return new Panel(earned ? Theme.SelectedTile : Theme.Well)
        {
            new Column(gap: 6)
            {
                new Picture(MasteryStars.Star(earned), 84),
                new Picture(icon == null ? null : Icons.Get(icon), 96) { Grey = !earned },
                new Label(Theme.Small) { Key = icon == null ? null : $"prodBuildExp_{mastery.mastType}" }.Tall(72),
            },
        }.Sized(220, 300).Padded(12);
    }

    /// <summary>The button then offers the next star: the second press of a quick double click was aimed at this one, and buys nothing.</summary>
    private void BuyExpLevelWithDiamondsPushed() => GameControl.control.CheckDoubleTap(goButtonInstantLevel, () =>
    {
        Input.ClickChangesWhatWasClicked();
        // The building answers within this call: it shows this screen again with the next price,
        // or hides it and opens the diamonds panel when the player can't pay.
        instantLevelCallback?.Invoke(diamondsCost);
    });

    /// <summary>
    /// Fills the bar and leaves the old price alone, since the button is hidden at this level.
    /// </summary>
    private void ShowMaxLevel() => (txtExpLabel.Key, imgBarProgress.Value) = ("prodBuildExp_masteryComplete", 1);

    /// <summary>
    /// Progress is measured from the previous star, not from zero. With thresholds of 10 and 30
    /// hours, level 1 and 900 minutes, the step is 20 hours and 300 minutes of it are earned. The
    /// bar then stands at 0.25, the text reads 5 / 20, and the price is for the 900 missing
    /// minutes, with a divisor of 5 * 1 + 25 = 30.
    /// </summary>
    private void ShowProgress(int[] thresholds, int level, int expMinutes)
    {
        var from = level == 0 ? 0 : thresholds[level - 1];
        var (stepHours, earnedMinutes) = (thresholds[level] - from, expMinutes - from * MinutesPerHour);
        price.Value = diamondsCost = GetValueMasteryDiamCostMultiple(level, stepHours * MinutesPerHour - earnedMinutes);
        imgBarProgress.Value = (float)earnedMinutes / (stepHours * MinutesPerHour);
        // Whole hours only: 119 earned minutes show as 1.
        hours.Text = $"{LanguageManager.Grouped(earnedMinutes / MinutesPerHour)} / {LanguageManager.Grouped(stepHours)}{LanguageManager.Text("time_H").TrimEnd()}";
    }
}
