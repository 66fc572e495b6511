namespace Quillmoor.Production;

/// <summary>
/// A fan of tools with a count-down under it, and an arrow over the animal or the piece of gear that the count-down is about.
/// </summary>
public abstract class ProducerPanel : ElementPanel
{
    private const float ArrowHeight = 10;

    private readonly WorldAnchor arrow = new() { new Pulse(swell: 0, bob: 12) { new Picture(Icons.Get("arrow-down"), 56) } };

    protected ProducerPanel()
    {
        arrow.Point = Vector3.UnitY * ArrowHeight;
        Add(arrow.Pivoted(Anchors.Bottom).ClickThrough().Hidden());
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

    protected void PointAt(Node? producer) => (arrow.Target, arrow.Active) = (producer, producer != null);

    protected override IEnumerable<Widget> BuildFaces()
    {
        CardRow.Add(Countdown);
        return [Below(CardGap, CardRow), Fan];
    }

    protected override void OnHidden() => PointAt(null);
}
