namespace Quillmoor.Tools;

public static class Chance
{
    public static T Pick<T>(this Random dice, IReadOnlyList<T> choices) => choices[dice.Next(choices.Count)];

    /// <summary>The choices in a random order, in which a heavier one tends to come sooner.</summary>
    public static IEnumerable<T> Order<T>(this Random dice, IEnumerable<T> choices, Func<T, double> weight) =>
        choices.OrderBy(choice => -Math.Log(1 - dice.NextDouble()) / weight(choice));
}
