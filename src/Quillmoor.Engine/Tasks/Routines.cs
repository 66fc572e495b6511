/*
 * Iterators that run no code until a TimedTask steps them, each yield telling it when to step
 * again.
 */
namespace Quillmoor.Engine;

/// <summary>Routines that many tasks are made of.</summary>
public static class Routines
{
    public static IEnumerator<Wait> After(float seconds, Action action)
    {
        yield return Wait.Seconds(seconds);
        action();
    }

    public static IEnumerator<Wait> Every(float delay, float interval, Action action)
    {
        yield return Wait.Seconds(delay);
        while (true)
        {
            action();
            yield return Wait.Seconds(interval);
        }
    }

    public static IEnumerator<Wait> Tween(float seconds, Action<float> apply, Func<float, float>? ease = null)
    {
        // Only times short of the end get here, starting with 0, so zero seconds never divides;
        // the call after it passes 1.
        for (var time = 0f; time < seconds; time += Time.Delta)
        {
            apply(ease?.Invoke(time / seconds) ?? time / seconds);
            yield return Wait.NextFrame;
        }
        apply(ease?.Invoke(1) ?? 1);
    }
}
