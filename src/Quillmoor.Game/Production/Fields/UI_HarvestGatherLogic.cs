namespace Quillmoor.Production;

/// <summary>The panel of fields and fruit plants: a fan of seeds or one tool, or the count-down of what is growing.</summary>
public sealed class UI_HarvestGatherLogic : ElementPanel
{
    private readonly ToolFan fan = new();
    private readonly CountdownCard growView = new();

    protected override CountdownCard Countdown => growView;
    protected override bool OffersRotation => false;

    public void InitProductionMode(HarvestGround field, GoodsOnOffer crops)
    {
        // Only a new farm's fan, with its one open and one locked seed, invites the drag.
        Func<bool>? bounceCheck = crops.Goods.Length == 2 ? () => Lessons.InvitesSowing : null;
        var toSow = SeedToSow(crops);
        ShowIcons(field, crops.Goods.Select((crop, i) =>
            new UI_Resource_NoRequirements(
                crop, field, UI_Resource_NoRequirements.ActivateMode.HarvestMode, crops.IsUsable(i), bounceCheck)
            { ShowsHand = i == toSow }));
    }

    /// <summary>
    /// The hand points at the open seed that the player holds most of, and at none when they hold none: pointed at the last corn,
    /// a new player sows it and has none left for feed.
    /// </summary>
    private static int? SeedToSow(GoodsOnOffer crops) => Enumerable.Range(0, crops.Goods.Length)
        .Where(crops.IsUsable)
        .Select(i => (Index: i, Stock: InventoryManager.Instance.Get(crops.Goods[i].Resource_Def).Balance))
        .Where(seed => seed.Stock > 0)
        .OrderByDescending(seed => seed.Stock).ThenBy(seed => seed.Index)
        .Select(seed => (int?)seed.Index).FirstOrDefault();

    public void InitGrowingMode(Node element, string nameKey, Action finishNow, Action watchVideo)
    {
        growView.Bind(nameKey, finishNow, watchVideo);
        ShowFaces(element, growView);
    }

    public void InitRecolectMode(GridElementLogic element, UI_Tool tool) => ShowIcons(element, [tool]);

    public void InitCutReviveMode(GatheringFacility stump, SO_ResourceData tool) =>
        ShowIcons(
            stump, [new UI_Resource_NoRequirements(tool, stump, UI_Resource_NoRequirements.ActivateMode.RemoveGatheringFacilityMode)]);

    /// <summary>Ends any drag of its icons at once.</summary>
    public void Hide_UI_Resource_NoRequirements() => fan.StopDrags();

    protected override IEnumerable<Widget> BuildFaces() => [fan, Below(70, growView)];

    private void ShowIcons(GridElementLogic element, IEnumerable<DragIcon> icons)
    {
        fan.SetIcons(icons);
        ShowFaces(element.Node, fan);
    }
}
