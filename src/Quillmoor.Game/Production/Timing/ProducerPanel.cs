namespace Quillmoor.Production;

/// <summary>
/// A fan of tools with a count-down under it, and an arrow over the animal or the piece of gear that the count-down is about.
/// </summary>
public abstract class ProducerPanel : ElementPanel
{
    private const float ArrowHeight = 10;

    /// <summary>Canvas units that the arrow rises and falls by.</summary>
    private const float ArrowBob = 12;

    /// <summary>Canvas units around the arrow for the step that a walking animal takes after the bubbles have kept clear of it.</summary>
    private const float ArrowStep = 4;

    private readonly WorldAnchor arrow = new() { new Pulse(swell: 0, bob: ArrowBob) { new Picture(Icons.Get("arrow-down"), 56) } };

    protected ProducerPanel()
    {
        StaysBelowTopBar = true;
        arrow.Point = Vector3.UnitY * ArrowHeight;
        Add(arrow.Pivoted(Anchors.Bottom).ClickThrough().Hidden());
        Fan.Arrow = () => arrow.IsVisible ? ArrowSweep() : null;
    }

    /// <summary>Clear of the lowest tool.</summary>
    protected virtual float CardGap => 256;

    protected ToolFan Fan { get; } = new();

    protected sealed override CountdownCard Countdown { get; } = new();

    /// <summary>The count-down and whatever stands beside it.</summary>
    protected Row CardRow { get; } = new(gap: 14);

    public static int PriceOf(int diamonds) => Lessons.HurriesForFree ? 0 : diamonds;

    /// <param name="offersVideo">Is told the price of finishing now.</param>
    public void ShowBatch(Countdown batch, ShowTextMode mode = ShowTextMode.Regular, Func<int, bool>? offersVideo = null)
    {
        var shareLeft = GameTime.Share(batch.SecondsLeft * Production.Countdown.Second, batch.Duration + batch.Offset);
        var price = PriceOf(batch.PriceFor(shareLeft));
        SetResInProductionTimer(Math.Max(1, batch.SecondsLeft), mode);
        SetResInProductionBarFillAmount(1 - shareLeft);
        SetResInProductionDiamonds(price, offersVideo?.Invoke(price) == true);
    }

    public void ShowReady() => ShowStatus("ResGenConFac_ReadyToColl", progress: 1);

    protected void ShowStatus(string textKey, float progress)
    {
        Countdown.SetStatus(textKey);
        Countdown.SetProgress(progress);
    }

    /// <summary>What the arrow covers on the screen at any height of its bob.</summary>
    private (Vector2 Min, Vector2 Max) ArrowSweep()
    {
        var (min, max) = ScreenExtent.Box(arrow);
        return (min - new Vector2(ArrowStep), max + new Vector2(ArrowStep, ArrowBob + ArrowStep));
    }

    protected void PointAt(Node? producer) => (arrow.Target, arrow.Active) = (producer, producer != null);

    protected override IEnumerable<Widget> BuildFaces()
    {
        CardRow.Add(Countdown);
        return [Below(CardGap, CardRow), Fan];
    }

    protected override void OnHidden() => PointAt(null);
}
