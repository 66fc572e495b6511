namespace Quillmoor.Rewards;

/// <summary>Dims the screen and stops the pointer while a video starts and until its outcome is known.</summary>
public sealed class UI_AddsBuildingNoAdsBuilding : Screen
{
    private const float FadesPerSecond = 3;

    /// <summary>At none at all, the pointer would pass through.</summary>
    private const float LeastAlpha = 0.01f;

    /// <summary>Shown or fading in, as against hidden or fading out.</summary>
    public bool IsWanted { get; private set; }

    public IEnumerator<Wait> ActivateCoRo()
    {
        (IsWanted, Alpha) = (true, LeastAlpha);
        Show();
        while (IsWanted && Alpha < 1)
        {
            yield return Wait.NextFrame;
            Alpha = MathF.Min(1, Alpha + FadesPerSecond * Time.Delta);
        }
    }

    public IEnumerator<Wait> DeactivateCoRo()
    {
        IsWanted = false;
        while (!IsWanted && Alpha > 0)
        {
            Alpha -= FadesPerSecond * Time.Delta;
            yield return Wait.NextFrame;
        }
        if (!IsWanted)
        {
            DeactivateImmediate();
        }
    }

    public void DeactivateImmediate() => (IsWanted, Alpha, Active) = (false, 0, false);

    protected override Widget Build() => new Panel(Theme.Blackout)
    {
        new Column { new Showcase(Icons.Get("video"), 260), Label.Translated(Theme.Banner, "videoAdd_wait") },
    }.Covering();
}
