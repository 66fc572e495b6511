/*
 * Builds the meshes of the woods once, for Planter to choose from. A tree comes as a near and a
 * far mesh from one recipe, which Both runs twice with different detail; a bush or stone has a
 * single mesh. A tree recipe draws the trunk first and then the foliage, through Crown or, for a
 * pine, tier by tier. The colours stand first because the static initialisers below read them.
 */
namespace Quillmoor.Art;

/// <summary>The trees, bushes and stones of the woods around the farm. Hundreds show at once, so each is a few dozen triangles.</summary>
internal static class WoodlandMeshes
{
    private static readonly Color Bark = Color.Hex(0x99623a);
    private static readonly Color BirchBark = Color.Hex(0xefe8d8);
    private static readonly Color Stone = Color.Hex(0xa9a7ad);

    public static (Mesh Near, Mesh Far)[] Broadleaves { get; } =
    [
        Both(detail => Broadleaf(0x47a338, 0x8bd64a, detail)),
        Both(detail => Broadleaf(0x3a9840, 0x6fc84a, detail)),
        Both(detail => Poplar(0x5cb43a, 0xaee25a, detail)),
    ];

    /// <summary>The odd tree in blossom or in autumn gold.</summary>
    public static (Mesh Near, Mesh Far)[] Showy { get; } =
    [
        Both(detail => Broadleaf(0xd98a2b, 0xf7cb4a, detail)),
        Both(detail => Broadleaf(0xe583a6, 0xffcfdd, detail)),
        Both(detail => Poplar(0xa9b634, 0xe9df5c, detail)),
    ];

    public static (Mesh Near, Mesh Far)[] Pines { get; } =
    [
        Both(detail => Pine(0x27854f, 0x63c466, tiers: 4, detail)),
        Both(detail => Pine(0x2f9350, 0x7fd06a, tiers: 3, detail)),
    ];

    public static Mesh[] Bushes { get; } = [Bush(null), Bush(null), Bush(Color.Hex(0xfff3f6)), Bush(Color.Hex(0xe9495a))];

    public static Mesh[] Stones { get; } =
    [
        new MeshBuilder().Rough(0.2).Ball(Stone, (0, 1.2, 0), (4.2, 3.4, 3.4), 1)
            .Ball(Stone.Shade(0.92f), (3.8, 0.5, -1.6), (2.2, 1.7, 2), 1).ToMesh(),
        new MeshBuilder().Rough(0.22).Tipped(Color.Hex(0xc6c8c0)).Ball(Stone, (0, 0.8, 0), (3.4, 2.6, 2.8), 1).ToMesh(),
    ];

    /// <summary>
    /// Near comes first, as the tuples name them. Detail reaches only the main ball of a crown and
    /// the cones of a pine, which get 8 sides near and 6 far; trunks and lobes are the same in
    /// both.
    /// </summary>
    private static (Mesh, Mesh) Both(Func<int, Mesh> build) => (build(2), build(1));

    private static Mesh Broadleaf(uint shade, uint light, int detail)
    {
        // The trunk starts 1 below the ground so that its foot stays buried on a slope, and ends
        // at 13, inside the main ball, whose underside is at 21 - 8.6 = 12.4.
        var m = new MeshBuilder().Cylinder(Bark, (0, -1, 0), 2.1, 14, sides: 5, top: 1.2);
        Crown(m, light).Ball(Color.Hex(shade), (0, 21, 0), (9, 8.6, 9), detail);
        foreach (var lobe in Crown(m, light).Around(3, radius: 6.2))
        {
            lobe.Ball(Color.Hex(shade), (0, m.Vary(14.5, 17), 0), m.Vary(5.6, 6.6), 1);
        }
        return m.ToMesh();
    }

    private static Mesh Poplar(uint shade, uint light, int detail)
    {
        var m = new MeshBuilder().Cylinder(BirchBark, (0, -1, 0), 1.4, 13, sides: 5, top: 0.9);
        return Crown(m, light).Ball(Color.Hex(shade), (0, 21, 0), (7.6, 12.5, 7.6), detail).Ball(Color.Hex(shade), (4.5, 14, 2), 4.8, 1)
            .ToMesh();
    }

    private static Mesh Pine(uint shade, uint light, int tiers, int detail)
    {
        var m = new MeshBuilder().Cylinder(Bark, (0, -1, 0), 1.7, 8, sides: 4);
        for (var tier = 0; tier < tiers; tier++)
        {
            // Runs from 0 at the lowest tier to 1 at the top. The 1.0 keeps the division from
            // being whole, and a single tier would give 0 / 0. With four tiers the cones start at
            // 5, 11.4, 17.8 and 24.2.
            var up = tier / (tiers - 1.0);
            m.Yaw(tier * 25).Swaying(0.008).Mottled(0.04).Tipped(Color.Hex(light))
                .Cone(Color.Hex(shade).Shade(1 + (float)up * 0.2f), (0, 5 + up * tiers * 4.8, 0), 10.5 - up * 5.6, 13.5 - up * 2,
                sides: 4 + detail * 2);
        }
        return m.ToMesh();
    }

    private static Mesh Bush(Color? dots)
    {
        var m = new MeshBuilder();
        var leaf = Color.Hex(0x44a038);
        Crown(m, 0x86d04c).Ball(leaf, (0, 2.6, 0), (4.4, 4, 4.4), 1).Ball(leaf, (3.8, 1.6, -1), 3, 1).Ball(leaf, (-3, 1.5, -2), 2.7, 1);
        // A bush without dots asks for zero copies, and that is what allows the loop to unwrap
        // dots.
        foreach (var around in m.Around(dots == null ? 0 : 5, radius: 2.9))
        {
            around.Smooth.Ball(dots!.Value, (0, m.Vary(4, 5), 0), 0.85, 0);
        }
        return m.ToMesh();
    }

    /// <summary>
    /// Broadleaf comes through here for the main ball and again for the lobes, so that they sway
    /// alike and do not part in the wind.
    /// </summary>
    private static MeshBuilder Crown(MeshBuilder m, uint light) => m.Rough(0.08).Mottled(0.035).Swaying(0.014).Tipped(Color.Hex(light));
}
