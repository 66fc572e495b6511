namespace Corvane.LiveOps;

/// <summary>When a live event runs, by the local wall clock.</summary>
[Serializable]
public struct LiveOpSchedule(DateTime start, DateTime end)
{
    public DateTime Start = start;
    public DateTime End = end;
}

/// <summary>The player's part in one live event. Its fields, and those of its subclasses, are saved.</summary>
[Serializable]
public abstract class ALiveOpData(LiveOpSchedule schedule)
{
    public LiveOpSchedule Schedule { get; } = schedule;
}
