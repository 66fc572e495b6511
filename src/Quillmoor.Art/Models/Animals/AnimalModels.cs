namespace Quillmoor.Art;

/// <summary>
/// All answer "Idle", "Walk" and "Collect". Those of the pens add "Hungry" and "CollectReady"; pets add "Hungry" (a trudge), "Run", "Eat"
/// and "Sleep"; the shepherd adds "Idle_1", "Idle_2", "Run" and "Bark".
/// </summary>
internal static class AnimalModels
{
    public static IEnumerable<Model> All =>
    [
        new("Chicken", Poultry.Chicken),
        new("Chicken.Golden", Poultry.GoldenChicken),
        new("Cow", Livestock.Cow),
        new("Pig", Livestock.Pig),
        new("Sheep", Livestock.Sheep),
        new("Goat", Livestock.Goat),
        new("Dog", PetModels.Dog),
        new("Cat", PetModels.Cat),
        new("BayHorse", PetModels.Horse),
        new("Chick", Poultry.Chick),
        new("GermanShepherd_1", PetModels.Shepherd),
    ];
}
