namespace Quillmoor.Engine;

/// <summary>Steps every timed task, in the order in which they were started.</summary>
public sealed class Scheduler
{
    private readonly List<TimedTask> tasks = [];

    public int RunningCount => tasks.Count(task => task.IsRunning);

    /// <summary>Starts a task that belongs to no behaviour, and so outlives every scene.</summary>
    public TimedTask Start(IEnumerator<Wait> routine)
    {
        var task = new TimedTask(routine);
        Run(task);
        return task;
    }

    internal void Run(TimedTask task)
    {
        tasks.Add(task);
        task.Resume(Runtime.Current);
    }

    internal void Advance(bool endOfFrame)
    {
        var runtime = Runtime.Current;
        for (int i = 0, count = tasks.Count; i < count; i++)
        {
            tasks[i].Poll(runtime, endOfFrame);
        }
        if (endOfFrame)
        {
            tasks.RemoveAll(static task => !task.IsRunning);
        }
    }
}
