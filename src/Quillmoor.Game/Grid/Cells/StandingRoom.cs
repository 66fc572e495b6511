namespace Quillmoor.Grid;

/// <summary>
/// Whether a thing set down on its cells would stand in another's body as the player sees it, or the other in it: the order
/// board's tall sign drawn over a coop's yard, a bench behind the board with a good part of it gone from sight, a roof that
/// leans over the ground of the next cell. Two measures, each taken both ways round, as the eye sees them:
/// <list type="bullet">
/// <item>the open ground of a cell, which its own thing does not cover, lies under the other's body: the other then stands in
/// it, as the sign in the yard, unless only a corner is under it;</item>
/// <item>the thing, its body and the open ground of its cells together, is hidden behind the other's body by a good part.</item>
/// </list>
/// Only a body that stands over the cells, on the row in front of them or within half a cell of them counts: what stands a cell
/// or more off is seen in front, however much it hides, as the barn before the house, and the ground far behind a tall body is
/// no drop in any case, for the pointer is over that body.
/// </summary>
public static partial class StandingRoom
{
    /// <summary>The share of a cell's open ground that may lie under another's body: a corner, not half of it.</summary>
    public const float OpenGroundShare = 0.4f;

    /// <summary>The share of a thing that may be hidden behind another's body: a bench behind the board's sign shows two thirds.</summary>
    public const float HiddenShare = 1 / 3f;

    /// <summary>Points looked at along each side of a cell, and at as many heights up its body.</summary>
    private const int PointsAcross = 5;

    private const int Heights = 3;

    /// <summary>No body on the farm hides what stands further off than this, in world units.</summary>
    private const float Overlook = 8 * FarmMap.CellSize;

    /// <summary>The placed element whose body the piece would stand in, or that would stand in the piece, on those cells.</summary>
    /// <param name="eye">Where the view looks from, as the player sees the farm while he sets the piece down.</param>
    /// <param name="castDrawn">How far along a line a drawn body is met; <see cref="Physics.CastDrawn"/> unless another counts.</param>
    public static GridElementLogic? StoodIn(GridLogic grid, GridElementLogic piece, GridCell cell, Vector3 eye,
        Func<Ray, Node, float?>? castDrawn = null)
    {
        var cast = castDrawn ?? Physics.CastDrawn;
        var target = grid.GetGridPositionForElement(cell.X, cell.Y, piece.Columns, piece.Rows);
        // The piece is drawn where it is carried, lifted; it is looked at as if it stood on the cells.
        var placed = new Place(
            piece.TrRotator, Box(target, piece.Columns, piece.Rows, piece.Height), piece.TrRotator.Position - target, cast);
        // Every neighbour is weighed along the same lines to the piece, so what they meet of the piece is cast once.
        var toPiece = new Sightlines(placed, cell, piece.Columns, piece.Rows, eye);
        foreach (var other in grid.Elements)
        {
            if (other == piece || !other.IsOnGrid || Vector3.Distance(other.Position, target) > Overlook)
            {
                continue;
            }
            var standing = new Place(other.TrRotator, Box(other.Position, other.Columns, other.Rows, other.Height), Vector3.Zero, cast);
            if (toPiece.AreCoveredBy(standing) || new Sightlines(standing, other.Cell, other.Columns, other.Rows, eye).AreCoveredBy(placed))
            {
                return other;
            }
        }
        return null;
    }

    /// <summary>
    /// Whether a point of a body that hides the other is over the other's cells or beside them: anywhere on the row of cells in
    /// front, towards the eye, for the order board's sign, drawn in the middle of its row, hides a bench in the row behind it; and
    /// within half a cell to the sides and behind, so that a coop's wall does not hide the bench beside it. What stands a cell or
    /// more off in front is seen in front of it, not in it.
    /// </summary>
    private static bool IsAtOrBeside(Vector3 point, (Vector3 Min, Vector3 Max) box, Vector3 eye)
    {
        var across = MathF.Max(box.Min.X - point.X, point.X - box.Max.X);
        var (before, behind) = eye.Z < box.Min.Z ? (box.Min.Z - point.Z, point.Z - box.Max.Z) : (point.Z - box.Max.Z, box.Min.Z - point.Z);
        return MathF.Max(across, behind) <= Beside && before < FarmMap.CellSize;
    }

    /// <summary>How near to another's cells, to the sides and behind them, a body stands in it as the eye sees them, in world units.</summary>
    private const float Beside = FarmMap.CellSize / 2;

    /// <summary>Where a body on so many cells is drawn: its model keeps inside its cells, up to its height.</summary>
    private static (Vector3 Min, Vector3 Max) Box(Vector3 centre, int columns, int rows, float height)
    {
        var half = new Vector3(columns * FarmMap.CellSize / 2, 0, rows * FarmMap.CellSize / 2);
        return (centre - half, centre + half + Vector3.UnitY * height);
    }

    /// <summary>A body as it stands on its cells, drawn moved by so much from the box that it stands in, as a piece that is carried.</summary>
    private readonly struct Place(Node body, (Vector3 Min, Vector3 Max) box, Vector3 drawnOff, Func<Ray, Node, float?> cast)
    {
        /// <summary>
        /// The uppermost nodes of the body that draw, each cast with all that it holds: the body is searched for them once, not at
        /// every line.
        /// </summary>
        private readonly Node[] drawn = [.. body.Branch().Where(node => node.Get<MeshRenderer>() != null && !IsBelowDrawn(node, body))];

        public (Vector3 Min, Vector3 Max) Box => box;

        /// <summary>How far along the ray its body is met, if at all.</summary>
        public float? Distance(Ray ray)
        {
            if (!Meets(ray, box))
            {
                return null;
            }
            var (moved, nearest) = (new Ray(ray.Origin + drawnOff, ray.Direction), (float?)null);
            foreach (var node in drawn)
            {
                if (cast(moved, node) is { } at && (nearest is not { } near || at < near))
                {
                    nearest = at;
                }
            }
            return nearest;
        }

        private static bool IsBelowDrawn(Node node, Node body)
        {
            for (var above = node; above != body && above.Parent is { } parent; above = parent)
            {
                if (parent.Get<MeshRenderer>() != null)
                {
                    return true;
                }
            }
            return false;
        }
    }

    /// <summary>A quick test before the drawn one, which tries every triangle.</summary>
    private static bool Meets(Ray ray, (Vector3 Min, Vector3 Max) box)
    {
        var (first, second) = ((box.Min - ray.Origin) / ray.Direction, (box.Max - ray.Origin) / ray.Direction);
        var (near, far) = (Vector3.MinNumber(first, second), Vector3.MaxNumber(first, second));
        return MathF.Max(near.X, MathF.Max(near.Y, near.Z)) <= MathF.Min(far.X, MathF.Min(far.Y, far.Z));
    }
}
