namespace Quillmoor.Engine;

/// <summary>The handle of a routine that runs across frames.</summary>
public sealed class TimedTask
{
    // Frame times are floats; without this, sixty frames of a sixtieth could fall short of a second.
    private const double Tolerance = 1e-5;

    private readonly Stack<IEnumerator<Wait>> routines = new(2);
    private Wait waiting;
    private double dueTime;
    private long yieldedFrame;

    internal TimedTask(IEnumerator<Wait> routine) => routines.Push(routine);

    public bool IsRunning { get; private set; } = true;

    /// <summary>A task that stops itself runs on to its next yield.</summary>
    public void Stop() => IsRunning = false;

    internal void Poll(Runtime runtime, bool endOfFrame)
    {
        if (IsRunning && waiting.IsEndOfFrame == endOfFrame && (endOfFrame || (runtime.Frame > yieldedFrame && runtime.Elapsed >= dueTime)))
        {
            Resume(runtime);
        }
    }

    internal void Resume(Runtime runtime)
    {
        try
        {
            if (waiting.Condition?.Invoke() != false)
            {
                RunToNextWait(runtime);
            }
        }
        catch (Exception exception)
        {
            Stop();
            Journal.Error(exception);
        }
    }

    private void RunToNextWait(Runtime runtime)
    {
        while (IsRunning && routines.TryPeek(out var routine))
        {
            if (!routine.MoveNext())
            {
                routines.Pop();
            }
            else if (routine.Current.Routine is { } nested)
            {
                routines.Push(nested);
            }
            else
            {
                waiting = routine.Current;
                yieldedFrame = runtime.Frame;
                dueTime = runtime.Elapsed + waiting.Duration - Tolerance;
                return;
            }
        }
        Stop();
    }
}
