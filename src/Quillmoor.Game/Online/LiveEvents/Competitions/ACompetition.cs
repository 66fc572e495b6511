namespace Corvane.LiveOps.Competition;

/// <summary>A live event in which a group of players is ranked by points.</summary>
[Serializable]
public abstract class ACompetition(LiveOpSchedule schedule, string id, float resultsWaitingHours, int usersPerGroup)
    : ALiveOpData(schedule)
{
    [NonSerialized]
    public Action? OnRewardClaimed;

    public readonly string ID = id;
    public bool RewardClaimed;

    /// <summary>Best first; null until the first refresh.</summary>
    public List<PlayerRanking>? Ranking;

    public readonly float ResultsWaitingHours = resultsWaitingHours;
    public readonly int UsersPerGroup = usersPerGroup;

    /// <summary>The results are final, and the reward can be claimed.</summary>
    public bool IsFinished => NtpTime.Instance.GetUTCTime() >= ResultsTimeUtc;

    /// <summary>The end is each player's own, but it is read as UTC here, so that the results come at one instant for all.</summary>
    private DateTime ResultsTimeUtc => Schedule.End.AddHours(ResultsWaitingHours);

    /// <summary>Running, or waiting for the results.</summary>
    public override bool IsActive() => DateHelpers.Now > Schedule.Start && !IsFinished;

    public bool IsWaitingForResults() => DateHelpers.Now >= Schedule.End && !IsFinished;

    /// <summary>By the local wall clock.</summary>
    public DateTime GetResultsAvailableTime() => ResultsTimeUtc + Time.Calendar.GetLocalNow().Offset;

    public PlayerRanking? GetPlayerRanking(string playerID) => Ranking?.Find(row => row.PlayerId == playerID);

    public void SetRewardClaimed()
    {
        RewardClaimed = true;
        OnRewardClaimed?.Invoke();
        TrackAnalyticsCompetitionEnd();
    }

    protected abstract void TrackAnalyticsCompetitionEnd();
}
