/*
 * Draws one order as a note, rebuilt from nothing at each Initialize so that the same card can
 * follow its order through its states. A torn note stays bare; others show the helper or the
 * rewards, then a clip and a tick where they apply. Pressing, glow and wiggle come from
 * SpringyCard.
 */
namespace Quillmoor.Trade;

/// <summary>One note on the order board's panel.</summary>
public sealed class UI_Order : SpringyCard
{
    public const float Side = 228;

    private readonly Widget note = new Widget().Covering();

    public UI_Order(int index, Action<int> onChosen) : base(index, onChosen) => this.Named($"Order{index}").Sized(Side).Add(note);

    /// <summary>A friend's orders are grey, but for those that want help or have had it.</summary>
    public void Initialize(StrOrder order, bool needsHelp)
    {
        var isOwn = !GameControl.control.IsVisitor;
        var isTorn = order.State is OrderState.Removed or OrderState.None;
        note.Clear();
        // On a visit, an order that asks for no help is grey, and so is a torn one even if it
        // asks; one filled by a helper keeps its colour. The player's own are never grey.
        note.Grey = !isOwn && (!needsHelp || isTorn) && order.State != OrderState.ReadyByHelp;
        note.Add(new Picture(Icons.Get(isTorn ? "order-note-torn" : "order-note"), Side));
        if (isTorn)
        {
            return;
        }

        note.Add(order.State == OrderState.ReadyByHelp ? Helper(order) : Rewards(order, showsXp: isOwn || !needsHelp));
        if (needsHelp)
        {
            note.Add(new Picture(Icons.Get("order-clip"), 84).Named("HelpAsked").Over(Anchors.TopLeft, 38, -36));
        }
        if (order.CanBeSent && (isOwn || needsHelp))
        {
            note.Add(new Picture(Icons.Get("check"), 72).Named("Tick").Over(Anchors.TopRight, -34, -42));
        }
    }

    /// <summary>
    /// More than three goods overlap to stay narrow: three take 3 × 56 - 2 × 4 = 160, and four take
    /// 4 × 56 - 3 × 32 = 128.
    /// </summary>
    private static Column Rewards(StrOrder order, bool showsXp) => new Column(gap: 0)
    {
        new Row(gap: order.OrderRequirements.Count > 3 ? -32 : -4) { order.OrderRequirements.Select(line => new Picture(line.Good.sprActive, 56)) },
        new Column(gap: 0)
        {
            new Amount(Icons.Get("coin"), order.CoinsReward, Theme.Number.Sized(32)).Aligned(Anchors.Left),
            new Amount(Icons.Get("xp"), order.ExpReward, Theme.Number.Sized(32)).Aligned(Anchors.Left).Set(xp => xp.Label.Text = showsXp ? xp.Label.Text : "-"),
        },
    }.Padded(20, 30, 20, 0);

    private static Column Helper(StrOrder order) => new Column(gap: 0)
    {
        new Picture(Icons.Get("heart"), 84),
        new Label(Theme.Number.Sized(28), order.HelpeprName ?? "").OneLine(),
    }.Padded(28, 24, 28, 0);
}
