namespace Quillmoor.Core;

/// <summary>Where the obstacles of a new farm or fair stand.</summary>
public sealed class SO_ObstacleConfig
{
    public required Data_Manager.StrObstacleConfig[] ObstaclesConfig { get; init; }
}
