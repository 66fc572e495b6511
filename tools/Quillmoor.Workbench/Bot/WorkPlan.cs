namespace Quillmoor.Workbench;

/// <summary>What a farm has to make next: everything that is asked of it, less what it holds or has under way, down to the crops.</summary>
internal sealed class WorkPlan
{
    /// <summary>Of each crop, beyond what is asked for.</summary>
    private const int CropsKept = 4;

    /// <summary>Of each other good, so that most orders can go at once.</summary>
    private const int GoodsKept = 3;

    private const int ToolsKept = 4;

    private readonly Dictionary<Resource, int> unclaimed = [];
    private readonly Dictionary<Resource, int> claimed = [];
    private readonly HashSet<GridElement> producers = [];
    private readonly List<SO_ResourceData> lacking = [];
    private readonly PlayerData player;

    public WorkPlan(TestGame game, Diary diary)
    {
        player = game.Player;
        player.INV.ForEach(row => unclaimed[row.Resource_Def] = row.Balance);
        var elements = game.Grid.Elements.ToList();
        elements.ForEach(Survey);

        foreach (var good in diary.NeverMade.Where(CanMake))
        {
            // One may lie in the barn as a present, which does not count as made.
            Claim(good, Stock(good) + 1);
        }
        foreach (var pen in elements.OfType<ResGenContainerFacility>().Where(pen => CanMake(pen.Data.ResGenEntityData.ResourceRequired)))
        {
            Claim(pen.Data.ResGenEntityData.ResourceRequired, pen.ResourceGeneratorEntities.Count(animal => animal.IsFeedable));
        }
        var crates = (player.GRID_ELE.GridEleDock.Orders ?? []).Where(crate => !Shipment.IsFilled(crate)).Select(crate => crate.OrderRequirement);
        var orders = (game.Board.Orders ?? []).Where(order => order.CurrentState is OrderState.Regular or OrderState.Ready)
            .OrderBy(order => order.CreationTime).SelectMany(order => order.OrderRequirements);
        foreach (var line in (CanFill(crates) ? crates : []).Concat(orders).Where(line => CanMake(line.Good)))
        {
            Claim(line.Good, line.Amount);
        }
    }

    /// <summary>The most pressing first.</summary>
    public IReadOnlyList<SO_ResourceData> Lacking => lacking;

    private static Data_Manager Data => Data_Manager.instance;

    public static bool IsCrop(SO_ResourceData good) => good.Source == GridElement.HarvestGround;

    public bool CanFill(IEnumerable<StrOrderRequirement> lines) => lines.All(line => CanMake(line.Good) || Stock(line.Good) >= line.Amount);

    /// <summary>Held or under way, and not asked for; below zero when more is asked for.</summary>
    public int Surplus(SO_ResourceData good) => unclaimed.GetValueOrDefault(good.Resource_Def);

    public bool IsWorthStocking(SO_ResourceData recipe) =>
        Surplus(recipe) < GoodsKept && recipe.ProdReq.All(input => Surplus(input.ProdReqData) >= input.Amount);

    /// <summary>In a store that is filling up, only what is asked for or scarce gets a place.</summary>
    public bool IsWorthTaking(SO_ResourceData good)
    {
        var store = InventoryStorage.Instance.GetStorageBuilding(good.ResCat);
        return Stock(good) < claimed.GetValueOrDefault(good.Resource_Def) + Kept(good) || ShareFilled(store) < 0.8f;
    }

    /// <summary>Of the crops with a seed in the silo, the one that is furthest below its need.</summary>
    public SO_ResourceData? NextCrop() =>
        Data.Field.ProductionData.Where(crop => crop.UnlockLevel <= player.Level && Stock(crop) > 0).MinBy(Surplus);

    /// <summary>What is best sold off, from the fuller store if that has anything to spare, and how many of it.</summary>
    public (Resource Good, int Amount) Glut() => (
        from good in player.INV.Select(row => Data.Good(row.Resource_Def))
        let store = InventoryStorage.Instance.GetStorageBuilding(good.ResCat)
        let spare = Stock(good) - claimed.GetValueOrDefault(good.Resource_Def) - Kept(good)
        where store != GridElement.None && spare > 0
        orderby spare * ShareFilled(store) descending
        select (good.Resource_Def, Math.Min(spare, MarketItems.MostUnits))).FirstOrDefault();

    private static int Stock(SO_ResourceData good) => InventoryManager.Instance.Get(good.Resource_Def).Balance;

    private static float ShareFilled(GridElement store) =>
        (float)InventoryStorage.Instance.GetStorageFilled(store) / InventoryStorage.Instance.GetStorageMaxCapacity(store);

    private int Kept(SO_ResourceData good) => good.ResCat switch
    {
        ResCategory.Supplies_Upgrade =>
            StorageUpgrade.For(Data.Barn_Data.UpgReq.Contains(good) ? Data.Barn_Data : Data.Silo_Data)?.Required ?? 0,
        ResCategory.Supplies_Expansion => player.GRID_ELE.GridEleExpansions.Max(plot => plot.BuyResReqCount),
        ResCategory.Supplies_Clearing => ToolsKept,
        ResCategory.RawMaterials => CropsKept,
        _ => ShareFilled(GridElement.Barn) < 0.9f ? GoodsKept : 0,
    };

    private bool CanMake(SO_ResourceData good) => good.UnlockLevel <= player.Level && producers.Contains(good.Source)
        && (IsCrop(good) || good.ProdReq.All(input => CanMake(input.ProdReqData)));

    private void Survey(GridElementLogic element)
    {
        IEnumerable<StrResource>? underWay = element switch
        {
            HarvestGround field => [field.Record.ResInProd],
            ProductionBuilding { IsUnderConstruction: false } workshop => [.. workshop.Record.ResInProd, .. workshop.Record.ResProduced ?? []],
            ResGenContainerFacility { Record.ResInProd: [_, ..] } pen => pen.Record.ResInProd,
            UpgradeableProducer { IsBroken: false } or GatheringFacility or InstantProducer { IsWorking: true } => [],
            _ => null,
        };
        if (underWay == null)
        {
            return;
        }
        producers.Add(element.Kind);
        foreach (var good in underWay.Where(entry => entry.ResDef != Resource.None).Select(entry => Data.Good(entry.ResDef)))
        {
            unclaimed[good.Resource_Def] = Surplus(good) + good.AmountProduced;
        }
    }

    private void Claim(SO_ResourceData good, int amount)
    {
        var missing = amount - Math.Max(0, Surplus(good));
        unclaimed[good.Resource_Def] = Surplus(good) - amount;
        claimed[good.Resource_Def] = claimed.GetValueOrDefault(good.Resource_Def) + amount;
        if (missing <= 0 || IsCrop(good))
        {
            return;
        }

        lacking.Add(good);
        var batches = (missing + good.AmountProduced - 1) / good.AmountProduced;
        foreach (var input in good.ProdReq)
        {
            Claim(input.ProdReqData, input.Amount * batches);
        }
    }
}
