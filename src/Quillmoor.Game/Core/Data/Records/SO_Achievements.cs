namespace Quillmoor.Core;

/// <summary>An achievement; its arrays have one entry for each medal.</summary>
public sealed class SO_Achievements
{
    public required AchievementType Type { get; init; }
    public required int[] TotalScore { get; init; }
    public required int[] Xp { get; init; }
    public required int[] Diamonds { get; init; }

    public string Name => $"achievement_{Type}";

    /// <summary>The key of a text that takes the score to reach.</summary>
    public string Description => $"{Name}_Goal";
}
