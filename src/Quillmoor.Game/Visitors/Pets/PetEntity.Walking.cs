namespace Quillmoor.Visitors;

// A pet does one thing at a time: it wanders, or it makes the trip to its bowl and on to a nap.
public abstract partial class PetEntity
{
    private const float SecondsBeforeWandering = 0.6f;
    private const float WanderReach = 125;

    /// <summary>How far from the bowls one stands that has none to eat from.</summary>
    private const float OnlookerReach = 10;

    private const float OnlookerSeconds = 3;
    private const float MealSeconds = 4;
    private const float TurnSeconds = 0.3f;
    private const float RestReach = 20;

    private NavAgent myAgent = null!;
    private TimedTask? routine;

    protected abstract Pace Stroll { get; }

    protected abstract Pace Dash { get; }

    protected abstract float HungrySpeed { get; }

    private void MoveRoutine() => RestartTask(ref routine, MovementCoRo(IsFeedable, SecondsBeforeWandering));

    private IEnumerator<Wait> MovementCoRo(bool isHungry, float delay)
    {
        yield return Wait.Seconds(delay);
        MyState = isHungry ? State.Hungry : State.GeneratingXp;
        while (true)
        {
            var pace = isHungry ? new Pace(Moves.Hungry, HungrySpeed) : Dice.Pick([Dash, Stroll]);
            yield return Wait.For(myAgent.GoToRoom(() => Roaming.RoomNear(Roaming.Yard, WanderReach, Body), pace, Animator));
            Animator.SetTrigger(Model.Idle);
            yield return Roaming.Pause(Body);
        }
    }

    private IEnumerator<Wait> GoToPetFeedCoRo()
    {
        MyState = State.GoingToPetFeed;
        if (petFeederReserved == null)
        {
            yield return Wait.For(myAgent.GoToRoom(() => Roaming.RoomNear(petBuilding.PlaceAtFeeder(entityIndex), OnlookerReach, Body), Dash, Animator));
        }
        // A bowl may have been filled for it on the way.
        if (petFeederReserved is { } feeder)
        {
            yield return myAgent.Go(petBuilding.PlaceToEat(feeder, Body.Reach), Dash, Animator);
            yield return Wait.For(EatCoRo(feeder));
            yield return Wait.For(MoveToRest());
            yield break;
        }
        MyState = CheckIfHungry() ? State.Hungry : MyState;
        Animator.SetTrigger(Model.Idle);
        yield return Wait.Seconds(OnlookerSeconds);
        yield return Wait.For(MovementCoRo(IsFeedable, SecondsBeforeWandering));
    }

    private IEnumerator<Wait> EatCoRo(int feeder)
    {
        MyState = State.Eating;
        Save(fed: true);
        Animator.SetTrigger(Moves.Eat);
        var (from, turn) = (Node.Yaw, Angles.Delta(Node.Yaw, Angles.YawOf(petBuilding.FeederAt(feeder) - Node.Position)));
        Animate(TurnSeconds, share => Node.Yaw = from + turn * share, Ease.Out);
        yield return Wait.Seconds(MealSeconds);
        petBuilding.SetFeeder(feeder, isFilled: false);
        petFeederReserved = null;
    }

    private IEnumerator<Wait> MoveToRest()
    {
        MyState = State.GoingToRest;
        // Asleep at the bowl, it would lie where the next to be fed stands to eat.
        var near = Node.Position;
        yield return Wait.For(myAgent.GoToRoom(
            () => Roaming.RoomNear(near, RestReach, Body) ?? Roaming.RoomNear(Roaming.Yard, WanderReach, Body), Dash with { Move = Moves.Walk }, Animator));
        ReadyToCollectXP();
    }
}
