/*
 * Keeps a spot's level, its gear and its panel in step with the record. The record's list of
 * batches doubles as the level: paying adds an entry, and each entry stands for one piece of gear.
 * The base class drives the work, calling OnRepairPaid, OnWorkOver, OnWorkConfirmed and
 * BuildedSuccessCallback in that order; the gear is removed at the first and rebuilt at the last.
 * In between, each generator reports its ticks and changes here, and the spot passes them on to
 * the icon and the panel.
 */
namespace Quillmoor.Production;

/// <summary>A fishing or lobster spot. Its repair and each upgrade add one piece of gear that catches by itself.</summary>
[Element(GridElementCategory.UpgradeableProducer)]
public sealed class UpgradeableProducer : RepairableSite<GridEleUpgrProd, SO_GridEle_UpgradeableProducerData>, IToolOwner
{
    public const int MaxLevel = 6;

    private const float IconHeight = 20;

    private readonly List<ResGenAuto> generators = [];
    private ReadyGoodsIcon readyIcon = null!;
    /// <summary>
    /// Index in generators of the gear that the panel shows.
    /// </summary>
    private int currentEntityActive;

    /// <summary>In the order of the record's entries; none while work is going on.</summary>
    public IReadOnlyList<ResGenAuto> ResourceGeneratorAuto => generators;

    /// <summary>Counts a level from the moment it is paid for.</summary>
    public int Level => Record.ResInProd?.Count ?? 0;

    /// <summary>
    /// Turns false on payment, when the first entry is added, though no gear stands until the work
    /// is confirmed.
    /// </summary>
    public override bool IsBroken => Level == 0;

    protected override int UnlockLevel => Data.UnlockLevel;

    protected override long WorkStart { get => Record.UpgradeTime; set => Record.UpgradeTime = value; }

    /// <summary>
    /// Level is still the old one here. Going from level 2 to 3 costs Costs_Slots[2]; once paid,
    /// Terms reads index 3 - 1 = 2, the same slot.
    /// </summary>
    protected override int RepairPrice => Data.Costs_Slots[Level];

    protected override ExpenseType RepairExpense => ExpenseType.REPAIR_PRODUCER;

    /// <summary>
    /// Needs a level of at least 1, so it is only to be read after a payment.
    /// </summary>
    protected override WorkTerms Terms => new(Data.Time_Slots[Level - 1], Data.CostsDiam_Slots[Level - 1], Data.Xp_Slots[Level - 1]);

    /// <summary>
    /// The level already includes the work in hand: 1 is the first repair, and 2 or more an
    /// upgrade.
    /// </summary>
    protected override string LookDuringWork => Level > 1 ? $"{Data.ModelName}.Upgrade" : base.LookDuringWork;

    protected override SitePanel BuildPanel => Panel;

    private static UI_ResGenUpgradeableProducerLogic Panel => UI_Manager.instance.uI_ResGenUpgradeableProducerLogic;

    private ZoneId Zone =>
        Kind switch { GridElement.FishingSpot => ZoneId.FISHING, GridElement.LobsterSpot => ZoneId.LOBSTERS, _ => ZoneId.NONE };

    public bool GatherTool_IsUsable() => generators.Exists(generator => generator.IsCollectable);

    public Dictionary<string, object?> GetGridElemParam() => HelperGameControl.ProducerToFriendlyDict(Record, Record.ResInProd);

    public void LevelUpFacility() => OfferWork($"levelUp_{Kind}", "levelUp_Button");

    public void UpdateGridEntityProductionState(StrResource resInProduction, int entityIndex)
    {
        Record.ResInProd[entityIndex] = resInProduction;
        AutoSaveManager.ChangesMade = true;
    }

    public void ClickFromEntity(int indexEntity)
    {
        Hide();
        currentEntityActive = indexEntity;
        OnPointerClick();
    }

    public void ActivateElementForNextEntity()
    {
        // Wraps round: with three generators, index 2 is followed by (2 + 1) % 3 = 0. The list
        // must not be empty.
        currentEntityActive = (currentEntityActive + 1) % generators.Count;
        ActivateElement_Interface();
    }

    public void UpdateElement_Interface()
    {
        if (MyState == State.ShowProduction)
        {
            Panel.UpdateInterface(GatherTool_IsUsable());
        }
    }

    /// <summary>Brings the count-down up to date, if it is this generator's that is shown.</summary>
    public void SendUIInfo(ResGenAuto generator)
    {
        // Waiting generators report every second, so without the index test they would overwrite
        // each other's count-down.
        if (MyState == State.ShowProduction && generator.entityIndex == currentEntityActive)
        {
            Panel.ShowProgress(generator);
        }
    }

    /// <summary>A generator has finished, or has been collected.</summary>
    public void OnGeneratorChanged(ResGenAuto generator)
    {
        // The icon and the net depend on all the gear, so they are refreshed whichever generator
        // changed; the count-down only follows the chosen one.
        ShowProdInfo();
        UpdateElement_Interface();
        SendUIInfo(generator);
    }

    protected override void AwakeDerivated() =>
        readyIcon = new Node("Ready goods", Node) { LocalPosition = Vector3.UnitY * IconHeight }.Add<ReadyGoodsIcon>();

    protected override bool OnPointerClickDerived(PointerEvent eventData)
    {
        currentEntityActive = 0;
        return true;
    }

    /// <summary>The gear goes with the working look. Its entries keep their times, so no catch is lost.</summary>
    protected override void OnRepairPaid()
    {
        (Record.ResInProd ??= []).Add(default);
        // Has to come before ShowProdInfo, which finds nothing collectable in an empty list and so
        // takes the ready icon down.
        generators.Clear();
        ShowProdInfo();
    }

    protected override void OnWorkOver()
    {
        // An open count-down would go on offering to finish work that is already over. With it
        // closed, the next tap confirms the work.
        if (MyState == State.ShowProduction)
        {
            Hide();
        }
    }

    protected override void OnWorkConfirmed()
    {
        // Fills the blank entry that OnRepairPaid added, so the new gear's first batch starts now
        // and not when the work was paid for. It must be done before BuildedSuccessCallback, whose
        // generators read their entries.
        Record.ResInProd[^1] = new StrResource(Data.ResourceGenerated.Resource_Def, GameControl.ServerTime);
        TrackUpgradeZone();
    }

    protected override void BuildedSuccessCallback()
    {
        // Relies on an empty list, so that the position in it equals the index of the record's
        // entry.
        foreach (var berth in Look.Descendant("Generators")!.Children.Take(Level))
        {
            var generator = new Node("Generator", berth).Add(NewGenerator());
            generators.Add(generator);
            generator.Initialization(this, generators.Count - 1);
        }
    }

    protected override void OpenWorkingSite()
    {
        BeginShowingPanel();
        Panel.InitMainMode(this, generators[currentEntityActive]);
        AudioManager.Play(Sounds.Tap, playOnlyOnce: true);
    }

    private ResGenAuto NewGenerator() => Kind switch
    {
        GridElement.FishingSpot => new FishingRod(),
        GridElement.LobsterSpot => new LobsterTrap(),
        _ => new DuckHouse(),
    };

    private void TrackUpgradeZone() =>
        AnalyticsService.TrackEvent(Level == 1 ? new EV_UnlockZone(Zone) : new EV_UpgradeBuilding(Level, Zone.ToString()));

    private void ShowProdInfo() => readyIcon.Show(GatherTool_IsUsable() ? Data.ResourceGenerated.sprActive : null);
}
