using Velkaro.Services.Review;

namespace Quillmoor.Shell;

/// <summary>The level-up screen, which pays the level's rewards when it is closed, and the preview of the next level.</summary>
public sealed class UI_LevelProgression : Widget
{
    private const float MusicFadeSeconds = 5;

    private readonly LevelUpScreen levelUpGo;
    private readonly LevelPreview panelLevelProgress;

    // A level that is reached while the screen is open joins it, and one close serves them all.
    private readonly List<int> levelsShown = [];
    private readonly List<UI_Resource_Info> unpaid = [];

    public UI_LevelProgression()
    {
        this.Covering();
        panelLevelProgress = Add(new LevelPreview());
        levelUpGo = Add(new LevelUpScreen(CloseLevelUpPanel));
    }

    public bool IsShowingLevelUp => levelUpGo.Active;

    /// <param name="progress">What the head-up display shows, which the panel follows while it is open.</param>
    public void ShowLevelProgressionPanel(Func<LevelProgress> progress) => panelLevelProgress.Show(progress);

    /// <summary>Pays what the open screen still owes, and names the levels on it.</summary>
    public List<int> PayRewards()
    {
        foreach (var tile in unpaid)
        {
            var reward = tile.Unlock.Reward!.Value;
            GameControl.control.playerData.OwedRewards.Remove(reward);
            RewardManager.Instance.EarnReward(reward, tile.ScreenCenter, SaleType.LEVEL_UP, "");
        }
        unpaid.Clear();
        return [.. levelsShown];
    }

    public void CloseLevelUpPanel()
    {
        var levels = PayRewards();
        levelsShown.Clear();
        levelUpGo.Hide();
        Preferences.Set(PreferenceKeys.LevelCardOwed, 0);
        // A screen shown again for a level that was settled before a close has had its checks and its story.
        if (levels.Count > 0)
        {
            ReviewService.Reviewer.ShowRateUs(() => MainSceneLogic.instance?.CheckLevels(levels));
        }
    }

    /// <summary>
    /// A level reached as the game closed or the farm was left, its experience still on its way, was paid and saved then, its screen
    /// gone before the player could read it: the farm shows that screen once more, with what the level brought and nothing to pay.
    /// </summary>
    public void ShowOwedScreen()
    {
        int level = GameControl.control.playerData.Level;
        if (Preferences.GetInt(PreferenceKeys.LevelCardOwed) != level || IsShowingLevelUp)
        {
            return;
        }
        panelLevelProgress.Hide();
        BringToFront();
        levelUpGo.Show(level, LevelUnlocks.Of(level).ConvertAll(unlock => new UI_Resource_Info(unlock)));
        AudioManager.instance.PlayLevelUpSound();
    }

    protected override void OnEnabled() => GameControl.OnLevelUp += ShowNewRewards;

    protected override void OnDisabled() => GameControl.OnLevelUp -= ShowNewRewards;

    private void ShowNewRewards()
    {
        int level = MainSceneLogic.instance?.AnnouncedLevel ?? GameControl.control.playerData.Level;
        var unlocks = LevelUnlocks.Of(level);
        var tiles = unlocks.ConvertAll(unlock => new UI_Resource_Info(unlock));
        levelsShown.Add(level);
        unpaid.AddRange(tiles.Where(tile => tile.Unlock.Reward != null));

        panelLevelProgress.Hide();
        BringToFront();
        levelUpGo.Show(level, tiles);
        AudioManager.instance.FadeMusic(MusicFadeSeconds);
        AudioManager.instance.PlayLevelUpSound();
        UI_Manager.instance.uI_GridElementsMenu.AnnounceUnlocked([.. unlocks.Select(unlock => unlock.Kind).OfType<SO_GridDragableData>()]);
    }
}
