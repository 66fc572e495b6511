namespace Corvane.LiveOps.Roadmap;

/// <summary>Keeps the player's roadmap of each kind for as long as its week's event runs.</summary>
public static class RoadmapsManager
{
    public static Dictionary<Type, ARoadmap> CurrentRoadmaps => GameControl.control.playerData.CurrentRoadmaps ??= [];

    /// <summary>The first to ask during the event creates the week's roadmap.</summary>
    public static T? GetCurrentActiveRoadmap<T>() where T : ARoadmap
    {
        var roadmap = GetLocalCurrentRoadmap<T>();
        if (roadmap is null && (roadmap = TryCreateNewRoadmap<T>()) is not null)
        {
            SaveRoadmap(roadmap);
        }
        return roadmap;
    }

    /// <summary>Forgets a roadmap whose event is over, finished or not.</summary>
    public static T? GetLocalCurrentRoadmap<T>() where T : ARoadmap
    {
        if (CurrentRoadmaps.GetValueOrDefault(typeof(T)) is T saved && saved.IsActive())
        {
            return saved;
        }
        // Forgetting is a change too: a save that kept the roadmap would bring it back after a restart with the clock set back.
        AutoSaveManager.ChangesMade |= CurrentRoadmaps.Remove(typeof(T));
        return null;
    }

    public static LiveOpSchedule? GetNextRoadmapSchedule<T>(bool excludeActiveSchedules) where T : ARoadmap =>
        DateHelpers.GetNextLiveOpSchedule<T>(excludeActiveSchedules);

    /// <summary>Pays a step's prizes and counts it as bought, in one save.</summary>
    /// <param name="placeOf">The screen point that a prize flies from.</param>
    public static void GiveStepRewards(ARoadmap roadmap, int stepIndex, RoadmapStep step, Func<LiveOpsPrize, Vector2> placeOf)
    {
        LiveOpsPrize.GiveAll(step.GivenItems, roadmap.SaleType, placeOf);
        roadmap.StepsBought = Math.Max(roadmap.StepsBought, stepIndex + 1);
        var rewardType = step.Price.IsFree ? RoadmapAnalyticsRewardType.FREE : RoadmapAnalyticsRewardType.PREMIUM;
        AnalyticsService.TrackEvent(new EV_RoadmapLevel(stepIndex + 1, roadmap.AnalyticsType, rewardType));
        AutoSaveManager.ChangesMade = false;
        GameControl.control.SaveGame(backUpSave: true, cloudSave: true);
    }

    private static T? TryCreateNewRoadmap<T>() where T : ARoadmap =>
        GetNextRoadmapSchedule<T>(excludeActiveSchedules: false) is not { IsRunning: true } schedule ? null
        : typeof(T) == typeof(FairRoadmap) ? new FairRoadmap(schedule) as T
        : new ToolsRoadmap(schedule) as T;

    private static void SaveRoadmap(ARoadmap roadmap)
    {
        CurrentRoadmaps[roadmap.GetType()] = roadmap;
        AutoSaveManager.ChangesMade = false;
        GameControl.control.SaveGame(backUpSave: false, cloudSave: false);
    }
}
