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

    public VisitorData AsVisited() => new() { UserId = MikeId, Level = Level, DisplayName = DisplayName, GRID_ELE = GRID_ELE };
}
