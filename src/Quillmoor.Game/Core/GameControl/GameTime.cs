namespace Quillmoor.Core;

/// <summary>
/// Waits read from the game clock. The clock is the device's, and a player may set it back past a wait's start: the wait then
/// stands at its full length, and neither it, its share nor its price grows past the whole. Every count-down reads its time here.
/// </summary>
public static class GameTime
{
    /// <summary>Milliseconds since <paramref name="moment"/>; none while the clock reads earlier.</summary>
    public static long Since(long moment) => Math.Max(0, GameControl.ServerTime - moment);

    /// <summary>Milliseconds until <paramref name="moment"/>, negative once it has passed.</summary>
    /// <param name="longest">How far ahead the moment lay at most when it was set.</param>
    public static long Until(long moment, long longest) => Math.Min(moment - GameControl.ServerTime, longest);

    /// <summary>The share that <paramref name="part"/> is of <paramref name="whole"/>, from 0 to 1.</summary>
    public static float Share(double part, double whole) => whole > 0 ? (float)Math.Clamp(part / whole, 0, 1) : 0;
}
