namespace Quillmoor.Engine;

/// <summary>Children in rows from the top left, in cells as large as the largest of them.</summary>
public class TileGrid(int columns, float gap = 16) : Widget
{
    public int Columns { get; set => SetLayout(ref field, value); } = columns;

    /// <summary>Centres a last row that is not full, and shrinks a grid of less than one row to its children.</summary>
    public bool CentersLastRow { get; set => SetLayout(ref field, value); }

    protected override Vector2 MeasureContent(float maxWidth)
    {
        var count = Flow.Count();
        var cells = new Vector2(CentersLastRow ? Math.Min(Columns, count) : Columns, (count + Columns - 1) / Columns);
        return Vector2.Max(cells * (Cell(maxWidth) + new Vector2(gap)) - new Vector2(gap), default);
    }

    protected override void ArrangeContent(Vector2 origin, Vector2 room)
    {
        var cell = Cell(CentersLastRow ? float.PositiveInfinity : room.X);
        var step = cell + new Vector2(gap);
        foreach (var (row, tiles) in Flow.Chunk(Columns).Index())
        {
            var left = (room.X - (CentersLastRow ? tiles.Length : Columns) * step.X + gap) / 2;
            foreach (var (column, tile) in tiles.Index())
            {
                tile.PlaceWithin(origin + new Vector2(left + column * step.X, room.Y - row * step.Y - cell.Y), cell);
            }
        }
    }

    private Vector2 Cell(float maxWidth) => base.MeasureContent(CentersLastRow ? float.PositiveInfinity : (maxWidth + gap) / Columns - gap);
}
