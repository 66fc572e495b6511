namespace Quillmoor.Core;

/// <summary>The mine.</summary>
public sealed class SO_GridEle_InstantProducerData : SO_GridElementData
{
    public required int UnlockLevel { get; init; }
    public required int Cost_ToBuild { get; init; }
    public required int XP { get; init; }

    /// <summary>Diamonds to skip the whole construction.</summary>
    public required int Cost_ToInstaBuild { get; init; }

    /// <summary>Minutes.</summary>
    public required int Time_ToBuild { get; init; }

    /// <summary>The tools that it can be worked with.</summary>
    public required SO_ResourceData[] ProductionData { get; init; }
}
