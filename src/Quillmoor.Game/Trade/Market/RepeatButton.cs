namespace Quillmoor.Trade;

/// <summary>Takes a step when it is let go, and more of them for as long as it is held.</summary>
public sealed class RepeatButton : Button
{
    private const float RepeatSeconds = 0.3f;

    private readonly Action step;
    private TimedTask? repeating;

    public RepeatButton(string icon, Action step) : base(Theme.Neutral, Icons.Get(icon), 88) => this.step = step;

    public RepeatButton(ButtonStyle style, string textKey, Action step) : base(style, textKey) => this.step = step;

    public override void OnPointerDown(PointerEvent eventData)
    {
        base.OnPointerDown(eventData);
        if (Interactable)
        {
            RestartTask(ref repeating, Routines.Every(RepeatSeconds, RepeatSeconds, step));
        }
    }

    public override void OnPointerUp(PointerEvent eventData)
    {
        base.OnPointerUp(eventData);
        if (repeating is { IsRunning: true })
        {
            repeating.Stop();
            step();
        }
    }
}
