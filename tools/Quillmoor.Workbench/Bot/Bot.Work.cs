/*
 * Takes in finished goods and sets idle producers going again. Gather collects only what has room
 * and what the plan finds worth taking, and leaves the rest where it is; StartWork then feeds,
 * sows, fills queues and digs. What to make comes from a WorkPlan, which is built anew where the
 * work changes the stock, and CanSpare keeps recipes from using up the last seed.
 */
namespace Quillmoor.Workbench;

// Taking in what is ready, and setting fields, animals and workshops to work again.
public sealed partial class Bot
{
    /// <summary>For one more field, animal or fruit in a stroke.</summary>
    private const float StrokeSeconds = 0.7f;

    /// <summary>For finding something, opening it and using its panel.</summary>
    private const float HandlingSeconds = 4;

    /// <summary>Goods that nobody has asked for are made only while their store is emptier than this.</summary>
    private const float RoomyShare = 0.75f;

    /// <summary>
    /// A plan may be outdated once goods are used or fields sown, so loops that do this ask for a
    /// new one.
    /// </summary>
    private WorkPlan Plan() => new(game, Diary);

    /// <summary>
    /// The limit itself no longer counts as roomy: a store for 100 has room at 74, but not at 75.
    /// </summary>
    private static bool IsRoomy(GridElement store) =>
        InventoryStorage.Instance.GetStorageFilled(store) < RoomyShare * InventoryStorage.Instance.GetStorageMaxCapacity(store);

    /// <summary>The last seed of a crop is never given away.</summary>
    private static bool CanSpare(StrProductionRequirements need) =>
        Stock(need.ProdReqData.Resource_Def) >= need.Amount + (WorkPlan.IsCrop(need.ProdReqData) ? 1 : 0);

    private static void Click(GridElementLogic element) => element.OnPointerClick(new PointerEvent(PointerEvent.MouseId));

    private void Gather()
    {
        var plan = Plan();
        foreach (var field in All<HarvestGround>().Where(field => field.readyToHarvest))
        {
            Take(Data.Good(field.Crop), field.Harvest);
        }
        foreach (var animal in All<ResGenContainerFacility>().SelectMany(pen => pen.ResourceGeneratorEntities).Where(animal => animal.IsCollectable))
        {
            Take(animal.Data.ResourceGenerated, animal.Collect);
        }
        foreach (var gear in All<UpgradeableProducer>().SelectMany(spot => spot.ResourceGeneratorAuto).Where(gear => gear.IsCollectable))
        {
            Take(gear.GetResourceGenerated(), gear.Collect);
        }
        foreach (var plant in All<GatheringFacility>().Where(plant => plant is { readyToGather: true, IsStump: false }))
        {
            // The fruits are listed before the first is picked, so picking cannot change the list
            // while it is walked through.
            plant.Node.GetInBranch<PickableResource3D>().Where(fruit => fruit.IsActive).ToList()
                .ForEach(fruit => Take(plant.Data.ProductionData, fruit.TryToPickResource));
        }
        All<ProductionBuilding>().ForEach(workshop => PickUp(workshop, workshop.PickableResources));
        All<InstantProducer>().ForEach(mine => PickUp(mine, mine.PickableResources));

        // What is not needed keeps where it is, and takes no room there.
        void Take(SO_ResourceData good, Func<bool> take)
        {
            // The call to take comes last because it acts on the farm; the tests before it only
            // look. A good is noted only when take reports success.
            if (HasRoomFor(good) && plan.IsWorthTaking(good) && take())
            {
                Diary.NoteMade(good);
                Spend(StrokeSeconds);
            }
        }
    }

    /// <summary>
    /// The list must be the producer's live one, as the loop waits for each click to remove its
    /// first item. Mission goods are taken without a look at the stores, while any other good that
    /// does not fit stops the loop and keeps those behind it waiting.
    /// </summary>
    private void PickUp(GridElementLogic producer, IReadOnlyList<PickableResource> waiting)
    {
        while (waiting is [var next, ..] && (next.GetResourceCat == ResCategory.Mission || HasRoomFor(next.Good)))
        {
            Click(producer);
            // An item still listed after the click would be clicked for ever, so this ends the run
            // with an exception instead.
            Diary.NoteMade(waiting.Contains(next) ? throw new PlayException($"The {producer.Kind} keeps its {next.GetResourceDef}.") : next.Good);
            Spend(StrokeSeconds);
        }
    }

    private void StartWork()
    {
        // Animals come before the workshops, so they get their feed before a recipe can use it.
        FeedAnimals();
        Sow();
        FillQueues();
        Dig();
    }

    private void FeedAnimals()
    {
        foreach (var animal in All<ResGenContainerFacility>().SelectMany(pen => pen.ResourceGeneratorEntities))
        {
            if (animal.IsFeedable && Stock(animal.Data.ResourceRequired.Resource_Def) > 0 && animal.FeedResourceGenerator())
            {
                Spend(StrokeSeconds);
            }
        }
    }

    private void Sow()
    {
        foreach (var field in All<HarvestGround>().Where(field => field.Crop == Resource.None))
        {
            // Each field gets a new plan, so that the crop just sown counts when the next is
            // chosen. Without a useful crop the field stays empty.
            if (Plan().NextCrop() is { } crop && field.AddResourceToProduction(crop))
            {
                field.EndSetResInProductionAggregated();
                Spend(StrokeSeconds);
            }
        }
    }

    private void FillQueues()
    {
        var plan = Plan();
        foreach (var workshop in All<ProductionBuilding>().Where(workshop => !workshop.IsUnderConstruction))
        {
            // AddResourceToProduction stands last because it changes the workshop; if it refuses,
            // the loop ends rather than trying the same recipe again.
            while (workshop.HasFreeSlot && workshop.Record.ResProduced.Count < workshop.Record.SlotCount && Choose(workshop) is { } recipe
                && workshop.AddResourceToProduction(recipe.Resource_Def, ignoreLastResourceUse: false))
            {
                // Choose reads this same variable, so the next recipe is picked with the last one
                // taken into account.
                plan = Plan();
                Spend(HandlingSeconds);
            }
        }

        // Goods that the plan lacks come first, in the plan's order. Only when none can be made
        // here is something made for stock: of the unlocked goods worth stocking, the one with the
        // least surplus, and only while the barn is roomy. If nothing qualifies, MinBy gives null
        // and the queue is left as it is.
        SO_ResourceData? Choose(ProductionBuilding workshop) =>
            plan.Lacking.FirstOrDefault(good => good.Source == workshop.Kind && good.ProdReq.All(CanSpare))
            ?? workshop.Data.ProductionData
                .Where(good => good.UnlockLevel <= Level && IsRoomy(GridElement.Barn) && plan.IsWorthStocking(good) && good.ProdReq.All(CanSpare))
                .MinBy(plan.Surplus);
    }

    private void Dig()
    {
        var mine = game.Element<InstantProducer>();
        // The tool with the largest stock is taken, which may still be none at all, hence the test
        // for more than zero below.
        var tool = mine.Data.ProductionData.Where(tool => tool.UnlockLevel <= Level).MaxBy(tool => Stock(tool.Resource_Def));
        // The mine is used only when its last finds have been cleared away and the plan lacks
        // something that comes from it, so tools are not spent for mere stock.
        if (mine is { IsWorking: true, PickableResources: [] } && tool != null && Stock(tool.Resource_Def) > 0
            && Plan().Lacking.Any(good => good.Source == GridElement.Mine))
        {
            mine.ProduceResource(tool);
            Spend(HandlingSeconds);
        }
    }
}
