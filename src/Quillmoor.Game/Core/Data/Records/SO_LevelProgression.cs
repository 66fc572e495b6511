namespace Quillmoor.Core;

public readonly record struct LevelRewards(long Coins, long Diamonds);

/// <summary>A level, the total experience at which it is reached, and its present.</summary>
public record struct LevelProgresion(int Level, long Points, LevelRewards LevelRewards);

/// <summary>The level table, from level 1 up.</summary>
public sealed class SO_LevelProgression
{
    public required LevelProgresion[] LevelsProgresion { get; init; }
}
