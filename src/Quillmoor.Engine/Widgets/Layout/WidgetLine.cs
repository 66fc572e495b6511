namespace Quillmoor.Engine;

/// <summary>Children side by side, left to right.</summary>
public class Row(float gap = 16) : WidgetLine(gap, axis: 0);

/// <summary>Children one under another, top to bottom.</summary>
public class Column(float gap = 16) : WidgetLine(gap, axis: 1);

/// <summary>Takes up the room left over in a row or column.</summary>
public sealed class Spacer : Widget
{
    public Spacer() => Grow = 1;
}

/// <summary>
/// A row or a column. Spare room goes to the children that grow; when room is short, those without a fixed size give it up.
/// Across the line each child follows its own anchor and stretch.
/// </summary>
public abstract class WidgetLine(float gap, int axis) : Widget
{
    /// <summary>Where the children gather when none grows: 0 at the start, 1 at the end.</summary>
    public float Gather { get; set => SetLayout(ref field, value); } = 0.5f;

    private bool IsRow => axis == 0;

    protected override Vector2 MeasureContent(float maxWidth)
    {
        var flow = Flow.ToList();
        var lengths = Share(flow, maxWidth, IsRow ? maxWidth : float.PositiveInfinity, grow: false);
        var room = Vector2.Zero;
        room[axis] = lengths.Sum() + Gaps(flow);
        room[1 - axis] = flow.Select((child, i) => child.Measure(IsRow ? lengths[i] : maxWidth)[1 - axis]).DefaultIfEmpty().Max();
        return room;
    }

    protected override void ArrangeContent(Vector2 origin, Vector2 room)
    {
        var flow = Flow.ToList();
        var lengths = Share(flow, room.X, room[axis], grow: true);
        var along = (room[axis] - lengths.Sum() - Gaps(flow)) * Gather;
        for (var i = 0; i < flow.Count; i++)
        {
            var child = flow[i];
            var wanted = child.Measure(IsRow ? lengths[i] : room.X);
            var across = 1 - axis;
            var isFixed = (IsRow ? child.Height : child.Width) != null;
            wanted[axis] = lengths[i];
            wanted[across] = child.Stretch.HasFlag(IsRow ? Axes.Y : Axes.X) ? room[across] : isFixed
                ? wanted[across] : MathF.Min(wanted[across], room[across]);
            var place = child.Anchor * (room - wanted);
            place[axis] = IsRow ? along : room.Y - along - wanted.Y;
            child.Place(origin + place, wanted);
            along += lengths[i] + gap;
        }
    }

    private float Gaps(List<Widget> flow) => gap * Math.Max(0, flow.Count - 1);

    private float[] Share(List<Widget> flow, float maxWidth, float length, bool grow)
    {
        var lengths = flow.Select(child => child.Measure(maxWidth)[axis]).ToArray();
        var spare = length - lengths.Sum() - Gaps(flow);
        if (spare > 0 && !grow)
        {
            return lengths;
        }
        var weights = flow.Select((child, i) => spare > 0 ? child.Grow : Yield(child, lengths[i])).ToArray();
        if (spare < 0 && weights.Where((_, i) => flow[i].Grow > 0).Sum() >= -spare)
        {
            // What would have taken spare room is also the first to give some up.
            weights = [.. weights.Select((weight, i) => flow[i].Grow > 0 ? weight : 0)];
        }
        var total = weights.Sum();
        return total <= 0
            ? lengths
            : [.. lengths.Select((own, i) => own + MathF.Max(spare, -total * (spare < 0 ? 1 : 0)) * weights[i] / total)];
    }

    private float Yield(Widget child, float length) =>
        (IsRow ? child.Width : child.Height) != null ? 0 : MathF.Max(0, length - child.MinSize[axis]);
}
