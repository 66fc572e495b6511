namespace Quillmoor.Shell;

/// <summary>Pages as wide as itself, side by side. It always comes to rest on one, and its tabs say which, so it draws no scroll bar.</summary>
public sealed class Pager : ScrollView
{
    /// <summary>A drag of this share of a page turns it.</summary>
    private const float TurningShare = 0.12f;

    private readonly UI_ScrollSnap scrollSnap;
    private int heading;

    public Pager() : base(Axes.X, new Row(gap: 0)) => scrollSnap = new UI_ScrollSnap(this, speed: 1.2f);

    /// <summary>The page that fills most of the view.</summary>
    public int Page => (int)MathF.Round(PagesIn);

    private int LastPage => Children.Count(page => page.Active) - 1;

    private float PagesIn => NormalizedPosition * LastPage;

    public void TurnTo(int page, bool glide = true)
    {
        heading = Math.Clamp(page, 0, LastPage);
        if (!glide)
        {
            NormalizedPosition = (float)heading / Math.Max(1, LastPage);
        }
        scrollSnap.SnapToTarget(heading);
    }

    public override void OnBeginDrag(PointerEvent eventData)
    {
        StopTasks();
        heading = Page;
        base.OnBeginDrag(eventData);
    }

    public override void OnEndDrag(PointerEvent eventData)
    {
        base.OnEndDrag(eventData);
        float moved = PagesIn - heading;
        TurnTo(heading + (MathF.Abs(moved) > TurningShare ? Math.Sign(moved) : 0));
    }

    public override void OnScroll(float notches)
    {
        if (Page == heading)
        {
            TurnTo(heading - Math.Sign(notches));
        }
    }

    protected override void Paint(Painter painter) { }
}
