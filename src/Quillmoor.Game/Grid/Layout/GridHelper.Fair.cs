/*
 * Lays the starting plots side by side and ring by ring, and strews obstacles on them by chance.
 * GetInitialFairExpansion takes the places on each side from FairStrips, and Numbered, given the
 * caller's counter, turns them into records. Strips of full length get contents from
 * GetElementsInExpansion; the halves cut at the gate stay empty.
 */
namespace Quillmoor.Grid;

// The plots round the fairground: five rings of narrow strips, each two cells further out than the last.
public static partial class GridHelper
{
    private const int FairRings = 5;
    private const int FairNearEdge = 34;
    private const int FairFarEdge = 64;
    private const int FairGateRow = 48;
    private const int FairPlotSupplies = 9;
    private const int StripLength = 4;
    private const int StripWidth = 2;
    private const int BigObstaclePercent = 30;
    private const int DrawsForAFreeCell = 9;

    private static GridElement[] BigObstacles => [GridElement.TreePine, GridElement.TreeRegular, GridElement.Rock1, GridElement.Rock2];

    private static GridElement[] SmallObstacles =>
    [
        GridElement.TreePineSmall, GridElement.TreeRegularSmall, GridElement.RockSmall1, GridElement.RockSmall2,
        GridElement.LogsSmall1, GridElement.LogsSmall2,
    ];

    public static List<GridEleExpansionFair> GetInitialFairExpansion(ref int counter)
    {
        var plots = from side in new[] { Orientation.S, Orientation.N, Orientation.E, Orientation.W }
                    from ring in Enumerable.Range(0, FairRings)
                    from place in FairStrips(side, outset: ring * StripWidth)
                    select (Place: place, Side: side);
        return Numbered(plots, ref counter, (plot, id) => new GridEleExpansionFair
        {
            BuyResReq = LandSupplies,
            BuyResReqCount = FairPlotSupplies,
            DeployOrientation = plot.Side,
            ElemToCreate = plot.Place.Kind == GridElement.Expansion2x2
                ? []
                : GetElementsInExpansion(plot.Place.X, plot.Place.Y, horizontal: plot.Place.Kind == GridElement.Expansion4x2),
        }.At(plot.Place, $"fairExp{id}"));
    }

    /// <summary>One obstacle, big or small, and sometimes a small one beside it.</summary>
    public static ElemInExpansion[] GetElementsInExpansion(int x_Pos, int y_Pos, bool horizontal)
    {
        var big = Dice.Whole(0, 100) < BigObstaclePercent;
        // A big obstacle takes two cells along and the whole width, so it starts at Across 0 and
        // its draw ends one cell sooner, to stay within the strip.
        var first = big ? (Along: Dice.Whole(0, StripLength - 1), Across: 0) : AnyCell();
        List<ElemInExpansion> contents = [Obstacle(big, first)];
        if (Dice.Whole(0, 2) == 1)
        {
            // The draws are lazy and stop at the first free cell. When all nine land on the first
            // obstacle, the plot keeps just that one.
            var free = Enumerable.Range(0, DrawsForAFreeCell).Select(_ => AnyCell()).Where(cell => !Covered(cell));
            contents.AddRange(free.Take(1).Select(cell => Obstacle(false, cell)));
        }
        return [.. contents];

        static (int Along, int Across) AnyCell() => (Dice.Whole(0, StripLength), Dice.Whole(0, StripWidth));

        bool Covered((int Along, int Across) cell) => big ? cell.Along - first.Along is 0 or 1 : cell == first;

        // The two axes swap on an upright strip: from (34, 36), Along 3 and Across 1 give (37, 37)
        // when horizontal and (35, 39) when upright.
        ElemInExpansion Obstacle(bool isBig, (int Along, int Across) cell) => horizontal
            ? new(GetObstacleForFairExpansionBig(isBig), x_Pos + cell.Along, y_Pos + cell.Across)
            : new(GetObstacleForFairExpansionBig(isBig), x_Pos + cell.Across, y_Pos + cell.Along);
    }

    public static GridElement GetObstacleForFairExpansionBig(bool bigElement) => Dice.Pick(bigElement ? BigObstacles : SmallObstacles);

    private static IEnumerable<Placement> FairStrips(Orientation side, int outset)
    {
        var (near, far) = (FairNearEdge - outset, FairFarEdge + outset);
        // The rows own the corners, so the columns start past them. In the innermost ring, rows
        // start at x 34, 38 and on to 62, columns at y 36, 40 and on to 60, which closes a square
        // from 34 to 65.
        var columnRows = StripStarts(near + StripWidth, far);
        // Rows 48 to 51 stay open on the gate's side. In every other ring a strip starts at 48 and
        // is dropped; in the rings between, those at 46 and 50 are cut to rows 46 to 47 and 52 to
        // 53.
        return side switch
        {
            Orientation.S => StripStarts(near, far).Select(x => new Placement(GridElement.Expansion4x2, x, near)),
            Orientation.N => StripStarts(near, far).Select(x => new Placement(GridElement.Expansion4x2, x, far)),
            Orientation.E => columnRows.Where(y => y != FairGateRow).Select(y => BesideTheGate(near, y)),
            _ => columnRows.Select(y => new Placement(GridElement.Expansion2x4, far, y)),
        };
    }

    /// <summary>Strips that would reach into the way in are cut to half their length.</summary>
    private static Placement BesideTheGate(int x, int y) => (y - FairGateRow) switch
    {
        -StripWidth => new(GridElement.Expansion2x2, x, y),
        StripWidth => new(GridElement.Expansion2x2, x, y + StripWidth),
        _ => new(GridElement.Expansion2x4, x, y),
    };

    private static IEnumerable<int> StripStarts(int from, int before)
    {
        for (var start = from; start < before; start += StripLength)
        {
            yield return start;
        }
    }
}
