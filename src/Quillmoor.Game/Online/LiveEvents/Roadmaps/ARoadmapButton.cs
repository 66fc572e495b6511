/*
 * Tells a live event button its unlock level, current roadmap and next schedule, counting a
 * completed roadmap as none. The tools button shows its face only while Current is set.
 */
namespace Corvane.LiveOps.Views.Roadmap;

/// <summary>Offers the week's roadmap until its last step is bought.</summary>
public abstract class ARoadmapButton<T> : ALiveOpsButton<T> where T : ARoadmap
{
    protected override int GetLiveOpUnlockLevel() => ConfigManager.GetLiveOpsRoadmapsUnlockLevel();

    protected override T? GetCurrentLiveOp() => RoadmapsManager.GetCurrentActiveRoadmap<T>() is { } roadmap && !roadmap.IsCompleted() ? roadmap : null;

    /// <summary>
    /// Asks to pass over a running event, because a roadmap completed early still runs until its
    /// schedule ends.
    /// </summary>
    protected override LiveOpSchedule? GetNextSchedule() => RoadmapsManager.GetNextRoadmapSchedule<T>(excludeActiveSchedules: true);
}

public sealed class RoadmapToolsButton : ARoadmapButton<ToolsRoadmap>
{
    private readonly Button face;

    public RoadmapToolsButton() => face = Add(NewFace("ToolsRoadmap", Icons.Get("toolbox"), PopUpType.LIVE_OPS_ROADMAP_TOOL));

    protected override void OnUiRefresh() => face.Active = Current is not null;
}
