/*
 * Shows one achievement record and lets the player claim its tiers in order. The row holds the
 * saved record itself, so a claim is written straight into the player's data. UpdateAchievement
 * redraws everything from that record, both after a claim and when the list reports a new score.
 */
namespace Quillmoor.Shell;

/// <summary>One achievement: its medals, the way to its next tier, and the button that pays one tier for each press.</summary>
public sealed class UI_DisplayAchievement : Panel
{
    private static readonly string[] MedalIcons = ["medal-bronze", "medal-silver", "medal-gold"];

    private readonly Picture[] medals = [.. MedalIcons.Select(icon => new Picture(Icons.Get(icon), 72))];
    private readonly Label title = new Label(Theme.Number).OneLine().Left();
    private readonly Label description = new Label(Theme.Small).OneLine().Left();
    private readonly Label progressAmount = new Label(Theme.OutlinedSmall).OneLine();
    private readonly Amount xpAmount = new(Icons.Get("xp"));
    private readonly Amount diamondsAmount = new(Icons.Get("diamond"));
    private readonly ProgressBar progressBar;
    private readonly Button claimButton;

    public UI_DisplayAchievement(AchievementAggregated record) : base(Theme.Tile)
    {
        ach = record;
        progressBar = new ProgressBar(Theme.GreenBar, 600, 40) { progressAmount }.Aligned(Anchors.Left);
        this.Tall(166).Padded(24, 0).Stretched(Axes.X).Add(new Row(gap: 24)
        {
            new Row(gap: -8) { medals },
            new Column(gap: 4) { title, description, progressBar }.Wide(600),
            new Column(gap: 6) { xpAmount.Aligned(Anchors.Left), diamondsAmount.Aligned(Anchors.Left) }.Growing(),
            (claimButton = new Button(Theme.Confirm.Compact, "shell_Claim", ClaimReward).Wide(200)),
        }.Stretched(Axes.X));
        // Needs the record and the widgets in place, so it comes last.
        UpdateAchievement();
    }

    public AchievementAggregated ach { get; }

    /// <summary>
    /// The first test is needed because Tier stops at the last one: with all 3 of 3 claimed it is
    /// still 2, whose score is reached, and the button would go on paying.
    /// </summary>
    public bool CanBeClaimed => ach.achievementsClaimed < ach.totalScore.Length && ach.currentScore >= ach.totalScore[Tier];

    /// <summary>The tier being worked on; after the last, still the last.</summary>
    private int Tier => Math.Min(ach.achievementsClaimed, ach.totalScore.Length - 1);

    public static string TitleOf(AchievementAggregated record, int tiers) =>
        $"{LanguageManager.Text(record.name)} {new string('I', tiers)}";

    public void UpdateAchievement()
    {
        int target = ach.totalScore[Tier];
        // Counts claimed tiers, so two claimed give "II" and none gives no numeral.
        title.Text = TitleOf(ach, Math.Min(ach.achievementsClaimed, medals.Length));
        description.Text = LanguageManager.Text(ach.description, target);
        progressAmount.Text = $"{LanguageManager.Grouped(ach.currentScore)}/{LanguageManager.Grouped(target)}";
        // The cast keeps the fraction: 30 of 40 gives 0.75. A reached tier that waits to be
        // claimed can give more than 1.
        progressBar.Value = (float)ach.currentScore / target;
        (xpAmount.Value, diamondsAmount.Value) = (ach.xp[Tier], ach.diamonds[Tier]);
        claimButton.Interactable = CanBeClaimed;
        Skin = CanBeClaimed ? Theme.SelectedTile : Theme.Tile;
        foreach (var (tier, medal) in medals.Index())
        {
            // With 2 claimed, the medals at 0 and 1 are in colour and the one at 2 is grey.
            medal.Grey = tier >= ach.achievementsClaimed;
            medal.Alpha = medal.Grey ? 0.35f : 1;
        }
    }

    private void ClaimReward()
    {
        // Read before the count goes up, as Tier follows it: the first claim pays entry 0, and
        // afterwards Tier points to entry 1.
        var reward = new StrRewardEarned(xp: ach.xp[Tier], diamonds: ach.diamonds[Tier]);
        ach.achievementsClaimed++;
        // Redrawn before the reward is paid, so the button already answers for the next tier and
        // stays on only if that one is reached too.
        UpdateAchievement();
        AnalyticsService.TrackEvent(new EV_UnlockAchievement(ach.achievementType));
        RewardManager.Instance.EarnReward(reward, claimButton.ScreenCenter, SaleType.ACHIEVEMENT, "");
    }
}
