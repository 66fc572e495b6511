namespace Quillmoor.Shell;

/// <summary>An instant message: it rises, fades and destroys itself. Made by <c>UI_Manager.ShowInstantMessage</c>.</summary>
public sealed class FloatingText : Label
{
    private const float EdgeGap = 16;
    private const float RisePerSecond = 100;

    private readonly Func<float, Vector2> placeAfter;
    private readonly float steadySeconds;
    private readonly float fadePerSecond;
    private float elapsed;

    public FloatingText(string text, Vector2 screenPoint)
        : this(text, seconds => screenPoint + new Vector2(0, RisePerSecond * seconds), steadySeconds: 1.5f, fadePerSecond: 2)
    {
    }

    /// <summary>A text that stays at a screen point, which is asked for anew in every frame with the text's size, until it fades.</summary>
    public FloatingText(string text, Func<Vector2, Vector2> screenPointForSize) : this(text, _ => default, steadySeconds: 1.5f, fadePerSecond: 2) =>
        placeAfter = _ => screenPointForSize(Size);

    public FloatingText(string text, Vector3 worldPoint)
        : this(text, seconds => EffectPlace.OnScreen(worldPoint + new Vector3(0, 5 * seconds, 0)), steadySeconds: 2, fadePerSecond: 5)
    {
    }

    private FloatingText(string text, Func<float, Vector2> placeAfter, float steadySeconds, float fadePerSecond)
        : base(Theme.Outlined.Sized(42), text)
    {
        (this.placeAfter, this.steadySeconds, this.fadePerSecond) = (placeAfter, steadySeconds, fadePerSecond);
        this.Over(Anchors.BottomLeft).AtMostWide(900).ClickThrough();
    }

    public void DestroyText() => DestroyNow();

    protected override void OnEnabled()
    {
        Follow();
        this.PopIn();
    }

    protected override void OnLateUpdate()
    {
        elapsed += Time.Delta;
        Follow();
        Alpha = MathF.Min(1, 1 - (elapsed - steadySeconds) * fadePerSecond);
        if (Alpha <= 0)
        {
            Destroy();
        }
    }

    /// <summary>A message that starts near an edge is moved in, so that all of it can be read.</summary>
    private void Follow()
    {
        var margin = Size / 2 + new Vector2(EdgeGap);
        Position = Vector2.Clamp(placeAfter(elapsed), margin, Display.Size - margin);
    }
}
