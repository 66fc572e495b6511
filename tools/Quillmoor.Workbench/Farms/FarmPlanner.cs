namespace Quillmoor.Workbench;

/// <summary>
/// Lays out a tidy farm: fields south of the drive, workshops east of the house, pens in a row to the north, and pets and the
/// orchard to the south-east. A kind has the same place at every level. Obstacles stay where they are in nobody's way.
/// </summary>
public static class FarmPlanner
{
    private const int FieldsLeftToBuy = 3;
    private const int FieldsPerPatch = 6;

    /// <summary>Cells cleared round whatever is built, so that no tree hides it.</summary>
    private const int Clearing = 2;

    private static readonly (int X, int Y)[] WorkshopSites =
    [
        (43, 42), (51, 42), (59, 44), (59, 48), (63, 44), (63, 48), (55, 40), (59, 40), (63, 40),
        (67, 44), (67, 48), (67, 40), (63, 36), (67, 36), (55, 31), (59, 31), (63, 31), (67, 31),
    ];

    private static readonly (int X, int Y)[] PenSites = [(48, 36), (43, 36), (53, 35), (58, 35)];
    private static readonly (int X, int Y)[] PetSites = [(59, 52), (62, 52), (65, 52), (68, 52)];

    /// <summary>Each kind of plant is set twice, the second east of the first.</summary>
    private static readonly (int X, int Y)[] OrchardSites = [(59, 56), (54, 57), (64, 56), (56, 57), (54, 58), (56, 58)];

    private static readonly Placement[] Decorations =
    [
        new(GridElement.Ornament_01, 44, 48), new(GridElement.Ornament_01, 45, 48), new(GridElement.Ornament_03, 46, 45),
        new(GridElement.Ornament_05, 43, 54), new(GridElement.Ornament_06, 51, 47), new(GridElement.Ornament_14, 43, 56),
        new(GridElement.Ornament_14, 43, 57), new(GridElement.Ornament_15, 58, 54), new(GridElement.Ornament_18, 56, 48),
        new(GridElement.Ornament_18, 56, 51), new(GridElement.Ornament_16, 49, 47), new(GridElement.Ornament_12, 69, 57),
    ];

    public static void Build(GRID_ELE records, int level)
    {
        var data = Data_Manager.instance;
        Placement[] places =
        [
            .. Fields(data, level),
            .. Assign(data.TabProductionBuildings_Data, WorkshopSites),
            .. Assign(data.Pens.Where(pen => pen.GridElement_Def != GridHelper.FirstCoop.Kind), PenSites),
            .. Assign(data.PetHouses, PetSites),
            .. Assign(data.TabGatheringFacilities_Data, OrchardSites)
                .SelectMany(plant => new[] { plant, plant with { X = plant.X + data.Element(plant.Kind).sizeInInventory.X } }),
            .. Decorations,
        ];

        var farm = new GrownFarm(records);
        var site = new SitePlan(data, FarmMap.IsBuildable);
        foreach (var place in places.Where(place => Unlocks.LevelsOf(data.Element(place.Kind))[0] <= level))
        {
            farm.Add(site.TryTake(place) ? place : throw new InvalidOperationException($"The plan has no room for {place}."));
        }
        records.GridEleObstacles.RemoveAll(obstacle => site.IsNear(new(obstacle.GridEle_Def, obstacle.X_Pos, obstacle.Y_Pos), Clearing));
        GrownFarm.Stock(records.GridEleResGenFac[0]);
        farm.Repair(upToLevel: level);
    }

    /// <summary>Buys every plot and covers it with what a late farm has many of: fields, fruit trees and ornaments.</summary>
    public static void FillEveryPlot(GRID_ELE records)
    {
        var data = Data_Manager.instance;
        var farm = new GrownFarm(records);
        var (crops, plants) = (data.Field.ProductionData.ToList(), data.TabGatheringFacilities_Data);
        foreach (var (index, plot) in records.GridEleExpansions.Index())
        {
            var (x, y, turn) = (plot.X_Pos, plot.Y_Pos, index / 3);
            var places = (index % 3) switch
            {
                0 => Square(across: 4, step: 1, _ => new(GridElement.HarvestGround, x, y, crops[turn % crops.Count].Resource_Def)),
                1 => Square(across: 2, step: 2, _ => new(plants[turn % plants.Count].GridElement_Def, x, y)),
                _ => Square(across: 3, step: 2, i => new(Decorations[(turn + i) % Decorations.Length].Kind, x, y)),
            };
            places.ForEach(farm.Add);
        }
        records.GridEleExpansions.Clear();

        static List<Placement> Square(int across, int step, Func<int, Placement> atCorner) =>
        [
            .. from i in Enumerable.Range(0, across * across)
               let corner = atCorner(i)
               select corner with { X = corner.X + i % across * step, Y = corner.Y + i / across * step },
        ];
    }

    /// <summary>Patches of three by two beside the first, three to a row, each with its own crop.</summary>
    private static IEnumerable<Placement> Fields(Data_Manager data, int level)
    {
        var crops = data.Field.ProductionData.Where(crop => crop.UnlockLevel <= level).ToList();
        var count = data.Field.UnlockLevels.Last(limit => limit.Level <= level).amount - FieldsLeftToBuy;
        var patches = from patch in Enumerable.Range(0, count)
                      from field in GridHelper.FirstFields
                      select new Placement(field.Kind, field.X + patch % 3 * 3, field.Y + patch / 3 * 2,
                          crops[patch % crops.Count].Resource_Def);
        return patches.Take(count).Skip(FieldsPerPatch);
    }

    private static IEnumerable<Placement> Assign(IEnumerable<SO_GridElementData> kinds, (int X, int Y)[] sites) =>
        kinds.Select((kind, index) => new Placement(kind.GridElement_Def, sites[index].X, sites[index].Y));
}
