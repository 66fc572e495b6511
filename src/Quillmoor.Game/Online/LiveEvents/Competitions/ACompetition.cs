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

    public PlayerRanking? GetPlayerRanking(string playerID) => Ranking?.Find(row => row.PlayerId == playerID);
}
