namespace Quillmoor.Core;

/// <summary>A fruit tree or bush.</summary>
public sealed class SO_GridEle_GatheringFacilityData : SO_GridElementData
{
    public required int UnlockLevel { get; init; }
    public required int Cost_ToBuild { get; init; }

    /// <summary>The fruit.</summary>
    public required SO_ResourceData ProductionData { get; init; }

    /// <summary>The number of fruit in each cycle.</summary>
    public required int[] LifeCycle { get; init; }

    /// <summary>The tool that clears the stump.</summary>
    public required SO_ResourceData RemovalResData { get; init; }

    public required int XP { get; init; }
}
