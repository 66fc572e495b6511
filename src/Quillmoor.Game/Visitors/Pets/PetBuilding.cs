namespace Quillmoor.Visitors;

/// <summary>The house of one kind of pet, with a bowl for each. The pets themselves roam the whole farm.</summary>
[Element(GridElementCategory.PetBuilding)]
public sealed class PetBuilding : GridElementLogic<GridElePetBuilding, SO_GridEle_PetBuildingData>, IPetHome, IToolOwner
{
    /// <summary>How far from the door the pets of a loaded farm, or one let go on the house, appear.</summary>
    private const float Scatter = 5;

    /// <summary>How far they appear when the door is crowded: drawn at random, or else at the nearest point with room.</summary>
    private const float WideScatter = 50;

    private readonly List<PetEntity> pets = [];

    /// <summary>In the order of the record's pets.</summary>
    public IReadOnlyList<PetEntity> PetEntities => pets;

    public bool HasRoom => pets.Count < Data.MaxPetEntityCount;

    /// <summary>The cells that it stands on.</summary>
    public NavArea Ground => new(Position, new Vector2(Columns, Rows) * GridLogic.CellSize);

    public Vector3 Doorstep => Look.Descendant("Pets")!.Position with { Y = 0 };

    protected override IUIActivableGridElement uI_Activable => Panel;

    private static UI_PetsLogic Panel => UI_Manager.instance.uI_PetsLogic;

    private IReadOnlyList<Node> petFeedersGo => Look.Descendant("Feeders")!.Children;

    public bool IsEntityResGen(GridEntity gridEntity) => gridEntity == Data.PetEntityData.GridEntity_Def;

    public bool FeedableResource_IsUsable() => InventoryManager.Instance.Get(Data.feedResourceData.Resource_Def).Balance > 0 && CanFillPetFeeder(fill: false);

    public Vector3 FeederAt(int feeder) => petFeedersGo[feeder].Position;

    /// <summary>
    /// Where a pet that reaches so far round stands to eat from the bowl: by its place at the bowl, drawn in as far as keeps the
    /// whole body on the house's ground, so that it does not stand in whatever is built next door.
    /// </summary>
    public Vector3 PlaceToEat(int feeder, float reach)
    {
        var (place, ground) = (PlaceAtFeeder(feeder), Ground);
        var room = Vector2.Max(ground.Size / 2 - new Vector2(reach), Vector2.Zero);
        return place with
        {
            X = Math.Clamp(place.X, ground.Centre.X - room.X, ground.Centre.X + room.X),
            Z = Math.Clamp(place.Z, ground.Centre.Z - room.Y, ground.Centre.Z + room.Y),
        };
    }

    /// <summary>
    /// Where a pet that comes to the house appears, as one of a loaded farm or one let go on the house as it is bought: on ground
    /// of its own by the door, not on the doorstep in one that lies there asleep.
    /// </summary>
    /// <param name="placed">Those of the house that are not out on the farm yet.</param>
    public Vector3 PlaceByTheDoor(NavBody body, IEnumerable<NavBody>? placed = null) =>
        Roaming.RoomNear(Doorstep, Scatter, body, placed) ?? Roaming.RoomNear(Doorstep, WideScatter, body, placed)
        ?? Roaming.RoomNearest(Doorstep, WideScatter, body, placed) ?? Doorstep;

    public Vector3 PlaceAtFeeder(int feeder) => Look.Descendant("FeederPlaces")!.Children[feeder].Position with { Y = 0 };

    /// <param name="firstInsert">It has just been bought, and has neither an entry nor a bowl yet.</param>
    public void AddEntityToFacility(PetEntity pet, bool firstInsert)
    {
        if (firstInsert)
        {
            Record.Pets.Add(default);
            Record.PetFeeders.Add(default);
            AutoSaveManager.ChangesMade = true;
            AchievementManager.instance.RegisterEvent(AchievementType.BuyPets, 1);
            SetPetFeeders();
        }
        pet.SetParentAndIndex(this, pets.Count);
        pets.Add(pet);
    }

    public override void ActivateElement_Interface()
    {
        BeginShowingPanel();
        Panel.InitMainMode(this);
        AudioManager.Play(Kind == GridElement.DogHouse ? Sounds.Bark : Sounds.Tap, playOnlyOnce: true);
    }

    public void UpdateElement_Interface() => Panel.UpdateInterface(FeedableResource_IsUsable());

    public bool CanFillPetFeeder(bool fill)
    {
        var empty = Record.PetFeeders.FindIndex(feeder => !feeder.isFilled);
        return empty >= 0 && (!fill || FillPetFeeder(empty));
    }

    public void CallPets()
    {
        AudioManager.Play(Sounds.CallPet);
        SetFeederReserved();
        pets.ForEach(pet => pet.GoToPetFeed());
    }

    public void SetFeeder(int feeder, bool isFilled)
    {
        Record.PetFeeders[feeder] = new StrPetFeeder { isFilled = isFilled };
        AutoSaveManager.ChangesMade = true;
        SetPetFeeders();
    }

    protected override void InitializationDerived(InitMode initMode)
    {
        while (pets.Count < Record.Pets.Count)
        {
            var pet = PetEntity.Create(sceneLogic, Data.PetEntityData);
            AddEntityToFacility(pet, firstInsert: false);
            var placed = pets.Take(pets.Count - 1).Select(other => other.Node.Get<NavBody>()!);
            pet.Node.Position = PlaceByTheDoor(pet.Node.Get<NavBody>()!, placed);
            pet.InitializeEntity();
        }
        SetPetFeeders();
    }

    protected override void OnPanelHidden() => Animator.SetTrigger(Triggers.Unselected);

    protected override void DestroyGridElementDerived() => pets.ForEach(pet => pet.Node.Destroy());

    private bool FillPetFeeder(int feeder)
    {
        if (!ExpenseManager.Instance.TrySpendResource(new StrOrderRequirement(Data.feedResourceData.Resource_Def, 1), Position))
        {
            return false;
        }
        SetFeeder(feeder, isFilled: true);
        AudioManager.Play(Sounds.Feed);
        SetFeederReserved();
        pets.FindAll(pet => pet.IsFeedable).ForEach(pet => pet.GoToPetFeed());
        return true;
    }

    /// <summary>Gives each full bowl that nobody has claimed to the first hungry pet that has none.</summary>
    private void SetFeederReserved()
    {
        foreach (var (index, feeder) in Record.PetFeeders.Index())
        {
            if (feeder.isFilled && !pets.Exists(pet => pet.petFeederReserved == index))
            {
                pets.Find(pet => pet.petFeederReserved == null && pet.CheckIfHungry())?.petFeederReserved = index;
            }
        }
    }

    private void SetPetFeeders()
    {
        foreach (var (bowl, feeder) in petFeedersGo.Zip(Record.PetFeeders))
        {
            bowl.SetActive(true);
            bowl.Children[0].SetActive(feeder.isFilled);
        }
    }
}
