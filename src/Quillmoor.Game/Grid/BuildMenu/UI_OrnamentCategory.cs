/*
 * Keeps a strip of headings, one cell per view, and turns it by arrow, drag or direct jump. Arrows
 * and the end of a drag both go through SnapCustomTarget, which fixes the target at once, slides
 * the strip there and only then has the tab refill its list. The tab in turn calls ShowView, which
 * places the strip without sliding.
 */
namespace Quillmoor.Grid;

/// <summary>The heading of the ornament tab: a strip of its views, turned with the arrows or by dragging.</summary>
public sealed class UI_OrnamentCategory : Row, IDraggable
{
    public const float BarHeight = 76;

    private const float ItemWidth = 460;
    private const float SnapSeconds = 0.18f;
    /// <summary>
    /// A view's number is also its place in the strip, so the values must run from 0 without gaps
    /// and end with this one.
    /// </summary>
    private const int LastView = (int)OrnamentView.Other;

    private readonly UI_GridElementsTab ornamentTab;
    private readonly Button leftArrowButton;
    private readonly Button rightArrowButton;
    private readonly Row strip = new Row(gap: 0).At(Anchors.Left);
    private TimedTask? snapping;
    private int targetView;

    internal UI_OrnamentCategory(UI_GridElementsTab tab) : base(gap: 8)
    {
        ornamentTab = tab;
        strip.Add(Enum.GetValues<OrnamentView>().Select(view => view.Heading()).Select(heading => new Widget
        {
            new Row(gap: 12)
            {
                new Picture(Icons.Get(heading.Icon), 60),
                Label.Translated(Theme.Number, heading.TitleKey).OneLine().AtMostWide(ItemWidth - 90),
            },
        }.Wide(ItemWidth)));
        leftArrowButton =
            Add(new Button(Theme.Quiet.Round, Icons.Get("arrow-left"), BarHeight, () => SnapArrowButton(-1)).Named("PreviousView"));
        Add(new Widget { strip }.Sized(ItemWidth, BarHeight).Set(window => window.ClipsChildren = true));
        rightArrowButton =
            Add(new Button(Theme.Quiet.Round, Icons.Get("arrow-right"), BarHeight, () => SnapArrowButton(+1)).Named("NextView"));
    }

    /// <summary>Counted in views; between two while it is being turned.</summary>
    private float Turned
    {
        get => -strip.Position.X / ItemWidth;
        // View 2 puts the strip at -920; the clamp keeps a drag from pulling it past either end.
        set => strip.Position = new Vector2(-Math.Clamp(value, 0, LastView) * ItemWidth, 0);
    }

    /// <summary>
    /// Counts from the target, not from where the strip is: a second press while it slides from 1
    /// to 2 aims at 3.
    /// </summary>
    public void SnapArrowButton(int snap) => SnapCustomTarget(targetView + snap);

    public void SnapCustomTarget(int view)
    {
        Aim(view);
        RestartTask(ref snapping, SnapCoRo());
    }

    /// <summary>
    /// Otherwise the running slide would go on setting the position against the finger.
    /// </summary>
    public void OnBeginDrag(PointerEvent eventData) => snapping?.Stop();

    /// <summary>
    /// Dragging 115 units to the right lowers Turned by a quarter, so the strip follows the finger.
    /// </summary>
    public void OnDrag(PointerEvent eventData) => Turned -= eventData.Delta.X / ItemWidth;

    public void OnEndDrag(PointerEvent eventData) => SnapCustomTarget((int)MathF.Round(Turned));

    /// <summary>Jumps to the view that the tab has turned to.</summary>
    internal void ShowView(OrnamentView view)
    {
        Aim((int)view);
        Turned = targetView;
    }

    private void Aim(int view)
    {
        targetView = Math.Clamp(view, 0, LastView);
        (leftArrowButton.Alpha, rightArrowButton.Alpha) = (targetView > 0 ? 1 : 0, targetView < LastView ? 1 : 0);
    }

    private IEnumerator<Wait> SnapCoRo()
    {
        // Starts from wherever the strip is now, so a slide begun halfway through a turn does not
        // jump.
        var from = Turned;
        yield return Wait.Tween(SnapSeconds, share => Turned = float.Lerp(from, targetView, share), Ease.Out);
        // A slide stopped by a drag never gets here; the one begun at the drag's end refills the
        // list instead.
        ornamentTab.DisplayOrnaments((OrnamentView)targetView);
    }
}
