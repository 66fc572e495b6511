/*
 * Draws a crate either open, with the good and amount it asks for, or closed with a tick. The
 * constructor takes the first state from Shipment.IsFilled, and ShowCrateClose changes it later
 * without looking at the crate again.
 */
namespace Quillmoor.Trade;

/// <summary>One crate on the ship's deck: open with the good that it asks for, or nailed shut.</summary>
public sealed class UI_Crate : SpringyCard
{
    private const float Side = 168;

    private readonly Picture ImgOrder = new(size: Side);
    private readonly Widget goResourcePanel;
    private readonly Widget tick = new Picture(Icons.Get("check"), 64).Over(Anchors.BottomRight, -28, 34);

    public UI_Crate(StrDockCrate crate, int index, Action<int> onChosen) : base(index, onChosen)
    {
        goResourcePanel = new Widget
        {
            new Picture(crate.OrderRequirement.Good.sprActive, 96).Over(Anchors.Center, 0, 32),
            new Label(Theme.Outlined, LanguageManager.Grouped(crate.OrderRequirement.Amount)).OneLine().Over(Anchors.Bottom, 0, 50),
        }.Covering();
        this.Named($"Crate{index}").Sized(Side).Add([ImgOrder, goResourcePanel, tick]);
        ShowCrate(isClosed: Shipment.IsFilled(crate));
    }

    /// <summary>
    /// The tick's visibility is itself the state, so no second flag has to be kept in step.
    /// </summary>
    public bool IsClosed => tick.Active;

    public void ShowCrateClose()
    {
        ShowCrate(isClosed: true);
        ImgOrder.Bump();
    }

    /// <summary>
    /// Sets all three parts together, so that goods never show on a closed crate.
    /// </summary>
    private void ShowCrate(bool isClosed) =>
        (ImgOrder.Sprite, goResourcePanel.Active, tick.Active) = (Icons.Get(isClosed ? "crate" : "crate-open"), !isClosed, isClosed);
}
