namespace Quillmoor.Engine;

/// <summary>Chooses a value from 0 to 1. Setting <see cref="ProgressBar.Value"/> does not call back.</summary>
public sealed class Slider : ProgressBar, IPressable, IDraggable
{
    private const float KnobSize = 60;

    private readonly Action<float> onChange;
    private readonly Panel knob;

    public Slider(BarStyle style, Action<float> onChange, float width = 420) : base(style, width, height: 36)
    {
        this.onChange = onChange;
        knob = Add(new Panel(style.Knob).Sized(KnobSize).Over(Anchors.Left));
    }

    /// <summary>Hears the value at which the player let go.</summary>
    public Action<float>? OnRelease { get; set; }

    public void OnPointerUp(PointerEvent eventData) => OnRelease?.Invoke(Value);

    public void OnPointerDown(PointerEvent eventData) => OnDrag(eventData);

    public void OnDrag(PointerEvent eventData)
    {
        Value = ToLocal(eventData.Position).X / Size.X;
        onChange(Value);
    }

    protected internal override void OnLateUpdate() => knob.Position = new Vector2(Value * Size.X, 0);
}
