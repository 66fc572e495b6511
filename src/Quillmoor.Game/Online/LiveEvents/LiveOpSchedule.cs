namespace Corvane.LiveOps;

/// <summary>When a live event runs, by the local wall clock.</summary>
[Serializable]
public struct LiveOpSchedule(DateTime start, DateTime end)
{
    public const int NotStarted = 1;
    public const int Running = 0;
    public const int Over = -1;

    public DateTime Start = start;
    public DateTime End = end;

    public readonly bool IsRunning => CompareWithRealNow() == Running;

    /// <returns><see cref="NotStarted"/>, <see cref="Running"/> or <see cref="Over"/>.</returns>
    public readonly int CompareWithRealNow()
    {
        var now = DateHelpers.Now;
        return now >= End ? Over : now > Start ? Running : NotStarted;
    }

    public readonly bool hasStarted() => DateHelpers.Now >= Start;
}
