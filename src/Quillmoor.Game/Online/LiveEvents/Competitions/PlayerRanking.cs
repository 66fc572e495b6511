namespace Corvane.LiveOps.Competition;

/// <summary>One row of a competition's ranking.</summary>
[Serializable]
public sealed class PlayerRanking
{
    public int Position { get; set; }
    public string PlayerId { get; set; } = "";
    public string PlayerName { get; set; } = "";
    public int Points { get; set; }

    /// <summary>Breaks ties.</summary>
    public DateTime LastPointsTime { get; set; }
}
