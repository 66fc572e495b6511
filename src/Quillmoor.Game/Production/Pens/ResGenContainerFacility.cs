using System.Runtime.InteropServices;

namespace Quillmoor.Production;

/// <summary>
/// A pen. It makes nothing itself: it houses the animals of one kind, keeps their entries in its record and opens the panel for them.
/// </summary>
[Element(GridElementCategory.ResGenContainer)]
public sealed class ResGenContainerFacility : GridElementLogic<GridEleResGenFac, SO_GridEle_ResGenContainerFacilityData>, IToolOwner
{
    private const float IconHeight = 16;

    /// <summary>The posts of the widest fence, in world units.</summary>
    private const float FenceWidth = 1.25f;

    private readonly List<ResourceGeneratorEntity> animals = [];
    private ReadyGoodsIcon readyIcon = null!;
    private int currentEntityActive;

    /// <summary>In the order of the record's entries.</summary>
    public IReadOnlyList<ResourceGeneratorEntity> ResourceGeneratorEntities => animals;

    public WalkingPlaces Places { get; private set; } = null!;

    /// <summary>The ground inside the fence, which the animals keep to.</summary>
    public NavArea Yard => new(Position, new Vector2(YardSide));

    /// <summary>The pens are square, so the inside of the fence does not turn with the pen.</summary>
    private float YardSide => Models.Get(GridElementData.ModelName).Bounds is var (low, high) ? MathF.Min(high.X - low.X, high.Z - low.Z) - 2 * FenceWidth : 0;

    protected override IUIActivableGridElement uI_Activable => Panel;

    private static UI_ResGenContainerFacilityLogic Panel => UI_Manager.instance.uI_ResGenContainerFacilityLogic;

    private static bool IsPreregistered =>
        GameControl.control is var game && game.IsVisitor ? game.visitorData!.preRegistered : game.playerData.preRegistered;

    private ResourceGeneratorEntity? Current => animals.ElementAtOrDefault(currentEntityActive);

    public override GridDropableType GetDropableType() => GridDropableType.GridElement_ResGenContainer;

    public bool IsEntityResGen(GridEntity gridEntity) => gridEntity == Data.ResGenEntityData.GridEntity_Def;

    /// <summary>A pen that cannot be tapped is still in its gift wrap.</summary>
    public bool EntityIsAllowedToDrop(GridEntity gridEntity) =>
        MyCollider.Enabled && IsEntityResGen(gridEntity) && animals.Count < Data.MaxResGenEntityCount;

    public bool FeedableResource_IsUsable() => UI_Manager.instance.tutorial.CanFeed && animals.Exists(animal => animal.IsFeedable);

    public bool GatherTool_IsUsable() => UI_Manager.instance.tutorial.CanCollectEggs && animals.Exists(animal => animal.IsCollectable);

    public Dictionary<string, object?> GetGridElemParam() => HelperGameControl.ProducerToFriendlyDict(Record, Record.ResInProd);

    /// <param name="firstInsert">It has just been bought, and has no entry yet.</param>
    public void AddEntityToFacility(ResourceGeneratorEntity animal, bool firstInsert)
    {
        if (firstInsert)
        {
            Record.ResInProd.Add(default);
            Record.AdUsed.Add(false);
            GameControl.control.AddStatistic(StrTutorialStats.STATS_TYPE.ENTITIES_BOUGHT);
            AutoSaveManager.ChangesMade = true;
        }
        animals.Add(animal);
        animal.SetParentAndIndex(this, animals.Count - 1);
    }

    /// <summary>A golden animal takes the place, and the work, of the first.</summary>
    public void GildFirstAnimal()
    {
        if (animals.Count > 0)
        {
            animals[0].Node.DestroyNow();
            animals[0] = ResourceGeneratorEntity.Create(sceneLogic, Data.ResGenEntityData, isGolden: true);
            animals[0].SetParentAndIndex(this, 0);
        }
    }

    /// <summary>A new entry has had no video yet.</summary>
    public void UpdateGridEntityProductionState(StrResource resInProduction, int entityIndex)
    {
        (Record.ResInProd[entityIndex], Record.AdUsed[entityIndex]) = (resInProduction, false);
        AutoSaveManager.ChangesMade = true;
    }

    public override void ActivateElement_Interface()
    {
        if (UI_Manager.instance.tutorial.AllowToShow(Kind, Position, false, GridElementCategory.ResGenContainer))
        {
            BeginShowingPanel();
            Panel.InitMainMode(this, Current);
            AudioManager.Play(Sounds.Tap, playOnlyOnce: true);
        }
    }

    public override void NotifyMissionStarted() => animals.ForEach(SendUIInfo);

    public void ActivateElementForNextEntity()
    {
        currentEntityActive = (currentEntityActive + 1) % animals.Count;
        ActivateElement_Interface();
    }

    public void ClickFromEntity(int indexEntity)
    {
        Hide();
        currentEntityActive = indexEntity;
        OnPointerClick();
    }

    public void ClickOnContainerIcon()
    {
        if (animals.Find(animal => animal.IsCollectable) is { } ready)
        {
            // The bubble has done what it was there for: it steps aside, and the pen's tools come where it floated. A quick second
            // press at its spot was aimed at the bubble again, not at the feed or the basket that took its place.
            Input.ClickChangesWhatWasClicked();
            ClickFromEntity(ready.entityIndex);
        }
    }

    public void UpdateElement_Interface()
    {
        if (MyState == State.ShowProduction)
        {
            Panel.UpdateInterface(FeedableResource_IsUsable(), GatherTool_IsUsable());
        }
    }

    /// <summary>Brings the count-down up to date, if it is this animal's that is shown.</summary>
    public void SendUIInfo(ResourceGeneratorEntity animal)
    {
        if (MyState == State.ShowProduction && animal == Current)
        {
            Panel.ShowProgress(this, animal);
        }
    }

    /// <summary>An animal has been fed, has finished or has been collected.</summary>
    public void OnAnimalChanged(ResourceGeneratorEntity animal)
    {
        ShowProdInfo();
        UpdateElement_Interface();
        if (MyState == State.ShowProduction && animal == Current)
        {
            Panel.ShowAnimal(this, animal);
        }
    }

    /// <summary>Halves the animal's wait if the video was watched, and opens the panel on it again either way.</summary>
    public void EndVideo(ResourceGeneratorEntity animal, bool watched)
    {
        var i = currentEntityActive = animal.entityIndex;
        animal.Batch.EndVideo(
            watched, ref CollectionsMarshal.AsSpan(Record.ResInProd)[i], ref CollectionsMarshal.AsSpan(Record.AdUsed)[i], this, Panel);
    }

    protected override bool OnPointerClickDerived(PointerEvent eventData)
    {
        currentEntityActive = 0;
        return true;
    }

    protected override void AwakeDerivated()
    {
        var (low, high) = Models.Get(Data.ResGenEntityData.ModelName).Bounds;
        var root = Look.Descendant("Places")!;
        var built = new BuiltGround(Models.Get(GridElementData.ModelName), YardSide, high.Y - low.Y, point => root.ToLocal(Look.ToWorld(point)));
        Places = new WalkingPlaces(
            root, AnimalBody.GroundOf((low, high)), Data.MaxResGenEntityCount, new Vector2(YardSide),
            height: high.Y - low.Y, view: () => sceneLogic.GetCamera()?.Node.Forward, ahead: AnimalBody.AheadOf((low, high)), built: built);
        readyIcon = new Node("Ready goods", Node) { LocalPosition = Vector3.UnitY * IconHeight }.Add<ReadyGoodsIcon>();
        readyIcon.Node.Add(new UI_ResGenContainerIcon(this));
    }

    protected override void InitializationDerived(InitMode initMode)
    {
        // Older saves have no video flags.
        Record.AdUsed = [.. (Record.ResInProd ??= []).Select((_, i) => Record.AdUsed?.ElementAtOrDefault(i) == true)];
        while (animals.Count < Record.ResInProd.Count)
        {
            var isGolden = IsPreregistered && index == 0 && animals.Count == 0 && IsEntityResGen(GridEntity.Chicken);
            AddEntityToFacility(ResourceGeneratorEntity.Create(sceneLogic, Data.ResGenEntityData, isGolden), firstInsert: false);
        }
        ShowProdInfo();
    }

    /// <summary>At the first level the tutorial does the pointing.</summary>
    private void ShowProdInfo()
    {
        var isShown = GameControl.control.playerData.Level > 1 && animals.Exists(animal => animal.IsCollectable);
        readyIcon.Show(isShown ? Data.ResGenEntityData.ResourceGenerated.sprActive : null);
        readyIcon.Node.SetActive(isShown);
    }
}
