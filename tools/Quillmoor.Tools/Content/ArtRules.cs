namespace Quillmoor.Tools;

/// <summary>Everything in the data has an icon or a model of its own, and a model keeps to its footprint.</summary>
/// <param name="models">Finds a model by name, or none; the game's own by default.</param>
/// <param name="icons">Finds an icon by name, or none; the game's own by default.</param>
public sealed class ArtRules(Data_Manager data, Func<string, Model?>? models = null, Func<string, Sprite?>? icons = null) : ContentRules
{
    private readonly Func<string, Model?> model = models ?? (name => Models.Has(name) ? Models.Get(name) : null);
    private readonly Func<string, Sprite?> icon = icons ?? (name => Icons.Has(name) ? Icons.Get(name) : null);

    private const string IconsFolder = "icons";
    private const string ModelsFolder = "models";
    private const int CropStages = 5;
    private const int IconPixels = 32;

    /// <summary>What lies lower than this is a model's base.</summary>
    private const float BaseHeight = 1.5f;

    /// <summary>How far a tree's or a rock's base may reach past its cells; its crown may overhang.</summary>
    private const float Leeway = 0.5f;

    /// <summary>
    /// How far inside its cells a building's, a pen's or an ornament's base keeps, so that two neighbours' fences, bales and steps
    /// stand apart; above the base, no eave or roof crosses the cells' line.
    /// </summary>
    private const float Gap = 0.5f;

    /// <summary>For rounding: a model whose edge lies on its cells' line keeps to them.</summary>
    private const float Epsilon = 0.05f;

    protected override void Check()
    {
        string[] goods = [.. data.Goods.Select(good => $"{good.Resource_Def}")];
        EachItsOwn(IconsFolder, goods, name => icon(name) != null,
            name => Convert.ToBase64String(icon(name)!.Rasterize(IconPixels, IconPixels).Pixels));

        string[] modelNames =
        [
            .. data.Elements.Select(element => element.ModelName),
            .. data.TabGridEntities_Data.Select(animal => animal.ModelName),
            .. data.FreeRoamingPet_Data.Select(pet => $"{pet.FreeRoamingPetType_Def}"),
            .. data.NPCEntities_Data.Select(character => $"{character.Visitor_Def}"),
            .. data.Field.ProductionData.Select(crop => $"{crop.Resource_Def}.{CropStages - 2}"),
        ];
        EachItsOwn(ModelsFolder, modelNames, Has, Outline);

        var stages = from crop in data.Field.ProductionData from n in Enumerable.Range(0, CropStages) select $"{crop.Resource_Def}.{n}";
        foreach (var stage in stages)
        {
            Need(Has(stage) || modelNames.Contains(stage), ModelsFolder, stage, "is missing");
        }
        foreach (var element in data.Elements.Where(element => Has(element.ModelName)))
        {
            CheckFootprint(element);
            CheckParts(element);
        }
    }

    private bool Has(string name) => model(name) != null;

    private void EachItsOwn<T>(string folder, string[] names, Func<string, bool> exists, Func<string, T> look)
    {
        foreach (var name in names)
        {
            Need(exists(name), folder, name, "is missing");
        }
        foreach (var twins in names.Where(exists).GroupBy(look))
        {
            Need(twins.Count() == 1, folder, string.Join(", ", twins), "look the same");
        }
    }

    /// <summary>Ignores colour, since one shape in two tints is still one model.</summary>
    private int Outline(string name) =>
        model(name)!.Flatten(withHidden: true).Vertices.Aggregate(0, (hash, vertex) => HashCode.Combine(hash, vertex.Position));

    private void CheckFootprint(SO_GridElementData element)
    {
        var reach = new Vector2(element.sizeInInventory.X, element.sizeInInventory.Y) * FarmMap.CellSize / 2;
        var points = model(element.ModelName)!.Flatten().Vertices.Select(vertex => vertex.Position).ToList();
        var baseBeyond = Beyond(points.Where(point => point.Y < BaseHeight), reach);
        if (element is SO_GridEle_ObstacleData or SO_GridEle_GatheringFacilityData or SO_GridEle_HarvestGroundData)
        {
            // Trees and bushes spread over their neighbours, and fields lie edge to edge.
            Need(baseBeyond <= Leeway, ModelsFolder, element.ModelName, $"its base leaves the footprint by {baseBeyond:0.#} units");
            return;
        }
        var beyond = Beyond(points, reach);
        Need(baseBeyond <= -Gap + Epsilon, ModelsFolder, element.ModelName, baseBeyond > 0
            ? $"its base leaves the footprint by {baseBeyond:0.#} units"
            : $"its base keeps only {-baseBeyond:0.#} units inside the footprint, not {Gap}");
        Need(beyond <= Epsilon || baseBeyond > 0, ModelsFolder, element.ModelName, $"its upper parts leave the footprint by {beyond:0.#} units");
    }

    /// <summary>How far the farthest point lies past the footprint's line; negative when all lie inside.</summary>
    private static float Beyond(IEnumerable<Vector3> points, Vector2 reach) =>
        points.Select(point => MathF.Max(MathF.Abs(point.X) - reach.X, MathF.Abs(point.Z) - reach.Y)).DefaultIfEmpty(float.NegativeInfinity).Max();

    private void CheckParts(SO_GridElementData element)
    {
        switch (element)
        {
            case SO_GridEle_GatheringFacilityData plant:
                foreach (var (cycle, fruit) in plant.LifeCycle.Index())
                {
                    var look = $"{plant.ModelName}.Cycle{cycle + 1}";
                    var shown = model(look)?.Parts.Any(part => part.Name == $"Fruit{fruit - 1}") == true;
                    Need(shown, plant, $"bears more fruit than the model {look} shows");
                }
                break;
            case SO_GridEle_ResGenContainerFacilityData pen:
                Need(PartsIn(pen, "Places") > pen.MaxResGenEntityCount, pen, "its model needs more walking places than it holds animals");
                CheckPlacesApart(pen);
                break;
            case SO_GridEle_PetBuildingData house:
                Need(PartsIn(house, "Feeders") >= house.MaxPetEntityCount, house, "holds more pets than its model has bowls");
                break;
            case SO_GridEle_OrderBoardData board:
                Need(PartsIn(board, "Slots") >= board.OredersUnlockLevels.Length, board, "has more slots than its model shows");
                break;
        }
    }

    private int PartsIn(SO_GridElementData element, string group) => PartsOf(element, group).Count();

    private IEnumerable<ModelPart> PartsOf(SO_GridElementData element, string group)
    {
        var parts = model(element.ModelName)!.Parts;
        return parts.Where(part => part.Parent >= 0 && parts[part.Parent].Name == group);
    }

    /// <summary>Animals resting at any two of a pen's walking places, turned across it, keep out of each other.</summary>
    private void CheckPlacesApart(SO_GridEle_ResGenContainerFacilityData pen)
    {
        if (model(pen.ResGenEntityData.ModelName) is not { } animal)
        {
            return;
        }
        var body = AnimalBody.GroundOf(animal.Bounds);
        var places = PartsOf(pen, "Places").Select(part => part.Position).ToList();
        var crowded = places.SelectMany((place, i) => places.Take(i).Where(other => !WalkingPlaces.Apart(place, other, body)).Select(other => (place, other)));
        foreach (var (place, other) in crowded)
        {
            Need(false, pen, FormattableString.Invariant(
                $"its {pen.ResGenEntityData.ModelName}s would stand in each other at the walking places ({other.X:0.#}, {other.Z:0.#}) and ({place.X:0.#}, {place.Z:0.#})"));
        }
    }
}
