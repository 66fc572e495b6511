/*
 * Builds the tufts, flowers, lily pads, reeds and pebbles that Planter sets out. The meshes are
 * made once and then shared by the pieces that show them. Grass and flowers go corner by corner
 * into a LandMesh through Blade and Disc; the rest is drawn with a MeshBuilder. Static
 * initialisers run from top to bottom, so Root and Across must stay above the mesh properties that
 * use them.
 */
namespace Quillmoor.Art;

/// <summary>The small things in the grass and by the water. The camera never turns, so a blade is one triangle that faces it.</summary>
internal static class MeadowMeshes
{
    private static readonly Color Root = Color.Hex(0x5aa834);
    /// <summary>
    /// Square to Planter's Behind, so a blade built along it shows its full width to the camera.
    /// </summary>
    private static readonly Vector2 Across = new(float.CosPi(FarmMap.CameraYaw / 180), -float.SinPi(FarmMap.CameraYaw / 180));

    public static Mesh[] Tufts { get; } = [Tuft(0x74bd3c, blades: 3), Tuft(0xb5e465, blades: 4), Tuft(0x8fd048, blades: 5)];
    public static Mesh[] Flowers { get; } =
        [Posy(0xffffff, 0xffc928), Posy(0xffdd3c, 0xf08a1e), Posy(0xff8fb8, 0xfff0a8), Posy(0xb69cff, 0xfff6c8)];
    public static Mesh[] Lilies { get; } = [LilyPads(inFlower: false), LilyPads(inFlower: true)];
    public static Mesh Reeds { get; } = Rushes();

    public static Mesh Pebbles { get; } = new MeshBuilder()
        .Ball(Color.Hex(0xcdb48c), (0, 0.1, 0), (0.9, 0.5, 0.7), 0)
        .Ball(Color.Hex(0xf2e2c0), (1.5, 0.1, 0.8), (0.55, 0.35, 0.5), 0)
        .ToMesh();

    private static Mesh Tuft(uint tip, int blades)
    {
        var mesh = new LandMesh();
        for (var i = 0; i < blades; i++)
        {
            // Centres the blades on zero: 4 blades give -1.5, -0.5, 0.5 and 1.5. Outer ones stand
            // further out, lean further and lose height, 0.75 at 1.5. With 2 in place of 2f, even
            // tufts would sit off centre.
            var side = i - (blades - 1) / 2f;
            Blade(mesh, Across * side * 0.42f, lean: side * 0.6f, height: 3 - MathF.Abs(side) * 0.5f + Noise.At(i, blades) * 0.5f,
                Color.Hex(tip));
        }
        return mesh.ToMesh();
    }

    private static Mesh Posy(uint petals, uint heart)
    {
        var mesh = new LandMesh();
        for (var i = 0; i < 3; i++)
        {
            // The petal colour feeds the noise, so a new colour also moves the stems.
            var foot = Ring(i / 3f + Noise.At(i, (int)petals) * 0.2f) * (1.2f + i * 0.6f);
            var height = 1.5f + Noise.At(i, 1) * 0.8f;
            Blade(mesh, foot, lean: 0, height, Root);
            Disc(mesh, foot, height, radius: 0.85f, sides: 5, Color.Hex(petals), sway: 0.3f);
            // Raised by 0.08 so that the heart does not share a plane with the petals, and given
            // their sway so that the flower holds together.
            Disc(mesh, foot, height + 0.08f, radius: 0.36f, sides: 4, Color.Hex(heart), sway: 0.3f);
        }
        return mesh.ToMesh();
    }

    private static Mesh LilyPads(bool inFlower)
    {
        var m = new MeshBuilder().At(0, 0.5, 0)
            .Disc(Color.Hex(0x4fb052), (0, 0, 0), 2.5, sides: 8)
            .Disc(Color.Hex(0x74c65c), (3.7, 0, 1.8), 1.5, sides: 7);
        foreach (var petal in m.Around(inFlower ? 6 : 0))
        {
            petal.Tipped(Color.White).Leaf(Color.Hex(0xff8fb8), (0, 0.2, 0), (0, 1.2, -1.5), 1.1);
        }
        return m.ToMesh();
    }

    private static Mesh Rushes()
    {
        var m = new MeshBuilder().Swaying(0.05);
        foreach (var stalk in m.Around(7, radius: 1.3))
        {
            stalk.Tipped(Color.Hex(0xa6d858)).Leaf(Color.Hex(0x3f9438), (0, 0, 0), (0, m.Vary(6, 9), -m.Vary(0.8, 2.4)), 1.1);
        }
        foreach (var stalk in m.Around(3, radius: 0.9))
        {
            var top = m.Vary(7.5, 10);
            // The brown head starts 0.4 below the stalk's end to leave no gap: a top of 8 gives a
            // head from 7.6 to 9.7.
            stalk.Cylinder(Root, (0, 0, 0), 0.18, top, sides: 3).Cylinder(Color.Hex(0x7a4524), (0, top - 0.4, 0), 0.48, 2.1, sides: 4);
        }
        return m.ToMesh();
    }

    /// <summary>
    /// Only the tip gets a sway, so the foot stays planted. Swapping two corners would turn the
    /// triangle's face the other way.
    /// </summary>
    private static void Blade(LandMesh mesh, Vector2 foot, float lean, float height, Color tip) => mesh.Add(
        LandMesh.Corner(foot - Across * 0.4f, 0, Root),
        LandMesh.Corner(foot + Across * lean, height, tip, sway: 0.3f),
        LandMesh.Corner(foot + Across * 0.4f, 0, Root));

    /// <summary>
    /// Without the cast to float the division would be whole, and all corners would fall on the
    /// first.
    /// </summary>
    private static void Disc(LandMesh mesh, Vector2 centre, float height, float radius, int sides, Color color, float sway) =>
        mesh.Add(
            [.. Enumerable.Range(0, sides).Select(i => LandMesh.Corner(centre + Ring((float)i / sides) * radius, height, color, sway))]);

    /// <summary>Clockwise from north, by a share of the full turn.</summary>
    private static Vector2 Ring(float share) => new(float.SinPi(share * 2), float.CosPi(share * 2));
}
