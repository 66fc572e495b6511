namespace Quillmoor.Grid;

/// <summary>The icon of a good that its drag spends: seeds, feed, a saw, dynamite. It is named after the good.</summary>
public sealed class UI_Resource_NoRequirements : DragIcon
{
    private readonly ActivateMode activateMode;
    private readonly UI_ResInfoPanel_NoRequirements? ResInfoPanel;
    private readonly UI_ResInProdInfoPanel? harvestInfo;
    private readonly Widget? goUnlockPanel;
    private IPlantable? lastSown;
    private bool _workOnDrag;

    /// <summary>Whether this press has fed an animal: its drag may have ended before the pointer is let go.</summary>
    private bool fedThisPress;

    public UI_Resource_NoRequirements(SO_ResourceData good, GridElementLogic element, ActivateMode mode, bool usable = true,
        Func<bool>? bounceCheck = null)
        : base(good.sprActive, element, usable, bounceCheck)
    {
        (ResourceData, activateMode, Name) = (good, mode, good.Resource_Def.ToString());
        ResInfoPanel = Add(new UI_ResInfoPanel_NoRequirements(good) { Active = !IsLocked });
        harvestInfo = mode == ActivateMode.HarvestMode ? Add(new UI_ResInProdInfoPanel(good)) : null;
        goUnlockPanel =
            Add(new Tooltip { new Label(Theme.Number, LanguageManager.Text("gridEle_UnlockLevel", good.UnlockLevel)).OneLine() });
    }

    /// <summary>The whistle that calls a house's pets.</summary>
    public UI_Resource_NoRequirements(GridElementLogic petHouse) : base(Icons.Get("whistle"), petHouse, usable: true, bounceCheck: null) =>
        (activateMode, Name) = (ActivateMode.PetCallMode, "Whistle");

    public enum ActivateMode
    {
        HarvestMode,
        ResGenMode,
        RemoveGatheringFacilityMode,
        RemoveObstacleMode,
        InstantProducerMode,
        PetFeedMode,
        PetCallMode,
    }

    public SO_ResourceData? ResourceData { get; }

    /// <summary>The kind of animal that a feed icon feeds.</summary>
    public GridEntity gridEntityToFeed { get; init; }

    private bool IsLocked => !isUsable && GameControl.control.playerData.Level < ResourceData?.UnlockLevel;

    public override void OnPointerDown(PointerEvent eventData)
    {
        base.OnPointerDown(eventData);
        fedThisPress = false;
        goUnlockPanel?.Active = IsLocked;
        harvestInfo?.Active = isUsable;
    }

    public override void OnPointerUp(PointerEvent eventData)
    {
        base.OnPointerUp(eventData);
        // A seed's card, as a recipe's, shows while the seed is held, too briefly for a tap to read it.
        if (harvestInfo is { Active: true } card && !eventData.IsDragging)
        {
            goUnlockPanel?.Active = false;
            ShowAfterTap(card);
        }
        else
        {
            HideLabels();
        }
        // The level shows only while the icon is held, too briefly for a tap to read it.
        if (IsLocked && !eventData.IsDragging)
        {
            UI_Manager.instance.ShowInstantMessage(LanguageManager.Text("gridEle_UnlockLevel", ResourceData!.UnlockLevel), this);
        }
        else if (activateMode == ActivateMode.ResGenMode && FeedHint(eventData) is { } hint)
        {
            UI_Manager.instance.ShowInstantMessage(LanguageManager.Text(hint), this);
        }
    }

    protected override void OnBeginDragDerived(PointerEvent eventData)
    {
        HideLabels();
        ResInfoPanel?.PlaceOnTop();
    }

    protected override void OnDragDerived(PointerEvent eventData)
    {
        if (activateMode == ActivateMode.HarvestMode)
        {
            foreach (var field in Sweep<IPlantable>(eventData, Layers.GridElement))
            {
                Sow(field);
            }
        }
        else if (activateMode == ActivateMode.ResGenMode)
        {
            // Only a hungry animal is looked for, so that one that has eaten, strolling nearer the player, hides none behind her.
            foreach (var animal in Sweep<IFeedable>(eventData, Layers.ResGenEntity, IsHungryForThisFeed))
            {
                Feed(animal);
            }
        }
        else if (Sweep<GridElementLogic>(eventData, gridElementLogic.Node.Layer, element => element == gridElementLogic).Any())
        {
            UseOnOwner();
        }
        ResInfoPanel?.UpdateBalanceResource();
    }

    /// <summary>
    /// Feed let go over a pen, having fed nobody, says why: over another kind's, whose it is; over one of its kind, that it is for
    /// the hungry animals.
    /// </summary>
    protected override void OnDropDerived(PointerEvent eventData)
    {
        var camera = gridElementLogic.sceneLogic.GetCamera();
        if (activateMode != ActivateMode.ResGenMode || _workOnDrag
            || Physics.Cast(camera.ScreenToRay(eventData.Position), 1 << Layers.GridElement)?.Collider.FindAbove<GridElementLogic>()
                is not ResGenContainerFacility pen)
        {
            return;
        }
        var text = pen.IsEntityResGen(gridEntityToFeed)
            ? LanguageManager.Text("entities_DragFeed")
            : Data_Manager.instance.FindResGenByEntityData(gridEntityToFeed) is { } home
                ? LanguageManager.Text("entities_WrongFeed", LanguageManager.Text(home.Tittle))
                : null;
        if (text != null)
        {
            UI_Manager.instance.ShowInstantMessage(text, camera.ScreenToGround(eventData.Position) ?? pen.Position, forceLastSibling: true);
        }
    }

    protected override void OnEndDragDerived()
    {
        lastSown?.EndSetResInProductionAggregated();
        lastSown = null;
        if (activateMode is ActivateMode.ResGenMode or ActivateMode.PetFeedMode && !gridElementLogic.IsDoomed)
        {
            (gridElementLogic as IToolOwner)?.UpdateElement_Interface();
        }
        AutoSaveManager.ChangesMade |= _workOnDrag;
        _workOnDrag = false;
        ResInfoPanel?.Deactivate();
    }

    private void Sow(IPlantable field)
    {
        // The panel goes first, because running out of seeds opens a dialog that must stay.
        gridElementLogic.Hide();
        if (field.AddResourceToProduction(ResourceData!))
        {
            (lastSown, _workOnDrag) = (field, true);
        }
        else
        {
            Spend();
        }
    }

    /// <summary>
    /// A tap says that the feed is drawn over the animals; a grey sack, tapped or dragged, says that they have all eaten, unless
    /// this very stroke fed them, which greys it too. A sack that ran out mid-stroke is grey as well, but its shop has spoken.
    /// </summary>
    private string? FeedHint(PointerEvent press) => isUsable
        ? press.IsDragging ? null : "entities_DragFeed"
        : !fedThisPress && gridElementLogic is ResGenContainerFacility pen && !pen.ResourceGeneratorEntities.Any(animal => animal.IsFeedable)
            ? "entities_AllFed"
            : null;

    private bool IsHungryForThisFeed(IFeedable animal) => animal.IsFeedable && animal.GetEntityDefinition() == gridEntityToFeed;

    private void Feed(IFeedable animal)
    {
        if (animal.FeedResourceGenerator())
        {
            _workOnDrag = fedThisPress = true;
        }
        else
        {
            Spend();
            gridElementLogic.Hide();
        }
    }

    private void UseOnOwner()
    {
        switch (activateMode, gridElementLogic)
        {
            case (ActivateMode.RemoveObstacleMode or ActivateMode.RemoveGatheringFacilityMode, IRemovable removable):
                removable.RemoveWithResource();
                break;
            case (ActivateMode.InstantProducerMode, IMineable mine):
                mine.ProduceResource(ResourceData!);
                break;
            case (ActivateMode.PetFeedMode, IPetHome house) when house.CanFillPetFeeder(fill: true):
                gridElementLogic.Hide();
                break;
            case (ActivateMode.PetCallMode, IPetHome house):
                house.CallPets();
                StopDragEvent();
                gridElementLogic.Hide();
                return;
            default:
                return;
        }
        _workOnDrag = true;
        Spend();
    }

    /// <summary>Ends the drag, and leaves the icon grey until its panel is opened again.</summary>
    private void Spend()
    {
        StopDragEvent();
        SetUsable(false);
    }

    private void HideLabels()
    {
        goUnlockPanel?.Active = false;
        harvestInfo?.Active = false;
    }
}
