namespace Quillmoor.Shell;

/// <summary>A grid of three to a row, except that four tiles make a square.</summary>
public sealed class AdjustGridLayoutCellSize : TileGrid
{
    public AdjustGridLayoutCellSize(float gap = 16) : base(columns: 3, gap) => CentersLastRow = true;

    protected override Vector2 MeasureContent(float maxWidth)
    {
        Columns = Flow.Count() == 4 ? 2 : 3;
        return base.MeasureContent(maxWidth);
    }
}
