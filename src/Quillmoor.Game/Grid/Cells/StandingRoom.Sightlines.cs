namespace Quillmoor.Grid;

public static partial class StandingRoom
{
    /// <summary>
    /// The lines from the eye to the points looked at on a body's cells, on the ground and up its body, and how far along each
    /// that body shows. Each line is cast through the drawn body, which tries every triangle, so what is cast is kept, and a
    /// body in front is cast only along the lines that pass its box, and against this one only where it may hide enough of it.
    /// </summary>
    private sealed class Sightlines
    {
        private const int PerCell = PointsAcross * PointsAcross * Heights;

        private readonly Place back;
        private readonly Vector3 eye;
        private readonly (Ray Ray, float Away)[] lines;

        /// <summary>How far along each line the body shows, or the ground under it; none where only air is above the ground.</summary>
        private float?[]? shown;

        public Sightlines(Place back, GridCell first, int columns, int rows, Vector3 eye)
        {
            const float Step = FarmMap.CellSize / PointsAcross;
            (this.back, this.eye) = (back, eye);
            (lines, var n) = (new (Ray, float)[columns * rows * PerCell], 0);
            foreach (var cell in first.Spanning(columns, rows))
            {
                var corner = FarmMap.CentreOf(cell.X, cell.Y) - new Vector3(FarmMap.CellSize / 2, 0, FarmMap.CellSize / 2);
                for (var i = 0; i < PointsAcross * PointsAcross; i++)
                {
                    var ground = corner + new Vector3((i % PointsAcross + 0.5f) * Step, 0, (i / PointsAcross + 0.5f) * Step);
                    for (var level = 0; level < Heights; level++)
                    {
                        var point = ground + Vector3.UnitY * (back.Box.Max.Y * level / Heights);
                        lines[n++] = (new Ray(eye, Vector3.Normalize(point - eye)), Vector3.Distance(eye, point));
                    }
                }
            }
        }

        /// <summary>Whether the front body stands in this one, on its cells, as the eye sees them.</summary>
        public bool AreCoveredBy(Place front)
        {
            // Where along each line the front body is met, before the ground and beside this one; it hides this one there if it
            // is met before this one's body too.
            var met = new float?[lines.Length];
            for (var i = 0; i < lines.Length; i++)
            {
                var (ray, away) = lines[i];
                met[i] = front.Distance(ray) is { } at && at < away && IsAtOrBeside(ray.At(at), back.Box, eye) ? at : null;
            }
            return MayBeCovered(met) && IsCovered(met, shown ??= [.. lines.Select((line, i) => Shown(line.Ray, line.Away, i % Heights))]);
        }

        /// <summary>
        /// Whether the lines that the front body may hide are enough to hide a cell's open ground or a good part of the whole. Each
        /// line on the ground is seen, so a few are too few however much this one's body shows; only then is that body cast.
        /// </summary>
        private bool MayBeCovered(float?[] met)
        {
            var cells = lines.Length / PerCell;
            var openGroundMet = Enumerable.Range(0, cells)
                .Select(cell => Enumerable.Range(cell * PerCell, PerCell).Count(i => i % Heights == 0 && met[i] != null));
            return met.Count(at => at != null) > HiddenShare * (cells * PointsAcross * PointsAcross)
                || openGroundMet.Any(count => count > OpenGroundShare * PointsAcross * PointsAcross);
        }

        private bool IsCovered(float?[] met, float?[] shown)
        {
            var (hidden, seen) = (0, 0);
            for (var cell = 0; cell < lines.Length / PerCell; cell++)
            {
                var openGroundCovered = 0;
                for (var i = cell * PerCell; i < (cell + 1) * PerCell; i++)
                {
                    if (shown[i] is not { } behind)
                    {
                        continue;
                    }
                    var isCovered = met[i] is { } at && at < behind;
                    (hidden, seen) = (hidden + (isCovered ? 1 : 0), seen + 1);
                    if (i % Heights == 0 && isCovered && behind == lines[i].Away)
                    {
                        openGroundCovered++;
                    }
                }
                if (openGroundCovered > OpenGroundShare * PointsAcross * PointsAcross)
                {
                    return true;
                }
            }
            return hidden > HiddenShare * seen;
        }

        /// <summary>Above the ground, only what the body shows there counts; air is no part of it.</summary>
        private float? Shown(Ray ray, float away, int level) =>
            back.Distance(ray) is { } at && at < away ? at : level == 0 ? away : null;
    }
}
