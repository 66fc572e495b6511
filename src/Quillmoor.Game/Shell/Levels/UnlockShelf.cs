/*
 * Lays tiles out in a scrolling grid and fits its own height to their number each time Stock adds
 * some.
 */
namespace Quillmoor.Shell;

/// <summary>Up to two rows of tiles; more than that scroll.</summary>
public sealed class UnlockShelf() : ScrollView(Axes.Y, new TileGrid(Columns, Gap) { CentersLastRow = true }.Padded(0, Gap))
{
    private const int Columns = 6;
    private const float Gap = 16;
    private const float MostRowsInView = 2.3f;

    public void Stock(IEnumerable<Widget> tiles)
    {
        Add(tiles);
        // Counts earlier tiles too. Eight tiles make 2 rows; twenty make 4, cut to 2.3 so that
        // part of a third row shows.
        float rows = MathF.Min(MostRowsInView, MathF.Ceiling((float)Children.Count / Columns));
        this.Sized(Columns * (UI_Resource_Info.Side + Gap), rows * ((Children.FirstOrDefault()?.Height ?? 0) + Gap) + Gap);
        NormalizedPosition = 0;
    }
}
