namespace Quillmoor.Art;

/// <summary>
/// The fruit plants. A plant's own name shows it laden; its life runs ".Start", ".Pre1" (in blossom), ".Cycle1", ".Pre2", ".Cycle2",
/// ".Pre3", ".Cycle3", ".Stump". Each ".Cycle" look has the hidden parts "Fruit0" to "Fruit4", the first facing the camera.
/// </summary>
internal static class OrchardModels
{
    private const int Cycles = 3;

    /// <summary>Where fruit hangs on a crown: degrees round from the front, and up from its middle.</summary>
    private static readonly (double Yaw, double Lift)[] Boughs = [(8, 12), (-78, 16), (-50, 52), (-34, 2), (35, 50)];

    private static readonly FruitPlant[] Plants =
    [
        new("AppleTree", true, Blush, FruitPlants.AppleTree, FruitPlants.Apples),
        new("CherryTree", true, Pink, FruitPlants.CherryTree, FruitPlants.Cherries),
        new("RaspberryBush", false, White, FruitPlants.Canes, m => FruitPlants.Berries(m, Color.Hex(0xf0346c))),
        new("BlackberryBush", false, Lilac, m => FruitPlants.Bramble(m.Scale(0.98)), m => FruitPlants.Berries(m, Color.Hex(0x43246b))),
        new("CacaoBush", false, Yellow, m => FruitPlants.Cacao(m.Scale(0.9)), FruitPlants.Pods),
        new("CoffeeBush", false, Cream, FruitPlants.Coffee, FruitPlants.Beans),
    ];

    public static IEnumerable<Model> All => Plants.SelectMany(Looks);

    private static IEnumerable<Model> Looks(FruitPlant plant)
    {
        yield return ElementModel.Of(plant.Name, m => Laden(m, plant, hidden: false));
        yield return ElementModel.Growing($"{plant.Name}.Start", m => Planted(m, plant, 0.5));
        foreach (var cycle in Enumerable.Range(1, Cycles))
        {
            var size = 1 - (Cycles - cycle) * 0.08;
            yield return ElementModel.Growing($"{plant.Name}.Pre{cycle}", m => InBlossom(m, plant, size - 0.04));
            yield return ElementModel.Growing($"{plant.Name}.Cycle{cycle}", m => Laden(m, plant, hidden: true, size));
        }
        yield return ElementModel.Growing($"{plant.Name}.Stump", m => Withered(m, plant));
    }

    private static Crown Planted(MeshBuilder m, FruitPlant plant, double size)
    {
        m.Mottled().Cylinder(Soil, (0, 0, 0), plant.IsTree ? 5.4 : 4, 0.5, 10, top: plant.IsTree ? 4.6 : 3.4);
        return plant.Grow(m.Scale(size).Swaying(plant.IsTree ? 0.012 : 0.025));
    }

    private static void Laden(MeshBuilder m, FruitPlant plant, bool hidden, double size = 1)
    {
        var crown = Planted(m, plant, size);
        foreach (var (index, (yaw, lift)) in Boughs.Index())
        {
            plant.Bear(crown.Surface(yaw, lift).Pitch(-lift).Part($"Fruit{index}", hidden));
        }
    }

    private static void InBlossom(MeshBuilder m, FruitPlant plant, double size)
    {
        const double GoldenAngle = 137.5;
        var crown = Planted(m, plant, size);
        for (var index = 0; index < 18; index++)
        {
            crown.Surface(index * GoldenAngle, index * 4.4).Pitch(-70).Sunlit.Bloom(plant.Blossom, plant.IsTree ? 1.5 : 0.9);
        }
    }

    private static void Withered(MeshBuilder m, FruitPlant plant)
    {
        var dead = m.Cylinder(Mud, (0, 0, 0), plant.IsTree ? 5.4 : 4, 0.4, 10).Scale(plant.IsTree ? 1 : 0.6).Trunk(OldWood, 1.5, 6.4);
        foreach (var bough in dead.Around(3))
        {
            bough.Rod(OldWood, (0, 5, 0), (0, 9, -3.4), 0.9, 5, 0.55).Rod(OldWood, (0, 8.8, -3.3), (1, 12.4, -3.8), 0.55, 4, 0.1)
                .Rod(OldWood, (0, 8, -2.6), (-2, 10, -5.6), 0.4, 4, 0.1).Leaf(Crust, (1, 0.9, -3), (2.6, 0.9, -4), 1.2);
        }
    }

    /// <param name="Grow">Builds trunk and leaves.</param>
    /// <param name="Bear">Builds what one pick gathers, hanging about the pen.</param>
    private sealed record FruitPlant(string Name, bool IsTree, Color Blossom, Func<MeshBuilder, Crown> Grow, Action<MeshBuilder> Bear);
}

/// <summary>The ball of a plant's leaves.</summary>
internal sealed record Crown(MeshBuilder Centre, double Radius)
{
    /// <summary>A pen on the leaves with its front outwards.</summary>
    public MeshBuilder Surface(double yaw, double lift) => Centre.Yaw(yaw).Pitch(lift).At(0, 0, -Radius);
}
