namespace Quillmoor.Production;

/// <summary>
/// A farm animal: hungry until it is fed, strolling while it works, then waiting to be collected. Its state follows from its entry
/// in the pen's record and from the clock.
/// </summary>
public abstract partial class ResourceGeneratorEntity : GridEntityLogic, IFeedable
{
    public const string VideoPlacement = "production_animals";

    /// <summary>Its leap of joy on being collected, before it begs again.</summary>
    private const float LeapSeconds = 0.8f;

    private ResGenContainerFacility pen = null!;
    private PenWalker walker = null!;
    private TimedTask? productionTask;

    public enum State
    {
        ReadyToCollect,
        GeneratingRes,
        WaitingForRequiredRes,
    }

    public SO_ResGenEntity Data { get; private set; } = null!;

    public State MyState { get; private set; } = State.WaitingForRequiredRes;

    public int entityIndex { get; private set; }

    public bool IsFeedable => MyState == State.WaitingForRequiredRes;

    public bool IsCollectable => MyState == State.ReadyToCollect;

    /// <summary>
    /// Only a working animal's panel has something of its own: the button that hurries it. The feed and the basket in the
    /// panel of a hungry or a ready one serve every animal of the pen alike, so a tap near both goes to the working one.
    /// </summary>
    public override bool HasSomethingToOffer => MyState == State.GeneratingRes;

    /// <summary>How deep its body, as it stands now, reaches into what is built inside its pen, such as the trough or the shed.</summary>
    public float DepthInBuilt => pen.Places.DepthInBuilt(Node);

    public StrResource ResInProduction => pen.Record.ResInProd[entityIndex];

    /// <summary>The owner's missions do not reach the animals of a visited farm.</summary>
    public Countdown Batch => GameControl.control.IsVisitor
        ? new Countdown(Data.ResourceGenerated, ResInProduction.sProdTime)
        : Countdown.For(ResInProduction, pen.Kind);

    protected abstract Gait Gait { get; }

    protected abstract AchievementType Achievement { get; }

    /// <param name="price">None for one that the farm already has.</param>
    public static ResourceGeneratorEntity Create(IMainScene scene, SO_ResGenEntity data, bool isGolden, StrCurrencies? price = null)
    {
        ResourceGeneratorEntity animal = data.GridEntity_Def switch
        {
            GridEntity.Chicken => new Chicken(),
            GridEntity.Cow => new Cow(),
            GridEntity.Pig => new Pig(),
            GridEntity.Sheep => new Sheep(),
            GridEntity.Goat => new Goat(),
            var kind => throw new ArgumentOutOfRangeException(nameof(data), kind, "No pen holds this kind."),
        };
        animal.Data = data;
        new Node(data.ModelName).Add(animal).Initialization(scene, isGolden ? $"{data.ModelName}.Golden" : data.ModelName, price);
        return animal;
    }

    public GridEntity GetEntityDefinition() => Data.GridEntity_Def;

    /// <summary>Moves into its pen, and takes up the state of its entry there.</summary>
    public void SetParentAndIndex(ResGenContainerFacility home, int index)
    {
        (pen, entityIndex) = (home, index);
        Node.SetParent(home.Places.Root);
        (Body.Home, Body.StaysHome) = (() => home.Yard, true);
        walker = Node.Add(new PenWalker(home.Places, Gait, Animator));
        walker.TakePlace(hopsThere: IsDraging);
        InitializationDeferred();
    }

    public bool FeedResourceGenerator()
    {
        if (!IsFeedable || IsDraging || IsDoomed)
        {
            return true;
        }
        if (!Gathering.TrySpendOrOffer(
            Data.ResourceRequired, InsufficientResRequestType.FeedResources, Node.Position, retry: () => FeedResourceGenerator()))
        {
            return false;
        }
        SetEntry(new StrResource(Data.ResourceGenerated.Resource_Def, GameControl.ServerTime));
        CheckEntityState();
        StartProduction();
        GameControl.control.AddStatistic(StrTutorialStats.STATS_TYPE.ENTITIES_FED);
        AudioManager.Play(Sounds.Feed);
        return true;
    }

    /// <summary>False when it has nothing to give, or the barn has no room for it.</summary>
    public bool Collect()
    {
        if (!IsCollectable || !CheckCollectResourceAggregated())
        {
            return false;
        }
        SetEntry(default);
        Animator.SetTrigger(Triggers.Collect);
        CallLater(LeapSeconds, CheckEntityState);
        RegisterAchievementCollect();
        AudioManager.Play(Sounds.Collect);
        return true;
    }

    public void InstantProdCallback()
    {
        if (MyState == State.GeneratingRes && Countdown.TryPay(ProducerPanel.PriceOf(Batch.ChargedPrice), Node.Position))
        {
            productionTask?.Stop();
            SetEntry(ResInProduction with { sProdTime = Batch.SkippedStart });
            ProductionFinished();
            pen.ActivateElementForNextEntity();
        }
    }

    public void WatchAdCallback()
    {
        var offeredFor = ResInProduction;
        RewardedVideo.Play(VideoPlacement, watched => WatchAdsReward(watched, offeredFor));
    }

    /// <summary>The batch may have finished while the video played, and then there is nothing to halve.</summary>
    public void WatchAdsReward(bool giveReward, StrResource offeredFor)
    {
        if (!IsDoomed && MyState == State.GeneratingRes && ResInProduction.Equals(offeredFor))
        {
            pen.EndVideo(this, giveReward);
        }
    }

    protected virtual void RegisterAchievementCollect() => AchievementManager.instance.RegisterEvent(Achievement, 1);

    protected override void OnPointerClick_Derived()
    {
        pen.ClickFromEntity(entityIndex);
        sceneLogic.SetCameraTarget(Node.Position, ignoreZoom: false);
    }

    private void InitializationDeferred()
    {
        CheckReadyToGatherState();
        if (IsCollectable && Lessons.AwaitsFirstEggs)
        {
            CountFinishedBatch();
        }
        if (MyState == State.GeneratingRes && !GameControl.control.IsNPCFarm)
        {
            StartProduction();
        }
        // At random, so that a pen's animals are not in step.
        CallLater(Dice.Real(0, 1), CheckEntityState);
    }

    /// <summary>Pays the yield, if there is room for it.</summary>
    private bool CheckCollectResourceAggregated() => Gathering.TryCollect(Data.ResourceGenerated, Node.Position);

    private void SetEntry(StrResource entry)
    {
        pen.UpdateGridEntityProductionState(entry, entityIndex);
        CheckReadyToGatherState();
    }

    /// <summary>The neighbour's animals are there to be watched, so they stroll for ever.</summary>
    private void CheckReadyToGatherState()
    {
        MyState = GameControl.control.IsNPCFarm ? State.GeneratingRes
            : ResInProduction.ResDef == Resource.None ? State.WaitingForRequiredRes
            : Batch.Remaining < 0 ? State.ReadyToCollect
            : State.GeneratingRes;
        pen.OnAnimalChanged(this);
    }

    private void CheckEntityState()
    {
        if (MyState == State.GeneratingRes)
        {
            walker.Stroll();
        }
        else
        {
            walker.StandStill(then: () => Animator.SetTrigger(IsFeedable ? Moves.Hungry : Moves.CollectReady));
        }
    }

    private void StartProduction() => RestartTask(ref productionTask, ResourceInProductionCoRo());

    private IEnumerator<Wait> ResourceInProductionCoRo()
    {
        while (Batch.Remaining >= 0)
        {
            pen.SendUIInfo(this);
            yield return Wait.Seconds(1);
        }
        CheckReadyToGatherState();
        ProductionFinished();
    }

    private void ProductionFinished()
    {
        CheckEntityState();
        CountFinishedBatch();
    }

    private static void CountFinishedBatch()
    {
        if (!GameControl.control.IsVisitor)
        {
            GameControl.control.AddStatistic(StrTutorialStats.STATS_TYPE.ENTITIES_PROD_FINISH);
        }
    }
}
