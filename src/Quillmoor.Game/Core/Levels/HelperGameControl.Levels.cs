namespace Quillmoor.Core;

// Experience is a running total; the level table gives the total at which each level begins.
public static partial class HelperGameControl
{
    public static bool CheckLevelUp(int xpToAdd) => GetNextLevelXP() is not 0 and var next && Player.Xp + xpToAdd >= next;

    /// <summary>0 at the top level.</summary>
    public static long GetNextLevelXP() => PointsOf(Player.Level + 1) ?? 0;

    /// <summary>0 at the top level.</summary>
    public static long GetXPToNextLevel() => PointsOf(Player.Level + 1) - Player.Xp ?? 0;

    /// <summary>Per cent of the way through the current level; 100 at the top level.</summary>
    public static int GetLevelUpRatio()
    {
        long start = PointsOf(Player.Level) ?? 0;
        long next = GetNextLevelXP();
        return next == 0 ? 100 : (int)MathF.Round((Player.Xp - start) / ((float)next - start) * 100);
    }

    /// <summary>Cuts a gain so that it stays short of the level after next. It never takes experience away.</summary>
    public static long ClampXpAvoidMultiLevelUp(long xpToGain)
    {
        if (PointsOf(Player.Level + 1) is not { } next)
            return xpToGain;
        long limit = PointsOf(Player.Level + 2) ?? next;
        return Math.Max(Math.Min(xpToGain, limit - Player.Xp - 1), 0);
    }

    /// <inheritdoc cref="ClampXpAvoidMultiLevelUp(long)"/>
    public static int ClampXpAvoidMultiLevelUp(int xpToGain) => (int)ClampXpAvoidMultiLevelUp((long)xpToGain);

    /// <summary>The total at which a level begins; none beyond the top level.</summary>
    public static long? PointsOf(int level)
    {
        foreach (var row in Data_Manager.instance.LevelProgression_Data.LevelsProgresion)
        {
            if (row.Level == level)
                return row.Points;
        }
        return null;
    }
}
