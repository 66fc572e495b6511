namespace Quillmoor.Shell;

/// <summary>Glides a list of equal items to one of them.</summary>
/// <param name="speed">Whole lengths of the list a second.</param>
public sealed class UI_ScrollSnap(ScrollView scrollRect, float speed = 2)
{
    public const int Nearest = -1;

    private TimedTask? glide;

    /// <summary>The list must be on screen.</summary>
    public void SnapToTarget(int childIndex = Nearest) => scrollRect.RestartTask(ref glide, SnapToTargetCoRo(childIndex));

    private IEnumerator<Wait> SnapToTargetCoRo(int childIndex)
    {
        int itemCount = scrollRect.Children.Count(child => child.Active);
        if (itemCount == 0)
        {
            Journal.Error("[UI_ScrollSnap] Item count can not be zero");
            yield break;
        }
        float start = scrollRect.NormalizedPosition;
        float step = 1f / Math.Max(1, itemCount - 1);
        float end = step * (childIndex == Nearest ? MathF.Round(start / step) : childIndex);
        yield return Wait.Tween(
            MathF.Abs(end - start) / speed, share => scrollRect.NormalizedPosition = float.Lerp(start, end, share), Ease.InOut);
    }
}
