namespace Corvane.LiveOps;

/// <summary>The player's part in one live event. Its fields, and those of its subclasses, are saved.</summary>
[Serializable]
public abstract class ALiveOpData(LiveOpSchedule schedule)
{
    public LiveOpSchedule Schedule { get; } = schedule;

    public virtual bool IsActive() => Schedule.IsRunning;

    public bool hasNotStartedYet() => !Schedule.hasStarted();
}
