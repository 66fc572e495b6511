/*
 * Builds the fence and the signpost once, as shared meshes. Post starts a new builder at each
 * call, so the rails of FencePanel do not end up on FencePost. A panel has a post at its south end
 * only; a lone post can close the run.
 */
namespace Quillmoor.Art;

/// <summary>What people have put up along the road.</summary>
internal static class WaysideMeshes
{
    private static readonly Color Wood = Color.Hex(0xb57a45);
    private static readonly Color Weathered = Color.Hex(0xd2a56c);

    public static Mesh FencePost { get; } = Post().ToMesh();

    /// <summary>A post, and two rails that run one cell north.</summary>
    public static Mesh FencePanel { get; } = Post()
        .Beam(Weathered, (0, 4.2, 0), (0, 4, 10), 0.6, 1)
        .Beam(Weathered, (0, 2, 0), (0, 2.2, 10), 0.6, 1)
        .ToMesh();

    /// <summary>
    /// The upper board points to +x, the lower to -x, and both outlines turn the same way round.
    /// </summary>
    public static Mesh Signpost { get; } = new MeshBuilder()
        .Box(Wood, (0, 0, 0), (1.3, 13, 1.3))
        .Prism(Weathered, (0, 10, -0.9), 0.6, (-3, 0), (-3, 2.4), (4, 2.4), (5.6, 1.2), (4, 0))
        .Prism(Color.Hex(0x3b8fd0), (0, 6.8, -0.9), 0.6, (-5.6, 1.2), (-4, 2.4), (3, 2.4), (3, 0), (-4, 0))
        .ToMesh();

    private static MeshBuilder Post() => new MeshBuilder().Box(Wood, (0, 0, 0), (1.3, 5.4, 1.3));
}
