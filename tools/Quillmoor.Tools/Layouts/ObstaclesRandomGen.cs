namespace Quillmoor.Tools;

/// <summary>Scatters obstacles over the free cells of a box, given in world units along x and z.</summary>
public sealed class ObstaclesRandomGen(SitePlan site, Vector2 center, Vector2 size)
{
    private const int Attempts = 10;

    // Draws keep this far inside the box's lower and upper edges.
    private const float LowerMargin = 10;
    private const float UpperMargin = 7.5f;

    /// <summary>The largest go first, while there is room for them.</summary>
    public static IReadOnlyList<GridElement> Kinds { get; } =
        [GridElement.Swamp, GridElement.TreeRegular, GridElement.Rock1, GridElement.TreeRegularSmall, GridElement.RockSmall1];

    /// <summary>An obstacle that finds no room is left out.</summary>
    public List<Placement> GenerateObstacles(Func<GridElement, int> countOf) =>
    [
        .. from kind in Kinds
           from obstacle in Enumerable.Range(0, Math.Max(0, countOf(kind)))
           from place in Enumerable.Range(0, Attempts).Select(_ => Draw(kind)).Where(site.TryTake).Take(1)
           select place,
    ];

    private Placement Draw(GridElement kind)
    {
        var (low, high) = (center - size / 2 + new Vector2(LowerMargin), center + size / 2 - new Vector2(UpperMargin));
        var (x, y) = GridCell.At(new Vector3(Dice.Real(low.X, high.X), 0, Dice.Real(low.Y, high.Y)));
        return new Placement(kind, x, y);
    }
}
