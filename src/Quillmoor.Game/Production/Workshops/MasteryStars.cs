/*
 * Rebuilds the row on each Show: with 2 earned out of 3, two full stars precede an empty one.
 */
namespace Quillmoor.Production;

public sealed class MasteryStars(float size) : Row(gap: 0)
{
    public static Sprite Star(bool earned) => Icons.Get(earned ? "star" : "star-empty");

    public void Show(int earned, int outOf)
    {
        Clear();
        Add(Enumerable.Range(0, outOf).Select(i => new Picture(Star(i < earned), size)));
    }
}
