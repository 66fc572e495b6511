/*
 * Keeps one row per achievement record and passes the manager's events on to the rows and the
 * banner. When the main scene is ready the rows are rebuilt from the saved records; after that a
 * score change refreshes just the row at the record's index. Rows and records must therefore stay
 * in the same order.
 */
namespace Quillmoor.Shell;

/// <summary>The list of achievements, and the banner that announces a tier.</summary>
public sealed class UI_Achievements : Widget
{
    private readonly ScrollView achUIContainer = new ScrollView(Axes.Y, new Column(gap: 14)).Sized(1280, 720);
    private readonly List<UI_DisplayAchievement> rows = [];
    private readonly Dialog panelAchievements;
    private readonly UI_Ach_Effect achievementEffectUI;
    private readonly UI_ScrollSnap scrollSnap;

    public UI_Achievements()
    {
        this.Covering();
        scrollSnap = new UI_ScrollSnap(achUIContainer);
        achievementEffectUI = Add(new UI_Ach_Effect().At(Anchors.Top, 0, -130));
        panelAchievements = Add(new Dialog("achievements_Title", onClose: Close) { achUIContainer }.Hidden());
    }

    private static AchievementManager Manager => AchievementManager.instance;

    public void OpenAchievementsPanel()
    {
        panelAchievements.Active = true;
        if (rows.FindIndex(row => row.CanBeClaimed) is >= 0 and var first)
        {
            // The index found in rows also serves as the scroll target, as the container is filled
            // from the same list.
            scrollSnap.SnapToTarget(first);
        }
    }

    /// <summary>Reached tiers that were never claimed are announced again, without the banner.</summary>
    public void DisplayUIAchievements()
    {
        achUIContainer.Clear();
        rows.Clear();
        // Must come before the records are checked below, since each announcement turns the icon
        // on again.
        UI_Manager.instance.ShowAchievementIcon(false);
        if (GameControl.control.IsVisitor)
        {
            return;
        }
        var records = GameControl.control.playerData.achAggregate;
        // Sets the announced count back to the claimed one, so that CheckUnlocked finds the
        // waiting tiers. With 1 claimed and 3 reached, it announces two.
        Manager.ReloadUnlocked();
        rows.AddRange(records.Select(record => new UI_DisplayAchievement(record)));
        achUIContainer.Add(rows);
        records.ForEach(Manager.CheckUnlocked);
    }

    protected override void OnEnabled()
    {
        MainSceneLogic.onMainSceneReady += DisplayUIAchievements;
        Manager.achUpdate += UpdateUIAchievement;
        Manager.newAchUnlocked += achievementEffectUI.Announce;
    }

    protected override void OnDisabled()
    {
        MainSceneLogic.onMainSceneReady -= DisplayUIAchievements;
        Manager.achUpdate -= UpdateUIAchievement;
        Manager.newAchUnlocked -= achievementEffectUI.Announce;
    }

    /// <summary>
    /// An index that has no row, as before the first build, is ignored.
    /// </summary>
    private void UpdateUIAchievement(int achNumber) => rows.ElementAtOrDefault(achNumber)?.UpdateAchievement();

    private void Close() => panelAchievements.Active = false;
}
