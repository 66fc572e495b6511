namespace Quillmoor.Core;

/// <summary>
/// From the capacity <paramref name="Value"/> on, an upgrade adds <paramref name="Increment"/> places and takes
/// <paramref name="funct_a"/> x capacity + <paramref name="funct_b"/> of each supply.
/// </summary>
public record struct StorageProg(int Value, int Increment, float funct_a, float funct_b);

/// <summary>The barn or the silo.</summary>
public sealed class SO_GridEle_StorageBuildingData : SO_GridElementData
{
    public required StorageProg[] StorageProg { get; init; }

    /// <summary>An upgrade takes the same amount of each.</summary>
    public required SO_ResourceData[] UpgReq { get; init; }
}
