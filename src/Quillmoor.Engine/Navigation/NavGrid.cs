namespace Quillmoor.Engine;

/// <summary>A square of land, centred on the origin and cut into small tiles that are free or blocked.</summary>
public sealed class NavGrid
{
    public const float TileSize = 2.5f;

    /// <summary>A free patch of fewer tiles than this is a walled-in pocket, and nobody is sent there.</summary>
    private const int SmallestOpenArea = 400;

    private readonly Func<Vector3, NavGround> survey;
    private readonly NavGround[] ground;
    private readonly ushort[] blockers;

    /// <summary>Bodies standing still, by tile: walkers go round them, while vehicles brake for them instead.</summary>
    private readonly ushort[] standers;
    private readonly float halfExtent;

    /// <param name="survey">The land at a point. It is asked once per tile, and only for tiles that somebody comes near.</param>
    public NavGrid(float extent, Func<Vector3, NavGround> survey)
    {
        this.survey = survey;
        Side = (int)MathF.Ceiling(extent / TileSize);
        halfExtent = Side * TileSize / 2;
        ground = new NavGround[Side * Side];
        blockers = new ushort[Side * Side];
        standers = new ushort[Side * Side];
    }

    /// <summary>Tiles along one edge.</summary>
    public int Side { get; }

    /// <summary>Rises whenever an obstacle comes or goes, so that travellers know when to look at their route again.</summary>
    public int Version { get; private set; }

    public void Block(NavArea area) => Cover(area, +1);

    public void Unblock(NavArea area) => Cover(area, -1);

    /// <summary>A body stands still there. Only a traveller that keeps to the road, a vehicle, passes it by.</summary>
    public void Occupy(NavArea area) => Cover(standers, area, +1);

    public void Vacate(NavArea area) => Cover(standers, area, -1);

    public bool IsFree(Vector3 point, NavGround worst = NavGround.Open) => IsFree(TileAt(point), worst);

    /// <summary>Whether a body of that radius standing at the point touches nothing but free tiles.</summary>
    public bool IsFree(Vector3 point, NavGround worst, float clearance)
    {
        if (clearance <= 0)
        {
            return IsFree(point, worst);
        }

        // Asked for every step of every path, so without an enumerator.
        var (first, last) = Corners(new NavArea(point, new Vector2(2 * clearance)));
        for (var row = first.Row; row <= last.Row; row++)
        {
            for (var column = first.Column; column <= last.Column; column++)
            {
                if (!IsFree(row * Side + column, worst))
                {
                    return false;
                }
            }
        }
        return true;
    }

    /// <summary>
    /// Finds the free point closest to <paramref name="point"/> that is not shut in a pocket, with room around it for a body
    /// of radius <paramref name="clearance"/>, and that <paramref name="fits"/>, when that is given, also takes.
    /// </summary>
    public bool TryFindNearest(Vector3 point, float radius, out Vector3 nearest, float clearance = 0, Func<Vector3, bool>? fits = null)
    {
        var pockets = new HashSet<int>();
        var candidates = TilesIn(new NavArea(point, new Vector2(2 * radius + TileSize)))
            .Where(tile => IsFree(tile, NavGround.Open))
            .Select(tile => (Tile: tile, Point: ClosestPointOf(tile, point)))
            .Where(candidate => IsFree(candidate.Point, NavGround.Open, clearance))
            .Where(candidate => Vector3.Distance(candidate.Point, point with { Y = 0 }) <= radius)
            .OrderBy(candidate => Vector3.DistanceSquared(candidate.Point, point))
            .Where(candidate => fits?.Invoke(candidate.Point) != false);

        foreach (var candidate in candidates)
        {
            if (!pockets.Contains(candidate.Tile) && !IsPocket(candidate.Tile, pockets))
            {
                nearest = candidate.Point;
                return true;
            }
        }
        nearest = point;
        return false;
    }

    /// <summary>
    /// Whether the straight way between two points crosses free tiles only and leaves room on either side for a body of
    /// radius <paramref name="clearance"/>. An end that lies close to something, where one starts or is sent, is let off
    /// the room within that radius of it, unless it is only a corner on the way; even there, nothing built comes within
    /// <paramref name="fit"/> of the way, so that a body twice as wide passes beside what is built rather than through it.
    /// </summary>
    public bool IsClear(
        Vector3 from, Vector3 to, NavGround worst = NavGround.Open, float clearance = 0, bool letOffStart = true, bool letOffEnd = true, float fit = 0)
    {
        var length = Vector3.Distance(from, to);
        var (crampedStart, crampedEnd) = (letOffStart && !IsFree(from, worst, clearance), letOffEnd && !IsFree(to, worst, clearance));
        int steps = Math.Max(1, (int)MathF.Ceiling(length * 2 / TileSize));
        for (var step = 0; step <= steps; step++)
        {
            var along = (float)step / steps;
            var point = Vector3.Lerp(from, to, along);
            var letOff = (crampedStart && along * length < clearance) || (crampedEnd && (1 - along) * length < clearance);
            if (letOff ? !IsFree(point, worst) || !IsClearOfBuilt(point, fit) : !IsFree(point, worst, clearance))
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>Whether nothing built reaches within that distance of the point, whatever else stands there.</summary>
    internal bool IsClearOfBuilt(Vector3 point, float reach)
    {
        if (reach <= 0)
        {
            return blockers[TileAt(point)] == 0;
        }
        var (first, last) = Corners(new NavArea(point, new Vector2(2 * reach)));
        for (var row = first.Row; row <= last.Row; row++)
        {
            for (var column = first.Column; column <= last.Column; column++)
            {
                if (blockers[row * Side + column] != 0)
                {
                    return false;
                }
            }
        }
        return true;
    }

    /// <summary>Whether nothing built reaches into that ground, turned as it is.</summary>
    internal bool IsClearOfBuilt(Footprint body)
    {
        var (right, ahead) = (body.Right, body.Ahead);
        var reach = new Vector2(
            body.Half.X * MathF.Abs(right.X) + body.Half.Y * MathF.Abs(ahead.X), body.Half.X * MathF.Abs(right.Z) + body.Half.Y * MathF.Abs(ahead.Z));
        var (first, last) = Corners(new NavArea(body.Centre, 2 * reach));
        for (var row = first.Row; row <= last.Row; row++)
        {
            for (var column = first.Column; column <= last.Column; column++)
            {
                var tile = row * Side + column;
                if (blockers[tile] != 0 && body.DepthInto(new Footprint(CentreOf(tile), new Vector2(TileSize / 2), Vector3.UnitZ)) > 0)
                {
                    return false;
                }
            }
        }
        return true;
    }

    internal bool IsFree(int tile, NavGround worst) =>
        blockers[tile] == 0 && (worst == NavGround.Road || standers[tile] == 0) && GroundOf(tile) >= worst;

    internal bool IsBuilt(int tile) => blockers[tile] != 0;

    internal NavGround GroundOf(int tile) => ground[tile] != 0 ? ground[tile] : ground[tile] = survey(CentreOf(tile));

    internal int TileAt(Vector3 point) => Line(point.Z) * Side + Line(point.X);

    internal Vector3 CentreOf(int tile) =>
        new((tile % Side + 0.5f) * TileSize - halfExtent, 0, (tile / Side + 0.5f) * TileSize - halfExtent);

    /// <summary>The tile so many columns and rows away, or -1 beyond the edge.</summary>
    internal int Neighbour(int tile, int columns, int rows)
    {
        int column = tile % Side + columns, row = tile / Side + rows;
        return (uint)column < Side && (uint)row < Side ? row * Side + column : -1;
    }

    private int Line(float coordinate) => Math.Clamp((int)MathF.Floor((coordinate + halfExtent) / TileSize), 0, Side - 1);

    private Vector3 ClosestPointOf(int tile, Vector3 point)
    {
        var inside = new Vector3(TileSize * 0.499f, 0, TileSize * 0.499f);
        return Vector3.Clamp(point, CentreOf(tile) - inside, CentreOf(tile) + inside);
    }

    private void Cover(NavArea area, int change) => Cover(blockers, area, change);

    private void Cover(ushort[] counts, NavArea area, int change)
    {
        foreach (var tile in TilesIn(area))
        {
            counts[tile] = (ushort)(counts[tile] + change);
        }
        Version++;
    }

    private IEnumerable<int> TilesIn(NavArea area)
    {
        var (first, last) = Corners(area);
        for (var row = first.Row; row <= last.Row; row++)
        {
            for (var column = first.Column; column <= last.Column; column++)
            {
                yield return row * Side + column;
            }
        }
    }

    /// <summary>The first and the last tile that the area reaches into.</summary>
    private ((int Row, int Column) First, (int Row, int Column) Last) Corners(NavArea area)
    {
        // An area that ends on the line between two tiles does not reach into the outer one.
        var half = area.Size / 2 - new Vector2(0.01f);
        return ((Line(area.Centre.Z - half.Y), Line(area.Centre.X - half.X)), (Line(area.Centre.Z + half.Y), Line(area.Centre.X + half.X)));
    }

    private bool IsPocket(int start, HashSet<int> pockets)
    {
        var seen = new HashSet<int> { start };
        var frontier = new Queue<int>(seen);
        while (frontier.TryDequeue(out var tile))
        {
            if (seen.Count >= SmallestOpenArea)
            {
                return false;
            }
            ReadOnlySpan<int> around = [Neighbour(tile, 1, 0), Neighbour(tile, -1, 0), Neighbour(tile, 0, 1), Neighbour(tile, 0, -1)];
            foreach (var next in around)
            {
                if (next >= 0 && IsFree(next, NavGround.Open) && seen.Add(next))
                {
                    frontier.Enqueue(next);
                }
            }
        }
        pockets.UnionWith(seen);
        return true;
    }
}
