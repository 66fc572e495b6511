/*
 * Runs a fruit plant through its cycles. BeginCycle writes the cycle, its start time and one flag
 * per fruit into the record, then starts a task that shows growth once a second until
 * ProductionFinished makes the flagged fruit pickable. Each picked fruit comes back through
 * GatheredResource, which clears its flag; clearing the last begins the next cycle or leaves a
 * stump. Loading picks up from the same record, so the flags decide which fruit is still to be
 * had.
 */
namespace Quillmoor.Production;

/// <summary>
/// A fruit tree or bush. It bears for a few cycles, each begun by picking the last fruit of the one before, and ends as a stump.
/// </summary>
[Element(GridElementCategory.GatheringFacility)]
public sealed partial class GatheringFacility : GridElementLogic<GridEleGathFac, SO_GridEle_GatheringFacilityData>
{
    private const string VideoPlacement = "production_plants";

    /// <summary>The <see cref="GridEleGathFac.CurrLiCy"/> of a plant that has borne its last.</summary>
    private const int Spent = -1;

    private TimedTask? growthTask;

    public bool readyToGather { get; private set; }
    public bool IsStump => Record.CurrLiCy == Spent;

    protected override IUIActivableGridElement uI_Activable => Panel;

    private static UI_HarvestGatherLogic Panel => UI_Manager.instance.uI_HarvestGatherLogic;

    private SO_ResourceData Fruit => Data.ProductionData;

    /// <summary>No mission concerns fruit, so it has no offsets.</summary>
    private Countdown Growth => new(Fruit, Record.ResInProd.sProdTime);

    public override void ActivateElement_Interface()
    {
        if (Removed || !TutorialAllows() || GameControl.control.IsVisitor
            || Record.RveState == GatheringFac_ReviveState.RevivedPendingToAccept)
        {
            return;
        }
        BeginShowingPanel();
        if (IsStump)
        {
            Panel.InitCutReviveMode(this, Data.RemovalResData);
        }
        else if (readyToGather)
        {
            Panel.InitRecolectMode(this, new UI_Gather_Basket(this));
        }
        else
        {
            Panel.InitGrowingMode(Node, Fruit.Name, InstantProdCallback, WatchAdCallback);
            UpdateUIActivable();
        }
    }

    /// <summary>False when the silo has no room for the fruit.</summary>
    public bool GatheredResource(int slot, PickableResource3D fruit)
    {
        if (!Gathering.HasRoomOrComplains(Fruit.Resource_Def, 1))
        {
            return false;
        }
        // Cleared in the record as well as on the plant, so that a reload does not hang the picked
        // fruit again.
        Record.ResReadyToGather[slot] = false;
        Gathering.PayYield(Fruit, BonusCat.Bonus_Gath, fruit.Node.Position);
        AchievementManager.instance.RegisterEvent(AchievementType.FruitFarmer, 1);
        AudioManager.Play(AudioManager.instance.popFx);
        fruit.PickResource();
        if (Record.ResReadyToGather.Contains(true))
        {
            return true;
        }
        // With three entries in LifeCycle, the last fruit of cycle 1 begins cycle 2, as 2 < 3; the
        // last fruit of cycle 2 leaves a stump, as 3 is not below 3.
        if (Record.CurrLiCy + 1 < Data.LifeCycle.Length)
        {
            BeginCycle(Record.CurrLiCy + 1);
        }
        else
        {
            Record.CurrLiCy = Spent;
            Effects.Leaves(Position, Columns);
            ShowStump();
        }
        return true;
    }

    public void InstantProdCallback()
    {
        // Checked before paying, so that a stump or a plant already in fruit costs the player
        // nothing.
        if (IsGrowing(Record.ResInProd) && Countdown.TryPay(Growth.ChargedPrice, Position))
        {
            // Stopped first, or the task would later call ProductionFinished again and add a
            // second pickable to each fruit.
            growthTask?.Stop();
            Record.ResInProd.sProdTime = Growth.SkippedStart;
            ProductionFinished();
        }
    }

    public void WatchAdCallback()
    {
        // Remembers which cycle the video was offered for; if another has begun by the time it
        // ends, WatchAdsReward ignores the result.
        var offeredFor = Record.ResInProd;
        RewardedVideo.Play(VideoPlacement, watched => WatchAdsReward(watched, offeredFor));
    }

    protected override GridEleGathFac NewRecord() => new() { ResReadyToGather = new bool[Data.LifeCycle[0]] };

    protected override void InsertSuccessCallback(string newId)
    {
        base.InsertSuccessCallback(newId);
        GrowResourcesOnInsertGridElement();
    }

    protected override void InitializationDerived(InitMode initMode)
    {
        if (!IsOnGrid)
        {
            ShowPlant("Start");
        }
        else if (string.IsNullOrEmpty(Record.id))
        {
            InsertSuccessCallback($"ge{Records!.Count}_{GameControl.ServerTime}");
        }
        else if (IsStump)
        {
            ShowStump();
        }
        else
        {
            // This serves ripe plants too: with the time already past, the task skips its loop and
            // hangs the remaining fruit.
            StartProduction();
        }
    }

    private bool IsGrowing(StrResource cycle) => IsAlive && !IsStump && !readyToGather && Record.ResInProd.Equals(cycle);

    private void WatchAdsReward(bool giveReward, StrResource offeredFor)
    {
        if (IsGrowing(offeredFor))
        {
            Growth.EndVideo(giveReward, ref Record.ResInProd, ref Record.AdUsed, this, Panel);
        }
    }

    private void GrowResourcesOnInsertGridElement() => BeginCycle(0);

    private void StartProduction() => RestartTask(ref growthTask, GrowCoRo());

    /// <summary>
    /// The record must be complete before the task starts, because GrowCoRo reads the cycle and the
    /// start time from it.
    /// </summary>
    private void BeginCycle(int cycle)
    {
        (Record.CurrLiCy, Record.AdUsed, readyToGather) = (cycle, false, false);
        Record.ResInProd = new StrResource(Fruit.Resource_Def, GameControl.ServerTime);
        // One flag for each fruit of this cycle: an entry of 4 gives four slots, 0 to 3, all still
        // hanging.
        Record.ResReadyToGather = [.. Enumerable.Repeat(true, Data.LifeCycle[cycle])];
        StartProduction();
    }

    /// <summary>The plant stays as the last cycle left it for half the wait, and blossoms for the rest.</summary>
    private IEnumerator<Wait> GrowCoRo()
    {
        var cycle = Record.CurrLiCy;
        while (Growth is { Remaining: >= 0 } growth)
        {
            // Cycle 1 shows "Cycle1" with 0.8 of the wait left and "Pre2" with 0.3 left, and bears
            // fruit as "Cycle2". Cycle 0 has no earlier fruiting look, so it begins with "Start".
            ShowPlant(growth.ShareLeft < 0.5f ? $"Pre{cycle + 1}" : cycle == 0 ? "Start" : $"Cycle{cycle}");
            UpdateUIActivable();
            yield return Wait.Seconds(1);
        }
        ProductionFinished();
    }

    private void ProductionFinished()
    {
        readyToGather = true;
        // The look must be changed before the loop below, which searches it for the fruit nodes by
        // slot number.
        ShowPlant($"Cycle{Record.CurrLiCy + 1}");
        foreach (var (slot, hangs) in Record.ResReadyToGather.Index())
        {
            // Slots picked before a reload get no pickable.
            if (hangs && Look.Descendant($"Fruit{slot}") is { } fruit)
            {
                fruit.Add(new PickableResource3D(Kind, slot, GatheredResource));
                fruit.SetActive(true);
            }
        }
        if (MyState == State.ShowProduction)
        {
            ActivateElement_Interface();
        }
    }

    private void ShowPlant(string stage) => ShowLook($"{Data.ModelName}.{stage}");

    private void UpdateUIActivable()
    {
        if (MyState == State.ShowProduction)
        {
            Growth.ShowOn(Panel, Record.AdUsed, VideoPlacement);
        }
    }
}
