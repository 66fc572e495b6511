namespace Quillmoor.Core;

public sealed partial class Data_Manager
{
    public readonly record struct StrObstacleConfig(GridElement ObstacleDef, (int X, int Y) coords);

    private static SO_ObstacleConfig ReadObstacles(DataEntry file, string layout) => new()
    {
        ObstaclesConfig = [.. MapReader.Read(file[layout], file["legend"]).Select(at => new StrObstacleConfig(at.Kind, (at.X, at.Y)))],
    };
}
