namespace Quillmoor.Core;

public sealed partial class GameControl
{
    /// <summary>Moves a slot of the reward wheel to that kind of prize.</summary>
    public void WOF_addIndex(WheelOfFortunePrizeType prize, int slot)
    {
        List<int>[] slotsByPrize = [WOF_diamondsIndexes, WOF_jackpotIndexes, WOF_normalIndexes, WOF_suppliesIndexes];
        Array.ForEach(slotsByPrize, slots => slots.Remove(slot));
        slotsByPrize[(int)prize].Add(slot);
    }
}
