/*
 * Turns a table of crops into models, five for each crop, and adds the bare and the sown field.
 * Looks names the stages and chooses the scale, ripeness and motion of each; Sow spreads the
 * plants over a square grid and calls the crop's drawing method once for each place. A new crop
 * needs only a row in the table and a method that can draw the three ripenesses.
 */
namespace Quillmoor.Art;

/// <summary>
/// The field, and each crop's five looks, which stand on it: "Wheat.0" (sprouts) to "Wheat.3" (ripe, with a bounce on "HarvReady"),
/// and "Wheat.4", which leaps out of the ground and is gone on "FinalState".
/// </summary>
internal static class CropModels
{
    /// <summary>
    /// Plants are rooted above the bed's flat top at 0.5 but below the ridges' top at 0.5 + 0.65 =
    /// 1.15, so their feet are sunk in the ridges they meet.
    /// </summary>
    private const double SoilHeight = 0.8;
    private const double Bed = 9;

    private static readonly Crop[] Crops =
    [
        new("Wheat", 4, TallCrops.Wheat), new("Corn", 3, TallCrops.Corn), new("Sugarcane", 3, TallCrops.Sugarcane),
        new("Indigo", 3, TallCrops.Indigo), new("Sesame", 3, TallCrops.Sesame), new("Soybean", 2, BushCrops.Soybean),
        new("Cotton", 2, BushCrops.Cotton), new("ChiliPepper", 2, BushCrops.ChiliPepper), new("Tomato", 2, BushCrops.Tomato),
        new("Carrot", 3, GroundCrops.Carrot), new("Pumpkin", 2, GroundCrops.Pumpkin), new("Strawberry", 2, GroundCrops.Strawberry),
        new("Potato", 2, GroundCrops.Potato),
    ];

    public static IEnumerable<Model> All =>
        [ElementModel.Of("HarvestGround", Field), new("HarvestGround.Picture", SownField), .. Crops.SelectMany(Looks)];

    private static void Field(MeshBuilder m)
    {
        m.Taper(Soil, (0, 0, 0), (9.8, 0.5, 9.8), 9.2, 9.2);
        foreach (var ridge in m.Row(3, 3))
        {
            ridge.Tipped(Mud.Shade(1.06f)).Taper(Soil, (0, 0.5, 0), (2.7, 0.65, 8.9), 1.2, 8);
            ridge.Near.Ball(Mud.Shade(1.15f), (m.Vary(-0.5, 0.5), 1.1, m.Vary(-3.5, 3.5)), (0.4, 0.3, 0.4), 0);
        }
    }

    private static void SownField(MeshBuilder m)
    {
        Field(m);
        // The grid's spacing matches the three ridges', so each line of sprouts stands on a ridge.
        foreach (var sprout in m.At(0, 1, 0).Grid(3, 3, 3))
        {
            sprout.Tipped(Lawn).Tuft(Green, 4, 2.2, 1, 0.9);
        }
    }

    private static IEnumerable<Model> Looks(Crop crop) =>
    [
        ElementModel.Growing($"{crop.Name}.0",
            m => Sow(m, crop, plant => plant.Scale(3.2 / crop.Rows).Tipped(Lawn).Tuft(Lime, 3, 1.5, 0.9, 0.9))),
        ElementModel.Growing($"{crop.Name}.1", m => Sow(m, crop, plant => crop.Plant(plant.Scale(0.75, 0.52, 0.75), Ripeness.Young))),
        ElementModel.Growing($"{crop.Name}.2", m => Sow(m, crop, plant => crop.Plant(plant.Scale(0.9, 0.82, 0.9), Ripeness.Green))),
        ElementModel.Growing($"{crop.Name}.3", m => Sow(m.Flourish(Triggers.HarvReady, 0.8, Squash(-0.4, 0.8)), crop, crop.Ripe)),
        new($"{crop.Name}.4", m => Sow(m.Part("Sheaf").On(Triggers.FinalState, Keys(
            (0.08, Posed(growth: (0.1, -0.3, 0.1))), (0.3, Posed((0, 40, 0), (0, 5, 0), (-0.3, 0.1, -0.3))),
                (0.5, Posed((0, 120, 0), (0, 11, 0), (-1, -1, -1))))),
            crop, crop.Ripe)),
    ];

    private static void Sow(MeshBuilder m, Crop crop, Action<MeshBuilder> plant)
    {
        // Rows counts along both sides, so 4 gives 16 plants 2.25 apart and 2 gives 4 plants 4.5
        // apart.
        foreach (var spot in m.Sunlit.At(0, SoilHeight, 0).Grid(crop.Rows, crop.Rows, Bed / crop.Rows))
        {
            plant(spot.Scattered(0.25));
        }
    }

    private sealed record Crop(string Name, int Rows, Action<MeshBuilder, Ripeness> Plant)
    {
        /// <summary>
        /// Fixes the ripeness so that the method fits the single-argument action Sow takes.
        /// </summary>
        public void Ripe(MeshBuilder m) => Plant(m, Ripeness.Ripe);
    }
}

/// <summary>A young plant bears nothing, and a green one bears what is not yet fit to pick.</summary>
internal enum Ripeness { Young, Green, Ripe }
