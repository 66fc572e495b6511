namespace Quillmoor.Engine;

/// <summary>
/// Keeps its pivot over a node or a point of the world. <see cref="Widget.Position"/> moves it from there, in canvas units.
/// </summary>
public class WorldAnchor : Widget
{
    public WorldAnchor() => Floats = true;

    public Node? Target { get; set; }

    /// <summary>In the world; counted from <see cref="Target"/> when there is one.</summary>
    public Vector3 Point { get; set; }

    /// <summary>When set, the widget stops this far from the window's edges instead of following its point out of view.</summary>
    public Insets? ScreenMargin { get; set; }

    /// <summary>
    /// When set and giving a value, a screen height that the widget's top stays below: what runs along the top of the screen would
    /// cover it.
    /// </summary>
    public Func<float?>? Ceiling { get; set; }

    /// <summary>Where its point is on the screen, wherever the widget has been pushed to keep it in view.</summary>
    public Vector2? PointOnScreen => Camera.Main is { } camera ? camera.WorldToScreen(Point + (Target?.Position ?? default)) : null;

    // Worked out whenever it is asked for, so the widget never trails the camera by a frame.
    private protected override Vector2 RestingPlace
    {
        get
        {
            if (Camera.Main is not { } camera || Parent == null)
            {
                return base.RestingPlace;
            }
            var place = camera.WorldToScreen(Point + (Target?.Position ?? default));
            if (ScreenMargin is { } margin)
            {
                var least = new Vector2(margin.Left, margin.Bottom) + Pivot * PlacedSize - Position;
                place = Vector2.Max(least, Vector2.Min(place, least + Display.Size - margin.Total - PlacedSize));
            }
            if (Ceiling?.Invoke() is { } ceiling)
            {
                place.Y = MathF.Min(place.Y, ceiling - (1 - Pivot.Y) * PlacedSize.Y - Position.Y);
            }
            return Parent.ToLocal(place);
        }
    }
}
