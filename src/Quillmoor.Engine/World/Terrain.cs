namespace Quillmoor.Engine;

/// <summary>
/// A rectangle of ground on which bare soil can be painted, reaching from its node towards +x and +z.
/// The grass layer is the scenery underneath; this draws the soil over it.
/// </summary>
public sealed class Terrain : Visual
{
    private const float Lift = 0.04f;

    private (SplatMap? Splats, int Version, Mesh? Mesh) drawn;

    /// <summary>Width (x) and length (z).</summary>
    public Vector2 Size { get; init; } = new(1000, 1000);

    public SplatMap Splats { get; init; } = new(512);
    public Color Soil { get; init; } = Color.Hex(0xb98a52);

    protected override void Draw(WorldDrawList list)
    {
        if ((drawn.Splats, drawn.Version) != (Splats, Splats.Version))
        {
            drawn = (Splats, Splats.Version, BuildSoil());
        }
        list.Add(drawn.Mesh!, Node.World, Color.White, Surface.Translucent);
    }

    private Mesh BuildSoil()
    {
        var (vertices, indices) = (new List<Vertex>(), new List<int>());
        var cell = Size / Splats.Resolution;
        for (var z = -1; z < Splats.Resolution; z++)
        {
            for (var x = -1; x < Splats.Resolution; x++)
            {
                if (Splats.Soil(x, z) + Splats.Soil(x, z + 1) + Splats.Soil(x + 1, z + 1) + Splats.Soil(x + 1, z) > 0)
                {
                    var first = vertices.Count;
                    vertices.AddRange(Corner(x, z), Corner(x, z + 1), Corner(x + 1, z + 1), Corner(x + 1, z));
                    indices.AddRange(first, first + 1, first + 2, first, first + 2, first + 3);
                }
            }
        }
        return new Mesh([.. vertices], [.. indices]);

        Vertex Corner(int x, int z) =>
            new(new Vector3((x + 0.5f) * cell.X, Lift, (z + 0.5f) * cell.Y), Vector3.UnitY, Soil.WithAlpha(Splats.Soil(x, z)).Packed);
    }
}
