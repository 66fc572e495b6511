namespace Quillmoor.Art;

internal enum Upkeep { Broken, Repair, Ready, Working }

/// <summary>
/// The places that the player repairs. Each has the looks ".Broken", ".Repair" and ".Ready" beside its working one, and the two spots
/// also ".Upgrade". The mine has the parts "Goods" and "Effects", as a workshop does. A spot's six ".Generator" models stand on the
/// children of its part "Generators", and answer "Waiting", "Ready" and "Collect".
/// </summary>
internal static class SiteModels
{
    public static IEnumerable<Model> All =>
    [
        .. Looks("Mine", MineModel.Build),
        .. Looks("Dock", DockModel.Build),
        ElementModel.Growing("Dock.PointsSign", PointsSign),
        .. Looks("FishingSpot", SpotModels.Fishing),
        .. Looks("LobsterSpot", SpotModels.Lobster),
        Upgrade("FishingSpot", SpotModels.Fishing),
        Upgrade("LobsterSpot", SpotModels.Lobster),
        ElementModel.Growing("FishingSpot.Generator", TackleModels.Rod),
        ElementModel.Growing("LobsterSpot.Generator", TackleModels.Pot),
    ];

    /// <summary>What is left of a hut.</summary>
    public static void Ruin(this MeshBuilder m, double width, double depth)
    {
        var walls = m.Walls(OldWood, (width, 4, depth), Siding.Planks);
        walls.Top.Box(Gloom, (0, 0, 0), (width - 1.4, 0.1, depth - 1.4));
        foreach (var plank in walls.Back.Row((int)(width / 2.2), 2.2).Concat(walls.Left.Row((int)(depth / 2.2), 2.2)))
        {
            plank.Roll(m.Vary(-4, 4)).Box(OldWood.Shade((float)m.Vary(0.85, 1.1)), (0, 3, 0.3), (1.9, m.Vary(2, 8), 0.6));
        }
        walls.Front.At(1, 2.4, -1.6).Roll(14).Slope(Granite, width * 0.6, width * 0.6, 6, 5);
        walls.Right.At(0, 0, -1.6).Shrub(2.2);
    }

    private static IEnumerable<Model> Looks(string name, Action<MeshBuilder, Upkeep> build) => Enum.GetValues<Upkeep>().Select(upkeep =>
        ElementModel.Of(upkeep == Upkeep.Working ? name : $"{name}.{upkeep}", m =>
        {
            build(m, upkeep);
            if (upkeep == Upkeep.Repair)
            {
                Roadworks(m);
            }
            else if (upkeep == Upkeep.Ready)
            {
                m.At(5, 0, -18.6).Opening(20);
            }
        }));

    private static Model Upgrade(string name, Action<MeshBuilder, Upkeep> build) => ElementModel.Of($"{name}.Upgrade", m =>
    {
        build(m, Upkeep.Working);
        Roadworks(m);
    });

    /// <summary>A golden anchor on a blue board.</summary>
    private static void PointsSign(MeshBuilder m)
    {
        m.Box(DarkWood, (0, 0, 0.7), (1.1, 12, 1.1)).Box(White, (0, 4.6, 0), (7.4, 8.2, 0.7)).Box(Blue, (0, 5.1, -0.2), (6.4, 7.2, 0.7));
        var anchor = m.At(0, 6, -0.7);
        anchor.Rod(Yellow, (0, 0, 0), (0, 4.6, 0), 0.4).Rod(Yellow, (-1.3, 3.5, 0), (1.3, 3.5, 0), 0.35).Ball(Yellow, (0, 4.9, 0), 0.75, 1);
        anchor.Pipe(Yellow, 0.4, (-2.3, 2, 0), (-1.6, 0.6, 0), (0, 0, 0), (1.6, 0.6, 0), (2.3, 2, 0));
    }

    private static void Roadworks(MeshBuilder m)
    {
        m.At(13, 0.3, -18.2).Barrier();
        m.At(2, 0.3, -17).Lumber().At(0, 2.3, 0).Knocking();
    }
}
