namespace Quillmoor.Core;

/// <summary>A tree, rock or swamp that is in the way.</summary>
public sealed class SO_GridEle_ObstacleData : SO_GridElementData
{
    public required SO_ResourceData RemovalResData { get; init; }
    public required int XP { get; init; }
}
