namespace Quillmoor.Engine;

/// <summary>Rectangles on the screen, in canvas units, lowest corner first, and whether two of them overlap.</summary>
public static class ScreenExtent
{
    /// <summary>Of the widget alone.</summary>
    public static (Vector2 Min, Vector2 Max) Box(Widget widget)
    {
        var (one, other) = (widget.ToScreen(default), widget.ToScreen(widget.Size));
        return (Vector2.Min(one, other), Vector2.Max(one, other));
    }

    /// <summary>Of all of the widget that is drawn, such as an amount that hangs beside its icon; its centre if none has a size.</summary>
    public static (Vector2 Min, Vector2 Max) Of(Widget widget)
    {
        var corners = widget.VisibleBranch().Where(part => part.Size != default)
            .SelectMany(part => new[] { part.ToScreen(default), part.ToScreen(part.Size) }).DefaultIfEmpty(widget.ScreenCenter).ToList();
        return (corners.Aggregate(Vector2.Min), corners.Aggregate(Vector2.Max));
    }

    /// <summary>A rectangle of this half size around a centre.</summary>
    public static (Vector2 Min, Vector2 Max) Around(Vector2 centre, Vector2 half) => (centre - half, centre + half);

    /// <summary>They share more than an edge.</summary>
    public static bool Overlap((Vector2 Min, Vector2 Max) one, (Vector2 Min, Vector2 Max) other) =>
        one.Max.X > other.Min.X && one.Min.X < other.Max.X && one.Max.Y > other.Min.Y && one.Min.Y < other.Max.Y;
}
