namespace Quillmoor.Shell;

/// <summary>How far the player has come, and what the next level will bring.</summary>
public sealed class LevelPreview : Screen
{
    private readonly LevelMeter meter = new LevelMeter(barWidth: 700).ClickThrough();
    private readonly Label rewardsTitle = new(Theme.Heading);
    private readonly UnlockShelf panelContent = new();
    private Func<LevelProgress> follow = () => default;

    /// <param name="progress">Read each frame while the panel is open, so that experience still flying in shows when it lands.</param>
    public void Show(Func<LevelProgress> progress)
    {
        follow = progress;
        Show(progress());
    }

    private void Show(LevelProgress progress)
    {
        int next = progress.Level + 1;
        bool isAtTop = progress.Level >= Data_Manager.instance.LevelProgression_Data.LevelsProgresion.Length;
        meter.Show(progress);
        rewardsTitle.Text = isAtTop ? LanguageManager.Text("lvlProg_ReachNextMaxLevel") : LanguageManager.Text("lvlProg_ReachNext", next);
        panelContent.Clear();
        panelContent.Stock(LevelUnlocks.Of(next).Select(unlock => new UI_Resource_Info(unlock)));
        Show();
    }

    /// <summary>Within the level only the bar and its figure change; a new level brings its own screen.</summary>
    protected override void OnLateUpdate()
    {
        var now = follow();
        if (now != meter.Progress && now.Level == meter.Progress.Level)
        {
            meter.Show(now);
        }
    }

    protected override Widget Build() => new Dialog("lvlProg_Title", Hide, width: 1240) { meter, rewardsTitle, panelContent };
}
