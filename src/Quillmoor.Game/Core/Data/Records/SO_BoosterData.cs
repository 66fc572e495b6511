namespace Quillmoor.Core;

/// <summary>A booster's minutes and effect at each of its strengths.</summary>
public sealed class SO_BoosterData
{
    public required Booster Booster { get; init; }
    public required int[] Duration { get; init; }
    public required float[] Ratio { get; init; }
}
