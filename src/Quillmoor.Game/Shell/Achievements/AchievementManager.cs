namespace Quillmoor.Shell;

/// <summary>Counts the player's deeds towards the achievements and announces each tier as it is reached.</summary>
public sealed class AchievementManager
{
    /// <summary>A score changed. Carries the record's place in the list.</summary>
    public event Action<int>? achUpdate;

    /// <summary>A tier is announced, whether new or only unclaimed. Carries the record's place in the list.</summary>
    public event Action<int>? achUnlocked;

    /// <summary>A tier was reached just now.</summary>
    public event Action<AchievementAggregated>? newAchUnlocked;

    public static AchievementManager instance => Runtime.Current.State<AchievementManager>();

    private static List<AchievementAggregated> Records
    {
        get => GameControl.control.playerData.achAggregate;
        set => GameControl.control.playerData.achAggregate = value;
    }

    private static IEnumerable<SO_Achievements> Definitions => Data_Manager.instance.Achievements_Data;

    /// <summary>Nothing counts on another player's farm.</summary>
    public void RegisterEvent(AchievementType type, int scoreAdded)
    {
        int index = Records.FindIndex(record => record.achievementType == type);
        if (GameControl.control.IsVisitor || index < 0)
            return;

        var achievement = Records[index];
        achievement.currentScore += scoreAdded;
        for (int tier = achievement.achievementsUnlocked; IsReached(achievement, tier); tier++)
            newAchUnlocked?.Invoke(achievement);
        CheckUnlocked(achievement);
        achUpdate?.Invoke(index);
    }

    /// <summary>Announces every reached tier that has not been announced.</summary>
    public void CheckUnlocked(AchievementAggregated ach)
    {
        while (!GameControl.control.IsVisitor && IsReached(ach, ach.achievementsUnlocked))
            RaiseAchievementUnlocked(ach);
    }

    public void RaiseAchievementUnlocked(AchievementAggregated ach)
    {
        UI_Manager.Existing?.ShowAchievementIcon(true);
        achUnlocked?.Invoke(Records.IndexOf(ach));
        ach.achievementsUnlocked++;
    }

    /// <summary>Makes the unclaimed tiers count as unannounced, for a farm that is displayed anew.</summary>
    public void ReloadUnlocked() => Records.ForEach(record => record.achievementsUnlocked = record.achievementsClaimed);

    public void CreateAchievementAggregated() => Records = [.. Definitions.Select(definition => RecordOf(definition))];

    /// <summary>The achievements that an older save has no record of.</summary>
    public Data_Manager.AchievementTransient[] GetNewAchievementTransient() =>
    [
        .. from definition in Definitions
           where !Records.Exists(record => record.achievementType == definition.Type)
           select new Data_Manager.AchievementTransient { achType = definition.Type },
    ];

    /// <summary>Appends a fresh record for each.</summary>
    public void CreateAchievementAggregated2(Data_Manager.AchievementTransient[] newAchToAdd) =>
        Records.AddRange(newAchToAdd.Select(added => RecordOf(Definitions.First(definition => definition.Type == added.achType))));

    public void LoadAchievementAggregated(List<Data_Manager.AchievementTransient> achTrans) => Records = RecordsOf(achTrans);

    /// <summary>Builds the records from bare progress. Achievements without any are left out.</summary>
    public static List<AchievementAggregated> RecordsOf(List<Data_Manager.AchievementTransient> achTrans) =>
    [
        .. from definition in Definitions
           from progress in achTrans.Where(progress => progress.achType == definition.Type).Take(1)
           select RecordOf(definition, progress),
    ];

    private static bool IsReached(AchievementAggregated achievement, int tier) =>
        tier < achievement.totalScore.Length && achievement.currentScore >= achievement.totalScore[tier];

    private static AchievementAggregated RecordOf(SO_Achievements definition, Data_Manager.AchievementTransient progress = default) => new()
    {
        achievementType = definition.Type,
        name = definition.Name,
        description = definition.Description,
        xp = [.. definition.Xp],
        diamonds = [.. definition.Diamonds],
        totalScore = [.. definition.TotalScore],
        currentScore = progress.currScore,
        achievementsUnlocked = progress.achievementsUnlocked,
        achievementsClaimed = progress.achievementsClaimed,
    };
}
