namespace Quillmoor.Core;

/// <summary>The neighbour's farm, which can be visited without a connection.</summary>
public sealed class SO_NPCFarm
{
    public const string MikeId = "id_NPC_Mike";

    public string VisitorId => MikeId;
    public required string DisplayName { get; init; }
    public required int Level { get; init; }

    /// <summary>What stands there besides the buildings that every farm has.</summary>
    public required Placement[] Layout { get; init; }

    public GRID_ELE GRID_ELE => field ??= GrownFarm.OfNeighbour(this);

    public Sprite sprCharImage => Portraits.Of(nameof(Visitor.MIKE));

    /// <summary>
    /// The name to show for a farm. Records and the cloud keep the neighbour's as written in the data; the player reads it
    /// as the dialogues write it in the player's language.
    /// </summary>
    public static string ShownName(string? userId, string? displayName) =>
        userId == MikeId ? LanguageManager.Text($"character_{nameof(Visitor.MIKE)}") : displayName ?? "";

    /// <summary>A buyer of the cast, whom the stall names and pictures, is written as the dialogues write that character.</summary>
    public static string ShownBuyer(string? buyerName)
    {
        var key = $"character_{(buyerName ?? "").ToUpperInvariant()}";
        return buyerName is { Length: > 0 } && LanguageManager.Instance.ContainsKey(key) ? LanguageManager.Text(key) : buyerName ?? "";
    }

    public VisitorData AsVisited() => new() { UserId = MikeId, Level = Level, DisplayName = DisplayName, GRID_ELE = GRID_ELE };
}
