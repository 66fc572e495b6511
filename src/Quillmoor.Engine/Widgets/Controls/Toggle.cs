/*
 * A click flips IsOn and calls back at once, while OnLateUpdate slides the bar's Value towards 0
 * or 1 over the next frames and places the knob by it.
 */
namespace Quillmoor.Engine;

/// <summary>An on-off switch. Setting <see cref="IsOn"/> does not call back.</summary>
public sealed class Toggle : ProgressBar, IClickable
{
    private const float Travel = 60;
    private const float SlidesPerSecond = 8;

    private readonly Action<bool> onChange;
    private readonly Panel knob;

    public Toggle(BarStyle style, Action<bool> onChange) : base(style, width: 2 * Travel, height: Travel)
    {
        this.onChange = onChange;
        knob = Add(new Panel(style.Knob).Sized(Travel + 4).Over(Anchors.Center));
    }

    public bool IsOn { get; set; }

    public void OnPointerClick(PointerEvent eventData) => onChange(IsOn = !IsOn);

    protected internal override void OnLateUpdate()
    {
        Value = Smoothing.Towards(Value, IsOn ? 1 : 0, SlidesPerSecond * Time.Delta);
        // Measured from the centre: -30 at Value 0, 30 at Value 1.
        knob.Position = new Vector2((Value - 0.5f) * Travel, 0);
    }
}
