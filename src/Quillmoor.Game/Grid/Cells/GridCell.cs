namespace Quillmoor.Grid;

/// <summary>A square of the farm. <paramref name="X"/> grows to the east and <paramref name="Y"/> to the south.</summary>
public readonly record struct GridCell(int X, int Y)
{
    public static GridCell Of(GridEleBase record) => new(record.X_Pos, record.Y_Pos);

    public static GridCell At(Vector3 position)
    {
        var (x, y) = FarmMap.CellAt(position);
        return new GridCell(x, y);
    }

    /// <summary>The cells of a footprint that has this one as its north-west corner.</summary>
    public IEnumerable<GridCell> Spanning(int columns, int rows)
    {
        for (var x = X; x < X + columns; x++)
        {
            for (var y = Y; y < Y + rows; y++)
            {
                yield return new GridCell(x, y);
            }
        }
    }
}
