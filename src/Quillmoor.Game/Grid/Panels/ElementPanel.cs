namespace Quillmoor.Grid;

/// <summary>
/// A panel that is centred on an element, follows it and stays on the screen. It shows the long-press arrow and the move controls
/// by itself; a kind adds its own faces in <see cref="BuildFaces"/> and brings them up with <see cref="ShowFaces"/>.
/// </summary>
public abstract class ElementPanel : Screen, IUIActivableGridElement
{
    private const float ScreenMargin = 16;
    private const float ControlSize = 116;

    /// <summary>From the middle of the element to the arrow above it, and to the controls below it.</summary>
    private const float ControlsOffset = 170;

    private WorldAnchor anchor = null!;
    private Widget goDragArrow = null!;
    private Picture imgArrow = null!;
    private Widget goDragFan = null!;
    private GridElementLogic? dragModeGridElem;

    public event Action? OnHideEventHandler;

    protected Button btnRotate { get; private set; } = null!;

    /// <summary>
    /// Whether it stays below the level and the counters, where its top is a tool: they would be drawn over it, the barn's
    /// read-out that a collect brings up there most of all.
    /// </summary>
    protected bool StaysBelowTopBar { get; init; }

    /// <summary>The buttons under a lifted element.</summary>
    protected Row MoveControls { get; private set; } = null!;

    /// <summary>The face that the production displays write to; a panel without one ignores them.</summary>
    protected virtual CountdownCard? Countdown => null;

    /// <summary>Off for elements that look the same from every side.</summary>
    protected virtual bool OffersRotation => true;

    public void SetArrowFillRatio(float ratio) => imgArrow.Fill = ratio;

    public void InitArrowMode(Node trGridElement)
    {
        SetArrowFillRatio(0);
        ShowFaces(trGridElement, goDragArrow);
    }

    public virtual void InitDragMode(Node trGridElement, Action rotateAction, GridElementLogic dragModeGridElem)
    {
        this.dragModeGridElem = dragModeGridElem;
        (btnRotate.Active, btnRotate.OnClick) = (OffersRotation, rotateAction);
        ShowFaces(trGridElement, goDragFan);
    }

    public sealed override void Hide()
    {
        if (!Active)
        {
            return;
        }
        base.Hide();
        OnHidden();
        OnHideEventHandler?.Invoke();
        dragModeGridElem?.HideGridElement();
        dragModeGridElem = null;
    }

    public virtual void SetResInProductionTimer(float prodTime, ShowTextMode showTextMode) => Countdown?.SetTime(prodTime, showTextMode);

    public virtual void SetResInProductionBarFillAmount(float ratio) => Countdown?.SetProgress(ratio);

    public virtual void SetResInProductionDiamonds(int diamondsCount, bool showAd) => Countdown?.SetPrice(diamondsCount, showAd);

    public virtual void ActivateReduceTimeEffect(long oldTime, long newTime) => Countdown?.RunDown(oldTime, newTime);

    /// <summary>Wraps a face so that it stands wholly above the middle of the element, by <paramref name="gap"/> canvas units.</summary>
    protected static Widget Above(float gap, Widget face) => new OffCentre(face, gap, Anchors.Top);

    protected static Widget Below(float gap, Widget face) => new OffCentre(face, gap, Anchors.Bottom);

    protected static Button MoveButton(string name, string icon) =>
        new Button(Theme.Neutral.Round, Icons.Get(icon), ControlSize).Named(name);

    /// <summary>
    /// Every face that the panel can show; each is centred on the element unless put <see cref="Above"/> or <see cref="Below"/>.
    /// </summary>
    protected virtual IEnumerable<Widget> BuildFaces() => [];

    /// <summary>Comes before the element hears of it.</summary>
    protected virtual void OnHidden() { }

    /// <summary>Shows the panel over a node with just these faces.</summary>
    /// <param name="faces">What <see cref="BuildFaces"/> gave, or any widget inside that.</param>
    protected void ShowFaces(Node element, params Widget[] faces)
    {
        var wasShown = Active;
        anchor.Target = element;
        foreach (var face in anchor.Children)
        {
            face.Active = faces.Any(wanted => wanted == face || wanted.IsInside(face));
        }
        Show();
        if (!wasShown)
        {
            anchor.PopIn();
        }
    }

    protected sealed override Widget Build()
    {
        var arrow = Icons.Get("arrow-up");
        goDragArrow = new Widget
        {
            new Picture(GreySprite.Of(arrow), ControlSize) { Alpha = 0.75f },
            (imgArrow = new Picture(arrow, ControlSize) { FillMode = FillMode.BottomToTop }),
        };
        goDragFan = MoveControls = new Row(gap: 24) { (btnRotate = MoveButton("Rotate", "rotate")) };
        anchor = new WorldAnchor
        {
            Above(ControlsOffset - ControlSize / 2, goDragArrow.Named("LongPressArrow")),
            Below(ControlsOffset - ControlSize / 2, goDragFan),
            BuildFaces(),
        };
        anchor.ScreenMargin = new Insets(ScreenMargin, ScreenMargin, ScreenMargin, ScreenMargin);
        anchor.Ceiling = () => StaysBelowTopBar ? UI_Manager.Existing?.TopBarFloor - ScreenMargin : null;
        return anchor;
    }

    /// <summary>Leaves as much empty room on the far side of the middle as its face takes on the near side.</summary>
    private sealed class OffCentre : Widget
    {
        private readonly float gap;

        public OffCentre(Widget face, float gap, Vector2 side)
        {
            this.gap = gap;
            Add(face.Aligned(side));
        }

        protected override Vector2 MeasureContent(float maxWidth) =>
            (base.MeasureContent(maxWidth) + new Vector2(0, gap)) * new Vector2(1, 2);
    }
}
