namespace Quillmoor.Tools;

/// <summary>An obstacle that a designer has put at a point of the world. Its name holds the name of its kind.</summary>
public readonly record struct HandPlaced(string Name, Vector3 Position);

/// <summary>Snaps hand-placed obstacles to the grid.</summary>
public static class ObstaclesPlacer
{
    /// <summary>Less than half a cell.</summary>
    private const float Nudge = 4;

    /// <summary>The small kinds come first, because their names begin with those of the large ones.</summary>
    private static readonly GridElement[] Kinds =
    [
        GridElement.RockSmall1, GridElement.RockSmall2, GridElement.TreeRegularSmall, GridElement.TreePineSmall, GridElement.Rock1,
        GridElement.Rock2, GridElement.TreeRegular, GridElement.TreePine, GridElement.Swamp, GridElement.LogsSmall1, GridElement.LogsSmall2,
    ];

    /// <exception cref="ToolException">At the first obstacle that has no kind or does not fit.</exception>
    public static List<Placement> PlaceObstaclesInGrid(IReadOnlyList<HandPlaced> obstacles, SitePlan site)
    {
        Journal.Info($"ParentRoot.childCount {obstacles.Count}");
        List<Placement> layout = [.. obstacles.Select(obstacle => Place(obstacle, site))];
        Journal.Info("END");
        return layout;
    }

    /// <summary>Shakes them a little, to show that they snap back to the same cells.</summary>
    public static HandPlaced[] TestMoveGrid(IEnumerable<HandPlaced> obstacles) =>
    [
        .. obstacles.Select(obstacle =>
            obstacle with { Position = obstacle.Position + new Vector3(Dice.Real(-Nudge, Nudge), 0, Dice.Real(-Nudge, Nudge)) }),
    ];

    private static Placement Place(HandPlaced obstacle, SitePlan site)
    {
        var kind = Array.Find(Kinds, kind => obstacle.Name.Contains(kind.ToString()));
        var size = Data_Manager.instance.FindGridElementData(kind)?.sizeInInventory ?? throw new ToolException($"Name missed: {obstacle.Name}");
        var (x, y) = GridCell.At(obstacle.Position - GridLogic.CornerToCentre(size.X, size.Y));
        var place = new Placement(kind, x, y);
        return site.TryTake(place) ? place : throw new ToolException($"NOT FIT: {obstacle.Name}  Coords: {x} {y}");
    }
}
