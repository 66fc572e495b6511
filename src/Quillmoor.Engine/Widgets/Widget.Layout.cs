namespace Quillmoor.Engine;

// Layout runs on demand: a change marks the way up to the canvas, and whoever next needs a size or a place settles it.
// A widget's own space has its origin at its bottom left corner, with y up.
public partial class Widget
{
    private bool needsLayout = true;
    private float measuredFor = float.NaN;
    private Vector2 measured;
    private Vector2 corner;
    private Vector2 size;

    /// <summary>Without one, the widget is as wide as its content.</summary>
    public float? Width { get; set => SetLayout(ref field, value); }

    public float? Height { get; set => SetLayout(ref field, value); }
    public Vector2 MinSize { get; set => SetLayout(ref field, value); }
    public float MaxWidth { get; set => SetLayout(ref field, value); } = float.PositiveInfinity;
    public Insets Padding { get; set => SetLayout(ref field, value); }

    /// <summary>
    /// The point of the parent that the <see cref="Pivot"/> is put on; (0, 0) is the bottom left and (1, 1) the top right.
    /// </summary>
    public Vector2 Anchor { get; set => SetLayout(ref field, value); } = Anchors.Center;

    /// <summary>The widget's own point by which it is placed, scaled and turned.</summary>
    public Vector2 Pivot { get; set => SetLayout(ref field, value); } = Anchors.Center;

    /// <summary>Takes all the parent's room along these axes.</summary>
    public Axes Stretch { get; set => SetLayout(ref field, value); }

    /// <summary>Its share of the room left over in a row or column.</summary>
    public float Grow { get; set => SetLayout(ref field, value); }

    /// <summary>Placed by its anchor alone: it takes no room in its parent, ignores the parent's padding, and may be larger.</summary>
    public bool Floats { get; set => SetLayout(ref field, value); }

    public Vector2 Size
    {
        get
        {
            SettleLayout();
            return size;
        }
    }

    /// <summary>The children that a layout places.</summary>
    protected IEnumerable<Widget> Flow => children.Where(child => child.Active && !child.Floats);

    /// <summary>The size it would like within that width.</summary>
    public Vector2 Measure(float maxWidth = float.PositiveInfinity)
    {
        if (measuredFor != maxWidth)
        {
            var room = Width ?? MathF.Min(maxWidth, MaxWidth);
            var wanted = Width != null && Height != null ? default : MeasureContent(MathF.Max(0, room - Padding.Total.X)) + Padding.Total;
            wanted = Vector2.Max(wanted, MinSize);
            (measured, measuredFor) = (new Vector2(Width ?? MathF.Min(wanted.X, room), Height ?? wanted.Y), maxWidth);
        }
        return measured;
    }

    /// <summary>For a layout: gives this child its rectangle in the parent's space.</summary>
    public void Place(Vector2 bottomLeft, Vector2 placedSize)
    {
        corner = bottomLeft;
        if (!needsLayout && size == placedSize)
        {
            return;
        }
        (size, needsLayout) = (placedSize, false);
        ArrangeContent(new Vector2(Padding.Left, Padding.Bottom), Vector2.Max(size - Padding.Total, default));
        foreach (var child in children)
        {
            if (child.Active && child.Floats)
            {
                child.PlaceWithin(default, size);
            }
        }
    }

    /// <summary>For a layout: places this child in a cell by its own anchor, size and stretch.</summary>
    public void PlaceWithin(Vector2 cellCorner, Vector2 cellSize)
    {
        var (wide, tall) = (Stretch.HasFlag(Axes.X), Stretch.HasFlag(Axes.Y));
        var wanted = Measure(Floats && !wide ? float.PositiveInfinity : cellSize.X);
        wanted = new Vector2(
            wide ? cellSize.X : wanted.X, tall || (!Floats && Height == null && wanted.Y > cellSize.Y) ? cellSize.Y : wanted.Y);
        var offset = Anchor * cellSize - Pivot * wanted;
        Place(cellCorner + new Vector2(wide ? 0 : offset.X, tall ? 0 : offset.Y), wanted);
    }

    /// <summary>The room that the content needs, without the padding.</summary>
    protected virtual Vector2 MeasureContent(float maxWidth) =>
        Flow.Aggregate(Vector2.Zero, (room, child) => Vector2.Max(room, child.Measure(maxWidth)));

    /// <summary>Places the <see cref="Flow"/> inside the padding.</summary>
    protected virtual void ArrangeContent(Vector2 origin, Vector2 room)
    {
        foreach (var child in Flow)
        {
            child.PlaceWithin(origin, room);
        }
    }

    protected void Invalidate()
    {
        for (var widget = this; widget != null; widget = widget.Parent)
        {
            (widget.needsLayout, widget.measuredFor) = (true, float.NaN);
        }
    }

    protected void SetLayout<T>(ref T setting, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(setting, value))
        {
            setting = value;
            Invalidate();
        }
    }

    private protected virtual void SettleLayout()
    {
        if (Parent == null)
        {
            Place(default, Measure());
            return;
        }
        Parent.SettleLayout();
        if (!Active && needsLayout)
        {
            // Nothing lays out a hidden widget, yet callers measure and place one before they show it.
            PlaceWithin(default, Parent.size);
        }
    }
}
