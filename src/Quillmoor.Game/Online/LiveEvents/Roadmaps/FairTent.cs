namespace Corvane.LiveOps.Views.Roadmap;

/// <summary>The fair's tent by the road to the dock. Its sign, <see cref="RoadMapHouse"/>, decides what a tap does.</summary>
public sealed class FairTent : Component
{
    public Attraction Building { get; private set; } = null!;

    public static void Create() => new Node(nameof(FairTent)) { Position = FarmMap.FairHousePlace }.Add<FairTent>();

    protected override void OnCreated() => Building = Attraction.Create("FairHouse", Node, () => UI_Manager.instance.roadMapHouse?.OnPointerClick());
}
