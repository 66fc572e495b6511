namespace Quillmoor.Core;

/// <summary>An animal that gives a good for its feed.</summary>
public sealed class SO_ResGenEntity : SO_GridEntityData
{
    /// <summary>Each level allows another pen's worth of them.</summary>
    public required int[] UnlockLevels { get; init; }

    /// <summary>The price of one animal, by the number of pens already full.</summary>
    public required int[] Costs { get; init; }

    public required SO_ResourceData ResourceGenerated { get; init; }
    public required SO_ResourceData ResourceRequired { get; init; }

    public int UnlockLevel => UnlockLevels[0];
    public override GridEntityCategory GridEntity_Category => GridEntityCategory.ResGenerators;
}
