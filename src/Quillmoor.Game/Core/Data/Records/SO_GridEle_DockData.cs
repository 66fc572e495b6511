namespace Quillmoor.Core;

/// <summary>The dock and the timetable of its ship.</summary>
public sealed class SO_GridEle_DockData : SO_GridElementData
{
    public required int UnlockLevel { get; init; }
    public required int Cost_ToBuild { get; init; }
    public required int XP { get; init; }

    /// <summary>Diamonds to skip the whole construction.</summary>
    public required int Cost_ToInstaBuild { get; init; }

    /// <summary>Minutes.</summary>
    public required int Time_ToBuild { get; init; }

    /// <summary>Each level adds a crate to every row.</summary>
    public required int[] CratesUnlockLevels { get; init; }

    /// <summary>Minutes that the ship is away.</summary>
    public required int ETA { get; init; }

    /// <summary>Diamonds to skip the whole voyage.</summary>
    public required int InstArrivalCost { get; init; }

    /// <summary>The fewest minutes that the ship waits.</summary>
    public required int ETDMin { get; init; }

    public required int ETDMax { get; init; }
    public required int MaxHelpsPerDay { get; init; }
    public required int HelpsExpirationMin { get; init; }
}
