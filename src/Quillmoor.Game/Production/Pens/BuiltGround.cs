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
            // Seen from above: the cells along its edges, which is all of a wall, and those within it, as of a roof.
            var (p, q, r) = (Flat(a.Position), Flat(b.Position), Flat(c.Position));
            foreach (var (from, to) in new[] { (p, q), (q, r), (r, p) })
            {
                var steps = Math.Max(1, (int)MathF.Ceiling(2 * Vector2.Distance(from, to) / Cell));
                for (var step = 0; step <= steps; step++)
                {
                    Mark(Vector2.Lerp(from, to, (float)step / steps));
                }
            }
            var (low, high) = (Vector2.Min(p, Vector2.Min(q, r)), Vector2.Max(p, Vector2.Max(q, r)));
            for (var x = MathF.Ceiling(low.X / Cell) * Cell; x <= high.X; x += Cell)
            {
                for (var z = MathF.Ceiling(low.Y / Cell) * Cell; z <= high.Y; z += Cell)
                {
                    if (Within(new Vector2(x, z), p, q, r))
                    {
                        Mark(new Vector2(x, z));
                    }
                }
            }
        }

        void Mark(Vector2 point)
        {
            if (MathF.Abs(point.X) < yard / 2 - FenceRails && MathF.Abs(point.Y) < yard / 2 - FenceRails)
            {
                var place = intoPlaces(new Vector3(point.X, 0, point.Y));
                cells.Add(((int)MathF.Round(place.X / Cell), (int)MathF.Round(place.Z / Cell)));
            }
        }
    }

    private static Vector2 Flat(Vector3 point) => new(point.X, point.Z);

    private static bool Within(Vector2 point, Vector2 a, Vector2 b, Vector2 c)
    {
        var (ab, bc, ca) = (Side(a, b, point), Side(b, c, point), Side(c, a, point));
        return (ab >= 0 && bc >= 0 && ca >= 0) || (ab <= 0 && bc <= 0 && ca <= 0);

        static float Side(Vector2 from, Vector2 to, Vector2 point) => (to.X - from.X) * (point.Y - from.Y) - (to.Y - from.Y) * (point.X - from.X);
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
