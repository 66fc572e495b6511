using Corvane.LiveOps.Competition.DbData;

namespace Corvane.LiveOps.Competition;

/// <summary>A race to gather the most of one good. Each player is given a good of their own.</summary>
[Serializable]
public sealed class HarvestCompetition(LiveOpSchedule schedule, string id, float resultsWaitingHours, int usersPerGroup)
    : ACompetition(schedule, id, resultsWaitingHours, usersPerGroup)
{
    private Resource _resourceToHarvest = Resource.None;

    /// <summary>Drawn at its first use, and never again: it is saved at once, so that no restart draws another.</summary>
    public Resource ResourceToHarvest
    {
        get
        {
            if (_resourceToHarvest == Resource.None)
            {
                _resourceToHarvest = DrawResource();
                AutoSaveManager.ChangesMade = true;
            }
            return _resourceToHarvest;
        }
    }

    /// <summary>What a row of the ranking wins as it stands. Nobody wins without a point.</summary>
    public static IReadOnlyList<LiveOpsPrize> PrizesOf(PlayerRanking? row) => row is { Points: > 0 }
        ? ConfigManager.GetLiveOpsCompetitionRewards<HarvestCompetition>().ElementAtOrDefault(row.Position - 1)?.GivenItems ?? []
        : [];

    protected override void TrackAnalyticsCompetitionEnd()
    {
        AnalyticsService.TrackEvent(new EV_HarvestEnd(this));
        _ = DatabaseManager.MarkCompetitionClaimed(this, GameControl.control.playerData.UserId);
    }

    /// <summary>A good's chance grows with its unlock level, so that players are mostly asked for what they have lately learnt to make.</summary>
    private static Resource DrawResource()
    {
        var allowed = (ConfigManager.GetLiveOpsConfig<HarvestCompetition>() as HarvestCompetitionConfig)?.AllowedResources ?? [];
        var lots = allowed
            .Select(good => (Good: good, Level: Data_Manager.instance.FindResourceData(good)?.UnlockLevel ?? 0))
            .Where(entry => entry.Level <= GameControl.control.playerData.Level)
            .SelectMany(entry => Enumerable.Repeat(entry.Good, entry.Level))
            .ToList();
        return lots.Count > 0 ? Dice.Pick(lots) : Resource.Wheat;
    }
}
