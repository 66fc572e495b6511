namespace Quillmoor.Engine;

public abstract partial class Behaviour
{
    private List<TimedTask>? tasks;
    private List<TimedTask>? calls;

    /// <summary>
    /// Runs the first step at once and the rest as it waits. The task ends when this behaviour is deactivated or destroyed;
    /// an inactive behaviour starts none.
    /// </summary>
    public TimedTask StartTask(IEnumerator<Wait> routine)
    {
        var task = new TimedTask(routine);
        if (IsAlive && IsActive)
        {
            Run(task, ref tasks);
        }
        else
        {
            Journal.Warn($"{GetType().Name} is inactive and cannot start {routine.GetType().Name}.");
            task.Stop();
        }
        return task;
    }

    /// <summary>Stops the task that <paramref name="handle"/> holds, and starts this one in its place.</summary>
    public void RestartTask(ref TimedTask? handle, IEnumerator<Wait> routine)
    {
        handle?.Stop();
        handle = StartTask(routine);
    }

    /// <summary>
    /// Calls once after a delay. Unlike a task, a call outlasts deactivation; it ends with <see cref="TimedTask.Stop"/> or destruction.
    /// </summary>
    public TimedTask CallLater(float seconds, Action action) => Schedule(Routines.After(seconds, action));

    /// <summary>Calls after a delay and then at every interval, on the terms of <see cref="CallLater"/>.</summary>
    public TimedTask CallEvery(float delay, float interval, Action action) => Schedule(Routines.Every(delay, interval, action));

    /// <summary>Starts a task that passes 0 to 1 to <paramref name="apply"/> over <paramref name="seconds"/>.</summary>
    public TimedTask Animate(float seconds, Action<float> apply, Func<float, float>? ease = null) =>
        StartTask(Routines.Tween(seconds, apply, ease));

    public void StopTasks() => StopAll(tasks);

    public void CancelCalls() => StopAll(calls);

    private TimedTask Schedule(IEnumerator<Wait> routine)
    {
        var call = new TimedTask(routine);
        if (IsAlive)
        {
            Run(call, ref calls);
        }
        else
        {
            call.Stop();
        }
        return call;
    }

    private static void Run(TimedTask task, ref List<TimedTask>? owned)
    {
        owned ??= [];
        owned.RemoveAll(static task => !task.IsRunning);
        owned.Add(task);
        Runtime.Current.Tasks.Run(task);
    }

    private static void StopAll(List<TimedTask>? owned)
    {
        owned?.ForEach(static task => task.Stop());
        owned?.Clear();
    }
}
