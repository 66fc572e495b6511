/*
 * Runs a crop field from sowing to harvest. The record holds the crop and its start time, and
 * Growth works out the progress from them; a task looks at it once a second, updates the plants
 * and the open panel, and ends in ProductionFinished. Paying to finish leads there too, as does
 * loading a crop that is already ripe. Harvest then pays the yield and empties the record, which
 * makes the field ready for the next seed.
 */
namespace Quillmoor.Production;

/// <summary>A crop field: sown with a seed, grown against the clock, cut with the sickle.</summary>
[Element(GridElementCategory.HarvestGround)]
public sealed partial class HarvestGround : GridElementLogic<GridEleHarvGrnd, SO_GridEle_HarvestGroundData>
{
    private const string VideoPlacement = "production_farmland";

    private CropLook crop = null!;
    private TimedTask? growthTask;

    public Resource Crop => Record.ResInProd.ResDef;
    public bool readyToHarvest { get; private set; }

    protected override IUIActivableGridElement uI_Activable => Panel;
    protected override int XpForPlacing => Data.XP;

    private static UI_HarvestGatherLogic Panel => UI_Manager.instance.uI_HarvestGatherLogic;

    /// <summary>
    /// Built afresh from the record on each read, so a changed start time counts at once. It
    /// describes a crop only while the record holds one.
    /// </summary>
    private Countdown Growth => Countdown.For(Record.ResInProd, Kind);

    public override void ActivateElement_Interface()
    {
        if (!TutorialAllows())
        {
            return;
        }
        BeginShowingPanel();
        if (Crop == Resource.None)
        {
            Panel.InitProductionMode(this, GoodsOnOffer.GetProductionDataByLevel(Data.ProductionData));
        }
        else if (readyToHarvest)
        {
            Panel.InitRecolectMode(this, new UI_Harvest_ReapingHook(this));
        }
        else
        {
            Panel.InitGrowingMode(Node, Growth.Good.Name, InstantProdCallback, WatchAdCallback);
            UpdateUIActivable();
        }
    }

    /// <summary>True also when the silo is full: the sickle has done what it could here.</summary>
    public override bool Harvest()
    {
        if (!readyToHarvest)
        {
            return false;
        }
        // Taken before the record is cleared below, because Growth could not name the crop
        // afterwards.
        var good = Growth.Good;
        if (Gathering.HasRoomOrComplains(Crop, good.AmountProduced))
        {
            Gathering.PayYield(good, BonusCat.Bonus_Har, Position);
            (Record.ResInProd, Record.AdUsed, readyToHarvest) = (default, false, false);
            crop.ShowHarvested(good.Resource_Def);
            GameControl.control.AddStatistic(StrTutorialStats.STATS_TYPE.RESOURCES_PICKED);
            AchievementManager.instance.RegisterEvent(AchievementType.Harvest, 1);
            AudioManager.Play(AudioManager.instance.harvestFx);
        }
        return true;
    }

    public void InstantProdCallback()
    {
        // The growth check comes first, so that nothing is charged for a field that has ripened,
        // been emptied or gone.
        if (IsGrowing(Record.ResInProd) && Countdown.TryPay(Lessons.HurriesForFree ? 0 : Growth.ChargedPrice, Position))
        {
            // Left running, the task would find the crop done at its next look and finish it a
            // second time.
            growthTask?.Stop();
            Record.ResInProd.sProdTime = Growth.SkippedStart;
            ProductionFinished(fromStart: false);
        }
    }

    public void WatchAdCallback()
    {
        // The field may be finished, cut and sown again while the video plays. This copy lets
        // WatchAdsReward drop a result meant for an earlier planting.
        var offeredFor = Record.ResInProd;
        RewardedVideo.Play(VideoPlacement, watched => WatchAdsReward(watched, offeredFor));
    }

    protected override void AwakeDerivated() => crop = new Node("Crop", TrRotator) { Layer = Node.Layer }
        .Add(new CropLook(new Vector2(Columns, Rows) * GridLogic.CellSize));

    protected override void InitializationDerived(InitMode initMode)
    {
        if (!IsOnGrid || Crop == Resource.None)
        {
            return;
        }
        // A crop that ripened while the game was closed skips the task, and fromStart gives its
        // sway a random delay.
        if (CheckReadyToHarvestState())
        {
            ProductionFinished(fromStart: true);
        }
        else
        {
            StartProduction();
        }
    }

    private bool CheckReadyToHarvestState() => Growth.IsDone;

    private bool IsGrowing(StrResource planting) =>
        IsAlive && Crop != Resource.None && !readyToHarvest && Record.ResInProd.Equals(planting);

    private void WatchAdsReward(bool giveReward, StrResource offeredFor)
    {
        if (IsGrowing(offeredFor))
        {
            Growth.EndVideo(giveReward, ref Record.ResInProd, ref Record.AdUsed, this, Panel);
        }
    }

    private void StartProduction()
    {
        readyToHarvest = false;
        RestartTask(ref growthTask, GrowCoRo());
    }

    private IEnumerator<Wait> GrowCoRo()
    {
        // The first look comes before any wait, so a new crop shows at once. Later ones cost
        // little, as CropLook replaces the plants only when the stage changes: shares left of 0.6
        // and 0.5 both give stage 1.
        while (!CheckReadyToHarvestState())
        {
            crop.CheckHarvestState(Crop, Growth.ShareLeft);
            UpdateUIActivable();
            yield return Wait.Seconds(1);
        }
        ProductionFinished(fromStart: false);
    }

    private void ProductionFinished(bool fromStart)
    {
        // Set before the panel is opened again below, so that an open count-down gives way to the
        // sickle.
        readyToHarvest = true;
        crop.CheckHarvestState(Crop, shareLeft: 0, fromStart);
        if (MyState == State.ShowProduction)
        {
            ActivateElement_Interface();
        }
    }

    private void UpdateUIActivable()
    {
        if (MyState == State.ShowProduction)
        {
            Growth.ShowOn(Panel, Record.AdUsed, VideoPlacement, Lessons.HurriesForFree);
        }
    }
}
