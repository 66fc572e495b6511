/*
 * Turns a tool into a batch of ores and keeps them until they are picked up. ProduceResource
 * spends the tool, stores the drawn batch in the record and spawns a pickable for each ore; taps
 * then take them from the front. The record and the list of pickables run in parallel, so both
 * must change together. After a load, BuildedSuccessCallback spawns what the record still holds.
 */
namespace Quillmoor.Production;

/// <summary>The mine. A tool dragged onto it throws out a batch of ores, which must be picked up, one to a tap, before the next.</summary>
[Element(GridElementCategory.InstantProducer)]
public sealed class InstantProducer : RepairableSite<GridEleInstantProducer, SO_GridEle_InstantProducerData>, IMineable
{
    private const float SecondsBetweenRestoredOres = 0.1f;

    private static readonly Vector3 BlastOffset = new(-10, 4, 0);

    private readonly List<PickableResource> pickableResources = [];

    /// <summary>In the order of <see cref="GridEleInstantProducer.ResProduced"/>.</summary>
    public IReadOnlyList<PickableResource> PickableResources => pickableResources;

    public override bool IsBroken => !Record.Purchased;

    protected override int UnlockLevel => Data.UnlockLevel;

    protected override long WorkStart { get => Record.BuyTime; set => Record.BuyTime = value; }

    protected override int RepairPrice => Data.Cost_ToBuild;

    protected override ExpenseType RepairExpense => ExpenseType.REPAIR_MINE;

    protected override WorkTerms Terms => new(Data.Time_ToBuild, Data.Cost_ToInstaBuild, Data.XP);

    public void ProduceResource(SO_ResourceData tool)
    {
        // Tested again when the retry below calls this method, so a purchase made in between
        // cannot put a second batch on top of one still lying there.
        if (IsDoomed || Record.ResProduced.Count > 0)
        {
            return;
        }
        if (!Gathering.TrySpendOrOffer(tool, InsufficientResRequestType.SupplyResource, Position, retry: () => ProduceResource(tool)))
        {
            return;
        }
        ProduceResourceCallback(HelperGameControl.GenerateMineProduction(tool.Resource_Def));
        AnalyticsService.TrackEvent(new EV_MineExp(tool.Resource_Def));
        UI_Manager.instance.Hide();
    }

    protected override bool OnPointerClickDerived(PointerEvent eventData)
    {
        // Only the first ore is offered. The result is true when there is none to take the tap,
        // and false otherwise, even if a lack of room leaves the ore lying.
        if (pickableResources is not [var ore, ..])
        {
            return true;
        }
        if (Gathering.HasRoomOrComplains(ore.GetResourceDef, ore.GetAmountProduced))
        {
            PickUp(ore);
        }
        return false;
    }

    protected override void OnRepairPaid() => Record.Purchased = true;

    protected override void OnWorkConfirmed() => AnalyticsService.TrackEvent(new EV_UnlockZone(ZoneId.MINE));

    protected override void BuildedSuccessCallback()
    {
        // A record without a list gets an empty one, since SpawnOres and ProduceResource both read
        // it.
        Record.ResProduced ??= [];
        SpawnOres(SecondsBetweenRestoredOres);
    }

    protected override void OpenWorkingSite()
    {
        BeginShowingPanel();
        UI_Manager.instance.UI_InstantProducerLogic.InitProductionMode(this, GoodsOnOffer.GetProductionDataByLevel(Data.ProductionData));
    }

    private void ProduceResourceCallback(List<StrResource> batch)
    {
        // Stored before SpawnOres, which reads the batch from the record.
        Record.ResProduced = batch;
        AutoSaveManager.ChangesMade = true;
        SpawnOres(secondsBetween: 0);
        Effects.Blast(Position + BlastOffset, size: 2);
        AudioManager.Play(Sounds.Blast);
        Squash();
    }

    private void SpawnOres(float secondsBetween)
    {
        var places = Look.Descendant("Goods")!.Children;
        // Places are reused when the ores outnumber them: with four places, ores 0 and 4 share the
        // first. At 0.1 seconds between ores, ore 4 is given a delay of 0.4 seconds.
        pickableResources.AddRange(Record.ResProduced.Select((ore, i) =>
            Pool_Manager.SpawnInstanceResourceProductionSpawn(
                Data_Manager.instance.Good(ore.ResDef), places[i % places.Count], i * secondsBetween)));
    }

    /// <summary>
    /// Expects the first ore of the list, because index 0 is removed from both lists whichever ore
    /// is passed in.
    /// </summary>
    private void PickUp(PickableResource ore)
    {
        ore.PickProductionBuildingResource();
        pickableResources.RemoveAt(0);
        Record.ResProduced.RemoveAt(0);
        // The ore has left the record by now; its reward is paid out in PickResInProdCallback.
        GameControl.control.PickResInProduction_FB(
            ore.GetResourceDef, ore.GetAmountProduced, bonusBonusReward: 0,
            new StrMission { Id = GameControl.NoMissionId }, PickResInProdCallback);
        AudioManager.Play(Sounds.Collect);
        Squash();
    }

    private void PickResInProdCallback(StrRewardEarned reward, StrRewardEarned bonus) =>
        RewardManager.Instance.EarnRewardWithBonus(reward, bonus, EffectPlace.OnScreen(Position), SaleType.UNKNOWN);
}
