namespace Corvane.LiveOps.Roadmap;

/// <summary>A live event whose prizes are bought step by step.</summary>
[Serializable]
public abstract class ARoadmap(LiveOpSchedule schedule) : ALiveOpData(schedule)
{
    /// <summary>The next step to buy.</summary>
    protected int CurrentPrizeIndex;

    /// <summary>Which of the configured lists of steps this roadmap follows; -1 until its first use.</summary>
    private int _prizesConfigIndex = -1;

    public int PrizesConfigIndex => _prizesConfigIndex; // PENDING
}

[Serializable]
public sealed class FairRoadmap(LiveOpSchedule schedule) : ARoadmap(schedule);

[Serializable]
public sealed class ToolsRoadmap(LiveOpSchedule schedule) : ARoadmap(schedule);
