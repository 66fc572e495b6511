/*
 * Sets down the open cells, roads, rivers and props of the farm and the fair. Landscape asks for
 * each plan when its tiles are first wanted, and the scene's tiles then share it. The farm takes
 * its open cells and main road lines from FarmMap, so the drawn land follows the rules.
 */
namespace Quillmoor.Art;

/// <summary>The authored shape of each scene's land.</summary>
internal static class LandPlans
{
    private const float RoadX = FarmMap.RoadX;
    private const float NorthZ = FarmMap.NorthRoadZ;

    /// <summary>
    /// Course cuts corners at a quarter of each leg, twice, so points set close to a bend keep its
    /// curve short: with legs of 26 the first cut starts 6.5 from the corner at NorthZ, where a
    /// single leg from -480 would give 180. The main road and river end 1100 out, which is 11 tiles
    /// of 100, so they run to the land's edge.
    /// </summary>
    public static LandPlan Farm() => new(
        TilesEachWay: 11,
        Open: [.. FarmMap.BuildableAreas, FarmMap.FairHouseGlade, FarmMap.VanGlade, FarmMap.ShopGlade, FarmMap.AttractionsGlade],
        Roads:
        [
            new(new Course(
                9.5f, (-190, -1100), (-60, -700), (RoadX, -520), (RoadX, -480), (RoadX, NorthZ - 50), (RoadX, NorthZ - 26), (RoadX, NorthZ),
                (RoadX + 26, NorthZ), (RoadX + 50, NorthZ), (480, NorthZ), (520, NorthZ), (700, 190), (1100, 230)), layer: 1),
            new(new Course(8.5f, (RoadX + 7, 0), (-6, 0)), layer: 2, isSpur: true),
            new(new Course(6, (-76, NorthZ + 4), (-79, 270)), layer: 2, isSpur: true),
            new(new Course(4.5f, (RoadX - 7, 172), (-130, 174), (-165, 158), (-207, 160)), layer: 2, isSpur: true),
            new(new Course(4, (-140, 171), (-146, 205), (-180, 232), (-210, 256)), layer: 3, isSpur: true),
        ],
        Rivers:
        [
            new(40, (1100, 380), (760, 310), (420, 330), (160, 338), (-20, 328), (-140, 328), (-420, 334), (-760, 338), (-1100, 300)),
            new(31, (-262, 330), (-257, 290), (-257, 150), (-256, 108), (-215, 84), (-160, 82)),
        ],
        Props:
        [
            .. Fence((-105, 116), (0, 10), posts: 5),
            .. Fence((-60, 206), (10, 0), posts: 9),
            .. Fence((90, 206), (10, 0), posts: 11),
            new(WaysideMeshes.Signpost, Matrix4x4.CreateTranslation(-107, 0, 236)),
        ]);

    /// <summary>
    /// Ten tiles each way reach 1000, where the river ends and the road begins. The road stops at x
    /// = -150, inside the green, whose edge is at -250.
    /// </summary>
    public static LandPlan Fair() => new(
        TilesEachWay: 10,
        Open: [new(25, 25, 74, 74)],
        Roads: [new(new Course(9.5f, (-1000, 60), (-600, -40), (-300, 0), (-150, 0)), layer: 1, isSpur: true)],
        Rivers: [new(34, (-1000, 420), (-400, 300), (0, 340), (400, 300), (1000, 400))],
        Props: []);

    /// <summary>
    /// The last place gets a lone post and the others a panel, so 5 posts make four panels and a
    /// post. The angle turns a mesh's z axis along the step, 90 degrees for (10, 0). The turn comes
    /// before the move, or the piece would swing about the origin.
    /// </summary>
    private static IEnumerable<SceneryPiece> Fence((float X, float Z) start, (float X, float Z) step, int posts) =>
        Enumerable.Range(0, posts).Select(i => new SceneryPiece(
            i < posts - 1 ? WaysideMeshes.FencePanel : WaysideMeshes.FencePost,
            Matrix4x4.CreateRotationY(MathF.Atan2(step.X, step.Z))
                * Matrix4x4.CreateTranslation(start.X + step.X * i, 0, start.Z + step.Z * i)));
}
