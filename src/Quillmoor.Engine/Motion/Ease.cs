namespace Quillmoor.Engine;

/// <summary>Curves from (0, 0) to (1, 1).</summary>
public static class Ease
{
    public static float In(float t) => t * t * t;

    public static float Out(float t) => 1 - In(1 - t);

    public static float InOut(float t) => t * t * (3 - 2 * t);

    /// <summary>Overshoots by a tenth and settles: the pop of a panel.</summary>
    public static float OutBack(float t) => 1 - 2.7f * In(1 - t) + 1.7f * (1 - t) * (1 - t);

    /// <summary>Up to 1 and back to 0.</summary>
    public static float Hump(float t) => MathF.Sin(t * MathF.PI);
}
