namespace Quillmoor.Core;

public sealed partial class Data_Manager
{
    /// <summary>The bare progress in one achievement, without its definition.</summary>
    public record struct AchievementTransient(AchievementType achType, int currScore, int achievementsUnlocked, int achievementsClaimed);
}
