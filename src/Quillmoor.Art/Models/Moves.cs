namespace Quillmoor.Art;

/// <summary>
/// The triggers that animals, people and vehicles answer, beside <see cref="Model.Idle"/> and <see cref="Triggers.Collect"/>.
/// </summary>
public static class Moves
{
    public const string Walk = "Walk";
    public const string Run = "Run";
    public const string Hungry = "Hungry";
    public const string CollectReady = "CollectReady";
    public const string Eat = "Eat";
    public const string Sleep = "Sleep";
    public const string Sit = "Idle_1";
    public const string Sniff = "Idle_2";
    public const string Bark = "Bark";

    public const string WalkSad = "WalkSad";
    public const string WalkMean = "WalkMean";
    public const string PlayGuitar = "PlayGuitar";

    public const string Drive = "Drive";
    public const string Sink = "Sink";

    /// <summary>A person's ways of standing about, 0 to 2.</summary>
    public static string Idle(int number) => $"Idle{number}";

    /// <summary>A person's ways of cheering, 0 to 3.</summary>
    public static string Victory(int number) => $"Victory{number}";
}
