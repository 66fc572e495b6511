/*
 * Checks the geometry that mesh builders draw, through the flattened meshes, bounds and pictures
 * of small models. Solids pairs each shape with its expected volume, and its keys feed the theory,
 * so a new entry there is tested without further code. The other tests compare corners of bounds,
 * or sampled pixels, with values worked out from the sizes drawn.
 */
namespace Quillmoor.Engine.Tests;

public sealed class MeshBuilderTests
{
    private static readonly Color Red = new(1, 0, 0);

    /// <summary>
    /// Volumes are worked out by hand: the slanted beam is 5 long (3, 4, 5) and 2 by 2 across, so
    /// 20, and the concave prism is an L of area 5, 2 deep, so 10.
    /// </summary>
    private static readonly Dictionary<string, (Action<MeshBuilder> Draw, double Volume)> Solids = new()
    {
        ["box"] = (m => m.Box(Red, (1, 2, 3), (2, 3, 4)), 24),
        ["block"] = (m => m.Block(Red, (0, 0, 0), (4, 4, 4), 0.1), 64),
        ["slanted beam"] = (m => m.Beam(Red, (0, 0, 0), (3, 4, 0), 2), 20),
        ["downward beam"] = (m => m.Beam(Red, (0, 5, 0), (0, 0, 0), 2), 20),
        ["concave prism"] = (m => m.Prism(Red, (0, 0, 0), 2, (1, 1), (1, 3), (0, 3), (0, 0), (3, 0), (3, 1)), 10),
        ["concave prism drawn the other way"] = (m => m.Prism(Red, (0, 0, 0), 2, (3, 1), (3, 0), (0, 0), (0, 3), (1, 3), (1, 1)), 10),
        ["cone"] = (m => m.Cone(Red, (0, 1, 0), 3, 2, sides: 40), 6 * Math.PI),
        ["ring"] = (m => m.Ring(Red, (0, 0, 0), 3, 1, sides: 40), 12 * Math.PI),
        ["smooth ball"] = (m => m.Smooth.Ball(Red, (0, 0, 0), (1, 2, 3), detail: 3), 8 * Math.PI),
    };

    public static TheoryData<string> SolidNames => [.. Solids.Keys];

    // Only a closed surface whose triangles all face outwards encloses its true volume.
    [Theory]
    [MemberData(nameof(SolidNames))]
    public void Solids_are_closed_and_face_outwards_even_when_mirrored(string name)
    {
        var (draw, volume) = Solids[name];
        foreach (var mirror in new[] { 1, -1 })
        {
            // Moving, turning and mirroring keep the volume, but a mirror reverses the winding of
            // triangles unless the builder makes up for it.
            var mesh = new Model(name, m => draw(m.At(4, 5, 6).Yaw(30).Scale(mirror, 1, 1).Part("Solid").Roll(20))).Flatten();
            var triangles = mesh.Indices.Select(index => mesh.Vertices[index]).Chunk(3).ToList();

            // Each triangle spans a signed tetrahedron with the origin, a sixth of this product;
            // one facing inwards counts against the sum.
            var enclosed = triangles.Sum(t => Vector3.Dot(t[0].Position, Vector3.Cross(t[1].Position, t[2].Position))) / 6;
            // The lower bound leaves room for flat facets and bevels, which cut a little off the
            // ideal shape.
            Assert.InRange(enclosed, volume * 0.95, volume * 1.01);
            Assert.All(triangles, t =>
                Assert.True(Vector3.Dot(t[0].Normal, Vector3.Cross(t[1].Position - t[0].Position, t[2].Position - t[0].Position)) > 0));
        }
    }

    [Fact]
    public void Giving_shapes_their_own_part_does_not_move_them()
    {
        static Mesh Draw(Func<MeshBuilder, MeshBuilder> split) => new Model("Arm", m =>
            split(m.At(3, 4, 5).Yaw(40).Scale(-2, 2, 2).Pitch(30)).At(1, 0, 0).Box(Red, (0, 0, 0), (1, 2, 3))).Flatten();

        var (whole, jointed) = (Draw(m => m), Draw(m => m.Part("Upper").Part("Lower")));

        Assert.True(Vector3.Distance(whole.Min, jointed.Min) + Vector3.Distance(whole.Max, jointed.Max) < 0.001f);
    }

    [Fact]
    public void The_far_mesh_swaps_near_shapes_for_far_ones_and_hidden_parts_take_no_room()
    {
        var model = new Model("Tree", m =>
        {
            m.Panel(Red, (0, 0, 0), 1, 1).Near.Panel(Red, (0, 0, 0), 1, 5);
            m.Far.Panel(Red, (0, 0, 0), 8, 1);
            m.Part("Fruit", hidden: true).Part("Stalk").Panel(Red, (0, 0, 0), 1, 50);
        });

        // The near panel gives the height of 5; the far one would reach 4 across, and the stalk,
        // hidden through its parent, 50 up.
        Assert.Equal(new Vector3(0.5f, 5, 0), model.Bounds.Max);
        Assert.Equal(new Vector3(4, 1, 0), model.Flatten(far: true).Max);
    }

    [Fact]
    public void A_picture_shows_the_nearest_faces_unmirrored_on_a_clear_ground()
    {
        // Red is drawn before the wider blue box but stands nearer the viewer, so drawing order
        // alone would hide it.
        var model = new Model("Blocks", m => m
            .Box(Red, (-2, 0, -3), (4, 4, 1)).Box(new Color(0, 0, 1), (0, 0, 3), (8, 4, 1)).Box(new Color(0, 1, 0), (2, 4, 0), (4, 4, 1)));

        var picture = new ModelSprite(model) { Yaw = 0, Pitch = 0 }.Rasterize(16, 16);

        // Four bytes make a pixel, rows run from the top, and the threshold allows for shading.
        bool[] Channels(int x, int y) => [.. picture.Pixels.Skip((y * 16 + x) * 4).Take(4).Select(channel => channel > 100)];
        Assert.Equal([true, false, false, true], Channels(4, 12));
        Assert.Equal([false, false, true, true], Channels(12, 12));
        Assert.Equal([false, true, false, true], Channels(12, 4));
        Assert.Equal([false, false, false, false], Channels(4, 4));
    }
}
