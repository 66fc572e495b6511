/*
 * Moves goods from the queue to the door and from there to the player. ProductionFinished shifts
 * the head of Queue to the end of Record.ResProduced and spawns its pickable at the end of
 * pickableResources; a tap then takes index 0 of both through PickUp. The two lists must stay the
 * same length and in the same order, since they are matched by position alone.
 */
namespace Quillmoor.Production;

// Finished goods wait at the door, oldest first, and are taken one to a tap.
public abstract partial class ProductionBuilding
{
    private readonly List<PickableResource> pickableResources = [];
    private ReadyGoodsIcon readyIcon = null!;

    /// <summary>In the order of <see cref="GridEleProdBuild.ResProduced"/>.</summary>
    public IReadOnlyList<PickableResource> PickableResources => pickableResources;

    /// <summary>
    /// Has to run before goods finish or are picked, as both use the icon without a null check.
    /// </summary>
    protected override void AwakeDerivated() =>
        readyIcon = new Node("Ready goods", Node) { LocalPosition = Vector3.UnitY * Height }.Add<ReadyGoodsIcon>();

    /// <summary>
    /// True only when no goods wait; otherwise the tap is spent on the oldest one, whether it is
    /// taken or found not to fit.
    /// </summary>
    protected override bool OnPointerClickDerived(PointerEvent eventData)
    {
        if (pickableResources.Count == 0)
        {
            return true;
        }
        if (CanStore(pickableResources[0]))
        {
            PickUp();
        }
        else
        {
            var good = pickableResources[0].GetResourceDef;
            var message = LanguageManager.Text("upgStorage_tittleFull", LanguageManager.Text("Barn"));
            ActivateElement_Interface();
            GameControl.control.CheckDoubleTapCustomMessage(
                EffectPlace.OnScreen(Position), () => UI_Manager.instance.ShowInventoryFullPopUp(good), message);
        }
        sceneLogic.SetCameraTarget(Position, false);
        return false;
    }

    /// <summary>What is made for a mission goes to the visitor, so it needs no room.</summary>
    private static bool CanStore(PickableResource product) =>
        product.GetResourceCat == ResCategory.Mission
            || InventoryStorage.Instance.HasEnoughSpace(product.GetResourceDef, product.GetAmountProduced);

    private void ProductionFinished(float animDelay = 0)
    {
        // The queue must not be empty here.
        var entry = Queue[0];
        var anchors = Look.Descendant("Goods")!.Children;
        var good = Data_Manager.instance.Good(entry.ResDef);
        Queue.RemoveAt(0);
        Record.ResProduced.Add(entry);
        // The count is read before the new item is added: with three anchors, the first three
        // goods take 0, 1 and 2, and a fourth shares anchor 0.
        pickableResources.Add(
            Pool_Manager.SpawnInstanceResourceProductionSpawn(good, anchors[pickableResources.Count % anchors.Count], animDelay));
        readyIcon.Show(pickableResources);
        if (entry.ResDef == Resource.Bread && !GameControl.control.IsVisitor)
        {
            GameControl.control.AddStatistic(StrTutorialStats.STATS_TYPE.BREAD_PROD_FINISH);
        }
        if (MyState == State.ShowProduction)
        {
            ActivateElement_Interface();
        }
    }

    private void PickUp()
    {
        var product = pickableResources[0];
        // With a real mission's Id, PickResInProduction_FB leaves the goods out of the reward and
        // gives just the experience and any bonus.
        var mission = product.GetResourceCat == ResCategory.Mission
            ? TriggerMissionEvent(product.GetResourceDef)
            : new StrMission { Id = GameControl.NoMissionId };
        product.PickProductionBuildingResource();
        // Both removals belong together, or the saved record would no longer match what stands at
        // the door.
        pickableResources.RemoveAt(0);
        Record.ResProduced.RemoveAt(0);
        Record.AdUsed = false;
        CheckForExpLevelUp((int)product.Good.TimeToProduce);
        // A mastery share of 0.1 lifts two goods of 3 experience each from 6 to 6.6, which is
        // rounded up to 7.
        GameControl.control.PickResInProduction_FB(
            product.GetResourceDef, product.GetAmountProduced, GetMasteryOf(MasteryType.BonusItemBonus), mission,
            (reward, bonus) => RewardManager.Instance.EarnRewardWithBonus(reward, bonus, EffectPlace.OnScreen(Position), SaleType.UNKNOWN));
        readyIcon.Show(pickableResources);
        AudioManager.Play(AudioManager.instance.collectFx);
        Squash();
    }
}
