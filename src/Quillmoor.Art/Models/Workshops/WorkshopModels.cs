namespace Quillmoor.Art;

/// <summary>
/// The production buildings. They work from "Running" until "Unselected". Finished goods wait at the children of the part "Goods";
/// each child of "Effects" is named after the effect that comes out there: "Smoke", "Sparkle", "Splash" or "Puff".
/// </summary>
internal static class WorkshopModels
{
    private const double Small = 20;
    private const double Large = 30;

    public static IEnumerable<Model> All =>
    [
        Workshop("Bakery", Large, OvenModels.Bakery),
        Workshop("PieOven", Large, OvenModels.PieOven),
        Workshop("CakeOven", Large, OvenModels.CakeOven),
        Workshop("FeedMill", Large, MillModels.FeedMill),
        Workshop("SugarMill", Large, MillModels.SugarMill),
        Workshop("JuicePress", Small, MillModels.JuicePress),
        Workshop("Dairy", Large, ElementModel.Shrunk(0.98, CreameryModels.Dairy)),
        Workshop("IceCreamMaker", Large, CreameryModels.IceCreamMaker),
        Workshop("PopcornPot", Small, SnackModels.PopcornPot),
        Workshop("BBQGrill", Small, SnackModels.Grill),
        Workshop("CoffeeKiosk", Small, SnackModels.CoffeeKiosk),
        Workshop("JamMaker", Large, KitchenModels.JamMaker),
        Workshop("SoupKitchen", Large, ElementModel.Shrunk(0.98, KitchenModels.SoupKitchen)),
        Workshop("Loom", Large, ClothModels.Loom),
        Workshop("SewingMachine", Small, ClothModels.SewingMachine),
        Workshop("Smelter", Large, CraftModels.Smelter),
        Workshop("Jeweler", Large, CraftModels.Jeweler),
        Workshop("FlowerShop", Large, CraftModels.FlowerShop),
    ];

    private static Model Workshop(string name, double side, Action<MeshBuilder> build) => ElementModel.Of(name, m =>
    {
        build(m);
        var (x, z) = (side / 4, -side / 2);
        m.Anchors("Goods", (0, 4, z), (x, 4, z), (-x, 4, z), (side / 2, 4, -x), (side / 2, 4, 0));
    });
}
