namespace Corvane.LiveOps.Roadmap;

/// <summary>A live event whose prizes are bought step by step.</summary>
[Serializable]
public abstract class ARoadmap(LiveOpSchedule schedule) : ALiveOpData(schedule)
{
    /// <summary>The next step to buy. A field's accessibility is part of the save format.</summary>
    protected int CurrentPrizeIndex;

    /// <summary>Which of the configured lists of steps this roadmap follows; -1 until its first use.</summary>
    private int _prizesConfigIndex = -1;

    /// <summary>Also the index of the next step to buy.</summary>
    public int StepsBought { get => CurrentPrizeIndex; set => CurrentPrizeIndex = value; }

    public abstract SaleType SaleType { get; }

    public abstract RoadmapAnalyticsType AnalyticsType { get; }

    /// <summary>One of the configured lists, drawn at the first use and kept for the week.</summary>
    public RoadmapStepsContainer GetPrizes()
    {
        var lists = GetPossiblePrizesLists();
        if (lists.Count == 0)
        {
            return new RoadmapStepsContainer();
        }
        if (_prizesConfigIndex < 0 || _prizesConfigIndex >= lists.Count)
        {
            _prizesConfigIndex = Dice.Whole(0, lists.Count);
        }
        return lists[_prizesConfigIndex];
    }

    public bool IsCompleted() => CurrentPrizeIndex >= GetPrizes().Steps.Length;

    protected abstract List<RoadmapStepsContainer> GetPossiblePrizesLists();
}

[Serializable]
public sealed class FairRoadmap(LiveOpSchedule schedule) : ARoadmap(schedule)
{
    public override SaleType SaleType => SaleType.ROADMAP_ADS;

    public override RoadmapAnalyticsType AnalyticsType => RoadmapAnalyticsType.ADS;

    protected override List<RoadmapStepsContainer> GetPossiblePrizesLists() => ConfigManager.GetLiveOpsRoadMapPrices<FairRoadmap>();
}

[Serializable]
public sealed class ToolsRoadmap(LiveOpSchedule schedule) : ARoadmap(schedule)
{
    public override SaleType SaleType => SaleType.ROADMAP_IAP;

    public override RoadmapAnalyticsType AnalyticsType => RoadmapAnalyticsType.IAP;

    protected override List<RoadmapStepsContainer> GetPossiblePrizesLists() => ConfigManager.GetLiveOpsRoadMapPrices<ToolsRoadmap>();
}
