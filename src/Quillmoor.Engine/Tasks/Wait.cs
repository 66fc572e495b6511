namespace Quillmoor.Engine;

/// <summary>What a timed task yields. Apart from a nested routine, every wait lasts into the next frame at least.</summary>
public readonly struct Wait
{
    private Wait(float duration = 0, Func<bool>? condition = null, IEnumerator<Wait>? routine = null, bool endOfFrame = false) =>
        (Duration, Condition, Routine, IsEndOfFrame) = (duration, condition, routine, endOfFrame);

    public static Wait NextFrame => default;

    /// <summary>Until after the late updates, of this frame if they are still to come.</summary>
    public static Wait EndOfFrame => new(endOfFrame: true);

    internal float Duration { get; }
    internal Func<bool>? Condition { get; }
    internal IEnumerator<Wait>? Routine { get; }
    internal bool IsEndOfFrame { get; }

    public static Wait Seconds(float seconds) => new(duration: seconds);

    /// <summary>Asks once a frame.</summary>
    public static Wait Until(Func<bool> condition) => new(condition: condition);

    public static Wait While(Func<bool> condition) => Until(() => !condition());

    /// <summary>Runs another routine as a part of this task.</summary>
    public static Wait For(IEnumerator<Wait> routine) => new(routine: routine);

    public static Wait For(TimedTask task) => Until(() => !task.IsRunning);

    /// <summary>Until the task has ended, well or badly.</summary>
    public static Wait For(Task task) => Until(() => task.IsCompleted);

    /// <summary>Passes 0 to 1 to <paramref name="apply"/> over <paramref name="seconds"/>.</summary>
    public static Wait Tween(float seconds, Action<float> apply, Func<float, float>? ease = null) =>
        For(Routines.Tween(seconds, apply, ease));
}
