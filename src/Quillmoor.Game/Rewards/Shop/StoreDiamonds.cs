namespace Quillmoor.Rewards;

/// <summary>The kiosk by the road, which opens the shop at its offers.</summary>
public sealed class StoreDiamonds : Component
{
    public Attraction Building { get; private set; } = null!;

    public static Node Create() => new Node("Store diamonds coins") { Position = FarmMap.ShopPlace }.Add<StoreDiamonds>().Node;

    protected override void OnCreated() => Building = Attraction.Create("Shop", Node, () => UI_Manager.instance.uI_Shop.OpenSpecialOffers());
}
