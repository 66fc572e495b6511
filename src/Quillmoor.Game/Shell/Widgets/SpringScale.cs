namespace Quillmoor.Shell;

public static class SpringScale
{
    private const float CloseEnough = 0.006f;

    /// <summary>Springs a widget from its normal size to each of the scales in turn.</summary>
    public static IEnumerator<Wait> Through(Widget widget, float smoothTime, params float[] scales)
    {
        widget.Scale = Vector2.One;
        foreach (float target in scales)
        {
            float velocity = 0;
            while (MathF.Abs(widget.Scale.X - target) > CloseEnough)
            {
                widget.Scale = new Vector2(Smoothing.Damp(widget.Scale.X, target, ref velocity, smoothTime));
                yield return Wait.NextFrame;
            }
            widget.Scale = new Vector2(target);
        }
    }
}
