/*
 * Lays out two shelves afresh each time the panel is shown, from trial counts and not from a
 * player's boosters. Show hands each shelf's Panel to Fill, with a function that chooses what goes
 * into a slot, and takes the inventory heading's number from the same count as its shelf.
 */
namespace Quillmoor.Rewards;

/// <summary>The layout of the booster panel, with trial values: a shelf of running boosters over a shelf of stored ones.</summary>
public sealed class UI_Booster : Screen
{
    public const float SlotWidth = 412;
    public const float EndWidth = 22;

    private const float SlotHeight = 250;

    private readonly Label txtInventory = new(Theme.Heading);

    public int testActiveCount { get; set; } = 2;

    public int testActiveInventory { get; set; } = 3;

    public Panel rtActive { get; } = new(Theme.Lawn);

    public Panel rtInventory { get; } = new(Theme.Wood);

    public override void Show()
    {
        base.Show();
        txtInventory.Text = LanguageManager.Text("booster_Inventory", testActiveInventory);
        Fill(rtActive, testActiveCount, _ => EmptyMark("clock"));
        // The first stored slot holds a sample card and the rest a faint crate; a count of zero
        // leaves an empty shelf.
        Fill(rtInventory, testActiveInventory, slot => slot == 0 ? new UI_BoosterCard() : EmptyMark("crate"));
    }

    public void HideInterface() => Hide();

    protected override Widget Build() => new Dialog("booster_Title", onClose: HideInterface)
    {
        Label.Translated(Theme.Heading, "booster_Active"),
        rtActive,
        txtInventory,
        rtInventory,
    };

    private static Widget EmptyMark(string icon) => new Picture(GreySprite.Of(Icons.Get(icon)), 110) { Alpha = 0.35f };

    private static void Fill(Panel shelf, int slots, Func<int, Widget> contentOf)
    {
        // Show runs again at each opening, so the old row must go first or the slots would pile
        // up.
        shelf.Clear();
        shelf.Sized(2 * EndWidth + SlotWidth * slots, SlotHeight + 2 * EndWidth).Add(new Row(gap: 0)
        {
            Enumerable.Range(0, slots).Select(slot =>
                new Widget { new Panel(Theme.Well) { contentOf(slot) }.Stretched() }.Sized(SlotWidth, SlotHeight).Padded(8, 0)),
        });
    }
}
