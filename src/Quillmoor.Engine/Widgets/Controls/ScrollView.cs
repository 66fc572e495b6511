namespace Quillmoor.Engine;

/// <summary>
/// A window onto one larger widget, moved by dragging and by the wheel. What is added to the view is added to that widget:
/// <c>new ScrollView(Axes.Y, new Column()) { rows }.Sized(900, 600)</c>.
/// </summary>
public class ScrollView : Widget, IDraggable, IScrollable
{
    private const float UnitsPerNotch = 150;
    private const float GlideSeconds = 0.08f;
    private const float FlickSeconds = 0.22f;
    private const float ThumbWidth = 8;

    private static readonly Skin Thumb = Skin.Flat(Color.Hex(0x5a3418, 0.35f), ThumbWidth / 2);

    private readonly int axis;
    private float offset;
    private float target;
    private float velocity;

    public ScrollView(Axes direction, Widget content)
    {
        (axis, ClipsChildren) = (direction == Axes.X ? 0 : 1, true);
        Content = Add(content);
    }

    /// <summary>The widget that scrolls.</summary>
    public Widget Body => Content;

    public bool IsDragged { get; private set; }

    /// <summary>How many presses and wheel notches have landed in the view: a slide that the game makes yields to the player's hand.</summary>
    public int Touches { get; private set; }

    /// <summary>Off, the player cannot move it.</summary>
    public bool Scrolls { get; set; } = true;

    /// <summary>0 at the left or top, 1 at the other end. Setting it jumps there.</summary>
    public float NormalizedPosition
    {
        get => Range > 0 ? offset / Range : 0;
        set
        {
            (target, velocity) = (Math.Clamp(value, 0, 1) * Range, 0);
            MoveTo(target);
        }
    }

    private float Range => MathF.Max(0, Body.Size[axis] - Size[axis] + Padding.Total[axis]);

    /// <summary>How the offset changes for a movement of the content.</summary>
    private Vector2 Direction => axis == 0 ? -Vector2.UnitX : Vector2.UnitY;

    /// <summary>Brings a widget of the content as near to the middle as the ends allow.</summary>
    public void ScrollTo(Widget widget, bool glide = false)
    {
        target = Math.Clamp(offset + Vector2.Dot(Size / 2 - ToLocal(widget.ScreenCenter), Direction), 0, Range);
        MoveTo(glide ? offset : target);
    }

    /// <summary>The position nearest to the present one at which the whole widget of the content shows, that far inside the edges.</summary>
    public float PositionShowing(Widget widget, float margin)
    {
        var along = -Direction;
        var (near, far) = Span(Dot(ToLocal(widget.ToScreen(Vector2.Zero))), Dot(ToLocal(widget.ToScreen(widget.Size))));
        var (first, last) = Span(Dot(Vector2.Zero), Dot(Size));
        float shift = far > last - margin ? MathF.Min(far - last + margin, near - first - margin) : MathF.Min(near - first - margin, 0);
        return Range > 0 ? Math.Clamp((offset + shift) / Range, 0, 1) : 0;

        float Dot(Vector2 point) => Vector2.Dot(point, along);
        static (float, float) Span(float one, float other) => (MathF.Min(one, other), MathF.Max(one, other));
    }

    public virtual void OnInitializePotentialDrag(PointerEvent eventData)
    {
        (target, velocity) = (offset, 0);
        Touches++;
    }

    public virtual void OnBeginDrag(PointerEvent eventData) => IsDragged = Scrolls;

    public virtual void OnDrag(PointerEvent eventData)
    {
        if (IsDragged)
        {
            target += Vector2.Dot(ToLocal(eventData.Position) - ToLocal(eventData.Position - eventData.Delta), Direction);
        }
    }

    public virtual void OnEndDrag(PointerEvent eventData)
    {
        target += IsDragged ? velocity * FlickSeconds : 0;
        IsDragged = false;
    }

    public virtual void OnScroll(float notches)
    {
        target -= Scrolls ? notches * UnitsPerNotch : 0;
        Touches++;
    }

    protected internal override void OnLateUpdate()
    {
        target = Math.Clamp(target, 0, Range);
        if (IsDragged)
        {
            velocity = Time.Delta > 0 ? float.Lerp(velocity, (target - offset) / Time.Delta, 0.5f) : 0;
            MoveTo(target);
        }
        else if (offset != target)
        {
            MoveTo(MathF.Abs(offset - target) < 0.5f ? target : Smoothing.Damp(offset, target, ref velocity, GlideSeconds));
        }
    }

    protected override void ArrangeContent(Vector2 origin, Vector2 room)
    {
        var wanted = Body.Measure(axis == 0 ? float.PositiveInfinity : room.X);
        wanted[1 - axis] = room[1 - axis];
        Body.Place(origin + new Vector2(0, room.Y - wanted.Y), wanted);
    }

    protected override void Paint(Painter painter)
    {
        if (!Scrolls || Range < 1)
        {
            return;
        }
        var (view, thumb) = (PlacedSize[axis], new Vector2(ThumbWidth));
        thumb[axis] = MathF.Max(view * view / (view + Range), 40);
        var along = (view - thumb[axis]) * NormalizedPosition;
        var place = axis == 0 ? new Vector2(along, -ThumbWidth - 2) : new Vector2(PlacedSize.X + 2, view - along - thumb.Y);
        var outer = painter.Enter(Matrix3x2.CreateTranslation(place), 1, grey: false);
        Panel.Draw(painter, Thumb, thumb, Color.White);
        painter.Leave(outer);
    }

    private void MoveTo(float newOffset) => Body.Position = Direction * (offset = newOffset);
}
