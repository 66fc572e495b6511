namespace Quillmoor.Boot;

// A level is gained at once, but announced only when its experience has flown to the counter.
public sealed partial class MainSceneLogic
{
    /// <summary>The level whose story waits for the player to be home and free; 0 for none.</summary>
    private int owedStory;
    private TimedTask? announcing;

    /// <summary>The last level whose unlocks were handed out; during <c>OnLevelUp</c>, the level that is being announced.</summary>
    public int AnnouncedLevel { get; private set; }

    public static void SetNextLevelUpVariables()
    {
        var player = Control.playerData;
        player.PointsToNextLevel = HelperGameControl.PointsOf(player.Level + 1) ?? player.PointsToNextLevel;
    }

    public void Control_OnNotifyReward(bool levelUp)
    {
        if (levelUp)
        {
            RestartTask(ref announcing, AnnounceAfterStrokeCoRo());
        }
        RefreshOrderBoard();
    }

    /// <summary>
    /// Runs what the closing of the level-up screen has held back for these levels, and tells the story of the last of them: a
    /// level gained meanwhile, whose experience is still on its way to the counter, has a screen and a story of its own to come.
    /// </summary>
    public void CheckLevels(IReadOnlyList<int> levels)
    {
        foreach (int level in levels)
        {
            Screens.CheckUnlocksByLevel(level);
            UnlockCharacters(level);
        }
        if (levels.Count > 0)
        {
            TellStory(levels.Max());
        }
    }

    /// <summary>The game may have been cut off under this level's screen, before its characters were unlocked.</summary>
    private void ResumeAtLevel(int level)
    {
        if (AnnouncedLevel == 0)
        {
            UnlockCharacters(level);
        }
        AnnouncedLevel = level;
    }

    /// <summary>The level-up screen would end a stroke over the fields and take the press after it, so it waits for the stroke's end.</summary>
    private IEnumerator<Wait> AnnounceAfterStrokeCoRo()
    {
        yield return Wait.While(() => Input.IsDragging);
        AnnounceNewLevels();
    }

    private void AnnounceNewLevels()
    {
        if (AnnouncedLevel >= Control.playerData.Level)
        {
            return;
        }
        SetNextLevelUpVariables();
        Screens.Hide();
        Screens.HideGridElementsMenu();
        OnOrderBoardGenerateOrders?.Invoke(false, false);
        while (AnnouncedLevel < Control.playerData.Level)
        {
            AnnouncedLevel++;
            InventoryManager.Instance.AddRangeOnLevelUp(Data_Manager.instance.FindResourcesDataForLevel(AnnouncedLevel));
            GameControl.OnLevelUp?.Invoke();
            if (AnnouncedLevel == Control.wheelOfFortuneLevel)
            {
                RefreshWheelIcon();
            }
        }
        AutoSaveManager.ChangesMade = false;
        Control.SaveGame(true, true);
    }

    /// <summary>Hands out all that new levels still owe the player, for the screens that would have done so are about to go.</summary>
    private bool SettleLevelUps()
    {
        if (!IsPlaced)
        {
            return false;
        }
        AnnounceNewLevels();
        var levels = Screens.uI_LevelProgression.PayRewards();
        levels.ForEach(UnlockCharacters);
        owedStory = levels.Count > 0 ? Math.Max(owedStory, levels.Max()) : owedStory;
        return levels.Count > 0;
    }

    private void SettleBeforeQuitting(bool paused)
    {
        if (paused && SettleLevelUps())
        {
            // If the game goes on after all, the screen is still open and its closing tells the story.
            owedStory = 0;
            AutoSaveManager.ChangesMade = false;
            Control.SaveGame(true, false);
        }
    }

    private void TellOwedStory()
    {
        if (owedStory > 0 && !Control.IsVisitor)
        {
            var level = owedStory;
            owedStory = 0;
            TellStory(level);
        }
        NPC_Unlocker.instance.TakeUpOwedLesson();
    }
}
