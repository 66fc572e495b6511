namespace Quillmoor.Shell;

/// <summary>"Loading", "Loading.", "Loading..", "Loading...", and round again.</summary>
public static class LoadingText
{
    public const float Tick = 0.2f;

    private const int MostDots = 3;

    /// <summary>Runs until it is stopped, or until <paramref name="goOn"/> says no at a tick.</summary>
    public static IEnumerator<Wait> Animate(string key, Action<string> show, Func<bool>? goOn = null)
    {
        for (int dots = 0; goOn?.Invoke() ?? true; dots = (dots + 1) % (MostDots + 1))
        {
            show(LanguageManager.Text(key) + new string('.', dots));
            yield return Wait.Seconds(Tick);
        }
    }
}
