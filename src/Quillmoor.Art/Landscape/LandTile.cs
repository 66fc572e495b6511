/*
 * Builds one square's scenery from the shared plan: PaintGround colours the grid, the roads are
 * laid into the same ground mesh, and the plants, props and finished meshes are returned as
 * pieces. Build only reads the plan and makes a new painter each time, which matters because
 * Landscape.PrepareFarm goes through tiles in parallel.
 */
namespace Quillmoor.Art;

/// <summary>One square of a landscape: its ground, water and road, and all that grows there.</summary>
/// <param name="corner">Its lowest x and z.</param>
internal sealed class LandTile(LandPlan plan, Vector2 corner)
{
    public const float Size = 100;

    /// <summary>Holds the square with the tallest tree on the highest hill.</summary>
    public const float Radius = 92;

    /// <summary>
    /// A step is 100 / 14, about 7.1 units. Tiles share this number, so neighbours sample the same
    /// points along their common edge and no crack opens.
    /// </summary>
    private const int GroundSteps = 14;

    public Vector3 Centre => new(corner.X + Size / 2, 22, corner.Y + Size / 2);

    public SceneryPiece[] Build()
    {
        var painter = PaintGround();
        foreach (var road in plan.Roads)
        {
            road.Lay(painter.Ground, Contains);
        }
        List<SceneryPiece> pieces =
            [.. new Planter(plan, corner).Plant(), .. plan.Props.Where(prop => Contains(new(prop.World.M41, prop.World.M43)))];
        foreach (var (mesh, surface) in new[] { (painter.Ground, Surface.Ground), (painter.Water, Surface.Water) })
        {
            if (!mesh.IsEmpty)
            {
                pieces.Add(new SceneryPiece(mesh.ToMesh(), Matrix4x4.Identity, surface));
            }
        }
        return [.. pieces];
    }

    /// <summary>
    /// The lower edges count and the upper ones do not, so a prop on a border goes to one tile, not
    /// to both or neither.
    /// </summary>
    private bool Contains(Vector2 point) =>
        Vector2.GreaterThanOrEqualAll(point, corner) && Vector2.LessThanAll(point, corner + new Vector2(Size));

    private GroundPainter PaintGround()
    {
        var painter = new GroundPainter();
        var south = Row(0);
        // A row is the north of one strip and then the south of the next, so the tile asks LieOf
        // only once for each grid point.
        for (var z = 1; z <= GroundSteps; z++)
        {
            var north = Row(z);
            for (var x = 0; x < GroundSteps; x++)
            {
                painter.Paint(south[x], north[x], north[x + 1]);
                painter.Paint(south[x], north[x + 1], south[x + 1]);
            }
            south = north;
        }
        return painter;
    }

    private GroundPainter.Spot[] Row(int z) =>
        [.. Enumerable.Range(0, GroundSteps + 1)
            .Select(x => GroundPainter.Spot.Of(plan.LieOf(corner + new Vector2(x, z) * Size / GroundSteps)))];
}
