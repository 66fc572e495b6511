namespace Quillmoor.Shell;

/// <summary>
/// A wait for a condition that gives up after <paramref name="pauseTime"/> seconds. Ask the condition again to learn which it was.
/// </summary>
/// <param name="onInterrupt">Hears the seconds left, in every frame of the wait.</param>
public sealed class WaitUntilTimeOut(Func<bool> myChecker, float pauseTime, Action<float>? onInterrupt = null)
{
    private float timer = pauseTime;

    public static implicit operator Wait(WaitUntilTimeOut wait) => Wait.While(wait.KeepWaiting);

    private bool KeepWaiting()
    {
        if (myChecker())
        {
            return false;
        }
        timer -= Time.Delta;
        onInterrupt?.Invoke(timer);
        return timer > 0;
    }
}
