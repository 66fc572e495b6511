namespace Quillmoor.Engine;

/// <param name="Knob">For a slider or a toggle.</param>
public sealed record BarStyle(Skin Track, Skin Fill, Skin Knob);

/// <summary>A track filled from the left. Its children, such as a label, lie on top.</summary>
public class ProgressBar : Widget
{
    public ProgressBar(BarStyle style, float width = 360, float height = 44) => (Style, Width, Height) = (style, width, height);

    public BarStyle Style { get; set; }

    /// <summary>0 to 1.</summary>
    public float Value { get; set => field = float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1); }

    protected override void Paint(Painter painter)
    {
        Panel.Draw(painter, Style.Track, PlacedSize, Color.White);
        var inset = new Vector2(Style.Track.BorderWidth);
        var inner = PlacedSize - 2 * inset;
        var outer = painter.Enter(Matrix3x2.CreateTranslation(inset), 1, grey: false);
        painter.ClipBy(inner * Value, -Vector2.UnitX);
        Panel.Draw(painter, Style.Fill, inner, Color.White);
        painter.Leave(outer);
    }
}
