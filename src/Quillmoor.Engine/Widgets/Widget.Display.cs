namespace Quillmoor.Engine;

// What is set here costs no layout, so this is what animations change.
public partial class Widget
{
    /// <summary>An offset from the place that the layout gives it.</summary>
    public Vector2 Position { get; set; }

    public Vector2 Scale { get; set; } = Vector2.One;

    /// <summary>Degrees, anticlockwise.</summary>
    public float Rotation { get; set; }

    /// <summary>Fades the widget with its children. At 0 the pointer passes through, but its tasks go on.</summary>
    public float Alpha { get; set; } = 1;

    /// <summary>Drains the colour of the widget and its children.</summary>
    public bool Grey { get; set; }

    /// <summary>The pointer stops at this rectangle. On for panels and for widgets that handle the pointer.</summary>
    public bool BlocksPointer { get; set; }

    /// <summary>The pointer passes through this widget and all in it.</summary>
    public bool IgnoresPointer { get; set; }

    public bool ClipsChildren { get; set; }

    /// <summary>Draws the children only on the side of a line, in the widget's own space, that <c>Inward</c> points to.</summary>
    public (Vector2 Point, Vector2 Inward)? ClipLine { get; set; }

    /// <summary>Where the pivot is on the screen.</summary>
    public Vector2 ScreenPosition
    {
        get => ToScreen(Pivot * Size);
        set => Position += Parent == null ? default : Parent.ToLocal(value) - Parent.ToLocal(ScreenPosition);
    }

    public Vector2 ScreenCenter => ToScreen(Size / 2);

    /// <summary>The size that the layout last gave; for use while painting and placing.</summary>
    protected Vector2 PlacedSize => size;

    /// <summary>Where the pivot lies in the parent before <see cref="Position"/> is added.</summary>
    private protected virtual Vector2 RestingPlace => corner + Pivot * size;

    private Matrix3x2 ToParent =>
        Matrix3x2.CreateTranslation(-Pivot * size) * Matrix3x2.CreateScale(Scale)
        * (Rotation == 0 ? Matrix3x2.Identity : Matrix3x2.CreateRotation(float.DegreesToRadians(Rotation)))
        * Matrix3x2.CreateTranslation(RestingPlace + Position);

    private Matrix3x2 ToCanvas => Parent == null ? ToParent : ToParent * Parent.ToCanvas;

    public Vector2 ToScreen(Vector2 localPoint)
    {
        SettleLayout();
        return Vector2.Transform(localPoint, ToCanvas);
    }

    public Vector2 ToLocal(Vector2 screenPoint)
    {
        SettleLayout();
        return Matrix3x2.Invert(ToCanvas, out var inverse) ? Vector2.Transform(screenPoint, inverse) : default;
    }

    public bool Contains(Vector2 screenPoint) => Covers(ToLocal(screenPoint));

    /// <summary>Draws in the widget's own space, under its children.</summary>
    protected virtual void Paint(Painter painter) { }

    /// <summary>How much of it shows now, apart from <see cref="Alpha"/>.</summary>
    private protected virtual float Presence => Active ? 1 : 0;

    private protected void PaintBranch(Painter painter)
    {
        var alpha = Presence * Math.Clamp(Alpha, 0, 1);
        if (alpha <= 0)
        {
            return;
        }
        var outer = painter.Enter(ToParent, alpha, Grey);
        Paint(painter);
        if (ClipsChildren)
        {
            painter.ClipTo(size);
        }

        if (ClipLine is var (point, inward))
        {
            painter.ClipBy(point, inward);
        }
        foreach (var child in children)
        {
            child.PaintBranch(painter);
        }
        painter.Leave(outer);
    }

    /// <summary>
    /// The topmost widget of this branch at a point in the parent's space; with <paramref name="hits"/>, all of them go there instead.
    /// </summary>
    private protected Widget? Pick(Vector2 point, List<Behaviour>? hits)
    {
        if (!Active || IgnoresPointer || Alpha <= 0 || !Matrix3x2.Invert(ToParent, out var inverse))
        {
            return null;
        }
        point = Vector2.Transform(point, inverse);
        var inside = Covers(point);
        for (var i = children.Count - 1; i >= 0 && (inside || !ClipsChildren); i--)
        {
            if (children[i].Pick(point, hits) is { } hit)
            {
                return hit;
            }
        }
        if (!inside || !BlocksPointer)
        {
            return null;
        }
        hits?.Add(this);
        return hits == null ? this : null;
    }

    /// <summary>
    /// The topmost widget of this branch at a point in the parent's space as the last picture showed it: what came in this frame
    /// is not there yet and what went in it still is.
    /// </summary>
    private protected Widget? PickDrawn(Vector2 point, long frame)
    {
        if (!IsAlive || !WasShownBefore(frame) || IgnoresPointer || Alpha <= 0 || !Matrix3x2.Invert(ToParent, out var inverse))
        {
            return null;
        }
        point = Vector2.Transform(point, inverse);
        var inside = Covers(point);
        for (var i = children.Count - 1; i >= 0 && (inside || !ClipsChildren); i--)
        {
            if (children[i].PickDrawn(point, frame) is { } hit)
            {
                return hit;
            }
        }
        return inside && BlocksPointer ? this : null;
    }

    private bool Covers(Vector2 point) => point.X >= 0 && point.Y >= 0 && point.X <= size.X && point.Y <= size.Y;
}
