/*
 * Moves a pointer beneath seven slots and tells which one it is at. Start writes the texts and
 * resets the sweep; OnUpdate advances it, places the pointer and highlights the slot that
 * PointedSlot reads back from that position.
 */
namespace Quillmoor.Rewards;

/// <summary>A row of seven values with a pointer that sweeps to and fro beneath them.</summary>
public sealed class SweepBar : Column
{
    public const int Slots = 2 * MiddleSlot + 1;

    private const int MiddleSlot = 3;
    private const float SlotWidth = 90;
    private const float Reach = MiddleSlot * SlotWidth;

    private readonly Label[] values = [.. Enumerable.Range(0, Slots).Select(_ => new Label(Theme.Number).OneLine())];
    private readonly Panel[] tiles;
    private float sweeps;

    public SweepBar() : base(gap: 0)
    {
        tiles = [.. values.Select(value => new Panel(Theme.Tile) { value }.Sized(SlotWidth))];
        Add(new Row(gap: 0) { tiles.AsEnumerable() });
        Pointer = Add(new Picture(Icons.Get("arrow-up"), 64));
    }

    public Picture Pointer { get; }

    /// <summary>At 0 the pointer stays where it is.</summary>
    public float SweepsPerSecond { get; set; }

    /// <summary>
    /// X runs from -270 to 270 around the middle: -270 gives slot 0, 0 gives 3, and 100 rounds to
    /// one slot right of the middle, 4.
    /// </summary>
    public int PointedSlot => (int)MathF.Round(Pointer.Position.X / SlotWidth) + MiddleSlot;

    /// <summary>Writes the slots and starts the pointer from the left.</summary>
    public void Start(Func<int, string> textOfSlot, float sweepsPerSecond)
    {
        for (int slot = 0; slot < Slots; slot++)
        {
            values[slot].Text = textOfSlot(slot);
        }
        (sweeps, SweepsPerSecond, Pointer.Position) = (0, sweepsPerSecond, new Vector2(-Reach, 0));
    }

    protected override void OnUpdate()
    {
        sweeps += SweepsPerSecond * Time.Delta;
        // Folds the growing count into a to and fro: 0 is the left end, 1 the right end, 1.5
        // halfway back and 2 the left end again. One sweep is thus one crossing.
        Pointer.Position = new Vector2(float.Lerp(-Reach, Reach, Ease.InOut(1 - MathF.Abs(sweeps % 2 - 1))), 0);
        for (int slot = 0; slot < Slots; slot++)
        {
            tiles[slot].Skin = slot == PointedSlot ? Theme.SelectedTile : Theme.Tile;
        }
    }
}
