namespace Quillmoor.Production;

/// <summary>
/// A building that turns goods into other goods, one queue entry after another. All that lasts is in its record; timers, waiting
/// goods and smoke are rebuilt from that whenever the farm is shown.
/// </summary>
public abstract partial class ProductionBuilding : GridElementLogic<GridEleProdBuild, SO_GridEle_ProductionBuildingData>
{
    public const string VideoPlacement = "production_buildings";

    private TimedTask? productionTask;

    public bool HasFreeSlot => Queue.Count < Record.SlotCount;

    protected override IUIActivableGridElement uI_Activable => Panel;

    private static UI_ProductionLogic Panel => UI_Manager.instance.uI_ProductionLogic;

    private List<StrResource> Queue => Record.ResInProd;

    /// <summary>Only the head of the queue has offsets; an entry that waits is not adjusted until its turn.</summary>
    private Countdown Head
    {
        get
        {
            var head = Countdown.For(Queue[0], Kind);
            return head with { MasteryOffset = GetOffsetMasteryProduction(head.Start, head.Start + head.Duration) };
        }
    }

    /// <summary>The tutorial's first loaf is hurried for nothing.</summary>
    private bool HeadIsFree =>
        Queue[0].ResDef == Resource.Bread && GameControl.control.playerData.PlayerSTATS.TutStats.BreadsProdFinished == 0;

    public override void ActivateElement_Interface()
    {
        if (!TutorialAllows())
        {
            return;
        }
        if (IsUnderConstruction)
        {
            OpenConstruction();
            return;
        }
        BeginShowingPanel();
        Panel.InitProductionMode(this, GoodsOnOffer.GetProductionDataByLevel(Data.ProductionData));
        ShowHead();
        RestartTask(ref selecting, Routines.After(SelectDelay, Selected));
    }

    /// <summary>
    /// Spends a recipe's inputs and queues it. False when a pop-up has taken over, about missing goods or the last seeds.
    /// </summary>
    public bool AddResourceToProduction(Resource resource, bool ignoreLastResourceUse)
    {
        var inputs = Data_Manager.instance.Good(resource).ProdReq;
        if (!HasFreeSlot)
        {
            UI_Manager.instance.ShowInstantMessage(LanguageManager.Text("prodBuilding_SlotsFull"), Position);
        }
        else if (CheckSetResInProduction(inputs, ignoreLastResourceUse) is { } obstacle)
        {
            var goods = obstacle == InsufficientResRequestType.LastResources
                ? HelperGameControl.GetUseLastResourcesAboutTuUse(inputs)
                : HelperGameControl.GetInsufficientResourcesRequirements(inputs);
            UI_Manager.instance.ShowResourcesRequiredPopUp(
                obstacle, goods, () => AddResourceToProduction(resource, true), cancel: null, inputs);
            return false;
        }
        else
        {
            ExpenseManager.Instance.TrySpendResources(inputs, Position);
            Enqueue(resource);
            if (resource == Resource.Bread)
            {
                GameControl.control.AddStatistic(StrTutorialStats.STATS_TYPE.BREAD_PROD_START);
            }
            ActivateElement_Interface();
            PushNotifProduction();
        }
        AutoSaveManager.ChangesMade = true;
        return true;
    }

    /// <summary>Shows a recipe that is held over the building in the slot that it would take.</summary>
    public void SetResourcePreviewOn(Sprite picture) => Panel.SetResourcePreviewOn(Queue.Count, picture);

    public void SetResourcePreviewOff() => Panel.SetResourcePreviewOff();

    protected override GridEleProdBuild NewRecord() => new() { SlotCount = Data.InitSlots };

    protected override void InitializationDerived(InitMode initMode)
    {
        if (IsOnGrid && IsUnderConstruction)
        {
            RestartTask(ref constructionTask, ConstructCoRo());
            return;
        }
        ShowBuilding(popIn: false);
        if (IsOnGrid)
        {
            RestoreQueue();
        }
        var isOnShow = GameControl.control is { IsVisitor: true, IsNPCFarm: true };
        if (isOnShow)
        {
            Animator.SetTrigger(Triggers.Running);
        }
        SetEffects(WorksUnwatched && (Queue.Count > 0 || isOnShow));
    }

    /// <summary>What stands in the way of a recipe, by the first input that has something to say; none when it can start.</summary>
    private static InsufficientResRequestType? CheckSetResInProduction(StrProductionRequirements[] inputs, bool ignoreLastResourceUse)
    {
        foreach (var (good, amount) in inputs)
        {
            var held = InventoryManager.Instance.Get(good.Resource_Def);
            if (!ignoreLastResourceUse && held.Balance == amount && HelperGameControl.ResourceTriggerInsufficientResourcesUI(held)
                && HelperGameControl.ThereAreResourcesHarvesting(good.Resource_Def) <= 0)
            {
                return InsufficientResRequestType.LastResources;
            }
            if (held.Balance < amount)
            {
                return InsufficientResRequestType.Regular;
            }
        }
        return null;
    }

    private static long EndOf(StrResource entry) => entry.sProdTime + Countdown.DurationOf(Data_Manager.instance.Good(entry.ResDef));

    private static void PushNotifProduction() => NotificationManager.PushNotif(NotificationType.RESOURCES_READY);

    private void Enqueue(Resource resource)
    {
        Queue.Add(new StrResource(resource, Math.Max(GameControl.ServerTime, Queue.Count > 0 ? EndOf(Queue[^1]) : 0)));
        if (Queue.Count == 1)
        {
            StartProduction();
        }
    }

    /// <summary>Goods that waited go back to the front of the queue and finish again, along with what finished meanwhile.</summary>
    private void RestoreQueue()
    {
        const float Stagger = 0.1f;
        Queue.InsertRange(0, Record.ResProduced ?? []);
        Record.ResProduced = [];
        for (var delay = 0f; Queue.Count > 0 && Head.Remaining <= -Countdown.Second; delay += Stagger)
        {
            ProductionFinished(delay);
        }
        if (Queue.Count > 0)
        {
            StartProduction();
        }
    }

    private void StartProduction() => RestartTask(ref productionTask, ProduceCoRo());

    private IEnumerator<Wait> ProduceCoRo()
    {
        while (Queue.Count > 0)
        {
            Animator.SetTrigger(Triggers.Running);
            while (!Head.IsDone)
            {
                ShowHead();
                yield return Wait.Seconds(1);
            }
            ProductionFinished();
        }
        EndProductionDerivated();
    }

    private void ShowHead()
    {
        if (MyState == State.ShowProduction && Queue.Count > 0)
        {
            Head.ShowOn(Panel, Record.AdUsed, VideoPlacement, HeadIsFree);
        }
    }
}
