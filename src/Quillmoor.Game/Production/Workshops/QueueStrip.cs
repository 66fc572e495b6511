/*
 * Show rebuilds the whole row from the building's record, so it has to run again after the queue
 * or the slot count changes. Slot i stands for queue entry i, and the button for one more slot
 * comes after them. The preview is a picture added to one of these slots between two calls of
 * Show, and its index is checked against the slot count that the last Show stored.
 */
namespace Quillmoor.Production;

/// <summary>A building's queue slots and the offer of one more. A recipe dropped here counts as dropped on the building.</summary>
public sealed class QueueStrip : Panel
{
    private const float SlotSize = 108;
    private const float GoodSize = 88;
    private const float WaitingGoodSize = 66;

    private readonly Row slots = new(gap: 8);
    /// <summary>
    /// The faint picture inside a slot, or null when no recipe is held over the building.
    /// </summary>
    private Picture? preview;
    private int slotCount;

    public QueueStrip() : base(Theme.Card)
    {
        this.Padded(18);
        Add(slots);
    }

    public void Show(ProductionBuilding building)
    {
        var queue = building.Record.ResInProd;
        // The preview is a child of a slot, so it is removed and forgotten before the slots
        // themselves are cleared.
        HidePreview();
        slots.Clear();
        slotCount = building.Record.SlotCount;
        for (var i = 0; i < slotCount; i++)
        {
            // The entry being made, the waiting entries and the free slots each get their own
            // look: three slots with one entry give one selected tile and two wells.
            var slot = slots.Add(
                new Panel(i == 0 && queue.Count > 0 ? Theme.SelectedTile : i < queue.Count ? Theme.Tile : Theme.Well).Sized(SlotSize));
            if (i == 1 && queue.Count > 1)
            {
                // The next in line stands smaller, over its word rather than under it.
                slot.Add(new Column(gap: 0)
                {
                    new UI_ResInProd(Data_Manager.instance.Good(queue[i].ResDef), WaitingGoodSize),
                    Label.Translated(Theme.OutlinedSmall.Sized(24), "prodBuilding_Waiting").OneLine().Padded(3, 0, 3, 4),
                });
            }
            else if (i < queue.Count)
            {
                slot.Add(new UI_ResInProd(Data_Manager.instance.Good(queue[i].ResDef), GoodSize));
            }
        }
        // Added last, so that an index into the row's children remains a slot number.
        if (building.BuySlotCost is { } price)
        {
            slots.Add(BuySlotButton(price, building.BuySlotCallback));
        }
    }

    /// <summary>Shows a recipe faintly in a slot, if the building has that one.</summary>
    public void ShowPreview(int slot, Sprite picture)
    {
        HidePreview();
        // The building passes its queue length as the slot. A full queue of 3 in 3 slots asks for
        // slot 3, which would otherwise reach the buy button or run past the end.
        if (slot < slotCount)
        {
            preview = slots.Children[slot].Add(new Picture(picture, GoodSize) { Alpha = 0.55f });
        }
    }

    public void HidePreview()
    {
        preview?.DestroyNow();
        preview = null;
    }

    private static Button BuySlotButton(int price, Action buy)
    {
        var button = new Button(Theme.Diamond.Compact with { MinSize = default, Padding = new Insets(4, 0, 4, 8) })
        {
            new Column(gap: 0)
            {
                new Picture(Icons.Get("plus"), 40),
                new Amount(Icons.Get("diamond"), price, Theme.Diamond.Text.Sized(28)),
            },
        };
        // Set after construction because the double-tap check needs the button itself.
        button.OnClick = () => GameControl.control.CheckDoubleTap(button, buy);
        return button.Sized(SlotSize).Named("BuySlot");
    }
}
