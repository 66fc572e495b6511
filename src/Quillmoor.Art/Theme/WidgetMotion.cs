namespace Quillmoor.Art;

/// <summary>The small movements that screens share. Each is a timed task of the widget, so it must be active.</summary>
public static class WidgetMotion
{
    extension(Widget widget)
    {
        /// <summary>Grows from small, a share of its size, to its size with a little overshoot.</summary>
        public TimedTask PopIn(float seconds = 0.22f, float from = 0.4f) =>
            widget.Animate(seconds, t => widget.Scale = new Vector2(float.Lerp(from, 1, t)), Ease.OutBack);

        /// <summary>Swells and settles: something arrived here.</summary>
        public TimedTask Bump(float by = 0.2f) => widget.Animate(0.25f, t => widget.Scale = new Vector2(1 + by * Ease.Hump(t)));

        public TimedTask FadeTo(float alpha, float seconds = 0.2f)
        {
            var from = widget.Alpha;
            return widget.Animate(seconds, t => widget.Alpha = float.Lerp(from, alpha, t));
        }

        public TimedTask SlideTo(Vector2 position, float seconds = 0.25f)
        {
            var from = widget.Position;
            return widget.Animate(seconds, t => widget.Position = Vector2.Lerp(from, position, t), Ease.Out);
        }
    }
}

/// <summary>Makes its children breathe, and optionally bob, to draw the eye.</summary>
public class Pulse(float swell = 0.08f, float bob = 0) : Widget
{
    private const float BeatsPerSecond = 1.2f;

    public bool IsPlaying { get; set; } = true;

    protected override void OnUpdate()
    {
        var beat = IsPlaying ? 0.5f - 0.5f * (float)Math.Cos(Time.Elapsed * BeatsPerSecond * Math.Tau) : 0;
        Scale = new Vector2(1 + swell * beat);
        for (var i = 0; bob != 0 && i < Children.Count; i++)
        {
            Children[i].Position = Children[i].Position with { Y = bob * beat };
        }
    }
}
