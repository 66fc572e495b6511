namespace Quillmoor.Shell;

/// <summary>How far the player has come, and what the next level will bring.</summary>
public sealed class LevelPreview : Screen
{
    private readonly LevelMeter meter = new LevelMeter(barWidth: 700).ClickThrough();
    private readonly Label rewardsTitle = new(Theme.Heading);
    private readonly UnlockShelf panelContent = new();

    public void Show(LevelProgress progress)
    {
        int next = progress.Level + 1;
        bool isAtTop = progress.Level >= Data_Manager.instance.LevelProgression_Data.LevelsProgresion.Length;
        meter.Show(progress);
        rewardsTitle.Text = isAtTop ? LanguageManager.Text("lvlProg_ReachNextMaxLevel") : LanguageManager.Text("lvlProg_ReachNext", next);
        panelContent.Clear();
        panelContent.Stock(LevelUnlocks.Of(next).Select(unlock => new UI_Resource_Info(unlock)));
        Show();
    }

    protected override Widget Build() => new Dialog("lvlProg_Title", Hide, width: 1240) { meter, rewardsTitle, panelContent };
}
