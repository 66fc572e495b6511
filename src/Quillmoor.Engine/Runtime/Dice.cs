namespace Quillmoor.Engine;

/// <summary>The game's one random source.</summary>
public static class Dice
{
    private const int Steps = 1 << 24;

    /// <summary>A real number; both ends can come up.</summary>
    public static float Real(float from, float to) => float.Lerp(from, to, Runtime.Current.Random.Next(Steps + 1) / (float)Steps);

    /// <summary>A whole number; <paramref name="from"/> can come up, <paramref name="to"/> only when the two are equal.</summary>
    public static int Whole(int from, int to) =>
        from <= to ? Runtime.Current.Random.Next(from, to) : Runtime.Current.Random.Next(to, from) + 1;

    public static T Pick<T>(IReadOnlyList<T> items) => items[Whole(0, items.Count)];
}
