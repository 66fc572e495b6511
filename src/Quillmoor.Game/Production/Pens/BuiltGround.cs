namespace Quillmoor.Production;

/// <summary>
/// The ground inside a pen's fence under what is built there that an animal's body would meet: higher than the mud on its floor
/// and lower than the animal's back, as its shed, eaves low enough, troughs, nests and rocks, in cells of half a unit in the
/// space of the pen's places. Grass and flowers sway and are not built; the fence is the yard's edge, which the animals keep inside.
/// </summary>
public sealed class BuiltGround
{
    public const float Cell = 0.5f;

    /// <summary>How high the floor's mud and straw lie, in world units.</summary>
    private const float Floor = 1;

    /// <summary>How far inside the yard's edge the fence's rails reach.</summary>
    private const float FenceRails = 1;

    private readonly HashSet<(int, int)> cells = [];

    /// <param name="model">The pen's look, in its model's space.</param>
    /// <param name="yard">The side of the ground inside the fence.</param>
    /// <param name="height">How tall the pen's animals stand: what is built above that, as a shed's eaves above a hen, they pass under.</param>
    /// <param name="intoPlaces">From the model's space into the space of the pen's places.</param>
    public BuiltGround(Model model, float yard, float height, Func<Vector3, Vector3> intoPlaces)
    {
        var mesh = model.Flatten();
        for (var corner = 0; corner < mesh.Indices.Length; corner += 3)
        {
            var (a, b, c) = (mesh.Vertices[mesh.Indices[corner]], mesh.Vertices[mesh.Indices[corner + 1]], mesh.Vertices[mesh.Indices[corner + 2]]);
            if (MathF.Max(a.Position.Y, MathF.Max(b.Position.Y, c.Position.Y)) <= Floor
                || MathF.Min(a.Position.Y, MathF.Min(b.Position.Y, c.Position.Y)) >= height || a.Sway + b.Sway + c.Sway > 0)
            {
                continue;
            }
            // Points on the triangle half a cell apart, each marking the cell that it falls in.
            var (p, q, r) = (a.Position, b.Position, c.Position);
            var steps = (int)MathF.Ceiling(2 * MathF.Max(Vector3.Distance(p, q), Vector3.Distance(p, r)) / Cell);
            for (var i = 0; i <= steps; i++)
            {
                for (var j = 0; i + j <= steps; j++)
                {
                    var point = p + (q - p) * i / steps + (r - p) * j / steps;
                    if (MathF.Abs(point.X) < yard / 2 - FenceRails && MathF.Abs(point.Z) < yard / 2 - FenceRails)
                    {
                        var place = intoPlaces(point);
                        cells.Add(((int)MathF.Round(place.X / Cell), (int)MathF.Round(place.Z / Cell)));
                    }
                }
            }
        }
    }

    /// <summary>How deep the rectangle, in the space of the places, reaches into what is built; 0 when it is clear of it.</summary>
    public float DepthOf(Footprint ground)
    {
        var reach = (int)MathF.Ceiling(ground.Half.Length() / Cell);
        var (x0, z0) = ((int)MathF.Round(ground.Centre.X / Cell), (int)MathF.Round(ground.Centre.Z / Cell));
        var deepest = 0f;
        for (var x = x0 - reach; x <= x0 + reach; x++)
        {
            for (var z = z0 - reach; z <= z0 + reach; z++)
            {
                if (cells.Contains((x, z)))
                {
                    var offset = new Vector3(x * Cell, 0, z * Cell) - (ground.Centre with { Y = 0 });
                    var depth = MathF.Min(ground.Half.X - MathF.Abs(Vector3.Dot(offset, ground.Right)), ground.Half.Y - MathF.Abs(Vector3.Dot(offset, ground.Ahead)));
                    deepest = MathF.Max(deepest, depth);
                }
            }
        }
        return deepest;
    }
}
