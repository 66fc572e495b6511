using System.Collections.Concurrent;
using System.Collections.Frozen;

namespace Quillmoor.Art;

/// <summary>
/// Every model, by name. An element's model has the name of its kind ("Bakery"); its other looks add a suffix ("Mine.Broken").
/// The origin is the centre of the footprint on the ground, the front faces -z, and a cell is 10 units.
/// Each family's summary lists the looks, parts and triggers that the game may rely on.
/// </summary>
public static class Models
{
    private const string PictureSuffix = ".Picture";

    public static IReadOnlyList<(string Name, Model[] Members)> Families { get; } =
    [
        ("farm", [.. FarmModels.All]),
        ("crops", [.. CropModels.All]),
        ("wild", [.. WildModels.All]),
        ("pens", [.. PenModels.All]),
        ("construction", [.. ConstructionModels.All]),
        ("workshops", [.. WorkshopModels.All]),
        ("animals", [.. AnimalModels.All]),
        ("people", [.. Cast.People.Select(person => person.ToModel())]),
        ("vehicles", [TruckModel.Model, ShipModel.Model]),
        ("treasures", [.. TreasureModels.All]),
        ("sites", [.. SiteModels.All]),
        ("orchard", [.. OrchardModels.All]),
        ("ornaments", [.. OrnamentModels.All]),
        ("pet-houses", [.. PetHouseModels.All]),
        ("attractions", [.. AttractionModels.All]),
    ];

    private static readonly FrozenDictionary<string, Model> ByName =
        Families.SelectMany(family => family.Members).ToDictionary(model => model.Name).ToFrozenDictionary();

    private static readonly ConcurrentDictionary<string, Sprite> Pictures = [];

    /// <summary>Builds every model ahead of need, on as many threads as the machine offers. For a background thread.</summary>
    public static void Prepare() => Parallel.ForEach(ByName.Values, static model => _ = model.Parts);

    public static bool Has(string name) => ByName.ContainsKey(name);

    public static Model Get(string name) =>
        ByName.GetValueOrDefault(name) ?? throw new ArgumentException($"There is no model named {name}.", nameof(name));

    /// <summary>The picture for menus. A model that looks bare on its own has a dressed twin, "Name.Picture", that sits for it.</summary>
    public static Sprite Picture(string name) =>
        Pictures.GetOrAdd(name, key => new ModelSprite(Get(Has(key + PictureSuffix) ? key + PictureSuffix : key)));
}
