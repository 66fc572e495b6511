namespace Quillmoor.Visitors;

/// <summary>A pet with a house. It roams, grows hungry, eats from its bowl and falls asleep; waking it pays experience.</summary>
public abstract partial class PetEntity : GridEntityLogic
{
    /// <summary>Seconds after a meal or a waking.</summary>
    private const long timeToGetHungry = 21_600;

    private const float SnoreSize = 6;

    private PetBuilding petBuilding = null!;
    private int entityIndex;
    private Node snore = null!;

    public enum State
    {
        /// <summary>Fed and asleep.</summary>
        ReadyToCollectXp,
        GeneratingXp,
        Hungry,
        GoingToPetFeed,
        GoingToRest,
        Eating,
    }

    public SO_PetEntity Data { get; private set; } = null!;

    public State MyState { get; private set; } = State.GeneratingXp;

    /// <summary>The bowl that is kept for it. It is not saved: after a load, full bowls wait for the next feeding or call.</summary>
    public int? petFeederReserved { get; set; }

    public bool IsCollectable => MyState == State.ReadyToCollectXp;

    public bool IsFeedable => MyState == State.Hungry;

    public StrPet Pet => petBuilding.Record.Pets[entityIndex];

    /// <param name="price">None for one that the farm already has.</param>
    public static PetEntity Create(IMainScene scene, SO_PetEntity data, StrCurrencies? price = null)
    {
        PetEntity pet = data.GridEntity_Def switch
        {
            GridEntity.Dog => new Dog(),
            GridEntity.Cat => new Cat(),
            GridEntity.BayHorse => new Horse(),
            GridEntity.Chick => new Chick(),
            var kind => throw new ArgumentOutOfRangeException(nameof(data), kind, "This kind is no pet."),
        };
        pet.Data = data;
        new Node(data.ModelName, scene.GetPetsContainer()).Add(pet).Initialization(scene, data.ModelName, price);
        return pet;
    }

    public override GridDragableType GetGridDragableType() => GridDragableType.GridPetEntity;

    /// <summary>Its bowls stand on the house's ground, which it may walk onto.</summary>
    public void SetParentAndIndex(PetBuilding house, int index)
    {
        (petBuilding, entityIndex) = (house, index);
        Body.Home = () => house.Ground;
    }

    public bool CheckIfHungry() => (GameControl.ServerTime - Pet.StartProductionTime) / Countdown.Second > timeToGetHungry;

    /// <summary>Begins its life on the farm, as its entry has it. The neighbour's pets always play.</summary>
    public void InitializeEntity()
    {
        myAgent = Node.Add(new NavAgent { Radius = Body.Reach, RoadCost = Roaming.RoadCost });
        snore = new Node("Snore", Node, active: false) { LocalPosition = Vector3.UnitY * (MyCollider.Size.Y + SnoreSize / 3) };
        snore.Add(new Billboard { Sprite = Icons.Get("sleep"), Size = SnoreSize });
        var isOnShow = GameControl.control.IsNPCFarm;
        if (Pet.Fed && !isOnShow)
        {
            ReadyToCollectXP();
            return;
        }
        MyState = CheckIfHungry() && !isOnShow ? State.Hungry : State.GeneratingXp;
        MoveRoutine();
    }

    /// <summary>A sleeper wakes instead, and one that is on its way already carries on.</summary>
    public void GoToPetFeed()
    {
        if (IsCollectable)
        {
            CollectXP();
        }
        else if (MyState is State.GeneratingXp or State.Hungry)
        {
            RestartTask(ref routine, GoToPetFeedCoRo());
        }
    }

    protected override void OnPointerClick_Derived()
    {
        if (IsCollectable)
        {
            CollectXP();
        }
        else
        {
            sceneLogic.SetCameraTarget(Node.Position, ignoreZoom: false);
        }
    }

    private void CollectXP()
    {
        const float StretchSeconds = 0.5f;
        MyState = State.GeneratingXp;
        Save(fed: false);
        snore.SetActive(false);
        Animator.SetTrigger(Triggers.Collect);
        AudioManager.Play(Sounds.Collect);
        var bonus = HelperGameControl.GetBonusItem(HelperGameControl.CheckBonusReward(BonusCat.Bonus_Pets, Data.ExpRew));
        RewardManager.Instance.EarnRewardWithBonus(new StrRewardEarned(Data.ExpRew), bonus, EffectPlace.OnScreen(Node.Position), SaleType.UNKNOWN);
        RestartTask(ref routine, MovementCoRo(isHungry: false, StretchSeconds + SecondsBeforeWandering));
    }

    private void ReadyToCollectXP()
    {
        MyState = State.ReadyToCollectXp;
        Animator.SetTrigger(Moves.Sleep);
        snore.SetActive(true);
    }

    private void Save(bool fed)
    {
        if (!GameControl.control.IsVisitor)
        {
            petBuilding.Record.Pets[entityIndex] = new StrPet { StartProductionTime = GameControl.ServerTime, Fed = fed };
            AutoSaveManager.ChangesMade = true;
        }
    }
}
