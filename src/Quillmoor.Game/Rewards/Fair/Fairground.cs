/*
 * Sets the bounds of the fair's building land and dresses its surroundings. Decorate places the
 * sights, then rings the buildable square with posts, using IsBuildable to tell the ring from the
 * land inside.
 */
namespace Quillmoor.Rewards;

/// <summary>The lie of the fair's land: a square of cells inside a line of bunting, with a few sights beyond it.</summary>
public static class Fairground
{
    private const int FirstCell = 36;
    private const int LastCell = 63;

    /// <summary>The road comes in from the west, between these rows.</summary>
    private const int GateNorth = 48;
    private const int GateSouth = 51;

    private static readonly (string Model, Vector3 Place)[] Sights =
    [
        ("FairHouse", new(-30, 0, 168)), ("Wheel", new(15, 0, 165)), ("Shop", new(60, 0, 165)), ("Van", new(-80, 0, 168)),
        ("Ornament_23", new(-125, 0, 165)), ("Ornament_25", new(110, 0, 168)),
        ("Ornament_FunFair_01", new(-152, 0, 20)), ("Ornament_FunFair_01", new(-152, 0, -20)),
    ];

    /// <summary>
    /// Both ends count, which gives 28 cells each way.
    /// </summary>
    public static bool IsBuildable(int x, int y) => x is >= FirstCell and <= LastCell && y is >= FirstCell and <= LastCell;

    public static void Decorate(Node parent)
    {
        foreach (var (model, place) in Sights)
        {
            Stand(model, place);
        }

        // One cell more on each side than the land: 63 - 36 + 3 = 30, so the square runs from 35
        // to 64.
        const int Side = LastCell - FirstCell + 3;
        // Keeps the ring alone and leaves out the gate. Its bounds are exclusive, so in column 35
        // only rows 49 and 50 stay open.
        var posts = new GridCell(FirstCell - 1, FirstCell - 1).Spanning(Side, Side)
            .Where(cell => !IsBuildable(cell.X, cell.Y) && cell is not { X: < FirstCell, Y: > GateNorth and < GateSouth }).ToHashSet();
        foreach (var cell in posts)
        {
            var post = Stand(nameof(GridElement.Ornament_FunFair_02), FarmMap.CentreOf(cell.X, cell.Y));
            // A post owns only its east and south rails, so no rail is made twice. A rail needs a
            // post at its other end: the one at (35, 48) has none to the south, and the gate stays
            // clear.
            post.Descendant("RailEast")!.SetActive(posts.Contains(cell with { X = cell.X + 1 }));
            post.Descendant("RailSouth")!.SetActive(posts.Contains(cell with { Y = cell.Y + 1 }));
        }

        Node Stand(string model, Vector3 place) => Models.Get(model).Instantiate(new Node(model, parent) { Position = place });
    }
}
