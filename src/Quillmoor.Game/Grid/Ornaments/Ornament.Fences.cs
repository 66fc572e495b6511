namespace Quillmoor.Grid;

// Of two linked pieces only one shows the rail between them: the one that looked round last.
public partial class Ornament
{
    /// <summary>Opposite sides are neighbours in this list, so flipping an index's last bit gives the way back.</summary>
    private static readonly (int X, int Y, string Rail)[] Sides =
        [(1, 0, "RailEast"), (-1, 0, "RailWest"), (0, -1, "RailNorth"), (0, 1, "RailSouth")];

    private readonly Ornament?[] linkedFences = new Ornament?[Sides.Length];

    /// <summary>Links up with the pieces of its kind as if it stood on <paramref name="cell"/>.</summary>
    public void ScanEnviroment(GridCell cell)
    {
        UnlinckAllFences();
        for (var side = 0; side < Sides.Length; side++)
        {
            if (GetNearFences(cell, side) is { } neighbour)
            {
                SetLink(side, neighbour, showRail: true);
                neighbour.SetLink(side ^ 1, this, showRail: false);
            }
        }
    }

    public void UnlinckAllFences()
    {
        for (var side = 0; side < Sides.Length; side++)
        {
            if (linkedFences[side] is { } neighbour)
            {
                neighbour.SetLink(side ^ 1, null, showRail: false);
                SetLink(side, null, showRail: false);
            }
        }
    }

    protected override void OnCoordsChanged(GridCell tmpPos, bool dragFailed)
    {
        if (IsFence)
        {
            ScanEnviroment(tmpPos);
        }
    }

    protected override void OnNotFittingOnGrid() => UnlinckAllFences();

    private Ornament? GetNearFences(GridCell cell, int side) =>
        Grid.OccupantOf(new GridCell(cell.X + Sides[side].X, cell.Y + Sides[side].Y)) is Ornament other
            && other != this && other.Kind == Kind
            ? other
            : null;

    private void SetLink(int side, Ornament? neighbour, bool showRail)
    {
        linkedFences[side] = neighbour;
        Look.Descendant(Sides[side].Rail)?.SetActive(showRail);
    }
}
