namespace Corvane.LiveOps.Competition;

/// <summary>A race to gather the most of one good.</summary>
[Serializable]
public sealed class HarvestCompetition(LiveOpSchedule schedule, string id, float resultsWaitingHours, int usersPerGroup)
    : ACompetition(schedule, id, resultsWaitingHours, usersPerGroup)
{
    private Resource _resourceToHarvest = Resource.None;

    public Resource ResourceToHarvest => _resourceToHarvest; // PENDING
}
